/*
 * Sets up villagers, chairs and corpses around the player, lets the engine run, and checks the
 * result through the object under the pointer, the figures' own state or a text's alpha. The
 * helpers at the end dress the figures, so that the tests differ only in place, facing and what
 * happens next. Time moves only as far as a test advances it, which is why the order of adding,
 * advancing and hovering matters.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Scenes;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.WorldModel;

/// <summary>Figures and what floats over them, drawn by the real scene.</summary>
public sealed class FigureTests : SceneFixture
{
    [Fact]
    public void Figures_are_drawn_dressed_walking_riding_sitting_and_fallen()
    {
        Mobile walker = Villager(X - 2, Y + 2, Direction.East);
        Mobile rider = Villager(X + 2, Y - 2, Direction.South);
        Dress(rider, (Gear.HorseMount, 0));
        Mobile[] sitters = [Sitter(SceneryGraphics.ChairFacingEast, X - 3), Sitter(SceneryGraphics.ChairFacingSouth, X - 1)];
        Item corpse = Corpse(X + 2, Y + 2);
        Engine.Advance(400);
        // The step is queued only after the scene has settled, so that the next 200 ticks leave
        // the walker between two tiles: its offset must lie from 8 to 14, neither at the start nor
        // back at rest.
        walker.EnqueueStep(X - 1, Y + 2, 0, Direction.East, run: false);
        Engine.Advance(200);
        Bench.SavePicture("figures");

        Assert.InRange(walker.Offset.X, 8, 14);
        // The player is on foot, so a frame more than twice as wide shows that the mount is
        // counted in the rider's.
        Assert.True(rider.FrameInfo.Width > 2 * Player.FrameInfo.Width);
        Assert.All(sitters, sitter => Assert.NotEqual(0, sitter.IsSitting()));
        (GameObject Figure, int Lift)[] pixels = [(walker, 35), (rider, 30), (sitters[0], 25), (sitters[1], 25), (corpse, 5)];
        foreach ((GameObject figure, int lift) in pixels)
        {
            // The lift suits each figure's pose, 35 for the upright walker but 5 for the corpse on
            // the ground.
            Hover(figure, lift);
            Assert.Same(figure, SelectedObject.LastObject);
        }
    }

    [Fact]
    public void A_crowd_on_one_chair_all_sit_though_the_chair_came_after_them()
    {
        // The chair comes last, so that a walk of the tile for it passes the whole crowd; what that costs, the benchmarks measure.
        Mobile[] crowd = [.. Enumerable.Range(0, 300).Select(_ => Villager(X - 3, Y - 2, Direction.Down))];
        AddItem(SceneryGraphics.ChairFacingEast, X - 3, Y - 2);
        Engine.Advance(200);

        Assert.All(crowd, sitter => Assert.NotEqual(0, sitter.IsSitting()));
    }

    [Fact]
    public void A_corpse_shows_only_once_its_owner_has_fallen()
    {
        Mobile dying = Villager(X + 3, Y, Direction.South);
        Item corpse = Corpse(X + 2, Y + 2);
        // The corpse is tied to the serial with the dying bit before the mobile bears it; the
        // Replace below must use the same serial for the two to match.
        World.CorpseManager.Add(corpse.Serial, dying.Serial | Mobile.DyingBit, Direction.South, running: false);
        Hover(corpse, 5);
        Assert.NotSame(corpse, SelectedObject.LastObject);

        World.Mobiles.Replace(dying, dying.Serial | Mobile.DyingBit);
        dying.SetAnimation(21);
        Engine.Advance(1500);
        // The pointer has not moved since the Hover above, so the selection can change only
        // because the corpse now shows.
        Assert.Same(corpse, SelectedObject.LastObject);
        // The fallen owner must be gone from the world too, leaving the player alone.
        Assert.Equal([Player], World.Mobiles);
    }

    /// <summary>
    /// The expected values fit a time left cut to whole hundredths of a second: 800 gives 255 x 80
    /// / 100 = 204, 509 gives 255 x 50 / 100 = 127, and 9 gives 0. An overlapped text at 510 would
    /// come to 130, but stays at 255 and takes the fading value only from 127 down.
    /// </summary>
    [Theory]
    [InlineData(false, 1001, 255)]
    [InlineData(false, 800, 204)]
    [InlineData(true, 510, 255)]
    [InlineData(true, 509, 127)]
    [InlineData(true, 9, 0)]
    public void A_text_fades_in_its_last_second_and_an_overlapped_one_never_brightens(bool isOverlapped, int left, byte alpha)
    {
        Profile.TextFading = true;
        Player.AddMessage(MessageType.Regular, "Hail", TEXT_TYPE.OBJECT);
        var text = (TextObject)Player.TextContainer!.Items!;
        text.Time = Time.Ticks + left;
        if (isOverlapped)
        {
            // A second speaker on the player's own tile puts its text over the first one.
            AddMobile(X, Y).AddMessage(MessageType.Regular, "Well met", TEXT_TYPE.OBJECT);
        }

        World.WorldTextManager.ProcessWorldText();

        Assert.Equal(alpha, text.Alpha);
    }

    private Mobile Villager(int x, int y, Direction facing)
    {
        Mobile mobile = AddMobile(x, y);
        (mobile.Hue, mobile.Direction) = (0x83EA, facing);
        Dress(mobile, (Gear.Shirt, Dyes.Red), (Gear.Pants, Dyes.Blue), (Gear.Boots, Dyes.Brown), (Gear.ShortHair, Dyes.Hair));
        return mobile;
    }

    private Mobile Sitter(ushort chair, int x)
    {
        // The chair is there before its sitter, the reverse of the crowd's test, so both orders
        // are covered.
        AddItem(chair, x, Y - 2);
        return Villager(x, Y - 2, Direction.Down);
    }

    private Item Corpse(int x, int y)
    {
        Item corpse = AddItem(Item.CorpseGraphic, x, y);
        (corpse.Amount, corpse.Hue, corpse.Direction) = (Bodies.Man, 0x83EA, Direction.East);
        // Amount holds the body that the corpse shows, so it is set before the graphic is checked.
        corpse.CheckGraphicChange();
        Dress(corpse, (Gear.Shirt, Dyes.Green), (Gear.Pants, Dyes.Brown));
        return corpse;
    }
}
