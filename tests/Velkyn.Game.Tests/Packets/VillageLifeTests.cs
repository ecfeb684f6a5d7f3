/*
 * Runs a scripted shard and a real client against each other over loopback and compares what the
 * two sides hold. The constructor logs the client in and returns once the game scene is up and the
 * guide has arrived, so tests start inside the village. They then act on the shard or through
 * GameActions and step the engine until the client shows the result. Dispose closes the client
 * before the shard and fails the test if the shard logged an error.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Scenes;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Features;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Packets;

/// <summary>The scripted shard's village, as the client's handlers rebuild it from the wire.</summary>
public sealed class VillageLifeTests : IDisposable
{
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public VillageLifeTests()
    {
        // The client's world is static, and a guide left over from another test would end the wait
        // below too early.
        World.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        _bench.BeginLogin();
        _bench.Engine.StepUntil(() =>
            Client.GetScene<GameScene>() is not null && World.Mobiles.Any(mobile => mobile.Name == Guide.Name));
    }

    public void Dispose()
    {
        _bench.Dispose();
        _shard.Dispose();
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void Villagers_stroll_on_free_ground_where_the_client_sees_them()
    {
        var visited = new HashSet<(int X, int Y)>();
        for (int tick = 0; tick < 2000; tick++)
        {
            // Ticks the shard directly, without stepping the client, so 2,000 ticks of strolling
            // need no frames drawn.
            _shard.Game.Tick();
            _shard.Game.Run(session => visited.UnionWith(session.World.Mobiles.Select(mobile => (mobile.X, mobile.Y))));
        }

        Assert.True(visited.Count > 100);
        Assert.All(visited, tile => Assert.True(Footing.IsFree(tile.X, tile.Y), $"{tile}"));

        ShardObject rider = _shard.Game.World.Named("Isolde");
        // The client lags behind the shard, so it is stepped until the rider is shown mounted and
        // on the shard's own tile.
        _bench.Engine.StepUntil(() =>
            World.Mobiles.Get(rider.Serial) is { IsMounted: true } seen && (seen.X, seen.Y) == (rider.X, rider.Y));
    }

    [Fact]
    public void Doors_open_and_speech_is_answered()
    {
        // Looks the door up by its tile on each call, so that the waits see the current item, or
        // null before it has arrived.
        Item? Door() => World.Items.FirstOrDefault(item => (item.X, item.Y) == (Village.Inn.Door.X, Village.Inn.Door.Y));

        _bench.Engine.StepUntil(() => Door() is not null);
        GameActions.DoubleClick(Door()!);
        // The open door's graphic is the one right after the closed door's.
        _bench.Engine.StepUntil(() => Door()!.Graphic == Village.Inn.DoorGraphic + 1);

        GameActions.Say("Hello! Any fireball or lightning?");
        _bench.Engine.StepUntil(() =>
            JournalManager.Entries.Any(entry => entry.Name == Guide.Name && entry.Text.StartsWith("Well met, Rowan")));
        _bench.Advance(200);
        _bench.SavePicture("village-life");
    }
}
