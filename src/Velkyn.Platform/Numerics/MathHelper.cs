namespace Velkyn.Platform.Numerics;

/// <summary>Floating-point helpers for angles and interpolation; kept apart from the integer helpers of the same name.</summary>
public static class MathHelper
{
    /// <summary>The largest power of two that vanishes when added to 1.</summary>
    public const float MachineEpsilonFloat = 1f / (1 << 24);

    public static float Lerp(float a, float b, float amount) => ((b - a) * amount) + a;

    public static float ToDegrees(float radians) => (float)(radians * (180 / Math.PI));

    public static float ToRadians(float degrees) => (float)(degrees * (Math.PI / 180));
}
