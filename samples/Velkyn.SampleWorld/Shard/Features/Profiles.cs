/*
 * Sends paperdolls and profiles of the mobiles in the world. A paperdoll follows either the
 * session's own request event or a double click on a person; packet 0xB8 both asks for a profile
 * and delivers a new text for one. The player's text lives in this object and is what the next
 * profile request shows.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>Shows people's paperdolls and profiles, and keeps what the player writes in their own.</summary>
public sealed class Profiles : IShardFeature
{
    private const int TitleLength = 60;
    private const byte CanLift = 0x02;

    private string _ownText = "A newcomer to the village, with more questions than coins.";

    public void Attach(ShardSession session)
    {
        session.PaperdollRequested += mobile => ShowPaperdoll(session, mobile);
        session.DoubleClicked += clicked =>
        {
            // A worn backpack is the mark of a person here, so a double click on any mobile
            // without one opens no paperdoll.
            if (clicked is ShardMobile person && person.WornOn(ItemLayer.Backpack) is not null)
            {
                ShowPaperdoll(session, person);
            }
        };
        session.On(0xB8, packet => Answer(session, packet));
    }

    private static string TitleOf(ShardSession session, ShardMobile mobile) =>
        mobile == session.Player ? $"{mobile.Name}, the Traveller" : $"{mobile.Name} of the Village";

    private static void ShowPaperdoll(ShardSession session, ShardMobile mobile) => session.Send(new ShardPacket(0x88)
        .U32(mobile.Serial)
        .Ascii(TitleOf(session, mobile), TitleLength)
        .U8(mobile == session.Player ? CanLift : 0));

    private void Answer(ShardSession session, Packet packet)
    {
        bool isUpdate = packet.ReadBool();
        // The flag and the serial are read in the order they arrive. A serial that is unknown, or
        // that belongs to an item, gets no answer.
        if (session.World.Find<ShardMobile>(packet.ReadUInt()) is not { } mobile)
        {
            return;
        }

        if (!isUpdate)
        {
            string body = mobile == session.Player ? _ownText : $"{mobile.Name} has lived here for as long as anyone remembers.";
            session.Send(new ShardPacket(0xB8)
                .U32(mobile.Serial)
                .AsciiZ(TitleOf(session, mobile))
                .UnicodeZ("Known to all as honest.")
                .UnicodeZ(body));
        }
        else if (mobile == session.Player)
        {
            // Four bytes stand between the serial and the text. An update for anyone but the
            // player never gets here and changes nothing.
            packet.Skip(4);
            _ownText = packet.ReadUnicode();
        }
    }
}
