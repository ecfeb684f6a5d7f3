namespace Velkyn.Game.UI.Controls.Editing;

/// <summary>Converts between places in a text and pixels of its laid-out rows.</summary>
internal sealed class TextRows(ITextEditHandler handler)
{
    /// <summary>The place nearest to a point.</summary>
    public int IndexAt(int x, int y)
    {
        Row row = RowFrom(0);
        int top = 0;
        while (!row.IsLast && y >= top + row.Layout.YMax)
        {
            top += row.Layout.BaselineYDelta;
            row = RowFrom(row.Next);
        }

        return IndexIn(row, x);
    }

    public int XOf(int index)
    {
        Row row = RowOf(index);
        int x = row.Layout.X0;
        for (int i = row.Start; i < index; i++)
        {
            x += handler.GetWidth(i);
        }

        return x;
    }

    public int StartOfRow(int index) => RowOf(index).Start;

    public int EndOfRow(int index) => RowOf(index).End;

    /// <summary>The place at x in the row above; the index itself in the first row.</summary>
    public int Above(int index, int x) => RowOf(index) is { Start: > 0 } row ? IndexIn(RowOf(row.Start - 1), x) : index;

    /// <summary>The place at x in the row below; the index itself in the last row.</summary>
    public int Below(int index, int x) => RowOf(index) is { IsLast: false } row ? IndexIn(RowFrom(row.Next), x) : index;

    private int IndexIn(Row row, int x)
    {
        int left = row.Layout.X0;
        for (int i = row.Start; i < row.End; i++)
        {
            int width = handler.GetWidth(i);
            if (x < left + ((width + 1) / 2))
            {
                return i;
            }

            left += width;
        }

        return row.End;
    }

    private Row RowOf(int index)
    {
        Row row = RowFrom(0);
        while (!row.IsLast && index >= row.Next)
        {
            row = RowFrom(row.Next);
        }

        return row;
    }

    private Row RowFrom(int start)
    {
        TextEditRow layout = handler.LayoutRow(start);
        string text = handler.Text;

        // The layout leaves out characters that have no glyph; the last row takes whatever remains.
        int next = layout.NumChars > 0 ? Math.Min(start + layout.NumChars, text.Length) : text.Length;
        bool isLast = next == text.Length && (next == start || text[next - 1] != '\n');
        return new Row(layout, start, next, isLast);
    }

    private readonly record struct Row(TextEditRow Layout, int Start, int Next, bool IsLast)
    {
        /// <summary>The last place in the row: before the break or blank that ends it.</summary>
        public int End => IsLast ? Next : Next - 1;
    }
}
