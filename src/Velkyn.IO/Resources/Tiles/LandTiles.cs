namespace Velkyn.IO.Resources.Tiles;

/// <summary>The tile data of one land graphic.</summary>
public readonly struct LandTiles(ulong flags, ushort textId, string name)
{
    public readonly TileFlag Flags = (TileFlag)flags;

    /// <summary>The terrain texture that the tile is stretched with on a slope.</summary>
    public readonly ushort TexID = textId;

    private readonly string? _name = name;

    public string Name => _name ?? "";

    /// <summary>False for a graphic that the tile data does not describe.</summary>
    public bool HasData => _name is not null;

    public bool IsWet => (Flags & TileFlag.Wet) != 0;

    public bool IsImpassable => (Flags & TileFlag.Impassable) != 0;

    public bool IsNoDiagonal => (Flags & TileFlag.NoDiagonal) != 0;
}
