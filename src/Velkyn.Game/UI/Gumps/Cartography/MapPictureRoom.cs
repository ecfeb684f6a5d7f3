namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Bounds the pixels that the pictures of the open maps hold together, by closing the backmost maps for room.</summary>
/// <remarks>
/// The maps in front are the ones the player looks at, and their pictures stay as they were drawn: a map that would need
/// the room of one in front of it is closed instead, before its picture is drawn.
/// </remarks>
internal static class MapPictureRoom
{
    /// <summary>
    /// The largest picture that a map can have, 8,192 pixels a side: 128 MiB in the driver, or 256 MiB with texture
    /// filtering on, which keeps four bytes a pixel where two hold the game's colours. A player looks at one or a few maps
    /// at a time, and the largest of them, a whole facet at 1:1 (7,168 x 4,096 pixels at most), fits twice, as do over
    /// 1,600 charts of 200 x 200. Without a bound, each of the 128 windows that may be open could hold the largest picture.
    /// </summary>
    public const long MostPixels = 8192L * 8192;

    /// <summary>The bound in force; a test lowers it, so that a few small maps reach it.</summary>
    internal static long Bound { get; set; } = MostPixels;

    /// <summary>
    /// Makes room for a window's picture by closing the maps behind it that hold pictures, backmost first; false, closing
    /// none, when the maps in front of it leave too little room even without those behind it.
    /// </summary>
    public static bool TryMake(MapGump window, long pixels)
    {
        (long inFront, long behind) = HeldAround(window);
        if (inFront + pixels > Bound)
        {
            return false;
        }

        LinkedListNode<Control>? node = UIManager.Gumps.Last;
        while (inFront + behind + pixels > Bound && node != null && node.Value != window)
        {
            LinkedListNode<Control> back = node;
            node = node.Previous;
            if (back.Value is MapGump { IsDisposed: false, PicturePixels: > 0 and long freed } map)
            {
                behind -= freed;
                UIManager.Close(map);
            }
        }

        return true;
    }

    /// <summary>The pixels that the pictures of the maps in front of a window hold, and those of the maps behind it.</summary>
    private static (long InFront, long Behind) HeldAround(MapGump window)
    {
        long inFront = 0, behind = 0;
        bool passed = false;
        foreach (Control open in UIManager.Gumps)
        {
            passed |= open == window;
            long held = open is MapGump { IsDisposed: false } map && map != window ? map.PicturePixels : 0;
            if (passed)
            {
                behind += held;
            }
            else
            {
                inFront += held;
            }
        }

        return (inFront, behind);
    }
}
