/*
 * Initialize lists the graphics that have animation frames, and must run again when other game
 * files are loaded. Process then visits the list whenever _processTime has passed, and Advance
 * writes the next frame's offset for each graphic that is due. Every entry carries its own due
 * time and next frame, while _processTime holds the earliest moment at which another pass is
 * needed.
 */
namespace Velkyn.Game.Managers.Scenery;

/// <summary>
/// Cycles animated statics by writing each graphic's frame into the art index, so that all its copies move in step.
/// </summary>
public static class AnimatedStaticsManager
{
    private const int FirstStaticArt = 0x4000;
    private const uint IntervalUnit = 100;
    private const uint LongestWait = 250;

    private static readonly RawList<AnimatedStatic> Statics = new();
    private static uint _processTime;

    /// <summary>Lists the animated graphics of the game files that are loaded now.</summary>
    public static void Initialize()
    {
        Statics.Clear();
        _processTime = 0;
        StaticTiles[] tiles = TileDataLoader.Instance.StaticData;
        // The counter is an int because a ushort would wrap to 0 before reaching 65,536.
        for (int graphic = 0; graphic < Math.Min(tiles.Length, ushort.MaxValue + 1); graphic++)
        {
            if (tiles[graphic].IsAnimated && AnimDataLoader.Instance.CalculateCurrentGraphic((ushort)graphic).FrameCount > 0)
            {
                Statics.Add(new AnimatedStatic { Graphic = (ushort)graphic });
            }
        }
    }

    public static void Process()
    {
        if (_processTime >= Time.Ticks)
        {
            return;
        }

        bool areFieldsStill = ProfileManager.Current is { FieldsType: not 0 };
        // An upper limit that the due times below can only shorten; it also bounds how late a
        // changed field setting is noticed.
        _processTime = Time.Ticks + LongestWait;
        // By reference, or the new Due and Frame would be lost with a copy.
        foreach (ref AnimatedStatic animated in Statics.AsSpan())
        {
            if (areFieldsStill && StaticFilters.IsField(animated.Graphic))
            {
                // Fields start from their first frame once they may move again.
                animated.Frame = 0;
                continue;
            }

            if (animated.Due < Time.Ticks)
            {
                Advance(ref animated);
            }

            _processTime = Math.Min(_processTime, animated.Due);
        }
    }

    private static void Advance(ref AnimatedStatic animated)
    {
        AnimDataFrame2 frames = AnimDataLoader.Instance.CalculateCurrentGraphic(animated.Graphic);
        // An interval of 3 gives 301 ticks, and 0 gives 100. Set before the check below, so that a
        // graphic that can't be written doesn't stay due and force a pass on every call.
        animated.Due = Time.Ticks + (frames.FrameInterval == 0 ? IntervalUnit : (frames.FrameInterval * IntervalUnit) + 1);
        VykFileIndex[] art = ArtLoader.Instance.Entries;
        if (animated.Frame < frames.FrameCount && FirstStaticArt + animated.Graphic < art.Length)
        {
            art[FirstStaticArt + animated.Graphic].AnimOffset = frames.FrameData[animated.Frame];
            // With 4 frames, 3 is followed by 0.
            animated.Frame = (byte)((animated.Frame + 1) % frames.FrameCount);
        }
    }

    private record struct AnimatedStatic(ushort Graphic, uint Due, byte Frame);
}
