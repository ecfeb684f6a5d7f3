namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>What one flood cost the client, and where that broke the rule that the client stays live under any flood.</summary>
/// <param name="Before">Resident bytes when the flood began.</param>
/// <param name="Peak">The most bytes ever resident.</param>
/// <param name="After">Resident bytes once speech was answered after the flood and its windows were answered too.</param>
/// <param name="Longest">
/// The longest frame from the start of the flood until its windows were answered and speech left once more; none when the
/// flood was not taken in.
/// </param>
/// <param name="Typed">
/// The longest that a word typed while the flood was sent and taken in took to show, or its speech to leave; none when the
/// flood was not taken in whole.
/// </param>
/// <param name="Answer">From the end of the flood to the typed speech sent; none when it was not.</param>
/// <param name="Exit">From SIGTERM to the end of the process; none when it had to be killed.</param>
internal sealed record FloodFigures(
    string Kind, long Before = 0, long Peak = 0, long After = 0, TimeSpan? Longest = null, TimeSpan? Typed = null,
    TimeSpan? Answer = null, TimeSpan? Exit = null)
{
    /// <summary>Whether the client was killed for the memory it took.</summary>
    public bool Killed { get; init; }

    /// <summary>Whether the windows that the flood left open could not all be answered, or speech failed after them.</summary>
    public bool Unsettled { get; init; }

    public const long Mebibyte = 1 << 20;

    // A key typed during the flood shows within the longest frame, typed speech leaves within the answer.
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(1), LongestAnswer = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestExit = TimeSpan.FromSeconds(5);
    private const long MemoryKept = 100 * Mebibyte;

    public bool Completed => !Killed && !Unsettled && Longest is not null && Answer is not null && Exit is not null;

    public IReadOnlyList<string> Faults
    {
        get
        {
            List<string> faults = Killed ? ["killed for its memory"] : [];
            if (Longest is not { } longest)
            {
                faults.Add("flood not taken in");
            }
            else if (longest > LongestFrame)
            {
                faults.Add($"frame {longest.TotalSeconds:F1} s");
            }

            if (Typed > LongestAnswer)
            {
                faults.Add($"typed {Typed.Value.TotalSeconds:F1} s");
            }

            if (Longest is not null && Answer is not { } answer)
            {
                faults.Add("no answer");
            }
            else if (Answer > LongestAnswer)
            {
                faults.Add($"answer {Answer.Value.TotalSeconds:F1} s");
            }

            if (Unsettled)
            {
                faults.Add("not settled");
            }

            if (Exit is not { } exit)
            {
                faults.Add("SIGTERM not obeyed");
            }
            else if (exit > LongestExit)
            {
                faults.Add($"SIGTERM {exit.TotalSeconds:F1} s");
            }

            if (After - Before > MemoryKept)
            {
                faults.Add($"kept +{(After - Before) / Mebibyte} MiB");
            }

            return faults;
        }
    }

    /// <summary>
    /// The figures in one short row: MiB before, at the peak and after, then the seconds of frame, typing during the flood,
    /// answer and exit.
    /// </summary>
    public string Row =>
        $"{Before / Mebibyte,5} {Peak / Mebibyte,5} {After / Mebibyte,5}  {Seconds(Longest)} {Seconds(Typed)} {Seconds(Answer)} {Seconds(Exit)}";

    private static string Seconds(TimeSpan? time) => time is { } value ? $"{value.TotalSeconds,6:F2}" : $"{"-",6}";
}
