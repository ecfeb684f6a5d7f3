namespace Velkyn.Game.Managers.Talk;

/// <summary>Whether the shard's chat system can be used.</summary>
public enum CHAT_STATUS
{
    DISABLED = 0,
    ENABLED = 1,

    /// <summary>The shard wants the player to choose a chat name first.</summary>
    ENABLED_USER_REQUEST = 2,
}

/// <summary>One conference of the chat system.</summary>
public sealed record VykChatChannel(string Name, bool HasPassword);

/// <summary>What the client knows of the shard's chat system: its channels and the notices that it sends by number.</summary>
public static class VykChatManager
{
    private static readonly string[] Messages =
    [
        "You are already ignoring the maximum number of people.",
        "You are already ignoring %1.",
        "You are now ignoring %1.",
        "You are no longer ignoring %1.",
        "You are not ignoring %1.",
        "You are no longer ignoring anyone.",
        "That is not a valid conference name.",
        "There is already a conference of that name.",
        "You must have operator status to do this.",
        "Conference %1 renamed to %2.",
        "You must be in a conference to do this. To join a conference, select one from the Conference menu.",
        "There is no player named '%1'.",
        "There is no conference named '%1'.",
        "That is not the correct password.",
        "%1 has chosen to ignore you. None of your messages to them will get through.",
        "The moderator of this conference has not given you speaking privileges.",
        "You can now receive private messages.",
        "You will no longer receive private messages. Those who send you a message will be notified that "
            + "you are blocking incoming messages.",
        "You are now showing your character name to any players who inquire with the whois command.",
        "You are no longer showing your character name to any players who inquire with the whois command.",
        "%1 is remaining anonymous.",
        "%1 has chosen to not receive private messages at the moment.",
        "%1 is known in the lands of Aldmoor as %2.",
        "%1 has been kicked out of the conference.",
        "%1, a conference moderator, has kicked you out of the conference.",
        "You are already in the conference '%1'.",
        "%1 is no longer a conference moderator.",
        "%1 is now a conference moderator.",
        "%1 has removed you from the list of conference moderators.",
        "%1 has made you a conference moderator.",
        "%1 no longer has speaking privileges in this conference.",
        "%1 now has speaking privileges in this conference.",
        "%1, a conference moderator, has removed your speaking privileges for this conference.",
        "%1, a conference moderator, has granted you speaking privileges in this conference.",
        "From now on, everyone in the conference will have speaking privileges by default.",
        "From now on, only moderators will have speaking privileges in this conference by default.",
        "The password to the conference has been changed.",
        "Sorry--the conference named '%1' is full and no more players are allowed in.",
        "You are banning %1 from this conference.",
        "%1, a conference moderator, has banned you from the conference.",
        "You have been banned from this conference.",
    ];

    public static CHAT_STATUS ChatIsEnabled { get; set; }

    /// <summary>
    /// The most channels kept; past it the first known goes. A shard has some dozens, and each is a row of the chat window.
    /// </summary>
    public const int MostChannels = 256;

    /// <summary>The known channels, in the order the shard made them known.</summary>
    public static Utility.Collections.OrderedDictionary<string, VykChatChannel> Channels { get; } = [];

    public static string CurrentChannelName { get; set; } = string.Empty;

    /// <summary>A notice with "%1" and "%2" still to be filled in; empty for an unknown index.</summary>
    public static string GetMessage(int index) => (uint)index < Messages.Length ? Messages[index] : string.Empty;

    /// <summary>A channel that is known already stays as it is.</summary>
    public static void AddChannel(string text, bool haspassword)
    {
        if (Channels.ContainsKey(text))
        {
            return;
        }

        if (Channels.Count >= MostChannels)
        {
            Channels.RemoveAt(0);
        }

        Channels.Add(text, new VykChatChannel(text, haspassword));
    }

    public static void RemoveChannel(string name) => Channels.Remove(name);

    /// <summary>Forgets the channels; the status and the current channel's name stay.</summary>
    public static void Clear() => Channels.Clear();

    internal static void Reset()
    {
        Clear();
        ChatIsEnabled = CHAT_STATUS.DISABLED;
        CurrentChannelName = string.Empty;
    }
}
