/*
 * Holds three floats with addition, normalising and exact comparison, and turns into the base
 * library's vector where one is expected.
 */
namespace Velkyn.Platform;

/// <summary>A position or normal in space; also a sprite's hue vector (hue row, shading mode, transparency).</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z) => (X, Y, Z) = (x, y, z);

    public static Vector3 Zero => default;

    /// <summary>
    /// Copies the components without loss, so the conversion can be implicit.
    /// </summary>
    public static implicit operator System.Numerics.Vector3(Vector3 value) => new(value.X, value.Y, value.Z);

    public static void Add(in Vector3 a, in Vector3 b, out Vector3 result) => result = new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    /// <summary>
    /// Scales the vector to length 1 and keeps its direction: (3, 0, 4) has length 5, so the factor
    /// 0.2 gives (0.6, 0, 0.8). The length must be above zero; for the zero vector the factor is
    /// infinite, and zero times infinity makes each component NaN.
    /// </summary>
    public static void Normalize(in Vector3 value, out Vector3 result)
    {
        float factor = 1 / MathF.Sqrt((value.X * value.X) + (value.Y * value.Y) + (value.Z * value.Z));
        result = new(value.X * factor, value.Y * factor, value.Z * factor);
    }

    public readonly void Deconstruct(out float x, out float y, out float z) => (x, y, z) = (X, Y, Z);

    /// <summary>True when every component is equal; NaN equals nothing, itself included.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Vector3 other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => $"{{X:{X} Y:{Y} Z:{Z}}}";
}
