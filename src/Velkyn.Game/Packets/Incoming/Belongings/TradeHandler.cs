/*
 * Turns the actions of one packet into the life of a trade window. Start opens a window under the
 * trade's id, and later actions look it up by that id, so they do nothing if it was not opened or
 * is gone. Change then closes it or sets its accept marks and sums.
 */
namespace Velkyn.Game.Packets.Incoming.Belongings;

/// <summary>Drives the window of a secure trade.</summary>
public static class TradeHandler
{
    /// <summary>
    /// The values are those of the packet, 0 to 4, so the order of the names must not change.
    /// </summary>
    private enum TradeAction
    {
        Start,
        Cancel,
        AcceptState,
        PartnerOffer,
        OwnBalance,
    }

    public static void Register(PacketHandlers table) => table.Add(0x6F, SecureTrading);

    public static void SecureTrading(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        var action = (TradeAction)p.ReadByte();
        uint id = p.ReadUInt();
        if (action == TradeAction.Start)
        {
            Start(p, id);
        }
        else if (UIManager.GetTradingGump(id) is { } trade)
        {
            Change(p, action, trade);
        }
    }

    private static void Start(Packet p, uint id)
    {
        (uint mine, uint his) = (p.ReadUInt(), p.ReadUInt());
        // Both objects must be known, or no window opens and the later actions for this id are
        // dropped.
        if (World.Get(mine) is not null && World.Get(his) is not null)
        {
            // The name is present only when the flag before it is set; otherwise it is left empty.
            UIManager.Add(new TradingGump(id, p.ReadBool() ? p.ReadASCII() : "", mine, his));
        }
    }

    private static void Change(Packet p, TradeAction action, TradingGump trade)
    {
        (uint first, uint second) = (p.ReadUInt(), p.ReadUInt());
        switch (action)
        {
            case TradeAction.Cancel:
                trade.Dispose();
                break;
            case TradeAction.AcceptState:
                (trade.ImAccepting, trade.HeIsAccepting) = (first != 0, second != 0);
                trade.RequestUpdateContents();
                break;
            case TradeAction.PartnerOffer:
                (trade.HisGold, trade.HisPlatinum) = (first, second);
                break;
            case TradeAction.OwnBalance:
                (trade.Gold, trade.Platinum) = (first, second);
                break;
        }
    }
}
