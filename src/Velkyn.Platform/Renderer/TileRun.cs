namespace Velkyn.Platform.Renderer;

/// <summary>The visible tiles along one axis of a tiled area. A shard can ask for an area of any size.</summary>
internal readonly struct TileRun
{
    private readonly long _areaEnd;

    public TileRun(int start, int length, int tileSize, float visibleEnd)
    {
        _areaEnd = (long)start + length;
        End = tileSize > 0 ? Math.Min(_areaEnd, (long)MathF.Ceiling(visibleEnd)) : long.MinValue;

        // Repeating a single texel is the same as stretching it.
        Step = Math.Max(1, tileSize == 1 ? length : tileSize);
        First = start < 0 ? start % Step : start;
    }

    public long First { get; }

    public long End { get; }

    public long Step { get; }

    public float LengthAt(long position) => Math.Min(Step, _areaEnd - position);
}
