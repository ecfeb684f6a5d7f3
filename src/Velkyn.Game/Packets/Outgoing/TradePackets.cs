using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Cancels a trade (code 1) or sets the player's acceptance (code 2).</summary>
public sealed class PTradeResponse : PacketWriter
{
    public const int Cancel = 1;
    public const int Accept = 2;

    public PTradeResponse(uint serial, int code, bool state)
        : base(0x6F)
    {
        if (code is Cancel or Accept)
        {
            WriteByte((byte)code);
            WriteUInt(serial);
        }

        if (code == Accept)
        {
            WriteUInt(state ? 1u : 0u);
        }
    }
}

/// <summary>Sets the money that the player offers in a trade.</summary>
public sealed class PTradeUpdateGold : PacketWriter
{
    public PTradeUpdateGold(uint serial, uint gold, uint platinum)
        : base(0x6F)
    {
        WriteByte(0x03);
        WriteUInt(serial);
        WriteUInt(gold);
        WriteUInt(platinum);
    }
}

/// <summary>Buys from a vendor; an empty list ends the visit.</summary>
public sealed class PBuyRequest : PacketWriter
{
    private const byte StockLayer = 0x1A;

    public PBuyRequest(uint vendor, ReadOnlySpan<(uint Serial, ushort Amount)> items)
        : base(0x3B)
    {
        WriteUInt(vendor);
        WriteByte(items.IsEmpty ? (byte)0x00 : (byte)0x02);
        foreach ((uint serial, ushort amount) in items)
        {
            WriteByte(StockLayer);
            WriteUInt(serial);
            WriteUShort(amount);
        }
    }
}

/// <summary>Sells to a vendor.</summary>
public sealed class PSellRequest : PacketWriter
{
    public PSellRequest(uint vendor, ReadOnlySpan<(uint Serial, ushort Amount)> items)
        : base(0x9F)
    {
        WriteUInt(vendor);
        WriteUShort((ushort)items.Length);
        foreach ((uint serial, ushort amount) in items)
        {
            WriteUInt(serial);
            WriteUShort(amount);
        }
    }
}
