/*
 * Supplies the four backgrounds of the buff bar, two round buttons and an icon for each number in
 * the listed ranges. The icons are drawn from their number alone, so a further range needs only a
 * new entry in Icons.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Character;

/// <summary>The buff bar in its four directions, and the icons of the buffs.</summary>
public sealed class BuffArt : IGumpSet
{
    private const int IconSize = 28;

    /// <summary>
    /// Both ends are included: 2379 to 2384 gives six icons, and 20497 to 20497 gives one.
    /// </summary>
    private static readonly (int First, int Last)[] Icons =
        [(2379, 2384), (20497, 20497), (30010, 30057), (30090, 30119), (30144, 30149), (30194, 30235), (39861, 39903)];

    /// <summary>
    /// The remainder of the number picks the colour, so neighbours differ: 2379 % 5 = 4 is clay and
    /// 2380 is blue.
    /// </summary>
    private static readonly SKColor[] Colors = [Palette.Blue, Palette.Red, Palette.Green, Palette.Purple, Palette.Clay];

    public IEnumerable<GumpArt> Gumps =>
    [
        new(30079, () => Rail(56, 100, 6, 10, 10, 88)),
        new(30080, () => Rail(98, 58, 10, 42, 86, 10)),
        new(30081, () => Rail(56, 100, 40, 2, 10, 88)),
        new(30082, () => Rail(98, 58, 2, 42, 86, 10)),
        .. Buttons.Round(22, Buttons.Calm, Emblems.Spark).Rows(30085),
        .. Buttons.Round(22, Palette.Flame, Emblems.Spark).Rows(30089),
        .. Icons.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Select(number => new GumpArt(number, () => Emblems.Icon(number, Colors[number % Colors.Length], IconSize))),
    ];

    /// <summary>
    /// The picture is larger than the rail; x and y place the rail within it, and the rest stays
    /// unpainted.
    /// </summary>
    private static Picture Rail(int width, int height, int x, int y, int railWidth, int railHeight) =>
        new Picture(width, height).Inset(new Frame(Surfaces.DarkWood, Surfaces.Brass, 2), x, y, railWidth, railHeight);
}
