/*
 * Checks the script editor's colouring, its menu of command usages and its pasting, through a real
 * control in a bench window. The static constructor registers three made-up names in the shared
 * Interpreter once, before the first test; the instance constructor then opens the window and
 * clicks the editor, so typed keys reach it. Colour tests turn the rectangles kept per hue back
 * into characters with CoveredTexts and Inside, while menu tests read UIManager.ContextMenu
 * through MenuTexts.
 */
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window.Editor;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Gumps;
using Velkyn.IO.Resources.Writing;
using Velkyn.IO.Text;
using Velkyn.Platform;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window.Editor;

public sealed class ScriptTextBoxTests : IDisposable
{
    private const byte Font = 1;
    private const string SayUsage = "qxsay ('text') [color]";
    private const string SailUsage = "qxsail (direction)";
    private const string DeadUsage = "qxdead [serial]";

    private readonly WindowBench _bench = new(640, 480);
    private readonly Gump _window = new(0, 0) { Bounds = new Rectangle(20, 20, 420, 300), WantUpdateSize = false };
    private readonly ScriptTextBox _editor = new(Font, 400) { X = 10, Y = 10 };

    static ScriptTextBoxTests()
    {
        // Names no script knows, so that the real tables keep theirs.
        Interpreter.RegisterCommandHandler("qxsay", static (_, _, _, _) => true, SayUsage);
        Interpreter.RegisterCommandHandler("qxsail", static (_, _, _, _) => true, SailUsage);
        Interpreter.RegisterExpressionHandler<bool>("qxdead", static (_, _, _) => false, DeadUsage);
    }

    public ScriptTextBoxTests()
    {
        _editor.Height = 200;
        _window.Add(_editor);
        _bench.Open(_window, 20, 20);
        _bench.Click(_editor);
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Rows give a script, one hue and the texts it must cover, in order, so a script with several
    /// hues takes several rows. An unclosed quote and an empty '' yield no piece in the string hue,
    /// a lone '/' after a word takes the comment hue, and '#' starts no comment: the 'if' behind it
    /// is still coloured.
    /// </summary>
    public static TheoryData<string, ushort, string[]> Colouring => new()
    {
        { "if not qxdead // a note", 90, ["if", "not"] },
        { "if not qxdead // a note", 144, ["qxdead"] },
        { "if not qxdead // a note", 900, ["// a note"] },
        { "qxsay 'hello there'", 35, ["qxsay"] },
        { "qxsay 'hello there'", 63, ["'hello there'"] },
        { "qxsay 'hello there", 63, [] },
        { "qxsay ''", 63, [] },
        { "@qxsay!", 35, ["@qxsay!"] },
        { "qxsay/qxsail", 35, ["qxsay", "qxsail"] },
        { "a/", 900, ["/"] },
        { "# if", 900, [] },
        { "# if", 90, ["if"] },
        { "while zq9\n  qxsay \"hi\"\n// end", 35, ["qxsay"] },
        { "while zq9\n  qxsay \"hi\"\n// end", 63, ["\"hi\""] },
        { "while zq9\n  qxsay \"hi\"\n// end", 900, ["// end"] },
    };

    [Theory]
    [MemberData(nameof(Colouring))]
    public void EachWordStringAndCommentIsColouredInItsHue(string script, ushort hue, string[] coloured)
    {
        _editor.SetText(script);

        Assert.Equal(coloured, CoveredTexts(script, hue));
    }

    /// <summary>
    /// Two typed characters are needed: 'q' offers nothing, 'qx' all three. The two commands come
    /// in the order they were registered, and the expression follows them.
    /// </summary>
    [Theory]
    [InlineData("qx", new[] { SayUsage, SailUsage, DeadUsage })]
    [InlineData("qxsa", new[] { SayUsage, SailUsage })]
    [InlineData("if qxsay", new[] { SayUsage })]
    [InlineData("q", new string[0])]
    [InlineData("@qx", new string[0])]
    public void TypingTheStartOfANameOffersTheUsageOfEveryCommandThenExpressionItBegins(string typed, string[] offered)
    {
        _bench.Input.Type(typed);

        Assert.Equal(offered, MenuTexts());
        Assert.True(_editor.HasKeyboardFocus);
    }

    [Fact]
    public void TheStartOfANameTypedBeforeTheRestOfAWordOffersNothing()
    {
        // Leaves the caret at 2 in 'qxsay' with 'say' still behind it, so the word being typed
        // does not end at the caret.
        _bench.Input.Type("say");
        _bench.Input.Press(SDLK_HOME);
        _bench.Input.Type("qx");

        Assert.Equal("qxsay", _editor.Text);
        Assert.Empty(MenuTexts());
    }

    [Fact]
    public void AMacroShownByTheProgramOffersNothing()
    {
        // Without the focus the change counts as the program's and not as typing, so 'qx' opens no
        // menu here though it does when typed.
        UIManager.KeyboardFocusControl = null;
        _editor.SetText("qx");

        Assert.Empty(MenuTexts());
    }

    [Fact]
    public void ChoosingAnOfferReplacesTheWordKeepsTheSpaceAndPutsTheCaretAtTheEnd()
    {
        // The trailing space is part of the case: the offer is still open after it, and choosing
        // replaces 'qxsay' but leaves the space behind the usage.
        _bench.Input.Type("qxsay ");
        Control entry = WindowBench.Find<Label>(UIManager.ContextMenu!).Single(label => label.Text == SayUsage);
        _bench.Click(entry);

        Assert.Equal(SayUsage + " ", _editor.Text);
        Assert.Equal(_editor.Text.Length, _editor.CaretIndex);
        Assert.Empty(MenuTexts());
    }

    [Fact]
    public void TheOfferOpensBelowTheCaretAndTheEditorKeepsTheKeys()
    {
        _bench.Input.Type("qxsa");
        Control menu = UIManager.ContextMenu!;
        // Measured with the same font, style and width, 400 less 28, as in Inside; if the editor's
        // layout changes, both must change with it.
        Point caret = FontsLoader.Instance.GetCaretPosUnicode(Font, "qxsa", 4, 400 - 28, TEXT_ALIGN_TYPE.TS_LEFT, FontStyle.BlackBorder);

        Assert.Equal(_editor.ScreenCoordinateX + caret.X, menu.X);
        Assert.True(menu.Y > _editor.ScreenCoordinateY + caret.Y);

        _bench.Input.Type("i");
        Assert.Equal("qxsai", _editor.Text);
        Assert.Equal([SailUsage], MenuTexts());
    }

    [Fact]
    public void TheRecorderPastesAtTheCaret()
    {
        _editor.SetText("qxsay 'a'");
        _editor.CaretIndex = 0;

        _editor.Paste("qxsail 1\n");

        Assert.Equal("qxsail 1\nqxsay 'a'", _editor.Text);
    }

    [Fact]
    public void UnknownWordsNumbersAndSerialsKeepTheEditorsHueAndNoPieceOfTheTextBeforeStays()
    {
        _editor.SetText("qxsay 'a' // b");
        _editor.SetText("zq9/zq8 12 0x4001");

        // Hues may stay as keys with empty lists, so the lists are checked and not the number of
        // keys.
        Assert.All(_editor.HuedText.Values, Assert.Empty);
    }

    private static string[] MenuTexts() => UIManager.ContextMenu is { IsDisposed: false } menu
        ? WindowBench.Texts(menu)
        : [];

    /// <summary>The runs of characters that the pieces of a hue cover, read back through the font's own caret places.</summary>
    private string[] CoveredTexts(string script, ushort hue)
    {
        if (!_editor.HuedText.TryGetValue(hue, out List<Rectangle>? pieces))
        {
            return [];
        }

        return
        [
            .. pieces.Select(piece => string.Concat(
                Enumerable.Range(0, script.Length).Where(i => Inside(script, i, piece)).Select(i => script[i]))),
        ];
    }

    private static bool Inside(string script, int i, Rectangle piece)
    {
        if (script[i] == '\n')
        {
            return false;
        }

        Point caret = FontsLoader.Instance.GetCaretPosUnicode(Font, script, i, 400 - 28, TEXT_ALIGN_TYPE.TS_LEFT, FontStyle.BlackBorder);
        int width = FontsLoader.Instance.GetCharWidthUnicode(Font, script[i]);
        // Pieces sit 2 below the caret's line. A character counts when it fits whole: in a piece
        // from 10 with width 30, one at 32 that is 8 wide ends at 40 and is in, one 9 wide is out.
        return caret.Y + 2 == piece.Y && caret.X >= piece.X && caret.X + width <= piece.X + piece.Width;
    }
}
