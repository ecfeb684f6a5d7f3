using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;
using Velkyn.Utility;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    /// <summary>The answer of the add-friend cursor: a known mobile other than the player joins the friends.</summary>
    public static void OnFriendTargetSelected(bool ground, uint serial, Point3D point, ushort gfx)
    {
        Dictionary<uint, string> friends = Settings.FriendDictionary;
        if (!IsMobileSerial(serial) || serial == Player?.Serial || friends.ContainsKey(serial)
            || CindervaneObjects.FindMobile(serial) is not { } mobile)
        {
            return;
        }

        if (ProfileBounds.IsFull(friends.Count, ProfileBounds.MostFriends, "Friend List"))
        {
            return;
        }

        if (mobile.Name.Length == 0)
        {
            mobile.Name = "(Not Seen)";
        }

        // A shard may name a mobile with a text of any length, which the profile keeps.
        friends[serial] = StringHelper.CutTo(mobile.Name, ProfileBounds.MostNameLength);
        Player?.SendMessage(MsgLevel.Info, "Friend List: Adding {0}", mobile);
        CindervaneObjects.OpenGump?.UpdateFriendListGump(CindervaneObjects.OpenGump.FriendSelected);
    }

    /// <summary>The answer of the remove-friend cursor.</summary>
    public static void OnRemoveFriendSelected(bool ground, uint serial, Point3D point, ushort gfx)
    {
        if ((int)serial > 0 && Settings.FriendDictionary.Remove(serial))
        {
            CindervaneObjects.OpenGump?.UpdateFriendListGump(CindervaneObjects.OpenGump.FriendSelected);
        }
    }
}
