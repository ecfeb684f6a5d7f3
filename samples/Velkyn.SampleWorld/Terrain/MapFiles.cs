/*
 * Turns a WorldMap into the client's map files. Land and statics share one division into blocks of
 * 8 by 8 tiles, numbered down a column before moving east, and BlockOf and WriteLand must agree on
 * it. The facet picture takes its colours from the finished map, while the outline samples
 * Landscape directly. Write expects radarColors to cover the land graphics and, from
 * ArtFormat.FirstStatic on, the static ones.
 */
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Terrain;

/// <summary>Writes the land and the statics of map 0, and the two small pictures of it that a map item shows.</summary>
public static class MapFiles
{
    private const int BlockSide = 8;
    private const int BlocksPerColumn = 512;
    private const int Size = Landscape.Size;

    /// <summary>Blocks run by column, so the files can end with the last column that is laid out.</summary>
    private const int Blocks = Size / BlockSide * BlocksPerColumn;

    public static void Write(string directory, WorldMap map, ushort[] radarColors)
    {
        File.WriteAllBytes(Path.Combine(directory, "map0.mul"), Bytes.Of(writer => WriteLand(writer, map)));
        File.WriteAllBytes(Path.Combine(directory, "facet00.mul"), Bytes.Of(writer => WriteFacet(writer, map, radarColors)));
        File.WriteAllBytes(Path.Combine(directory, "Multimap.rle"), Bytes.Of(WriteOutline));

        var statics = new IndexedFile(Blocks);
        // Blocks without statics form no group and so are not added; the file is still created for
        // all 12288 blocks.
        foreach (IGrouping<int, MultiPart> block in map.Statics.GroupBy(BlockOf))
        {
            statics.Add(block.Key, Bytes.Of(writer => WriteStatics(writer, block)));
        }

        statics.Save(directory, "statics0.mul", "staidx0.mul");
    }

    /// <summary>
    /// Tile (130, 20) lies in block 16 * 512 + 2 = 8194.
    /// </summary>
    private static int BlockOf(MultiPart part) => (part.X / BlockSide * BlocksPerColumn) + (part.Y / BlockSide);

    private static void WriteLand(BinaryWriter writer, WorldMap map)
    {
        for (int block = 0; block < Blocks; block++)
        {
            // Four bytes of header precede the 64 cells of three bytes, so a block takes 196
            // bytes.
            writer.Write(0);
            for (int cell = 0; cell < BlockSide * BlockSide; cell++)
            {
                // This reverses BlockOf: cell 10 of block 8194 is x = 128 + 2 and y = 16 + 1.
                int x = (block / BlocksPerColumn * BlockSide) + (cell % BlockSide);
                int y = (block % BlocksPerColumn * BlockSide) + (cell / BlockSide);
                writer.Write(map.LandAt(x, y));
                // A column runs on to y = 4095, far south of the laid-out square. LandAt repeats
                // sea there, and the height is set flat to match.
                writer.Write((sbyte)(y < Size ? Landscape.HeightAt(x, y) : 0));
            }
        }
    }

    private static void WriteStatics(BinaryWriter writer, IEnumerable<MultiPart> block)
    {
        foreach (MultiPart part in block)
        {
            // A static takes seven bytes, with its position counted from the block's corner, so X
            // and Y are 0 to 7.
            writer.Write((ushort)part.Graphic);
            writer.Write((byte)(part.X % BlockSide));
            writer.Write((byte)(part.Y % BlockSide));
            writer.Write((sbyte)part.Z);
            writer.Write((ushort)0);
        }
    }

    private static void WriteFacet(BinaryWriter writer, WorldMap map, ushort[] radarColors)
    {
        const int RunBytes = 3;
        // The highest static decides a tile's colour. The sort is stable, so among equal heights
        // the one that comes last in Statics wins. Tiles without statics fall back to their land
        // graphic.
        Dictionary<(int, int), int> topmost = map.Statics.GroupBy(part => (part.X, part.Y))
            .ToDictionary(tile => tile.Key, tile => ArtFormat.FirstStatic + tile.OrderBy(part => part.Z).Last().Graphic);
        writer.Write((short)Size);
        writer.Write((short)Size);
        for (int y = 0; y < Size; y++)
        {
            // The row's length is in bytes: 192 runs of one count byte and a two-byte colour make
            // 576.
            writer.Write(Size * RunBytes);
            for (int x = 0; x < Size; x++)
            {
                writer.Write((byte)1);
                writer.Write(radarColors[topmost.GetValueOrDefault((x, y), map.LandAt(x, y))]);
            }
        }
    }

    /// <summary>The coast and the roads at half resolution, each cell as a run of its own.</summary>
    private static void WriteOutline(BinaryWriter writer)
    {
        const int Cells = Size / 2;
        const byte Blank = 0x01, Inked = 0x81;
        writer.Write(Cells);
        writer.Write(Cells);
        for (int cell = 0; cell < Cells * Cells; cell++)
        {
            // Adding 1 samples the middle of the two-by-two tiles that a cell covers; cell 97 is
            // column 1, row 1 and looks at (3, 3).
            Ground ground = Landscape.GroundAt((cell % Cells * 2) + 1, (cell / Cells * 2) + 1);
            // The coast is inked 1.2 tiles to either side, a band of 2.4 that is wider than the
            // two-tile step, so the line does not break up between samples.
            writer.Write(Math.Abs(ground.Shore) < 1.2f || ground.Track < 0 ? Inked : Blank);
        }
    }
}
