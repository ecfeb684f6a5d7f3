/*
 * Walks the client's player towards gold lying in the sample shard's square until the scavenger
 * picks it up. Moves go out one at a time, each waiting for the position to change, and the lift
 * and drop packets are then taken from what the shard received. The test ends once the client's
 * own world shows the coins inside the backpack.
 */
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

    /// <summary>
    /// The test needs a backpack and a pile of coins on the ground, so set-up waits for both.
    /// </summary>
    private readonly AgentsOnTheWire _wire = new(static () => CindervaneObjects.Player?.Backpack is not null && ClientWorld.Items.Any(IsLostCoin));

    public void Dispose() => _wire.Dispose();

    [Fact]
    public void Walking_up_to_listed_coins_on_the_ground_puts_them_into_the_backpack()
    {
        Item coins = ClientWorld.Items.First(IsLostCoin);
        uint pack = CindervaneObjects.Player!.Backpack!.Serial;
        Scavenger.ItemIDsHues.Add(ItemGraphics.Gold, [new ItemDisplay(ItemGraphics.Gold, "coins")]);
        Scavenger.Enabled = true;

        _wire.Shard.Received.Clear();
        Engine.Instance.RequestMove(Up, run: false);
        // The first request may just turn the player on the spot, so it gets a fixed number of
        // steps instead of a wait for a new position.
        _wire.Bench.Step(20);
        // Distance is the larger of the two axis differences: 1 across and 3 down is 3, so the
        // walk goes on until both are 2 or less.
        while (Math.Max(Math.Abs(ClientWorld.Player!.X - coins.X), Math.Abs(ClientWorld.Player.Y - coins.Y)) > 2)
        {
            (int x, int y) = (ClientWorld.Player.X, ClientWorld.Player.Y);
            Engine.Instance.RequestMove(Up, run: false);
            _wire.Bench.Engine.StepUntil(() => (ClientWorld.Player.X, ClientWorld.Player.Y) != (x, y));
        }

        byte[] lift = _wire.TakeWhenArrived(0x07);
        byte[] drop = _wire.TakeWhenArrived(0x08);
        _wire.Bench.Engine.StepUntil(() => ClientWorld.Items.Get(coins.Serial)?.Container == pack);

        // The lift takes the whole pile of four coins.
        Assert.Equal($"07 {AgentsOnTheWire.Bytes(coins.Serial)} 00 04", WindowBench.Hex(lift));
        Assert.Equal($"08 {AgentsOnTheWire.Bytes(coins.Serial)} FF FF FF FF 00 00 {AgentsOnTheWire.Bytes(pack)}", WindowBench.Hex(drop));
    }

    private static bool IsLostCoin(Item item) => item.Graphic == ItemGraphics.Gold && item.OnGround;
}
