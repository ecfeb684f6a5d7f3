/*
 * Handles message events by choosing a name and hue from the message type and adding the text to
 * World.Journal; a type with no case goes through Unhandled, which logs it and keeps the message's
 * own name and hue.
 */
namespace Velkyn.Game.Scenes;

/// <summary>Writes the messages that reach the player into the journal, under the name and in the hue of their kind.</summary>
internal static class JournalFeed
{
    public static void ChatOnMessageReceived(object? sender, VykMessageEventArgs e)
    {
        // Commands are left out, and without a profile there are no hues for emotes and group
        // messages.
        if (e.Type == MessageType.Command || ProfileManager.Current is not { } profile)
        {
            return;
        }

        (string? name, ushort hue) = e.Type switch
        {
            MessageType.Regular or MessageType.Limit3Spell =>
                (e.Parent is { } parent && SerialHelper.IsValid(parent.Serial) ? e.Name : MessageManager.SystemName, e.Hue),
            MessageType.System => (MessageManager.IsNameless(e.Name) ? MessageManager.SystemName : e.Name, e.Hue),
            MessageType.Emote => (e.Name, e.Hue == 0 ? profile.EmoteHue : e.Hue),
            MessageType.Label => ("You see", e.Hue),
            MessageType.Spell => (e.Name, e.Hue),
            MessageType.Guild => ($"[Guild][{e.Name}]", profile.GuildMessageHue),
            MessageType.Alliance => ($"[Alliance][{e.Name}]", profile.AllyMessageHue),
            MessageType.Party => ($"[Party][{e.Name}]", profile.PartyMessageHue),
            _ => Unhandled(e),
        };
        // Tested after the switch, so an unhandled type is logged even when its text is empty,
        // though it adds no entry.
        if (!string.IsNullOrEmpty(e.Text))
        {
            World.Journal.Add(e.Text, hue, name ?? "", e.TextType, e.IsUnicode);
        }
    }

    private static (string? Name, ushort Hue) Unhandled(VykMessageEventArgs e)
    {
        Log.Warn($"Unhandled text type {e.Type}  -  text: '{e.Text}'");
        return (e.Name, e.Hue);
    }
}
