using System.Diagnostics;

namespace Velkyn.Benchmarks;

/// <summary>
/// A walk in a process of its own that takes turns with another, a few frames each, so that whatever load the machine
/// has at any moment falls on both alike. The walker says when it is ready for a turn and waits; this side lets it go.
/// </summary>
internal sealed class TakingTurns : IDisposable
{
    /// <summary>Short, so that the two walks meet the same load; long, so that the hand-over is a small share of a turn.</summary>
    public const int FramesPerTurn = 30;

    private const string Ready = "ready";
    private const string Go = "go";

    private readonly Process _process;
    private readonly string[] _arguments;

    private TakingTurns(string[] arguments)
    {
        _arguments = arguments;
        _process = NoOpDriver.Start(arguments, talks: true);
    }

    /// <summary>Starts the walker under the no-op driver, and waits until it is ready for its first turn.</summary>
    public static TakingTurns StartReady(string[] arguments)
    {
        var walker = new TakingTurns(arguments);
        MeasuredClient.Require(walker.TakeTurn(first: true) is null, $"The process of {arguments[0]} ended before its walk.");
        return walker;
    }

    /// <summary>The walker's side: before every so many frames of its walk, says it is ready and waits to be let go.</summary>
    public static Action<int> BeforeFrame(TextReader input, TextWriter output) => frame =>
    {
        if (frame % FramesPerTurn == 0)
        {
            WaitForTurn(input, output);
        }
    };

    /// <summary>The walker's side: says it is ready and waits to be let go.</summary>
    public static void WaitForTurn(TextReader input, TextWriter output)
    {
        output.WriteLine(Ready);
        output.Flush();
        MeasuredClient.Require(input.ReadLine() == Go, "The process that measures stopped giving turns.");
    }

    /// <summary>Lets the walker go and waits until it is ready again; null then, else the last line it printed before it ended.</summary>
    public string? TakeTurn() => TakeTurn(first: false);

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }

    private string? TakeTurn(bool first)
    {
        if (!first)
        {
            _process.StandardInput.WriteLine(Go);
            _process.StandardInput.Flush();
        }

        string? last = null;
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line == Ready)
            {
                return null;
            }

            last = line;
        }

        NoOpDriver.RequireEnd(_process, _arguments);
        MeasuredClient.Require(last is not null, $"The process of {_arguments[0]} printed nothing.");
        return last;
    }
}
