/*
 * Measures the client while its player stands among many mobiles: bytes allocated per frame,
 * resident memory, and how the frame time outside the driver grows with the crowd. Each
 * measurement gathers a crowd through the shard, runs frames, takes its readings and then requires
 * that the crowd and the ten windows are still there, so that a thinner scene stops the run. The
 * windows must be open beforehand, as nothing here opens them.
 */
using Velkyn.Engine.Windowing;
using Velkyn.Game;

namespace Velkyn.Benchmarks.Figures;

/// <summary>What it costs to stand in a moving crowd.</summary>
internal static class Crowds
{
    public const int UsualSize = 200;

    private const int Second = MeasuredClient.FramesPerSecond;
    private const int SettlingFrames = 3 * Second;
    private const int StandingFrames = 5 * Second;

    public static void MeasureStanding(MeasuredClient client, Report report) => Stand(client, report, string.Empty, "the client alone");

    /// <summary>Allocation and resident memory, standing in the crowd; the figures' names begin with the prefix.</summary>
    public static void Stand(MeasuredClient client, Report report, string prefix, string what)
    {
        Gather(client, UsualSize);
        client.Run(SettlingFrames);

        // Read after the settling frames, so that only the 300 standing frames count: at 32 bytes
        // a frame, up to 9600 bytes pass.
        long before = client.AllocatedBytes;
        client.Run(StandingFrames);
        long bytes = client.AllocatedBytes - before;
        long resident = Environment.WorkingSet;

        RequireCrowd(UsualSize);
        report.AtMost(
            32, $"{prefix}bytes_per_frame", (double)bytes / StandingFrames, $"{bytes} bytes in {StandingFrames} frames, on all threads, {what}");
        string share = $"the driver's share included; textures {Screen.Canvas.TextureBytes >> 20} MB, "
            + $"heap {GC.GetTotalMemory(false) >> 20} MB{ResidentShare.Describe()}";
        report.AtMost(300, $"{prefix}resident_mb", resident / (double)(1 << 20), share);
    }

    /// <summary>Stands in the crowd as long as <see cref="MeasureStanding"/> does, measuring nothing.</summary>
    public static void Warm(MeasuredClient client)
    {
        Gather(client, UsualSize);
        client.Run(SettlingFrames + StandingFrames);
    }

    public static void MeasureScaling(MeasuredClient client, Report report)
    {
        // The small crowd comes first, because the wait in Gather ends at once when more mobiles
        // than asked for are already there. Ten times the crowd may take ten times as long.
        double small = ClientTimeAmong(client, 100);
        double large = ClientTimeAmong(client, 1000);
        report.AtMost(10, "crowd_1000_to_100", large / small, $"median {large:F2} ms over {small:F2} ms");
    }

    /// <summary>The crowd is still there, under the windows that the figures speak of.</summary>
    public static void RequireCrowd(int size)
    {
        MeasuredClient.Require(World.Mobiles.Count > size, "The crowd has thinned out.");
        TenWindows.RequireOpen();
    }

    public static void Gather(MeasuredClient client, int size)
    {
        client.Shard.SetCrowd(size);
        client.RunUntil(() => World.Mobiles.Count > size);
        client.Run(Second);
    }

    private static double ClientTimeAmong(MeasuredClient client, int size)
    {
        Gather(client, size);
        // Takes 120 frames; the median keeps a few slow ones from moving the figure.
        double median = Enumerable.Range(0, 2 * Second).Select(_ => client.Frame().Client).Median();
        RequireCrowd(size);
        return median;
    }
}
