using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>One item of a sell answer.</summary>
public sealed record SellListItem(uint Serial, ushort Amount);

/// <summary>One item of a buy answer, with the price the vendor asks.</summary>
public sealed record VendorBuyItem(uint Serial, int Amount, int Price)
{
    public int TotalCost => Amount * Price;
}

/// <summary>Sells the listed items to a vendor.</summary>
public sealed class VendorSellResponse : PacketWriter
{
    public VendorSellResponse(uint vendor, IReadOnlyList<SellListItem> list)
        : base(0x9F)
    {
        WriteUInt(vendor);
        WriteUShort((ushort)list.Count);
        foreach (SellListItem item in list)
        {
            WriteUInt(item.Serial);
            WriteUShort(item.Amount);
        }
    }
}

/// <summary>Buys the listed items from a vendor.</summary>
public sealed class VendorBuyResponse : PacketWriter
{
    private const byte BuyLayer = 0x1A;

    public VendorBuyResponse(uint vendor, IReadOnlyList<VendorBuyItem> list)
        : base(0x3B)
    {
        WriteUInt(vendor);
        if (list.Count == 0)
        {
            WriteByte(0);
            return;
        }

        WriteByte(2);
        foreach (VendorBuyItem item in list)
        {
            WriteByte(BuyLayer);
            WriteUInt(item.Serial);
            WriteUShort((ushort)item.Amount);
        }
    }
}
