/*
 * Prepares the static game state that the tests work on and clears it afterwards. The constructor
 * empties the world, sets clock and client version, places the player and starts recording sent
 * packets; Dispose stops the recording before it clears the world and releases the files. World,
 * Time and NetClient are shared by the whole process, so two fixtures alive at once would disturb
 * each other.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Tables;
using Velkyn.IO.Resources;
using Velkyn.Network;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.WorldModel;

/// <summary>The sample map with a player on its level building plot, and no window, scene or shard.</summary>
public abstract class VillageFixture : IDisposable
{
    protected const int X = 155, Y = 118;

    private readonly IDisposable _files = SampleGameFiles.Load();
    private ushort _nextGraphic = 0xF000;

    protected VillageFixture()
    {
        World.Clear();
        Time.Ticks = 10_000;
        Client.Version = ClientVersion.CV_70796;
        World.Player = Player = new PlayerMobile(1) { Graphic = 400, Stamina = 10, StaminaMax = 10, Direction = Direction.East };
        World.Mobiles.Add(Player);
        World.MapIndex = 0;
        // Sets the player's position as a refusal from the shard does. The map is chosen before,
        // since the player is placed on one of its tiles.
        Player.Walker.DenyWalk(X, Y, 0);
        NetClient.PacketSent += Record;
    }

    protected PlayerMobile Player { get; }

    protected List<string> Sent { get; } = [];

    public void Dispose()
    {
        NetClient.PacketSent -= Record;
        ItemHold.Clear();
        World.Clear();
        _files.Dispose();
    }

    /// <summary>
    /// Time passes in frames of 20 ms, and a started frame counts in full: Advance(50) moves the
    /// clock by 60.
    /// </summary>
    protected static void Advance(int milliseconds)
    {
        for (int passed = 0; passed < milliseconds; passed += 20)
        {
            Time.Ticks += 20;
            World.Update(Time.Ticks, 20);
        }
    }

    protected static T Put<T>(T obj, int x, int y, int z = 0) where T : GameObject
    {
        // The position comes first, for AddToTile is given none of its own.
        obj.SetPosition(x, y, z);
        obj.AddToTile();
        return obj;
    }

    protected static List<GameObject> ObjectsAt(int x, int y)
    {
        List<GameObject> objects = [];
        for (GameObject? obj = World.Map!.GetTile(x, y); obj is not null; obj = obj.TNext)
        {
            objects.Add(obj);
        }

        return objects;
    }

    /// <summary>Makes up a graphic with the given tile data.</summary>
    protected ushort Graphic(TileFlag flags, int height)
    {
        // Writes into the shared tile table under a number this fixture has not given out yet, so
        // earlier graphics keep their data.
        TileDataLoader.Instance.StaticData[_nextGraphic] =
            new StaticTiles((ulong)flags, byte.MaxValue, 0, 0, 0, 0, 0, (byte)height, "");
        return _nextGraphic++;
    }

    protected Static Build(TileFlag flags, int height, int x, int y, int z = 0) =>
        Put(Static.Create(Graphic(flags, height), 0), x, y, z);

    private void Record(object? sender, PacketWriter packet) => Sent.Add(Convert.ToHexString(packet.ToArray()));
}
