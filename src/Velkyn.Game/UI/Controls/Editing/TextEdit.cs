namespace Velkyn.Game.UI.Controls.Editing;

/// <summary>The caret, the selection and the editing commands of a text that a handler stores and lays out.</summary>
/// <remarks>Places are clamped as they are read, because the handler's text can shrink at any time.</remarks>
public sealed class TextEdit(ITextEditHandler handler)
{
    private readonly EditHistory _history = new();
    private readonly TextRows _rows = new(handler);

    /// <summary>The column that a run of vertical moves started from and keeps to across short rows.</summary>
    private int? _preferredX;

    public int CursorIndex
    {
        get => Clamp(field);
        set
        {
            field = value;
            _preferredX = null;
        }
    }

    /// <summary>The end of the selection that stays put; may lie after <see cref="SelectEnd"/>.</summary>
    public int SelectStart { get => Clamp(field); set; }

    public int SelectEnd { get => Clamp(field); set; }

    public bool SingleLine { get; set; }

    /// <summary>Typed characters replace the one at the caret.</summary>
    public bool InsertMode { get; set; }

    public bool HasSelection => SelectStart != SelectEnd;

    /// <summary>The ends of the selection in text order; the caret twice when nothing is selected.</summary>
    public (int Start, int End) Selection =>
        HasSelection ? (Math.Min(SelectStart, SelectEnd), Math.Max(SelectStart, SelectEnd)) : (CursorIndex, CursorIndex);

    /// <summary>Forgets the caret, the selection, insert mode and the history.</summary>
    public void Reset()
    {
        Place(0);
        InsertMode = false;
        _history.Clear();
    }

    public void Click(int x, int y) => Place(_rows.IndexAt(x, y));

    public void Drag(int x, int y) => Extend(_rows.IndexAt(x, y));

    public void InputChar(char c)
    {
        if (c == '\n' && SingleLine)
        {
            return;
        }

        (int start, int end) = Selection;
        bool overwrites = InsertMode && !HasSelection && end < handler.Length && c != '\n' && handler.Text[end] != '\n';
        Replace(start, overwrites ? end + 1 : end, c.ToString());
    }

    public void Paste(string text) => Replace(Selection.Start, Selection.End, text);

    /// <summary>Deletes the selection.</summary>
    public void Cut() => Paste(string.Empty);

    public void Delete(int start, int length) => Replace(Clamp(start), Clamp(start + length), string.Empty);

    public void Key(ControlKeys key)
    {
        ControlKeys command = key & ~ControlKeys.Shift;
        switch (command)
        {
            case ControlKeys.None:
                break;
            case ControlKeys.Delete or ControlKeys.BackSpace when HasSelection:
                Cut();
                break;
            case ControlKeys.Delete:
                Delete(CursorIndex, 1);
                break;
            case ControlKeys.BackSpace:
                Delete(CursorIndex - 1, 1);
                break;
            case ControlKeys.Undo:
                Restore(_history.Undo(Present));
                break;
            case ControlKeys.Redo:
                Restore(_history.Redo(Present));
                break;
            case ControlKeys.InsertMode:
                InsertMode = !InsertMode;
                break;
            default:
                Move(command, selects: command != key);
                break;
        }
    }

    private EditHistory.Step Present => new(handler.Text, CursorIndex);

    private void Move(ControlKeys command, bool selects)
    {
        if (SingleLine)
        {
            command = OnOneLine(command);
        }

        int from = selects && HasSelection ? SelectEnd : CursorIndex;
        int? column = command is ControlKeys.Up or ControlKeys.Down ? _preferredX ?? _rows.XOf(from) : null;
        int to = Clamp(command switch
        {
            ControlKeys.Left => HasSelection && !selects ? Selection.Start : from - 1,
            ControlKeys.Right => HasSelection && !selects ? Selection.End : from + 1,
            ControlKeys.Up => _rows.Above(from, column.GetValueOrDefault()),
            ControlKeys.Down => _rows.Below(from, column.GetValueOrDefault()),
            ControlKeys.LineStart => _rows.StartOfRow(from),
            ControlKeys.LineEnd => _rows.EndOfRow(from),
            ControlKeys.TextStart => 0,
            ControlKeys.TextEnd => handler.Length,
            ControlKeys.WordLeft => NextWordStart(from, -1),
            ControlKeys.WordRight => NextWordStart(from, +1),
            _ => from,
        });

        if (selects)
        {
            Extend(to);
        }
        else
        {
            Place(to);
        }

        _preferredX = column;
    }

    private static ControlKeys OnOneLine(ControlKeys command) => command switch
    {
        ControlKeys.Up => ControlKeys.Left,
        ControlKeys.Down => ControlKeys.Right,
        ControlKeys.LineStart => ControlKeys.TextStart,
        ControlKeys.LineEnd => ControlKeys.TextEnd,
        _ => command,
    };

    private int NextWordStart(int from, int direction)
    {
        string text = handler.Text;
        int i = from + direction;
        while (i > 0 && i < text.Length && (char.IsWhiteSpace(text[i]) || !char.IsWhiteSpace(text[i - 1])))
        {
            i += direction;
        }

        return i;
    }

    private void Place(int index) => CursorIndex = SelectStart = SelectEnd = index;

    private void Extend(int index)
    {
        if (!HasSelection)
        {
            SelectStart = CursorIndex;
        }

        CursorIndex = SelectEnd = index;
    }

    private void Replace(int start, int end, string inserted)
    {
        if (start < end || inserted.Length > 0)
        {
            _history.Record(Present);
            string text = handler.Text;
            Restore(new(string.Concat(text.AsSpan(0, start), inserted, text.AsSpan(end)), start + inserted.Length));
        }
    }

    private void Restore(EditHistory.Step? step)
    {
        if (step is var (text, cursor))
        {
            // The caret goes first, so that whoever hears of the new text finds it in place.
            Place(cursor);
            handler.Text = text;
            Place(CursorIndex);
        }
    }

    private int Clamp(int index) => Math.Clamp(index, 0, handler.Length);
}
