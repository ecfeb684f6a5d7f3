/*
 * Exercises the buy and sell agents by feeding them shard packets. For buying, Stock fills the
 * vendor's shop, BuyFrom selects and enables a list, and the open-window packet (24) triggers the
 * purchase; for selling, SellTo does the same and Offer builds the vendor's offer (9E). Receive
 * returns false when the agent has dealt with the packet and the client's window stays closed, and
 * true when the packet goes on to the client. The selected lists and the enabled flags are static,
 * so the agent acts on whatever was set last.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Automation.Agents.Vendors;

namespace Velkyn.Assistant.Tests.Automation.Agents;

public sealed class VendorTests : AgentTest
{
    private const uint VendorSerial = 0x00000050;
    private const ushort Tongs = 3827;
    /// <summary>
    /// A second graphic for the same goods: a list entry with this one also buys stock shown as
    /// Tongs.
    /// </summary>
    private const ushort OtherTongs = 3636;
    private const string OpenBuyWindow = "24 00000050 0030";

    public VendorTests()
    {
        Vendor = new VykMobile(VendorSerial);
        CindervaneObjects.AddMobile(Vendor);
        Shop = Item(0x40000500, Vendor, graphic: 0x2AF8);
        // The agent finds the goods on offer through the container the vendor wears on this layer.
        Shop.Layer = Layer.ShopBuy;
        // Enough for the purchases here unless a test sets another amount, so that gold does not
        // trim them.
        Player.Gold = 1000;
    }

    private VykMobile Vendor { get; }

    private VykItem Shop { get; }

    [Fact]
    public void The_buy_agent_buys_what_the_list_wants_in_the_shops_order_instead_of_opening_the_window()
    {
        Stock(0x40000501, Tongs, 10, price: 2, x: 5, y: 1);
        Stock(0x40000502, Ingot, 20, price: 5, x: 30, y: 0);
        Stock(0x40000503, Ingot, 20, price: 5, x: 10, y: 1);
        // Of the 30 ingots wanted, 20 come from the first stack and 10 from the next. The Gold
        // entry of 0 asks for nothing.
        BuyFrom(complete: false, (Ingot, 30), (OtherTongs, 4), (Gold, 0));

        Assert.False(Assistant.Receive(Wire.Hex(OpenBuyWindow)));

        // Lines follow the shop's layout, by y and then by x: (30, 0), (5, 1), (10, 1). The cost
        // is 20 × 5 + 4 × 2 + 10 × 5 = 158.
        Assert.Equal([Hex("3B 001D 00000050 02 1A 40000502 0014 1A 40000501 0004 1A 40000503 000A")], TakeSent());
        Assert.Equal([(Friend, "Buy: 3 items matching your list. Cost was 158")], Said());
    }

    [Fact]
    public void Completing_counts_what_the_backpack_holds_in_its_bags()
    {
        Carry(0x40000010, Ingot, 70, Carry(0x40000011, BagGraphic));
        Stock(0x40000502, Ingot, 20, price: 5, x: 1, y: 0);
        Stock(0x40000503, Ingot, 20, price: 5, x: 2, y: 0);
        // The backpack already holds 70 of the 100, so 30 are bought: 20 from the first stack and
        // 10 from the second.
        BuyFrom(complete: true, (Ingot, 100));

        Assistant.Receive(Wire.Hex(OpenBuyWindow));

        Assert.Equal([Hex("3B 0016 00000050 02 1A 40000502 0014 1A 40000503 000A")], TakeSent());
    }

    /// <summary>
    /// First case: 20 × 25 + 20 × 50 = 1500 is 400 over 1100, so 16 of the 25-gold items go and 4
    /// stay. Second: the whole first line goes, and the remaining 1000 loses 2 at 50 to fit 900.
    /// Third: 500 + 2000 = 2500 reaches 2000, so nothing is trimmed although the player has just
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(1100, 50, "1A 40000502 0004 1A 40000503 0014", 1100)]
    [InlineData(900, 50, "1A 40000503 0012", 900)]
    [InlineData(100, 100, "1A 40000502 0014 1A 40000503 0014", 2500)]
    public void Below_2000_gold_a_purchase_is_trimmed_from_its_front_to_what_the_player_has(uint gold, int secondPrice, string lines, int cost)
    {
        Player.Gold = gold;
        Stock(0x40000502, Ingot, 20, price: 25, x: 1, y: 0);
        Stock(0x40000503, Gold, 20, price: secondPrice, x: 2, y: 0);
        BuyFrom(complete: false, (Ingot, 20), (Gold, 20));

        Assistant.Receive(Wire.Hex(OpenBuyWindow));

        int count = lines.Split("1A").Length - 1;
        // The 02 is no line count: it is the same for a purchase of one line.
        string body = $"00000050 02 {lines}";
        Assert.Equal([Hex($"3B {3 + (Hex(body).Length / 2):X4} {body}")], TakeSent());
        List<(int, string)> said = [(Friend, $"Buy: {count} item{(count > 1 ? "s" : "")} matching your list. Cost was {cost}")];
        if (cost < 2000)
        {
            said.Add((Error, "Buy: did not attempt to buy some items in your buy list because you do not have enough gold."));
        }

        Assert.Equal(said, Said());
    }

    [Fact]
    public void The_shard_confirming_a_purchase_takes_the_bought_amounts_from_the_shop()
    {
        VykItem whole = Stock(0x40000502, Ingot, 20, price: 5, x: 1, y: 0);
        VykItem part = Stock(0x40000503, Gold, 20, price: 5, x: 2, y: 0);
        BuyFrom(complete: false, (Ingot, 20), (Gold, 5));
        // The agent notes what it ordered here, and the shard's confirmation below is matched to
        // it by the vendor's serial.
        Assistant.Receive(Wire.Hex(OpenBuyWindow));

        // The stack bought whole is deleted, the other drops from 20 to 15, and the noted order is
        // gone afterwards.
        Assert.True(Assistant.Receive(Wire.Hex("3B 0008 00000050 00")));

        Assert.True(whole.Deleted);
        Assert.Equal(15, part.Amount);
        Assert.Empty(Buy.BuyLists);
    }

    [Fact]
    public void Prices_go_to_the_shops_items_in_the_order_its_window_shows_them_and_a_short_list_leaves_the_rest_at_0()
    {
        VykItem last = Stock(0x40000501, Ingot, 1, price: 0, x: 5, y: 1);
        VykItem first = Stock(0x40000502, Ingot, 1, price: 0, x: 30, y: 0);
        VykItem second = Stock(0x40000503, Ingot, 1, price: 0, x: 6, y: 1);

        Assert.True(Assistant.Receive(Wire.Hex("74 0015 40000500 02 00000007 04 6F6E6500 00000009 04 74776F00")));

        // Prices are handed out by y and then by x, so the item named last, at (5, 1), comes
        // second and gets 9, while second, at (6, 1), is third and gets nothing.
        Assert.Equal([(7, "one"), (9, "two"), (0, "")], new[] { first, last, second }.Select(item => (item.Price, item.BuyDesc)));
        Assert.Equal([(Debug, "Buy: warning! Contains count 3 does not match ExtInfo 2.")], Said());
    }

    [Fact]
    public void Nothing_on_offer_that_the_list_wants_opens_the_window_as_usual()
    {
        Stock(0x40000502, Ingot, 20, price: 5, x: 1, y: 0);
        BuyFrom(complete: false, (Gold, 5));

        Assert.True(Assistant.Receive(Wire.Hex(OpenBuyWindow)));

        Assert.Empty(TakeSent());
        Assert.Equal([(Warning, "Buy: No items matching your list were found.")], Said());
    }

    [Fact]
    public void Switched_off_forbidden_by_the_shard_or_without_a_backpack_the_agent_buys_nothing()
    {
        Stock(0x40000502, Ingot, 20, price: 5, x: 1, y: 0);
        BuyFrom(complete: false, (Ingot, 5));

        // A set bit forbids the agent, so 0 allows it again. Each of the three obstacles is
        // removed before the next one is tried, so that each refusal has a single cause.
        Engine.Instance.SetFeatures(1ul << FeatureBit.BuyAgent);
        Assert.True(Assistant.Receive(Wire.Hex(OpenBuyWindow)));
        Engine.Instance.SetFeatures(0);
        Buy.BuyEnabled = false;
        Assert.True(Assistant.Receive(Wire.Hex(OpenBuyWindow)));
        Buy.BuyEnabled = true;
        Pack.Remove();
        Assert.True(Assistant.Receive(Wire.Hex(OpenBuyWindow)));

        Assert.Empty(TakeSent());
        Assert.Equal([(Error, "Buy: You don't have a backpack!")], Said());
    }

    [Fact]
    public void The_sell_agent_sells_listed_items_of_the_backpack_up_to_its_limit_and_hides_the_window()
    {
        Carry(0x40000010, Ingot, 6);
        Carry(0x40000011, Ingot, 8, Carry(0x40000012, BagGraphic));
        OnGround(0x40000013, Ingot, 101, 100, amount: 5);
        VykItem bank = Wear(0x40000020, BankBox);
        Carry(0x40000014, Ingot, 5, bank);
        // The offer itself must bring the vendor back into the model, as the last assertion
        // checks.
        Vendor.Remove();
        SellTo(limit: 10, (Ingot, 999));

        // The items on the ground and in the bank and the unknown serial are passed over. The
        // backpack gives 6, its inner bag 4 of 8, and the limit of 10 is reached: 10 × 3 = 30.
        Assert.False(Assistant.Receive(Offer(Line(0x40000013, 5), Line(0x40000014, 5), Line(0x40000010, 6), Line(0x40000011, 8), Line(0x40000099, 1))));

        Assert.Equal([Hex("9F 0015 00000050 0002 40000010 0006 40000011 0004")], TakeSent());
        Assert.Equal([(Force, "Sell: Selling 10 items for 30")], Said());
        Assert.NotNull(CindervaneObjects.FindMobile(VendorSerial));
    }

    [Fact]
    public void Without_a_limit_each_stack_sells_up_to_its_entrys_amount_and_a_short_offer_ends_early()
    {
        Carry(0x40000010, Ingot, 20);
        Carry(0x40000011, Ingot, 20);
        // A limit of 0 means no limit on the sale as a whole, and the entry's 5 applies to each
        // stack, not to their sum.
        SellTo(limit: 0, (Ingot, 5));
        byte[] offer = Offer(Line(0x40000010, 20), Line(0x40000011, 20));
        // Index 8 is the low byte of the line count, after the id, the length and the vendor's
        // serial. The offer now claims three lines but holds two, and reading must stop at its end
        // and still sell both.
        offer[8] = 3;

        Assert.False(Assistant.Receive(offer));

        Assert.Equal([Hex("9F 0015 00000050 0002 40000010 0005 40000011 0005")], TakeSent());
    }

    [Fact]
    public void An_offer_of_nothing_listed_opens_the_sell_window_as_usual()
    {
        Carry(0x40000010, Gold, 20);
        SellTo(limit: 10, (Ingot, 5));

        Assert.True(Assistant.Receive(Offer(Line(0x40000010, 20, Gold))));

        Assert.Empty(TakeSent());
        Assert.Empty(Said());
    }

    [Fact]
    public void Offers_from_vendors_the_client_does_not_keep_leave_no_pile_of_mobiles()
    {
        Carry(0x40000010, Gold, 20);
        SellTo(limit: 10, (Ingot, 5));
        // Each offer names a new vendor, which the model has to create. Without a clean-up 2000 of
        // them would pile up.
        for (uint vendor = 0x1000; vendor < 0x1000 + 2_000; vendor++)
        {
            string body = $"{vendor:X8} 0001 {Line(0x40000010, 20, Gold)}";
            Assert.True(Assistant.Receive(Wire.Hex($"9E {3 + Wire.Hex(body).Length:X4} {body}")));
        }

        // What the client's world lacks is forgotten once the model holds twice what it kept last time, and 64 more.
        Assert.InRange(CindervaneObjects.Mobiles.Count, 1, (2 * 2) + 64 + 1);
        // The newest vendor must not be swept away, since its offer has only just been handled.
        Assert.NotNull(CindervaneObjects.FindMobile(0x1000 + 1_999));
    }

    [Fact]
    public void A_new_list_takes_the_lowest_free_number()
    {
        Buy? made = null;
        foreach (int _ in new[] { 0, 1, 2, 3 })
        {
            made = Buy.CreateOne();
        }

        // Frees number 2, the third list. The new list takes that number and its place in the
        // order again, and its name is the number plus one.
        Buy.BuyList.Remove(Buy.BuyList.Keys.ElementAt(2));

        Buy again = Buy.CreateOne()!;
        Assert.Equal(("Buy-3", 2), (again.Name, again.Num));
        Assert.Equal([0, 1, 2, 3], Buy.BuyList.Keys.Select(list => (int)list.Num));
        Assert.Equal("Buy-4", made!.Name);
        // The defaults differ: a new sell list starts with a limit of 999, a new buy list with 0.
        Assert.Equal(("Sell-1", 999, false, 0), (Sell.CreateOne()!.Name, Sell.CreateOne()!.MaxAmount, new Sell(4).Complete, new Buy(4).MaxAmount));
        Assert.Equal("3636 4", new BuySellEntry(OtherTongs, 4).ToString());
    }

    private VykItem Stock(uint serial, ushort graphic, ushort amount, int price, int x, int y)
    {
        VykItem item = Item(serial, Shop, amount, graphic);
        // The position decides where the item comes in the shop's order, and with it the order of
        // purchase lines and prices.
        item.Position = new Point3D(x, y, 0);
        item.Price = price;
        return item;
    }

    /// <summary>
    /// Selects the list and switches the agent on; both are needed before the agent will buy.
    /// </summary>
    private static void BuyFrom(bool complete, params (ushort Graphic, ushort Amount)[] entries)
    {
        Buy list = Buy.CreateOne()!;
        list.Complete = complete;
        list.BuySellItems.AddRange(entries.Select(entry => new BuySellEntry(entry.Graphic, entry.Amount)));
        (Buy.BuySelected, Buy.BuyEnabled) = (list, true);
    }

    /// <summary>
    /// The limit caps the whole sale, while the amounts in the entries apply per stack.
    /// </summary>
    private static void SellTo(ushort limit, params (ushort Graphic, ushort Amount)[] entries)
    {
        Sell list = Sell.CreateOne()!;
        list.MaxAmount = limit;
        list.BuySellItems.AddRange(entries.Select(entry => new BuySellEntry(entry.Graphic, entry.Amount)));
        (Sell.SellSelected, Sell.SellEnabled) = (list, true);
    }

    /// <summary>One offered item: serial, graphic, hue, amount, price 3 and the name "ingot".</summary>
    private static string Line(uint serial, ushort amount, ushort graphic = Ingot) => $"{serial:X8} {graphic:X4} 0000 {amount:X4} 0003 0006 696E676F7400";

    private static byte[] Offer(params string[] lines)
    {
        // The length counts the id and its own two bytes: with two lines of 20 bytes it is 3 + 6 +
        // 40 = 49, sent as 0031.
        string body = $"00000050 {lines.Length:X4} {string.Concat(lines)}";
        return Wire.Hex($"9E {3 + (Wire.Hex(body).Length):X4} {body}");
    }
}
