using System.Globalization;
using System.Xml.Linq;

namespace Velkyn.Assistant.Files;

/// <summary>
/// Reads values of the assistant's XML files with a default for whatever is absent or unreadable, and translates keys
/// to the key codes of its bindings.
/// </summary>
public static partial class XmlFileParser
{
    private const string HexPrefix = "0x";

    /// <summary>The culture of every number the assistant parses and every name it lower-cases to use as a key.</summary>
    public static CultureInfo Culture { get; } = CultureInfo.ReadOnly((CultureInfo)CultureInfo.InvariantCulture.Clone());

    /// <summary>The attribute's value as it stands, also when empty.</summary>
    public static string? GetAttribute(XElement? element, string name, string? @default) =>
        element?.Attribute(name)?.Value ?? @default;

    /// <summary>"True" or "False" in any letter case; a value that is neither reads as false.</summary>
    public static bool GetAttributeBool(XElement? element, string name, bool @default) =>
        element?.Attribute(name) is { } attribute ? bool.TryParse(attribute.Value, out bool value) && value : @default;

    /// <summary>A number from the text before any '_', in hexadecimal after "0x" or in decimal.</summary>
    public static uint GetAttributeUInt(XElement? element, string name, uint @default) =>
        element?.Attribute(name) is { } attribute && TryParseNumber(CutAtUnderscore(attribute.Value), out uint value)
            ? value
            : @default;

    public static ushort GetAttributeUShort(XElement? element, string name, ushort @default) =>
        (ushort)GetAttributeUInt(element, name, @default);

    /// <summary>The element's text with that of all its descendants.</summary>
    public static string? GetText(XElement? element, string? @default) => element?.Value ?? @default;

    /// <summary>True exactly when the text is "True", in that letter case and without blanks.</summary>
    public static bool GetBool(XElement? element, bool @default) => element is null ? @default : element.Value == "True";

    /// <summary>A number from the whole text, in hexadecimal after "0x" or in decimal.</summary>
    public static uint GetUInt(XElement? element, uint @default) =>
        element is not null && TryParseNumber(element.Value, out uint value) ? value : @default;

    public static ushort GetUShort(XElement? element, ushort @default) => (ushort)GetUInt(element, @default);

    public static byte GetByte(XElement? element, byte @default) => (byte)GetUInt(element, @default);

    /// <summary>Hexadecimal after a lower-case "0x", else decimal with an optional plus sign; blanks around are allowed.</summary>
    public static bool TryParseNumber(string text, out uint value) =>
        text.StartsWith(HexPrefix, StringComparison.Ordinal)
            ? uint.TryParse(text.AsSpan(HexPrefix.Length), NumberStyles.HexNumber, Culture, out value)
            : uint.TryParse(text, NumberStyles.Integer, Culture, out value);

    private static string CutAtUnderscore(string text) => text.IndexOf('_', StringComparison.Ordinal) is >= 0 and var cut
        ? text[..cut]
        : text;
}
