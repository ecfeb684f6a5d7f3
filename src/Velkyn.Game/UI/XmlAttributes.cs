using System.Globalization;
using System.Xml;

namespace Velkyn.Game.UI;

/// <summary>Writes and reads the attributes of saved windows; a missing or malformed one reads as its fallback.</summary>
public static class XmlAttributes
{
    public static void WriteAttribute(this XmlWriter writer, string name, long value) =>
        writer.WriteAttributeString(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes "True" or "False".</summary>
    public static void WriteAttribute(this XmlWriter writer, string name, bool value) =>
        writer.WriteAttributeString(name, value ? bool.TrueString : bool.FalseString);

    public static void WriteAttribute(this XmlWriter writer, string name, string? value) =>
        writer.WriteAttributeString(name, value);

    /// <summary>Reads a number or a bool: <c>xml.Read("height", 200)</c>, <c>xml.Read&lt;ushort&gt;("graphic")</c>.</summary>
    public static T Read<T>(this XmlElement xml, string name, T fallback = default)
        where T : struct, IParsable<T> =>
        xml.TryRead(name, out T value) ? value : fallback;

    public static bool TryRead<T>(this XmlElement xml, string name, out T value)
        where T : struct, IParsable<T> =>
        T.TryParse(xml.GetAttribute(name), CultureInfo.InvariantCulture, out value);
}
