namespace Velkyn.Host.Servers;

/// <summary>The ready-made configurations that an edition offers the player.</summary>
public sealed record SupportedServerConfigurations(IReadOnlyList<ServerConfiguration> ServerConfigurations);
