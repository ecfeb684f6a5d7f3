using System.Numerics;

namespace Velkyn.Engine.Drawing;

/// <summary>A framebuffer to draw into. The screen's rows run upwards; a texture's run downwards, like its pixels.</summary>
internal readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    public bool IsScreen => Framebuffer == 0;

    /// <summary>The scale and the offset that take pixels to clip space.</summary>
    public Vector4 Projection => IsScreen ? new(2f / Width, -2f / Height, -1, 1) : new(2f / Width, 2f / Height, -1, -1);

    /// <summary>The driver's number for the lowest-numbered row of an area.</summary>
    public int FirstRow(PixelRect area) => IsScreen ? Height - area.Bottom : area.Y;
}
