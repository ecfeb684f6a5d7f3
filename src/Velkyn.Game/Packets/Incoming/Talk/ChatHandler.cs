/*
 * Handles the single chat packet, whose command number selects between printed speech, numbered
 * notices and changes to the channel list or chat status. The state lives in VykChatManager, so it
 * stays current while no chat window is open; an open window is only told to refresh. Printed
 * lines go through Print, which needs a loaded profile.
 */
using Velkyn.Game.UI.Gumps.Conferences;

namespace Velkyn.Game.Packets.Incoming.Talk;

/// <summary>Follows the shard's chat system: its channels, whether it is on, and what is said in it.</summary>
public static class ChatHandler
{
    private const int LanguageLength = 4;
    /// <summary>
    /// The flag arrives as a character, so it is compared with the code of '1' and not with the
    /// number 1.
    /// </summary>
    private const ushort HasPassword = '1';

    private enum Command : ushort
    {
        FirstNotice = 1,
        ConferenceRenamed = 10,
        KnownAs = 23,
        FirstSpeech = 37,
        LastSpeech = 39,
        LastNotice = 44,
        AddChannel = 1000,
        RemoveChannel = 1001,
        AskForName = 1003,
        Close = 1004,
        Open = 1005,
        Joined = 1009,
        Left = 1012,
    }

    /// <summary>
    /// Looked up at each use, and null while the window is closed.
    /// </summary>
    private static VykChatGump? Window => UIManager.GetGump<VykChatGump>();

    public static void Register(PacketHandlers table) => table.Add(0xB2, ChatMessage);

    public static void ChatMessage(Packet p)
    {
        var command = (Command)p.ReadUShort();
        p.Skip(LanguageLength);
        switch (command)
        {
            // Commands 37 to 39 also lie inside the notice range 1 to 44, so this case has to come
            // first.
            case >= Command.FirstSpeech and <= Command.LastSpeech:
                p.Skip(sizeof(ushort));
                // The holes are evaluated left to right: the first string read goes before the
                // colon, the second after it.
                Print($"{p.ReadUnicode()}: {WithoutBracedPart(p.ReadUnicode())}");
                break;
            case >= Command.FirstNotice and <= Command.LastNotice:
                Print(Notice(command, p.ReadUnicode()));
                break;
            case Command.AddChannel:
                VykChatManager.CurrentChannelName = p.ReadUnicode();
                VykChatManager.AddChannel(VykChatManager.CurrentChannelName, p.ReadUShort() == HasPassword);
                Window?.RequestUpdateContents();
                break;
            case Command.RemoveChannel:
                VykChatManager.RemoveChannel(p.ReadUnicode());
                Window?.RequestUpdateContents();
                break;
            case Command.AskForName:
                VykChatManager.ChatIsEnabled = CHAT_STATUS.ENABLED_USER_REQUEST;
                break;
            case Command.Close:
                VykChatManager.Clear();
                VykChatManager.ChatIsEnabled = CHAT_STATUS.DISABLED;
                Window?.Dispose();
                break;
            case Command.Open:
                VykChatManager.ChatIsEnabled = CHAT_STATUS.ENABLED;
                // Opening the chat asks for a channel at once; the current channel's name is set
                // when Joined arrives.
                NetClient.Socket.Send(new PChatJoinCommand("General"));
                break;
            case Command.Joined:
                VykChatManager.CurrentChannelName = p.ReadUnicode();
                Window?.UpdateConference();
                Print($"You have joined the '{VykChatManager.CurrentChannelName}' channel.");
                break;
            case Command.Left:
                Print($"You have left the '{p.ReadUnicode()}' channel.");
                break;
        }
    }

    private static string Notice(Command command, string value)
    {
        // Notices count from 1 and messages from 0, so command 10 takes message 9.
        string text = VykChatManager.GetMessage(command - Command.FirstNotice);
        if (value.Length == 0)
        {
            return text;
        }

        text = text.Replace("%1", value, StringComparison.Ordinal);
        // These two notices put the same value in both places.
        return command is Command.ConferenceRenamed or Command.KnownAs
            ? text.Replace("%2", value, StringComparison.Ordinal)
            : text;
    }

    private static string WithoutBracedPart(string message)
    {
        int open = message.IndexOf('{', StringComparison.Ordinal);
        int close = message.IndexOf('}', StringComparison.Ordinal);
        // Removes the first braced part, braces included: "{abc}hi" has open 0 and close 4, so
        // five characters go and "hi" is left. Without a closing brace after the opening one, the
        // message is unchanged.
        return open >= 0 && close > open ? message.Remove(open, close - open + 1) : message;
    }

    private static void Print(string text)
    {
        // The hue comes from the profile, so without one the text is dropped.
        if (ProfileManager.Current is { } profile)
        {
            GameActions.Print(text, profile.ChatMessageHue, MessageType.Regular, font: 1);
        }
    }
}
