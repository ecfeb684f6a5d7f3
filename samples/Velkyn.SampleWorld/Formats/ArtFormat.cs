namespace Velkyn.SampleWorld.Formats;

/// <summary>Encodes the entries of the art file: land diamonds and run-length statics.</summary>
public static class ArtFormat
{
    /// <summary>The entry number of static graphic 0; land art comes before it.</summary>
    public const int FirstStatic = 0x4000;

    public const int TileSize = 44;

    /// <summary>Encodes the diamond inside a 44 x 44 picture.</summary>
    public static byte[] EncodeLand(Image16 image) => Bytes.Of(writer =>
    {
        for (int y = 0; y < TileSize; y++)
        {
            int margin = DiamondMargin(y);
            for (int x = margin; x < TileSize - margin; x++)
            {
                writer.Write(image[x, y]);
            }
        }
    });

    /// <summary>How many pixels at either end of a tile's row lie outside its diamond.</summary>
    public static int DiamondMargin(int y) => y < TileSize / 2 ? (TileSize / 2) - 1 - y : y - (TileSize / 2);

    public static byte[] EncodeStatic(Image16 image) => Bytes.Of(writer =>
    {
        writer.Write(0);
        writer.Write((short)image.Width);
        writer.Write((short)image.Height);

        var runs = new List<ushort>();
        for (int y = 0; y < image.Height; y++)
        {
            writer.Write(checked((ushort)runs.Count));
            AppendRuns(image.Row(y), runs);
        }

        runs.ForEach(writer.Write);
    });

    private static void AppendRuns(ReadOnlySpan<ushort> row, List<ushort> runs)
    {
        while (row.IndexOfAnyExcept((ushort)0) is int gap and >= 0)
        {
            row = row[gap..];
            int length = row.IndexOf((ushort)0) is int end and >= 0 ? end : row.Length;
            runs.Add((ushort)gap);
            runs.Add((ushort)length);
            runs.AddRange(row[..length]);
            row = row[length..];
        }

        runs.Add(0);
        runs.Add(0);
    }
}
