using System.Buffers.Binary;
using Velkyn.IO.Resources.Decoding;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Mapping;

/// <summary>Opens the six maps and keeps, for each block of each, where its land and statics lie.</summary>
public sealed class MapLoader : VykFileLoader
{
    public const int MapsCount = 6;

    /// <summary>The width of maps 0 and 1 before the lands to their east were added.</summary>
    private const int OldWidth = 6144;

    private const int OldBlockCount = 768 * 512;
    private const ushort HuedStaticBase = 0x4000;

    private static MapLoader? _instance;

    private readonly MapFiles[] _files = [new(), new(), new(), new(), new(), new()];
    private readonly MapDifferences[] _differences = [new(), new(), new(), new(), new(), new()];
    private readonly bool[] _isPatched = new bool[MapsCount];
    private bool _mapOneShares;

    public MapLoader() => MeasureInBlocks();

    public static MapLoader Instance => _instance ??= new MapLoader();

    /// <summary>Each map's blocks, column by column; null for a map without files.</summary>
    public IndexMap[]?[] BlockData { get; } = new IndexMap[]?[MapsCount];

    /// <summary>Each map's width [map, 0] and height [map, 1] in tiles.</summary>
    public int[,] MapsDefaultSize { get; } =
    {
        { 7168, 4096 }, { 7168, 4096 }, { 2304, 1600 }, { 2560, 2048 }, { 1448, 1448 }, { 1280, 4096 },
    };

    /// <summary>Each map's width [map, 0] and height [map, 1] in blocks.</summary>
    public int[,] MapBlocksSize { get; } = new int[MapsCount, 2];

    public int PatchesCount { get; set; }

    public int[] MapPatchCount { get; } = new int[MapsCount];

    public int[] StaticPatchCount { get; } = new int[MapsCount];

    public override Task Load() => Task.Run(() =>
    {
        OpenFiles();

        if (_files[0].Land?.Length / MapBlock.Size == OldBlockCount || Options.Version < ClientVersion.CV_4011D)
        {
            MapsDefaultSize[0, 0] = MapsDefaultSize[1, 0] = OldWidth;
            MeasureInBlocks();
        }

        _mapOneShares = !_files[1].HasLand;
        if (_mapOneShares)
        {
            _files[1].Dispose();
            _files[1] = _files[0];
        }

        Parallel.ForEach(Enumerable.Range(0, MapsCount).Where(map => _files[map].Land is not null && !SharesTable(map)), LoadMap);
        if (_mapOneShares)
        {
            // Map 1 lies over map 0's files, so its table would be a copy of map 0's: it reads that one until either
            // map is patched.
            BlockData[1] = BlockData[0];
        }
    });

    /// <summary>Builds a map's block table unless it has one; a map without files stands for map 0.</summary>
    public void LoadMap(int map)
    {
        if ((uint)map >= MapsCount || _files[map].Land is null)
        {
            map = 0;
        }

        if (_files[map].Land is not null)
        {
            BlockData[map] ??= _files[map].LayOut(MapBlocksSize[map, 0] * MapBlocksSize[map, 1], map == 1 ? _files[0] : null);
        }
    }

    /// <summary>The block in column x and row y, or the empty block when that lies outside every loaded map.</summary>
    public ref readonly IndexMap GetIndex(int map, int x, int y)
    {
        if ((uint)map < MapsCount && BlockData[map] is { } blocks
            && (uint)x < MapBlocksSize[map, 0] && (uint)y < MapBlocksSize[map, 1])
        {
            return ref blocks[x * MapBlocksSize[map, 1] + y];
        }

        return ref IndexMap.Invalid;
    }

    /// <summary>Replaces map 1 by map 0 when one of its files is missing or empty.</summary>
    public void SanitizeMapIndex(ref int map)
    {
        if (map == 1 && !_files[1].IsComplete)
        {
            map = 0;
        }
    }

    /// <summary>Points a block of map 0 at other land data for good.</summary>
    public void PatchMapBlock(ulong block, nint address)
    {
        if (BlockData[0] is { } blocks && block < (ulong)blocks.Length)
        {
            StopSharing();
            blocks[block].MapAddress = blocks[block].OriginalMapAddress = address;
        }
    }

    /// <summary>Replaces the server's earlier patches with new ones; true when the world must be read again.</summary>
    /// <param name="counts">The rest of the server's packet: the number of maps, then two counts for each.</param>
    public bool ApplyPatches(ReadOnlySpan<byte> counts)
    {
        bool changed = ResetPatchesInBlockTable();
        PatchesCount = Math.Clamp((int)CountAt(counts, 0), 0, MapsCount);
        Array.Clear(MapPatchCount);
        Array.Clear(StaticPatchCount);

        for (int map = 0; map < PatchesCount; map++)
        {
            if (_files[map].HasLand && BlockData[map] is not null)
            {
                uint land = CountAt(counts, 1 + 2 * map);
                uint statics = CountAt(counts, 2 + 2 * map);
                MapPatchCount[map] = (int)land;
                StaticPatchCount[map] = (int)statics;
                if (map <= 1 && _differences[map].WouldPatch(land, statics))
                {
                    StopSharing();
                }

                IndexMap[] blocks = BlockData[map]!;
                _isPatched[map] = _differences[map].PatchLand(blocks, land) | _differences[map].PatchStatics(blocks, statics);
                changed |= _isPatched[map];
            }
        }

        return changed;
    }

    /// <summary>The topmost land or static on each tile of a block; null for a block without land.</summary>
    public RadarMapBlock? GetRadarMapBlock(int map, int blockX, int blockY)
    {
        SanitizeMapIndex(ref map);
        ref readonly IndexMap block = ref GetIndex(map, blockX, blockY);
        ReadOnlySpan<MapCells> cells = block.Cells;

        if (cells.IsEmpty)
        {
            return null;
        }

        var radar = new RadarMapBlock();

        for (int i = 0; i < cells.Length; i++)
        {
            radar[i % MapBlock.Side, i / MapBlock.Side] = new RadarMapcells(cells[i].TileID, cells[i].Z, IsLand: true);
        }

        foreach (StaticsBlock item in block.Statics)
        {
            if (ShowsOnRadar(item) && item.Z >= radar[item.X, item.Y].Z)
            {
                radar[item.X, item.Y] = item.Hue != 0
                    ? new RadarMapcells((ushort)(item.Hue + HuedStaticBase), item.Z, IsLand: true)
                    : new RadarMapcells(item.Color, item.Z, IsLand: false);
            }
        }

        return radar;
    }

    public override void ClearResources()
    {
        Array.Clear(BlockData);

        for (int map = 0; map < MapsCount; map++)
        {
            _files[map].Dispose();
            _differences[map].Dispose();
        }

        _instance = null;
    }

    /// <summary>True for map 1 while it reads map 0's table for want of land of its own.</summary>
    private bool SharesTable(int map) => map == 1 && _mapOneShares;

    /// <summary>Gives map 1 a table of its own, as loaded, before a patch of either map could show on the other.</summary>
    private void StopSharing()
    {
        if (_mapOneShares)
        {
            BlockData[1] = (IndexMap[])BlockData[0]!.Clone();
            _mapOneShares = false;
        }
    }

    private static bool ShowsOnRadar(StaticsBlock item) =>
        item is { Color: not (0 or ushort.MaxValue), X: < MapBlock.Side, Y: < MapBlock.Side }
        && !Options.IsNoDrawable(item.Color);

    /// <summary>A big-endian value of the packet, or 0 past its end.</summary>
    private static uint CountAt(ReadOnlySpan<byte> counts, int index) =>
        counts.Length >= (index + 1) * sizeof(uint) ? BinaryPrimitives.ReadUInt32BigEndian(counts[(index * sizeof(uint))..]) : 0;

    private void OpenFiles()
    {
        for (int map = 0; map < MapsCount; map++)
        {
            VykFileVkp? package = OpenPackage($"map{map}LegacyMUL.vkp", $"build/map{map}legacymul/{{0:D8}}.dat");
            _files[map].Open(map, package);

            // Only a map with a land file of its own, even an empty one, is patched from difference files.
            if (package is null && _files[map].Land is not null)
            {
                _differences[map].Open(map);
            }
        }

        if (_files[0].Land is null)
        {
            string path = VykFileManager.GetVykFilePath("map0.mul");
            bool hasOtherMaps = Array.Exists(_files, files => files.Land is not null);

            throw new FileNotFoundException(hasOtherMaps ? path : "No maps found.", path);
        }
    }

    private void MeasureInBlocks()
    {
        for (int map = 0; map < MapsCount; map++)
        {
            MapBlocksSize[map, 0] = MapsDefaultSize[map, 0] / MapBlock.Side;
            MapBlocksSize[map, 1] = MapsDefaultSize[map, 1] / MapBlock.Side;
        }
    }

    /// <summary>Undoes the server's patches; true when there were any.</summary>
    private bool ResetPatchesInBlockTable()
    {
        bool changed = false;

        for (int map = 0; map < MapsCount; map++)
        {
            if (_isPatched[map])
            {
                foreach (ref IndexMap block in BlockData[map].AsSpan())
                {
                    block.UndoPatches();
                }

                _isPatched[map] = false;
                changed = true;
            }
        }

        return changed;
    }
}
