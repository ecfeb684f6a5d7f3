/*
 * Shows the player which entities are the last, harmful and beneficial targets, as lines in their
 * property lists, overhead messages and a resent mobile. Code that stores a new target calls the
 * matching changed method, which hands MarkChanged the target and the serial marked before;
 * MarkChanged strips the old entity and then marks the new one. The target must therefore be
 * stored before the call. Smart targeting decides which marks are shown. A queued last target is
 * also answered from here once its mobile is in range.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    /// <summary>
    /// RemoveTextFlags finds the three lines by the same text that AddTextFlags put in, so both
    /// must go on using these constants.
    /// </summary>
    private const string LastTargetLine = "Last Target";
    private const string HarmfulLine = "Harmful Target";
    private const string BeneficialLine = "Beneficial Target";
    private const int HarmfulMarkHue = 144;
    private const int BeneficialMarkHue = 63;
    private const int LastMarkHue = 946;
    private const int FriendHue = 63;
    private static readonly TimeSpan FlagCheckPause = TimeSpan.FromMilliseconds(250);

    /// <summary>Whether the mobile is the one marked as last target: the last harmful one under smart targeting.</summary>
    public static bool IsLastTarget(VykMobile mobile) =>
        (IsSmartTargetingEnabled() ? m_LastHarmTarg : m_LastTarget) is { } last && last.Serial == mobile.Serial;

    /// <summary>Answers a queued last target once the mobile it names comes back within range.</summary>
    public static void CheckLastTargetRange(VykMobile mobile)
    {
        // The queued action stands last because calling it answers the cursor, so each other
        // condition must hold first. The queue is cleared only when the action returns true.
        if (Player is { } player && m_HasTarget && m_LastTarget?.Serial == mobile.Serial && m_QueueTarget == LastTargetAction
            && Settings.SmartTargetRange && Engine.Instance.AllowBit(FeatureBit.RangeCheckLT)
            && Utility.InRange(player.Position, mobile.Position, Settings.SmartTargetRangeValue) && m_QueueTarget())
        {
            ClearQueue();
        }
    }

    /// <summary>Shows over the mobile which of the last targets it is, at most every 250 ms for one mobile.</summary>
    public static void CheckTextFlags(VykMobile mobile)
    {
        DateTime now = AssistantClock.Current.UtcNow;
        // One time and one serial are kept for all mobiles, so another mobile passes at once. For
        // the same one, a check 200 ms after the last is skipped without moving the time, and one
        // at 250 ms passes.
        if (now - _lastFlagCheck < FlagCheckPause && _lastFlagCheckSerial == mobile.Serial)
        {
            return;
        }

        if (IsSmartTargetingEnabled())
        {
            if (m_LastHarmTarg?.Serial == mobile.Serial)
            {
                mobile.OverheadMessage(HarmfulMarkHue, "[Harmful Target]");
            }

            if (m_LastBeneTarg?.Serial == mobile.Serial)
            {
                mobile.OverheadMessage(BeneficialMarkHue, "[Beneficial Target]");
            }
        }

        // Shown beside the harmful or beneficial text, unlike the property line, which gives way
        // to those two.
        if (m_LastTarget?.Serial == mobile.Serial)
        {
            mobile.OverheadMessage(LastMarkHue, "[Last Target]");
        }

        _lastFlagCheck = now;
        _lastFlagCheckSerial = mobile.Serial;
    }

    /// <summary>Sends the last target's mobile again, so that the client shows the highlight as the option now says.</summary>
    public static void ResendLastTargetMobile()
    {
        if (m_LastTarget is { } last && IsMobileSerial(last.Serial) && CindervaneObjects.FindMobile(last.Serial) is { } mobile)
        {
            Engine.Instance.SendToClient(new MobileIncoming(mobile));
        }
    }

    // The last target's mobile is also sent again, so that the highlight follows it; the other two only move their marks.
    private static void LastTargetChanged() => MarkChanged(m_LastTarget, ref m_OldLT, resend: Settings.HLTargetHue != 0);

    private static void LastBeneficialTargetChanged() => MarkChanged(m_LastBeneTarg, ref m_OldBeneficialLT, resend: false);

    private static void LastHarmfulTargetChanged() => MarkChanged(m_LastHarmTarg, ref m_OldHarmfulLT, resend: false);

    private static void MarkChanged(TargetInfo? current, ref uint old, bool resend)
    {
        // Without a current target, the old entity keeps its lines and the old serial stays
        // recorded.
        if (current is null)
        {
            return;
        }

        // Stripping comes before adding, so when old and current are the same entity its lines are
        // renewed, not doubled.
        if (old < FirstItemSerial && CindervaneObjects.FindMobile(old) is { } oldMobile)
        {
            if (resend)
            {
                Engine.Instance.SendToClient(new MobileIncoming(oldMobile));
            }

            RemoveTextFlags(oldMobile);
        }
        else if (CindervaneObjects.FindItem(old) is { } oldItem)
        {
            RemoveTextFlags(oldItem);
        }

        if (CindervaneObjects.FindMobile(current.Serial) is { } mobile)
        {
            if (resend && IsLastTarget(mobile))
            {
                Engine.Instance.SendToClient(new MobileIncoming(mobile));
            }

            CheckLastTargetRange(mobile);
            AddTextFlags(mobile);
        }
        else if (IsItemSerial(current.Serial) && CindervaneObjects.FindItem(current.Serial) is { } item)
        {
            AddTextFlags(item);
        }

        // Recorded even when no entity was found for the serial, so the next change looks for this
        // one to strip.
        old = current.Serial;
    }

    private static void AddTextFlags(VykEntity entity)
    {
        ObjectPropertyList list = entity.ObjPropList;
        bool added = false;
        if (IsSmartTargetingEnabled())
        {
            // The single | runs both calls; with || an entity that is both targets would get only
            // the harmful line.
            added = AddLine(list, m_LastHarmTarg, entity, HarmfulLine) | AddLine(list, m_LastBeneTarg, entity, BeneficialLine);
        }

        if (!added)
        {
            AddLine(list, m_LastTarget, entity, LastTargetLine);
        }

        entity.OPLChanged();
    }

    private static bool AddLine(ObjectPropertyList list, TargetInfo? mark, VykEntity entity, string line)
    {
        // A missing mark gives null here, which differs from any serial, so no line is added.
        if (mark?.Serial != entity.Serial)
        {
            return false;
        }

        list.Add(line);
        return true;
    }

    private static void RemoveTextFlags(VykEntity entity)
    {
        ObjectPropertyList list = entity.ObjPropList;
        // The single | tries all three removals; || would stop at the first line found and leave
        // the others.
        if (list.Remove(LastTargetLine) | list.Remove(HarmfulLine) | list.Remove(BeneficialLine))
        {
            entity.OPLChanged();
        }
    }

    /// <summary>Names the target over the player, and marks the mobile, while highlighting is on.</summary>
    private static void OverheadTargetMessage(TargetInfo info)
    {
        // TargetResponse calls this before it sorts the answer, so an answer to the assistant's
        // own cursor is named too. A hue of 0 means highlighting is off.
        ushort highlight = Settings.HLTargetHue;
        if (highlight == 0 || !IsMobileSerial(info.Serial) || CindervaneObjects.FindMobile(info.Serial) is not { } mobile)
        {
            return;
        }

        Player?.OverheadMessage(FriendsManager.IsFriend(mobile.Serial) ? FriendHue : mobile.GetNotorietyColorInt(), "Target: " + mobile.Name);
        mobile.OverheadMessage(highlight, "*" + mobile.Name + "*");
    }
}
