using System.Reflection;

namespace Velkyn.Host;

/// <summary>The host names and addresses that an edition is built with. An empty one matches nothing.</summary>
public sealed record BuildSettings
{
    public static BuildSettings Current { get; set; } = new();

    /// <summary>The game and file server of the built-in configuration; without one, the player starts at the list.</summary>
    public string BuiltInHost { get; init; } = Read(nameof(BuiltInHost));

    /// <summary>A word in the Farreach shard's game-server address.</summary>
    public string FarreachHostWord { get; init; } = Read(nameof(FarreachHostWord));

    public string FarreachFileHost { get; init; } = Read(nameof(FarreachFileHost));

    public string GildwaterFileHost { get; init; } = Read(nameof(GildwaterFileHost));

    /// <summary>The file-sharing service whose links need "dl=1" to give the file rather than a page.</summary>
    public string FileSharingHost { get; init; } = Read(nameof(FileSharingHost));

    public string DocumentationUrl { get; init; } = Read(nameof(DocumentationUrl));

    public string WebSiteUrl { get; init; } = Read(nameof(WebSiteUrl));

    /// <summary>Whether an address names one of these hosts.</summary>
    public static bool Matches(string? address, string host) =>
        host.Length > 0 && address is not null && address.Contains(host, StringComparison.OrdinalIgnoreCase);

    private static string Read(string property) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(entry => entry.Key == property)?.Value ?? "";
}
