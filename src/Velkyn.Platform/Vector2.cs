namespace Velkyn.Platform;

/// <summary>A position or direction in the plane.</summary>
public record struct Vector2(float X, float Y)
{
    public float X = X;
    public float Y = Y;

    public static Vector2 Zero => default;

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static void Transform(in Vector2 position, in Matrix matrix, out Vector2 result) => result = new(
        (position.X * matrix.M11) + (position.Y * matrix.M21) + matrix.M41,
        (position.X * matrix.M12) + (position.Y * matrix.M22) + matrix.M42);

    public readonly float Length() => MathF.Sqrt((X * X) + (Y * Y));

    public override readonly string ToString() => $"{{X:{X} Y:{Y}}}";
}
