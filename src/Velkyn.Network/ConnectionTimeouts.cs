namespace Velkyn.Network;

/// <summary>How long a silent peer may keep the client waiting.</summary>
/// <param name="Blocked">For connecting, and for a write of which the server takes no byte.</param>
internal readonly record struct ConnectionTimeouts(TimeSpan Blocked)
{
    public static ConnectionTimeouts Default { get; } = new(TimeSpan.FromSeconds(15));
}
