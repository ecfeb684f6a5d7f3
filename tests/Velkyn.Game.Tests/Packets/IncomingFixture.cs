using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Network;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Packets;

/// <summary>A player in the sample village, to whom a test delivers hand-written packets.</summary>
public abstract class IncomingFixture : IDisposable
{
    protected IncomingFixture()
    {
        PacketHandlers.Load();
        PacketsTable.AdjustPacketSizeByVersion(Client.Version);
        MessageManager.MessageReceived += Record;
    }

    protected static PlayerMobile Player => World.Player!;

    protected WindowBench Bench { get; } = new();

    protected List<VykMessageEventArgs> Messages { get; } = [];

    public void Dispose()
    {
        MessageManager.MessageReceived -= Record;
        PacketHandlers.Unload();
        Bench.Dispose();
    }

    /// <summary>Delivers a packet given in hexadecimal; the length field of a dynamic one is not looked at.</summary>
    protected static void Receive(string hex) => Receive(Convert.FromHexString(hex.Replace(" ", "")));

    protected static void Receive(byte[] bytes) => PacketHandlers.Handlers.Dispatch(new Packet(bytes, bytes.Length));

    /// <summary>A 30-byte name field.</summary>
    protected static string Name(string name) =>
        Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(name.PadRight(30, '\0')));

    protected void AssertSent(params string[] packets) =>
        Assert.Equal(packets.Select(hex => hex.Replace(" ", "")), Bench.TakeSent().Select(hex => hex.Replace(" ", "")));

    private void Record(object? sender, VykMessageEventArgs message) => Messages.Add(message);
}
