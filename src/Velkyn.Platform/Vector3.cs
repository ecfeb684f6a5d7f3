namespace Velkyn.Platform;

/// <summary>A position or normal in space; also a sprite's hue vector (hue row, shading mode, transparency).</summary>
public record struct Vector3(float X, float Y, float Z)
{
    public float X = X;
    public float Y = Y;
    public float Z = Z;

    public static Vector3 Zero => default;

    public static implicit operator System.Numerics.Vector3(Vector3 value) => new(value.X, value.Y, value.Z);

    public static void Add(in Vector3 a, in Vector3 b, out Vector3 result) => result = new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static void Normalize(in Vector3 value, out Vector3 result)
    {
        float factor = 1 / MathF.Sqrt((value.X * value.X) + (value.Y * value.Y) + (value.Z * value.Z));
        result = new(value.X * factor, value.Y * factor, value.Z * factor);
    }

    public override readonly string ToString() => $"{{X:{X} Y:{Y} Z:{Z}}}";
}
