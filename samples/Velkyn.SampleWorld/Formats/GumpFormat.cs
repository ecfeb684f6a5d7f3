namespace Velkyn.SampleWorld.Formats;

/// <summary>Encodes window art: a table of row offsets, then runs of one colour. The size goes into the index.</summary>
public static class GumpFormat
{
    public static byte[] Encode(Image16 image) => Bytes.Of(writer =>
    {
        var runs = new List<int>();
        for (int y = 0; y < image.Height; y++)
        {
            writer.Write(image.Height + runs.Count);
            for (ReadOnlySpan<ushort> row = image.Row(y); !row.IsEmpty;)
            {
                int length = row.IndexOfAnyExcept(row[0]) is int end and >= 0 ? end : row.Length;
                runs.Add(row[0] | (length << 16));
                row = row[length..];
            }
        }

        runs.ForEach(writer.Write);
    });
}
