/*
 * Supplies the text and hue of a connection readout, while its base class decides when to refresh
 * and draw. Write stores the ping that it prints and TextHue chooses from that stored value, so
 * number and colour agree.
 */
using System.Text;

namespace Velkyn.Game.UI.Gumps.Diagnostics;

/// <summary>Shows the ping and, unless <see cref="ReadoutGump.IsMinimized"/> is on, the traffic.</summary>
public sealed class NetworkStatsGump(int x, int y) : ReadoutGump(x, y, 100, 30)
{
    private uint _ping;

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_NETSTATS;

    /// <summary>
    /// The first match wins, so a ping of 150 gets 49.
    /// </summary>
    protected override ushort TextHue => _ping switch
    {
        < 100 => 68,
        < 150 => 52,
        < 200 => 49,
        _ => 32,
    };

    protected override void Write(StringBuilder text)
    {
        // Without a connected game socket, the login socket's figures are shown.
        NetStatistics statistics = (NetClient.Socket.IsConnected ? NetClient.Socket : NetClient.LoginSocket).Statistics;
        _ping = statistics.Ping;
        text.Append($"Ping: {_ping} ms");
        if (!IsMinimized)
        {
            text.Append($"\nIn: {NetStatistics.GetSizeAdaptive(statistics.DeltaBytesReceived),-6}");
            text.Append($" Out: {NetStatistics.GetSizeAdaptive(statistics.DeltaBytesSent),-6}");
        }
    }
}
