using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Plugins;
using Velkyn.Game.Scenes;
using Velkyn.SampleWorld.Shard;
using Velkyn.TestSupport;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.Automation.Agents;

/// <summary>The real client in the sample shard's world over the real wire, with the assistant installed on a stepped clock.</summary>
public sealed class AgentsOnTheWire : IDisposable
{
    private readonly AssistantClock _previousClock = AssistantClock.Current;

    /// <summary>Logs in and runs frames until the world holds what <paramref name="ready"/> waits for.</summary>
    /// <param name="clock">The assistant's clock; by default <see cref="Clock"/>, which stands still unless the test steps it.</param>
    public AgentsOnTheWire(Func<bool> ready, AssistantClock? clock = null)
    {
        AssistantClock.Current = clock ?? Clock;
        ClientWorld.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", Shard.Port);
        Plugin.InternalAssistantFactory = Engine.Install;
        Assert.True(Plugin.LoadInternalAssistant());
        Bench.BeginLogin();
        Bench.Engine.StepUntil(() => Client.GetScene<GameScene>() is not null && ready());
    }

    /// <summary>The assistant's clock, which only the test moves on.</summary>
    public SteppedClock Clock { get; } = new();

    public ScriptedShard Shard { get; } = new(ShardOptions.ForTests);

    public WindowBench Bench { get; } = new(1100, 800);

    /// <summary>Runs the client's frames until the shard has received a packet of the id, and takes it.</summary>
    public byte[] TakeWhenArrived(byte id)
    {
        Bench.Engine.StepUntil(() => Shard.Received.Pending.Any(packet => packet[0] == id));
        return Shard.Received.Take(id);
    }

    public static string Bytes(uint serial) => WindowBench.Hex([(byte)(serial >> 24), (byte)(serial >> 16), (byte)(serial >> 8), (byte)serial]);

    public void Dispose()
    {
        try
        {
            Bench.Dispose();
        }
        finally
        {
            Plugin.InternalAssistantFactory = null;
            Shard.Dispose();
            CindervaneObjects.Reset();
            AssistantClock.Current = _previousClock;
        }

        Assert.Empty(Shard.Errors);
    }
}
