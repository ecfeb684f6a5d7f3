using System.Runtime.CompilerServices;

namespace Velkyn.Platform.Renderer;

/// <summary>How brightly sloping land is lit. Level ground gets exactly 1, so it matches the flat tiles beside it.</summary>
internal static class Sunlight
{
    private const float Contrast = 0.8f;
    private const float Darkest = 0.45f;
    private const float Brightest = 1.25f;

    // From the left and the viewer's side, as shadows fall up and to the right. Normals have X rightwards and Y upwards.
    private static readonly Vector3 TowardsSun = new(-0.5f, -0.5f, 0.707f);

    /// <summary>The light on a point of the ground that faces the normal's way, before brightness lifts its shade.</summary>
    public static float On(in Vector3 normal)
    {
        if (normal == Vector3.Zero)
        {
            return 1;
        }

        float gain = (normal.X * TowardsSun.X) + (normal.Y * TowardsSun.Y) + ((normal.Z - 1) * TowardsSun.Z);
        return Math.Clamp(1 + (Contrast * gain), Darkest, Brightest);
    }

    // Four times for every land cell.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Lifted(float light, float brightness) => light < 1 ? float.Lerp(light, 1, brightness) : light;
}
