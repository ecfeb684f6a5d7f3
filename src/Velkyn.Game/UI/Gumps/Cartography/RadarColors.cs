namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The opaque pixel that stands for a tile on the mini map and the world map.</summary>
internal static class RadarColors
{
    public const uint Opaque = 0xFF000000;

    private const int FirstStatic = 0x4000;

    /// <summary>The colour that a hue turns into the middle of its ramp.</summary>
    private const ushort HalfRed = 0x4000;

    public static uint OfLand(ushort graphic) => ToPixel(HuesLoader.Instance.GetRadarColorData(graphic));

    public static uint OfStatic(ushort graphic, ushort hue) =>
        hue != 0 ? OfHue(hue) : ToPixel(HuesLoader.Instance.GetRadarColorData(FirstStatic + graphic));

    public static uint Of(RadarMapcells cell) => cell switch
    {
        { IsLand: false } => OfStatic(cell.Graphic, hue: 0),
        { Graphic: > FirstStatic } => OfHue((ushort)(cell.Graphic - FirstStatic)),
        _ => OfLand(cell.Graphic),
    };

    private static uint OfHue(ushort hue) => ToPixel(HuesLoader.Instance.GetColor16(HalfRed, hue));

    private static uint ToPixel(ushort color) => HuesHelper.Color16To32(color) | Opaque;
}
