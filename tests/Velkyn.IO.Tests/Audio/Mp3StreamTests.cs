using System.Buffers.Binary;
using System.Runtime.InteropServices;
using CsCheck;
using Velkyn.IO.Audio;

namespace Velkyn.IO.Tests.Audio;

public sealed class Mp3StreamTests : IDisposable
{
    private const int FrameBytes = 128;
    private const int SamplesPerFrame = 384;
    private const int BandRate = 48000 / 32;
    private const int BytesPerSample = 4;

    // The one line of each granule comes out at about half of full scale.
    private const int LayerThreeGain = 206;
    private const int LayerThreeFrameBytes = 104;
    private const int LayerThreeSamplesPerFrame = 1152;

    // Over the header's last two bytes and the allocation that every frame here has, worked out by hand.
    private const ushort Checksum = 0x0C81;

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("velkyn-");

    public void Dispose() => _directory.Delete(recursive: true);

    [Fact]
    public void StereoFramesKeepTheirChannelsApart()
    {
        using Mp3Stream stream = Open([.. Enumerable.Range(0, 20).SelectMany(index => Frame(index))])!;
        (short[] left, short[] right) = ReadAll(stream);

        Assert.Equal(48000, stream.Frequency);
        Assert.Equal(20 * SamplesPerFrame, left.Length);
        Assert.InRange(left.Max(), 15000, 18000);
        Assert.InRange(Crossings(left, 2000, 4800), 29, 31);
        Assert.InRange(Crossings(right, 2000, 4800), 44, 46);
    }

    [Fact]
    public void TagsJunkCorruptAndCutFramesAreNotHeardAndRewindingSkipsTheTag()
    {
        byte[] tag = [.. "ID3"u8, 4, 0, 0, 0, 0, 2, 0, .. Frame(0, Checksum), .. Frame(1, Checksum)];
        byte[] junk = [1, 2, 3, 4, 5, .. Frame(99, Checksum)[..100], .. Enumerable.Range(0, 300).Select(i => (byte)(i * 7))];
        byte[] file =
        [
            .. tag, .. Frames(0, 10), .. junk, .. Frame(10, Checksum ^ 1), .. Frame(11, 0), .. Frames(12, 10),
            .. Frame(22, Checksum)[..70],
        ];
        using Mp3Stream stream = Open(file)!;

        (short[] left, _) = ReadAll(stream);
        stream.Rewind();

        Assert.Equal(20 * SamplesPerFrame, left.Length);
        Assert.InRange(left.Max(), 15000, 18000);
        Assert.Equal(left, ReadAll(stream).Left);
    }

    [Theory]
    [InlineData("layer I in stereo")]
    [InlineData("layer III")]
    [InlineData("layer III borrowing bits from before its start")]
    public void ARewoundTrackSoundsExactlyAsItsFirstPlay(string track)
    {
        byte[] file = track switch
        {
            "layer I in stereo" => [.. Frames(0, 20)],
            "layer III" => [.. Enumerable.Range(0, 20).SelectMany(index => LayerThreeFrame(index))],
            _ => [.. LayerThreeFrame(0, borrowed: 10), .. Enumerable.Range(1, 19).SelectMany(index => LayerThreeFrame(index))],
        };
        using Mp3Stream stream = Open(file)!;
        byte[] first = new byte[20 * LayerThreeSamplesPerFrame * BytesPerSample];
        byte[] again = new byte[first.Length];
        int firstCount = stream.Read(first);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stream.Rewind();
        int againCount = stream.Read(again);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        short[] samples = MemoryMarshal.Cast<byte, short>(first.AsSpan(0, firstCount)).ToArray();
        Assert.InRange(samples.Max(), 12000, 20000);
        Assert.Equal(first[..firstCount], again[..againCount]);

        // Only a track that needs a new decoder gets one.
        Assert.Equal(track.Contains("borrowing", StringComparison.Ordinal), allocated > 0);
    }

    [Theory]
    [InlineData(0xFFFB9000u, 44100, 1152, 417)] // version 1, layer III, 128 kbit/s
    [InlineData(0xFFFB9200u, 44100, 1152, 418)] // padded
    [InlineData(0xFFFDA000u, 44100, 1152, 626)] // layer II, 192 kbit/s
    [InlineData(0xFFFF2400u, 48000, 384, 64)] // layer I, 64 kbit/s
    [InlineData(0xFFFF2600u, 48000, 384, 68)] // padded by a slot of four bytes
    [InlineData(0xFFF38000u, 22050, 576, 208)] // version 2, layer III, 64 kbit/s
    [InlineData(0xFFE38000u, 11025, 576, 417)] // version 2.5
    [InlineData(0xFFF5B000u, 22050, 1152, 731)] // version 2, layer II, 112 kbit/s
    public void HeadersGiveTheirFramesLength(uint bits, int sampleRate, int samples, int length)
    {
        var header = new MpegHeader(bits);

        Assert.True(header.IsValid);
        Assert.Equal((sampleRate, samples, length), (header.SampleRate, header.SampleCount, header.FrameLength));
    }

    [Theory]
    [InlineData(0xFFFF0400u)] // free format: no length to find the next frame by
    [InlineData(0xFFFFF400u)] // bit rate 15
    [InlineData(0xFFFF2C00u)] // sample rate 3
    [InlineData(0xFFEF2400u)] // version 01
    [InlineData(0xFFF92400u)] // layer 00
    [InlineData(0xFF7F2400u)] // one sync bit short
    public void ReservedHeadersAreNoFrames(uint bits) => Assert.False(new MpegHeader(bits).IsValid);

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0x44, 0x00, 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'I', (byte)'D', (byte)'3', 4, 0, 0, 0, 0, 0, 4, 0xFF, 0xFF, 0x44, 0x00 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0x04, 0x00, 0xFF, 0xFF, 0x04, 0x00 })]
    public void AFileWithoutAWholeFrameHasNoTrack(byte[] file) => Assert.Null(Open(file));

    [Fact]
    public void AnyBytesGiveWholeFramesOfOneFormatAndAnEnd()
    {
        Gen<uint> format = Gen.Select(Gen.Int[0, 2], Gen.Int[1, 3], Gen.Int[0, 2])
            .Select((version, layer, rate) => (uint)((version == 0 ? 0 : version + 1) << 19 | layer << 17 | rate << 10));

        format.SelectMany(common => Gen.OneOf(Frame(common), Frame(common), Gen.Byte.Array[0, 40], Tag).Array[0, 30]).Sample(
            pieces =>
            {
                byte[] file = [.. pieces.SelectMany(piece => piece)];
                var reader = new MpegFrameReader(new MemoryStream(file));
                var frame = new MpegFrame();
                var headers = new List<MpegHeader>();

                while (reader.TryRead(frame))
                {
                    MpegHeader header = frame.Header;
                    Assert.True(header.IsValid && (headers.Count == 0 || header.Continues(headers[0])));
                    headers.Add(header);
                    Assert.InRange(headers.Sum(read => read.FrameLength), 0, file.Length);

                    for (int bits = (header.FrameLength - header.DataStart) * 8; bits > 0; bits -= 16)
                    {
                        frame.ReadBits(Math.Min(bits, 16));
                    }

                    Assert.Equal(0, frame.ReadBits(24));
                }

                Assert.False(reader.TryRead(frame));
            },
            iter: 3000,
            threads: 1);

        // A frame keeps the file's version, layer and sample rate; the rest of its header, its length and its bytes vary.
        static Gen<byte[]> Frame(uint common) =>
            Gen.Select(Gen.UInt, Gen.OneOf(Gen.Const(0), Gen.Int[-3, 3]), Gen.Byte).Select((bits, cut, fill) =>
        {
            var header = new MpegHeader(0xFFE0_0000 | common | (bits & 0x0001_F3FF));
            int length = Math.Max((header.IsValid ? header.FrameLength : 8) + cut, MpegHeader.Length);
            byte[] bytes = [.. Enumerable.Range(0, length).Select(i => (byte)((i * fill) ^ (i >> 3)))];
            BinaryPrimitives.WriteUInt32BigEndian(bytes, header.Bits);

            return bytes;
        });
    }

    private static Gen<byte[]> Tag => Gen.Byte.Array[4].Select(size => (byte[])[.. "ID3"u8, 4, 0, 0, .. size]);

    private static IEnumerable<byte> Frames(int first, int count) =>
        Enumerable.Range(first, count).SelectMany(index => Frame(index, Checksum));

    /// <summary>
    /// A layer I frame at 48 kHz and 128 kbit/s that carries one band in each channel: 300 Hz on the left, 450 on the right.
    /// </summary>
    private static byte[] Frame(int index, int? checksum = null)
    {
        var frame = new byte[FrameBytes];
        int bit = 0;
        Put(frame, ref bit, checksum is null ? 0xFFFF4400u : 0xFFFE4400u, 32);
        Put(frame, ref bit, (uint)(checksum ?? 0), checksum is null ? 0 : 16);
        Put(frame, ref bit, 0xEE, 8); // the lowest band has 15 bits a sample in both channels
        bit += 31 * 8;
        Put(frame, ref bit, (3 << 6) | 3, 12); // both at a scale of one

        for (int i = 0; i < 12; i++)
        {
            double time = ((index * 12) + i) / (double)BandRate;
            Put(frame, ref bit, Level(Math.Sin(Math.Tau * 300 * time)), 15);
            Put(frame, ref bit, Level(Math.Sin(Math.Tau * 450 * time)), 15);
        }

        return frame;
    }

    /// <summary>
    /// A mono layer III frame at 44.1 kHz and 32 kbit/s. Each granule has one group of four lines, written in the fixed
    /// four-bit table, whose lowest line is 1 with a sign that alternates from granule to granule.
    /// </summary>
    private static byte[] LayerThreeFrame(int index, int borrowed = 0)
    {
        const int Granules = 2;
        var frame = new byte[LayerThreeFrameBytes];
        int bit = 0;
        Put(frame, ref bit, 0xFFFB10C0u, 32); // no checksum, mono
        Put(frame, ref bit, (uint)borrowed, 9);
        bit += 5 + 4; // private bits, scale factor selection

        for (int granule = 0; granule < Granules; granule++)
        {
            Put(frame, ref bit, 4 + 1, 12); // the group and its sign
            bit += 9; // no big values
            Put(frame, ref bit, LayerThreeGain, 8);
            bit += 4 + 1 + 15 + 4 + 3 + 1 + 1; // scale factors of no bits, long blocks, tables, regions, no pre-emphasis
            Put(frame, ref bit, 1, 1); // the fixed table
        }

        for (int granule = 0; granule < Granules; granule++)
        {
            Put(frame, ref bit, 0b0111, 4); // the table inverts the four bits: 1, 0, 0, 0
            Put(frame, ref bit, (uint)(((index * Granules) + granule) & 1), 1);
        }

        return frame;
    }

    private static uint Level(double wave) => (uint)Math.Round(((0.5 * wave) + 1) * ((1 << 14) - 1));

    private static void Put(byte[] frame, ref int bit, uint value, int count)
    {
        for (int i = count - 1; i >= 0; i--, bit++)
        {
            frame[bit / 8] |= (byte)(((value >> i) & 1) << (7 - (bit % 8)));
        }
    }

    private static int Crossings(short[] wave, int start, int count) =>
        Enumerable.Range(start, count).Count(i => wave[i] < 0 && wave[i + 1] >= 0);

    private static (short[] Left, short[] Right) ReadAll(Mp3Stream stream)
    {
        List<short> left = [];
        List<short> right = [];
        byte[] block = new byte[5000 * BytesPerSample];

        for (int count; (count = stream.Read(block)) > 0;)
        {
            for (int i = 0; i < count; i += BytesPerSample)
            {
                left.Add(BinaryPrimitives.ReadInt16LittleEndian(block.AsSpan(i)));
                right.Add(BinaryPrimitives.ReadInt16LittleEndian(block.AsSpan(i + 2)));
            }
        }

        return ([.. left], [.. right]);
    }

    private Mp3Stream? Open(byte[] file)
    {
        string path = Path.Combine(_directory.FullName, "track.mp3");
        File.WriteAllBytes(path, file);

        return Mp3Stream.TryOpen(path);
    }
}
