/*
 * Turns an attribute value into a 0xBBGGRRAA colour, choosing the reading by its first character.
 * A '#' value or a name is taken as red, green, blue and passes through FromRgb, while a value
 * that starts with a digit is taken to be in the final order already.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Velkyn.IO.Text.Html;

/// <summary>Reads the colour values of HTML attributes.</summary>
internal static class HtmlColors
{
    // 0xRRGGBB. Black and white are one step off, as their exact values mean "not set" further on.
    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["yellow"] = 0xFFFF00,
        ["cyan"] = 0x00FFFF,
        ["darkblue"] = 0x0000A0,
        ["brown"] = 0xA52A2A,
        ["olive"] = 0x808000,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
        ["black"] = 0x010101,
        ["blue"] = 0x0000FF,
        ["lime"] = 0x00FF00,
        ["orange"] = 0xFFA500,
        ["magenta"] = 0xFF00FF,
        ["lightblue"] = 0xADD8E6,
        ["maroon"] = 0x800000,
        ["purple"] = 0x800080,
        ["silver"] = 0xC0C0C0,
        ["white"] = 0xFEFEFF,
    };

    /// <summary>The colour as 0xBBGGRRAA; 0 when the text names none.</summary>
    public static uint GetHTMLColorFromText(string text)
    {
        if (text.Length < 2)
        {
            return 0;
        }

        if (text[0] == '#')
        {
            // Accepts both "#FFA500" and "#0xFFA500".
            return FromRgb(ParseHex(text.AsSpan(text.StartsWith("#0x", StringComparison.Ordinal) ? 3 : 1)));
        }

        if (char.IsAsciiDigit(text[0]))
        {
            // The digits are hexadecimal even without a prefix, and the last two are the alpha,
            // which is not filled in here.
            return ParseHex(text.AsSpan(text.StartsWith("0x", StringComparison.Ordinal) ? 2 : 0));
        }

        return Named.TryGetValue(text, out uint rgb) ? FromRgb(rgb) : 0;
    }

    /// <summary>
    /// Reversing the bytes leaves the top one lowest, where the alpha goes: 0xFFA500 becomes
    /// 0x00A5FF00, then 0x00A5FFFF.
    /// </summary>
    private static uint FromRgb(uint rgb) => BinaryPrimitives.ReverseEndianness(rgb) | 0xFF;

    /// <summary>
    /// Anything but hexadecimal digits, or a number too large for 32 bits, gives 0.
    /// </summary>
    private static uint ParseHex(ReadOnlySpan<char> digits) =>
        uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value) ? value : 0;
}
