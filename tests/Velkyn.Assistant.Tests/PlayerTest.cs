using System.Buffers.Binary;
using System.Text;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Network;
using Velkyn.Utility;

namespace Velkyn.Assistant.Tests;

/// <summary>An installed assistant on a stepped clock, a player at (100, 100) with a backpack, and drops that carry a grid cell.</summary>
public abstract class PlayerTest : IDisposable
{
    protected const uint PlayerSerial = 0x00000001;
    protected const uint PackSerial = 0x40000100;

    private readonly ClientVersion _version = Client.Version;

    protected PlayerTest()
    {
        UseVersion((ClientVersion)0x07000000);
        Player = new PlayerData(PlayerSerial) { Body = 0x190, Position = new Point3D(100, 100, 0) };
        CindervaneObjects.Player = Player;
        CindervaneObjects.AddMobile(Player);
        Pack = Item(PackSerial, Player);
        Pack.Layer = Layer.Backpack;
    }

    protected InstalledAssistant Assistant { get; } = new();

    protected PlayerData Player { get; }

    protected VykItem Pack { get; }

    public void Dispose()
    {
        Cleanup();
        Assistant.Dispose();
        UseVersion(_version);
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what a test changed beyond the assistant.</summary>
    protected virtual void Cleanup()
    {
    }

    protected static VykItem Item(uint serial, object? container, ushort amount = 1, ushort graphic = 0x0EED)
    {
        var item = new VykItem(serial) { ItemID = graphic, Amount = amount };
        CindervaneObjects.AddItem(item);
        item.Container = container;
        return item;
    }

    /// <summary>Steps the clock by the milliseconds and lets the assistant tick.</summary>
    protected void Step(double milliseconds) => Assistant.Step(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>The packets sent to the shard since the last call, as hexadecimal digits, and forgets them.</summary>
    protected List<string> TakeSent()
    {
        List<string> sent = [.. Assistant.SentToServer.Select(Convert.ToHexString)];
        Assistant.SentToServer.Clear();
        return sent;
    }

    /// <summary>The hue and text of each system message handed to the client since the last call, and forgets them.</summary>
    protected List<(int Hue, string Text)> TakeMessages()
    {
        List<(int, string)> said = [.. Assistant.SentToClient.Where(p => p[0] == 0xAE).Select(Said)];
        Assistant.SentToClient.RemoveAll(p => p[0] == 0xAE);
        return said;
    }

    private static void UseVersion(ClientVersion version)
    {
        Client.Version = version;
        PacketsTable.AdjustPacketSizeByVersion(version);
    }

    protected static string Hex(string spaced) => spaced.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>Reads a speech packet: the hue after serial, graphic and type; the text after the language and the 30-byte name.</summary>
    private static (int Hue, string Text) Said(byte[] packet)
    {
        const int HueOffset = 10;
        const int TextOffset = 48;
        ReadOnlySpan<byte> text = packet.AsSpan(TextOffset, packet.Length - TextOffset - 2);
        return (BinaryPrimitives.ReadUInt16BigEndian(packet.AsSpan(HueOffset)), Encoding.BigEndianUnicode.GetString(text));
    }
}
