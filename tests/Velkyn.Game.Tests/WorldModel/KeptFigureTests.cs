using Velkyn.Engine;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Animation;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Scenes;
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Animations;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Shard.Model;
using Bodies = Velkyn.SampleWorld.Figures.Bodies;

namespace Velkyn.Game.Tests.WorldModel;

/// <summary>A figure drawn again from what it kept looks exactly as one composed afresh, whatever changed in between.</summary>
public sealed class KeptFigureTests : SceneFixture
{
    private const byte WalkUnarmed = 0, Stand = 4;

    /// <summary>Long enough for the loader to release frames not drawn since the start.</summary>
    private const int ReleaseAge = 4000;

    /// <summary>How long the loader keeps the frames of a direction not drawn when it runs short of frames.</summary>
    private const int IdleLifetime = 1000;

    /// <summary>A mount item whose body comes from the client's own table, whatever its tile data says.</summary>
    private const ushort MountWithItsOwnBody = 0x3E9B;

    [Theory]
    [InlineData("its hue", true)]
    [InlineData("its facing", true)]
    [InlineData("its action", true)]
    [InlineData("its frame", true)]
    [InlineData("its fading", true)]
    [InlineData("its death", true)]
    [InlineData("a worn item's hue", true)]
    [InlineData("a worn item's graphic", true)]
    [InlineData("a worn item's layer", true)]
    [InlineData("an item put on", true)]
    [InlineData("an item taken off", true)]
    [InlineData("a mount", true)]
    [InlineData("a mount's graphic", true)]
    [InlineData("the shadows", true)]
    [InlineData("the animation tables", false)]
    public void A_kept_figure_is_drawn_as_if_composed_afresh_after_a_change_to(string change, bool isSeen)
    {
        Mobile villager = AddMobile(X + 1, Y + 1);
        (villager.Hue, villager.Direction) = (0x83EA, Direction.South);

        // Walking on the spot, so that its frames follow one another.
        villager.SetAnimation(WalkUnarmed);
        Dress(villager, (Gear.Shirt, Dyes.Red), (Gear.Pants, Dyes.Blue), (Gear.ShortHair, Dyes.Hair));
        Item shirt = villager.Worn[Layer.Shirt]!;
        Engine.Advance(400);
        Picture before = Still();
        Assert.True(villager.KeptFigure.IsKept);

        Change(change, villager, shirt);
        Picture kept = Still();
        villager.KeptFigure.Forget();
        Picture composed = Still();

        Assert.True(kept.Pixels.SequenceEqual(composed.Pixels), $"The figure kept its picture from before {change} changed.");
        Assert.Equal(isSeen, !before.Pixels.SequenceEqual(composed.Pixels));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a worn item's hue")]
    [InlineData("the release of its frames")]
    public void A_figure_that_turns_away_and_back_is_drawn_as_if_composed_afresh_after(string change)
    {
        Mobile villager = AddMobile(X + 1, Y + 1);
        (villager.Hue, villager.Direction) = (0x83EA, Direction.South);
        Dress(villager, (Gear.Shirt, Dyes.Red), (Gear.Pants, Dyes.Blue));
        Engine.Advance(ReleaseAge);
        Picture before = Still();
        AnimationDirection facingSouth = ShownFrames(villager);

        villager.Direction = Direction.West;
        Still();
        switch (change)
        {
            case "a worn item's hue": villager.Worn[Layer.Shirt]!.Hue = Dyes.Yellow; break;
            case "the release of its frames":
                facingSouth.LastAccessTime = 1;
                AnimationsLoader.Instance.CleaUnusedResources(int.MaxValue);
                Assert.Equal(0, facingSouth.FrameCount);
                break;
        }

        villager.Direction = Direction.South;
        Picture kept = Still();
        villager.KeptFigure.Forget();
        Picture composed = Still();

        Assert.True(kept.Pixels.SequenceEqual(composed.Pixels), $"The figure came back to its picture from before {change}.");
        Assert.Equal(change == "a worn item's hue", !before.Pixels.SequenceEqual(composed.Pixels));
    }

    [Fact]
    public void A_kept_figure_whose_frames_were_released_is_drawn_from_frames_loaded_again()
    {
        Mobile woman = AddMobile(X + 1, Y + 1, Bodies.Woman);
        woman.Direction = Direction.East;
        Dress(woman, (Gear.Skirt, Dyes.Green));
        Engine.Advance(ReleaseAge);
        Picture before = Still();
        AnimationDirection frames = ShownFrames(woman);

        frames.LastAccessTime = 1;
        AnimationsLoader.Instance.CleaUnusedResources(int.MaxValue);
        Assert.Equal(0, frames.FrameCount);

        Assert.True(woman.KeptFigure.IsKept);
        Assert.True(Still().Pixels.SequenceEqual(before.Pixels));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_figure_still_marks_its_frames_as_drawn(bool isWalking)
    {
        // Only the figure draws the frames of what she wears. Standing, she shows one frame; walking on the spot, the
        // frames follow one another from the lists that the figure found them in.
        Mobile woman = AddMobile(X + 1, Y + 1, Bodies.Woman);
        Dress(woman, (Gear.Skirt, Dyes.Green));
        woman.SetAnimation(isWalking ? WalkUnarmed : Stand, repeat: isWalking);
        Still();
        AnimationDirection frames = ShownFrames(woman, TileDataLoader.Instance.GetStatic(Gear.Skirt).AnimID);
        int frameIndex = woman.AnimIndex;

        Engine.Advance(ReleaseAge);
        int releases = AnimationsLoader.Instance.FrameReleases;

        // Longer than the loader waits before it takes back the frames of a direction not drawn.
        HashSet<int> shown = [];
        for (int waited = 0; waited < 2 * IdleLifetime; waited += Frames.Interval)
        {
            Engine.Advance(Frames.Interval);
            shown.Add(woman.AnimIndex);
        }

        Assert.True(woman.KeptFigure.IsKept);
        Assert.Equal(releases, AnimationsLoader.Instance.FrameReleases);
        Assert.Equal(!isWalking, shown.SetEquals([frameIndex]));
        Assert.InRange(Time.Ticks - frames.LastAccessTime, 0, IdleLifetime);
    }

    /// <summary>The frames of the mobile's body in its present action, or of what it wears on it.</summary>
    private static AnimationDirection ShownFrames(Mobile mobile, ushort worn = 0)
    {
        (ushort body, ushort hue, byte direction, bool isFlipped) = (mobile.Graphic, 0, (byte)mobile.Direction, false);
        AnimationsLoader.Instance.GetAnimDirection(ref direction, ref isFlipped);
        byte group = Mobile.GetGroupForAnimation(mobile, body, isParent: true);
        ushort part = worn == 0 ? body : worn;
        return Frames.OfBody(ref part, group, direction, ref hue, isParent: worn == 0)!;
    }

    private void Change(string change, Mobile villager, Item shirt)
    {
        switch (change)
        {
            case "its hue": villager.Hue = Dyes.Green; break;
            case "its facing": villager.Direction = Direction.West; break;
            case "its action": villager.SetAnimation(Stand); break;
            case "its frame": villager.AnimIndex = (sbyte)(villager.AnimIndex == 1 ? 2 : 1); break;
            case "its fading": villager.AlphaHue = 100; break;
            case "its death": villager.Graphic = Bodies.ManGhost; break;
            case "a worn item's hue": shirt.Hue = Dyes.Yellow; break;
            case "a worn item's graphic": shirt.Graphic = Gear.Robe; break;
            case "a worn item's layer": shirt.Layer = Layer.Robe; break;
            case "an item put on": Dress(villager, (Gear.Cloak, Dyes.Purple)); break;
            case "an item taken off": World.RemoveItem(shirt.Serial, forceRemove: true); break;
            case "a mount": Dress(villager, (Gear.HorseMount, 0)); break;
            case "a mount's graphic":
                Dress(villager, (Gear.HorseMount, 0));
                Still();
                villager.Mount!.Graphic = MountWithItsOwnBody;
                break;
            case "the shadows": Profile.ShadowsEnabled = !Profile.ShadowsEnabled; break;
            case "the animation tables": AnimationsLoader.Instance.UpdateAnimationTable(0); break;
        }
    }

    /// <summary>Draws a frame without letting time pass, so that nothing but the change can move.</summary>
    private Picture Still()
    {
        Engine.Step(1, seconds: 0);
        return Engine.Screenshot();
    }
}
