/*
 * Fills the shop window in both directions of trade. Buying takes two stages: BuyList stores
 * prices and names on the vendor's stock items, and OpenBuyWindow later copies them into rows, so
 * the prices must have arrived by then. Selling takes one, because SellList carries complete rows.
 * Prices are matched to stock by position alone, which is why both buying stages go through
 * InListOrder.
 */
using System.Globalization;

namespace Velkyn.Game.Packets.Incoming.Belongings;

/// <summary>Builds the windows for buying from a vendor and selling to one.</summary>
public static class ShopHandlers
{
    /// <summary>The stock in this container is listed from the front; in any other, from the back.</summary>
    private const ushort OrderedStockGraphic = 0x2AF8;

    /// <summary>
    /// The order here is the order of the rows: restock goods first, then the rest.
    /// </summary>
    private static readonly Layer[] StockLayers = [Layer.ShopBuyRestock, Layer.ShopBuy];

    public static void Register(PacketHandlers table)
    {
        table.Add(0x74, BuyList);
        table.Add(0x9E, SellList);
    }

    /// <summary>Prices and names a vendor's stock.</summary>
    public static void BuyList(Packet p)
    {
        if (!World.InGame || World.Items.Get(p.ReadUInt()) is not { } stock
            || World.Mobiles.Get(stock.Container) is not { } vendor)
        {
            return;
        }

        ShopGump? open = UIManager.GetGump<ShopGump>();
        // A buy window already open for this vendor is kept, so the list for a second stock
        // container does not replace it.
        if (open is not { IsBuyGump: true } || open.LocalSerial != vendor.Serial)
        {
            open?.Dispose();
            AddBuyWindow(vendor);
        }

        if (!StockLayers.Contains(stock.Layer))
        {
            return;
        }

        // Contents are put in ascending X before they are matched with the prices; InListOrder
        // then reads them from the front.
        if (stock.Graphic == OrderedStockGraphic)
        {
            stock.SortContents<Item>((a, b) => a.X - b.X);
        }

        // The count is read once, before the first item. Take stops at the shorter of the two, so
        // with 5 items and a count of 3 the last two keep their old price and name.
        foreach (Item item in InListOrder(stock).Take(p.ReadByte()))
        {
            item.Price = p.ReadUInt();
            item.Name = NameOfStock(item, p.ReadASCII(p.ReadByte()));
        }
    }

    public static void SellList(Packet p)
    {
        // A count of 0 leaves here, before an open window is disposed.
        if (!World.InGame || World.Mobiles.Get(p.ReadUInt()) is not { } vendor || p.ReadUShort() is not (> 0 and var count))
        {
            return;
        }

        UIManager.GetGump<ShopGump>(vendor.Serial)?.Dispose();
        var shop = new ShopGump(vendor.Serial, isBuyGump: false, 100, 0);
        // Ends early when the data runs out, and the rows read so far are still shown.
        for (int i = 0; i < count && p.Remaining() > 0; i++)
        {
            uint serial = p.ReadUInt();
            (ushort graphic, ushort hue, ushort amount, ushort price) =
                (p.ReadUShort(), p.ReadUShort(), p.ReadUShort(), p.ReadUShort());
            shop.AddItem(serial, graphic, hue, amount, price, NameOfSale(serial, graphic, p.ReadASCII(p.ReadUShort())));
        }

        UIManager.Add(shop);
    }

    internal static void OpenBuyWindow(uint vendorSerial)
    {
        if (World.Mobiles.Get(vendorSerial) is not { } vendor)
        {
            return;
        }

        // The window is rebuilt from nothing, so rows from an earlier opening are not doubled.
        UIManager.GetGump<ShopGump>(vendorSerial)?.Dispose();
        ShopGump shop = AddBuyWindow(vendor);
        foreach (Item item in StockLayers.SelectMany(layer => InListOrder(vendor.FindItemByLayer(layer))))
        {
            shop.AddItem(item.Serial, item.Graphic, item.Hue, item.Amount, item.Price, item.Name);
        }
    }

    private static ShopGump AddBuyWindow(Mobile vendor)
    {
        var shop = new ShopGump(vendor.Serial, isBuyGump: true, 150, 5);
        UIManager.Add(shop);
        return shop;
    }

    /// <summary>
    /// A missing stock layer yields an empty list, so a vendor may lack either one.
    /// </summary>
    private static IEnumerable<Item> InListOrder(Item? stock) =>
        stock is null ? [] : stock.Graphic == OrderedStockGraphic ? stock.Contents : stock.Contents.Reverse();

    private static bool IsTextNumber(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    /// <summary>
    /// Tries the known property name first, then the sent text as a message number, then as plain
    /// text, and last the tile name. With "1000" the text of message 1000 is used; with "bread" the
    /// word itself.
    /// </summary>
    private static string? NameOfStock(Item item, string text)
    {
        if (World.OPL.TryGetNameAndData(item.Serial, out string? name, out _))
        {
            return name;
        }

        return IsTextNumber(text, out int number)
            ? ClilocLoader.Instance.Translate(number, $"\t{item.ItemData.Name}: \t{item.Amount}", capitalize: true)
            : text.Length > 0 ? text
            : item.ItemData.Name;
    }

    /// <summary>
    /// Unlike NameOfStock, the sent text comes first here, and the property name is asked for only
    /// when that text is empty.
    /// </summary>
    private static string? NameOfSale(uint serial, ushort graphic, string text) =>
        IsTextNumber(text, out int number) ? ClilocLoader.Instance.GetString(number)
        : text.Length > 0 ? text
        : World.OPL.TryGetNameAndData(serial, out string? name, out _) ? name
        : TileDataLoader.Instance.GetStatic(graphic).Name;
}
