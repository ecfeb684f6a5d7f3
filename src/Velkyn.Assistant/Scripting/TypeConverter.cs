/*
 * Turns script text into numbers in two ways. The Try methods answer false for text that does not
 * parse or does not fit the type; the To methods call them, report a run-time error on false and
 * return 0.
 */
using System.Globalization;

namespace Velkyn.Assistant.Scripting;

/// <summary>Reads the numbers of the language: hexadecimal after "0x", otherwise decimal, whatever the user's locale.</summary>
public static class TypeConverter
{
    /// <summary>
    /// Allows neither a sign nor the "0x" itself, which is why the callers cut off the first two
    /// characters.
    /// </summary>
    private const NumberStyles Hex = NumberStyles.AllowHexSpecifier;
    private const NumberStyles Whole = NumberStyles.AllowLeadingSign;

    public static int ToInt(string text)
    {
        if (TryInt(text, out int value))
        {
            return value;
        }

        // The 0 returned after this looks the same as a parsed "0"; only the report tells them
        // apart.
        RunTimeError.Report(null, "Cannot convert argument to int");
        return 0;
    }

    public static uint ToUInt(string text)
    {
        if (TryUInt(text, out uint value))
        {
            return value;
        }

        RunTimeError.Report(null, "Cannot convert argument to uint");
        return 0;
    }

    public static double ToDouble(string text)
    {
        if (TryDouble(text, out double value))
        {
            return value;
        }

        RunTimeError.Report(null, "Cannot convert argument to double");
        return 0;
    }

    /// <summary>
    /// Hexadecimal digits give the bit pattern, so "0xFFFFFFFF" is -1 here and 4294967295 in
    /// TryUInt.
    /// </summary>
    public static bool TryInt(ReadOnlySpan<char> text, out int value) => IsHex(text)
        ? int.TryParse(text[2..], Hex, CultureInfo.InvariantCulture, out value)
        : int.TryParse(text, Whole, CultureInfo.InvariantCulture, out value);

    public static bool TryUInt(ReadOnlySpan<char> text, out uint value) => IsHex(text)
        ? uint.TryParse(text[2..], Hex, CultureInfo.InvariantCulture, out value)
        : uint.TryParse(text, Whole, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Text above 65535 fails instead of wrapping: "0xFFFF" is read, "0x10000" is not.
    /// </summary>
    public static bool TryUShort(ReadOnlySpan<char> text, out ushort value) => IsHex(text)
        ? ushort.TryParse(text[2..], Hex, CultureInfo.InvariantCulture, out value)
        : ushort.TryParse(text, Whole, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Has no hexadecimal branch: "1e3" gives 1000, "0x10" gives false.
    /// </summary>
    public static bool TryDouble(ReadOnlySpan<char> text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The case counts: "0X1F" is taken for decimal and then fails to parse.
    /// </summary>
    private static bool IsHex(ReadOnlySpan<char> text) => text.StartsWith("0x", StringComparison.Ordinal);
}
