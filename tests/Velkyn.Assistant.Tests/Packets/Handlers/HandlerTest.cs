using System.Buffers.Binary;
using System.Text;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

/// <summary>An installed assistant whose player stands at (100, 200, 0), and helpers to write packet fields by hand.</summary>
public abstract class HandlerTest : IDisposable
{
    protected const uint PlayerSerial = 0x00000001;

    private readonly Velkyn.Utility.ClientVersion _version = Velkyn.Game.Client.Version;

    protected HandlerTest()
    {
        Assistant = new InstalledAssistant();
        Player = new PlayerData(PlayerSerial) { Name = "Ada", Position = new(100, 200, 0) };
        CindervaneObjects.AddMobile(Player);
        CindervaneObjects.Player = Player;
    }

    protected InstalledAssistant Assistant { get; }

    protected PlayerData Player { get; }

    public void Dispose()
    {
        Cleanup();
        Wire.UseVersion(_version);
        Assistant.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what a test changed beyond the assistant.</summary>
    protected virtual void Cleanup()
    {
    }

    /// <summary>A dynamic packet: the id, the length it works out, then the fields written in hexadecimal.</summary>
    protected static byte[] Dynamic(byte id, string fields)
    {
        byte[] body = Wire.Hex(fields);
        var packet = new byte[body.Length + 3];
        packet[0] = id;
        BinaryPrimitives.WriteUInt16BigEndian(packet.AsSpan(1), (ushort)packet.Length);
        body.CopyTo(packet, 3);
        return packet;
    }

    /// <summary>A fixed-width ASCII field in hexadecimal, padded with zeros.</summary>
    protected static string Ascii(string text, int width) =>
        Convert.ToHexString(Encoding.ASCII.GetBytes(text)).PadRight(width * 2, '0');

    /// <summary>Big-endian UTF-16 in hexadecimal, without a terminator.</summary>
    protected static string Utf16(string text) => Convert.ToHexString(Encoding.BigEndianUnicode.GetBytes(text));

    protected static VykMobile Mobile(uint serial, string name = "")
    {
        var mobile = new VykMobile(serial) { Name = name };
        CindervaneObjects.AddMobile(mobile);
        return mobile;
    }

    protected static VykItem Item(uint serial, ushort graphic = 0x0E75, object? container = null)
    {
        var item = new VykItem(serial) { ItemID = graphic };
        CindervaneObjects.AddItem(item);
        item.Container = container;
        return item;
    }
}
