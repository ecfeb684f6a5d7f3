/*
 * Takes window packets 0xB0 and 0xDD and turns each into a layout string and an array of text
 * lines for ServerGumps.CreateGump. Open reads the four leading 32-bit fields that both share,
 * then lets ReadPlain or ReadCompressed take the rest. Those readers report a length that does not
 * fit by throwing InvalidDataException, which Open logs as a warning, so the window is dropped
 * before it is created.
 */
using System.Buffers.Binary;
using System.Text;
using Velkyn.Game.UI.Gumps.Layouts;

namespace Velkyn.Game.Packets.Incoming.Windows;

/// <summary>The packets that carry a window of the shard's own design, plain or compressed.</summary>
internal static class LayoutHandlers
{
    /// <summary>Many times what the largest real windows need.</summary>
    private const int MaxInflatedSize = 1 << 20;

    public static void Register(PacketHandlers table)
    {
        table.Add(0xB0, OpenGump);
        table.Add(0xDD, OpenCompressedGump);
    }

    private static void OpenGump(Packet p)
    {
        if (World.Player != null)
        {
            Open(p, ReadPlain);
        }
    }

    private static void OpenCompressedGump(Packet p) => Open(p, ReadCompressed);

    private static void Open(Packet p, Func<Packet, (string Layout, string[] Lines)> read)
    {
        (uint sender, uint gumpID, int x, int y) = (p.ReadUInt(), p.ReadUInt(), (int)p.ReadUInt(), (int)p.ReadUInt());
        try
        {
            (string layout, string[] lines) = read(p);
            ServerGumps.CreateGump(sender, gumpID, x, y, layout, lines);
        }
        catch (InvalidDataException error)
        {
            Log.Warn($"Window 0x{gumpID:X8} was dropped: {error.Message}");
        }
    }

    private static (string, string[]) ReadPlain(Packet p)
    {
        int length = p.ReadUShort();
        if (length > p.Remaining())
        {
            throw new InvalidDataException("Its layout runs past the packet.");
        }

        string layout = p.ReadASCII(length);
        uint count = p.ReadUShort();
        return (layout, ReadLines(p.ReadArray(p.Remaining()), count));
    }

    private static (string, string[]) ReadCompressed(Packet p)
    {
        // The reads must keep this order, as each one moves the packet on: the layout's block, the
        // line count, then the lines' block, which is not read when the count is 0.
        string layout = BeforeZero(Encoding.UTF8.GetString(Inflate(p)));
        uint count = p.ReadUInt();
        return (layout, count == 0 ? [] : ReadLines(Inflate(p), count));
    }

    private static byte[] Inflate(Packet p)
    {
        // The first size counts the second too.
        int packedSize = (int)p.ReadUInt() - sizeof(uint);
        // This size is the packet's own claim, so it is checked before the buffer is allocated. A
        // null from ReadArray ends the same way.
        uint size = p.ReadUInt();
        if (size > MaxInflatedSize || p.ReadArray(packedSize) is not { } packed)
        {
            throw new InvalidDataException("It announces an impossible size.");
        }

        byte[] bytes = new byte[size];
        if (size > 0)
        {
            ZLib.Decompress(packed, bytes);
        }

        return bytes;
    }

    private static string[] ReadLines(ReadOnlySpan<byte> data, uint count)
    {
        // A list that grows line by line keeps a huge count from costing memory, since every line
        // uses up at least two bytes of data.
        List<string> lines = [];
        while (lines.Count < count)
        {
            // Three characters give 2 + 6 = 8, the end of the line counted from its length field.
            // With under two bytes left, int.MaxValue makes the check below fail.
            int end = BinaryPrimitives.TryReadUInt16BigEndian(data, out ushort characters) ? 2 + (2 * characters) : int.MaxValue;
            if (end > data.Length)
            {
                throw new InvalidDataException("Its text lines run past their data.");
            }

            lines.Add(BeforeZero(Encoding.BigEndianUnicode.GetString(data[2..end])));
            data = data[end..];
        }

        return [.. lines];
    }

    private static string BeforeZero(string text) => text.Split('\0', 2)[0];
}
