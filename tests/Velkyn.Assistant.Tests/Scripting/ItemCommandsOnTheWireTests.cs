using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Automation.Agents;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Managers.Talk;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>Item commands played by the real client's assistant against the sample shard, the assistant's clock a frame a step.</summary>
public sealed class ItemCommandsOnTheWireTests : IDisposable
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(16);

    private readonly AgentsOnTheWire _wire = new(static () => CindervaneObjects.Player?.Backpack is not null);

    public void Dispose() => _wire.Dispose();

    [Fact]
    public void A_macro_waits_for_the_opened_pack_then_uses_its_bandages_and_drops_coins_beside_the_player()
    {
        uint pack = CindervaneObjects.Player!.Backpack!.Serial;
        ScriptManager.MacroDictionary["pack"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "pack")
        {
            Macro = "waitforcontents backpack 5000\nusetype 0x0E21 any backpack\nmovetypeoffset 0xEED backpack ground 1 0 0 -1 10",
        };
        ScriptManager.PlayScript("pack", fromScript: false);
        StepUntil(() => ScriptManager.ScriptRunning);

        // The player opens the pack; only its contents let the macro go on.
        _wire.Shard.Received.Clear();
        Engine.Instance.SendToServer(new DoubleClick(pack));
        Assert.Equal($"06 {AgentsOnTheWire.Bytes(pack)}", WindowBench.Hex(_wire.TakeWhenArrived(0x06)));

        // The contents come in the client's turn, behind what the shard sent before them, which a loaded machine takes
        // more frames to handle: the macro's clock waits for them, so that its wait of 5 s cannot run out first.
        _wire.Bench.Engine.StepUntil(() => CindervaneObjects.Player.Backpack.Contains.Any(item => item.ItemID == ItemGraphics.Bandage));
        VykItem bandages = CindervaneObjects.Player.Backpack.Contains.Single(item => item.ItemID == ItemGraphics.Bandage);
        VykItem gold = CindervaneObjects.Player.Backpack.Contains.Single(item => item.ItemID == ItemGraphics.Gold);

        // The client's own requests, such as its paperdoll's at the end of a login that such a machine completes late,
        // may come between.
        string use = $"06 {AgentsOnTheWire.Bytes(bandages.Serial)}";
        StepUntil(() => _wire.Shard.Received.Pending.Any(packet => WindowBench.Hex(packet) == use));

        StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == "Script Ended"));
        (int x, int y, int z) = (ClientWorld.Player!.X + 1, ClientWorld.Player.Y, ClientWorld.Player.Z);
        Assert.Equal($"07 {AgentsOnTheWire.Bytes(gold.Serial)} 00 0A", WindowBench.Hex(_wire.TakeWhenArrived(0x07)));
        Assert.Equal(
            $"08 {AgentsOnTheWire.Bytes(gold.Serial)} {x >> 8:X2} {x & 0xFF:X2} {y >> 8:X2} {y & 0xFF:X2} {(byte)z:X2} 00 FF FF FF FF",
            WindowBench.Hex(_wire.TakeWhenArrived(0x08)));
        StepUntil(() => ClientWorld.Items.Any(item => item.Graphic == ItemGraphics.Gold && item.OnGround && item.X == x && item.Y == y));
    }

    /// <summary>Runs frames of the client, moving the assistant's clock with each, until the condition holds.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = (SteppedClock)AssistantClock.Current;
        _wire.Bench.Engine.StepUntil(() =>
        {
            clock.Step(Frame);
            return condition();
        });
    }
}
