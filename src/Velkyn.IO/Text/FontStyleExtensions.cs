/*
 * Masks style flags; HasAny needs just one shared bit, and CropTexture alone is not single-line.
 */
namespace Velkyn.IO.Text;

/// <summary>Tests of style bits.</summary>
internal static class FontStyleExtensions
{
    public static bool HasAny(this FontStyle style, FontStyle bits) => (style & bits) != 0;

    public static bool IsSingleLine(this FontStyle style) => style.HasAny(FontStyle.Fixed | FontStyle.Cropped);
}
