/*
 * Holds a ring of 60 times for one context path; the constructor writes the first, AddNewHitLength
 * the later ones, and the sum and average are worked out at each read.
 */
namespace Velkyn.Utility.Timing;

/// <summary>The last 60 measurements, in milliseconds, of one path of profiler contexts.</summary>
public sealed class ProfileData
{
    private readonly double[] _lastTimes = new double[60];
    private uint _lastIndex;

    public ProfileData(string[] context, double time)
    {
        Context = context;
        AddNewHitLength(time);
    }

    public static ProfileData Empty { get; } = new([], 0);

    public string[] Context { get; }

    public double TimeInContext => _lastTimes.Sum();

    /// <summary>
    /// Divides by 60 from the start, so unwritten slots count as zero: a single 30 ms entry
    /// averages 0.5 ms.
    /// </summary>
    public double AverageTime => TimeInContext / _lastTimes.Length;

    public bool MatchesContext(string[] context) => Context.SequenceEqual(context);

    /// <summary>
    /// The 61st time lands in slot 0 again and replaces the oldest.
    /// </summary>
    public void AddNewHitLength(double time) => _lastTimes[_lastIndex++ % _lastTimes.Length] = time;

    public override string ToString() => $"{string.Join(':', Context)} - {TimeInContext:0.0}ms";
}
