/*
 * Paints the lines that a line breaker produced, following the chain through Next from top to
 * bottom. Compose sizes the picture, places each line by its alignment and moves the pen by the
 * width of each character, while Draw copies one character's pixels through the hue tables. A
 * layout without height gives null instead of a picture.
 */
using Velkyn.IO.Resources;
using Velkyn.IO.Text.Glyphs;

namespace Velkyn.IO.Text.Layout;

/// <summary>Draws laid-out lines of an ASCII font into a picture.</summary>
internal static class AsciiComposer
{
    private const int Padding = 4;
    private const int RightGap = 6;
    private const byte TightlySetFont = 6;
    private const int TightOverlap = 7;
    private const uint Opaque = 0xFF000000;

    public static TextPicture? Compose(AsciiFont font, MultilinesFontInfo first, int width, ushort hue)
    {
        int height = Lines.Height(first);

        if (height == 0)
        {
            return null;
        }

        // The picture is wider than the layout by the padding, which the centring in LineStart
        // takes into account.
        var picture = new TextPicture(width + Padding, height) { LinesCount = Lines.Count(first), HoldsFifteenBitColours = true };
        int y = 0;

        for (MultilinesFontInfo? line = first; line != null && y < picture.Height; line = line.Next)
        {
            int x = LineStart(line, width);

            foreach (MultilinesFontData character in line.Data)
            {
                Draw(picture, font, character.Item, x, y, hue);
                x += font[character.Item].Width;
            }

            y += line.MaxHeight - (font.Number == TightlySetFont ? TightOverlap : 0);
        }

        return picture;
    }

    /// <summary>
    /// At a width of 200, a line of 50 starts at 144 when aligned right and at 77 when centred. A
    /// line too wide for the room starts at 0 rather than left of the picture.
    /// </summary>
    private static int LineStart(MultilinesFontInfo line, int width) => line.Align switch
    {
        TEXT_ALIGN_TYPE.TS_RIGHT => Math.Max(0, width - line.Width - RightGap),
        TEXT_ALIGN_TYPE.TS_CENTER => Math.Max(0, (width + Padding - line.Width) / 2),
        _ => line.IndentionOffset,
    };

    private static void Draw(TextPicture picture, AsciiFont font, char c, int left, int lineTop, ushort hue)
    {
        ref readonly FontCharacterData record = ref font[c];
        int top = lineTop + AsciiFont.OffsetY(font.Number, (byte)c);
        bool fullHue = AsciiFont.TakesFullHue(font.Number);
        HuesLoader hues = HuesLoader.Instance;

        for (int y = 0; y < record.Height; y++)
        {
            for (int x = 0; x < record.Width; x++)
            {
                ushort color = record.Data[(y * record.Width) + x];

                // A colour of 0 is a gap in the character, so what is already in the picture shows
                // through.
                if (color != 0)
                {
                    // The top byte is set on every drawn pixel, which keeps it different from an
                    // untouched 0 whatever the hue gives.
                    picture[left + x, top + y] =
                        Opaque | (fullHue ? hues.GetColor(color, hue) : hues.GetPartialHueColor(color, hue));
                }
            }
        }
    }
}
