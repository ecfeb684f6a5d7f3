namespace Velkyn.Game.Objects;

/// <summary>Knows which static graphics are only markers and never drawn.</summary>
public static class GameObjectHelper
{
    public static bool IsNoDrawable(ushort g) =>
        !(g == 0x0F65 && Client.Version < ClientVersion.CV_60144) && IsNoDrawable(g, World.Player?.Race == RaceType.GARGOYLE);

    /// <summary>Reads nothing but the tile data, so any thread may ask.</summary>
    public static bool IsNoDrawable(ushort g, bool isGargoyle)
    {
        ref readonly StaticTiles data = ref TileDataLoader.Instance.GetStatic(g);
        return g switch
        {
            0x0001 or 0x21BC or 0x63D3 or (>= 0x2198 and <= 0x21A4) => true,
            0x9E4C or 0x9E64 or 0x9E65 or 0x9E7D => data.IsBackground || data.IsSurface,
            _ => data.IsNoDiagonal && !(data.IsAnimated && isGargoyle),
        };
    }
}
