/*
 * Measures Huffman decompression, art decoding, text layout and path finding, each alone. Prepare
 * runs once before them: it fills the buffers, picks the art to decode and sets the static
 * profile, player and map. The game files must be loaded by then, since Prepare decodes the
 * village's graphics through ArtLoader.
 */
using BenchmarkDotNet.Attributes;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Walking;
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Pictures;
using Velkyn.IO.Text;
using Velkyn.Network;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.Benchmarks.Micro;

/// <summary>The pure code that a frame waits for when packets, art or text are new, or the player asks the way.</summary>
public class HotCode
{
    private const int StreamBytes = 0x10000;

    private readonly byte[] _stream = new byte[StreamBytes];
    private readonly string _paragraph = string.Concat(Enumerable.Repeat("The lanterns are lit along the pier at dusk. ", 10));
    private byte[] _compressed = [];
    private ushort _largestArt;

    [GlobalSetup]
    public void Prepare()
    {
        // Packets are about half zeroes, which have the shortest code.
        var chance = new Random(1);
        // The first factor is 0 or 1, so about half the bytes become zero whatever the second
        // gives. _stream only lends its length here; later it receives the output.
        _compressed = HuffmanEncoder.Compress([.. _stream.Select(_ => (byte)(chance.Next(2) * chance.Next(256)))]);
        // MaxBy passes over null keys, so a graphic that does not decode cannot win against one
        // that does.
        _largestArt = Village.Statics.Select(part => (ushort)part.Graphic).Distinct().MaxBy(graphic => Decode(graphic)?.Length);

        ProfileManager.Current = new Profile();
        World.Player = new PlayerMobile(1) { Graphic = Bodies.Man, Stamina = 1 };
        World.MapIndex = 0;
        World.Player.SetPosition((ushort)Places.Start.X, (ushort)Places.Start.Y, 0);
        // Searching once here stops the run if there is no path, instead of timing a failed
        // search.
        MeasuredClient.Require(FindPathAroundTheInn(), "There is no way around the inn.");
    }

    [Benchmark]
    public int DecompressHuffman64KB()
    {
        (int read, int written, int node) = (0, 0, 0);
        // The three counters start at zero on each call, so each run decodes from the first byte.
        Huffman.DecompressChunk(_compressed, ref read, _stream, ref written, ref node);
        return written;
    }

    [Benchmark]
    public uint[]? DecodeLargestVillageArt() => Decode(_largestArt);

    [Benchmark]
    public int LayOutAndPaintParagraph()
    {
        RenderedText text = RenderedText.Create(_paragraph, font: 1, isunicode: true, maxWidth: 300);
        int height = text.Height;
        text.Destroy();
        return height;
    }

    [Benchmark]
    public bool FindPathAroundTheInn() => Pathfinder.WalkTo(Places.Inn.X, Places.Inn.Y - 8, distance: 1);

    private static uint[]? Decode(ushort graphic) => ArtLoader.Instance.ReadStaticArt(graphic, out _, out _, out _);
}
