using Velkyn.Engine.Windowing;

namespace Velkyn.Benchmarks.Figures;

/// <summary>What the assistant at work adds to a frame in the walking crowd, to its allocation and to resident memory.</summary>
internal static class AssistantFrames
{
    public const string Switch = "--noop-assistant";

    /// <summary>
    /// Standing in the crowd with the assistant at work, measured as the client alone is. The assistant stays installed,
    /// so this comes last.
    /// </summary>
    public static void MeasureStanding(MeasuredClient client, Report report)
    {
        AssistantAtWork.SwitchOn(client);
        Crowds.Stand(client, report, "assistant_", AssistantAtWork.Description);
        AssistantAtWork.RequireAtWork();
        Keep(client, "assistant.png");
    }

    /// <summary>
    /// In a process of its own under the no-op driver, where the client's own work is what a frame costs: the walk with
    /// the assistant off, then with it at work, each after a login. A first walk, not counted, makes the land that both
    /// cross known land to both.
    /// </summary>
    public static void MeasureWalks(MeasuredClient client, Report report)
    {
        NoOpDriver.RequireNoOp();
        Crowds.Warm(client);
        Walk.Take(client);
        AssistantAtWork.LogInAgain(client);
        Crowds.Warm(client);
        (FrameCost[] off, _, string offRoute) = Walk.Take(client);
        AssistantAtWork.SwitchOn(client);
        Crowds.Warm(client);
        (FrameCost[] on, _, string onRoute) = Walk.Take(client);
        AssistantAtWork.RequireAtWork();

        (double withOut, double with) = (off.Select(frame => frame.Whole).Median(), on.Select(frame => frame.Whole).Median());
        report.AtMost(
            1.05,
            "assistant_frame_ratio",
            with / withOut,
            $"{with:F2} ms a frame with {AssistantAtWork.Description}, {onRoute}; over {withOut:F2} ms without, {offRoute}");
    }

    /// <summary>The picture that the figures were measured under, to be looked at.</summary>
    private static void Keep(MeasuredClient client, string name)
    {
        client.Frame();
        using FileStream file = File.Create(Path.Combine(AppContext.BaseDirectory, name));
        Screen.Capture().WritePng(file);
    }
}
