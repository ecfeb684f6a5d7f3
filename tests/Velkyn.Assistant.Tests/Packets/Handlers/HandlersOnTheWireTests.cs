/*
 * Logs the real client in to a shard run by the test and checks what the assistant's handlers made
 * of the packets on the way. The constructor prepares static state in a fixed order (clock, client
 * world, address, assistant factory), then logs in and steps frames until client and assistant
 * both hold the player. The tests therefore start in the world and compare the client's own
 * objects with the assistant's model, or check the recorded macro text. Dispose puts shared state
 * back, since it outlives the instance.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Plugins;
using Velkyn.Game.Scenes;
using Velkyn.SampleWorld.Shard;
using Velkyn.TestSupport;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

/// <summary>The real client logs in to the sample shard with the assistant installed, on the engine's stepped clock.</summary>
public sealed class HandlersOnTheWireTests : IDisposable
{
    private readonly AssistantClock _previousClock = AssistantClock.Current;
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public HandlersOnTheWireTests()
    {
        // Swapped before the assistant is installed, so that its install and the login already run
        // on game time instead of the previous clock.
        AssistantClock.Current = new GameTimeClock();
        ClientWorld.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        // The factory has to be set before the load that uses it, and the load has to come before
        // the login, or the first packets would reach no assistant.
        Plugin.InternalAssistantFactory = Engine.Install;
        Assert.True(Plugin.LoadInternalAssistant());
        _bench.BeginLogin();
        StepUntilInTheWorld(() => CindervaneObjects.Player?.Serial == ClientWorld.Player!.Serial);
        _bench.Step(30);
    }

    public void Dispose()
    {
        ScriptManager.Recording = false;
        ScriptManager.MacroEditor = null;
        try
        {
            _bench.Dispose();
            _shard.Dispose();
            // Asked after both are disposed, so an error the shard met while closing counts too;
            // the finally block restores the statics even when this fails.
            Assert.Empty(_shard.Errors);
        }
        finally
        {
            Plugin.InternalAssistantFactory = null;
            CindervaneObjects.Reset();
            AssistantClock.Current = _previousClock;
        }
    }

    [Fact]
    public void The_login_status_and_mobiles_from_the_shard_build_the_assistants_world_model()
    {
        var client = ClientWorld.Player!;
        PlayerData player = CindervaneObjects.Player!;

        Assert.Equal((client.Name, client.Graphic), (player.Name, player.Body));
        Assert.Equal((client.Hits, client.HitsMax, client.Strength), (player.Hits, player.HitsMax, player.Str));
        Assert.Equal(client.Backpack!.Serial, player.Backpack?.Serial);
        Velkyn.Game.Objects.Mobile[] others = [.. ClientWorld.Mobiles.Where(mobile => mobile != client)];
        // Without this, a client with no other mobiles would let the loop below pass having
        // checked nothing.
        Assert.NotEmpty(others);
        foreach (Velkyn.Game.Objects.Mobile mobile in others)
        {
            VykMobile? known = CindervaneObjects.FindMobile(mobile.Serial);
            Assert.True(known is not null, $"the assistant does not know {mobile.Name}");
            Assert.Equal(mobile.Graphic, known.Body);
        }
    }

    [Fact]
    public void A_turn_a_step_and_a_double_click_of_the_client_are_recorded_as_they_replay()
    {
        var editor = new MacroEditor();
        ScriptManager.MacroEditor = editor;
        ScriptManager.Recording = true;
        PlayerData player = CindervaneObjects.Player!;
        // Two of the eight directions further on, wrapped by the mask: 7 gives 9 & 7 = 1. It
        // differs from the current facing, so the first request below turns and the second walks.
        var away = (Direction)(((int)player.Direction + 2) & 7);

        Engine.Instance.RequestMove((int)away, false);
        _bench.Step(30);
        Engine.Instance.RequestMove((int)away, false);
        _bench.Step(30);
        GameActions.DoubleClick(ClientWorld.Player!.Backpack!.Serial);
        _bench.Step(5);

        Assert.Equal($"turn '{away}'\nwalk '{away}'\nuseobject 0x{player.Backpack!.Serial:X}\n", editor.Text);
        Assert.Equal(away, player.Direction);
    }

    [Fact]
    public void A_second_login_starts_a_fresh_player_record_and_forgets_the_last_party()
    {
        PlayerData first = CindervaneObjects.Player!;
        PacketHandlers.Party.Add(0x00000123);

        _bench.BeginLogin();
        // The old record still stands when the second login begins, so being non-null is not
        // enough; the wait ends when a different one has taken its place.
        StepUntilInTheWorld(() => CindervaneObjects.Player is { } player && player != first);
        _bench.Step(30);

        PlayerData second = CindervaneObjects.Player!;
        Assert.Equal((first.Serial, first.Name), (second.Serial, second.Name));
        Assert.Empty(PacketHandlers.Party);
        Assert.Same(second, CindervaneObjects.FindMobile(second.Serial));
        Assert.Equal(ClientWorld.Player!.Backpack!.Serial, second.Backpack?.Serial);
    }

    /// <summary>
    /// Runs frames until the shard has completed the login and shown the neighbours. The player arrives first, but the
    /// game scene, and with it the assistant's window, which takes over the macro editor, only comes with the login's
    /// last packet, which a loaded machine may deliver many frames later.
    /// </summary>
    private void StepUntilInTheWorld(Func<bool> assistantReady) => _bench.Engine.StepUntil(() =>
        Client.GetScene<GameScene>() is not null && ClientWorld.Mobiles.Any(mobile => mobile != ClientWorld.Player) && assistantReady());
}
