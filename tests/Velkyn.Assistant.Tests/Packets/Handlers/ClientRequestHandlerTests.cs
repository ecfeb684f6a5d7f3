/*
 * Sends client packets to the assistant and checks the script line the macro recorder writes for
 * them, what goes on to the shard and what changes in the player's state. The constructor sets up
 * a small world, with a worn backpack, an item of five inside it and a mobile, and turns recording
 * into a MacroEditor on. A Send result of true means that the client's packet passes; false means
 * that the assistant dropped it, sometimes to send it itself or through a queue. Skills, spells
 * and the recorder are shared, so Cleanup resets them after a test.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Characters;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class ClientRequestHandlerTests : HandlerTest
{
    /// <summary>
    /// Serials from 0x40000000 up belong to items, and lower ones such as 0x00000005 to mobiles.
    /// </summary>
    private const uint PackSerial = 0x40000100;
    private const uint ThingSerial = 0x40000010;

    /// <summary>
    /// Collects the recorded lines, each ended by a line feed, so the tests compare its whole text.
    /// </summary>
    private readonly MacroEditor _editor = new();

    public ClientRequestHandlerTests()
    {
        // The version decides packet layouts: the drop packets below carry one more byte between
        // the height and the container.
        UseVersion((Velkyn.Utility.ClientVersion)0x07000000);
        VykItem pack = Item(PackSerial, container: Player);
        pack.Layer = Layer.Backpack;
        VykItem thing = Item(ThingSerial, container: pack);
        // This amount returns as the closing 5 of the recorded move lines.
        thing.Amount = 5;
        Mobile(0x00000005, "Brin").Body = 0x0190;
        // Recording needs both the switch and an editor to receive the lines.
        ScriptManager.MacroEditor = _editor;
        ScriptManager.Recording = true;
    }

    protected override void Cleanup()
    {
        // These are shared by the whole process, so a spell or skill left behind would be known to
        // the next test.
        ScriptManager.MacroEditor = null;
        ScriptManager.Recording = false;
        SkillsLoader.Instance.Skills.Clear();
        Spell.Clear();
    }

    /// <summary>
    /// The direction byte carries 0x80 for running. A container of FFFFFFFF means the ground, and
    /// 0xFFFF as a coordinate is recorded as -1.
    /// </summary>
    [Theory]
    // The player faces north: a request to the east only turns, and would step once more as a walk.
    [InlineData("02 02 01 00000000", "turn 'East'")]
    [InlineData("02 00 01 00000000", "walk 'North'")]
    [InlineData("02 80 01 00000000", "run 'North'")]
    [InlineData("06 40000010", "useobject 0x40000010")]
    [InlineData("06 00000005", "useobject 0x5")]
    // Dropped into a container at no particular spot: the client sends 0xFFFF for both coordinates.
    [InlineData("08 40000010 FFFF FFFF 00 00 40000100", "moveitem 0x40000010 0x40000100 -1 -1 0 5")]
    [InlineData("08 40000010 0066 00C7 00 00 FFFFFFFF", "moveitem 0x40000010 'ground' 102 199 0 5")]
    [InlineData("13 40000010 02 00000001", "equipitem 0x40000010 2")]
    [InlineData("BF 000B 0015 00000005 0002", "contextmenu 0x5 2")]
    public void A_recorded_request_becomes_the_script_line_that_repeats_it(string packet, string line)
    {
        // Recording only watches: the request itself still passes.
        Assert.True(Assistant.Send(Packet(packet)));
        Assert.Equal(line + "\n", _editor.Text);
    }

    /// <summary>
    /// In the 12 packets the spell number is text: 35 is "5", and 35 20 30 78 31 32 33 34 reads "5
    /// 0x1234". A target that is no number, as in "5 x", is left out of the line. The BF packets
    /// hold the number in binary, with or without the serial of a book.
    /// </summary>
    [Theory]
    [InlineData("12 0006 56 35 00", "cast 'magicarrow'")]
    [InlineData("12 000D 27 35 20 30 78 31 32 33 34 00", "cast 'magicarrow' 0x1234")]
    [InlineData("12 0008 27 35 20 78 00", "cast 'magicarrow'")]
    [InlineData("BF 0009 001C 0002 0005", "cast 'magicarrow'")]
    [InlineData("BF 000D 001C 0001 40000100 0005", "cast 'magicarrow'")]
    public void A_known_spell_the_client_casts_goes_out_once_through_the_assistant_and_is_recorded(string packet, string line)
    {
        Velkyn.Assistant.Automation.Spell.Clear();
        Velkyn.Assistant.Automation.Spell.Add("Magic Arrow", new(Velkyn.Game.Tables.TargetType.Harmful, 5, 1, "In Por Ylem", []));

        // The client's packet is dropped and the assistant sends the same bytes itself, so the
        // shard sees a single cast.
        Assert.False(Assistant.Send(Hex(packet)));
        Assert.Equal(Hex(packet), Assert.Single(Assistant.SentToServer));
        Assert.Equal(5, Player.LastSpell);
        Assert.Equal(line + "\n", _editor.Text);

        // A spell the assistant does not know is the client's business alone.
        Assert.True(Assistant.Send(Hex("12 0006 56 39 00")));
        // Still the one packet from before, so the assistant sent nothing for the unknown spell.
        Assert.Single(Assistant.SentToServer);
        Velkyn.Assistant.Automation.Spell.Clear();
    }

    [Theory]
    // An item in the pack names the pack, which usetype can search, and not the player who wears it.
    [InlineData("06 40000010", "usetype 0x0E75 -1 0x40000100")]
    [InlineData("06 40000011", "usetype 0x0E75 -1 'world'")]
    [InlineData("06 00000005", "usetype 0x0190 -1 'world'")]
    // The lift tells where the item came from; a drop on the ground is written relative to the player.
    [InlineData("07 40000010 0005|08 40000010 0066 00C7 00 00 FFFFFFFF", "movetypeoffset 0xE75 0x40000100 'ground' 2 -1 0 -1 5")]
    [InlineData("07 40000010 0005|08 40000010 0010 0020 00 00 40000100", "movetype 0xE75 0x40000100 0x40000100 16 32 0 -1 5")]
    public void With_type_use_recorded_a_request_names_the_graphic_and_where_it_was(string packets, string line)
    {
        CindervaneObjects.Settings.RecordTypeUse = true;
        // It has no container, so its line names 'world' where the packed item names the backpack.
        Item(0x40000011);

        // The order matters: the lift gives the source that the line for the drop needs, and it
        // writes no line itself. With the player at 100, 200, the drop at 0x66, 0xC7 (102, 199) is
        // recorded as 2 -1.
        foreach (string packet in packets.Split('|'))
        {
            Assistant.Send(Packet(packet));
        }

        Assert.Equal(line + "\n", _editor.Text);
    }

    [Fact]
    public void A_turn_changes_the_facing_so_the_next_request_that_way_is_a_step()
    {
        Assistant.Send(Packet("02 02 01 00000000"));
        // 0x82 is east with the running bit. The turn before it has made the player face east, so
        // this is a step, and the bit does not stay in Player.Direction.
        Assistant.Send(Packet("02 82 02 00000000"));

        Assert.Equal(Direction.East, Player.Direction);
        Assert.Equal("turn 'East'\nrun 'East'\n", _editor.Text);
    }

    [Fact]
    public void A_gump_answer_is_recorded_as_a_wait_and_a_reply_and_forgets_the_answered_copy()
    {
        // Two open copies share the type 0x1234 and differ only in the server's id, so the answer
        // must be matched by that id.
        Player.OpenedGumps[0x1234] = [new PlayerData.GumpData(0x1234, 0x40000055), new PlayerData.GumpData(0x1234, 0x40000056)];

        // The fields are the server id, the type, button 3, a count of two switches, the switches
        // 7 and 9, and no text entries.
        Assistant.Send(Dynamic(0xB1, "40000056 00001234 00000003 00000002 00000007 00000009 00000000"));

        Assert.Equal([0x40000055u], Player.OpenedGumps[0x1234].Select(gump => gump.ServerID));
        Assert.Equal("waitforgump 0x1234 15000\nreplygump 0x1234 3 7 9 \n", _editor.Text);
    }

    [Fact]
    public void A_gump_answer_with_more_switches_than_the_packet_holds_records_only_those_there()
    {
        // The count claims 0x7D0, or 2,000, switches but only the value 4 follows, so reading must
        // stop at the end of the packet.
        Assistant.Send(Dynamic(0xB1, "40000056 00001234 00000001 000007D0 00000004"));
        Assert.Equal("waitforgump 0x1234 15000\nreplygump 0x1234 1 4 \n", _editor.Text);
    }

    /// <summary>
    /// A single quote in the name switches the line to double quotes. The semicolon and the line
    /// feed are taken out, which leaves two blanks after x' and joins "stop" to "walk".
    /// </summary>
    [Theory]
    [InlineData("Anatomy", "useskill 'Anatomy'")]
    // A name from the shard that would close its quote or end the command stays one word.
    [InlineData("Bob's lore", "useskill \"Bob's lore\"")]
    [InlineData("x' ; stop\nwalk 'North", "useskill \"x'  stopwalk 'North\"")]
    public void A_skill_is_recorded_by_its_name_as_one_quoted_word(string name, string line)
    {
        SkillsLoader.Instance.Skills.AddRange([new SkillEntry(0, "Alchemy", false), new SkillEntry(1, name, true)]);

        // 24 marks a skill request, and the first number of its text is the index into the skill
        // list, here 1.
        Assistant.Send(Dynamic(0x12, "24 " + Ascii("1 0", 4)));

        Assert.Equal(1, Player.LastSkill);
        Assert.Equal(line + "\n", _editor.Text);
    }

    [Fact]
    public void A_skill_the_client_does_not_know_changes_nothing()
    {
        SkillsLoader.Instance.Skills.Add(new SkillEntry(0, "Alchemy", false));
        Assistant.Send(Dynamic(0x12, "24 " + Ascii("3 0", 4)));
        // Index 3 is past the single entry, so LastSkill keeps its starting -1.
        Assert.Equal((-1, ""), (Player.LastSkill, _editor.Text));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Stealth_used_while_hidden_counts_the_next_step_and_every_skill_starts_the_skill_timer(bool visible, bool counted)
    {
        const int Stealth = 47;
        // The list must reach index 47, because a skill the client does not know is ignored.
        SkillsLoader.Instance.Skills.AddRange(Enumerable.Range(0, Stealth + 1).Select(skill => new SkillEntry(skill, $"Skill {skill}", true)));
        CindervaneObjects.Settings.CountStealthSteps = true;
        Player.Visible = visible;

        Assistant.Send(Dynamic(0x12, "24 " + Ascii("47 0", 5)));
        // One tile east of where the player starts, which counts as the step.
        Player.Position = new(101, 200, 0);

        Assert.True(SkillTimer.Running);
        // The counter is shown as UTF-16 text in a packet to the client, so its hex form is
        // searched for; the timer above runs in both cases.
        Assert.Equal(counted, Assistant.SentToClient.Exists(p => Convert.ToHexString(p).Contains(Utf16("Stealth steps: 1"), StringComparison.Ordinal)));
    }

    [Fact]
    public void A_prompt_answer_in_the_clients_layout_is_kept_whole_and_recorded_as_promptmsg()
    {
        Player.HasPrompt = true;

        // Sender, prompt id, answered, a three-letter language, big-endian text, and one zero byte.
        Assistant.Send(Dynamic(0xC2, "00000005 00000077 00000001 454E55 " + Utf16("Ωmega's") + " 00"));

        Assert.False(Player.HasPrompt);
        // The omega needs two bytes, and the single closing zero must not cost the last letter.
        // The apostrophe puts the recorded text in double quotes.
        Assert.Equal((5u, 0x77u, 1u, "Ωmega's"), (Player.PromptSenderSerial, Player.PromptID, Player.PromptType, Player.PromptInputText));
        Assert.Equal("promptmsg \"Ωmega's\"\n", _editor.Text);
    }

    [Fact]
    public void A_menu_answer_closes_the_menu_and_records_no_line()
    {
        Player.HasMenu = true;
        Assistant.Send(Packet("7D 40000009 0012 0002 0E75 0000"));
        Assert.Equal((false, ""), (Player.HasMenu, _editor.Text));
    }

    [Fact]
    public void The_chosen_or_created_characters_name_goes_to_the_next_player_record()
    {
        // Two hex digits make a byte, so 2 * 38 zeros fill the 38 bytes after the name and bring
        // the packet to 73; creation below comes to 104.
        Assistant.Send(Packet("5D EDEDEDED " + Ascii("Cora", 30) + new string('0', 2 * 38)));
        Assert.Equal("Cora", CindervaneObjects.OrigPlayerName);

        Assistant.Send(Packet("00 EDEDEDED FFFFFFFF 00 " + Ascii("Dane", 30) + new string('0', 2 * 64)));
        Assert.Equal("Dane", CindervaneObjects.OrigPlayerName);
    }

    [Fact]
    public void Without_a_player_record_the_clients_item_requests_pass_even_with_the_objects_queue_on()
    {
        CindervaneObjects.Settings.UseObjectsQueue = true;
        // Set to null after the base setup has made a player. With none, the requests must pass
        // straight through, and the empty list at the end shows that nothing was queued for later.
        CindervaneObjects.Player = null;

        Assert.True(Assistant.Send(Packet("06 40000010")));
        Assert.True(Assistant.Send(Packet("07 40000010 0005")));
        Assert.True(Assistant.Send(Packet("08 40000010 0010 0020 00 00 40000100")));
        Assert.True(Assistant.Send(Packet("13 40000010 02 00000001")));
        Assert.Empty(Assistant.SentToServer);
    }

    [Fact]
    public void With_the_objects_queue_on_the_clients_double_click_and_lift_go_out_through_the_queues()
    {
        CindervaneObjects.Settings.UseObjectsQueue = true;
        ScriptManager.Recording = false;

        // False means the client's own packet is held back; it goes out later from a queue.
        Assert.False(Assistant.Send(Packet("06 40000011")));
        Assert.False(Assistant.Send(Packet("07 40000010 0005")));
        // The queues send on ticks, so the clock is moved by two seconds in ten steps.
        for (int i = 0; i < 10; i++)
        {
            Assistant.Step(TimeSpan.FromMilliseconds(200));
        }

        // Contains leaves the order of the two packets open, as well as anything else sent.
        Assert.Contains("0640000011", Assistant.SentToServer.Select(Convert.ToHexString));
        Assert.Contains("07400000100005", Assistant.SentToServer.Select(Convert.ToHexString));
    }

    [Fact]
    public void A_double_click_on_oneself_mounted_in_war_mode_is_blocked_with_a_warning()
    {
        CindervaneObjects.Settings.PreventDismount = true;
        Player.Warmode = true;
        // The block needs the setting, war mode and an item on the mount layer together; serial 1
        // in the packet is the player.
        Item(0x40000030, container: Player).Layer = Layer.Mount;

        Assert.False(Assistant.Send(Packet("06 00000001")));

        byte[] message = Assert.Single(Assistant.SentToClient);
        Assert.Equal(0xAE, message[0]);
        Assert.Contains(Utf16("Dismount Blocked"), Convert.ToHexString(message), StringComparison.Ordinal);
        Assert.Empty(Assistant.SentToServer);
    }

    [Fact]
    public void A_skill_lock_sets_the_players_skill_and_ignores_a_number_past_the_list()
    {
        Assistant.Send(Dynamic(0x3A, "0004 01"));
        // 0x37 is 55, past the end of the player's skills, and must be skipped without an
        // exception.
        Assistant.Send(Dynamic(0x3A, "0037 02"));
        Assert.Equal(LockType.Down, Player.Skills[4].Lock);
    }

    [Fact]
    public void A_click_on_a_friend_shows_friend_above_it_and_on_anyone_else_nothing()
    {
        CindervaneObjects.Settings.FriendDictionary[0x00000005] = "Brin";
        Mobile(0x00000006, "Cato");

        // The stranger is clicked first, so the single packet found below must belong to the
        // friend.
        Assistant.Send(Packet("09 00000006"));
        Assistant.Send(Packet("09 00000005"));

        byte[] text = Assert.Single(Assistant.SentToClient);
        Assert.Equal("AE", Convert.ToHexString(text, 0, 1));
        // Bytes 3 to 6 hold the serial the text appears above, and bytes 10 and 11 its hue.
        Assert.Equal(("00000005", "003F"), (Convert.ToHexString(text, 3, 4), Convert.ToHexString(text, 10, 2)));
        Assert.Contains(Utf16("[Friend]"), Convert.ToHexString(text), StringComparison.Ordinal);
    }

    /// <summary>
    /// The second row spells "5 0x40000010" and the third "5 -1", both ended by a zero byte.
    /// </summary>
    [Theory]
    [InlineData(0x12, "56 " + "3500", "cast 'magicarrow'")]
    // From a book, with what the spell was cast on after a blank; a target below 1 is left out of the line.
    [InlineData(0x12, "27 " + "35203078343030303030313000", "cast 'magicarrow' 0x40000010")]
    [InlineData(0x12, "27 " + "35202D3100", "cast 'magicarrow'")]
    [InlineData(0xBF, "001C 0001 40000100 0005", "cast 'magicarrow'")]
    public void A_known_spell_goes_out_once_through_the_assistant_and_is_recorded(byte id, string fields, string line)
    {
        Spell.Add("Magic Arrow", new Spell(Velkyn.Game.Tables.TargetType.Harmful, 5, 1, "In Por Ylem", []));
        byte[] cast = Dynamic(id, fields);

        Assert.False(Assistant.Send(cast));

        Assert.Equal(cast, Assert.Single(Assistant.SentToServer));
        Assert.Equal(5, Player.LastSpell);
        Assert.Equal(line + "\n", _editor.Text);
    }

    [Fact]
    public void An_unknown_spell_passes_untouched_and_unrecorded()
    {
        // 39 is the text "9", a number that is not in the spell table, so the packet is left to
        // the client.
        Assert.True(Assistant.Send(Dynamic(0x12, "56 " + "3900")));
        Assert.Equal("", _editor.Text);
    }

    /// <summary>
    /// For packets written out in full; Dynamic is used where only the fields after the length are
    /// given.
    /// </summary>
    private static byte[] Packet(string hex) => Hex(hex);
}
