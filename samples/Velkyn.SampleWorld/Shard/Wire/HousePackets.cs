/*
 * Builds the packets that announce a house's revision, open or close its designer, and send its
 * design. Design cuts the parts into planes and packs each with Compress behind its own small
 * header.
 */
using System.IO.Compression;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>The packets about custom houses.</summary>
public static class HousePackets
{
    // A plane states its lengths in twelve bits, and a piece takes five bytes.
    private const int PiecesPerPlane = 750;

    public static ShardPacket Revision(ShardItem house, int revision) =>
        ShardPacket.Extended(0x1D).U32(house.Serial).U32(revision);

    public static ShardPacket Designer(ShardItem house, bool opens) =>
        ShardPacket.Extended(0x20).U32(house.Serial).U8(opens ? 4 : 5).Zeros(7);

    public static ShardPacket Design(uint house, int revision, IEnumerable<MultiPart> parts)
    {
        MultiPart[][] planes = [.. parts.Chunk(PiecesPerPlane)];
        ShardPacket packet = new ShardPacket(0xD8).U8(3).Bool(false).U32(house).U32(revision).Zeros(4).U8(planes.Length);
        foreach (MultiPart[] plane in planes)
        {
            byte[] plain = [.. plane.SelectMany(part =>
                (int[])[part.Graphic >> 8, part.Graphic, part.X, part.Y, part.Z], (_, b) => (byte)b)];
            byte[] packed = Compress(plain);
            // The low bytes of both lengths come first, then their top four bits share a byte:
            // 3750 (0xEA6) and 291 (0x123) give A6, 23, E1.
            packet.U8(0).U8(plain.Length).U8(packed.Length).U8((plain.Length >> 8 << 4) | (packed.Length >> 8)).Bytes(packed);
        }

        return packet;
    }

    private static byte[] Compress(byte[] plain)
    {
        using var packed = new MemoryStream();
        // This stream must be closed before ToArray, because closing it writes the last of the
        // compressed data.
        using (var stream = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            stream.Write(plain);
        }

        return packed.ToArray();
    }
}
