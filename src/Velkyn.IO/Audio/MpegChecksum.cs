using System.Buffers.Binary;
using NLayer;

namespace Velkyn.IO.Audio;

/// <summary>The optional checksum of an MPEG audio frame, over the end of its header and the start of its data.</summary>
internal static class MpegChecksum
{
    private const int Polynomial = 0x8005;
    private const int Bands = 32;
    private const int AllocationBits = 4;

    /// <summary>False where the frame has no checksum or it matches. A frame too short for what it covers disagrees.</summary>
    public static bool Disagrees(MpegHeader header, ReadOnlySpan<byte> frame)
    {
        int covered = CoveredBits(header);

        if (!header.HasCrc || covered == 0)
        {
            return false;
        }

        if (header.DataStart + ((covered + 7) / 8) > frame.Length)
        {
            return true;
        }

        int crc = Update(0xFFFF, frame[2..MpegHeader.Length], 16);
        crc = Update(crc, frame[header.DataStart..], covered);

        return crc != BinaryPrimitives.ReadUInt16BigEndian(frame[MpegHeader.Length..]);
    }

    /// <summary>
    /// Layer I covers the bit allocation, which joint stereo shares between the channels above a bound; layer III its side
    /// information. Layer II's allocation depends on tables of its own, so it is not checked here.
    /// </summary>
    private static int CoveredBits(MpegHeader header)
    {
        bool mono = header.ChannelMode == MpegChannelMode.Mono;

        return header.Layer switch
        {
            MpegLayer.LayerI when mono => Bands * AllocationBits,
            MpegLayer.LayerI => AllocationBits * (Bands + SharedBound(header)),
            MpegLayer.LayerIII when header.Version == MpegVersion.Version1 => 8 * (mono ? 17 : 32),
            MpegLayer.LayerIII => 8 * (mono ? 9 : 17),
            _ => 0,
        };
    }

    /// <summary>The bands below it carry an allocation for each channel.</summary>
    private static int SharedBound(MpegHeader header) =>
        header.ChannelMode == MpegChannelMode.JointStereo ? 4 * (header.ChannelModeExtension + 1) : Bands;

    private static int Update(int crc, ReadOnlySpan<byte> data, int bits)
    {
        for (int i = 0; i < bits; i++)
        {
            int bit = (data[i >> 3] >> (7 - (i & 7))) & 1;
            crc = ((crc << 1) ^ ((((crc >> 15) & 1) ^ bit) != 0 ? Polynomial : 0)) & 0xFFFF;
        }

        return crc;
    }
}
