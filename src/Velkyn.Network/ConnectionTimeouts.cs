namespace Velkyn.Network;

/// <summary>How long a silent peer may keep the client waiting.</summary>
/// <param name="Blocked">For connecting, and for a write of which the server takes no byte.</param>
/// <param name="FirstAnswer">For the first byte; a server that has answered once may stay quiet as long as it likes.</param>
internal readonly record struct ConnectionTimeouts(TimeSpan Blocked, TimeSpan FirstAnswer)
{
    public static ConnectionTimeouts Default { get; } = new(TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(60));
}
