/*
 * Holds the editing state behind a text field, apart from any drawing or input. The selection is
 * the span between a fixed anchor and the moving caret, and the two coincide when nothing is
 * selected. Changes to the text after a Reset go through Insert, with Erase first selecting what
 * it is to remove.
 */
namespace Velkyn.Engine.Widgets;

/// <summary>One line of text with a caret and a selection.</summary>
internal sealed class LineEditor
{
    private const int LongestText = 2048;

    /// <summary>
    /// The end of the selection that stays put while the caret moves; it may lie on either side of
    /// the caret.
    /// </summary>
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(_anchor, Caret);

    public int SelectionEnd => Math.Max(_anchor, Caret);

    public bool HasSelection => _anchor != Caret;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        _anchor = select ? _anchor : index;
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    /// <summary>Moves by a character or a word; a plain step out of a selection ends at its edge.</summary>
    public void Step(int direction, bool byWord, bool select)
    {
        int edge = direction < 0 ? SelectionStart : SelectionEnd;
        MoveTo(HasSelection && !select && !byWord ? edge : Neighbour(direction, byWord), select);
    }

    public void Erase(int direction, bool byWord)
    {
        // With a selection, either direction removes just that. Without one, the step selects the
        // neighbouring character or word; at the end of the text it selects nothing and the text
        // stays as it was.
        if (!HasSelection)
        {
            Step(direction, byWord, select: true);
        }

        Insert("");
    }

    /// <summary>Replaces the selection, leaving out line breaks and other control characters.</summary>
    public void Insert(string text)
    {
        int start = SelectionStart;
        string kept = Text.Remove(start, SelectionEnd - start);
        // What does not fit within the longest length is dropped from the end of the added text.
        string added = string.Concat(text.Where(c => !char.IsControl(c)).Take(LongestText - kept.Length));
        Text = kept.Insert(start, added);
        MoveTo(start + added.Length, select: false);
    }

    private int Neighbour(int direction, bool byWord)
    {
        int index = Caret;
        // Steps at least once, then on past the second half of a surrogate pair, which must not be
        // split, and in word mode to the next word start. In "foo bar" a word step from 0 to the
        // right, or from 7 to the left, stops at 4. The test for index > 0 also keeps StartsWord
        // from reading before the text.
        do
        {
            index = Math.Clamp(index + direction, 0, Text.Length);
        }
        while (index > 0 && index < Text.Length && (char.IsLowSurrogate(Text[index]) || (byWord && !StartsWord(index))));

        return index;
    }

    private bool StartsWord(int index) => char.IsLetterOrDigit(Text[index]) && !char.IsLetterOrDigit(Text[index - 1]);
}
