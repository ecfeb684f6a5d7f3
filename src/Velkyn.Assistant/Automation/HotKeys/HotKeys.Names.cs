using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    private static readonly TimeSpan ResyncPause = TimeSpan.FromSeconds(1);

    private static DateTime m_LastSync = DateTime.MinValue;

    /// <summary>Asks the shard for every mobile's name within view.</summary>
    public static void AllMobiles()
    {
        foreach (VykMobile mobile in CindervaneObjects.MobilesInRange())
        {
            Engine.Instance.SendForPlayer(new SingleClick(mobile.Serial));
            Targeting.CheckTextFlags(mobile);
            if (FriendsManager.IsFriend(mobile.Serial))
            {
                mobile.OverheadMessage(PlayerData.GetColorCode(MsgLevel.Friend), "[Friend]");
            }
        }
    }

    /// <summary>Asks the shard for the name of every corpse the assistant knows, however far.</summary>
    public static void AllCorpses()
    {
        foreach (VykItem item in CindervaneObjects.Items.Values)
        {
            if (item.IsCorpse)
            {
                Engine.Instance.SendForPlayer(new SingleClick(item.Serial));
            }
        }
    }

    public static void AllNames()
    {
        AllMobiles();
        AllCorpses();
    }

    /// <summary>Asks the shard to send the world again, at most once a second.</summary>
    public static void Resync()
    {
        DateTime now = AssistantClock.Current.UtcNow;
        if (now - m_LastSync > ResyncPause)
        {
            m_LastSync = now;
            Engine.Instance.SendForPlayer(new ResyncReq());
        }
    }
}
