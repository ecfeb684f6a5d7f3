/*
 * Runs the buy agent and the sell agent in the client against the sample shard, and compares the
 * packet that reaches the shard, the journal and the shop window with what the agent's list asks
 * for. Both tests share one wire and the keeper found through it. They enable a list, clear what
 * the shard has received, start the trade by a double click or by speech, and wait for the packet
 * and the keeper's reply before checking.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers.Talk;
using Velkyn.Game.Objects;
using Velkyn.Game.Plugins;
using Velkyn.Game.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Commerce;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Features.Goods;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Automation.Agents.Vendors;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.Automation.Agents;

/// <summary>The real client, with the assistant installed, buying at the sample shard's market over the real wire.</summary>
public sealed class VendorsOnTheWireTests : IDisposable
{
    private readonly AgentsOnTheWire _wire = new(static () => ClientWorld.Mobiles.Any(mobile => mobile.Name == Market.Name));
    /// <summary>
    /// Initializers run from top to bottom, so the wire is built before this lookup; First throws
    /// when no mobile bears the market's name.
    /// </summary>
    private readonly Mobile _keeper = ClientWorld.Mobiles.First(mobile => mobile.Name == Market.Name);

    public void Dispose() => _wire.Dispose();

    [Fact]
    public void The_buy_agent_buys_the_listed_wares_without_the_buy_window_and_the_shards_confirmation_takes_them_from_the_stock()
    {
        Buy list = Buy.CreateOne()!;
        list.BuySellItems.AddRange([new BuySellEntry(ItemGraphics.Apple, 3), new BuySellEntry(ItemGraphics.Bread, 2)]);
        (Buy.BuySelected, Buy.BuyEnabled) = (list, true);

        _wire.Shard.Received.Clear();
        GameActions.DoubleClick(_keeper.Serial);
        byte[] purchase = _wire.TakeWhenArrived(0x3B);
        _wire.Bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == "That makes 24 gold. Thank you!"));
        // Five more steps follow the thanks, so a buy window that opened late would still be
        // caught by the null check below.
        _wire.Bench.Step(5);

        // The stock lies in the keeper's shop container in the order of its window: apples first, then bread.
        VykItem stock = CindervaneObjects.FindMobile(_keeper.Serial)!.GetItemOnLayer(Layer.ShopBuy)!;
        VykItem apples = stock.Contains.Single(item => item.ItemID == ItemGraphics.Apple);
        VykItem bread = stock.Contains.Single(item => item.ItemID == ItemGraphics.Bread);
        // The length 0x16 is 22 bytes: 8 for the id, the length, the keeper and the byte 02, then
        // 7 for each of the two wares.
        Assert.Equal($"3B 00 16 {AgentsOnTheWire.Bytes(_keeper.Serial)} 02 1A {AgentsOnTheWire.Bytes(apples.Serial)} 00 03 1A {AgentsOnTheWire.Bytes(bread.Serial)} 00 02", WindowBench.Hex(purchase));
        Assert.Null(UIManager.GetGump<ShopGump>());
        Assert.Contains(JournalManager.Entries, entry => entry.Text == "Buy: 2 items matching your list. Cost was 24");
        Assert.Equal((17, 18), (apples.Amount, bread.Amount));
        Assert.Empty(Buy.BuyLists);
    }

    [Fact]
    public void The_sell_agent_sells_the_listed_goods_of_the_backpack_without_the_sell_window()
    {
        Sell list = Sell.CreateOne()!;
        list.BuySellItems.Add(new BuySellEntry(ItemGraphics.Bandage, 8));
        (Sell.SellSelected, Sell.SellEnabled) = (list, true);
        VykItem pack = CindervaneObjects.Player!.Backpack!;
        GameActions.DoubleClick(pack.Serial);
        _wire.Bench.Engine.StepUntil(() => pack.Contains.Any(item => item.ItemID == ItemGraphics.Bandage));
        // The serial is noted before the sale, because the check afterwards needs it and the sale
        // may take the pile out of the pack.
        uint bandages = pack.Contains.First(item => item.ItemID == ItemGraphics.Bandage).Serial;

        _wire.Shard.Received.Clear();
        GameActions.Say("sell");
        byte[] sale = _wire.TakeWhenArrived(0x9F);
        _wire.Bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == "Here is your 8 gold."));

        // The length 0x0F is 15 bytes: 9 for the id, the length, the keeper and the count of one,
        // then 6 for the serial and the amount.
        Assert.Equal($"9F 00 0F {AgentsOnTheWire.Bytes(_keeper.Serial)} 00 01 {AgentsOnTheWire.Bytes(bandages)} 00 08", WindowBench.Hex(sale));
        Assert.Null(UIManager.GetGump<ShopGump>());
        Assert.Contains(JournalManager.Entries, entry => entry.Text == "Sell: Selling 8 items for 8");
    }
}
