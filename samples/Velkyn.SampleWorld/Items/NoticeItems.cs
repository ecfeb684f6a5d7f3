/*
 * Supplies two items, a bulletin board that is an immovable container and a loose notice, each
 * with a function that paints its picture on demand.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Items;

/// <summary>The bulletin board and the notices pinned to it.</summary>
public sealed class NoticeItems : IItemSet
{
    public const ushort Board = 0x1E5E;
    public const ushort Notice = 0x0EB0;

    public IEnumerable<ItemArt> Items =>
    [
        new(Board, "bulletin board", PaintBoard, TileFlags.Container) { Weight = ItemArt.Immovable, Height = 12 },
        new(Notice, "notice", () => new Picture(20, 30).Rect(3, 3, 14, 16, Palette.White).Outline(Palette.Ink)),
    ];

    /// <summary>
    /// The posts come first so that the board covers their upper parts. The right one stands lower
    /// because the board slants down to the right.
    /// </summary>
    private static Picture PaintBoard() => new Picture(44, 84)
        .Line(8, 8, 8, 54, Palette.DarkWood, 3).Line(36, 36, 36, 80, Palette.DarkWood, 3)
        .Body("M5 3L39 37V64L5 30Z", Palette.Wood)
        .Shape("M9 13L18 22V35L9 26Z", Palette.White)
        .Shape("M21 28L27 34V46L21 40Z", Palette.Parchment)
        .Shape("M30 35L36 41V52L30 46Z", Palette.White)
        .Outline(Palette.Ink);
}
