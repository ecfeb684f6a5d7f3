/*
 * Maps a door row's category to the positions and art numbers of the marks that
 * HouseCustomizationGump adds over its door cells.
 */
namespace Velkyn.Game.UI.Gumps.Designer;

/// <summary>The marks around the designer's doors that show which way each one opens.</summary>
internal static class DoorFrames
{
    /// <summary>
    /// Categories that no earlier arm names, such as 27, get the last arm's four marks, while 3
    /// falls under &lt; 15 and gets eight.
    /// </summary>
    public static (int X, int Y, ushort Art)[] Of(int category) => category switch
    {
        15 => [(219, 133, 22402), (404, 133, 22405)],
        16 or 17 or 18 => [(245, 39, 22405), (290, 39, 22407), (337, 39, 22400), (380, 39, 22402)],
        30 or 33 =>
        [
            (151, 39, 22400), (196, 39, 22401), (245, 39, 22400), (290, 39, 22401),
            (337, 39, 22406), (380, 39, 22407), (431, 39, 22406), (474, 39, 22407),
        ],
        24 or 25 or < 15 or > 34 =>
        [
            (151, 39, 22400), (196, 39, 22401), (219, 133, 22402), (266, 136, 22403),
            (357, 136, 22404), (404, 133, 22405), (431, 39, 22406), (474, 39, 22407),
        ],
        _ => [(245, 39, 22400), (290, 39, 22401), (337, 39, 22406), (380, 39, 22407)],
    };
}
