/*
 * Turns the shard's party packets into party state, chat lines and windows. ParsePacket reads a
 * code and branches on it; codes without a case change nothing. A member list replaces the whole
 * party instead of editing it, and the open party windows are then refreshed. Reads must keep the
 * packet's order, since each one moves on to the next value.
 */
namespace Velkyn.Game.Managers.Party;

public sealed partial class PartyManager
{
    private const byte MessageFont = 3;
    private const int SmallestParty = 2;

    private enum Code
    {
        MembersAdded = 1,
        MemberRemoved = 2,
        PrivateMessage = 3,
        PublicMessage = 4,
        Invitation = 7,
    }

    /// <summary>Handles a party packet that stands after its sub-command number.</summary>
    public void ParsePacket(Packet p)
    {
        var code = (Code)p.ReadByte();
        switch (code)
        {
            case Code.MembersAdded or Code.MemberRemoved:
                ReplaceMembers(p, code == Code.MemberRemoved);
                break;

            case Code.PrivateMessage or Code.PublicMessage:
                ShowMessage(p.ReadUInt(), p.ReadUnicode());
                break;

            case Code.Invitation:
                // Stored even when the window is switched off, so that AcceptInvitation and
                // DeclineInvitation still have a serial to answer.
                Inviter = p.ReadUInt();
                if (ProfileManager.Current is { PartyInviteGump: true })
                {
                    // Only the last inviter can be answered.
                    PartyInviteGump.CloseAll();
                    UIManager.Add(new PartyInviteGump(Inviter));
                }

                break;
        }
    }

    private static void RefreshWindows()
    {
        foreach (BaseHealthBarGump bar in HealthBars.All())
        {
            bar.RequestUpdateContents();
        }

        UIManager.GetGump<PartyGump>()?.RequestUpdateContents();
    }

    private void ShowMessage(uint sender, string text)
    {
        // Text from a sender outside Members is dropped.
        if (Find(sender) is { } member && ProfileManager.Current is { } profile)
        {
            MessageManager.HandleMessage(
                null, text, member.Name, profile.PartyMessageHue, MessageType.Party, MessageFont, TEXT_TYPE.SYSTEM);
        }
    }

    private void ReplaceMembers(Packet p, bool afterRemoval)
    {
        int count = p.ReadByte();
        // Also resets Inviter, so a member list ends an open invitation.
        Clear();
        // Two entries with one removed leave 1, so the second Clear takes back the leader and slot
        // that ReadMembers has filled.
        if (count >= SmallestParty && ReadMembers(p, count, afterRemoval ? p.ReadUInt() : null) < SmallestParty)
        {
            Clear();
        }

        RefreshWindows();
    }

    /// <summary>Fills the slots and says how many entries stay: none when the player or the leader was removed.</summary>
    private int ReadMembers(Packet p, int count, uint? removed)
    {
        if (removed is not null && removed == World.Player?.Serial)
        {
            return 0;
        }

        int kept = 0;
        for (int slot = 0; slot < Math.Min(count, Size); slot++)
        {
            uint serial = p.ReadUInt();
            // For A, B, C with B removed, the slots become A, null, C and kept is 2. A null
            // removed matches no serial.
            if (serial != removed)
            {
                Members[slot] = Contains(serial) ? null : new PartyMember(serial);
                kept++;
            }
        }

        Leader = Members[0]?.Serial ?? 0;
        return Members[0] is null ? 0 : kept;
    }
}
