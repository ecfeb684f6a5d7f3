namespace Velkyn.Platform.Graphics;

/// <summary>The part of the screen that the device draws on.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public Rectangle Bounds => new(X, Y, Width, Height);

    public override string ToString() => $"{{X:{X} Y:{Y} Width:{Width} Height:{Height} MinDepth:0 MaxDepth:0}}";
}
