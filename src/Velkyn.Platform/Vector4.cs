namespace Velkyn.Platform;

/// <summary>Four floats that travel together.</summary>
public record struct Vector4(float X, float Y, float Z, float W)
{
    public float X = X;
    public float Y = Y;
    public float Z = Z;
    public float W = W;

    public Vector4(Vector3 value, float w)
        : this(value.X, value.Y, value.Z, w)
    {
    }

    public override readonly string ToString() => $"{{X:{X} Y:{Y} Z:{Z} W:{W}}}";
}
