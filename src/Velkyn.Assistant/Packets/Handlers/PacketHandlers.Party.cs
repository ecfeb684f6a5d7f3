/*
 * Keeps the Party list in step with the shard and answers invitations. OnPartyMessage picks the
 * action from the packet's first byte; both list changes run inside ForgetMembersAfter, which
 * notes the old members first and afterwards drops mobiles that only the list kept. An invitation
 * either starts the decline timer or, for a friend with auto accept on, is accepted at once.
 * PartyLeader holds the inviter in the meantime.
 */
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private static void OnPartyMessage(Packet p, PacketHandlerEventArgs args)
    {
        switch (p.ReadByte())
        {
            case 1:
                ForgetMembersAfter(() => ReadPartyMembers(p), Party);
                break;
            case 2:
                ForgetMembersAfter(() => RemovePartyMember(p), Party);
                break;
            case 7:
                OnPartyInvitation(p.ReadUInt());
                break;
        }
    }

    private static void ReadPartyMembers(Packet p)
    {
        // Cleared before the size check, so a packet that ends here leaves the party empty.
        // EnsureSize gives true when the bytes are not there.
        Party.Clear();
        if (p.EnsureSize(1))
        {
            return;
        }

        AppendPartyMembers(p, p.ReadByte());
    }

    /// <summary>A member left: the list comes again without them, and one out of sight is forgotten.</summary>
    private static void RemovePartyMember(Packet p)
    {
        Party.Clear();
        int count = p.ReadByte();
        uint removed = p.ReadUInt();
        if (CindervaneObjects.Player is { } player && CindervaneObjects.FindMobile(removed) is { } mobile
            && !Utility.InRange(player.Position, mobile.Position, player.VisRange))
        {
            mobile.Remove();
        }

        AppendPartyMembers(p, count);
    }

    private static void AppendPartyMembers(Packet p, int count)
    {
        // The player's own serial is left out: a count of 3 that includes the player adds two
        // members. A list cut short ends the loop early.
        uint own = CindervaneObjects.Player?.Serial ?? 0;
        for (int i = 0; i < count && !p.EnsureSize(4); i++)
        {
            uint member = p.ReadUInt();
            if (member != own)
            {
                Party.Add(member);
            }
        }
    }

    private static void OnPartyInvitation(uint inviter)
    {
        PartyLeader = inviter;
        if (!CindervaneObjects.Settings.AutoAcceptParty)
        {
            // A later invitation does not put the first one's end off.
            if (!PartyDeclineTimer.Running)
            {
                PartyDeclineTimer.Start();
            }

            return;
        }

        // Accepting needs the inviter's mobile in the model, for its name, besides friendship and
        // a serial other than 0. Clearing PartyLeader marks the invitation as answered.
        if (CindervaneObjects.FindMobile(inviter) is { } mobile && FriendsManager.IsFriend(inviter) && PartyLeader != 0)
        {
            CindervaneObjects.Player?.SendMessage(MsgLevel.Info, "Auto accepted party invite from: " + mobile.Name);
            Engine.Instance.SendToServer(new Outgoing.AcceptParty(inviter));
            PartyLeader = 0;
        }
    }
}
