using Velkyn.Engine.Drawing;

namespace Velkyn.Benchmarks;

/// <summary>
/// The milliseconds of a whole frame and of the driver's share in it, and what was drawn. The tap's own recording is
/// not in the whole: it is given apart.
/// </summary>
internal readonly record struct FrameCost(double Whole, double Driver, double Tap, DrawCounters Drawn)
{
    public double Client => Whole - Driver;
}
