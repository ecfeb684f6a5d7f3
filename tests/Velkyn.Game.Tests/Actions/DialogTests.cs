/*
 * Exercises the dialogs: the client's own boxes, the shard's text entry, the hue picker, the popup
 * menu and the tip window. Tests open a gump on the bench, drive it with clicks and keys, then
 * compare the callback's answers or the packets in hexadecimal. AssertSent and TakeSent also empty
 * the record of sent packets, so a later check sees only what came after. WindowBench.Find reaches
 * controls inside a gump that have no accessor of their own.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Actions;

public sealed class DialogTests : ActionTest
{
    /// <summary>
    /// Menu entries need a text number, but no check here depends on which text it gives.
    /// </summary>
    private const int AnyText = 3000050;

    [Fact]
    public void TheClientsDialogsAnswerOnlyThroughTheirButtons()
    {
        List<object> answers = [];
        MessageBoxGump box =
            Bench.Open(new MessageBoxGump(250, 150, "Connection lost", ok => answers.Add(ok), hasBackground: true));
        Bench.SavePicture("message-box");
        Bench.Click(box, PointerButton.Right);
        // The right click neither closes nor moves the box. 275 and 225 centre a box of 250 by 150
        // in a window of 800 by 600.
        Assert.Equal((275, 225, false), (box.X, box.Y, box.IsDisposed));
        Bench.ClickButton(box, 0);

        EntryDialog entry = Bench.Open(new EntryDialog(250, 150, "Macro name:", answers.Add));
        Bench.Input.Type("heal");
        Bench.SavePicture("entry");
        Bench.ClickButton(entry, 0);

        QuestionGump question = Bench.Open(new QuestionGump("This may flag\nyou criminal!", yes => answers.Add(yes)));
        Bench.SavePicture("question");
        Bench.Click(question, PointerButton.Right);

        // The question was closed by the right click without calling its callback, so only the
        // first two dialogs have left an answer.
        Assert.Equal([true, "heal"], answers);
        Assert.False(UIManager.IsModalControlOpen());
    }

    /// <summary>
    /// The byte before the text length is 01 for button 0 and 00 for button 1. The length counts
    /// the closing zero, so "a1" gives 0003 and an empty text 0001. Variant 2 takes digits only: of
    /// "a1234" the letter is refused, and the 4 goes beyond the limit of 3 characters, which leaves
    /// 313233.
    /// </summary>
    [Theory]
    [InlineData(1, "a1", 0, "AC 000F 00000007 09 00 01 0003 6131 00")]
    [InlineData(2, "a1234", 0, "AC 0010 00000007 09 00 01 0004 313233 00")]
    [InlineData(1, "", 1, "AC 000D 00000007 09 00 00 0001 00")]
    public void TheShardsTextEntrySendsWhatItAccepted(byte variant, string typed, int button, string reply)
    {
        var dialog =
            Bench.Open(new TextEntryDialogGump(7, 143, 172, variant, 3, "How many?", "At most 999", buttonid: 9, parentid: 4));

        foreach (char c in typed)
        {
            // Typing one character at a time makes each its own input, so a refused one cannot
            // take its neighbours with it.
            Bench.Input.Type(c.ToString());
        }

        Bench.SavePicture($"text-entry-{variant}");
        Bench.ClickButton(dialog, button);

        AssertSent(reply);
        Assert.True(dialog.IsDisposed);
    }

    [Fact]
    public void TheShardsTextEntryLeavesTheKeyboardWithTheChatLineAndAnswersOnlyThroughItsButtons()
    {
        SystemChatControl chat = Bench.OpenChatLine();
        Bench.Step();
        var dialog =
            Bench.Open(new TextEntryDialogGump(7, 143, 172, 1, 20, "Your motto", "In a few words", buttonid: 9, parentid: 4));
        StbTextBox entry = WindowBench.Find<StbTextBox>(dialog).Single();

        // A shard that opens dialog after dialog must not keep the player from typing in the chat line.
        Bench.Input.Type("hi");
        Assert.Equal(("hi", ""), (chat.TextBoxControl.Text, entry.Text));

        // Only this click moves the keyboard to the entry; opening the dialog did not.
        Bench.Click(entry);
        Bench.Input.Type("ok");
        // Drops whatever was sent so far, so that the next check speaks of the Return key alone.
        Bench.TakeSent();
        Bench.Input.Press(Platform.Input.SDL_Keycode.SDLK_RETURN);
        Assert.Empty(Bench.TakeSent());
        Assert.False(dialog.IsDisposed);

        Bench.ClickButton(dialog, 0);
        AssertSent("AC 000F 00000007 09 00 01 0003 6F6B 00");
        // The unsent "hi" is still there, so Return did not reach the chat line either.
        Assert.Equal("hi", chat.TextBoxControl.Text);
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(0x4000_0001u, "95 40000001 0FAB 0003")]
    public void TheHuePickerAnswersTheShardOnlyForADyeTub(uint serial, params string[] sent)
    {
        ushort picked = 0;
        ColorPickerGump picker = Bench.Open(new ColorPickerGump(serial, 0x0FAB, 100, 100, hue => picked = hue));
        Bench.SavePicture("hue-picker");

        Bench.ClickButton(picker, 0);

        // With serial 0 the expected list is empty: the callback still gets hue 3, but no packet
        // goes out.
        AssertSent(sent);
        Assert.Equal(3, picked);
    }

    [Fact]
    public void EntriesBehindTheArrowHangOutOfTheMenuButStillAnswer()
    {
        // The second value is what an entry sends back, as 13 becomes 000D below. The 2 in the
        // third entry marks the arrow.
        PopupMenuItem[] items =
        [
            new(AnyText, 10, 902, 0, 0),
            new(AnyText, 11, 0xFFFF, 0x03E0, 0),
            new(AnyText, 12, 0xFFFF, 0, 2),
            new(AnyText, 13, 0xFFFF, 0, 0),
        ];
        PopupMenuGump menu = Bench.Open(new PopupMenuGump(new PopupMenuData(2, items)), 300, 250);
        Bench.SavePicture("popup");
        HitBox[] entries = [.. WindowBench.Find<HitBox>(menu)];
        // The background ends 30 below the top of the third entry, so the fourth lies outside it
        // and has to take its click there.
        Assert.Equal(entries[2].Y + 30, WindowBench.Find<ResizePic>(menu).Single().Height);

        Bench.Click(entries[3]);

        AssertSent("BF 000B 0015 00000002 000D");
        // A menu without entries disposes of itself while it is being constructed.
        Assert.True(menu.IsDisposed && new PopupMenuGump(new PopupMenuData(2, [])).IsDisposed);
    }

    [Fact]
    public void TipsAreLeafedThroughAndOutliveANotice()
    {
        string first = string.Concat(Enumerable.Repeat("Hold the right button to walk towards the pointer. ", 12));
        TipNoticeGump tips = Bench.Open(new TipNoticeGump(0, first), 100, 150);
        tips.AddTip(7, first);
        tips.AddTip(3, "second");
        TipNoticeGump notice = Bench.Open(new TipNoticeGump(1, "The bridge is closed.\nTake the ferry."), 410, 150);
        Bench.SavePicture("tips");
        notice.Dispose();
        Button previous = Arrow(2508), next = Arrow(2509);

        // Opening and disposing of the notice has left the shared Tips reference alone; only
        // disposing of the tip window clears it.
        Assert.Same(tips, TipNoticeGump.Tips);
        // The second click on next still shows "second", so the arrows stop at the last tip
        // instead of going round.
        Assert.Equal([first, "second", "second", first], new[] { previous, next, next, previous }.Select(arrow =>
        {
            Bench.Click(arrow);
            return WindowBench.Find<StbTextBox>(tips).Single().Text;
        }));
        tips.Dispose();
        Assert.Null(TipNoticeGump.Tips);

        Button Arrow(int art) => WindowBench.Find<Button>(tips).Single(button => button.ButtonGraphicNormal == art);
    }

    [Fact]
    public void TheTipsKeptAreBoundedAndTheFirstReceivedGoFirst()
    {
        TipNoticeGump tips = Bench.Open(new TipNoticeGump(0, "tip 0"), 100, 150);
        for (uint tip = 0; tip < TipNoticeGump.MostTips + 10; tip++)
        {
            tips.AddTip(tip, $"tip {tip}");
        }

        // This number is already kept, so its text is replaced. Were it added as a new tip, one
        // more would be dropped and page 0 would show "tip 11".
        tips.AddTip(TipNoticeGump.MostTips + 9, "renewed");
        tips.SetPage(0);
        Assert.Equal("tip 10", WindowBench.Find<StbTextBox>(tips).Single().Text);
        tips.SetPage(TipNoticeGump.MostTips - 1);
        Assert.Equal("renewed", WindowBench.Find<StbTextBox>(tips).Single().Text);
        // One page past the last is out of range and leaves the last tip on show.
        tips.SetPage(TipNoticeGump.MostTips);
        Assert.Equal("renewed", WindowBench.Find<StbTextBox>(tips).Single().Text);
        tips.Dispose();
    }
}
