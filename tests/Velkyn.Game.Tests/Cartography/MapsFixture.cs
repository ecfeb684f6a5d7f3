/*
 * Lays out map blocks in memory as the map loader reads them, so that a test chooses its land and
 * statics tile by tile. EnterMap fills the loader's tables for one map slot with raw addresses
 * from Pin, and sets World.MapIndex last, once all that it leads to is in place. The other helpers
 * write client files, add mobiles, and step the bench until a window or a frame is ready to check.
 */
using System.Runtime.InteropServices;
using Velkyn.Engine;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.IO.Resources;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Cartography;

/// <summary>The window bench, with hand-made maps and marker files on demand.</summary>
public abstract class MapsFixture : IncomingFixture
{
    protected const int SmallMap = 4;
    /// <summary>
    /// The lowest byte is red and the highest alpha, so Red is 0xFF0000FF and Blue 0xFFFF0000.
    /// </summary>
    protected const uint Black = 0xFF000000, White = 0xFFFFFFFF, Red = 0xFF0000FF, Green = 0xFF00FF00, Blue = 0xFFFF0000;

    /// <summary>
    /// The loader holds bare addresses, which do not keep an array alive; this list does, as long
    /// as the fixture is reachable.
    /// </summary>
    private readonly List<Array> _pinned = [];

    protected IEnumerable<string> Printed => Messages.Select(message => message.Text);

    protected static string WriteClientFile(string name, string text) =>
        WriteClientFile(name, System.Text.Encoding.UTF8.GetBytes(text));

    protected static string WriteClientFile(string name, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(QRVEnviroment.ExecutablePath, "Data", "Client", name));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
        return file.FullName;
    }

    protected static Mobile AddMobile(uint serial, int x, int y, NotorietyFlag notoriety = NotorietyFlag.Innocent)
    {
        Mobile mobile = World.GetOrCreateMobile(serial);
        World.Mobiles.Add(mobile);
        (mobile.Name, mobile.NotorietyFlag, mobile.Hits, mobile.HitsMax) = ("Bo", notoriety, 30, 60);
        mobile.SetPosition(x, y, 0);
        return mobile;
    }

    protected Picture NextFrame()
    {
        Bench.Step();
        return Bench.Engine.Screenshot();
    }

    /// <summary>Opens the world map at (100, 100), which puts the middle of its view at (300, 300).</summary>
    protected WorldMapGump OpenWorldMap()
    {
        WorldMapGump window = Bench.Open(new WorldMapGump());
        Bench.Engine.StepUntil(() => !window.IsLoading);
        Bench.Step();
        return window;
    }

    /// <summary>Takes the player to a map of 24 x 16 tiles whose last column of blocks has no land.</summary>
    /// <remarks>Land 1 is grey (222), 2 green and 3 black; statics 0x10 and 0x2198 are red, 0x11 blue.</remarks>
    protected void EnterSmallMap(Func<int, int, MapCells> land, params StaticsBlock[] staticsOfFirstBlock) =>
        EnterMap(blocksWide: 3, landColumns: 2, land, staticsOfFirstBlock);

    /// <summary>Takes the player to a map two blocks high, whose first columns of blocks have land.</summary>
    protected void EnterMap(
        int blocksWide, int landColumns, Func<int, int, MapCells> land, params StaticsBlock[] staticsOfFirstBlock)
    {
        // Colours have five bits a channel: 0x6F7B is 27 of 31 in each, so 222 of 255. Land is
        // looked up by its number and a static by its number plus 0x4000, so 0x2198 is at 0x6198.
        // Land 3 stays zero, hence black.
        ushort[] radar = HuesLoader.Instance.RadarCol = new ushort[0x8000];
        (radar[1], radar[2], radar[0x4010], radar[0x6198], radar[0x4011]) = (0x6F7B, 0x03E0, 0x7C00, 0x7C00, 0x001F);

        MapLoader loader = MapLoader.Instance;
        (loader.MapsDefaultSize[SmallMap, 0], loader.MapsDefaultSize[SmallMap, 1]) = (blocksWide * 8, 16);
        (loader.MapBlocksSize[SmallMap, 0], loader.MapBlocksSize[SmallMap, 1]) = (blocksWide, 2);
        IndexMap[] blocks = loader.BlockData[SmallMap] = new IndexMap[2 * blocksWide];
        // Blocks past the land columns keep a zero address, which is what leaves them without
        // land.
        for (int block = 0; block < 2 * landColumns; block++)
        {
            // Blocks run down one column before the next, two to a column: block 3 is column 1,
            // row 1, and its cell 10 is the tile (10, 9).
            MapCells[] cells =
                [.. Enumerable.Range(0, 64).Select(i => land((block / 2 * 8) + (i % 8), (block % 2 * 8) + (i / 8)))];
            // A block starts with four bytes ahead of its 64 cells.
            blocks[block].MapAddress = Pin([0, 0, 0, 0, .. MemoryMarshal.AsBytes(cells.AsSpan())]);
        }

        blocks[0].StaticAddress = Pin(MemoryMarshal.AsBytes(staticsOfFirstBlock.AsSpan()));
        blocks[0].StaticCount = (uint)staticsOfFirstBlock.Length;
        Player.SetPosition(4, 4, 0);
        World.MapIndex = SmallMap;
    }

    private nint Pin(ReadOnlySpan<byte> bytes)
    {
        byte[] pinned = GC.AllocateArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(pinned);
        _pinned.Add(pinned);
        return Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);
    }
}
