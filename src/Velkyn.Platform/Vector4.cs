/*
 * Carries four floats as one value, with exact comparison, hashing and a way to widen a three-part
 * vector.
 */
namespace Velkyn.Platform;

/// <summary>Four floats that travel together.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w) => (X, Y, Z, W) = (x, y, z, w);

    /// <summary>
    /// Keeps the three components in their places and appends w as the fourth.
    /// </summary>
    public Vector4(Vector3 value, float w)
        : this(value.X, value.Y, value.Z, w)
    {
    }

    public readonly void Deconstruct(out float x, out float y, out float z, out float w) => (x, y, z, w) = (X, Y, Z, W);

    /// <summary>True when every component is equal; NaN equals nothing, itself included.</summary>
    public static bool operator ==(Vector4 a, Vector4 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    /// <summary>
    /// Negates the equality rather than comparing anew, so a vector with a NaN component counts as
    /// unequal even to itself.
    /// </summary>
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public readonly bool Equals(Vector4 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Vector4 other && this == other;

    /// <summary>
    /// Agrees with the equality for 0 and -0, which compare equal and which the float hash also
    /// treats alike.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => $"{{X:{X} Y:{Y} Z:{Z} W:{W}}}";
}
