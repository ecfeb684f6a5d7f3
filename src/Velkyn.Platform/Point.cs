/*
 * Holds a pair of whole numbers that adds, subtracts and multiplies component by component.
 */
namespace Velkyn.Platform;

/// <summary>A position or size in whole pixels or tiles.</summary>
public record struct Point(int X, int Y)
{
    public int X = X;
    public int Y = Y;

    public static Point Zero => default;

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator *(Point a, Point b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>
    /// Swapped coordinates collide: (1, 2) and (2, 1) both give 3; equality still tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => X ^ Y;

    public override readonly string ToString() => $"{{X:{X} Y:{Y}}}";
}
