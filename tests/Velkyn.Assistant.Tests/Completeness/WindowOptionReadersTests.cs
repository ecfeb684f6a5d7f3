using System.Buffers.Binary;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Tests.Window;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Tests.Wire;
using static Velkyn.Assistant.Window.AssistantGump;
using TargetType = Velkyn.Game.Tables.TargetType;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>An option ticked in the window changes what the packet handlers and the friend test that read it do.</summary>
public sealed class WindowOptionReadersTests : IDisposable
{
    private const uint Inviter = 0x00000005;
    private const uint PartyMember = 0x00000066;
    private const uint FactionMember = 0x00000077;
    private const uint Shield = 0x40000003;

    /// <summary>
    /// Each option: its page, its box (the nth of that caption), what the reader needs around it, and whether the
    /// reader acted, asked with a fresh serial on each try.
    /// </summary>
    private static readonly Dictionary<string, ReaderCase> Cases = new()
    {
        ["UseObjectsQueue"] = new(PageType.Generic, "Use objects queue", 0, null, (t, n) => !t._fixture.Assistant.Send(Hex($"06 {0x40000020 + n:X8}"))),
        ["PreventDismount"] = new(
            PageType.Combat, "Prevent during warmode", 0, t => t.RideInWarMode(), (t, _) => !t._fixture.Assistant.Send(Hex("06 00000001"))),
        ["ShowCorpseNames"] = new(PageType.Generic, "Display new corpses names", 0, null, (t, n) => t.CorpseBrings(0x09, n, near: false)),
        ["OpenCorpses"] = new(
            PageType.Generic, "Enabled", 1, _ => CindervaneObjects.Settings.OpenCorpsesRange = 2, (t, n) => t.CorpseBrings(0x06, n, near: true)),
        ["AutoSearchContainers"] = new(PageType.Generic, "Search new containers", 0, null, (t, n) => t.NewBackpackOpened(n)),
        ["AutoAcceptParty"] = new(PageType.Generic, "Always accept party invitations", 0, _ => BefriendInviter(), (t, _) => t.InvitationAnswered()),
        ["HandsBeforeCasting"] = new(PageType.Combat, "Clear hands before casting", 0, t => t.HoldShield(), (t, _) => t.CastingLiftsShield()),
        ["HandsBeforePotions"] = new(PageType.Combat, "Check hands before potions", 0, t => t.HoldShield(weapon: true), (t, n) => t.DrinkingLiftsShield(n)),
        ["FriendsParty"] = new(PageType.Friends, "Include party members", 0, _ => PacketHandlers.Party.Add(PartyMember), (_, _) => IsFriend(PartyMember)),
        ["FriendsListOnly"] = new(
            PageType.Friends, "Consider only this as valid friends", 0, _ => PacketHandlers.Faction.Add(FactionMember), (_, _) => !IsFriend(FactionMember)),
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

        AssistCheckbox box = WindowFixture.Shown<AssistCheckbox>(_window).Where(box => box.Text == reader.Caption).ElementAt(reader.Nth);
        _fixture.Bench.Click(box);
        _fixture.Bench.Step();
        Assert.Equal(1u, WindowFixture.Settings[option]);
        Assert.True(reader.Acted(this, 1), "The reader did not act with the option on.");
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

    private sealed record ReaderCase(PageType Page, string Caption, int Nth, Action<WindowOptionReadersTests>? Arrange, Func<WindowOptionReadersTests, int, bool> Acted);
}
