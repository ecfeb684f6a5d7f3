using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Scripting;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.IO.Text;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.Assistant.Window.Editor;

/// <summary>
/// The macro editor: a multi-line text box that colours reserved words, commands, expressions, strings and comments, and
/// offers the usage texts of the commands and expressions that the word at the caret begins.
/// </summary>
public sealed partial class ScriptTextBox : StbTextBox, IScriptEditor
{
    public const ushort TextHue = 1153;

    private const int TextMargin = 28;
    private const int BoxMargin = 14;
    private const int StartHeight = 40;

    private readonly ScriptFileParser _parser = new();
    private readonly Dictionary<ushort, List<Rectangle>> _huedText = [];
    private ContextMenuControl? _menu;

    public ScriptTextBox(byte font, int width)
        : base(font, ProfileBounds.MostMacroLength, width - TextMargin, isunicode: true, FontStyle.BlackBorder, TextHue)
    {
        Height = StartHeight;
        Width = width - BoxMargin;
        Multiline = true;
    }

    /// <summary>The pieces of the text to draw again in a hue, by hue, from the last change of the text.</summary>
    public IReadOnlyDictionary<ushort, List<Rectangle>> HuedText => _huedText;

    /// <summary>The top of the caret's line in the editor's own coordinates, and the line's height.</summary>
    public (int Top, int Height) CaretLine => (CaretScreenPosition.Y, RendererCaret?.Height ?? 0);

    /// <summary>
    /// A recorded line goes in at the caret, whole or not at all: a line cut at the editor's bound would play as another
    /// command. A disposed editor takes nothing.
    /// </summary>
    public void Paste(string text)
    {
        if (!IsDisposed && Length + text.Length <= ProfileBounds.MostMacroLength)
        {
            AppendText(text);
        }
    }

    /// <summary>
    /// Whether the editor shows that script unchanged: whole, or, for a longer one from an older profile, as much of it as
    /// the editor takes. Such a script keeps its tail until the player edits what is shown.
    /// </summary>
    public bool Shows(string? script) => Text == StringHelper.CutTo(script ?? string.Empty, ProfileBounds.MostMacroLength);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        using var clip = new ClipScope(batcher, x, y, Width, Height);
        if (clip.IsEmpty || RendererText is not { } text)
        {
            return true;
        }

        DrawSelection(batcher, x, y);
        text.Draw(batcher, x, y);
        foreach ((ushort hue, List<Rectangle> pieces) in _huedText)
        {
            foreach (Rectangle r in pieces)
            {
                text.Draw(batcher, x + r.X, y + r.Y, r.X, r.Y, r.Width, r.Height, hue);
            }
        }

        DrawCaret(batcher, x, y);
        return true;
    }

    protected override void OnTextChanged()
    {
        base.OnTextChanged();
        CloseCompletion();
        Interpreter.CmdArgs.Clear();
        if (RendererText is { } text)
        {
            // Suggestions are for what the player types, not for a macro the page shows.
            bool offer = IsEditable && HasKeyboardFocus;
            _parser.Parse(Text, CaretIndex, text, _huedText, offer);
        }

        if (Interpreter.CmdArgs.Count > 0)
        {
            BuildContextMenu();
        }
    }

    protected override void OnDisposed()
    {
        CloseCompletion();
        base.OnDisposed();
    }

    /// <summary>Offers the gathered usage texts in a menu at the caret; choosing one replaces the word before it.</summary>
    private void BuildContextMenu()
    {
        int end = _parser.CaretIdx;
        string text = Text;
        if (end < 0 || end >= text.Length)
        {
            return;
        }

        int start = end;
        while (start > 0 && text[start - 1] is not (' ' or '\n'))
        {
            start--;
        }

        int length = end - start + 1;
        _menu = new ContextMenuControl();
        foreach (string usage in Interpreter.CmdArgs)
        {
            _menu.Add(usage, () => OnContextClicked(usage, start, length), canBeSelected: true);
        }

        _menu.Show(CompletionPlace());
    }

    /// <summary>Just below the caret's line, so that the menu covers none of the word being completed.</summary>
    private Point CompletionPlace()
    {
        int lineHeight = RendererCaret?.Height ?? 0;
        return new Point(ScreenCoordinateX + CaretScreenPosition.X, ScreenCoordinateY + CaretScreenPosition.Y + lineHeight);
    }

    private void OnContextClicked(string usage, int start, int length)
    {
        _menu = null;
        string text = Text;
        if (start + length <= text.Length)
        {
            SetText(text.Remove(start, length).Insert(start, usage));
        }
    }

    private void CloseCompletion()
    {
        if (_menu is { } menu)
        {
            _menu = null;
            menu.Dispose();
        }
    }
}
