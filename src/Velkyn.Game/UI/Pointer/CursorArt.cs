namespace Velkyn.Game.UI.Pointer;

/// <summary>The pictures of the cursor: sixteen for peace and sixteen for war, the first eight being walking arrows.</summary>
public static class CursorArt
{
    public const int Dragging = 8;
    public const int Normal = 9;
    public const int Targeting = 12;
    public const int Loading = 13;
    public const int Editing = 14;

    private const int Pinning = 15;
    private const int FirstPeace = 8298;
    private const int FirstWar = 8275;

    private static readonly Point[] FixedOffsets =
    [
        new(-4, -2), new(-29, -1), new(-41, -9), new(-36, -25), new(-14, -33), new(-2, -26), new(-3, -8), new(-1, -1),
        new(0, 0), new(0, 0), new(0, 0), new(-2, -10), new(-12, -14),
    ];

    public static ushort Graphic(int shape, bool war = false) => (ushort)((war ? FirstWar : FirstPeace) + shape);

    public static int ShapeOf(ushort graphic) => graphic - (graphic < FirstPeace ? FirstWar : FirstPeace);

    /// <summary>By shape, where the picture's corner lies from the point that it points at.</summary>
    public static Point[] MeasureOffsets() => [.. Enumerable.Range(0, Pinning + 1).Select(MeasureOffset)];

    private static Point MeasureOffset(int shape)
    {
        if (ArtLoader.Instance.GetTexture(Graphic(shape)) is not { Width: > 0 } art)
        {
            return Point.Zero;
        }

        return shape switch
        {
            Loading => new Point(-art.Width / 2, -art.Height / 2),
            Editing => new Point(0, (int)(-0.66 * art.Height)),
            Pinning => new Point(0, -art.Height / 2),
            _ => FixedOffsets[shape],
        };
    }
}
