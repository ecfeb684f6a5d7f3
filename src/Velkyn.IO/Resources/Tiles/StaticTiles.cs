/*
 * Keeps one graphic's tile data as an immutable value, with its flags readable as named yes-or-no
 * properties. Each of those properties tests one bit of Flags on its own, so several can be true
 * at once. A default value stands for a graphic without tile data: its name is null, its flags are
 * clear and HasData is false.
 */
namespace Velkyn.IO.Resources.Tiles;

/// <summary>The tile data of one static or item graphic.</summary>
public readonly struct StaticTiles(
    ulong flags, byte weight, byte layer, int count, ushort animId, ushort hue, ushort lightIndex, byte height, string name)
{
    public readonly TileFlag Flags = (TileFlag)flags;
    public readonly byte Weight = weight;
    public readonly byte Layer = layer;
    public readonly int Count = count;
    public readonly ushort AnimID = animId;
    public readonly ushort Hue = hue;
    public readonly ushort LightIndex = lightIndex;
    public readonly byte Height = height;

    /// <summary>
    /// Null marks a missing record, while an empty string still counts as data. TileDataLoader
    /// relies on this when it fills only empty records from others.
    /// </summary>
    private readonly string? _name = name;

    /// <summary>
    /// Never null, but empty both for a nameless graphic and for a missing record; HasData tells
    /// them apart.
    /// </summary>
    public string Name => _name ?? "";

    /// <summary>False for a graphic that the tile data does not describe.</summary>
    public bool HasData => _name is not null;

    public bool IsAnimated => (Flags & TileFlag.Animation) != 0;

    public bool IsBridge => (Flags & TileFlag.Bridge) != 0;

    public bool IsImpassable => (Flags & TileFlag.Impassable) != 0;

    public bool IsSurface => (Flags & TileFlag.Surface) != 0;

    public bool IsWearable => (Flags & TileFlag.Wearable) != 0;

    public bool IsInternal => (Flags & TileFlag.Internal) != 0;

    public bool IsBackground => (Flags & TileFlag.Background) != 0;

    public bool IsNoDiagonal => (Flags & TileFlag.NoDiagonal) != 0;

    public bool IsWet => (Flags & TileFlag.Wet) != 0;

    public bool IsFoliage => (Flags & TileFlag.Foliage) != 0;

    public bool IsRoof => (Flags & TileFlag.Roof) != 0;

    public bool IsTranslucent => (Flags & TileFlag.Translucent) != 0;

    public bool IsPartialHue => (Flags & TileFlag.PartialHue) != 0;

    /// <summary>
    /// Reads the flag called Generic; there is no separate test for stacking here.
    /// </summary>
    public bool IsStackable => (Flags & TileFlag.Generic) != 0;

    public bool IsTransparent => (Flags & TileFlag.Transparent) != 0;

    public bool IsContainer => (Flags & TileFlag.Container) != 0;

    public bool IsDoor => (Flags & TileFlag.Door) != 0;

    public bool IsWall => (Flags & TileFlag.Wall) != 0;

    public bool IsLight => (Flags & TileFlag.LightSource) != 0;

    public bool IsNoShoot => (Flags & TileFlag.NoShoot) != 0;

    public bool IsWeapon => (Flags & TileFlag.Weapon) != 0;

    public bool IsMultiMovable => (Flags & TileFlag.MultiMovable) != 0;
}
