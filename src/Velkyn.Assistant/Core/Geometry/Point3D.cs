using System.Globalization;

namespace Velkyn.Assistant.Core.Geometry;

/// <summary>A place on a map's grid with its height.</summary>
public struct Point3D(int x, int y, int z) : IPoint3D, IEquatable<Point3D>
{
    public static readonly Point3D Zero = new(0, 0, 0);

    /// <summary>The point that stands for "no point given"; its height is 0, and callers compare against it.</summary>
    public static readonly Point3D MinusOne = new(-1, -1, 0);

    public Point3D(IPoint3D p)
        : this(p.X, p.Y, p.Z)
    {
    }

    public int X { get; set; } = x;

    public int Y { get; set; } = y;

    public int Z { get; set; } = z;

    public static bool operator ==(Point3D a, Point3D b) => a.Equals(b);

    public static bool operator !=(Point3D a, Point3D b) => !a.Equals(b);

    public readonly bool Equals(Point3D other) => other.X == X && other.Y == Y && other.Z == Z;

    /// <summary>True for any point with a height at the same place; a flat point never matches.</summary>
    public override readonly bool Equals(object? obj) => obj is IPoint3D p && p.X == X && p.Y == Y && p.Z == Z;

    public override readonly int GetHashCode() => X ^ Y ^ Z;

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X} {Y} {Z})");
}
