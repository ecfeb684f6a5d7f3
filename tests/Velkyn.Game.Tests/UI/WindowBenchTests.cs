/*
 * Shows that a handler's exception is kept by the bench and raised again as a failed assertion on
 * disposal.
 */
using Velkyn.Game.Packets.Incoming;
using Velkyn.TestSupport;
using Xunit.Sdk;

namespace Velkyn.Game.Tests.UI;

public sealed class WindowBenchTests
{
    [Fact]
    public void APacketReachesItsHandlerAndAFaultThereFailsTheTest()
    {
        // Not declared with using, because Dispose is the call expected to throw.
        var bench = new WindowBench();
        PacketHandlers.Handlers.Add(0x1D, packet => throw new InvalidOperationException($"serial {packet.ReadUInt():X8}"));

        bench.Receive("1D 40000001");

        Assert.Contains("serial 40000001", Assert.Throws<TrueException>(bench.Dispose).Message, StringComparison.Ordinal);
    }
}
