/*
 * Sets up a shopkeeper with a stock container and handles trade in both directions. The method
 * names take her side: Sell answers packet 0x3B, where the player buys, and Buy answers 0x9F,
 * where the player sells. OfferStock and AskForGoods send the offers, and ReadDeal matches the
 * replies against the goods on offer. Wares sets the prices for both directions, and selling hands
 * out copies, so the stock does not shrink.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>The keeper of the market stall, who sells a few wares and buys the same back at half the price.</summary>
public sealed class Market : IShardFeature
{
    public const string Name = "Hesper";

    private const int Earshot = 8;
    /// <summary>
    /// The most that one line of a purchase can ask for, because ReadDeal cuts amounts to what the
    /// stock item holds.
    /// </summary>
    private const int StockAmount = 20;
    private const ushort StockGraphic = 0x2AF8;
    private const ushort ShopGump = 0x0030;

    private static readonly (ushort Graphic, string Name, int Price)[] Wares =
    [
        (ItemGraphics.Apple, "apple", 4),
        (ItemGraphics.Bread, "loaf of bread", 6),
        (ItemGraphics.Cheese, "cheese", 10),
        (ItemGraphics.Ham, "smoked ham", 24),
        (ItemGraphics.Bandage, "bandage", 2),
        (ItemGraphics.HealPotion, "healing potion", 30),
        (ItemGraphics.Gem, "gem", 200),
    ];

    public void Attach(ShardSession session) => session.EnteredWorld += () =>
    {
        ShardWorld world = session.World;
        ShardMobile keeper = world.AddPerson(
            Townsfolk.Woman(Name, Gear.Buns, Dyes.Green, Dyes.Red), Places.MarketKeeper.X, Places.MarketKeeper.Y);
        ShardItem stock = world.Add(new ShardItem(StockGraphic, "stock") { Layer = ItemLayer.ShopBuyRestock }, keeper);
        foreach ((ushort graphic, string name, _) in Wares)
        {
            // The count is read before the ware is added, so the wares get X from 1 to 7 in the
            // order of the table.
            world.Add(new ShardItem(graphic, name) { Amount = StockAmount, X = stock.Items.Count + 1 }, stock);
        }

        keeper.Direction = 4;
        keeper.Use = () => OfferStock(session, keeper, stock);
        session.OnWord("buy", _ => WithinEarshot(keeper.Use));
        session.OnWord("sell", _ => WithinEarshot(() => AskForGoods(session, keeper)));
        session.On(0x3B, packet => Sell(session, keeper, stock, packet));
        session.On(0x9F, packet => Buy(session, keeper, packet));

        // Guards the spoken words; a double click on the keeper runs her Use action directly.
        void WithinEarshot(Action answer)
        {
            if (keeper.DistanceTo(session.Player) <= Earshot)
            {
                answer();
            }
        }
    };

    /// <summary>
    /// Find returns a default tuple when no ware matches, so a price of 0 means that she does not
    /// trade in the item. Sellable relies on this.
    /// </summary>
    private static int PriceOf(ShardItem item) => Array.Find(Wares, ware => ware.Graphic == item.Graphic).Price;

    /// <summary>The lines of a request, each behind so many bytes that do not matter, kept to the goods on offer.</summary>
    private static List<(ShardItem Item, int Amount)> ReadDeal(Packet packet, int lead, IEnumerable<ShardItem> goods)
    {
        List<(ShardItem Item, int Amount)> deal = [];
        // A line takes the lead, four bytes of serial and two of amount, so 7 bytes with a lead of
        // 1. The loop ends when no more than the lead is left.
        while (packet.Position + lead < packet.Length)
        {
            packet.Skip(lead);
            (uint serial, int amount) = (packet.ReadUInt(), packet.ReadUShort());
            // Zero amounts and serials that are not among the goods are left out. Asking for 30 of
            // 20 apples yields 20.
            if (amount > 0 && goods.FirstOrDefault(good => good.Serial == serial) is { } item)
            {
                deal.Add((item, Math.Min(amount, item.Amount)));
            }
        }

        return deal;
    }

    /// <summary>
    /// Looks at what lies directly in the backpack, not inside bags within it.
    /// </summary>
    private static ShardItem[] Sellable(ShardWorld world) => [.. world.Backpack().Items.Where(item => PriceOf(item) > 0)];

    private static void OfferStock(ShardSession session, ShardMobile keeper, ShardItem stock)
    {
        // The stock and its contents go out before the price list, which carries no serials of its
        // wares: the client has to match prices and names to them by order. The name length counts
        // the closing zero.
        session.World.Show(stock);
        session.World.ShowContents(stock);
        session.Send(stock.Items.Aggregate(
            new ShardPacket(0x74).U32(stock.Serial).U8(stock.Items.Count),
            (list, ware) => list.U32(PriceOf(ware)).U8(ware.Name.Length + 1).AsciiZ(ware.Name)));
        session.Send(new ShardPacket(0x24).U32(keeper.Serial).U16(ShopGump));
    }

    private static void AskForGoods(ShardSession session, ShardMobile keeper)
    {
        ShardItem[] goods = Sellable(session.World);
        if (goods.Length == 0)
        {
            session.Say(keeper, "You have nothing that I could use.");
            return;
        }

        session.Send(goods.Aggregate(
            new ShardPacket(0x9E).U32(keeper.Serial).U16(goods.Length),
            (list, good) => list.U32(good.Serial).U16(good.Graphic).U16(good.Hue).U16(good.Amount).U16(PriceOf(good) / 2)
                .U16(good.Name.Length + 1).AsciiZ(good.Name)));
    }

    private static void Sell(ShardSession session, ShardMobile keeper, ShardItem stock, Packet packet)
    {
        packet.Skip(5);
        List<(ShardItem Item, int Amount)> deal = ReadDeal(packet, lead: 1, stock.Items);
        int total = deal.Sum(line => line.Amount * PriceOf(line.Item));
        // The gold is taken before any goods are given, so a refusal leaves both sides unchanged.
        // Three apples and two loaves cost 3 * 4 + 2 * 6 = 24.
        if (!session.World.ChangeGold(-total))
        {
            session.Say(keeper, "You cannot afford that.");
            return;
        }

        // The player gets copies under serials of their own, and the stock items keep their
        // amount.
        deal.ForEach(line => session.World.Give(session.World.Add(line.Item.Copy(line.Amount))));
        session.Say(keeper, total > 0 ? $"That makes {total} gold. Thank you!" : "Another time, then.");

        // Shards close the buy window once a purchase is made.
        session.Send(new ShardPacket(0x3B).U32(keeper.Serial).U8(0));
    }

    private static void Buy(ShardSession session, ShardMobile keeper, Packet packet)
    {
        packet.Skip(6);
        List<(ShardItem Item, int Amount)> deal = ReadDeal(packet, lead: 0, Sellable(session.World));
        // Halved per piece before multiplying, to match the price quoted by AskForGoods: three
        // hams at 24 bring 3 * 12 = 36. An odd price would lose its half coin on every piece. The
        // sum is taken before Consume changes the items.
        int total = deal.Sum(line => line.Amount * (PriceOf(line.Item) / 2));
        deal.ForEach(line => session.World.Consume(line.Item, line.Amount));
        session.World.ChangeGold(total);
        session.Say(keeper, total > 0 ? $"Here is your {total} gold." : "Another time, then.");
    }
}
