using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Automation;
using Velkyn.Assistant.Tests.Window;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Tests.Wire;
using static Velkyn.Assistant.Window.AssistantGump;
using static Velkyn.Platform.Input.SDL_Keycode;
using TargetType = Velkyn.Game.Tables.TargetType;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>An option ticked in the window changes what the packet handlers and the friend test that read it do.</summary>
public sealed class WindowOptionReadersTests : IDisposable
{
    private const uint Inviter = 0x00000005;
    private const uint PartyMember = 0x00000066;
    private const uint FactionMember = 0x00000077;
    private const uint Shield = 0x40000003;
    private const uint SystemSpeaker = 0xFFFFFFFF;

    /// <summary>
    /// Each option: its page, how the window sets it (giving the value it must then hold), what the reader needs around
    /// it, and whether the reader acted, asked with a fresh serial on each try.
    /// </summary>
    private static readonly Dictionary<string, ReaderCase> Cases = new()
    {
        ["UseObjectsQueue"] = new(PageType.Generic, Tick("Use objects queue"), null, (t, n) => !t._fixture.Assistant.Send(Hex($"06 {0x40000020 + n:X8}"))),
        ["PreventDismount"] = new(
            PageType.Combat, Tick("Prevent during warmode"), t => t.RideInWarMode(), (t, _) => !t._fixture.Assistant.Send(Hex("06 00000001"))),
        ["ShowCorpseNames"] = new(PageType.Generic, Tick("Display new corpses names"), null, (t, n) => t.CorpseBrings(0x09, n, near: false)),
        ["OpenCorpses"] = new(
            PageType.Generic, Tick("Enabled", 1), _ => CindervaneObjects.Settings.OpenCorpsesRange = 2, (t, n) => t.CorpseBrings(0x06, n, near: true)),
        ["AutoSearchContainers"] = new(PageType.Generic, Tick("Search new containers"), null, (t, n) => t.NewBackpackOpened(n)),
        ["AutoAcceptParty"] = new(PageType.Generic, Tick("Always accept party invitations"), _ => BefriendInviter(), (t, _) => t.InvitationAnswered()),
        ["HandsBeforeCasting"] = new(PageType.Combat, Tick("Clear hands before casting"), t => t.HoldShield(), (t, _) => t.CastingLiftsShield()),
        ["HandsBeforePotions"] = new(PageType.Combat, Tick("Check hands before potions"), t => t.HoldShield(weapon: true), (t, n) => t.DrinkingLiftsShield(n)),
        ["FriendsParty"] = new(PageType.Friends, Tick("Include party members"), _ => PacketHandlers.Party.Add(PartyMember), (_, _) => IsFriend(PartyMember)),
        ["FriendsListOnly"] = new(
            PageType.Friends, Tick("Consider only this as valid friends"), _ => PacketHandlers.Faction.Add(FactionMember), (_, _) => !IsFriend(FactionMember)),
        ["OpenDoors"] = new(PageType.Generic, Tick("Enabled"), null, (t, n) => t.StepBeforeDoor(n) == DoorRequest.Macro),
        ["OpenDoorsMode"] = new(
            PageType.Generic, Choose(0, (int)ActionExclusion.NotHiding), t => t.HideByDoors(), (t, n) => t.StepBeforeDoor(n) == DoorRequest.None),
        ["UseDoors"] = new(
            PageType.Generic, Tick("Use double click to open doors"), _ => CindervaneObjects.Settings.OpenDoors = true,
            (t, n) => t.StepBeforeDoor(n) == DoorRequest.DoubleClick),
        ["CountStealthSteps"] = new(PageType.Generic, Tick("Count stealth steps"), null, (t, n) => t.HiddenStepCounted(n)),
        ["ShowMobileFlags"] = new(PageType.Combat, Tick("Flags above people and creatures"), null, (t, n) => t.LastTargetMarkedOnArrival(n)),
        ["ActionDelay"] = new(PageType.Generic, Type(0, 1000), null, (t, n) => t.SecondDoubleClickWaits(n)),
        ["ShowBandageTimerStart"] = new(PageType.Generic, Tick("Start "), null, (t, _) => t.BandagingTells("Bandage: Starting", SystemSpeaker)),
        ["ShowBandageTimerEnd"] = new(PageType.Generic, Tick("End "), null, (t, _) => t.BandagingTells("Bandage: Ending", SystemSpeaker)),
        ["ShowBandageTimerOverhead"] = new(
            PageType.Generic, Tick("(Overhead)"), _ => CindervaneObjects.Settings.ShowBandageTimerStart = true,
            (t, _) => t.BandagingTells("Bandage: Starting", WindowBench.PlayerSerial)),
        ["HighlightCurrentTarget"] = new(
            PageType.Combat, Tick("Highlight current target"), _ => CindervaneObjects.Settings.HighlightCurrentTargetHue = 0x0044,
            (t, n) => t.LastTargetMovesHighlighted(n)),
        ["UseTargetQueue"] = new(PageType.Combat, Tick("Use Target Queue"), null, (t, n) => t.LastTargetWaitsForCursor(n)),
        ["SmartTargetRange"] = new(
            PageType.Combat, Tick("Limit target range to"), _ => CindervaneObjects.Settings.SmartTargetRangeValue = 5, (t, n) => t.FarLastTargetRefused(n)),
        ["SmartTarget"] = new(PageType.Combat, Choose(1, (int)SmartTargetFor.Both), null, (t, n) => t.HarmfulCursorTakesHarmfulTarget(n)),
        ["ReturnToParentScript"] = new(PageType.Macros, Tick("playmacro Returns to Parent"), _ => ScriptManager.OnLogin(), (t, n) => t.ParentGoesOnAfterChild(n)),
        ["BlockInvalidHeal"] = new(PageType.Combat, Tick("Block heal if poisoned or yellow hits"), t => t.PoisonedWithPotion(), (t, _) => t.HealPotionBlocked()),
    };

    private readonly WindowFixture _fixture = new();
    private readonly AssistantGump _window;

    public WindowOptionReadersTests() => _window = _fixture.Open();

    public static TheoryData<string> Options => [.. Cases.Keys];

    public void Dispose()
    {
        PacketHandlers.Party.Clear();
        PacketHandlers.Faction.Clear();
        Spell.Clear();
        _fixture.Dispose();
    }

    [Theory]
    [MemberData(nameof(Options))]
    public void An_option_ticked_in_the_window_changes_what_reads_it(string option)
    {
        ReaderCase reader = Cases[option];
        _window.ChangePage((int)reader.Page);
        _fixture.Bench.Step();
        reader.Arrange?.Invoke(this);
        Assert.False(reader.Acted(this, 0), "The reader acted with the option off.");

        uint value = reader.Set(this);
        _fixture.Bench.Step();
        Assert.Equal(value, WindowFixture.Settings[option]);
        Assert.True(reader.Acted(this, 1), "The reader did not act with the option on.");
    }

    /// <summary>Ticks the nth box of that caption on the page shown.</summary>
    private static Func<WindowOptionReadersTests, uint> Tick(string caption, int nth = 0) => t =>
    {
        t._fixture.Bench.Click(WindowFixture.Shown<AssistCheckbox>(t._window).Where(box => box.Text == caption).ElementAt(nth));
        return 1;
    };

    /// <summary>Picks an entry of the nth list on the page shown.</summary>
    private static Func<WindowOptionReadersTests, uint> Choose(int nth, int entry) => t =>
    {
        WindowFixture.Shown<Combobox>(t._window).ElementAt(nth).SelectedIndex = entry;
        return (uint)entry;
    };

    /// <summary>Types a number into the nth number box on the page shown, and leaves the box.</summary>
    private static Func<WindowOptionReadersTests, uint> Type(int nth, uint number) => t =>
    {
        WindowBench bench = t._fixture.Bench;
        bench.Click(WindowBench.Find<StbTextBox>(WindowFixture.Shown<AssistArrowNumbersTextBox>(t._window).ElementAt(nth)).Single());
        bench.Input.Press(SDLK_LCTRL, SDLK_a);
        bench.Input.Press(SDLK_BACKSPACE);
        bench.Input.Type(number.ToString(CultureInfo.InvariantCulture));
        bench.Click(WindowFixture.Shown<Label>(t._window).First());
        return number;
    };

    private void HideByDoors()
    {
        CindervaneObjects.Settings.OpenDoors = true;
        _fixture.Player.Visible = false;
    }

    /// <summary>The player steps north to a fresh tile with a fresh door ahead; what the assistant then asked of the shard.</summary>
    private DoorRequest StepBeforeDoor(int attempt)
    {
        var door = new VykItem(0x40000300 + (uint)attempt) { ItemID = 0x0675 };
        door.Position = new Point3D((ushort)(100 + attempt), 98, 0);
        CindervaneObjects.AddItem(door);
        _fixture.Player.Direction = Direction.North;
        _fixture.Assistant.SentToServer.Clear();
        _fixture.Player.Position = new Point3D((ushort)(100 + attempt), 99, 0);
        _fixture.Assistant.Step(TimeSpan.FromMilliseconds(100));
        return _fixture.Assistant.SentToServer.Select(packet => packet[0]).ToList() switch
        {
            [] => DoorRequest.None,
            [0x12] when _fixture.Assistant.SentToServer[0][3] == 0x58 => DoorRequest.Macro,
            [0x06] when Sent(0x06, door.Serial) => DoorRequest.DoubleClick,
            var other => throw new InvalidOperationException($"Unexpected packets {string.Join(' ', other)}"),
        };
    }

    /// <summary>The shard hides the player, who steps once and is then seen again; true when the step was told.</summary>
    private bool HiddenStepCounted(int attempt)
    {
        string update = $"20 {WindowBench.PlayerSerial:X8} 0191 00 0000 {{0:X2}} {100 + attempt:X4} 0064 0000 00 00";
        _fixture.Assistant.Receive(Hex(string.Format(CultureInfo.InvariantCulture, update, 0x80)));
        _fixture.Assistant.SentToClient.Clear();
        _fixture.Player.Position = new Point3D((ushort)(100 + attempt), 99, 0);
        bool told = _fixture.TextsToClient().Contains("Stealth steps: 1");
        _fixture.Assistant.Receive(Hex(string.Format(CultureInfo.InvariantCulture, update, 0x00)));
        return told;
    }

    /// <summary>A fresh mobile is made the last target and then comes into view; true when the mark was shown over it.</summary>
    private bool LastTargetMarkedOnArrival(int attempt)
    {
        uint serial = 0x00000100 + (uint)attempt;
        var mobile = new VykMobile(serial) { Body = 0x190 };
        CindervaneObjects.AddMobile(mobile);
        Targeting.SetLastTargetTo(mobile);
        _fixture.Assistant.Step(TimeSpan.FromMilliseconds(300));
        _fixture.Assistant.SentToClient.Clear();
        _fixture.Assistant.Receive(Hex($"78 0017 {serial:X8} 0190 0065 0065 00 00 0000 00 01 00000000"));
        return _fixture.TextsToClient().Contains("[Last Target]");
    }

    /// <summary>
    /// Two objects are used at once, after the run of the last try has ended; true when the first went out and the
    /// second still waits 800 ms on, longer than the delay a new profile paces by.
    /// </summary>
    private bool SecondDoubleClickWaits(int attempt)
    {
        _fixture.Assistant.Step(TimeSpan.FromSeconds(3));
        uint first = 0x40000400 + (uint)(2 * attempt);
        _fixture.Assistant.SentToServer.Clear();
        PlayerData.DoubleClick(first);
        PlayerData.DoubleClick(first + 1);
        for (int i = 0; i < 8; i++)
        {
            _fixture.Assistant.Step(TimeSpan.FromMilliseconds(100));
        }

        List<uint> used = [.. _fixture.Assistant.SentToServer.Where(p => p[0] == 0x06).Select(p => BinaryPrimitives.ReadUInt32BigEndian(p.AsSpan(1)))];
        Assert.Contains(first, used);
        return !used.Contains(first + 1);
    }

    /// <summary>The shard begins and ends a bandage; true when the player was told the text, by that speaker.</summary>
    private bool BandagingTells(string text, uint speaker)
    {
        _fixture.Assistant.SentToClient.Clear();
        foreach (uint cliloc in (uint[])[500956, 500955])
        {
            _fixture.Assistant.Receive(Hex($"C1 0032 FFFFFFFF FFFF 06 03B2 0003 {cliloc:X8} 53797374656D{new string('0', 48)} 0000"));
        }

        return _fixture.Assistant.SentToClient.Any(p => p[0] == 0xAE && BinaryPrimitives.ReadUInt32BigEndian(p.AsSpan(3)) == speaker
            && Encoding.BigEndianUnicode.GetString(p, 48, p.Length - 50) == text);
    }

    /// <summary>A fresh mobile is made the last target and moves; true when the client got it in the highlight hue.</summary>
    private bool LastTargetMovesHighlighted(int attempt)
    {
        uint serial = 0x00000200 + (uint)attempt;
        var mobile = new VykMobile(serial) { Body = 0x190 };
        CindervaneObjects.AddMobile(mobile);
        Targeting.SetLastTargetTo(mobile);
        byte[] moving = Hex($"77 {serial:X8} 0190 0065 0065 00 02 0455 00 03");
        _fixture.Assistant.Receive(moving);
        return BinaryPrimitives.ReadUInt16BigEndian(moving.AsSpan(13)) != 0x0455;
    }

    /// <summary>
    /// The last target is asked for with no cursor up, and then the shard puts one up; true when the assistant answered
    /// it. When it did not, the player answers it, so that no cursor is left up for the next try.
    /// </summary>
    private bool LastTargetWaitsForCursor(int attempt)
    {
        uint serial = 0x00000300 + (uint)attempt;
        uint cursor = 0x00000010 + (uint)attempt;
        var mobile = new VykMobile(serial) { Body = 0x190, Position = new Point3D(101, 101, 0) };
        CindervaneObjects.AddMobile(mobile);
        Targeting.SetLastTargetTo(mobile);
        _fixture.Assistant.SentToServer.Clear();
        Targeting.LastTarget();
        _fixture.Assistant.Receive(TargetingTest.Cursor(ground: false, cursor, kind: 0));
        _fixture.Assistant.Step(TimeSpan.FromMilliseconds(100));
        bool answered = _fixture.Assistant.SentToServer.Any(p => p[0] == 0x6C && BinaryPrimitives.ReadUInt32BigEndian(p.AsSpan(2)) == cursor);
        if (!answered)
        {
            _fixture.Assistant.Send(TargetingTest.Answer(cursor, serial, 101, 101, 0, 0x190));
        }

        return answered;
    }

    /// <summary>A fresh mobile eight tiles off is made the last target and a cursor asks; true when the assistant refused to answer with it.</summary>
    private bool FarLastTargetRefused(int attempt)
    {
        uint serial = 0x00000400 + (uint)attempt;
        var mobile = new VykMobile(serial) { Body = 0x190, Position = new Point3D(108, 100, 0) };
        CindervaneObjects.AddMobile(mobile);
        Targeting.SetLastTargetTo(mobile);
        _fixture.Assistant.Receive(TargetingTest.Cursor(ground: false, 0x00000020 + (uint)attempt, kind: 0));
        _fixture.Assistant.SentToClient.Clear();
        Targeting.LastTarget();
        return _fixture.TextsToClient().Contains("Requested Target is out of range, Last Target NOT executed!");
    }

    private void PoisonedWithPotion()
    {
        _fixture.Player.Poisoned = true;
        var backpack = new VykItem(0x40000001) { ItemID = 0x0E75, Layer = Layer.Backpack };
        CindervaneObjects.AddItem(backpack);
        backpack.Container = _fixture.Player;
        var potion = new VykItem(0x40000060) { ItemID = 0x0F0C };
        CindervaneObjects.AddItem(potion);
        potion.Container = backpack;
    }

    /// <summary>The heal-potion hotkey is pressed while poisoned; true when the assistant said it blocked the potion.</summary>
    private bool HealPotionBlocked()
    {
        _fixture.Assistant.SentToClient.Clear();
        HotKeys.OnUseItem(0x0F0C);
        return _fixture.TextsToClient().Contains("Heal blocked (target is poisoned)!");
    }

    /// <summary>A fresh macro plays another and has a line after it; true when that line ran once the other ended.</summary>
    private bool ParentGoesOnAfterChild(int attempt)
    {
        ScriptManager.MacroDictionary[$"child{attempt}"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, $"child{attempt}") { Macro = "sysmsg 'child'" };
        ScriptManager.MacroDictionary[$"parent{attempt}"] =
            new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, $"parent{attempt}") { Macro = $"playmacro 'child{attempt}'\nsysmsg 'parent'" };
        _fixture.Assistant.SentToClient.Clear();
        ScriptManager.PlayScript($"parent{attempt}", fromScript: false);
        for (int i = 0; i < 20; i++)
        {
            _fixture.Assistant.Step(TimeSpan.FromMilliseconds(16));
        }

        List<string> told = _fixture.TextsToClient();
        Assert.Contains("child", told);
        return told.Contains("parent");
    }

    /// <summary>
    /// A fresh mobile is made the last harmful target and another the last beneficial one, then a harmful cursor comes;
    /// true when the assistant answered it with the harmful one rather than the last.
    /// </summary>
    private bool HarmfulCursorTakesHarmfulTarget(int attempt)
    {
        uint harmful = 0x00000500 + (uint)(2 * attempt);
        foreach ((uint serial, byte kind) in (ReadOnlySpan<(uint, byte)>)[(harmful, 1), (harmful + 1, 2)])
        {
            var mobile = new VykMobile(serial) { Body = 0x190, Position = new Point3D(101, 101, 0) };
            CindervaneObjects.AddMobile(mobile);
            Targeting.SetLastTargetTo(mobile, kind);
        }

        _fixture.Assistant.Receive(TargetingTest.Cursor(ground: false, 0x00000030 + (uint)attempt, kind: 1));
        _fixture.Assistant.SentToServer.Clear();
        Targeting.LastTarget();
        byte[] answer = Assert.Single(_fixture.Assistant.SentToServer, p => p[0] == 0x6C);
        return BinaryPrimitives.ReadUInt32BigEndian(answer.AsSpan(7)) == harmful;
    }

    private void RideInWarMode()
    {
        _fixture.Player.Warmode = true;
        var mount = new VykItem(0x40000030) { Layer = Layer.Mount, Container = _fixture.Player };
        CindervaneObjects.AddItem(mount);
        _fixture.Player.Contains.Add(mount);
    }

    /// <summary>A shield in the left hand, and a weapon in the right when asked, with the backpack to put them in.</summary>
    private void HoldShield(bool weapon = false)
    {
        if (weapon)
        {
            CindervaneObjects.AddItem(new VykItem(0x40000004) { ItemID = 0x0F5E, Layer = Layer.RightHand, Amount = 1, Container = _fixture.Player });
        }

        Spell.Add("Magic Arrow", new Spell(TargetType.Harmful, 5, 1, "In Por Ylem", []));
        foreach (VykItem item in (VykItem[])[new(0x40000001) { ItemID = 0x0E75, Layer = Layer.Backpack }, new(Shield) { ItemID = 0x1B76, Layer = Layer.LeftHand, Amount = 1 }])
        {
            CindervaneObjects.AddItem(item);
            item.Container = _fixture.Player;
        }
    }

    private bool DrinkingLiftsShield(int attempt)
    {
        var potion = new VykItem(0x40000050 + (uint)attempt) { ItemID = 0x0F0C, Container = CindervaneObjects.FindItem(0x40000001) };
        CindervaneObjects.AddItem(potion);
        PlayerData.DoubleClick(potion.Serial);
        return Sent(0x07, Shield);
    }

    private bool CastingLiftsShield()
    {
        Spell.Get(5)!.Cast();
        for (int i = 0; i < 10; i++)
        {
            _fixture.Assistant.Step(TimeSpan.FromMilliseconds(600));
        }

        return _fixture.Assistant.SentToServer.Any(packet => packet[0] == 0x07 && BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(1)) == Shield);
    }

    private static void BefriendInviter()
    {
        CindervaneObjects.AddMobile(new VykMobile(Inviter) { Name = "Brannoc" });
        WindowFixture.Settings.FriendDictionary[Inviter] = "Brannoc";
    }

    private bool InvitationAnswered()
    {
        _fixture.Assistant.SentToServer.Clear();
        byte[] invitation = Hex($"BF 000A 0006 07 {Inviter:X8}");
        _fixture.Assistant.Receive(invitation);
        return _fixture.Assistant.SentToServer.Count > 0;
    }

    /// <summary>A new backpack is put on the player; true when the assistant then opened it.</summary>
    private bool NewBackpackOpened(int attempt)
    {
        uint serial = 0x40000200 + (uint)attempt;
        _fixture.Assistant.Receive(Hex($"2E {serial:X8} 0E75 00 15 {WindowBench.PlayerSerial:X8} 0000"));
        return Sent(0x06, serial);
    }

    /// <summary>A new corpse appears beside the player or far off; true when the assistant then sent a packet of that id about it.</summary>
    private bool CorpseBrings(byte id, int attempt, bool near)
    {
        uint serial = 0x40000100 + (uint)attempt;
        byte[] corpse = Hex($"1A 000F {serial:X8} 2006 0065 {(near ? 0x64 : 0xC8):X4} 00");
        _fixture.Assistant.Receive(corpse);
        return Sent(id, serial);
    }

    /// <summary>Whether, within two seconds, the assistant sent the shard a packet of that id about that serial.</summary>
    private bool Sent(byte id, uint serial)
    {
        for (int i = 0; i < 10; i++)
        {
            _fixture.Assistant.Step(TimeSpan.FromMilliseconds(200));
        }

        return _fixture.Assistant.SentToServer.Any(packet => packet[0] == id && BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(1)) == serial);
    }

    private enum DoorRequest
    {
        None,
        Macro,
        DoubleClick,
    }

    private sealed record ReaderCase(
        PageType Page, Func<WindowOptionReadersTests, uint> Set, Action<WindowOptionReadersTests>? Arrange, Func<WindowOptionReadersTests, int, bool> Acted);
}
