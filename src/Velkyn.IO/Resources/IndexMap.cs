namespace Velkyn.IO.Resources;

/// <summary>Where the land and the statics of one 8 x 8 block lie in the mapped files; usable while they are loaded.</summary>
public unsafe struct IndexMap
{
    public static readonly IndexMap Invalid;

    public nint MapAddress;
    public nint OriginalMapAddress;
    public nint StaticAddress;
    public nint OriginalStaticAddress;
    public uint StaticCount;
    public uint OriginalStaticCount;

    /// <summary>The 64 land cells, cell (x, y) at y * 8 + x; empty for a block outside the map file.</summary>
    public readonly ReadOnlySpan<MapCells> Cells =>
        MapAddress == 0 ? default : new ReadOnlySpan<MapCells>((byte*)MapAddress + MapBlock.HeaderSize, MapBlock.CellCount);

    /// <summary>The statics as the file has them: a record's X and Y may lie outside the block.</summary>
    public readonly ReadOnlySpan<StaticsBlock> Statics => new((void*)StaticAddress, (int)StaticCount);

    internal void UndoPatches() =>
        (MapAddress, StaticAddress, StaticCount) = (OriginalMapAddress, OriginalStaticAddress, OriginalStaticCount);
}
