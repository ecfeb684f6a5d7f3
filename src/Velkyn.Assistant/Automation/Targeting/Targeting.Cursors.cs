using System.Globalization;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    private const string ServerCancelsInternal = "Server sent new target, canceling internal target.";
    private const ushort NoPlace = 0xFFFF;
    private const int GateTravelSpell = 52;
    private static readonly TimeSpan SpellCursorFrom = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan SpellCursorUntil = TimeSpan.FromSeconds(3);

    /// <summary>The shard opens a cursor, or takes its own away.</summary>
    private static void NewTarget(Packet p, PacketHandlerEventArgs args)
    {
        (bool prevAllowGround, uint prevID, byte prevFlags, bool prevClientTarget) = (m_AllowGround, m_CurrentID, m_CurFlags, m_ClientTarget);
        m_AllowGround = p.ReadBool();
        m_CurrentID = p.ReadUInt();
        m_CurFlags = p.ReadByte();
        if (!m_AllowGround && m_CurrentID == 0 && m_CurFlags == CancelKind)
        {
            OnServerCancel();
            return;
        }

        CaptureSpellCursor();
        m_HasTarget = true;
        m_ClientTarget = false;
        if (ScriptManager.Recording)
        {
            ScriptManager.AddToScript("waitfortarget 30000");
        }

        if (m_QueueTarget is { } queued && queued())
        {
            ClearQueue();
            args.Block = true;
        }

        if (!args.Block)
        {
            m_ClientTarget = true;
            // The client puts the new cursor in place of the own one without answering it, so no cancel of it is to come.
            if (m_Intercept)
            {
                EndIntercept(out _, out CancelTargetCallback? onCancel);
                onCancel?.Invoke();
                Player?.SendMessage(MsgLevel.Error, ServerCancelsInternal);
            }
        }
        else if (prevClientTarget)
        {
            (m_AllowGround, m_CurrentID, m_CurFlags, m_ClientTarget) = (prevAllowGround, prevID, prevFlags, true);
            if (!m_Intercept)
            {
                CancelClientTarget();
            }
        }
    }

    // The shard's cancel ends an own cursor too, and its cancel callback must run, or whoever waits on it waits for ever.
    private static void OnServerCancel()
    {
        m_HasTarget = false;
        m_ClientTarget = false;
        m_FromGrabHotKey = false;
        if (m_Intercept)
        {
            EndIntercept(out _, out CancelTargetCallback? onCancel);
            Player?.SendMessage(MsgLevel.Error, ServerCancelsInternal);
            onCancel?.Invoke();
        }
    }

    private static void CaptureSpellCursor()
    {
        TimeSpan sinceCast = Core.AssistantClock.Current.UtcNow - Spell.LastCastTime;
        if (sinceCast < SpellCursorUntil && sinceCast >= SpellCursorFrom && m_SpellTargID == 0)
        {
            m_SpellTargID = m_CurrentID;
        }
    }

    /// <summary>The client answers a cursor, or cancels it.</summary>
    private static void TargetResponse(Packet p, PacketHandlerEventArgs args)
    {
        TargetInfo info = ReadAnswer(p);
        m_ClientTarget = false;
        OverheadTargetMessage(info);
        if (info.IsCancel)
        {
            OnClientCancel(info, args);
        }
        else
        {
            OnClientAnswer(info, args);
        }

        m_FilterCancel.Clear();
        m_WithdrawnOwnCursor = false;
    }

    private static TargetInfo ReadAnswer(Packet p) => new()
    {
        Type = p.ReadByte(),
        TargID = p.ReadUInt(),
        Flags = p.ReadByte(),
        Serial = p.ReadUInt(),
        X = p.ReadUShort(),
        Y = p.ReadUShort(),
        Z = (short)p.ReadUShort(),
        Gfx = p.ReadUShort(),
    };

    private static void OnClientCancel(TargetInfo info, PacketHandlerEventArgs args)
    {
        m_HasTarget = false;
        m_FromGrabHotKey = false;
        if (info.TargID == InternalCursorID && m_WithdrawnOwnCursor)
        {
            // The client's echo of an own cursor the assistant took away; a newer own cursor may be waiting already.
            // One that a cancel only took off the screen still waits, and its cancel goes to its callbacks below.
            args.Block = true;
        }
        else if (m_Intercept)
        {
            args.Block = true;
            RestoreDisplacedCursor();
            OneTimeResponse(info);
        }
        else if (info.TargID == InternalCursorID || m_FilterCancel.Contains(info.TargID))
        {
            args.Block = true;
        }
    }

    private static void OnClientAnswer(TargetInfo info, PacketHandlerEventArgs args)
    {
        ClearQueue();
        if (m_Intercept && info.TargID == InternalCursorID)
        {
            m_HasTarget = false;
            m_FromGrabHotKey = false;
            args.Block = true;
            RestoreDisplacedCursor();
            OneTimeResponse(info);
            return;
        }

        if (m_Intercept)
        {
            // An answer to another cursor ends the own one, which counts as cancelled.
            EndIntercept(out _, out CancelTargetCallback? onCancel);
            onCancel?.Invoke();
        }

        m_HasTarget = false;
        if (CheckHealPoisonTarg(m_CurrentID, info.Serial))
        {
            ResendTarget();
            args.Block = true;
        }

        if (info.Serial != Player?.Serial)
        {
            RememberAnswer(info);
        }

        if (ScriptManager.Recording)
        {
            ScriptManager.AddToScript(RecordedAnswer(info));
        }

        if (Player is { LastSpell: GateTravelSpell } && !GateTimer.Running)
        {
            GateTimer.Start();
        }
    }

    private static string RecordedAnswer(TargetInfo info) => info.Serial == 0
        ? string.Create(CultureInfo.InvariantCulture, $"targettile {info.X} {info.Y} {info.Z}")
        : Settings.RecordTypeUse
            ? string.Create(CultureInfo.InvariantCulture, $"targettype 0x{info.Gfx:X4}")
            : string.Create(CultureInfo.InvariantCulture, $"target 0x{info.Serial:X}");

    private static void RememberAnswer(TargetInfo info)
    {
        if ((int)info.Serial > 0)
        {
            m_LastTarget = info;
            if (info.Flags == Beneficial)
            {
                m_LastBeneTarg = info;
            }
            else if (info.Flags == Harmful)
            {
                m_LastHarmTarg = info;
            }

            LastTargetChanged();
            LastBeneficialTargetChanged();
            LastHarmfulTargetChanged();
        }

        m_LastGroundTarg = info;
    }

    // The own cursor took the place of the shard's; once it is answered, the shard's is current and shown again.
    private static void RestoreDisplacedCursor()
    {
        if (m_PreviousID == 0)
        {
            return;
        }

        (m_CurrentID, m_AllowGround, m_CurFlags, m_PreviousID) = (m_PreviousID, m_PreviousGround, m_PrevFlags, 0);
        ResendTarget();
    }

    /// <summary>The shard names the player's combatant.</summary>
    private static void CombatantChange(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        if ((int)serial > 0 && serial != Player?.Serial)
        {
            m_LastCombatant = serial;
        }
    }
}
