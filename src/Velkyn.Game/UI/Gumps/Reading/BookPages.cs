using System.Text;

namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>A book's rows as the shard stores them, and which of its pages the shard has yet to hear of.</summary>
public sealed class BookPages(int count, BookFont font)
{
    public const int RowsPerPage = 8;

    private readonly SortedSet<int> _changed = [];

    public int Count => count;

    public BookFont Font => font;

    /// <summary>A row that ends a paragraph ends in a line break; one that was broken by its width does not.</summary>
    public string[] Lines { get; } = [.. Enumerable.Repeat(string.Empty, count * RowsPerPage)];

    public string[] LinesOf(int index) => Lines[(index * RowsPerPage)..((index + 1) * RowsPerPage)];

    /// <summary>The rows as one text. The shard keeps no line breaks, so a row that has room for more gets one.</summary>
    public string Join()
    {
        var text = new StringBuilder();
        int room = BookFont.RowWidth - font.WidthOf(' ');
        for (int i = 0; i < Lines.Length; i++)
        {
            string row = Lines[i];
            if (i < Lines.Length - 1 && !row.EndsWith('\n') && (string.IsNullOrWhiteSpace(row) || font.WidthOf(row) < room))
            {
                Lines[i] = row + "\n";
            }

            text.Append(Lines[i]);
        }

        return text.ToString();
    }

    /// <summary>Cuts an edited text into rows and marks the pages that differ; what finds no row is not stored.</summary>
    public void Paginate(string text)
    {
        ReadOnlySpan<char> rest = text + "\n";
        for (int i = 0; i < Lines.Length; i++)
        {
            ReadOnlySpan<char> row = rest[..font.FirstRowLength(rest)];
            rest = rest[row.Length..];
            if (row.SequenceEqual(Lines[i]))
            {
                continue;
            }

            // The break after an empty row, or after the book's last, is no news for the shard.
            bool sameWords = row.TrimEnd('\n').SequenceEqual(Lines[i].AsSpan().TrimEnd('\n'));
            if (!sameWords || (row.TrimEnd('\n').Length > 0 && i < Lines.Length - 1))
            {
                _changed.Add(i / RowsPerPage);
            }

            Lines[i] = row.ToString();
        }
    }

    /// <summary>The indexes of the changed pages in rising order; they then count as unchanged.</summary>
    public int[] TakeChanged()
    {
        int[] changed = [.. _changed];
        _changed.Clear();
        return changed;
    }
}
