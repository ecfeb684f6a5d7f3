/*
 * Paints one character at a time into a picture. Draw finds the glyph, then fills it, borders it
 * and underlines it in that order, and returns the step to the next pen position. The order
 * matters because the border goes only into pixels that are still 0, while the underline
 * overwrites whatever lies beneath it.
 */
namespace Velkyn.IO.Text.Glyphs;

/// <summary>Draws characters of a Unicode font in one colour and style.</summary>
internal readonly struct UnicodeGlyphPainter(TextPicture picture, UnicodeFont font, FontStyle style, uint color)
{
    private const uint BorderColor = 0xFF010101;
    private const float RowsPerItalicStep = 3.3f;
    private const int DarkChannelLimit = 9;

    private int Boldness => style.HasAny(FontStyle.Solid) ? 1 : 0;

    /// <summary>
    /// Tests the three low bytes only; the top byte plays no part. Text this dark gets no border
    /// even when the style asks for one.
    /// </summary>
    private bool IsDark =>
        (byte)color < DarkChannelLimit && (byte)(color >> 8) < DarkChannelLimit && (byte)(color >> 16) < DarkChannelLimit;

    /// <summary>Draws a character with the pen at <paramref name="x"/> and returns how far the pen moves.</summary>
    public int Draw(char c, int x, int lineTop)
    {
        // A space takes a fixed width whether or not the font has a glyph for it, just as
        // HtmlLineBreaker measures it.
        if (c == ' ')
        {
            Underline(x, UnicodeFont.SpaceWidth, lineTop);

            return UnicodeFont.SpaceWidth;
        }

        if (!font.TryGetGlyph(c, out UnicodeGlyph glyph))
        {
            return 0;
        }

        // A bold stroke also fills the pixel to its left, so the glyph starts one further right to
        // make room.
        int left = x + glyph.OffsetX + 1 + Boldness;
        int top = lineTop + glyph.OffsetY;

        // A glyph that starts past the right or bottom edge is not painted, yet the pen still
        // moves.
        if (left <= picture.Width && top <= picture.Height)
        {
            Fill(glyph, left, top);

            if (style.HasAny(FontStyle.BlackBorder) && !IsDark)
            {
                Outline(glyph, left, top);
            }

            Underline(left, glyph.Width, lineTop);
        }

        return glyph.Advance + Boldness;
    }

    /// <summary>
    /// Upper rows shift further right. In a glyph 10 rows high, row 0 moves by 3 pixels and row 9
    /// by 0.
    /// </summary>
    private int Slant(UnicodeGlyph glyph, int row) =>
        style.HasAny(FontStyle.Italic) ? (int)((glyph.Height - row) / RowsPerItalicStep) : 0;

    private void Fill(UnicodeGlyph glyph, int left, int top)
    {
        for (int row = 0; row < glyph.Height; row++)
        {
            // Rows above the picture are all painted into its top row. Outline repeats this and
            // the slant, so that the border meets the stroke.
            int y = Math.Max(0, top + row);
            int rowLeft = left + Slant(glyph, row);

            for (int column = 0; column < glyph.Width; column++)
            {
                if (!glyph.IsLit(column, row))
                {
                    continue;
                }

                picture[rowLeft + column, y] = color;

                if (Boldness > 0)
                {
                    picture[rowLeft + column - 1, y] = color;
                }
            }
        }
    }

    /// <summary>Darkens the empty pixels around every lit one, so that the border follows a slanted or bold stroke too.</summary>
    private void Outline(UnicodeGlyph glyph, int left, int top)
    {
        for (int row = 0; row < glyph.Height; row++)
        {
            int y = Math.Max(0, top + row);
            int rowLeft = left + Slant(glyph, row);

            for (int column = 0; column < glyph.Width; column++)
            {
                // Asks the glyph rather than the picture, so border pixels do not grow a border of
                // their own.
                if (glyph.IsLit(column, row))
                {
                    // A bold stroke covers two columns, so the range starts one further left: a
                    // lit pixel at x = 10 darkens 8 to 11, or 9 to 11 when not bold.
                    DarkenEmpty(rowLeft + column - Boldness - 1, rowLeft + column + 1, y);
                }
            }
        }
    }

    private void DarkenEmpty(int firstX, int lastX, int middleY)
    {
        for (int y = middleY - 1; y <= middleY + 1; y++)
        {
            for (int x = firstX; x <= lastX; x++)
            {
                if (picture[x, y] == 0)
                {
                    picture[x, y] = BorderColor;
                }
            }
        }
    }

    private void Underline(int left, int width, int lineTop)
    {
        // The foot of the letter a marks the baseline.
        if (!style.HasAny(FontStyle.Underline) || !font.TryGetGlyph('a', out UnicodeGlyph letter))
        {
            return;
        }

        // Both ends are included and reach one pixel beyond the width: a space at x = 20 is
        // underlined from 19 to 28.
        for (int x = left - 1; x <= left + width; x++)
        {
            picture[x, lineTop + letter.Bottom] = color;
        }
    }
}
