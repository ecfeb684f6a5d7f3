namespace Velkyn.SampleWorld.Painting;

/// <summary>Chance that depends on its arguments alone, so that pictures come out the same in any order of painting.</summary>
public static class Noise
{
    /// <summary>A value from 0 up to 1, unrelated to that of any neighbour.</summary>
    public static float At(int x, int y, int seed = 0)
    {
        uint hash = unchecked(((uint)x * 0x9E3779B1) ^ ((uint)y * 0x85EBCA77) ^ ((uint)(seed + 1) * 0xC2B2AE3D));
        hash = unchecked((hash ^ (hash >> 15)) * 0x2C1B3C6D);
        hash = unchecked((hash ^ (hash >> 13)) * 0x297A2D39);
        return ((hash ^ (hash >> 16)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Soft blotches from 0 up to 1, about one unit across, that repeat after a period (a power of two).</summary>
    public static float Smooth(float x, float y, int seed = 0, int period = 1 << 20)
    {
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y), mask = period - 1;
        float across = Ease(x - left);
        float upper = float.Lerp(At(left & mask, top & mask, seed), At((left + 1) & mask, top & mask, seed), across);
        float lower = float.Lerp(At(left & mask, (top + 1) & mask, seed), At((left + 1) & mask, (top + 1) & mask, seed), across);
        return float.Lerp(upper, lower, Ease(y - top));
    }

    /// <summary>Rises gently from 0 to 1 as its argument does, and stays there beyond.</summary>
    public static float Ease(float share)
    {
        share = Math.Clamp(share, 0, 1);
        return share * share * (3 - (2 * share));
    }
}
