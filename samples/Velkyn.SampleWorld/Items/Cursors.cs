using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Items;

/// <summary>
/// The mouse cursors, golden in peace and red in war. Each points at the pixel that the client takes as its hot spot.
/// </summary>
public sealed class Cursors : IItemSet
{
    private const int FirstWar = 8275;
    private const int FirstPeace = 8298;

    private static readonly Func<SKColor, Picture>[] Shapes =
    [
        color => Arrow(color, 0),
        color => Arrow(color, 1),
        color => Arrow(color, 2),
        color => Arrow(color, 3),
        color => Arrow(color, 4),
        color => Arrow(color, 5),
        color => Arrow(color, 6),
        color => Arrow(color, 7),
        color => Pointer(color).Stroke("M15 21h10M20 16v10", color, 2),
        Pointer,
        Pointer,
        color => new Picture(26, 22).Body("M3 10L13 3V7H23V13H13V18Z", color),
        color => new Picture(26, 29).Stroke("M4.5 14.5a8 8 0 1 0 0 -.1M12.5 4v6M12.5 19v6M3 14.5h5M17 14.5h5", color, 1.8f),
        color => new Picture(22, 28).Body("M5 4H17Q17 11 12 14Q17 17 17 24H5Q5 17 10 14Q5 11 5 4", Palette.Steel)
            .Shape("M7 23L11 18L15 23ZM8 9H14L11 13Z", Palette.Sand).Stroke("M4 4H18M4 24H18", color, 2.4f),
        color => new Picture(12, 22).Stroke("M3 3.5H8M5.5 4V18M3 18.5H8", color, 1.5f),
        color => new Picture(26, 20).Line(3, 10, 16, 10, Palette.Steel, 2).Ball(18, 10, 5, 5, color),
    ];

    /// <summary>The hot spots of the walking arrows, clockwise from straight up.</summary>
    private static readonly SKPoint[] Tips =
        [new(6, 2), new(29, 2), new(41, 9), new(36, 25), new(14, 33), new(2, 26), new(3, 8), new(2, 2)];

    public IEnumerable<ItemArt> Items => [.. Row(FirstPeace, Palette.Gold), .. Row(FirstWar, Palette.Red.Lit(1.2f))];

    private static IEnumerable<ItemArt> Row(int first, SKColor color) =>
        Shapes.Select((shape, column) => new ItemArt(first + column, "cursor", () => shape(color).Outline(Palette.Ink)));

    private static Picture Pointer(SKColor color) => new Picture(29, 30).Body("M2 2V20L6.5 16L10 23L13 21.5L10 15H16Z", color);

    private static Picture Arrow(SKColor color, int direction)
    {
        var picture = new Picture(45, 37);
        picture.Canvas.Translate(Tips[direction]);
        picture.Canvas.RotateDegrees(direction * 45);

        // The upward arrow's tip lies close to the picture's edge, which leaves no room for a wide head.
        picture.Canvas.Scale(direction == 0 ? 0.65f : 1, 1);
        return picture.Shape("M0 -1L6.5 13L2.5 11.5V23H0Z", color.Lit(0.75f))
            .Shape("M0 -1L-6.5 13L-2.5 11.5V23H.4Z", color.Lit(1.1f));
    }
}
