/*
 * Runs a trade window between the player and a pedlar over packet 0x6F, one trade at a time. Start
 * gives both sides a box, puts a gem in the pedlar's and announces his gold; Answer handles
 * cancelling, accepting and changes to the offered gold. Close gives the contents of one box to
 * the player and removes both. A set _boxes means that a trade is open, and _goldOffered belongs
 * to that trade.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.WindowArt.Belongings;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>A pedlar who trades a gem and a few coins for anything at all.</summary>
public sealed class Barter : IShardFeature
{
    public const string Name = "Bram";

    private const int Earshot = 5;
    private const int PedlarsGold = 15;
    private const ushort BoxGraphic = 0x1E5E;

    private (ShardItem Mine, ShardItem His)? _boxes;
    private uint _goldOffered;

    public void Attach(ShardSession session) => session.EnteredWorld += () =>
    {
        ShardMobile pedlar = session.World.AddPerson(Townsfolk.Man(Name, Gear.Goatee, Dyes.Purple, Dyes.Brown), 126, 130);
        pedlar.Use = () => Start(session, pedlar);
        session.OnWord("trade", _ => Start(session, pedlar));
        session.On(0x6F, packet => Answer(session, pedlar, packet));
    };

    private static ShardPacket Trade(int action, ShardObject subject) => new ShardPacket(0x6F).U8(action).U32(subject.Serial);

    private static ShardItem AddBox(ShardSession session, ShardMobile owner)
    {
        ShardItem box = session.World.Add(new ShardItem(BoxGraphic, "trade box") { ContainerGump = ContainerArt.Crate }, owner);
        // The client learns of the box here, before Start names its serial in the packet that
        // opens the window.
        session.Send(ObjectPackets.InContainer(box, session.Version));
        return box;
    }

    private void Start(ShardSession session, ShardMobile pedlar)
    {
        if (_boxes is not null || pedlar.DistanceTo(session.Player) > Earshot)
        {
            return;
        }

        (ShardItem mine, ShardItem his) = (AddBox(session, session.Player), AddBox(session, pedlar));
        (_boxes, _goldOffered) = ((mine, his), 0);
        session.Send(Trade(0, pedlar).U32(mine.Serial).U32(his.Serial).Bool(true).Ascii(Name, ShardPacket.NameLength));
        session.World.Show(session.World.Add(new ShardItem(ItemGraphics.Gem, "pedlar's gem") { X = 40, Y = 28 }, his));
        session.Send(Trade(4, mine).U32(session.Player.Sheet.Gold).U32(0));
        session.Send(Trade(3, mine).U32(PedlarsGold).U32(0));
    }

    private void Answer(ShardSession session, ShardMobile pedlar, Packet packet)
    {
        // The client cancels every trade whose window closes, also one that was closed from here.
        byte action = packet.ReadByte();
        // After Close there are no boxes, so the cancel that the client sends in return stops here
        // and hands nothing out a second time.
        if (_boxes is not var (mine, his) || packet.ReadUInt() != mine.Serial)
        {
            return;
        }

        uint value = packet.ReadUInt();
        switch (action)
        {
            case 1:
                Close(session, mine, his, playerGets: mine);
                break;
            // ChangeGold stands last because it alters the player's gold, so the other conditions
            // must hold first. Offering 40 gives 15 - 40 = -25; without the cast to long the
            // unsigned subtraction would wrap. If any condition fails, the plain case 2 below
            // reports the tick and leaves the trade open.
            case 2 when value != 0
                && (mine.Items.Count > 0 || _goldOffered > 0)
                && session.World.ChangeGold(PedlarsGold - (long)_goldOffered):
                session.Send(Trade(2, mine).U32(1).U32(1));
                session.Say(pedlar, "A fair trade!");
                Close(session, mine, his, playerGets: his);
                break;
            case 2:
                session.Send(Trade(2, mine).U32(value).U32(0));
                break;
            case 3:
                // A new offer clears the accept marks of both sides, so nobody stays bound to the
                // earlier amount.
                _goldOffered = value;
                session.Send(Trade(2, mine).U32(0).U32(0));
                break;
        }
    }

    private void Close(ShardSession session, ShardItem mine, ShardItem his, ShardItem playerGets)
    {
        _boxes = null;
        session.Send(Trade(1, mine));
        // The list is copied because Give takes items out of the box while they are being walked.
        // This must precede the removal of the boxes; whatever lies in the other box goes with it.
        playerGets.Items.ToList().ForEach(session.World.Give);
        session.World.Remove(mine);
        session.World.Remove(his);
        session.World.CountGold();
    }
}
