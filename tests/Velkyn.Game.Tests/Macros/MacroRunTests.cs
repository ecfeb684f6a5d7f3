/*
 * Runs macros in the world scene and checks their effect through the packets sent, the last
 * journal message, and the state of the profile and managers. Most tests call Run, which starts
 * the macro at once, and advance the engine clock only where an action waits for time, a target
 * cursor or a key release. TakeSent hands over the packets and empties the list, so each call sees
 * only what was sent since the one before. The last tests bind a macro to a chord and work it
 * through key events instead.
 */
using Velkyn.Engine.Windowing;
using Velkyn.Game.Macros;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Figures;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Tests.Macros;

public sealed class MacroRunTests : MacroFixture
{
    /// <summary>
    /// The packet is 12, its length of 8 bytes as 00 08, the kind C7, and the word "bow" in ASCII
    /// with a closing zero.
    /// </summary>
    private const string Bow = "12 00 08 C7 62 6F 77 00";
    private const string Salute = "12 00 0B C7 73 61 6C 75 74 65 00";

    [Theory]
    [InlineData("Delay 1000", 1000)]
    [InlineData("WaitForTarget", 5000)]
    public void A_wait_holds_back_the_next_action(string wait, int milliseconds)
    {
        Run("Bow", wait, "Salute");
        // The clock stops 50 ms before the wait ends, when only Bow may have gone out, and then 50
        // ms after it. With no cursor coming, WaitForTarget gives up after 5000 ms, lets the macro
        // go on and sets its timer back to 0.
        Engine.Advance(milliseconds - 50);
        Assert.Equal([Bow], TakeSent());

        Engine.Advance(100);
        Assert.Equal([Salute], TakeSent());
        Assert.Equal(0, Manager.WaitForTargetTimer);
    }

    [Fact]
    public void Actions_with_nothing_to_act_on_neither_send_nor_wait()
    {
        // The engine is not stepped before the packets are taken, so Bow must go out within Run
        // itself, and any wait among the others would hold it back. "Delay soon" is no number and
        // "Delay -5" is negative, so neither delays. "200" parses as a MacroType that has no name.
        Run(
            "Say", "Emote", "Delay soon", "Delay -5", "LastTarget", "TargetSelf", "CurrentTarget", "CastSpell 213", "UseSkill 1",
            "LastObject", "UseItemInHand", "UsePotion", "ArmDisarm", "BandageSelf", "AttackLast", "AttackSelectedTarget",
            "UseSelectedTarget", "ToggleGargoyleFly", "Open Backpack", "None", "KillGumpOpen", "INVALID", "Aura", "200", "Bow");

        Assert.Equal([Bow], TakeSent());
    }

    [Theory]
    [InlineData("WaitForTarget", "LastTarget", "00 00 00 02")]
    [InlineData("WaitForTarget", "TargetSelf", "00 00 00 01")]
    [InlineData("None", "CurrentTarget", "00 00 00 02")]
    public void The_cursor_is_answered_in_the_frame_it_comes(string wait, string answer, string serial)
    {
        AddMobile(X + 1, Y).Name = "Orrin";
        Run("SelectNearest Mobile", wait, answer);
        Assert.Equal("Target: Orrin", LastMessage);
        // One second is well inside the 5000 ms wait, so the macro is still pending when the
        // cursor comes. The packets sent up to here are dropped so that the answer is the first
        // one left.
        Engine.Advance(1000);
        TakeSent();

        TargetManager.SetTargeting(CursorTarget.Object, 7, TargetType.Neutral);
        Engine.Step();

        // Cursor id 7 comes back as 00 00 00 07. Serial 2 is the mobile added above and serial 1
        // the player.
        Assert.StartsWith($"6C 00 00 00 00 07 00 {serial}", TakeSent()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Targets_are_stepped_through_in_both_directions()
    {
        uint[] mobiles = [.. Enumerable.Range(1, 3).Select(away => AddMobile(X + away, Y).Serial)];

        // The step forward takes the first of the three mobiles, and the step back from it wraps
        // round to the last, index 2.
        Run("SelectNext Mobile", "SelectPrevious Mobile");
        Assert.Equal(mobiles[2], TargetManager.SelectedTarget);
        Run("SelectPrevious Mobile");
        Assert.Equal((mobiles[1], mobiles[1]), (TargetManager.SelectedTarget, TargetManager.LastTargetInfo.Serial));

        Run("TargetNext");
        // TargetNext goes on from the last target, index 1, to index 2. It sets the last target
        // and the last attack but leaves the selected target alone.
        Assert.Equal(
            (mobiles[1], mobiles[2], mobiles[2]),
            (TargetManager.SelectedTarget, TargetManager.LastTargetInfo.Serial, TargetManager.LastAttack));
    }

    [Fact]
    public void The_clipboard_is_pasted_behind_what_was_typed()
    {
        Input.Type("zq ");
        Engine.Step();
        Clipboard.SetText("well met");

        Run("Paste");

        Assert.Equal("zq well met", UIManager.SystemChat!.TextBoxControl.Text);
    }

    [Fact]
    public void A_weapon_is_put_away_and_taken_up_again_with_a_pause_between()
    {
        Item backpack = GiveBackpack();
        Give(Player, 0x40001001, Gear.Sword, Layer.OneHanded);

        Run("UseItemInHand", "ArmDisarm RightHand", "ArmDisarm RightHand");
        string[] sent = TakeSent();
        Assert.Equal(["06 40 00 10 01", "07 40 00 10 01 00 01"], sent[..2]);
        // The sword goes into the backpack, 40 00 10 00, with FF FF for both coordinates. One more
        // byte before the container is allowed, since the packet has a form with it and one
        // without.
        Assert.Matches("^08 40 00 10 01 FF FF FF FF 00 (.. )?40 00 10 00$", sent[2]);

        // The second ArmDisarm is still held back 900 ms after the first and has run by 1100 ms.
        // Emptying the hold and putting the sword into the backpack stand for the shard's reply;
        // the macro then lifts it (07) and wears it (13).
        Engine.Advance(900);
        ItemHold.Clear();
        Give(backpack, 0x40001001, Gear.Sword);
        Assert.Empty(TakeSent());
        Engine.Advance(200);
        Assert.Equal(["07", "13"], TakeSent().Select(packet => packet[..2]));
    }

    [Fact]
    public void Bandages_and_potions_come_from_the_backpack()
    {
        Item backpack = GiveBackpack();
        Give(backpack, 0x40001001, 0x0E21);
        Give(backpack, 0x40001002, 0x0F0D);
        Profile.BandageSelfOld = false;
        Run("UsePotion ExplosionPotion", "BandageTarget", "BandageSelf");
        // The potion is used by a double click (06) on its own serial. The bandage goes out as one
        // packet that names both the bandage and serial 1, the player, so no cursor is needed.
        Assert.Equal(["06 40 00 10 02", "BF 00 0D 00 2C 40 00 10 01 00 00 00 01"], TakeSent());

        Profile.BandageSelfOld = true;
        // In the old way the bandage is double-clicked and the cursor answered when it comes. Only
        // one cursor is given, so the second BandageSelf waits in vain: after 4900 ms Bow is still
        // held back, and 300 ms later the wait has run out.
        Run("BandageSelf", "BandageSelf", "Bow");
        TargetManager.SetTargeting(CursorTarget.Object, 7, TargetType.Beneficial);
        Engine.Advance(4900);
        Assert.Equal(["06", "6C", "34", "06"], TakeSent().Select(packet => packet[..2]));

        Engine.Advance(300);
        Assert.Equal([Bow], TakeSent());
        Assert.False(Manager.WaitingBandageTarget);
    }

    [Fact]
    public void Settings_change_and_are_announced()
    {
        (string Action, string Message)[] table =
        [
            ("IncreaseUpdateRange", "ClientViewRange is now 24."), ("SetUpdateRange 3", "ClientViewRange is now 5."),
            ("DecreaseUpdateRange", "ClientViewRange is now 5."), ("ModifyUpdateRange 12", "ClientViewRange is now 12."),
            ("SetUpdateRange 300", "ClientViewRange is now 12."), ("MaxUpdateRange", "ClientViewRange is now 24."),
            ("MinUpdateRange", "ClientViewRange is now 5."), ("DefaultUpdateRange", "ClientViewRange is now 24."),
            ("AlwaysRun", "Always run is now on."), ("SelectNext Party", "Entity not found."),
            ("Grab", "Target an Item to grab it."), ("SetGrabBag", "Target the container to Grab items into."),
        ];
        // The rows build on one another, as the range carries over. It stays between 5 and 24, so
        // 3 becomes 5, but 300 is refused and leaves the 12 of the row before.
        foreach ((string action, string message) in table)
        {
            Run(action);
            Assert.Equal((action, message), (action, LastMessage));
        }

        (string Action, Func<object> State)[] switches =
        [
            ("CircleTrans", () => Profile.UseCircleOfTransparency), ("ToggleRangeColor", () => Profile.NoColorObjectsOutOfRange),
            ("ToggleDrawRoofs", () => Profile.DrawRoofs), ("ToggleTreeStumps", () => Profile.TreeToStumps),
            ("ToggleVegetation", () => Profile.HideVegetation), ("ToggleCaveTiles", () => Profile.EnableCaveBorder),
            ("AuraOnOff", () => AuraManager.IsEnabled), ("NamesOnOff", () => NameOverHeadManager.IsToggled),
            ("Zoom ZoomOut", () => Scene.Scale), ("Zoom DefaultZoom", () => Scene.Scale), ("Zoom ZoomIn", () => Scene.Scale),
            ("SaveDesktop", () => File.Exists(PathOf("gumps.xml"))),
        ];
        foreach ((string action, Func<object> state) in switches)
        {
            // Each switch is compared with its own state just before, so the zoom rows need their
            // order: out, back to default, then in, each a change.
            object before = state();
            Run(action);
            Engine.Step();
            Assert.False(before.Equals(state()), action);
        }
    }

    [Fact]
    public void A_held_key_starts_its_macro_once_and_takes_precedence_over_the_chat_history()
    {
        // Sending a line first gives the chat a history that Ctrl+Q could bring back. The empty
        // text box at the end shows that the macro took the key instead.
        Input.Type("zq");
        Input.Press(SDLK_RETURN);
        Bind(Written("Bow"), SDLK_q, ctrl: true);
        TakeSent();

        Input.KeyDown(SDLK_LCTRL);
        Input.KeyDown(SDLK_q);
        Engine.Step();
        // A second key down without a key up is what a held key sends, and it must not start the
        // macro again.
        Input.KeyDown(SDLK_q);
        Engine.Step();

        Assert.Equal([Bow], TakeSent());
        Assert.Equal("", UIManager.SystemChat!.TextBoxControl.Text);
    }

    [Fact]
    public void A_walking_key_steers_until_it_is_released_even_after_its_modifier()
    {
        Bind(Written("Walk E", "Bow"), SDLK_F5, ctrl: true);
        Input.KeyDown(SDLK_LCTRL);
        Input.KeyDown(SDLK_F5);
        Engine.Advance(600);
        // In 02 02 the second byte is the direction, east at walking pace. This check would pass
        // with no packets at all, so the player's position is checked as well.
        Assert.All(TakeSent(), packet => Assert.StartsWith("02 02", packet, StringComparison.Ordinal));
        Assert.True(Player.X > X);

        // Ctrl goes up first, so F5 is released without the modifier it was bound with. The
        // release must still end the walk and let Bow follow.
        Input.KeyUp(SDLK_LCTRL);
        Input.KeyUp(SDLK_F5);
        Engine.Step();
        Assert.Contains(Bow, TakeSent());
        Engine.Advance(1000);
        Assert.Empty(TakeSent());
    }

    private void Bind(Macro macro, SDL_Keycode key, bool ctrl)
    {
        macro.Bind(key, alt: false, ctrl, shift: false);
        Manager.AppendMacro(macro);
    }
}
