/*
 * Tests the chat line of the game window from key press to packet. The constructor opens the
 * control in a frame and registers it with UIManager; the tests then type into it and compare the
 * label and text on show, the packets sent and the system lines. The typed prefix, party
 * membership, a pending prompt and the hidden state each change what Enter does with the same
 * text.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.TestSupport;
using Velkyn.Utility;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Tests.Actions;

public sealed class ChatLineTests : ActionTest
{
    private readonly SystemChatControl _chat = new(5, 5, 600, 400);

    public ChatLineTests()
    {
        // Its speech is plain ASCII, which is the easiest to read here.
        Client.Version = ClientVersion.CV_400B;
        var frame = new Gump(0, 0);
        frame.Add(new ResizePic(9270) { Width = 610, Height = 410 });
        // The same control is the frame's child and the one registered in UIManager, so messages
        // printed by the game reach the instance under test.
        frame.Add(UIManager.SystemChat = _chat);
        Bench.Open(frame);
    }

    /// <summary>
    /// Joins the mode label and the typed text, as the player reads them. Single throws unless the
    /// control yields exactly one text.
    /// </summary>
    private string Shown => WindowBench.Texts(_chat).Single() + _chat.TextBoxControl.Text;

    /// <summary>
    /// Expected are the typed line, what is shown for it and the packets. A shout needs the blank
    /// after its mark: "!a" stays ordinary speech and sends 2161, while "! a" drops the prefix and
    /// sends 61. An emote is sent between asterisks, 2A612A. The last three rows send nothing. The
    /// second field is the packet's length: 000A for 10 bytes.
    /// </summary>
    [Theory]
    [InlineData("a", "a", "03 000A 00 02B2 0003 61 00")]
    [InlineData("!a", "!a", "03 000B 00 02B2 0003 2161 00")]
    [InlineData(",a", ",a", "03 000B 00 02B2 0003 2C61 00")]
    [InlineData("! a", "[Yell]: a", "03 000A 09 0021 0003 61 00")]
    [InlineData("; a", "[Whisper]: a", "03 000A 08 0033 0003 61 00")]
    [InlineData(": a", "[Emote]: a", "03 000C 02 0021 0003 2A612A 00")]
    [InlineData("\\a", "[Guild]: a", "03 000A 0D 0044 0003 61 00")]
    [InlineData("|a", "[Alliance]: a", "03 000A 0E 0057 0003 61 00")]
    [InlineData("--a", "[VykAM]: a")]
    [InlineData("-nothing", "[Command]: nothing")]
    [InlineData("! ", "[Yell]: ")]
    public void APrefixChoosesTheModeWhetherTypedOrPasted(string line, string shown, params string[] sent)
    {
        // The line goes in once as a whole and once letter by letter with a frame after each, and
        // both ways must end the same.
        foreach (string[] pieces in (string[][])[[line], [.. line.Select(c => c.ToString())]])
        {
            Array.ForEach(pieces, Type);
            Assert.Equal(shown, Shown);

            Bench.Input.Press(SDLK_RETURN);

            AssertSent(sent);
            // Enter puts the mode and text back, which the second round relies on.
            Assert.Equal((ChatMode.Default, ""), (_chat.Mode, Shown));
        }
    }

    /// <summary>
    /// A null reply means that no line is printed. "/1 a" goes to serial 2 and keeps its digit in
    /// the text, 0031 0020 0061. "/LOOT" shows that case does not matter. A line that is no command
    /// becomes party speech for a member and a note to oneself for others.
    /// </summary>
    [Theory]
    [InlineData(true, "/a", null, "BF 000A 0006 04 0061 0000")]
    [InlineData(true, "/1 a", null, "BF 0012 0006 03 00000002 0031 0020 0061 0000")]
    [InlineData(true, "/3 a", "There is no one in that party slot.")]
    [InlineData(true, "/LOOT", null, "BF 0007 0006 06 01")]
    [InlineData(true, "/quit", null, "BF 000A 0006 02 00000001")]
    [InlineData(true, "/add", "You are not party leader.")]
    [InlineData(true, "/accept", "No one has invited you to be in a party.")]
    [InlineData(false, "/accept", null, "BF 000A 0006 08 00000002")]
    [InlineData(false, "/decline", null, "BF 000A 0006 09 00000002")]
    [InlineData(false, "/add", null, "BF 000A 0006 01 00000000")]
    [InlineData(false, "/loot", "You are not in a party.")]
    [InlineData(false, "/milk", "Note to self: milk")]
    public void PartyLinesDependOnBeingAMemberOrOnlyInvited(bool isMember, string line, string? reply, params string[] sent)
    {
        // The first packet makes a party of serials 2 and 1; the second is an invitation from 2,
        // whom accepting and declining then name.
        ReceiveParty(isMember ? "01 02 00000002 00000001" : "07 00000002");

        Say(line);

        AssertSent(sent);
        Assert.Equal(reply, _chat.Lines.SingleOrDefault());
    }

    [Fact]
    public void RecallingALineBringsItsOwnLabel()
    {
        Say("! a");
        Say("\\b");

        // Going back stops at the oldest line, so the third press repeats it. Going forward past
        // the newest empties the text but keeps the label of the last recalled line, which
        // Backspace then removes.
        Assert.Equal(
            ["[Guild]: b", "[Yell]: a", "[Yell]: a", "[Guild]: b", "[Guild]: "],
            new[] { SDLK_q, SDLK_q, SDLK_q, SDLK_w, SDLK_w }.Select(key =>
            {
                Bench.Input.Press(SDLK_LCTRL, key);
                return Shown;
            }));
        Bench.Input.Press(SDLK_BACKSPACE);
        Assert.Equal("", Shown);
    }

    [Fact]
    public void APromptTakesOneLineOrEscape()
    {
        // The eight bytes come back in the reply, which ties it to its prompt. An answer carries
        // 00000001 and Escape 00000000. The last "a" goes out as ordinary speech, so Escape has
        // used up the second prompt.
        MessageManager.PromptData = new PromptData(ConsolePrompt.ASCII, [1, 2, 3, 4, 5, 6, 7, 8]);
        Say("a");
        MessageManager.PromptData = new PromptData(ConsolePrompt.Unicode, [8, 7, 6, 5, 4, 3, 2, 1]);
        Bench.Input.Press(SDLK_ESCAPE);
        Say("a");

        AssertSent(
            "9A 0011 0102030405060708 00000001 61 00",
            "C2 0013 0807060504030201 00000000 454E55 00",
            "03 000A 00 02B2 0003 61 00");
    }

    [Fact]
    public void AHiddenLineKeepsTheKeyboardButTakesNoText()
    {
        _chat.ToggleChatVisibility();

        Say("a");

        // An empty list means that not a single packet was sent.
        AssertSent();
        Assert.True(_chat.TextBoxControl.HasKeyboardFocus);
    }

    [Fact]
    public void MessagesWithoutASpeakerShowForTenSeconds()
    {
        AddMobile(2);
        ReceiveParty("01 02 00000002 00000001");
        GameActions.Print("Welcome to the village.");
        // Ordinary speech with a speaker must not appear among the lines, whereas the guild and
        // system messages below do so despite theirs.
        GameActions.Print(Bench.Player, "over my head");
        GameActions.Print(Bench.Player, "To arms!", type: MessageType.Guild);
        GameActions.Print(Bench.Player, "A notice", type: MessageType.System);
        // Party speech from serial 2, with 0048 0069 for "Hi". The name Bea comes from the mobile
        // added above.
        ReceiveParty("04 00000002 0048 0069 0000");
        // Typed without Enter, so the line stays in the box and its label can name the party
        // member in slot 1.
        Type("/1 on my way");
        Bench.SavePicture("chat");

        Assert.Equal("[Tell] [Bea]: 1 on my way", Shown);
        // Measured while lines are on show, so drawing them again must not allocate.
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
        Bench.Advance(9000);
        Assert.Equal(["Welcome to the village.", "[Guild][Ada]: To arms!", "Ada: A notice", "[Party][Bea]: Hi"], _chat.Lines);
        // 9000 + 1000 makes the ten seconds, counted in milliseconds.
        Bench.Advance(1000);
        Assert.Empty(_chat.Lines);

        // Prints 31 lines, 0 to 30. The control keeps 30, so "0" has been pushed out and "1" is
        // the first.
        for (int i = 0; i <= 30; i++)
        {
            GameActions.Print($"{i}");
        }

        Assert.Equal((30, "1"), (_chat.Lines.Count(), _chat.Lines.First()));
    }

    /// <summary>
    /// Steps once so that the control has taken the text before the caller looks at it or sends
    /// more. Enter is left to the caller.
    /// </summary>
    private void Type(string text)
    {
        Bench.Input.Text(text);
        Bench.Step();
    }

    /// <summary>The text and Enter arrive in one frame.</summary>
    private void Say(string line)
    {
        Bench.Input.Text(line);
        Bench.Input.Press(SDLK_RETURN);
    }
}
