/*
 * Holds two floats with the little arithmetic that drawing needs, comparing them by exact value.
 */
namespace Velkyn.Platform;

/// <summary>A position or direction in the plane.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float X;
    public float Y;

    public Vector2(float x, float y) => (X, Y) = (x, y);

    public static Vector2 Zero => default;

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// Multiplies the position as the row (X, Y, 0, 1), so the matrix's fourth row is the
    /// translation, and no perspective divide follows. With M11 = 2, M21 = 0 and M41 = 10, the
    /// position (2, 3) gives X = 14. Both sums are done before the result is written, so it may be
    /// the variable that held the position.
    /// </summary>
    public static void Transform(in Vector2 position, in Matrix matrix, out Vector2 result) => result = new(
        (position.X * matrix.M11) + (position.Y * matrix.M21) + matrix.M41,
        (position.X * matrix.M12) + (position.Y * matrix.M22) + matrix.M42);

    public readonly float Length() => MathF.Sqrt((X * X) + (Y * Y));

    public readonly void Deconstruct(out float x, out float y) => (x, y) = (X, Y);

    /// <summary>True when every component is equal; NaN equals nothing, itself included.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => a.X == b.X && a.Y == b.Y;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public readonly bool Equals(Vector2 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Vector2 other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => $"{{X:{X} Y:{Y}}}";
}
