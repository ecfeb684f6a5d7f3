using System.Globalization;

namespace Velkyn.Assistant.Core.Geometry;

/// <summary>A place on a map's grid.</summary>
public readonly struct Point2D(int x, int y) : IPoint2D, IEquatable<Point2D>
{
    public static readonly Point2D Zero = new(0, 0);
    public static readonly Point2D MinusOne = new(-1, -1);

    public int X { get; } = x;

    public int Y { get; } = y;

    public static bool operator ==(Point2D a, Point2D b) => a.Equals(b);

    public static bool operator !=(Point2D a, Point2D b) => !a.Equals(b);

    public bool Equals(Point2D other) => other.X == X && other.Y == Y;

    /// <summary>True for any point, of whatever kind, on the same grid square.</summary>
    public override bool Equals(object? obj) => obj is IPoint2D p && p.X == X && p.Y == Y;

    public override int GetHashCode() => X ^ Y;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
