using Velkyn.Engine.Drawing;

namespace Velkyn.Benchmarks;

/// <summary>The milliseconds of a whole frame and of the driver's share in it, and what was drawn.</summary>
internal readonly record struct FrameCost(double Whole, double Driver, DrawCounters Drawn)
{
    public double Client => Whole - Driver;
}
