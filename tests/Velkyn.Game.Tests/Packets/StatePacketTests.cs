/*
 * Drives the client's handlers for world entry, light, weather, status, speech, effects, property
 * lists and extended commands, then compares the static game state, the messages and the outgoing
 * packets with expected values. Most tests write a packet as hex, pass it to Receive and read
 * World, Player or a manager afterwards; the weather test calls its handler directly. Since that
 * state is shared and static, packets within a test build on one another and their order matters.
 * Two broader tests close the class: one sends random packets to look for unexpected errors, the
 * other checks that repeated warnings are counted instead of written again.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Effects;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Packets.Incoming.Entities;
using Velkyn.Game.Scenes;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Utility;
using Velkyn.Utility.Logging;

namespace Velkyn.Game.Tests.Packets;

public sealed class StatePacketTests : IncomingFixture
{
    [Fact]
    public void Entering_the_world_replaces_the_player_and_introduces_the_client()
    {
        // The version travels back as null-terminated text: 372E3000 in the BD packet below is
        // this 7.0.
        Settings.GlobalSettings.ClientVersion = "7.0";
        // The new serial 5 must be the only mobile left, so the earlier player has to go. FFFB is
        // read as a signed height of -5, and of the direction byte 83 only the low part, 3, counts
        // as Direction.Down.
        Receive("1B 00000005 00000000 0191 0082 0081 FFFB 83");

        Assert.Equal((5u, true, 130, 129, -5), (World.Mobiles.Single().Serial, Player.IsFemale, Player.X, Player.Y, Player.Z));
        Assert.Equal(Direction.Down, Player.Direction);
        AssertSent(
            "BF 000D 0005 00000258 000001E0", "BF 0009 000B 454E5500", "BD 0007 372E3000",
            "09 00000005", "34 EDEDEDED 05 00000005", "FB 00");
    }

    [Fact]
    public void Light_is_capped_and_yields_to_the_players_own_level()
    {
        Receive("4F FF");
        // Serial 2 is not the player, whose serial is 1, so this personal level of 9 is ignored
        // and RealPersonal stays 0.
        Receive("4E 00000002 09");
        Bench.Profile.UseCustomLightLevel = true;
        // With a custom level in use, the shard's 5 is only remembered in RealOverall, while
        // Overall still reads 30.
        Receive("4F 05");
        Assert.Equal((30, 5, 0), (World.Light.Overall, World.Light.RealOverall, World.Light.RealPersonal));
    }

    [Fact]
    public void Weather_is_announced_once_and_only_when_something_falls()
    {
        var weather = new Weather();
        // A count of zero announces nothing. The 200 that follows is cut to 70 and prints the one
        // message, and the same type sent again with 5 neither prints nor lowers the count.
        WeatherHandler.Change(weather, type: 2, count: 0, temperature: 0);
        WeatherHandler.Change(weather, type: 0, count: 200, temperature: 0);
        WeatherHandler.Change(weather, type: 0, count: 5, temperature: 0);
        Assert.Equal(("It begins to rain.", 70), (Messages.Single().Text, weather.CurrentCount));

        // Type FE ends the weather: the current type becomes null and the timer zero.
        WeatherHandler.Change(weather, type: 0xFE, count: 5, temperature: 0);
        Assert.Equal((null, 0u), (weather.CurrentWeather, weather.Timer));
    }

    [Fact]
    public void The_status_sheet_is_read_by_its_layout_and_changes_are_told()
    {
        // Builds the part that the layouts share, and callers append the tail that belongs to
        // their layout. 000F4240 is 1,000,000 gold, and FFFE is a signed resistance of -2.
        string Sheet(string layout, string strength) =>
            $"11 0000 00000001 {Name("Ada")} 0028 0032 00 {layout} 01 {strength}"
            + "0014 001E 0001 0002 0003 0004 000F4240 FFFE 0009";

        // Starting from zero makes the first sheet a first reading: strength goes from 0 to 100
        // and no change is told.
        Player.Strength = 0;
        // Layout 03 has no field for the maximum weight, so the 390 expected below is in no part
        // of the packet and has to be worked out by the client.
        Receive(Sheet("03", "0064") + "00E1 02 05");
        Assert.Equal(("Ada", 40, 390, 1_000_000u, -2),
            (Player.Name, Player.Hits, Player.WeightMax, Player.Gold, Player.PhysicalResistance));
        Assert.Empty(Messages);

        // Layout 06 puts the maximum weight (0190, 400) and the race (02) ahead of the fields that
        // 03 has. Strength 005F is 95, five less than before. The packet stops after 0047, the
        // fire maximum of 71, and a field past the end, such as LowerManaCost, reads as zero.
        Receive(Sheet("06", "005F") + "0190 02 00E1 02 05 0001 0002 0003 0004 0005 0006 0007 00000008 0046 0047");
        Assert.Equal("Your strength has changed by -5.  It is now 95", Messages.Single().Text);
        Assert.Equal((400, RaceType.ELF, 8u), (Player.WeightMax, Player.Race, Player.TithingPoints));
        Assert.Equal((71, 0), (Player.MaxFireResistence, Player.LowerManaCost));

        // Hits, mana and stamina come in that order as pairs with the maximum first, so the
        // current values are 8, 6 and 4.
        Receive("2D 00000001 0009 0008 0007 0006 0005 0004");
        // Two records follow the count 0002: state 1 switches poison on and state 2 yellow hits.
        Receive("17 0000 00000001 0002 0001 01 0002 01");
        Assert.Equal((8, 6, 4, true, true), (Player.Hits, Player.Mana, Player.Stamina, Player.IsPoisoned, Player.IsYellowHits));
    }

    /// <summary>
    /// The text encoding differs by packet: 1C has one byte a character, AE two with the high byte
    /// first, and C1 takes its argument low byte first while CC takes it high byte first. In the CC
    /// row the affix 3E, a &gt; sign, goes in front of the translated text. The second 1C row has
    /// no terminator and must still give Hi.
    /// </summary>
    [Theory]
    [InlineData("1C 0000 00000001 0190 00 0035 0003", "", "4869 00", "Hi", TEXT_TYPE.OBJECT, MessageType.Regular)]
    [InlineData("1C 0000 00000000 0000 00 FFFF FFFF", "Other", "4869", "Hi", TEXT_TYPE.SYSTEM, MessageType.Regular)]
    [InlineData("AE 0000 00000077 0190 0D 0035 0003 454E5500", "Bo", "00E9 0000", "é", TEXT_TYPE.GUILD_ALLY, MessageType.Guild)]
    [InlineData("C1 0000 00000001 0190 00 0035 0003 0010042C", "Bo", "4100 0000", "[A]", TEXT_TYPE.OBJECT, MessageType.Regular)]
    [InlineData("CC 0000 00000001 0190 00 0035 0003 0010042C 03", "system", "3E00 0041 0000",
        ">[A]", TEXT_TYPE.SYSTEM, MessageType.System)]
    public void Speech_is_attributed_and_translated(
        string head, string name, string tail, string text, TEXT_TYPE source, MessageType type)
    {
        Receive(head + Name(name) + tail);
        Assert.Equal((text, source, type), Messages.Select(message => (message.Text, message.TextType, message.Type)).Single());
    }

    /// <summary>
    /// The serial, graphic, hue and font match the row named Other in the speech test above; with
    /// the name SYSTEM the client replies with a 03 packet and prints nothing.
    /// </summary>
    [Theory]
    [InlineData("1C 0000 00000000 0000 00 FFFF FFFF")]
    [InlineData("AE 0000 00000000 0000 00 FFFF FFFF 454E5500")]
    public void The_handshake_is_answered_and_not_shown(string head)
    {
        Receive(head + Name("SYSTEM") + "0041 0000");
        Assert.StartsWith("03", Bench.TakeSent().Single());
        Assert.Empty(Messages);
    }

    [Fact]
    public void Effects_prompts_and_placement_cursors_get_their_fields()
    {
        Receive("C0 02 00000000 00000000 373A 009B 0076 05 0000 0000 00 01 14 0000 01 00 00010021 00000009");
        GameObject? onTile = World.Map!.GetTile(155, 118);
        // A tile chains its objects through TNext, so the walk passes land and statics until it
        // meets an effect. If there is none it ends on null, and the type assertion below fails.
        while (onTile is not (null or GameEffect))
        {
            onTile = onTile.TNext;
        }

        GameEffect effect = Assert.IsAssignableFrom<GameEffect>(onTile);
        Assert.Equal((0x373A, 5, GraphicEffectBlendMode.Screen), (effect.Graphic, effect.Z, effect.Blend));

        Receive("C2 0000 0102030405060708 00");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], MessageManager.PromptData.Data!);

        // After the serial and filler come the model 0064, three offsets and the hue 0021.
        Receive("99 01 40000010 00 0000000000000000000000 0064 0001 0002 0003 0021");
        Assert.Equal(CursorTarget.MultiPlacement, TargetManager.TargetingState);
        Assert.Equal((0x64, 0x21), (TargetManager.MultiTargetInfo!.Model, TargetManager.MultiTargetInfo.Hue));
    }

    [Fact]
    public void A_property_list_is_asked_for_until_its_revision_is_known_and_keeps_each_line_once()
    {
        World.ClientFeatures.SetFlags((CharacterListFlags)0x20);
        Item item = World.GetOrCreateItem(0x40000010);
        // The announcement only queues the item; the request goes out when SendRureVodavuRequests
        // runs. Once the list has arrived with revision 7, the same announcement queues nothing.
        Receive("DC 40000010 00000007");
        PacketHandlers.SendRureVodavuRequests();
        AssertSent("D6 0007 40000010");

        const string Line = "000FEA1B 0002";
        // The arguments are a, b, c, b, each two bytes with the low one first. The first line
        // becomes the name, and of the two b lines the later one stays, which leaves C and then B.
        Receive($"D6 0000 0001 40000010 0000 00000007 {Line} 6100 {Line} 6200 {Line} 6300 {Line} 6200 00000000");
        Receive("DC 40000010 00000007");
        PacketHandlers.SendRureVodavuRequests();
        AssertSent();
        World.OPL.TryGetNameAndData(item, out string? name, out string? data);
        Assert.Equal(("A", "A", "C\nB"), (item.Name, name, data));
    }

    /// <summary>Six thousand lines, each of the first half repeated in the second; what it costs, the benchmarks measure.</summary>
    [Fact]
    public void A_long_property_list_keeps_the_last_of_each_repeated_line()
    {
        const int Distinct = 3_000, Lines = 2 * Distinct;
        Item item = World.GetOrCreateItem(0x40000010);
        string[] texts = [.. Enumerable.Range(0, Distinct).Select(i => ((char)(0x4E00 + i)).ToString())];
        string lines = string.Concat(Enumerable.Range(0, Lines).Select(i => $"000FEA1B 0002 {(int)texts[i % Distinct][0] & 0xFF:X2}{(int)texts[i % Distinct][0] >> 8:X2}"));

        Receive($"D6 0000 0001 40000010 0000 00000007 {lines} 00000000");

        World.OPL.TryGetNameAndData(item, out string? name, out string? data);
        Assert.Equal((texts[0], string.Join('\n', texts[1..])), (name, data));
    }

    [Fact]
    public void Property_lists_are_kept_within_their_bound_the_one_read_longest_ago_going_first_and_asked_for_again()
    {
        World.ClientFeatures.SetFlags((CharacterListFlags)0x20);
        const uint First = 0x40000001;
        string data = new('w', 32_000);
        // A character takes two bytes, so one list holds at least 64,000 bytes, and this count is
        // ten more than the bound has room for.
        int lists = (int)(ObjectPropertiesListManager.MostKeptBytes / (2 * data.Length)) + 10;
        for (uint serial = First; serial < First + lists; serial++)
        {
            World.OPL.Add(serial, 1, "a sword", data);
            // Reading the first list on each turn keeps it recently used. That makes First + 1 the
            // one read longest ago, and so the one expected to be gone below.
            Assert.True(World.OPL.TryGetNameAndData(First, out _, out _));
        }

        Assert.InRange(World.OPL.KeptBytes, 0, ObjectPropertiesListManager.MostKeptBytes);
        Assert.True(World.OPL.Count < lists);
        Assert.True(World.OPL.TryGetNameAndData(First + (uint)lists - 1, out string? name, out string? kept));
        Assert.Equal(("a sword", data), (name, kept));
        Assert.False(World.OPL.TryGetRevision(First + 1, out uint revision));
        Assert.Equal(0u, revision);

        Assert.False(World.OPL.Contains(First + 1));
        // Looking up a dropped list queues its serial, so the request names 40000002, which is
        // First + 1.
        PacketHandlers.SendRureVodavuRequests();
        AssertSent("D6 0007 40000002");

        World.OPL.Clear();
        Assert.Equal((0, 0L), (World.OPL.Count, World.OPL.KeptBytes));
    }

    [Fact]
    public void Extended_commands_fill_spellbooks_set_locks_and_describe_items()
    {
        Receive("BF 0000 001B 0001 40000010 0EFA 0001 FF000000 00000000");
        // Each bit is a spell, counted from one and from the low bit of each byte. Byte 0 with 01
        // gives 1, byte 3 with 80 gives 3 * 8 + 7 + 1 = 32, and byte 4 with 02 gives 34. The
        // spells from the first packet must be gone.
        Receive("BF 0000 001B 0001 40000010 0EFA 0001 01000080 02000000");
        Assert.Equal([1, 32, 34], World.Items.Get(0x40000010)!.Contents.Select(spell => (int)spell.Amount));

        // Two bits hold each lock: 24 is 10 01 00, so strength is 2, dexterity 1 and intelligence
        // 0. The next packet is for serial 2 and must leave these alone; the one with FF marks the
        // player dead, also without changing them.
        Receive("BF 0000 0019 05 00000001 00 24");
        Receive("BF 0000 0019 02 00000002 00 00");
        Receive("BF 0000 0019 05 00000001 01 FF 00 0000 0000");
        Assert.Equal((2, 1, 0, true), ((int)Player.StrLock, (int)Player.DexLock, (int)Player.IntLock, Player.IsDead));

        // FFFFFFFD introduces the crafter's name with its length, 0007AB68 is the number of the
        // spell text, and FFFFFFFF ends the list. The charge value FFFF is not printed.
        Receive("BF 0000 0010 40000010 00000000 FFFFFFFD 0002 426F 0007AB68 FFFF FFFFFFFF");
        Assert.Equal("Crafted by Bo [The spell fails.]", Messages.Single().Text);
        AssertSent("BF 0009 0010 40000010");
    }

    [Fact]
    public void Closing_a_server_window_closes_all_of_its_id_and_remembers_the_place()
    {
        Gump Open(uint id) => Bench.Open(new Gump(1, id) { IsFromServer = true, CanMove = true }, 30, 40);
        Gump[] windows = [Open(7), Open(7), Open(8)];

        Receive("BF 0000 0004 00000007 00000000");
        Assert.Equal([true, true, false], windows.Select(window => window.IsDisposed));
        Assert.True(UIManager.GetGumpCachePosition(7, out var place) && place.X == 30);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void No_packet_makes_a_handler_throw_whatever_exists(bool hasPlayer, bool hasProfile)
    {
        // Entering the world creates a player, which would spoil the rows that are to run without
        // one.
        const byte EnterWorld = 0x1B;
        // Random bodies are put together from likely serials, graphics and small numbers, so that
        // they often refer to objects that can exist instead of being turned down at the first
        // look-up.
        byte[][] pieces =
            [[0, 0, 0, 1], [0, 0, 0, 2], [0x40, 0, 0, 1], [0x40, 0, 0, 2], [0, 0x80], [0x20, 6], [0], [1], [2], [0xFF]];
        // Packets of variable length have a negative table entry and need two more bytes for their
        // length. The extended commands are added as separate heads, because the random bytes
        // after BF would seldom form a known number.
        byte[][] heads =
        [
            .. PacketHandlers.Handlers.Ids.Where(id => id != EnterWorld)
                .Select(id => Network.PacketsTable.GetPacketLength(id) < 0 ? [(byte)id, 0, 0] : new[] { (byte)id }),
            .. PacketHandlers.Handlers.ExtendedIds.Select(sub => new byte[] { 0xBF, 0, 0, (byte)(sub >> 8), (byte)sub }),
        ];
        ProfileManager.Current = hasProfile ? ProfileManager.Current : null;
        if (!hasPlayer)
        {
            World.Clear();
        }

        // The fixed seed repeats the same 20,000 packets on each run, so a failure can be
        // reproduced.
        var random = new Random(1);
        for (int round = 0; round < 20_000; round++)
        {
            byte[] head = heads[random.Next(heads.Length)];
            Receive([.. head, .. random.GetItems(pieces, random.Next(24)).SelectMany(piece => piece)]);
            // Updating the world now and then lets its objects act on the state that the packets
            // left behind.
            if (round % 100 == 0)
            {
                World.Update(Time.Ticks += 20, 20);
            }
        }

        const string BadPage = "BOOKGUMP: The server is sending a page number GREATER than the allowed number of pages in BOOK!";
        // The one error allowed is the page message, however often it occurs; Except compares by
        // text.
        Assert.Empty(Bench.TakeErrors().Except([BadPage]));
    }
    /// <summary>Packets a shard may send by the thousand, each setting off a warning of the client's own.</summary>
    public static TheoryData<string, string, string> RepeatedWarnings => new()
    {
        { "24 40000F00 003C 007D", "[OpenContainer]: item not found", "A container window was asked for an item not found" },
        { "F7 0006 0001 00", "Unknown packet ID: [0x00] in 0xF7", "Unknown records in 0xF7" },
        { "D6 0013 0001 00000F00 0000 00000001 00000000", "Searching a mobile into World.Items from RureVodavu packet", "Property lists for mobiles not known" },
        { "BF 0005 7FFF", "Unhandled 0xBF - sub: 0x7FFF", "Unhandled 0xBF sub-commands" },
        { "70 04" + new string('0', 52), "Effect not implemented", "Screen fade effects not implemented" },
    };

    [Theory]
    [MemberData(nameof(RepeatedWarnings))]
    public void A_warning_the_shard_sets_off_with_every_packet_is_written_once_and_then_counted(string packet, string first, string kind)
    {
        // Clears the counts left by earlier tests. Otherwise the first warning here could count as
        // a repeat and not be written.
        RepeatedWarning.SumUpAll();
        var written = new List<string>();
        void Record(LogTypes type, string text)
        {
            if (type is LogTypes.Warning or LogTypes.Error)
            {
                written.Add(text);
            }
        }

        Log.MessageLogged += Record;
        try
        {
            for (int i = 0; i < 1_000; i++)
            {
                Receive(packet);
            }

            RepeatedWarning.SumUpAll();
            // Of 1,000 packets the first writes its warning in full and the other 999 appear only
            // in the sum that SumUpAll writes.
            Assert.Equal([first, $"{kind} (999 more)"], written);
        }
        finally
        {
            // The event is static, so a handler left on it would go on recording during later
            // tests.
            Log.MessageLogged -= Record;
        }
    }
}
