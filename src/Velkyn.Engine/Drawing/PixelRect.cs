namespace Velkyn.Engine.Drawing;

/// <summary>A rectangle of whole pixels, with the origin at the top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    // Compared for every quad drawn, where the generated equality would not be inlined.
    public bool Equals(PixelRect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    /// <summary>Whether the rectangle lies wholly inside a picture of that size.</summary>
    public bool FitsIn(int width, int height) =>
        X >= 0 && Y >= 0 && Width >= 0 && Height >= 0 && Width <= width - X && Height <= height - Y;
}
