namespace Velkyn.Utility;

/// <summary>Random numbers for the world and the windows.</summary>
public static class RandomHelper
{
    /// <summary>A number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public static int GetValue(int low, int high) => (int)Random.Shared.NextInt64(low, high + 1L);

    public static int GetValue() => Random.Shared.Next();
}
