namespace Velkyn.Network;

/// <summary>How long a silent peer may keep the client waiting.</summary>
/// <param name="Blocked">For connecting. A write waits as long as the connection stands: a slow reader takes bytes minutes apart.</param>
internal readonly record struct ConnectionTimeouts(TimeSpan Blocked)
{
    public static ConnectionTimeouts Default { get; } = new(TimeSpan.FromSeconds(15));
}
