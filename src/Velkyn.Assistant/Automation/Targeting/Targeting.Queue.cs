using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using TargetResponsePacket = Velkyn.Assistant.Packets.Outgoing.TargetResponse;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    /// <summary>Targets the player now, or queues it: always when forced, else when the target queue option is on.</summary>
    public static void TargetSelf(bool forceQ = false)
    {
        if (Player is null)
        {
            return;
        }

        if (m_HasTarget)
        {
            if (!DoTargetSelf(false))
            {
                ResendTarget();
            }
        }
        else
        {
            Queue(TargetSelfAction, forceQ, "Queued Target Self");
        }
    }

    /// <summary>Targets the last target now, or queues it as <see cref="TargetSelf"/> does.</summary>
    public static void LastTarget(bool forceQ = false)
    {
        if (m_FromGrabHotKey)
        {
            return;
        }

        if (m_HasTarget)
        {
            if (!DoLastTarget())
            {
                ResendTarget();
            }
        }
        else
        {
            Queue(LastTargetAction, forceQ, "Queued Last Target");
        }
    }

    /// <summary>Answers the cursor with the record, or with the own cursor's callbacks; queues it when forced and no cursor is up.</summary>
    public static void Target(TargetInfo info, bool forceQ = false)
    {
        if (m_Intercept)
        {
            // The cursor is down before the callback runs, so a target the callback asks for waits for the next cursor.
            EndCursor();
            OneTimeResponse(info);
            return;
        }

        if (m_HasTarget)
        {
            info.TargID = m_CurrentID;
            m_LastTarget = info;
            m_LastGroundTarg = info;
            Engine.Instance.SendForPlayer(new TargetResponsePacket(info));
        }
        else if (forceQ)
        {
            _QueuedTarget = info;
            m_QueueTarget = SimpleTargetAction;
        }

        EndCursor();
    }

    private static void EndCursor()
    {
        CancelClientTarget();
        m_HasTarget = false;
        m_FromGrabHotKey = false;
    }

    /// <summary>Answers with a ground place.</summary>
    public static void Target(Point3D point, bool forceQ = false) =>
        Target(new TargetInfo { Type = 1, X = point.X, Y = point.Y, Z = point.Z }, forceQ);

    /// <summary>Answers with an object, at its place and with its graphic when the assistant knows it.</summary>
    public static void Target(uint serial, bool forceQ = false) => Target(ObjectAnswer(serial), forceQ);

    /// <summary>Queues an answer with an object for the next cursor that comes up, leaving a cursor that is up now alone.</summary>
    public static void TargetNextCursor(uint serial)
    {
        _QueuedTarget = ObjectAnswer(serial);
        m_QueueTarget = SimpleTargetAction;
    }

    private static TargetInfo ObjectAnswer(uint serial)
    {
        var info = new TargetInfo { Serial = serial };
        VykEntity? known = IsMobileSerial(serial) ? CindervaneObjects.FindMobile(serial) : IsItemSerial(serial) ? CindervaneObjects.FindItem(serial) : null;
        if (known is not null)
        {
            (info.X, info.Y, info.Z, info.Gfx) = (known.Position.X, known.Position.Y, known.Position.Z, known.Graphic);
        }

        return info;
    }

    /// <summary>Answers the cursor with the player; with <paramref name="nointercept"/> the shard gets it even while an own cursor waits.</summary>
    public static bool DoTargetSelf(bool nointercept)
    {
        if (Player is not { } player || CheckHealPoisonTarg(m_CurrentID, player.Serial))
        {
            return false;
        }

        CancelClientTarget();
        m_HasTarget = false;
        m_FromGrabHotKey = false;
        if (nointercept || !m_Intercept)
        {
            Engine.Instance.SendForPlayer(new TargetResponsePacket(m_CurrentID, player));
        }
        else
        {
            OneTimeResponse(new TargetInfo
            {
                TargID = InternalCursorID,
                Serial = player.Serial,
                X = player.Position.X,
                Y = player.Position.Y,
                Z = player.Position.Z,
                Gfx = player.Body,
            });
        }

        return true;
    }

    /// <summary>Answers the cursor with the last target that suits it; false when there is none or it may not be used.</summary>
    public static bool DoLastTarget()
    {
        if (m_FromGrabHotKey)
        {
            return true;
        }

        if (ChooseLastTarget() is not { } info || !TryPlace(info, out Point3D place))
        {
            return false;
        }

        if (Settings.SmartTargetRange && (place == Point3D.Zero || Player is not { } player || !Utility.InRange(player.Position, place, Settings.SmartTargetRangeValue)))
        {
            if (Settings.UseTargetQueue)
            {
                m_QueueTarget = LastTargetAction;
            }

            Player?.SendMessage(MsgLevel.Warning, "Requested Target is out of range, Last Target NOT executed!");
            return false;
        }

        if (CheckHealPoisonTarg(m_CurrentID, info.Serial))
        {
            return false;
        }

        CancelClientTarget();
        m_HasTarget = false;
        info.TargID = m_CurrentID;
        if (m_Intercept)
        {
            OneTimeResponse(info);
        }
        else
        {
            Engine.Instance.SendForPlayer(new TargetResponsePacket(info));
        }

        return true;
    }

    /// <summary>Answers the cursor with the record the queue holds; the cursor is then no longer up.</summary>
    private static bool OnSimpleTarget()
    {
        if (_QueuedTarget is { } info)
        {
            info.TargID = m_CurrentID;
            m_LastTarget = info;
            m_LastGroundTarg = info;
            Engine.Instance.SendForPlayer(new TargetResponsePacket(info));
        }

        // Left set, scripts waiting for the next cursor would pass at once and answer a cursor already answered.
        m_HasTarget = false;
        return true;
    }

    /// <summary>Shows the current cursor on the client again.</summary>
    public static void ResendTarget()
    {
        if (m_ClientTarget && m_HasTarget)
        {
            return;
        }

        CancelClientTarget();
        m_HasTarget = true;
        m_ClientTarget = true;
        Engine.Instance.SendToClient(new Target(m_CurrentID, m_AllowGround, m_CurFlags));
    }

    /// <summary>Forgets the queue and cancels the cursor; the shard gets exactly one cancel.</summary>
    public static void CancelTarget()
    {
        OnClearQueue();
        if (m_HasTarget)
        {
            // Sent from here whether or not the client shows the cursor: the client's own cancel is swallowed below.
            if (ServerTarget)
            {
                Engine.Instance.SendForPlayer(new TargetCancelResponse(m_CurrentID));
            }

            m_HasTarget = false;
        }

        CancelClientTarget();
        m_FromGrabHotKey = false;
    }

    /// <summary>Takes the cursor off the client's screen, and swallows the cancel the client answers with.</summary>
    public static void CancelClientTarget()
    {
        if (!m_ClientTarget)
        {
            return;
        }

        m_FilterCancel.Add(m_CurrentID);
        Engine.Instance.SendToClient(new CancelTarget(m_CurrentID));
        m_ClientTarget = false;
    }

    private static void Queue(QueueTarget action, bool forceQ, string message)
    {
        if (!forceQ)
        {
            if (!Settings.UseTargetQueue)
            {
                return;
            }

            Player?.SendMessage(MsgLevel.Force, message);
        }

        m_QueueTarget = action;
    }

    private static TargetInfo? ChooseLastTarget()
    {
        if (m_AllowGround && m_LastGroundTarg is { } ground)
        {
            return ground;
        }

        if (!IsSmartTargetingEnabled())
        {
            return m_LastTarget;
        }

        TargetInfo? byKind = m_CurFlags switch
        {
            Harmful => m_LastHarmTarg,
            Beneficial => m_LastBeneTarg,
            _ => m_LastTarget,
        };
        return byKind ?? m_LastTarget;
    }

    /// <summary>Where the record's target is now, written into the record; false for ground on a cursor that refuses it.</summary>
    private static bool TryPlace(TargetInfo info, out Point3D place)
    {
        place = Point3D.Zero;
        if (IsMobileSerial(info.Serial))
        {
            place = CindervaneObjects.FindMobile(info.Serial)?.Position ?? Point3D.Zero;
            (info.X, info.Y, info.Z) = (place.X, place.Y, place.Z);
        }
        else if ((int)info.Serial <= 0)
        {
            if (!m_AllowGround)
            {
                Player?.SendMessage(MsgLevel.Warning, "Warning: Current target does not allow to target Ground. Last Target NOT performed");
                return false;
            }

            place = new Point3D(info.X, info.Y, info.Z);
        }
        else if (CindervaneObjects.FindItem(info.Serial) is { } item)
        {
            place = item.GetWorldPosition();
            (info.X, info.Y, info.Z) = (item.Position.X, item.Position.Y, item.Position.Z);
        }
        else
        {
            (info.X, info.Y, info.Z) = (0, 0, 0);
        }

        return true;
    }
}
