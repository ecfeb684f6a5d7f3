using System.Globalization;

namespace Velkyn.Game.UI;

/// <summary>Reads the tokens of one entry of a server's window layout, where token 0 is the keyword.</summary>
/// <remarks>A token that is missing or is no number throws, and the builder of the window drops the entry.</remarks>
public static class LayoutTokens
{
    /// <summary>A position, size or id, in signed decimal.</summary>
    public static int Number(this IReadOnlyList<string> parts, int index) =>
        int.Parse(parts[index], CultureInfo.InvariantCulture);

    /// <summary>A graphic or hue, in decimal or "0x" hexadecimal.</summary>
    public static ushort Word(this IReadOnlyList<string> parts, int index) => UInt16Converter.Parse(parts[index]);

    /// <summary>A text hue, which layouts count from one less than the client does.</summary>
    public static ushort TextHue(this IReadOnlyList<string> parts, int index) => (ushort)(parts.Word(index) + 1);

    /// <summary>The line that the token refers to; empty when there is none.</summary>
    public static string Text(this IReadOnlyList<string> parts, int index, IReadOnlyList<string> lines) =>
        int.TryParse(parts[index], CultureInfo.InvariantCulture, out int line) && line >= 0 && line < lines.Count
            ? lines[line] : string.Empty;

    /// <summary>Tokens 1 and 2.</summary>
    public static Point Position(this IReadOnlyList<string> parts) => new(parts.Number(1), parts.Number(2));

    /// <summary>Tokens 1 to 4.</summary>
    public static Rectangle Area(this IReadOnlyList<string> parts) =>
        new(parts.Number(1), parts.Number(2), parts.Number(3), parts.Number(4));
}
