/*
 * Interprets a party line in the order command word, note to self, tell, message to all. Send runs
 * the line and prints the refusal that Run may return as a system message. IsTell is also used by
 * the chat line to label a tell while it is being typed.
 */
namespace Velkyn.Game.UI.Chat;

/// <summary>What a line typed in party mode does: one of the party's command words, a tell, or a message to all.</summary>
internal static class PartyTalk
{
    private const byte Font = 3;
    private const string NotLeader = "You are not party leader.";
    private const string NotInParty = "You are not in a party.";
    private const string NotInvited = "No one has invited you to be in a party.";
    private const string EmptySlot = "There is no one in that party slot.";

    /// <summary>Whether the text begins with a member's number and a blank; the member is null when that slot is empty.</summary>
    public static bool IsTell(string text, out PartyMember? member)
    {
        member = null;
        int blank = text.IndexOf(' ');
        // A leading blank leaves nothing to parse, and a number outside 1 to PartyManager.Size
        // makes the text an ordinary message.
        if (blank < 0 || !int.TryParse(text.AsSpan(0, blank), out int number) || number is < 1 or > PartyManager.Size)
        {
            return false;
        }

        // Typed numbers start at 1 and the array at 0, so "5 hello" reads Members[4]. A null slot
        // and one with serial 0 both count as empty.
        member = World.Party.Members[number - 1] is { Serial: not 0 } found ? found : null;
        return true;
    }

    public static void Send(string text)
    {
        if (Run(text, World.Party) is { } refusal)
        {
            MessageManager.HandleMessage(
                null, refusal, MessageManager.SystemName, FontsLoader.NoHue, MessageType.Regular, Font, TEXT_TYPE.SYSTEM);
        }
    }

    /// <summary>Returns why nothing was done, or null.</summary>
    private static string? Run(string text, PartyManager party)
    {
        // The whole text must equal the word, in any case: "ADD" is a command, "add me" a message.
        // Guarded cases must stay above the plain ones.
        switch (text.ToLowerInvariant())
        {
            case "add" when party.Leader != 0 && party.Leader != World.Player?.Serial:
                return NotLeader;
            case "add":
                GameActions.RequestPartyInviteByTarget();
                return null;
            case "loot" or "quit" when party.Leader == 0:
                return NotInParty;
            case "loot":
                party.ChangeLoot(!party.CanLoot);
                return null;
            case "quit":
                GameActions.RequestPartyQuit();
                return null;
            // Accept and decline come before the case for having no party, which would otherwise
            // turn them into notes.
            case "accept":
                return party.AcceptInvitation() ? null : NotInvited;
            case "decline":
                return party.DeclineInvitation() ? null : NotInvited;
            case var _ when party.Leader == 0:
                GameActions.Print("Note to self: " + text, hue: 0, MessageType.System, Font, unicode: false);
                return null;
            default:
                return Say(text);
        }
    }

    private static string? Say(string text)
    {
        // True with a null member means an empty slot; false also leaves the member null, but then
        // the line goes to everyone with serial 0.
        if (IsTell(text, out PartyMember? member) && member is null)
        {
            return EmptySlot;
        }

        GameActions.SayParty(text, member?.Serial ?? 0);
        return null;
    }
}
