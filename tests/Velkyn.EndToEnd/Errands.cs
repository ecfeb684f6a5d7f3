using System.Diagnostics;
using Velkyn.EndToEnd.Crashes;
using Velkyn.EndToEnd.Fuzzing;

namespace Velkyn.EndToEnd;

/// <summary>
/// This assembly as a program, for the work that may hang, crash or be killed and so needs a process of its own.
/// </summary>
internal static class Errands
{
    /// <summary>Starts an errand, whose standard output the caller reads.</summary>
    public static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Errands).Assembly.Location, .. arguments]);
        start.RedirectStandardOutput = true;
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        // Every draw call is made, but nobody looks: Mesa's software renderer may skip the pixels, which cost nine tenths
        // of the time.
        start.Environment["LP_NO_RAST"] = "1";
        start.Environment["LP_NUM_THREADS"] = "0";
        return Process.Start(start)!;
    }

    private static int Main(string[] arguments) => arguments switch
    {
        ["fuzz", var packets, var seed] => FuzzCampaign.Run(int.Parse(packets), int.Parse(seed), Console.WriteLine) ? 0 : 1,
        ["fuzz-version", var version, var packets, var seed] => Fuzzer.Run(version, int.Parse(packets), int.Parse(seed)),
        ["flood", "all", var count] => Flood.MeasureAll(int.Parse(count), Console.WriteLine) ? 0 : 1,
        ["flood", var kind, var count, .. var options] =>
            Flood.Measure(kind, int.Parse(count), options is ["--assistant"], Console.WriteLine) ? 0 : 1,
        ["flood", ..] => FloodUsage(),
        ["flood-client", var kind, var count, var assistant] => FloodedClient.Run(kind, int.Parse(count), assistant == "on"),
        ["save", var home, var rounds] => EndlessSaver.Run(home, int.Parse(rounds)),
        ["assistant-save", var home, var rounds] => AssistantSaver.Run(home, int.Parse(rounds)),
        ["fail", var home, var files, var port, var place] => FailingClient.Run(home, files, port, place),
        _ => throw new ArgumentException($"There is no errand '{string.Join(' ', arguments)}'."),
    };

    private static int FloodUsage()
    {
        Console.Error.WriteLine(
            $"Usage: ./test --flood KIND COUNT [--assistant], or ./test --flood all COUNT; KIND one of {string.Join(", ", Corpus.FloodKinds)}");
        return 2;
    }
}
