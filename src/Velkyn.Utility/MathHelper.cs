namespace Velkyn.Utility;

/// <summary>Small integer arithmetic for ranges and bars.</summary>
public static class MathHelper
{
    public static bool InRange(int input, int low, int high) => input >= low && input <= high;

    /// <summary>The percentage that <paramref name="current"/> is of <paramref name="max"/>; not capped at 100.</summary>
    public static int PercetangeOf(int current, int max) => current < 1 || max < 1 ? 0 : (int)(current * 100L / max);

    /// <summary>The length of a bar that is <paramref name="maxValue"/> long when full.</summary>
    public static int PercetangeOf(int max, int current, int maxValue)
    {
        if (max < 1)
        {
            return max;
        }

        int percent = (int)Math.Min(current * 100L / max, 100);
        return percent >= 2 ? maxValue * percent / 100 : percent;
    }

    public static double Hypotenuse(float a, float b) => Math.Sqrt(((double)a * a) + ((double)b * b));
}
