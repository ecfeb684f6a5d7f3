using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Scripting.Commands;

public sealed class AnswerCommandTests
{
    // The shard's text prompt: sender 0xAA, prompt 7, type 0, no language, no text.
    private const string Prompt = "C2 00 15 00 00 00 AA 00 00 00 07 00 00 00 00 00 00 00 00 00 00";

    // Gumps of type 0x123 with the serials 0xA1 and 0xA2, of no layout and no texts, at (0, 0).
    private const string GumpA1 = "B0 00 17 00 00 00 A1 00 00 01 23 00 00 00 00 00 00 00 00 00 00 00 00";
    private const string GumpA2 = "B0 00 17 00 00 00 A2 00 00 01 23 00 00 00 00 00 00 00 00 00 00 00 00";

    // The player's context menu, narrow form, with entry 2.
    private const string Menu = "BF 00 12 00 14 00 01 00 00 12 34 01 00 02 00 0A 00 00";

    /// <summary>
    /// The macro, the packets from the shard ("tick: bytes"), the frames run, and what the shard got and the player saw
    /// at which tick. A wait of 50 ms set on tick t runs out on the fourth frame after it, one of 1000 ms never here.
    /// </summary>
    public static TheoryData<string, string[], int, string[], string[]> Answers => new()
    {
        // A prompt is answered only while it is pending: sender, prompt id, operation 1, "ENU", the text, a zero byte.
        {
            "waitforprompt 1000\npromptmsg yes\npromptmsg again", [$"2: {Prompt}"], 4,
            ["3: C2 00 19 00 00 00 AA 00 00 00 07 00 00 00 01 45 4E 55 00 79 00 65 00 73 00"],
            ["4: [32] 'no prompt pending' - promptmsg"]
        },
        { "promptmsg yes", [], 1, [], ["0: [32] 'no prompt pending' - promptmsg"] },
        { "cancelprompt", [$"0: {Prompt}"], 1, ["0: C2 00 13 00 00 00 AA 00 00 00 07 00 00 00 00 45 4E 55 00"], [] },
        { "cancelprompt", [], 1, [], [] },
        { "waitforprompt 50\nsysmsg on", [], 5, [], ["4: [945] on"] },
        { "waitforprompt", [], 1, [], ["0: [32] Usage: waitforprompt (timeout)"] },

        // The context menu is asked for and chosen at once, 0 standing for the player.
        { "contextmenu 0 3", [], 1, ["0: BF 00 09 00 13 00 00 12 34", "0: BF 00 0B 00 15 00 00 12 34 00 03"], [] },
        // The choice waits for a menu and uses it up, so the next wait waits for a menu of its own.
        {
            "waitforcontext 0x1234 2 1000\nwaitforcontext 0x1234 1 50\nsysmsg done", [$"2: {Menu}"], 8,
            ["2: BF 00 0B 00 15 00 00 12 34 00 02"], ["7: [945] done"]
        },
        { "waitforcontext 0x1234 2", [], 1, [], ["0: [32] Usage: waitforcontext (serial) (option) (timeout)"] },

        // The id waited for may be an alias.
        { "setalias 'ga' 0x123\nwaitforgump ga 1000\nsysmsg seen\nunsetalias 'ga'", [$"2: {GumpA1}"], 4, [], ["3: [945] seen"] },

        // Of two gumps of one id the last is answered: switches, then text entries with the text after the blank. The
        // client closes the id, which is no longer open.
        {
            "replygump 0x123 5 '7 hello' 9\nwaitforgump 0x123 50\nsysmsg gone", [$"0: {GumpA1}", $"0: {GumpA2}"], 6,
            ["0: B1 00 29 00 00 00 A2 00 00 01 23 00 00 00 05 00 00 00 01 00 00 00 09 00 00 00 01 00 07 00 05 00 68 00 65 00 6C 00 6C 00 6F"],
            ["5: [945] gone"]
        },
        {
            "waitforgump any 1000\nreplygump any 0", [$"3: {GumpA1}"], 5,
            ["4: B1 00 17 00 00 00 A1 00 00 01 23 00 00 00 00 00 00 00 00 00 00 00 00"], []
        },
        { "replygump 0x124 1", [$"0: {GumpA1}"], 1, [], ["0: [32] 'gump id 0x124 not found' - replygump"] },
        { "replygump any 1", [], 1, [], [] },
        { "replygump any", [], 1, [], ["0: [32] Usage: replygump (gump id/'any') (button) [checkboxid/'textid \"text response\"']"] },

        // The lines the recorder writes for these answers play back.
        {
            "waitforgump 0x123 15000\nreplygump 0x123 5 7 9 \ncontextmenu 'self' 3\nwaitforprompt 15000\npromptmsg 'yes'", [$"0: {GumpA1}", $"0: {Prompt}"], 5,
            [
                "1: B1 00 1F 00 00 00 A1 00 00 01 23 00 00 00 05 00 00 00 02 00 00 00 07 00 00 00 09 00 00 00 00",
                "2: BF 00 09 00 13 00 00 12 34", "2: BF 00 0B 00 15 00 00 12 34 00 03",
                "4: C2 00 19 00 00 00 AA 00 00 00 07 00 00 00 01 45 4E 55 00 79 00 65 00 73 00",
            ],
            []
        },

        // A client window is closed only for an object the assistant knows.
        { "closegump status 0x9999", [], 1, [], ["0: [32] 'No objects with that serial was found' - closegump"] },
        { "closegump paperdoll 0x1234", [], 1, [], [] },
        { "closegump paperdoll", [], 1, [], ["0: [32] Usage: closegump ('paperdoll'/'status'/'profile'/'container') ('serial')"] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Answers_prompts_context_menus_and_gumps(string text, string[] arriving, int ticks, string[] toServer, string[] shown)
    {
        using var bench = new MacroBench();
        CommandRun run = new CommandRun(bench).Play(text, ticks, arriving);
        Assert.Equal(toServer, run.ToServer);
        Assert.Equal(shown, run.Shown);
    }

    [Fact]
    public void A_gump_answer_closes_the_gump_in_the_client_and_forgets_its_id()
    {
        using var bench = new MacroBench();
        new CommandRun(bench).Play("replygump 0x123 1", 0, $"0: {GumpA1}");
        Assert.Contains(bench.Assistant.SentToClient, packet => Wire.Hex("BF 00 0D 00 04 00 00 01 23 00 00 00 00").AsSpan().SequenceEqual(packet));
        Assert.False(CindervaneObjects.Player!.OpenedGumps.ContainsKey(0x123));
    }
    /// <summary>
    /// 23 bytes come before the lists (id, length, serial, type, button, the two counts), 4 a switch, 4 before each text
    /// and 2 a character: one switch and two texts leave (65,535 - 23 - 4 - 8) / 2 = 32,750 characters, which the first
    /// text takes whole, so that the second goes empty and the answer is 65,535 bytes.
    /// </summary>
    [Fact]
    public void A_gump_answer_whose_texts_are_longer_than_it_carries_cuts_them_to_fit_its_length_field()
    {
        using var bench = new MacroBench();
        using var log = new LogRecorder();
        string huge = new('a', 1 << 20);
        CommandRun run = new CommandRun(bench).Play($"replygump 0x123 5 '7 {huge}' 9 '8 {huge}'", 1, $"0: {GumpA1}");

        byte[] sent = Convert.FromHexString(Assert.Single(run.ToServer)["0: ".Length..].Replace(" ", "", StringComparison.Ordinal));
        Assert.Equal(0xFFFF, (sent[1] << 8) | sent[2]);
        Assert.Equal(0xFFFF, sent.Length);
        Assert.Equal("00000001" + "00000009" + "00000002" + "0007" + "7FEE", Convert.ToHexString(sent.AsSpan(15, 16)));
        Assert.Equal("0008" + "0000", Convert.ToHexString(sent.AsSpan(sent.Length - 4)));
        Assert.Empty(log.Errors);
    }
}
