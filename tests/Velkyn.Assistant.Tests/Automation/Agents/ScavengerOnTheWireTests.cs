using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Plugins;
using Velkyn.Game.Scenes;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard;
using Velkyn.TestSupport;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.Automation.Agents;

/// <summary>The real client, with the assistant installed, walking the sample shard's square with the scavenger on.</summary>
public sealed class ScavengerOnTheWireTests : IDisposable
{
    private const byte Up = 7;

    private readonly AssistantClock _previousClock = AssistantClock.Current;
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public ScavengerOnTheWireTests()
    {
        AssistantClock.Current = new SteppedClock();
        ClientWorld.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        Plugin.InternalAssistantFactory = Engine.Install;
        Assert.True(Plugin.LoadInternalAssistant());
        _bench.BeginLogin();
        _bench.Engine.StepUntil(() => Client.GetScene<GameScene>() is not null && CindervaneObjects.Player?.Backpack is not null
            && ClientWorld.Items.Any(item => item.Graphic == ItemGraphics.Gold && item.OnGround));
    }

    public void Dispose()
    {
        try
        {
            _bench.Dispose();
        }
        finally
        {
            Plugin.InternalAssistantFactory = null;
            _shard.Dispose();
            CindervaneObjects.Reset();
            AssistantClock.Current = _previousClock;
        }

        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void Walking_up_to_listed_coins_on_the_ground_puts_them_into_the_backpack()
    {
        Item coins = ClientWorld.Items.First(item => item.Graphic == ItemGraphics.Gold && item.OnGround);
        uint pack = CindervaneObjects.Player!.Backpack!.Serial;
        Scavenger.ItemIDsHues.Add(ItemGraphics.Gold, [new ItemDisplay(ItemGraphics.Gold, "coins")]);
        Scavenger.Enabled = true;

        _shard.Received.Clear();
        Engine.Instance.RequestMove(Up, run: false);
        _bench.Step(20);
        while (Math.Max(Math.Abs(ClientWorld.Player!.X - coins.X), Math.Abs(ClientWorld.Player.Y - coins.Y)) > 2)
        {
            (int x, int y) = (ClientWorld.Player.X, ClientWorld.Player.Y);
            Engine.Instance.RequestMove(Up, run: false);
            _bench.Engine.StepUntil(() => (ClientWorld.Player.X, ClientWorld.Player.Y) != (x, y));
        }

        byte[] lift = TakeWhenArrived(0x07);
        byte[] drop = TakeWhenArrived(0x08);
        _bench.Engine.StepUntil(() => ClientWorld.Items.Get(coins.Serial)?.Container == pack);

        Assert.Equal($"07 {Bytes(coins.Serial)} 00 04", WindowBench.Hex(lift));
        Assert.Equal($"08 {Bytes(coins.Serial)} FF FF FF FF 00 00 {Bytes(pack)}", WindowBench.Hex(drop));
    }

    /// <summary>The client's frames run while the packet is on its way.</summary>
    private byte[] TakeWhenArrived(byte id)
    {
        _bench.Engine.StepUntil(() => _shard.Received.Pending.Any(packet => packet[0] == id));
        return _shard.Received.Take(id);
    }

    private static string Bytes(uint serial) => WindowBench.Hex([(byte)(serial >> 24), (byte)(serial >> 16), (byte)(serial >> 8), (byte)serial]);
}
