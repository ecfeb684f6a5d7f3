/*
 * Names the bits of the mask that TileDataFile writes as 64 bits at the start of a record, so the
 * numbers themselves are part of the file layout.
 */
namespace Velkyn.SampleWorld.Formats;

/// <summary>The flag bits of a tile data record.</summary>
[Flags]
public enum TileFlags : long
{
    None = 0,
    Background = 0x1,
    Weapon = 0x2,
    Transparent = 0x4,
    Translucent = 0x8,
    Wall = 0x10,
    Damaging = 0x20,
    Impassable = 0x40,
    Wet = 0x80,
    Surface = 0x200,
    Bridge = 0x400,
    Stackable = 0x800,
    Window = 0x1000,
    NoShoot = 0x2000,
    ArticleA = 0x4000,
    ArticleAn = 0x8000,
    Internal = 0x10000,
    Foliage = 0x20000,
    PartialHue = 0x40000,
    Map = 0x100000,
    Container = 0x200000,
    Wearable = 0x400000,
    LightSource = 0x800000,
    Animation = 0x1000000,
    NoDiagonal = 0x2000000,
    Armor = 0x8000000,
    Roof = 0x10000000,
    Door = 0x20000000,
    /// <summary>
    /// Lies above bit 31, so OlderForms drops it when it narrows the flags.
    /// </summary>
    MultiMovable = 0x10000000000,
}
