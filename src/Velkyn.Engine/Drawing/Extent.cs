namespace Velkyn.Engine.Drawing;

/// <summary>One axis of an upright quad: where it starts and ends on the target and on its texture.</summary>
internal struct Extent
{
    public float Start;
    public float End;
    public float SourceStart;
    public float SourceEnd;

    public Extent(float start, float end, float sourceStart, float sourceEnd)
    {
        (Start, End, SourceStart, SourceEnd) =
            start <= end ? (start, end, sourceStart, sourceEnd) : (end, start, sourceEnd, sourceStart);
    }

    /// <summary>Drops what lies outside the limits; false when nothing is left.</summary>
    public bool TryCut(float low, float high)
    {
        if (!(Start < End && Start < high && End > low && low < high))
        {
            return false;
        }

        if (Start < low)
        {
            SourceStart += (SourceEnd - SourceStart) / (End - Start) * (low - Start);
            Start = low;
        }

        if (End > high)
        {
            SourceEnd = SourceStart + ((SourceEnd - SourceStart) / (End - Start) * (high - Start));
            End = high;
        }

        return true;
    }
}
