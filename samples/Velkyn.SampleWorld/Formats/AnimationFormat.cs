namespace Velkyn.SampleWorld.Formats;

/// <summary>A picture with the point, counted from its top left corner, that stands on the middle of the tile.</summary>
public sealed record Sprite(Image16 Image, int AnchorX, int AnchorY);

/// <summary>Encodes one direction of an action: a palette, a table of offsets and the run-length frames.</summary>
public static class AnimationFormat
{
    public const int Directions = 5;

    /// <summary>The client takes offset 0 to mean that an action has no frames.</summary>
    public const int LeadingPadding = 4;

    private const int PaletteLength = 256;
    private const int EndOfFrame = 0x7FFF7FFF;
    private const int TenBits = 0x3FF;

    /// <summary>The index record of a direction: monsters have 22 actions, animals 13 and people 35.</summary>
    public static int RecordOf(int body, int group, int direction) => (group * Directions) + direction + body switch
    {
        < 200 => body * 110,
        < 400 => 22000 + ((body - 200) * 65),
        _ => 35000 + ((body - 400) * 175),
    };

    /// <exception cref="OverflowException">The frames have more than 256 colours between them.</exception>
    public static byte[] Encode(IReadOnlyList<Sprite> frames)
    {
        var palette = new Dictionary<ushort, byte>();
        byte[][] encoded = [.. frames.Select(frame => EncodeFrame(frame, palette))];

        return Bytes.Of(writer =>
        {
            ushort[] colors = new ushort[PaletteLength];
            foreach ((ushort color, byte index) in palette)
            {
                colors[index] = color;
            }

            Array.ForEach(colors, writer.Write);
            writer.Write(encoded.Length);

            // A pose that is held or comes back is stored once.
            List<byte[]> stored = [];
            foreach (byte[] frame in encoded)
            {
                byte[][] before = [.. stored.TakeWhile(other => !other.AsSpan().SequenceEqual(frame))];
                writer.Write((sizeof(int) * (1 + encoded.Length)) + before.Sum(other => other.Length));
                if (before.Length == stored.Count)
                {
                    stored.Add(frame);
                }
            }

            stored.ForEach(writer.Write);
        });
    }

    private static byte IndexIn(Dictionary<ushort, byte> palette, ushort color) =>
        palette.TryGetValue(color, out byte index) ? index : palette[color] = checked((byte)palette.Count);

    private static byte[] EncodeFrame(Sprite frame, Dictionary<ushort, byte> palette) => Bytes.Of(writer =>
    {
        Image16 image = frame.Image;
        writer.Write((short)frame.AnchorX);
        writer.Write((short)(frame.AnchorY - image.Height));
        writer.Write((short)image.Width);
        writer.Write((short)image.Height);

        for (int y = 0; y < image.Height; y++)
        {
            ReadOnlySpan<ushort> rest = image.Row(y);
            while (rest.IndexOfAnyExcept((ushort)0) is int gap and >= 0)
            {
                rest = rest[gap..];
                int x = image.Width - rest.Length;
                int length = rest.IndexOf((ushort)0) is int end and >= 0 ? end : rest.Length;
                writer.Write(((x - frame.AnchorX) << 22) | (((y - frame.AnchorY) & TenBits) << 12) | length);
                foreach (ushort color in rest[..length])
                {
                    writer.Write(IndexIn(palette, color));
                }

                rest = rest[length..];
            }
        }

        writer.Write(EndOfFrame);
    });
}
