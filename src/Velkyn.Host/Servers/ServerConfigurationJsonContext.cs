using System.Text.Json.Serialization;

namespace Velkyn.Host.Servers;

/// <summary>
/// The stored form's serializer, written at build time: at every start the list is read and written again, and
/// working the form out by reflection first took longer than building the whole shell.
/// </summary>
[JsonSerializable(typeof(ServerConfiguration?[]))]
[JsonSerializable(typeof(IEnumerable<ServerConfiguration>))]
internal sealed partial class ServerConfigurationJsonContext : JsonSerializerContext;
