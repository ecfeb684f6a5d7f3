/*
 * Paints the two facing pages of the open spread row by row: the selection first, then the text
 * over it, then the caret. Row texts are rendered again only when the gump's active page differs
 * from _renderedSpread, so other frames reuse the same slots. The first half of the slots belongs
 * to the left page and the second half to the right one; RowInSlot turns a slot into a row of the
 * whole text.
 */
namespace Velkyn.Game.UI.Gumps.Reading;

// The rows of the open spread, the selection and the caret.
public sealed partial class StbPageTextBox
{
    private readonly RenderedText?[] _renderedRows = new RenderedText?[2 * BookPages.RowsPerPage];

    /// <summary>The spread whose rows are rendered; 0 after the text has changed.</summary>
    private int _renderedSpread;

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (_renderedSpread != _gump.ActivePage)
        {
            RenderSpread();
        }

        // Without focus the caret row is -1, which no row equals, so no caret is drawn.
        int caretRow = HasKeyboardFocus ? RowOf(CaretIndex) : -1;
        for (int slot = 0; slot < _renderedRows.Length; slot++)
        {
            if (RowInSlot(slot) is not { } row)
            {
                continue;
            }

            int left = x + PageX(row / BookPages.RowsPerPage);
            int top = y + (row % BookPages.RowsPerPage * RowHeight);
            DrawSelection(batcher, row, left, top);
            _renderedRows[slot]?.Draw(batcher, left, top);
            if (row == caretRow)
            {
                RendererCaret?.Draw(batcher, left + XInRow(row, CaretIndex), top);
            }
        }

        return true;
    }

    protected override void OnDisposed()
    {
        foreach (RenderedText? row in _renderedRows)
        {
            row?.Destroy();
        }

        Array.Clear(_renderedRows);
        base.OnDisposed();
    }

    /// <summary>
    /// On the first spread LeftPage is -1, so the left slots give negative rows and stay empty,
    /// while slot RowsPerPage gives row 0.
    /// </summary>
    private int? RowInSlot(int slot)
    {
        int row = (LeftPage * BookPages.RowsPerPage) + slot;
        return row >= 0 && row < Math.Min(_rowStarts.Count, _pages.Lines.Length) ? row : null;
    }

    private void RenderSpread()
    {
        _renderedSpread = _gump.ActivePage;
        for (int slot = 0; slot < _renderedRows.Length; slot++)
        {
            // Each slot creates its rendered text once and then only changes its content. A slot
            // without a row is set to "" so that it does not keep a row of the spread shown
            // before.
            RenderedText rendered = _renderedRows[slot] ??=
                RenderedText.Create("", InkHue, _pages.Font.Number, _pages.Font.IsUnicode);
            rendered.Text = RowInSlot(slot) is { } row ? RowText(row).TrimEnd().ToString() : "";
        }
    }

    private void DrawSelection(VelkynBatcher2D batcher, int row, int x, int y)
    {
        (int left, int right) = (XInRow(row, Stb.Selection.Start), XInRow(row, Stb.Selection.End));
        if (left < right)
        {
            batcher.Fill(SelectionColor, x + left, y + 1, right - left, RowHeight, HueVector.Plain(SelectionTransparency));
        }
    }

    /// <summary>
    /// The clamp puts an index before the row at its left edge and one after it at its end. For a
    /// row of 10 characters starting at 40, a selection from 45 to 60 covers characters 5 to 10; a
    /// row outside the selection gets two equal edges and no fill.
    /// </summary>
    private int XInRow(int row, int index)
    {
        ReadOnlySpan<char> text = RowText(row);
        return _pages.Font.WidthOf(text[..Math.Clamp(index - _rowStarts[row], 0, text.Length)]);
    }
}
