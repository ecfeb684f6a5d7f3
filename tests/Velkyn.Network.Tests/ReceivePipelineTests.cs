using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.Network.Tests;

public class ReceivePipelineTests
{
    private readonly List<byte[]> _framed = [];

    [Fact]
    public void Hand_coded_chunks_decode()
    {
        // 11111 is the byte 1, 00 the byte 0, and 1101 ends a chunk, whose last byte is then padding.
        Pipeline(compressed: true).ProcessRecv(Hex.Bytes("F9BF 037F"));

        Hex.Equal("01 00 00 00 00", Assert.Single(_framed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stream_split_anywhere_gives_the_same_packets(bool compressed)
    {
        byte[][] packets =
        [
            [0x73, 0xFF], [0x55], [0xBF, 0x01, 0x03, .. Enumerable.Range(0, 256).Select(value => (byte)value)],
            [0xBF, 0x00, 0x03], [0x1D, 0, 0, 0, 1],
        ];
        byte[] stream = [.. packets.SelectMany(packet => compressed ? HuffmanEncoder.Compress(packet) : packet)];

        for (int split = 0; split <= stream.Length; split++)
        {
            _framed.Clear();
            ReceivePipeline pipeline = Pipeline(compressed);
            pipeline.ProcessRecv(stream.AsSpan(..split));
            pipeline.ProcessRecv(stream.AsSpan(split..));
            Assert.Equal(packets, _framed);
        }
    }

    [Fact]
    public void A_dynamic_length_below_the_header_is_delivered_as_it_is()
    {
        Pipeline(compressed: false).ProcessRecv(Hex.Bytes("BF00 02010203040506"));

        Assert.Equal([Hex.Bytes("BF00"), Hex.Bytes("02010203040506")], _framed);
    }

    [Fact]
    public void The_ring_keeps_its_order_when_it_grows_while_wrapped()
    {
        var bytes = new byte[150_000];
        new Random(1).NextBytes(bytes);
        var read = new byte[bytes.Length];
        var ring = new CircularBuffer();

        ring.Enqueue(bytes.AsSpan(..60_000));
        ring.Dequeue(read.AsSpan(..50_000));
        ring.Enqueue(bytes.AsSpan(60_000..80_000));
        ring.Enqueue(bytes.AsSpan(80_000..));

        Assert.Equal(100_000, ring.Dequeue(read.AsSpan(50_000..)));
        Assert.Equal(bytes, read);
    }

    private ReceivePipeline Pipeline(bool compressed)
    {
        var pipeline = new ReceivePipeline(decrypts: false, packet => _framed.Add(packet.ToArray()));
        if (compressed)
        {
            pipeline.EnableCompression();
        }

        return pipeline;
    }
}
