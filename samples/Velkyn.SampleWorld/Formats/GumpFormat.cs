namespace Velkyn.SampleWorld.Formats;

/// <summary>Encodes window art: a table of row offsets, then runs of one colour. The size goes into the index.</summary>
public static class GumpFormat
{
    /// <summary>From this many pixels on, a picture's finest grain costs more room than it is worth.</summary>
    private const int LargePicture = 200 * 200;

    /// <summary>Paintings that fill the login window are dithered, which a coarser grain would turn into ripples.</summary>
    private const int Painting = 640 * 480;

    private const int CoarseGrain = 3;

    public static byte[] Encode(Image16 image) => Bytes.Of(writer =>
    {
        var runs = new List<int>();
        for (int y = 0; y < image.Height; y++)
        {
            writer.Write(image.Height + runs.Count);
            for (ReadOnlySpan<ushort> row = image.Row(y); !row.IsEmpty;)
            {
                int length = row.IndexOfAnyExcept(row[0]) is int end and >= 0 ? end : row.Length;
                if (image.Pixels.Length is >= LargePicture and < Painting)
                {
                    length = WithNearColors(row, length);
                }

                runs.Add(row[0] | (length << 16));
                row = row[length..];
            }
        }

        runs.ForEach(writer.Write);
    });

    /// <summary>Lengthens a very short run by the pixels after it that the eye cannot tell from its colour.</summary>
    private static int WithNearColors(ReadOnlySpan<ushort> row, int length)
    {
        while (length < row.Length && (row[length] == row[0] || (length < CoarseGrain && AreNear(row[0], row[length]))))
        {
            length++;
        }

        return length;
    }

    private static bool AreNear(ushort a, ushort b)
    {
        int Step(int shift) => Math.Abs(((a >> shift) & 31) - ((b >> shift) & 31));
        return a != 0 && b != 0 && Step(0) <= 1 && Step(5) <= 1 && Step(10) <= 1;
    }
}
