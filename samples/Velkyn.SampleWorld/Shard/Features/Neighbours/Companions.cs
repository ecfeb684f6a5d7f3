/*
 * Runs a party for one player and lets him rename a pet. Populate sets out the ranger and the wolf
 * and makes the word "party" send an invitation, while Answer sorts the party commands that come
 * back. Join and Leave are where _members changes, and each then sends the new list through
 * WithMembers. An invitation alone changes nothing; membership starts when the player accepts or
 * picks a newcomer with the target cursor.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>A ranger who invites the player to a party, villagers who join one when asked, and a pet to rename.</summary>
public sealed class Companions : IShardFeature
{
    public const string RangerName = "Brannoc";
    public const string PetName = "Biscuit";

    private const ushort PartyCommand = 0x06;
    private const byte Ally = 2;
    private const int LargestParty = 10;

    /// <summary>The leader first; empty outside a party.</summary>
    private readonly List<ShardMobile> _members = [];

    /// <summary>
    /// The numbers go over the wire in both directions: Answer casts the incoming byte to a Code,
    /// and Party writes one out.
    /// </summary>
    private enum Code : byte
    {
        Add = 1,
        Remove = 2,
        Tell = 3,
        TellAll = 4,
        Loot = 6,
        Invite = 7,
        Accept = 8,
        Decline = 9,
    }

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => Populate(session);
        session.OnExtended(PartyCommand, packet => Answer(session, packet));
        session.On(0x75, packet => Rename(session.World, packet));
    }

    private static ShardPacket Party(Code code) => ShardPacket.Extended(PartyCommand).U8((byte)code);

    private static void Rename(ShardWorld world, Packet packet)
    {
        // A serial that is unknown, or belongs to a mobile without IsRenamable, ends the matter
        // before the name is read.
        if (world.Find<ShardMobile>(packet.ReadUInt()) is { IsRenamable: true } pet)
        {
            pet.Name = packet.ReadASCII(ShardPacket.NameLength);
            world.ShowStatus(pet);
        }
    }

    private void Populate(ShardSession session)
    {
        // The ranger starts wounded, at two thirds of his hit points. Multiplying before dividing
        // matters in whole numbers: 100 * 2 / 3 is 66, but 2 / 3 alone would be 0.
        ShardMobile ranger = session.World.AddPerson(Townsfolk.Man(RangerName, Gear.Moustache, Dyes.Green, Dyes.Brown), 132, 128)
            .Wearing(session.World, Gear.Cloak, "ranger's cloak", Dyes.Green);
        (ranger.Direction, ranger.Notoriety, ranger.Hits) = (5, Ally, ranger.HitsMax * 2 / 3);
        session.World.Add(new ShardMobile(Bodies.Wolf, PetName) { X = 131, Y = 126, Direction = 5, IsRenamable = true });
        session.OnWord("party", _ =>
        {
            // A player already in a party gets no invitation.
            if (_members.Count == 0)
            {
                session.Send(Party(Code.Invite).U32(ranger.Serial));
                session.Tell($"{RangerName} invites you to a party. Type /accept or /decline.");
            }
        });
    }

    private void Answer(ShardSession session, Packet packet)
    {
        switch ((Code)packet.ReadByte())
        {
            case Code.Add:
                // Join runs only once a target is picked. A target that is no mobile becomes null
                // here, which Join refuses.
                session.RequestTarget(target => Join(session, leader: session.Player, target.Object as ShardMobile));
                break;
            // The guard reads the serial only after the code has matched, so each case finds the
            // packet at its own first field. An unknown serial matches no case and is dropped.
            case Code.Accept when session.World.Find<ShardMobile>(packet.ReadUInt()) is { } leader:
                Join(session, leader, session.Player);
                break;
            case Code.Decline:
                session.Tell("You decline the invitation.");
                break;
            case Code.Remove when session.World.Find<ShardMobile>(packet.ReadUInt()) is { } leaver:
                Leave(session, leaver);
                break;
            case Code.Tell:
                // The serial of the member spoken to goes back as the speaker, so the answer seems
                // to come from that member.
                session.Send(Party(Code.Tell).U32(packet.ReadUInt()).UnicodeZ("I hear you."));
                break;
            case Code.TellAll:
                session.Send(Party(Code.TellAll).U32(session.Player.Serial).UnicodeZ(packet.ReadUnicode()));
                break;
            case Code.Loot:
                session.Tell(packet.ReadBool() ? "The party may loot your corpse." : "The party may not loot your corpse.");
                break;
        }
    }

    private void Join(ShardSession session, ShardMobile leader, ShardMobile? newcomer)
    {
        // The count is tested before adding, so a tenth member may still join and an eleventh may
        // not.
        if (newcomer is null || newcomer == leader || _members.Contains(newcomer) || _members.Count == LargestParty)
        {
            session.Tell("They cannot join the party.");
            return;
        }

        // The first newcomer founds the party, so the list goes from 0 to 2 with the leader in
        // front. After that only the newcomer is added and the leader argument has no effect on
        // the list.
        _members.AddRange(_members.Count == 0 ? [leader, newcomer] : [newcomer]);
        _members.ForEach(session.World.ShowStatus);
        _members.ForEach(session.World.ShowVitals);
        session.Send(WithMembers(Party(Code.Add).U8(_members.Count)));
        session.Tell(newcomer == session.Player
            ? $"You have joined {leader.Name}'s party."
            : $"{newcomer.Name} has joined the party.");
    }

    private void Leave(ShardSession session, ShardMobile leaver)
    {
        // A party ends when the player leaves or when one member would be left alone. From three,
        // one villager leaving keeps two; from two, it empties the list, and the packet below then
        // carries a count of 0 and the leaver's serial.
        if (_members.Remove(leaver) && (leaver == session.Player || _members.Count == 1))
        {
            _members.Clear();
        }

        session.Send(WithMembers(Party(Code.Remove).U8(_members.Count).U32(leaver.Serial)));
    }

    /// <summary>
    /// Writes serials only, so the caller must have written the count already. With no members, the
    /// packet comes back as it was.
    /// </summary>
    private ShardPacket WithMembers(ShardPacket packet) =>
        _members.Aggregate(packet, (written, member) => written.U32(member.Serial));
}
