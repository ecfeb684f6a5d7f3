/*
 * Compares heap and texture bytes after a few logins with those after many more, so that what the
 * logins fail to release shows as growth.
 */
using Velkyn.Engine.Windowing;

namespace Velkyn.Benchmarks.Figures;

/// <summary>What fifty logins, each with the ten windows, leave behind.</summary>
internal static class Logins
{
    private const int Settled = 5;
    private const int Last = 50;
    private const int FramesInWorld = 3;

    /// <summary>
    /// The runs of 4 and 45 logins end at the 5th and the 50th only if the client has logged in
    /// once before.
    /// </summary>
    public static void Measure(MeasuredClient client, Report report)
    {
        (long heap, long textures) = Repeat(client, Settled - 1);
        (long lastHeap, long lastTextures) = Repeat(client, Last - Settled);
        report.AtMost(
            5,
            "growth_percent",
            (100.0 * (lastHeap + lastTextures) / (heap + textures)) - 100,
            $"heap {heap >> 10} to {lastHeap >> 10} KB, textures {textures >> 10} to {lastTextures >> 10} KB");
    }

    private static (long Heap, long Textures) Repeat(MeasuredClient client, int logins)
    {
        for (int i = 0; i < logins; i++)
        {
            MeasuredClient.LogOut();
            client.LogIn();
            TenWindows.Open(client);
            client.Run(FramesInWorld);
        }

        TenWindows.Settle(client);
        // The forced collection drops garbage first, so that the heap figure tells what is still
        // held.
        return (GC.GetTotalMemory(forceFullCollection: true), Screen.Canvas.TextureBytes);
    }
}
