using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Tiles;

namespace Velkyn.Assistant.Tests.Automation.Agents;

/// <summary>An installed assistant and its player, with a small tile table of things to wear, carry and find.</summary>
public abstract class AgentTest : PlayerTest
{
    protected const ushort BagGraphic = 0x0E75;
    protected const ushort Sword = 0x13B9;
    protected const ushort Bow = 0x13B2;
    protected const ushort Buckler = 0x1B75;
    protected const ushort Shirt = 0x1517;
    protected const ushort Pants = 0x152E;
    protected const ushort Gloves = 0x13C6;
    protected const ushort HairGraphic = 0x203B;
    protected const ushort BankBox = 0x09AB;
    protected const ushort Ingot = 0x1BF2;
    protected const ushort Gold = 0x0EED;

    protected const int Info = 89;
    protected const int Friend = 63;
    protected const int Force = 2024;
    protected const int Debug = 144;
    protected const int Error = 32;
    protected const int Warning = 53;

    private const ulong Weapon = 0x2;
    private const ulong Wearable = 0x400000;

    private readonly StaticTiles[] _savedTiles = TileDataLoader.Instance.StaticData;

    protected AgentTest()
    {
        var tiles = new StaticTiles[0x4000];
        Array.Fill(tiles, Tile(0, 0, "thing"));
        tiles[BagGraphic] = Tile(0, 0, "bag");
        tiles[Sword] = Tile(Weapon, 1, "sword");
        tiles[Bow] = Tile(Weapon, 2, "bow");
        tiles[Buckler] = Tile(Wearable, 2, "buckler");
        tiles[Shirt] = Tile(Wearable, 5, "shirt");
        tiles[Pants] = Tile(Wearable, 4, "pants");
        tiles[Gloves] = Tile(Wearable, 7, "gloves");
        tiles[HairGraphic] = Tile(Wearable, 11, "hair");
        tiles[BankBox] = Tile(Wearable, 29, "bank box");
        tiles[Ingot] = Tile(0, 0, "iron ingot%s%");
        TileDataLoader.Instance.StaticData = tiles;
    }

    protected override void Cleanup() => TileDataLoader.Instance.StaticData = _savedTiles;

    /// <summary>Steps one action delay and a millisecond, and gives what went to the shard meanwhile.</summary>
    protected List<string> StepAndTake()
    {
        Step(CindervaneObjects.Settings.ActionDelay + 1);
        return TakeSent();
    }

    /// <summary>The agents' messages since the last call; the queue's own report of finished actions is the queue's to test.</summary>
    protected List<(int Hue, string Text)> Said() =>
        [.. TakeMessages().Where(said => !said.Text.StartsWith("Finished ", StringComparison.Ordinal))];

    /// <summary>An item the player wears on its tile data's layer.</summary>
    protected VykItem Wear(uint serial, ushort graphic) => Item(serial, Player, graphic: graphic);

    protected VykItem Carry(uint serial, ushort graphic, ushort amount = 1, VykItem? bag = null) =>
        Item(serial, bag ?? Pack, amount, graphic);

    protected static VykItem OnGround(uint serial, ushort graphic, int x, int y, ushort amount = 1)
    {
        VykItem item = Item(serial, null, amount, graphic);
        item.Position = new Point3D(x, y, 0);
        return item;
    }

    private static StaticTiles Tile(ulong flags, byte layer, string name) => new(flags, 0, layer, 0, 0, 0, 0, 0, name);
}
