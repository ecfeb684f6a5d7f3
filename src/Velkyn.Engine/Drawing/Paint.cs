namespace Velkyn.Engine.Drawing;

/// <summary>How one quad is coloured. It travels with the vertices, so changing it never ends a draw call.</summary>
/// <param name="Tint">Multiplies the texture: 0xAABBGGRR, not premultiplied.</param>
/// <param name="X">The first free value that the shader receives.</param>
/// <param name="Y">The second free value that the shader receives.</param>
public readonly record struct Paint(uint Tint, float X = 0, float Y = 0)
{
    public static Paint White => new(uint.MaxValue);

    public static Paint FromRgba(byte red, byte green, byte blue, byte alpha = byte.MaxValue) =>
        new((uint)(red | (green << 8) | (blue << 16) | (alpha << 24)));
}
