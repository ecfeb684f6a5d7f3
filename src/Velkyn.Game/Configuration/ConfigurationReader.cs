using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Velkyn.Platform;
using Velkyn.Utility;

namespace Velkyn.Game.Configuration;

/// <summary>Fills a configuration object from JSON that the client wrote or that a player edited by hand.</summary>
internal static partial class ConfigurationReader
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>False, with nothing changed, when the text is not a JSON object.</summary>
    public static bool TryPopulate(object configuration, string text)
    {
        // Paths typed with single backslashes are tried second, since doubling would ruin the writer's own escapes.
        using JsonDocument? document = Parse(text) ?? Parse(LoneBackslash().Replace(text, @"\\"));
        if (document?.RootElement.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var schema = new ConfigurationSchema(configuration.GetType());
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            Assign(configuration, schema, entry);
        }

        return true;
    }

    private static JsonDocument? Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(RareControl().Replace(text, match => $"\\u{(int)match.Value[0]:X4}"), Lenient);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Assign(object configuration, ConfigurationSchema schema, JsonProperty entry)
    {
        PropertyInfo? property = null;
        try
        {
            property = schema.Find(entry.Name);
            if (property is null)
            {
                Log.Warn($"Unknown option '{entry.Name}' is skipped.");
                return;
            }

            property.SetValue(configuration, ReadValue(entry.Value, property.PropertyType));
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            // The value stays out of the log: it may be the password.
            Log.Warn($"Option '{property?.Name}' has an unusable value and keeps its default.");
        }
    }

    private static object? ReadValue(JsonElement value, Type type)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return EmptyValue(type);
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => value.GetString(),
            TypeCode.Boolean => value.GetBoolean(),
            TypeCode.Single => float.IsFinite(value.GetSingle()) ? value.GetSingle() : throw new OverflowException(),
            _ when type.IsEnum => Enum.ToObject(type, value.GetInt32()),
            _ when type == typeof(Point) => new Point(ReadCoordinate(value, "X"), ReadCoordinate(value, "Y")),
            _ when type == typeof(string[]) => value.EnumerateArray().Select(item => item.GetString() ?? string.Empty).ToArray(),
            _ when type == typeof(JsonArray) => JsonArray.Create(value.Clone()),
            _ => Convert.ChangeType(value.GetDecimal(), type),
        };
    }

    // Texts and text lists are never null to their readers; a null given to a number or flag sets it to zero.
    private static object? EmptyValue(Type type) =>
        type == typeof(string) ? string.Empty : type == typeof(string[]) ? Array.Empty<string>() : null;

    private static int ReadCoordinate(JsonElement point, string name) =>
        point.EnumerateObject()
            .Where(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .Select(member => ReadValue(member.Value, typeof(int)) as int? ?? 0)
            .LastOrDefault();

    [GeneratedRegex(@"(?<!\\)\\(?!\\)")]
    private static partial Regex LoneBackslash();

    /// <summary>The control characters that the files hold as they are, though JSON wants them escaped.</summary>
    [GeneratedRegex(@"[\x00-\x07\x0B\x0E-\x1F]")]
    private static partial Regex RareControl();
}
