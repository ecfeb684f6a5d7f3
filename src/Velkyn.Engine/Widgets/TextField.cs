/*
 * Connects pointer, keyboard, clipboard and on-screen keyboard to a LineEditor, which holds the
 * text, caret and selection. Input handlers change the editor and note the time, which restarts
 * the caret's blinking. ArrangeChildren then takes over the result of a closed on-screen keyboard
 * and scrolls sideways to keep the caret in view. Draw, and the mapping from a pointer to a
 * character, both rely on that scroll.
 */
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;

namespace Velkyn.Engine.Widgets;

/// <summary>An editable line of text with a caret, a selection and the clipboard.</summary>
public sealed class TextField : Widget
{
    private const float SidePadding = 10;
    private const float CaretHeight = 18;
    private const double DoubleClickSeconds = 0.35;

    private readonly LineEditor _editor = new();
    /// <summary>
    /// How far the text is shifted to the left, in layout units; 0 shows its start.
    /// </summary>
    private float _scroll;
    private double _lastActivity;
    /// <summary>
    /// Starts at minus infinity so that the first press cannot pass for the second of a double
    /// click.
    /// </summary>
    private double _lastPress = double.NegativeInfinity;
    /// <summary>
    /// Set from a press on a mobile device until ArrangeChildren finds the keyboard no longer
    /// visible.
    /// </summary>
    private TouchScreenKeyboard? _keyboard;

    public string Text
    {
        get => _editor.Text;
        set => _editor.Reset(value);
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Hint { get; init; } = "";

    protected internal override bool TakesPointer => true;

    protected internal override bool TakesFocus => true;

    private Box Inside => Bounds.Inset(SidePadding, 0);

    public override float Measure(float width) => Theme.ControlHeight;

    public void SelectAll() => _editor.SelectAll();

    protected internal override void OnTabbedTo()
    {
        base.OnTabbedTo();
        _lastActivity = Application.ElapsedTime;
        SelectAll();
    }

    protected internal override void OnPointerDown(PointerEvent press)
    {
        int index = IndexAt(press.Position.X);
        // A double click needs the second press to land where the caret already is, as well as
        // soon enough.
        if (index == _editor.Caret && Application.ElapsedTime - _lastPress < DoubleClickSeconds)
        {
            SelectAll();
        }
        else
        {
            // Shift keeps the anchor, so the selection stretches from there to the press.
            _editor.MoveTo(index, select: (EngineInput.Modifiers & KeyModifiers.Shift) != 0);
        }

        _lastActivity = _lastPress = Application.ElapsedTime;
        if (Application.Device.IsMobile)
        {
            _keyboard = TouchScreenKeyboard.Open(Text);
        }
    }

    protected internal override void OnDrag(PointerEvent drag) => _editor.MoveTo(IndexAt(drag.Position.X), select: true);

    protected internal override void OnText(string text)
    {
        _lastActivity = Application.ElapsedTime;
        _editor.Insert(text);
    }

    protected internal override bool OnKey(InputEvent key)
    {
        _lastActivity = Application.ElapsedTime;
        bool select = (key.Modifiers & KeyModifiers.Shift) != 0;

        // AltGr, with which many layouts type letters, arrives as Ctrl and Alt together.
        bool command = (key.Modifiers & (KeyModifiers.Ctrl | KeyModifiers.Gui)) != 0 && (key.Modifiers & KeyModifiers.Alt) == 0;
        switch (key.Key)
        {
            case KeyCode.Left or KeyCode.Right:
                // With the command modifier held, Left and Right go by words, and Backspace and
                // Delete below erase by words.
                _editor.Step(key.Key == KeyCode.Left ? -1 : 1, command, select);
                return true;
            case KeyCode.Home or KeyCode.End:
                _editor.MoveTo(key.Key == KeyCode.Home ? 0 : Text.Length, select);
                return true;
            case KeyCode.Backspace or KeyCode.Delete:
                _editor.Erase(key.Key == KeyCode.Backspace ? -1 : 1, command);
                return true;
            default:
                // Ordinary letters return false here; their characters come in through OnText.
                return command && RunShortcut(key.Key);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        painter.FillRounded(Bounds, Theme.Sunken);
        painter.Outline(Bounds, IsFocused ? Theme.Accent : Theme.Line.Toward(Theme.Muted, IsHovered ? 0.4f : 0));
        if (Text.Length == 0)
        {
            painter.Text(Hint, Inside, Theme.Body, Theme.Muted.WithAlpha(0.55f));
        }

        using Painter.ClipScope clip = painter.Clip(Inside.Inset(-2, 0));
        if (IsFocused)
        {
            painter.Fill(Between(_editor.SelectionStart, _editor.SelectionEnd), Theme.Accent.WithAlpha(0.35f));
        }

        // The open right edge keeps Painter.Text from shortening a long text with an ellipsis; the
        // clip cuts it off instead.
        painter.Text(Text, Between(0, Text.Length) with { Right = float.MaxValue }, Theme.Body, Theme.Text);
        // The caret shows for the first 0.6 of each second since the last activity, so it stays
        // visible while the user types.
        if (IsFocused && (Application.ElapsedTime - _lastActivity) % 1 < 0.6)
        {
            // The span from the caret to itself has no width, so it is widened by half a unit on
            // both sides.
            painter.Fill(Between(_editor.Caret, _editor.Caret).Inset(-0.5f, 0), Theme.Text);
        }
    }

    protected override void ArrangeChildren()
    {
        // Polled here, as the field subscribes to no event of the keyboard. A closing other than
        // Done keeps the text the field already had.
        if (_keyboard is { Status: not TouchScreenKeyboardStatus.Visible } closed)
        {
            Text = closed.Status == TouchScreenKeyboardStatus.Done ? closed.Text : Text;
            _keyboard = null;
        }

        // Without focus the caret counts as 0, which scrolls the field back to its start.
        float caret = IsFocused ? OffsetOf(_editor.Caret) : 0;
        // Moves no further than needed. In a field 100 wide, a caret at 130 raises the scroll from
        // 0 to 30; moving the caret back to 20 then lowers it to 20.
        _scroll = MathF.Min(MathF.Max(_scroll, caret - Inside.Width), caret);
        // After a deletion, pulls the text back so that no gap opens at the right; a text that
        // fits has scroll 0.
        _scroll = MathF.Max(MathF.Min(_scroll, OffsetOf(Text.Length) - Inside.Width), 0);
    }

    private bool RunShortcut(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.A:
                SelectAll();
                return true;
            case KeyCode.C or KeyCode.X when _editor.HasSelection:
                // Cutting erases the selection only once the clipboard has accepted it, so a
                // failure loses nothing.
                if (Clipboard.SetText(_editor.Selection) && key == KeyCode.X)
                {
                    _editor.Insert("");
                }

                return true;
            // An empty clipboard falls through to the default, so the selection is not replaced by
            // nothing.
            case KeyCode.V when Clipboard.GetText() is { Length: > 0 } pasted:
                _editor.Insert(pasted);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Distance from the start of the text, before the scroll is taken off.
    /// </summary>
    private float OffsetOf(int index) => Theme.Body.Measure(Text.AsSpan(0, index));

    /// <summary>The boundary between characters that is nearest to a place, judged by a letter of average width.</summary>
    private int IndexAt(float x) => Theme.Body.Fit(Text, x - Inside.Left + _scroll + (Theme.Body.Size / 4));

    /// <summary>
    /// The box from one character index to another at the current scroll, as high as the caret; it
    /// may reach outside the field, so Draw clips.
    /// </summary>
    private Box Between(int start, int end)
    {
        float origin = Inside.Left - _scroll;
        float top = Bounds.Center.Y - (CaretHeight / 2);
        return new Box(origin + OffsetOf(start), top, origin + OffsetOf(end), top + CaretHeight);
    }
}
