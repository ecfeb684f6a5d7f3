using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Core;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class PlayerSendsTests : PlayerTest
{
    public static TheoryData<string, string> Asked => new()
    {
        // The double click of the last object: 0x06 and its serial.
        { "last object key", "06 40000005" },
        // A ground target at (98, 97, 0) for the shard's ground cursor 1, no serial, no graphic.
        { "target response", "6C 01 00000001 00 00000000 0062 0061 0000 0000" },
        // Spell 5 cast as a macro: 0x12, length 6, kind 0x56, the text "5" and its end.
        { "spell key", "12 0006 56 3500" },
        // Skill 21 used: 0x12, length 9, kind 0x24, the text "21 0" and its end.
        { "skill key", "12 0009 24 32312030 00" },
        // The primary ability bare-handed (disarm, 5) for the player 1: 0xD7, length 14, command 0x19, a 0 and the number.
        { "primary ability key", "D7 000E 00000001 0019 00 00000005" },
        // The stun request: 0xBF, length 5, command 0x0A.
        { "stun key", "BF 0005 000A" },
        // The item in hand dropped into the pack 0x40000100, at no place in it and cell 0.
        { "drop into the pack key", "08 40000001 FFFF FFFF 00 00 40000100" },
    };

    [Theory]
    [MemberData(nameof(Asked))]
    public void What_the_player_asks_for_while_the_client_refuses_goes_out_once_in_order_when_room_returns(string asked, string expected)
    {
        Assistant.RefusesToServer = true;
        Ask(asked);
        // A ping asked for next waits behind it, and a send that tries again on a refusal is refused while they wait.
        Assert.True(Engine.Instance.SendForPlayer(new PingPacket(7)));
        Step(1);
        Assert.Empty(TakeSent());

        Assistant.RefusesToServer = false;
        Assert.False(Engine.Instance.SendToServer(new PingPacket(8)));
        Step(1);
        Assert.Equal([Hex(expected), Hex("73 07")], TakeSent());
        Step(1);
        Assert.Empty(TakeSent());
        Assert.True(Engine.Instance.SendToServer(new PingPacket(9)));
        Assert.Equal([Hex("73 09")], TakeSent());
    }

    [Fact]
    public void A_ping_series_refused_at_its_start_goes_on_once_room_returns()
    {
        Assistant.RefusesToServer = true;
        Ping.StartPing(2);
        Step(1);
        Assert.Empty(TakeSent());

        Assistant.RefusesToServer = false;
        Step(1);
        byte[] probe = Assert.Single(Assistant.SentToServer);
        Assistant.SentToServer.Clear();
        Assert.False(Assistant.Receive(probe));
        Assert.Equal(0x73, Assert.Single(Assistant.SentToServer)[0]);
    }

    [Fact]
    public void Past_1024_waiting_packets_the_newest_is_dropped_and_those_that_wait_go_out_in_order()
    {
        Assistant.RefusesToServer = true;
        for (int i = 0; i < 1024; i++)
        {
            Assert.True(Engine.Instance.SendForPlayer(new PingPacket((byte)i)));
        }

        Assert.False(Engine.Instance.SendForPlayer(new PingPacket(0xFF)));

        Assistant.RefusesToServer = false;
        Step(1);
        List<string> sent = TakeSent();
        Assert.Equal(1024, sent.Count);
        Assert.Equal(Hex("73 00"), sent[0]);
        Assert.Equal(Hex("73 FF"), sent[255]);
        Assert.Equal(Hex("73 00"), sent[256]);
        Assert.Equal(Hex("73 FF"), sent[^1]);
    }

    [Fact]
    public void A_press_the_full_line_cannot_take_is_told_on_screen_and_in_the_log_once_until_the_line_has_room_again()
    {
        // Skill 21 used, as in the table above.
        string skill = Hex("12 0009 24 32312030 00");
        using var log = new LogRecorder();
        Assistant.RefusesToServer = true;
        FillLine();

        // A key held down while the shard reads nothing: every press past the bound is lost, and it is said once.
        PressHidingKey();
        PressHidingKey();
        Assert.Equal([(53, "1024 of your actions wait for the shard: what you do now is not sent.")], TakeMessages());
        Assert.Equal(["Packet 0x12 not sent: 1024 packets of the player wait"], log.Warnings);

        // The shard reads one packet: the next press takes its place, and the one after is a new overflow, told anew.
        (Assistant.RefusesToServer, Assistant.TakesToServer) = (false, 1);
        Step(1);
        Assert.Equal([Hex("73 00")], TakeSent());
        PressHidingKey();
        Assert.Empty(TakeMessages());
        PressHidingKey();
        Assert.Equal([(53, "1024 of your actions wait for the shard: what you do now is not sent.")], TakeMessages());
        Assert.Equal(2, log.Warnings.Count());

        // Once the shard reads again, all that the line took goes out in order, the press that took the freed place last.
        Assistant.TakesToServer = null;
        Step(1);
        List<string> sent = TakeSent();
        Assert.Equal(1024, sent.Count);
        Assert.Equal([Hex("73 01"), Hex("73 02")], sent[..2]);
        Assert.Equal([Hex("73 FF"), skill], sent[^2..]);
        Assert.Empty(TakeMessages());
    }

    [Fact]
    public void A_full_line_told_before_the_connection_was_lost_is_told_again_when_it_fills_on_the_next_one()
    {
        Assistant.RefusesToServer = true;
        FillLine();
        PressHidingKey();
        Assert.Single(TakeMessages());

        // What waited was meant for the lost connection; the next login fills a line of its own.
        Assistant.Header.OnDisconnected!();
        CindervaneObjects.Player = Player;
        CindervaneObjects.AddMobile(Player);
        FillLine();
        PressHidingKey();
        Assert.Equal([(53, "1024 of your actions wait for the shard: what you do now is not sent.")], TakeMessages());
    }

    private static void FillLine()
    {
        for (int i = 0; i < 1024; i++)
        {
            Assert.True(Engine.Instance.SendForPlayer(new PingPacket((byte)i)));
        }
    }

    private void Ask(string asked)
    {
        switch (asked)
        {
            case "last object key":
                Player.LastObject = 0x40000005;
                HotKeys.PlayFunc("actions.use.lastobject");
                break;
            case "target response":
                Assistant.Receive(Wire.Hex("6C 01 00000001 00 00000000 0000 0000 0000 0000"));
                Targeting.Target(new Point3D(98, 97, 0));
                break;
            case "spell key":
                var definitions = new AssistantDefinitions();
                definitions.Schools.Add(("Magery", ["Magic Arrow"]));
                Spell.Add("Magic Arrow", new Spell(Velkyn.Game.Tables.TargetType.Harmful, 5, 1, "In Por Ylem", []));
                HotKeys.SpellHotKeys.Initialize(definitions);
                HotKeys.PlayFunc("spells.magery.magicarrow");
                break;
            case "skill key":
                PressHidingKey();
                break;
            case "primary ability key":
                HotKeys.PlayFunc("combat.abilities.primary");
                break;
            case "stun key":
                HotKeys.PlayFunc("combat.abilities.stun");
                break;
            default:
                // Lifted while the client still takes the assistant's sends, so that the item is in hand.
                Assistant.RefusesToServer = false;
                DragDropManager.Drag(Item(0x40000001, Pack), 1);
                Assert.Equal([Hex("07 40000001 0001")], TakeSent());
                Assistant.RefusesToServer = true;
                HotKeys.PlayFunc("actions.dropcurrent");
                break;
        }
    }

    private static void PressHidingKey()
    {
        if (!HotKeys.HasAction("skills.hiding"))
        {
            var definitions = new AssistantDefinitions();
            definitions.UsableSkills[21] = "Hiding";
            HotKeys.SkillHotKeys.Initialize(definitions);
        }

        HotKeys.PlayFunc("skills.hiding");
    }
}
