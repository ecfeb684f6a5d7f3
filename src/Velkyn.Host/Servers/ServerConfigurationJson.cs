using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velkyn.Host.Servers;

/// <summary>The stored form of a list of configurations.</summary>
public static class ServerConfigurationJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = ServerConfigurationJsonContext.Default,
    };

    /// <summary>An empty text is an empty list.</summary>
    /// <exception cref="JsonException">The text is no list of configurations.</exception>
    public static List<ServerConfiguration> Read(string text)
    {
        ServerConfiguration?[]? entries =
            text.Length == 0 ? [] : JsonSerializer.Deserialize<ServerConfiguration?[]>(text, Options);
        return [.. entries?.OfType<ServerConfiguration>() ?? throw new JsonException("The text holds no list.")];
    }

    public static string Write(IEnumerable<ServerConfiguration> configurations) =>
        JsonSerializer.Serialize(configurations, Options);
}
