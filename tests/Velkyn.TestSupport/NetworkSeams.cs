using Velkyn.Network;

namespace Velkyn.TestSupport;

/// <summary>Forces an order of the network's threads that a busy machine gives only now and then.</summary>
public static class NetworkSeams
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// While on, a connection that is switched to decompression after it was made switches only once it has handled what
    /// the server sent first, as it came.
    /// </summary>
    public static void HoldCompressionSwitchUntilRead(NetClient connection, bool holds) =>
        connection.HoldCompressionSwitch = holds
            ? () => Assert.True(
                SpinWait.SpinUntil(() => connection.Statistics.TotalBytesReceived > 0, Patience),
                "The server's first bytes never came.")
            : null;
}
