namespace Velkyn.Network;

/// <summary>How long a silent peer may keep the client waiting.</summary>
/// <param name="Blocked">For connecting. A write waits as long as the connection stands: a slow reader takes bytes minutes apart.</param>
/// <param name="FirstAnswer">For the first byte; a server that has answered once may stay quiet as long as it likes.</param>
internal readonly record struct ConnectionTimeouts(TimeSpan Blocked, TimeSpan FirstAnswer)
{
    public static ConnectionTimeouts Default { get; } = new(TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(60));
}
