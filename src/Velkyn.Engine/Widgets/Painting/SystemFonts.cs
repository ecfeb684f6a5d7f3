/*
 * Maps characters to glyphs and remembers the answers for the life of the program. Find tries the
 * regular or bold interface typeface first and asks the system for another font when the character
 * is missing there. Glyph advances are measured once at a large size and stored as a share of it,
 * so callers multiply them by their own text size.
 */
using System.Text;
using SkiaSharp;

namespace Velkyn.Engine.Widgets.Painting;

/// <summary>A character's shape in some typeface, with its advance as a share of the text size.</summary>
internal sealed record FontGlyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>Finds each character in the system's interface font, or else in any installed font that has it.</summary>
internal static class SystemFonts
{
    /// <summary>
    /// An advance of 128 at this size is stored as 0.5, which makes 7 units at text size 14.
    /// </summary>
    private const float MeasuringSize = 256;

    /// <summary>
    /// In order of preference. It must stay above the two typefaces, as static fields are
    /// initialised in the order written and FirstInstalled reads it.
    /// </summary>
    private static readonly string[] Families = ["Segoe UI", "Helvetica Neue", "Noto Sans", "Liberation Sans", "DejaVu Sans"];
    private static readonly SKTypeface Regular = FirstInstalled(SKFontStyle.Normal);
    private static readonly SKTypeface Bold = FirstInstalled(SKFontStyle.Bold);
    private static readonly Dictionary<(Rune Character, bool Bold), FontGlyph> Known = [];

    public static FontGlyph Find(Rune character, bool bold)
    {
        if (!Known.TryGetValue((character, bold), out FontGlyph? glyph))
        {
            SKTypeface usual = bold ? Bold : Regular;
            glyph = Look(usual, character);
            // Glyph 0 is the font's mark for a missing character. If no other font has it either,
            // that mark is kept and remembered, so the search is not repeated.
            if (glyph.Id == 0
                && SKFontManager.Default.MatchCharacter(usual.FamilyName, usual.FontStyle, null, character.Value) is { } other)
            {
                glyph = Look(other, character);
            }

            Known[(character, bold)] = glyph;
        }

        return glyph;
    }

    /// <summary>
    /// The caller owns the font and must dispose it.
    /// </summary>
    public static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };

    private static FontGlyph Look(SKTypeface typeface, Rune character)
    {
        using SKFont font = Open(typeface, MeasuringSize);
        ushort id = font.GetGlyph(character.Value);
        return new FontGlyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface FirstInstalled(SKFontStyle style)
    {
        // Intersect keeps the order of Families, so the first hit is the preferred one; with none
        // installed, the family is null and the system chooses.
        string? family = Families.Intersect(SKFontManager.Default.FontFamilies).FirstOrDefault();
        return SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
    }
}
