/*
 * Gives the world model tests a known starting point and short helpers for filling the registry.
 * The constructor swaps the static tile table for its own and clears the assistant's static state;
 * Dispose lets the derived class undo its changes, clears again and restores the table. Item,
 * Mobile and Player create an entity and register it, so searches can find it at once.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Tiles;

namespace Velkyn.Assistant.Tests.WorldModel;

/// <summary>Starts each test on an empty world model and a small tile table, and leaves nothing behind.</summary>
public abstract class WorldModelTest : IDisposable
{
    /// <summary>
    /// These graphics index the tile table built in the constructor, so a new one must stay below
    /// 0x4000 and needs an entry there if a test reads its tile data.
    /// </summary>
    protected const ushort Bag = 0xE75;
    protected const ushort Ore = 0x19B9;
    protected const ushort Shield = 0x1B75;
    protected const ushort Halberd = 0x143E;

    private readonly StaticTiles[] _savedTiles;

    protected WorldModelTest()
    {
        // Must be read before the loader's table is replaced, or Dispose would restore the test
        // table.
        _savedTiles = TileDataLoader.Instance.StaticData;
        var tiles = new StaticTiles[0x4000];
        tiles[0] = Tile(0, 0, "nothing");
        tiles[Bag] = Tile(0, 0, "bag");
        tiles[Ore] = Tile(0, 0, "iron ore%s%");
        tiles[Shield] = Tile(0x400000, 2, "shield");
        tiles[Halberd] = Tile(0x2, 2, "halberd");
        TileDataLoader.Instance.StaticData = tiles;
        Forget();
    }

    public void Dispose()
    {
        Cleanup();
        Forget();
        TileDataLoader.Instance.StaticData = _savedTiles;
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what a test changed beyond the world model.</summary>
    protected virtual void Cleanup()
    {
    }

    protected static StaticTiles Tile(ulong flags, byte layer, string name) => new(flags, 0, layer, 0, 0, 0, 0, 0, name);

    /// <summary>
    /// The container may be an entity or a bare uint serial whose holder is not registered.
    /// </summary>
    protected static VykItem Item(uint serial, ushort graphic = Bag, ushort amount = 1, object? container = null, ushort hue = 0)
    {
        var item = new VykItem(serial) { ItemID = graphic, Amount = amount, Hue = hue };
        CindervaneObjects.AddItem(item);
        item.Container = container;
        return item;
    }

    protected static VykMobile Mobile(uint serial, int x = 0, int y = 0)
    {
        var mobile = new VykMobile(serial) { Position = new Point3D(x, y, 0) };
        CindervaneObjects.AddMobile(mobile);
        return mobile;
    }

    protected static PlayerData Player(int x = 100, int y = 100)
    {
        // The player takes serial 1, so a test's other mobiles need different serials: a second
        // mobile under one serial replaces the first.
        var player = new PlayerData(1) { Body = 0x190, Position = new Point3D(x, y, 0) };
        CindervaneObjects.Player = player;
        CindervaneObjects.AddMobile(player);
        return player;
    }

    /// <summary>
    /// Runs before and after each test because this state is static and would otherwise carry over.
    /// </summary>
    private static void Forget()
    {
        CindervaneObjects.Reset();
        DragDropManager.Clear();
        ActionQueue.Reset();
        PacketHandlers.UseNewStatus = false;
        PacketHandlers.Party.Clear();
        PacketHandlers.ForgetConnection();
    }
}
