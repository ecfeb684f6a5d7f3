using System.Diagnostics;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Shares out the time that one frame may spend on drawing the pictures of newly opened maps.</summary>
/// <remarks>
/// The windows are updated front first, so the maps in front get their pictures first. The first picture of a frame is
/// drawn however long it takes, so every open map gets its picture in the end.
/// </remarks>
internal static class MapPictureBudget
{
    /// <summary>
    /// Half of what a frame gives to the packets. A player opens one map at a time, which is drawn at once; only a shard
    /// that opens many in a frame leaves the maps behind the front ones to later frames.
    /// </summary>
    private static readonly TimeSpan PerFrame = TimeSpan.FromMilliseconds(4);

    private static long _frame;
    private static TimeSpan _spent;

    /// <summary>Whether this frame may still draw a picture; when not, it waits for a later frame.</summary>
    public static bool HasTimeLeft
    {
        get
        {
            if (_frame != UIManager.UpdateStarted)
            {
                (_frame, _spent) = (UIManager.UpdateStarted, TimeSpan.Zero);
            }

            return _spent < PerFrame;
        }
    }

    /// <summary>Draws a picture on the frame's time.</summary>
    public static VykTexture32? Draw(MapArea area)
    {
        long start = Stopwatch.GetTimestamp();
        VykTexture32? picture = area.DrawPicture();
        _spent += Stopwatch.GetElapsedTime(start);
        return picture;
    }
}
