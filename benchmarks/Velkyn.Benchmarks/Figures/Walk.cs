using Velkyn.Engine;
using Velkyn.Engine.Windowing;
using Velkyn.Game;
using Velkyn.Game.Maps;
using Velkyn.Game.Objects;
using Velkyn.Game.Walking;

namespace Velkyn.Benchmarks.Figures;

/// <summary>A walk with the crowd, out of the village and into land that the client has not seen.</summary>
internal static class Walk
{
    private const int Frames = 12 * MeasuredClient.FramesPerSecond;
    private const int LegTiles = 8;
    private const int FewestNewChunks = 20;
    private const double FloorGoal = 1.3;
    private const double BareFloorGoal = 2.5;

    public static void Measure(MeasuredClient client, Report report)
    {
        (FrameCost[] frames, double[] floors, string route) = Take(client);
        RequireFaithfulReplay(client);
        PrintPace(report, FloorGoal, frames, floors, route);
        double quads = frames.Average(frame => frame.Drawn.Quads);
        double draws = frames.Average(frame => frame.Drawn.DrawCalls);
        report.AtLeast(100, "quads_per_draw", quads / draws, $"{quads:F0} quads in {draws:F1} draw calls a frame");
    }

    /// <summary>
    /// Under a driver that draws nothing: there is no picture to hold the replay to, and the draw calls are those of
    /// <see cref="Measure"/>, so only the pace is printed. The client's own work weighs more against a bare floor.
    /// </summary>
    public static void MeasureBare(MeasuredClient client, Report report)
    {
        (FrameCost[] frames, double[] floors, string route) = Take(client);
        PrintPace(report, BareFloorGoal, frames, floors, route);
    }

    /// <summary>The walk; <paramref name="beforeFrame"/>, if given, is called with each counted frame's number before it.</summary>
    public static (FrameCost[] Frames, double[] Floors, string Route) Take(MeasuredClient client, Action<int>? beforeFrame = null)
    {
        Crowds.Gather(client, Crowds.UsualSize);
        PlayerMobile player = World.Player!;
        (int startX, int startY) = (player.X, player.Y);
        HashSet<(int, int)> chunks = [.. World.Map!.LoadedChunks.Select(PlaceOf)];
        int knownChunks = chunks.Count;
        var frames = new FrameCost[Frames];
        var floors = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            if (!Pathfinder.AutoWalking)
            {
                Pathfinder.WalkTo(player.X - LegTiles, player.Y - LegTiles, distance: 2);
            }

            beforeFrame?.Invoke(i);
            frames[i] = client.Frame();
            floors[i] = client.Driver.Replay();
            chunks.UnionWith(World.Map.LoadedChunks.Select(PlaceOf));
        }

        Pathfinder.StopAutoWalk();
        Crowds.RequireCrowd(Crowds.UsualSize);
        int newChunks = chunks.Count - knownChunks;
        MeasuredClient.Require(newChunks >= FewestNewChunks, $"The walk loaded only {newChunks} chunks.");
        return (frames, floors, $"from ({startX}, {startY}) to ({player.X}, {player.Y}) through {newChunks} new chunks");
    }

    private static (int, int) PlaceOf(Chunk chunk) => (chunk.X, chunk.Y);

    private static void PrintPace(Report report, double floorGoal, FrameCost[] frames, double[] floors, string route)
    {
        double[] wholes = [.. frames.Select(frame => frame.Whole)];
        (double median, double slow, double floor) = (wholes.Median(), wholes.Percentile(99), floors.Median());
        double own = frames.Select(frame => frame.Client).Median();
        double tap = frames.Select(frame => frame.Tap).Median();
        report.AtMost(
            floorGoal,
            "frame_to_floor",
            median / floor,
            $"{median:F2} ms, {own:F2} outside the driver, over {floor:F2} ms; the tap's own {tap:F2} ms left out");
        report.AtMost(
            2, "frame_p99_to_median", slow / median, $"{slow:F2} ms (the floor's: {floors.Percentile(99):F2} ms), {route}");
    }

    /// <summary>The floor counts only if it paints the very picture that the client did, which is kept to be looked at.</summary>
    private static void RequireFaithfulReplay(MeasuredClient client)
    {
        client.Frame();
        Picture drawn = Screen.Capture();
        client.Driver.Unrecorded(() => Screen.Canvas.Clear(0));
        client.Driver.Replay();
        MeasuredClient.Require(Screen.Capture().Pixels.SequenceEqual(drawn.Pixels), "The replay paints another picture.");

        using FileStream file = File.Create(Path.Combine(AppContext.BaseDirectory, "walk.png"));
        drawn.WritePng(file);
    }
}
