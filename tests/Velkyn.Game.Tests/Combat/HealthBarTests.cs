/*
 * Checks the health bars of mobiles: how wide their lines are, what they send, when they close and
 * how a pet's name is edited in them. Add puts a mobile into the world and Open lets
 * HealthBars.Create choose the kind of bar, so profile options must be set before Open. Changes
 * made to a mobile afterwards reach the bar on the next Bench.Step.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;
using Velkyn.SampleWorld.Figures;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Combat;

public sealed class HealthBarTests : IncomingFixture
{
    /// <summary>
    /// A member list with a count of 02, the player's serial 1 and the serial 2 that the tests give
    /// their first mobile. The same packet with a count of 00 empties the party.
    /// </summary>
    private const string PartyOfTwo = "BF 0000 0006 01 02 00000001 00000002";

    /// <summary>
    /// 1 of 50 is 2 percent, and 2 percent of 109 is cut to 2; 1 of 200 is cut to 0. More than the
    /// maximum stops at the full 109, and a maximum of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(50, 1, 2)]
    [InlineData(200, 1, 0)]
    [InlineData(100, 50, 54)]
    [InlineData(100, 250, 109)]
    public void Widths_follow_the_percentage(int max, int current, int width) =>
        Assert.Equal(width, BaseHealthBarGump.CalculatePercents(max, current, 109));

    [Fact]
    public void A_bar_asks_for_status_and_says_once_when_it_closes()
    {
        BaseHealthBarGump bar = Open(Add(2));
        AssertSent("34 EDEDEDED 04 00000002");

        Receive("BF 0000 000C 00000002");
        // The packet and this call both ask the bar to close, but only one closing message may go
        // out.
        bar.Dispose();
        AssertSent("BF 0009 000C 00000002");

        bar = Open(Add(3));
        Receive("BF 0000 0016 00000002 00000003");
        Assert.True(bar.IsDisposed);
    }

    [Fact]
    public void The_hits_show_the_current_state_also_after_a_rebuild()
    {
        Mobile mobile = Add(2);
        BaseHealthBarGump bar = Open(mobile);
        // Looked up anew at each call, because a rebuilt bar may hold other controls than before.
        GumpPicWithWidth Hits() => WindowBench.Find<GumpPicWithWidth>(bar).First();

        Bench.Receive("17 000F 00000002 0002 0001 01 0002 01");
        // The first packet set states 1 and 2, and this one clears 2, so the bar must show what is
        // left, state 1. The percent is a width: 37 of 50 is 74 percent, and 74 percent of 109 is
        // 80.
        Bench.Receive("17 000C 00000002 0001 0002 00");
        Assert.Equal((2056, 80), (Hits().Graphic, Hits().Percent));

        Receive(PartyOfTwo);
        Bench.Step();
        Assert.Equal((41, 63, 71), (Hits().Graphic, Hits().Hue, Hits().Percent));

        Bench.TakeSent();
        Bench.ClickButton(bar, 0);
        AssertSent("BF 0009 001C 0002 001D");
        Assert.Equal(2u, World.Party.PartyHealTarget);
    }

    /// <summary>
    /// Option 1 closes the bar when its mobile leaves, except for a custom bar of a party member;
    /// options 0 and 2 leave it open.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, false, false, true)]
    [InlineData(1, false, true, true)]
    [InlineData(1, true, true, false)]
    [InlineData(2, false, false, false)]
    public void Leaving_closes_a_bar_by_the_option(int closeType, bool isCustom, bool inParty, bool closes)
    {
        (Bench.Profile.CloseHealthBarType, Bench.Profile.CustomBarsToggled) = (closeType, isCustom);
        Receive(inParty ? PartyOfTwo : "BF 0000 0006 01 00");
        BaseHealthBarGump bar = Open(Add(2));
        World.RemoveMobile(2, forceRemove: true);
        Bench.Step();
        Assert.Equal(closes, bar.IsDisposed);
    }

    [Fact]
    public void A_bar_opened_on_a_ghost_closes_only_at_the_next_death()
    {
        Bench.Profile.CloseHealthBarType = 2;
        Mobile mobile = Add(2);
        mobile.Graphic = Bodies.ManGhost;
        BaseHealthBarGump bar = Open(mobile);
        // The bar must first see its mobile alive; only the change back to a ghost counts as a
        // death.
        mobile.Graphic = Bodies.Man;
        Bench.Step();
        Assert.False(bar.IsDisposed);

        mobile.Graphic = Bodies.ManGhost;
        Bench.Step();
        Assert.True(bar.IsDisposed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pet_is_renamed_by_a_plain_click_on_its_name(bool isCustom)
    {
        Bench.Profile.CustomBarsToggled = isCustom;
        Mobile pet = Add(2, "Rex");
        pet.IsRenamable = true;
        StbTextBox box = WindowBench.Find<StbTextBox>(Open(pet)).Single();
        Assert.False(box.HasKeyboardFocus);
        Bench.Drag(box, 30, 30);
        // With a target cursor up, the click on the name answers the cursor and must not start the
        // editing. The drag before it must not start it either.
        TargetManager.SetTargeting(CursorTarget.Object, 7, TargetType.Neutral);
        Bench.Advance(400);
        Bench.Click(box);
        Assert.Equal((false, false), (TargetManager.IsTargeting, box.IsEditable));

        // The wait keeps this click from pairing with the last one as a double click.
        Bench.Advance(400);
        Bench.Click(box);
        Bench.TakeSent();
        Bench.Input.Type("y");
        Bench.Input.Press(Platform.Input.SDL_Keycode.SDLK_RETURN);
        Bench.Step();
        AssertSent($"75 00000002 {Name("Rexy")}");
        Assert.False(box.IsEditable);
    }

    [Fact]
    public void The_own_flat_bar_keeps_its_war_frame_and_swaps_with_the_status_window()
    {
        Bench.Profile.CustomBarsToggled = Player.InWarMode = true;
        BaseHealthBarGump bar = Open(Player);
        Bench.Step(3);
        // The bar stands at 20, 20, so this pixel lies on its left edge, 20 pixels down, where the
        // war frame runs.
        Assert.Equal(0xFF0000FF, Bench.Engine.Screenshot()[20, 40]);

        Bench.DoubleClick(bar);
        Assert.True(bar.IsDisposed);
        Assert.Equal(new Point(20, 20), StatusGumpBase.GetStatusGump()?.Location);
    }

    [Fact]
    public void Every_layout_draws_without_allocating()
    {
        (Player.Hits, Player.HitsMax, Player.Mana, Player.ManaMax, Player.Stamina, Player.StaminaMax) = (40, 50, 10, 50, 30, 50);
        Mobile[] mobiles = [Player, Add(2, "Brannoc"), Add(3, "an ogre", NotorietyFlag.Murderer), Add(4, "Biscuit"),
            Add(5, "a horse", NotorietyFlag.Gray), Add(6, "Gone")];
        mobiles[3].IsRenamable = true;
        Receive("BF 0000 0006 01 02 00000002 00000007");
        foreach ((int row, Mobile mobile) in mobiles.Index())
        {
            // Both kinds are built directly, since HealthBars.Create would give only the one that
            // the option selects.
            Bench.Open(new HealthBarGump(mobile), 20, 20 + (row * 70));
            Bench.Open(new HealthBarGumpCustom(mobile), 200, 20 + (row * 70));
        }

        // Removed after its bars are open, so that the picture and the allocation check run with a
        // mobile that is gone.
        World.RemoveMobile(6, forceRemove: true);
        Bench.Step();
        Bench.SavePicture("health-bars");
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
    }

    private static Mobile Add(uint serial, string name = "Brannoc", NotorietyFlag notoriety = NotorietyFlag.Innocent)
    {
        Mobile mobile = World.GetOrCreateMobile(serial);
        (mobile.Graphic, mobile.Name, mobile.NotorietyFlag, mobile.Hits, mobile.HitsMax) = (Bodies.Man, name, notoriety, 37, 50);
        mobile.SetPosition(Player.X + 2, Player.Y, 0);
        return mobile;
    }

    private BaseHealthBarGump Open(Mobile mobile) => Bench.Open(HealthBars.Create(mobile), 20, 20);
}
