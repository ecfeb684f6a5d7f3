namespace Velkyn.Game.Tables;

/// <summary>What the static filters know about one art graphic.</summary>
[Flags]
public enum STATIC_TILES_FILTER_FLAGS : byte
{
    STFF_CAVE = 0x01,
    STFF_STUMP = 0x02,
    STFF_STUMP_HATCHED = 0x04,
    STFF_VEGETATION = 0x08,
    STFF_WATER = 0x10,
}
