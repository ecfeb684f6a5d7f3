/*
 * Answers two extended requests: 0x13 asks for a mobile's menu, which goes back as 0x14, and 0x15
 * names the chosen row. No menu is remembered in between; both handlers build the rows afresh
 * through EntriesOf, so a row number keeps its meaning as long as that method returns the same
 * rows in the same order.
 */
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Texts;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>Gives every mobile a context menu; what cannot be done with it is shown disabled.</summary>
public sealed class ContextMenus : IShardFeature
{
    private const ushort WideForm = 2;
    private const int Earshot = 8;

    public void Attach(ShardSession session)
    {
        session.OnExtended(0x13, packet =>
        {
            if (session.World.Find<ShardMobile>(packet.ReadUInt()) is { } mobile)
            {
                Entry[] entries = EntriesOf(session, mobile);
                // Index() counts rows from zero, and that number comes back in 0x15. A row without
                // an action is sent with flag 1, which disables it.
                session.Send(entries.Index().Aggregate(
                    ShardPacket.Extended(0x14).U16(WideForm).U32(mobile.Serial).U8(entries.Length),
                    (menu, row) => menu.U32(row.Item.Text).U16(row.Index).U16(row.Item.Choose == null ? 1 : 0)));
            }
        });
        session.OnExtended(0x15, packet =>
        {
            if (session.World.Find<ShardMobile>(packet.ReadUInt()) is { } mobile)
            {
                // The conditions are checked anew here, so a greeting chosen after walking beyond
                // 8 tiles does nothing. A row number past the end is ignored too.
                EntriesOf(session, mobile).ElementAtOrDefault(packet.ReadUShort())?.Choose?.Invoke();
            }
        });
    }

    private static Entry[] EntriesOf(ShardSession session, ShardMobile mobile)
    {
        bool isPerson = mobile.Items.Count > 0;
        bool canAnswer = isPerson && mobile != session.Player && mobile.DistanceTo(session.Player) <= Earshot;
        return
        [
            new(ErrandTexts.OpenPaperdoll, isPerson ? () => session.RaisePaperdollRequested(mobile) : null),
            new(ErrandTexts.Greet, canAnswer ? () => session.Say(mobile, $"Good day, {session.Player.Name}.") : null),
            new(ErrandTexts.Use, mobile.Use),
            new(ErrandTexts.Hire, Choose: null),
        ];
    }

    private sealed record Entry(int Text, Action? Choose);
}
