/*
 * Runs a client with the assistant inside it against a scripted shard on the local machine, and
 * judges targeting by the packets that reach the shard. The constructor logs in and steps the
 * client until the mobile Orrin is known; each test then steps frames while a cursor is raised and
 * answered. World, settings, plugin factory and spell table are static, so the constructor sets
 * them up afresh and Dispose puts most of them back.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers.Talk;
using Velkyn.Game.Managers.Targeting;
using Velkyn.Game.Objects;
using Velkyn.Game.Plugins;
using Velkyn.Game.Scenes;
using Velkyn.SampleWorld.Shard;
using Velkyn.TestSupport;
using AssistantTargeting = Velkyn.Assistant.Automation.Targeting;
using ClientWorld = Velkyn.Game.World;
using GameTargetType = Velkyn.Game.Tables.TargetType;

namespace Velkyn.Assistant.Tests.Automation;

/// <summary>The real client, with the assistant installed, against the sample shard over the real wire.</summary>
public sealed class TargetingOnTheWireTests : IDisposable
{
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);
    private readonly Mobile _orrin;

    public TargetingOnTheWireTests()
    {
        // The world is static: a mobile left by an earlier test could end the wait for Orrin too
        // soon.
        ClientWorld.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        // The factory has to be set before the load that uses it, and both come before the login.
        Plugin.InternalAssistantFactory = Engine.Install;
        Assert.True(Plugin.LoadInternalAssistant());
        _bench.BeginLogin();
        // Waits for the scene and for Orrin, because First below throws if he has not arrived.
        _bench.Engine.StepUntil(() => Client.GetScene<GameScene>() is not null && ClientWorld.Mobiles.Any(mobile => mobile.Name == "Orrin"));
        _orrin = ClientWorld.Mobiles.First(mobile => mobile.Name == "Orrin");
        Spell.Clear();
        // The 5 here is the number the cast passes, the one in the expected packet and the
        // player's LastSpell.
        Spell.Add("Magic Arrow", new Spell(GameTargetType.Harmful, 5, 1, "In Por Ylem", []));
    }

    public void Dispose()
    {
        try
        {
            _bench.Dispose();
        }
        finally
        {
            // Runs even if closing the bench throws, so the static state does not leak into the
            // next test.
            Plugin.InternalAssistantFactory = null;
            _shard.Dispose();
            CindervaneObjects.Reset();
            Spell.Clear();
        }

        // Comes last, so that a failed assertion cannot skip the cleanup.
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void A_queued_target_answers_the_spells_cursor_which_the_client_never_shows()
    {
        // Queued before the cast, while no cursor is up yet.
        AssistantTargeting.Target(_orrin.Serial, forceQ: true);
        Spell.GetByName("magicarrow")!.OnCast(new CastSpellFromMacro(5));

        // 0006 is the packet's length, and 35 00 is the text "5" with its closing zero.
        Assert.Equal("12 00 06 56 35 00", WindowBench.Hex(TakeWhenArrived(0x12)));
        byte[] answer = TakeWhenArrived(0x6C);
        _bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == "You cast Magic Arrow at Orrin."));

        // Orrin is known to the assistant's world model, so the answer carries his place and body.
        string place = WindowBench.Hex([.. Word(_orrin.X), .. Word(_orrin.Y), .. Word((ushort)_orrin.Z), .. Word(_orrin.Graphic)]);
        Assert.Equal($"6C 00 00 00 00 01 00 {Bytes(_orrin.Serial)} {place}", WindowBench.Hex(answer));
        Assert.False(TargetManager.IsTargeting);
        Assert.Equal(_orrin.Serial, AssistantTargeting.LastTargetInfo!.Serial);
        Assert.Equal(5, CindervaneObjects.Player!.LastSpell);
    }

    [Fact]
    public void An_own_cursor_shows_on_the_client_and_its_answer_never_reaches_the_shard()
    {
        uint picked = 0;
        AssistantTargeting.OneTimeTarget(false, (_, serial, _, _) => picked = serial, null);
        _bench.Engine.StepUntil(() => TargetManager.IsTargeting);

        _shard.Received.Clear();
        TargetManager.Target(_orrin.Serial);
        // Nothing can be awaited when a packet should stay away, so a few frames give it time to
        // show up.
        _bench.Step(5);

        Assert.Equal(_orrin.Serial, picked);
        Assert.False(AssistantTargeting.HasTarget);
        Assert.DoesNotContain(_shard.Received.Pending, packet => packet[0] == 0x6C);

        // Cancelled in the client, a second own cursor calls its cancel and the shard hears nothing of it either.
        bool cancelled = false;
        AssistantTargeting.OneTimeTarget(false, null, () => cancelled = true);
        _bench.Engine.StepUntil(() => TargetManager.IsTargeting);
        TargetManager.CancelTarget();
        _bench.Step(5);

        Assert.True(cancelled);
        Assert.DoesNotContain(_shard.Received.Pending, packet => packet[0] == 0x6C);
    }

    [Fact]
    public void An_own_cursor_that_replaces_another_gets_the_players_answer()
    {
        int cancels = 0;
        uint picked = 0;
        AssistantTargeting.OneTimeTarget(false, null, () => cancels++);
        _bench.Engine.StepUntil(() => TargetManager.IsTargeting);
        AssistantTargeting.OneTimeTarget(false, (_, serial, _, _) => picked = serial, null);
        // A fixed number of frames, because IsTargeting is still true from the first cursor and
        // waiting for it would end at once.
        _bench.Step(5);

        _shard.Received.Clear();
        Assert.True(TargetManager.IsTargeting);
        TargetManager.Target(_orrin.Serial);
        _bench.Step(5);

        Assert.Equal((1, _orrin.Serial), (cancels, picked));
        Assert.False(AssistantTargeting.Intercepting);
        Assert.DoesNotContain(_shard.Received.Pending, packet => packet[0] == 0x6C);
    }

    /// <summary>The client's frames run while the packet is on its way.</summary>
    private byte[] TakeWhenArrived(byte id)
    {
        _bench.Engine.StepUntil(() => _shard.Received.Pending.Any(packet => packet[0] == id));
        return _shard.Received.Take(id);
    }

    /// <summary>
    /// High byte first: 0x0102 gives 01 02.
    /// </summary>
    private static byte[] Word(ushort value) => [(byte)(value >> 8), (byte)value];

    private static string Bytes(uint serial) => WindowBench.Hex([(byte)(serial >> 24), (byte)(serial >> 16), (byte)(serial >> 8), (byte)serial]);
}
