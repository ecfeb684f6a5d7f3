using System.Diagnostics;

namespace Velkyn.Benchmarks;

/// <summary>Prints the figures for programs to read, and apart from them what they were worked out from.</summary>
internal sealed class Report(TextWriter figures, TextWriter details, string suffix = "")
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public void AtMost(double goal, string name, double value, string basis) =>
        Print(name, value, $"at most {goal}, {Verdict(value <= goal)}", basis);

    public void AtLeast(double goal, string name, double value, string basis) =>
        Print(name, value, $"at least {goal}, {Verdict(value >= goal)}", basis);

    private static string Verdict(bool holds) => holds ? "met" : "MISSED";

    private void Print(string name, double value, string goal, string basis)
    {
        // A growth of -0.001 would round to "-0".
        double shown = Math.Round(value, 2) is var rounded && rounded == 0 ? 0 : rounded;
        figures.WriteLine($"{name}{suffix}: {shown:0.##}");
        details.WriteLine($"    ({goal}) {basis} [at {_clock.Elapsed.TotalSeconds:F0} s]");
    }
}
