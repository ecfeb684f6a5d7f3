using System.Collections;
using System.Text;
using System.Text.Json.Nodes;
using Velkyn.Platform;

namespace Velkyn.Game.Configuration;

/// <summary>Writes a configuration object as JSON in the files' fixed form: tabs for indents and " : " after a key.</summary>
internal static class ConfigurationWriter
{
    private static readonly string DecimalFormat = "0.0" + new string('#', 50);

    public static string Write(object configuration) => Format(configuration, depth: 0);

    private static string Format(object? value, int depth) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        string text => Quote(text),
        Enum choice => choice.ToString("D"),
        float number => FormatFloat(number),
        IFormattable integer => integer.ToString(null, null),
        JsonNode records => records.ToJsonString(),
        Point point => FormatObject([("X", point.X), ("Y", point.Y)], depth),
        IEnumerable list => FormatBlock('[', list.Cast<object?>().Select(item => Format(item, depth + 1)), ']', depth),
        _ => FormatObject(MembersOf(value), depth),
    };

    private static IEnumerable<(string Key, object? Value)> MembersOf(object value) =>
        new ConfigurationSchema(value.GetType()).Members.Select(member => (member.Key, member.Property.GetValue(value)));

    private static string FormatObject(IEnumerable<(string Key, object? Value)> members, int depth) =>
        FormatBlock('{', members.Select(member => $"{Quote(member.Key)} : {Format(member.Value, depth + 1)}"), '}', depth);

    private static string FormatBlock(char open, IEnumerable<string> entries, char close, int depth)
    {
        string newLine = "\n" + new string('\t', depth);
        return $"{open}{string.Join(',', entries.Select(entry => $"{newLine}\t{entry}"))}{newLine}{close}";
    }

    // Going through the shortest text keeps every digit that the float needs and adds none that it does not have.
    private static string FormatFloat(float number) =>
        (float.IsFinite(number) ? double.Parse(number.ToString("R")) : 0).ToString(DecimalFormat);

    private static string Quote(string text)
    {
        StringBuilder escaped = new StringBuilder(text)
            .Replace("\\", @"\\")
            .Replace("\"", "\\\"")
            .Replace("\b", @"\b")
            .Replace("\t", @"\t")
            .Replace("\n", @"\n")
            .Replace("\f", @"\f")
            .Replace("\r", @"\r");
        return $"\"{escaped}\"";
    }
}
