using System.Globalization;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    /// <summary>Shows the client a cursor of the assistant's own, whose answer goes to the callbacks instead of the shard.</summary>
    public static void OneTimeTarget(bool ground, TargetResponseCallback? onTarget, CancelTargetCallback? onCancel)
    {
        if (m_Intercept && m_OnCancel is { } previousCancel)
        {
            CancelOneTimeTarget();
            previousCancel();
        }

        // An own cursor already taken off the client, and replaced here, is answered by a cancel that is only its echo.
        m_WithdrawnOwnCursor |= m_FilterCancel.Contains(InternalCursorID);

        if (m_HasTarget && m_CurrentID != 0 && m_CurrentID != InternalCursorID)
        {
            (m_PreviousID, m_PreviousGround, m_PrevFlags) = (m_CurrentID, m_AllowGround, m_CurFlags);
            m_FilterCancel.Add(m_CurrentID);
        }

        m_Intercept = true;
        m_CurrentID = InternalCursorID;
        m_AllowGround = ground;
        m_CurFlags = 0;
        (m_OnTarget, m_OnCancel) = (onTarget, onCancel);
        m_HasTarget = true;
        m_ClientTarget = true;
        Engine.Instance.SendToClient(new Target(InternalCursorID, ground, 0));
        ClearQueue();
    }

    public static void OneTimeTarget(bool ground, TargetResponseCallback? onTarget) => OneTimeTarget(ground, onTarget, null);

    public static void OneTimeTarget(TargetResponseCallback? onTarget) => OneTimeTarget(false, onTarget, null);

    /// <summary>The grab hotkey's cursor, which the last-target keys leave alone.</summary>
    public static void OneTimeTarget(TargetResponseCallback? onTarget, bool fromGrab)
    {
        OneTimeTarget(false, onTarget, null);
        m_FromGrabHotKey = fromGrab;
    }

    /// <summary>Takes the own cursor off the client and forgets its callbacks, calling neither.</summary>
    public static void CancelOneTimeTarget()
    {
        // Only a cursor the client shows is answered with a cancel, which must not reach an own cursor opened next.
        if (m_ClientTarget)
        {
            m_FilterCancel.Add(InternalCursorID);
        }

        m_FromGrabHotKey = false;
        m_HasTarget = false;
        m_ClientTarget = false;
        Engine.Instance.SendToClient(new CancelTarget(InternalCursorID));
        EndIntercept(out _, out _);
    }

    /// <summary>
    /// Hands an answer to the own cursor's callbacks. The interception ends before they run, so a callback may open
    /// another cursor, or answer one, without coming back in here.
    /// </summary>
    private static void OneTimeResponse(TargetInfo info)
    {
        EndIntercept(out TargetResponseCallback? onTarget, out CancelTargetCallback? onCancel);
        if (info.IsCancel)
        {
            onCancel?.Invoke();
            return;
        }

        if (ScriptManager.Recording)
        {
            ScriptManager.AddToScript(string.Create(CultureInfo.InvariantCulture, $"target {info.Serial}"));
        }

        onTarget?.Invoke(info.Type == 1, info.Serial, new Point3D(info.X, info.Y, info.Z), info.Gfx);
    }

    private static void EndIntercept(out TargetResponseCallback? onTarget, out CancelTargetCallback? onCancel)
    {
        (onTarget, onCancel) = (m_OnTarget, m_OnCancel);
        (m_OnTarget, m_OnCancel) = (null, null);
        m_WithdrawnOwnCursor |= m_FilterCancel.Contains(InternalCursorID);
        m_Intercept = false;
        m_FromGrabHotKey = false;
    }
}
