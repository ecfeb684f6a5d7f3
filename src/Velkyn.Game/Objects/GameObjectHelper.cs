namespace Velkyn.Game.Objects;

/// <summary>Knows which static graphics are only markers and never drawn.</summary>
public static class GameObjectHelper
{
    public static bool IsNoDrawable(ushort g)
    {
        ref readonly StaticTiles data = ref TileDataLoader.Instance.GetStatic(g);
        return g switch
        {
            0x0001 or 0x21BC or 0x63D3 or (>= 0x2198 and <= 0x21A4) => true,
            0x9E4C or 0x9E64 or 0x9E65 or 0x9E7D => data.IsBackground || data.IsSurface,
            0x0F65 when Client.Version < ClientVersion.CV_60144 => false,
            _ => data.IsNoDiagonal && !(data.IsAnimated && World.Player?.Race == RaceType.GARGOYLE),
        };
    }
}
