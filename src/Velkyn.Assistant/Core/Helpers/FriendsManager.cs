using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Core.Helpers;

/// <summary>The friend test that colours names and keeps friends out of random targets; the friends list itself is an option.</summary>
public static class FriendsManager
{
    /// <summary>A listed friend; unless only the list counts, also a party member (when asked) or a member of the player's faction.</summary>
    public static bool IsFriend(uint serial)
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        if (settings.FriendDictionary.ContainsKey(serial))
        {
            return true;
        }

        return !settings.FriendsListOnly
            && ((settings.FriendsParty && PacketHandlers.Party.Contains(serial)) || PacketHandlers.Faction.Contains(serial));
    }
}
