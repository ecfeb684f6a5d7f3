using System.Diagnostics;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Shares out the time that one frame may spend on drawing the pictures of newly opened maps.</summary>
/// <remarks>
/// The windows are updated front first, so the maps in front get their pictures first. A frame always draws at least one
/// picture, however large, so every open map gets its picture in the end.
/// </remarks>
internal static class MapPictureBudget
{
    /// <summary>
    /// Half the time that a frame gives to the packets: a player opens one map at a time, which this draws in a small part
    /// of it, so only a shard that opens maps in their hundreds leaves the ones behind the front to later frames.
    /// </summary>
    private static readonly TimeSpan PerFrame = TimeSpan.FromMilliseconds(4);

    private static long _frame;
    private static TimeSpan _spent;
    private static bool _drewAny;

    /// <summary>Draws a picture when the frame has time left for it; false when it has to wait for a later frame.</summary>
    public static bool TryDraw(MapArea area, out VykTexture32? picture)
    {
        if (_frame != UIManager.UpdateStarted)
        {
            (_frame, _spent, _drewAny) = (UIManager.UpdateStarted, TimeSpan.Zero, false);
        }

        if (_drewAny && _spent >= PerFrame)
        {
            picture = null;
            return false;
        }

        long start = Stopwatch.GetTimestamp();
        picture = area.DrawPicture();
        (_spent, _drewAny) = (_spent + Stopwatch.GetElapsedTime(start), true);
        return true;
    }
}
