/*
 * Checks the shop and trading windows without a shard: packets are fed in through the bench, and
 * AssertSent compares what the client sends back. The vendor is created before each test, since
 * stock and trade boxes are placed on it. Shop tests on amounts and height build their window with
 * OpenShop, while the others let packets open it.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps.Commerce;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Belongings;

public sealed class CommerceTests : BelongingsFixture
{
    private const uint Vendor = 2;
    private const uint Box = 0x40000002;

    public CommerceTests() => World.GetOrCreateMobile(Vendor).SetPosition(Player.X, Player.Y, Player.Z);

    [Theory]
    [InlineData(0x2AF8, "Pear at 5gp", "Key at 7gp")]
    [InlineData(0x0E75, "Pear at 5gp", "Apple at 7gp")]
    public void Prices_and_names_meet_the_stock_in_the_order_of_its_container(ushort container, string first, string second)
    {
        Item stock = Add(Box, container, World.Get(Vendor), layer: Layer.ShopBuy);
        Add(Thing, container == 0x2AF8 ? ItemGraphics.Key : ItemGraphics.Apple, stock).X = 2;
        Add(Thing + 1, ItemGraphics.Gem, stock).X = 1;

        // The prices carry no serials and are matched by position: 5 goes to Thing + 1, which was
        // added last and has the lower X. The count says nine although two entries follow. An
        // empty name falls back on the item's own, Key or Apple.
        Receive($"74 0000 40000002 09 00000005 04 {Ascii("pear")} 00000007 00");
        Bench.Receive("24 00000002 0030 0000");
        ShopItem[] offers = [.. WindowBench.Find<ShopItem>(Assert.Single(UIManager.Gumps.OfType<ShopGump>()))];
        Assert.Equal([(Thing + 1, first), (Thing, second)], offers.Select(offer => (offer.LocalSerial, offer.ShopItemName)));
    }

    [Fact]
    public void Units_move_between_offer_and_deal_without_being_made_or_lost()
    {
        ShopGump shop = OpenShop();
        ShopItem offer = WindowBench.Find<ShopItem>(shop).First();
        Bench.DoubleClick(offer);
        TransactionItem deal = WindowBench.Find<TransactionItem>(shop).Single();
        Assert.Equal((39, 1), (offer.Amount, deal.Amount));
        // A window at rest must draw its frames without allocating.
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());

        // Holding the button keeps moving units until the offer runs out: the other 39 join the
        // first, and 40 at 3 gold make 120.
        Bench.Hover(deal.FindControls<Button>().First());
        Bench.Input.MouseDown();
        Bench.Advance(3000);
        Bench.Input.MouseUp();
        Bench.Step();
        Assert.Equal((0, 40), (offer.Amount, deal.Amount));
        Assert.Contains("120", WindowBench.Texts(shop));
        Bench.SavePicture("belongings-shop-animal");

        // With Shift held, a click moves the whole amount, so the row of the deal disappears, and
        // the next double click takes all 40 at once.
        Bench.Input.KeyDown(SDL_Keycode.SDLK_LSHIFT);
        Bench.ClickButton(deal, 1);
        Assert.Equal((40, true), (offer.Amount, deal.IsDisposed));
        Bench.DoubleClick(offer);
        Assert.Equal(0, offer.Amount);

        // The second hit box clears the deal and the first accepts it. An empty deal is still
        // sent, as a packet of 8 bytes without items.
        Bench.Click(shop.FindControls<HitBox>().ElementAt(1));
        Bench.Click(shop.FindControls<HitBox>().First());
        Assert.Equal(40, offer.Amount);
        AssertSent("3B 0008 00000002 00");
    }

    [Fact]
    public void The_height_handle_follows_the_pointer_to_its_limits_and_a_right_click_buys_nothing()
    {
        ShopGump shop = OpenShop();
        Button handle = shop.FindControls<Button>().Single();
        int top = handle.Y;
        // Only the vertical part counts: 60 + 200 = 260. Dragging 400 up would end below zero and
        // is held at 60.
        Bench.Drag(handle, 90, 200);
        Assert.Equal((260, top + 200), (Bench.Profile.VendorGumpHeight, handle.Y));
        Bench.Drag(handle, 0, -400);
        Assert.Equal(60, Bench.Profile.VendorGumpHeight);

        Bench.Click(shop.FindControls<HitBox>().First(), PointerButton.Right);
        Assert.True(shop.IsDisposed);
        AssertSent();
    }

    [Fact]
    public void An_offer_of_gold_is_kept_within_the_balance_and_sent_only_when_it_changes()
    {
        // Only one of the two trade boxes exists yet, so the packet must open no window.
        Add(Box, ItemGraphics.Bag, Player);
        Bench.Receive("6F 0000 00 00000002 40000002 40000003 00");
        Assert.Null(UIManager.GetGump<TradingGump>());

        Add(Box + 1, ItemGraphics.Bag, World.Get(Vendor));
        Bench.Receive("6F 0000 00 00000002 40000002 40000003 00");
        Bench.Receive("6F 0000 04 40000003 00000064 00000000");
        TradingGump trade = UIManager.GetGump<TradingGump>()!;
        StbTextBox gold = trade.FindControls<StbTextBox>().First();
        // Each row starts from the text and offer the last one left. With a balance of 100 (0x64),
        // 500 is cut to 100 and sent, and 100 again sends nothing. 99999999999 does not fit 32
        // bits, so it stays as typed and is not sent.
        foreach ((string typed, string shown, string? sent) in ((string, string, string?)[])
            [("", "0", null), ("500", "100", "64"), ("100", "100", null), ("99999999999", "99999999999", null), ("", "0", "00")])
        {
            gold.SetText(typed);
            Assert.Equal(shown, gold.Text);
            AssertSent(sent is null ? [] : [$"6F 0010 03 40000002 000000{sent} 00000000"]);
        }

        Bench.Click(trade.FindControls<Checkbox>().Single());
        Bench.Click(trade.FindControls<Checkbox>().Single());
        Bench.Click(trade.FindControls<GumpPic>().First(), PointerButton.Right);
        // The right click has already closed the window, so this second disposal must not send
        // another cancel.
        trade.Dispose();
        AssertSent("6F 000C 02 40000002 00000001", "6F 000C 02 40000002 00000000", "6F 0008 01 40000002");
    }

    private ShopGump OpenShop()
    {
        var shop = new ShopGump(Vendor, isBuyGump: true, 150, 5);
        shop.AddItem(Thing, ItemGraphics.Apple, 0, 40, 3, "apple");
        shop.AddItem(7, Bodies.Horse, 0, 1, 550, "a horse");
        return Bench.Open(shop);
    }
}
