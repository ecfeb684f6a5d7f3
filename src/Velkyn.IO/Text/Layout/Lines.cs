/*
 * Walks a linked list of laid-out lines through Next to measure or search it. A null list counts
 * as empty and measures 0. Find and Caret both place a text index within a line, but Find
 * subtracts each CharCount on its way while Caret relies on CharStart.
 */
using Velkyn.Platform;

namespace Velkyn.IO.Text.Layout;

/// <summary>Questions about a whole list of laid-out lines.</summary>
internal static class Lines
{
    public static int Count(MultilinesFontInfo? line)
    {
        int count = 0;

        for (; line != null; line = line.Next)
        {
            count++;
        }

        return count;
    }

    public static int Widest(MultilinesFontInfo? line)
    {
        int width = 0;

        for (; line != null; line = line.Next)
        {
            width = Math.Max(width, line.Width);
        }

        return width;
    }

    public static int Height(MultilinesFontInfo? line)
    {
        int height = 0;

        for (; line != null; line = line.Next)
        {
            height += line.MaxHeight;
        }

        return height;
    }

    /// <summary>The line that holds a character, with the character's place in it.</summary>
    public static MultilinesFontInfo? Find(MultilinesFontInfo? line, int index, out int column)
    {
        // With lines of 5 and 3 characters, index 6 gives the second line at column 1 and index 8
        // runs off the list. A negative index never enters the loop and finds nothing.
        for (column = index; line != null && column >= line.CharCount; line = line.Next)
        {
            column -= line.CharCount;
        }

        return column >= 0 ? line : null;
    }

    /// <summary>Where the caret stands before the character at <paramref name="position"/>.</summary>
    public static Point Caret(MultilinesFontInfo first, int position, int width, Func<char, int> advance)
    {
        int x = 0;
        int y = 0;

        for (MultilinesFontInfo? line = first; line != null; line = line.Next)
        {
            x = CaretOrigin(line.Align, width, line.Width);
            int column = position - line.CharStart;

            if (column == 0)
            {
                break;
            }

            // If a line counts 6 characters but stores 5, position 6 passes on to the next line,
            // where it is column 0.
            if (column > 0 && column <= line.CharCount && line.Data.Count >= line.CharCount)
            {
                for (int i = 0; i < column; i++)
                {
                    x += advance(line.Data[i].Item);
                }

                break;
            }

            // Stands only if no line takes the position; y then stays at the top of the last line.
            x = width;
            y += line.Next == null ? 0 : line.MaxHeight;
        }

        return new Point(x, y);
    }

    public static int CaretOrigin(TEXT_ALIGN_TYPE align, int width, int lineWidth) => align switch
    {
        TEXT_ALIGN_TYPE.TS_RIGHT => width,
        TEXT_ALIGN_TYPE.TS_CENTER => Math.Max(0, (width - lineWidth) / 2),
        _ => 0,
    };
}
