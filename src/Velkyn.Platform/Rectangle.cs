namespace Velkyn.Platform;

/// <summary>A rectangle of whole pixels; its right and bottom edges lie outside it.</summary>
public record struct Rectangle(int X, int Y, int Width, int Height)
{
    public int X = X;
    public int Y = Y;
    public int Width = Width;
    public int Height = Height;

    public static Rectangle Empty => default;

    public readonly int Left => X;

    public readonly int Top => Y;

    public readonly int Right => X + Width;

    public readonly int Bottom => Y + Height;

    public Point Location
    {
        readonly get => new(X, Y);
        set => (X, Y) = value;
    }

    public readonly bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;

    public readonly bool Contains(Point point) => Contains(point.X, point.Y);

    /// <summary>Whether the other lies wholly within this one; an empty one within a rectangle that is not empty.</summary>
    public readonly bool Contains(Rectangle other) =>
        !IsEmpty && other.X >= X && other.Right <= Right && other.Y >= Y && other.Bottom <= Bottom;

    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Whether the two overlap; touching edges do not.</summary>
    public readonly bool Intersects(Rectangle other) =>
        (other.X < X ? other.Right > X : Right > other.X) && (Y < other.Y ? other.Y < Bottom : Y < other.Bottom);

    public override readonly int GetHashCode() => X ^ Y ^ Width ^ Height;

    public override readonly string ToString() => $"{{X:{X} Y:{Y} Width:{Width} Height:{Height}}}";
}
