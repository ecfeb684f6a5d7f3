using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Network;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Scripting.Commands;

public sealed class MessageCommandTests
{
    // The player's serial as the packets carry it.
    private const string Player = "00 00 12 34";

    /// <summary>Speech in "ENU" with font 3: kind, hue, then the text in big-endian UTF-16 and a terminator.</summary>
    public static TheoryData<string, string[], string[]> Speech => new()
    {
        { "msg hi", ["0: AD 00 12 00 03 B1 00 03 45 4E 55 00 00 68 00 69 00 00"], [] },
        { "msg hi 0x22", ["0: AD 00 12 00 00 22 00 03 45 4E 55 00 00 68 00 69 00 00"], [] },
        // Every kind reads a second argument as the hue, though its usage text shows none.
        { "whispermsg hi 33", ["0: AD 00 12 08 00 21 00 03 45 4E 55 00 00 68 00 69 00 00"], [] },
        { "yellmsg hi", ["0: AD 00 12 09 03 B1 00 03 45 4E 55 00 00 68 00 69 00 00"], [] },
        { "guildmsg hi", ["0: AD 00 12 0D 03 B1 00 03 45 4E 55 00 00 68 00 69 00 00"], [] },
        { "allymsg hi", ["0: AD 00 12 0E 03 B1 00 03 45 4E 55 00 00 68 00 69 00 00"], [] },
        { "emotemsg hi", ["0: AD 00 16 02 03 B1 00 03 45 4E 55 00 00 2A 00 68 00 69 00 2A 00 00"], [] },
        { "msg", [], ["0: [32] Usage: msg ('text') [color]"] },
        { "@yellmsg", [], [] },
        // A party message needs party members; a pending invitation is none.
        { "partymsg hi", [], ["0: [32] 'You must be in a party to use 'partymsg'' - partymsg"] },
        { "sysmsg hi", [], ["0: [945] hi"] },
        { "sysmsg hi 33", [], ["0: [33] hi"] },
        { "sysmsg hi 33 more", [], [] },
        { "headmsg hi", [], ["0: [945] hi"] },
        // A colour that is no number is hue 0, which a message packet carries as the client's default 946.
        { "headmsg hi red", [], ["0: [946] hi"] },
        { "headmsg hi 0x21 0x1234", [], ["0: [33] hi"] },
        { "headmsg hi 33 0x9999", [], [] },
        { "chatmsg a b", [], ["0: [89] Unimplemented command chatmsg"] },
        { "where", [], ["0: [89] Unimplemented command where"] },
    };

    [Theory]
    [MemberData(nameof(Speech))]
    public void Speaks_and_shows_messages(string text, string[] toServer, string[] shown)
    {
        using var bench = new MacroBench();
        CommandRun run = new CommandRun(bench).Play(text, 1);
        Assert.Equal(toServer, run.ToServer);
        Assert.Equal(shown, run.Shown);
    }

    [Fact]
    public void A_party_message_goes_to_the_party_once_the_shard_has_listed_its_members()
    {
        using var bench = new MacroBench();
        PacketHandlers.Party.Add(0x2222);
        try
        {
            CommandRun run = new CommandRun(bench).Play("partymsg hi", 1);
            Assert.Equal(["0: BF 00 0C 00 06 04 00 68 00 69 00 00"], run.ToServer);
            Assert.Empty(run.Shown);
        }
        finally
        {
            PacketHandlers.Party.Clear();
        }
    }

    public static TheoryData<string, string> RefusedSpeech => new()
    {
        { "msg hi", "AD 00 12 00 03 B1 00 03 45 4E 55 00 00 68 00 69 00 00" },
        { "partymsg hi", "BF 00 0C 00 06 04 00 68 00 69 00 00" },
    };

    [Theory]
    [MemberData(nameof(RefusedSpeech))]
    public void Speech_that_the_client_refuses_waits_and_goes_out_once_when_taken_again(string text, string packet)
    {
        using var bench = new MacroBench();
        PacketHandlers.Party.Add(0x2222);
        try
        {
            bench.Assistant.RefusesToServer = true;
            CommandRun run = new CommandRun(bench).Play(text + "\nsysmsg after", 3);
            Assert.Empty(run.ToServer);
            Assert.Empty(run.Shown);

            bench.Assistant.RefusesToServer = false;
            bench.Tick(3);
            Assert.Equal([packet], bench.Assistant.SentToServer.Select(static sent => WindowBench.Hex(sent)));
            Assert.Contains(bench.Events, static line => line.EndsWith("[945] after", StringComparison.Ordinal));
        }
        finally
        {
            PacketHandlers.Party.Clear();
        }
    }

    /// <summary>
    /// A text of a mebi-character, cut to what its packet carries. Speech: 12 bytes before the text (id, length, kind,
    /// hue, font, language), 2 a character, a 0 unit: 32,760 characters make 65,534 bytes, and an emote keeps its two
    /// asterisks among them. A party message has 6 bytes before the text (id, length, sub-command, party command); a
    /// prompt's answer 18 (id, length, sender, prompt, operation, three letters of language) and one 0 byte after it.
    /// </summary>
    public static TheoryData<string, string, int, int> LongTexts => new()
    {
        { "msg", "AD FF FE 00 03 B1 00 03 45 4E 55 00 00 61", 12 + 2, 32760 },
        { "emotemsg", "AD FF FE 02 03 B1 00 03 45 4E 55 00 00 2A", 12 + 2, 32760 },
        { "partymsg", "BF FF FE 00 06 04 00 61", 6 + 2, 32763 },
        { "promptmsg", "C2 FF FF 00 00 00 AA 00 00 00 07 00 00 00 01 45 4E 55 00 61", 18 + 1, 32758 },
    };

    [Theory]
    [MemberData(nameof(LongTexts))]
    public void A_text_longer_than_its_packet_carries_is_cut_to_fit_its_length_field(
        string command, string start, int besidesText, int characters)
    {
        using var bench = new MacroBench();
        using var log = new LogRecorder();
        PacketHandlers.Party.Add(0x2222);
        try
        {
            const string Prompt = "C2 00 15 00 00 00 AA 00 00 00 07 00 00 00 00 00 00 00 00 00 00";
            CommandRun run = new CommandRun(bench).Play($"{command} '{new string('a', 1 << 20)}'", 1, $"0: {Prompt}");
            byte[] sent = Convert.FromHexString(Assert.Single(run.ToServer)["0: ".Length..].Replace(" ", "", StringComparison.Ordinal));
            Assert.Equal(start, WindowBench.Hex(sent.AsSpan(0, start.Length / 3 + 1)));
            Assert.Equal(sent.Length, (sent[1] << 8) | sent[2]);
            Assert.Equal(besidesText, sent.Length - (2 * characters));
            Assert.Empty(log.Errors);
        }
        finally
        {
            PacketHandlers.Party.Clear();
        }
    }

    [Fact]
    public void A_system_message_longer_than_its_packet_carries_is_cut()
    {
        // 48 bytes before the text, 2 a character and a 0 unit: 32,742 characters make 65,534 bytes.
        using var bench = new MacroBench();
        string shown = Assert.Single(new CommandRun(bench).Play($"sysmsg '{new string('a', 1 << 20)}'", 1).Shown);
        Assert.Equal("0: [945] " + new string('a', 32742), shown);
    }

    /// <summary>
    /// An error shows the player's own word back, uncut: "Unknown skill name: " and a name of 40,000 characters make a
    /// message of 48 bytes before the text, 2 a character and a 0 unit, 80,090 bytes, which no 16-bit length can count. It is refused where the assistant hands it to the client, and said in
    /// the log, rather than handed over as a packet of no bytes and taken for delivered.
    /// </summary>
    [Fact]
    public void A_message_to_the_client_longer_than_its_length_field_is_refused_and_logged()
    {
        using var bench = new MacroBench();
        bench.Assistant.SentToClient.Clear();

        new CommandRun(bench).Play($"useskill '{new string('a', 40_000)}'", 1);

        Assert.DoesNotContain(bench.Assistant.SentToClient, packet => packet.Length is 0 or > PacketWriter.MaxLength);
        Assert.Contains("Packet 0xAE is too long to send: 80090 bytes, of at most 65535", bench.Assistant.TakeErrors());
    }

    /// <summary>Journal lines, the macro, and the tick at which "found" is shown, or none when the wait ran out.</summary>
    public static TheoryData<(string Text, MessageType Type)[], string, string[]> JournalWaits => new()
    {
        { [("System: the gate opens", MessageType.System)], "waitforjournal 'GATE' 100\nsysmsg found", ["1: [945] found"] },
        { [("Ayla: hello there", MessageType.Regular)], "waitforjournal 'hello' 100\nsysmsg found", ["7: [945] found"] },
        // An author's name, in any letter case, begins the line; the word "system" means the shard's own lines instead.
        { [("Ayla: hello there", MessageType.Regular)], "waitforjournal 'hello' 100 'ayla'\nsysmsg found", ["1: [945] found"] },
        { [("System: hello", MessageType.Regular)], "waitforjournal 'hello' 100 'System'\nsysmsg found", ["1: [945] found"] },
        { [("System: hello", MessageType.Regular)], "waitforjournal 'hello' 100 'system'\nsysmsg found", ["7: [945] found"] },
        { [], "waitforjournal 'hello'", ["0: [32] Usage: waitforjournal ('text') (timeout) ['author'/'system']"] },
    };

    [Theory]
    [MemberData(nameof(JournalWaits))]
    public void Waits_for_a_journal_line_until_its_time_runs_out(
        (string Text, MessageType Type)[] lines, string text, string[] shown)
    {
        using var bench = new MacroBench();
        Journal.Clear();
        foreach ((string line, MessageType type) in lines)
        {
            Journal.AddLine(new JournalEntry(line, type));
        }

        // 100 ms are over on the seventh frame of 16 ms.
        Assert.Equal(shown, new CommandRun(bench).Play(text, 8).Shown);
        Journal.Clear();
    }

    [Fact]
    public void Clears_the_journal_so_that_an_old_line_is_waited_for_anew()
    {
        using var bench = new MacroBench();
        Journal.AddLine("gate opens", MessageType.System);
        Assert.Equal(["6: [945] found"], new CommandRun(bench).Play("clearjournal\nwaitforjournal 'gate' 64\nsysmsg found", 7).Shown);
    }
}
