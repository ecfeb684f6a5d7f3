namespace Velkyn.SampleWorld.Formats;

/// <summary>One static of a house or boat, placed relative to its anchor.</summary>
public readonly record struct MultiPart(int Graphic, int X, int Y, int Z, bool Visible = true);

/// <summary>Encodes the parts of a multi as 16-byte records.</summary>
public static class MultiFormat
{
    public static byte[] Encode(IEnumerable<MultiPart> parts) => Bytes.Of(writer =>
    {
        foreach (MultiPart part in parts)
        {
            writer.Write((ushort)part.Graphic);
            writer.Write((short)part.X);
            writer.Write((short)part.Y);
            writer.Write((short)part.Z);
            writer.Write(part.Visible ? 1 : 0);
            writer.Write(0);
        }
    });
}
