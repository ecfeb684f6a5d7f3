namespace Velkyn.Game.Managers.Targeting;

/// <summary>The state of the target cursor, and the answers to it.</summary>
public static partial class TargetManager
{
    /// <summary>The house that shows where a multi would stand is kept under this serial.</summary>
    private const uint PreviewHouse = 0;

    private static uint _cursorId;

    public static bool IsTargeting { get; private set; }

    public static CursorTarget TargetingState { get; private set; } = CursorTarget.Invalid;

    public static TargetType TargetingType { get; private set; }

    /// <summary>Null unless a multi is being placed.</summary>
    public static MultiTargetInfo? MultiTargetInfo { get; private set; }

    public static LastTargetInfo LastTargetInfo { get; } = new();

    /// <summary>The serial last attacked.</summary>
    public static uint LastAttack { get; set; }

    /// <summary>The serial that the macros select and target.</summary>
    public static uint SelectedTarget { get; set; }

    public static void SetTargeting(CursorTarget targeting, uint cursorID, TargetType cursorType)
    {
        if (targeting == CursorTarget.Invalid)
        {
            return;
        }

        if (targeting != CursorTarget.MultiPlacement)
        {
            EndPlacement();
        }

        bool wasTargeting = IsTargeting;
        (TargetingState, _cursorId, TargetingType) = (targeting, cursorID, cursorType);
        IsTargeting = cursorType < TargetType.Cancel;
        if (wasTargeting && !IsTargeting)
        {
            CancelTarget();
        }
    }

    public static void SetTargetingMulti(uint deedSerial, ushort model, ushort x, ushort y, ushort z, ushort hue)
    {
        SetTargeting(CursorTarget.MultiPlacement, deedSerial, TargetType.Neutral);
        MultiTargetInfo = new MultiTargetInfo(model, x, y, z, hue);
    }

    public static void CancelTarget()
    {
        if (TargetingState == CursorTarget.MultiPlacement)
        {
            World.CustomHouseManager?.CancelTool();
        }

        NetClient.Socket.Send(new PTargetCancel(TargetingState, _cursorId, (byte)TargetingType));
        Reset();
    }

    public static void ClearTargetingWithoutTargetCancelPacket()
    {
        EndPlacement();
        IsTargeting = false;
    }

    public static void Reset()
    {
        ClearTargetingWithoutTargetCancelPacket();
        (TargetingState, _cursorId, TargetingType, MultiTargetInfo) = (CursorTarget.Object, 0, TargetType.Neutral, null);
    }

    /// <summary>Returns to the state of a fresh start, without the last targets that outlive a logout.</summary>
    internal static void Forget()
    {
        Reset();
        TargetingState = CursorTarget.Invalid;
        LastAttack = SelectedTarget = 0;
        LastTargetInfo.SetStatic(0, 0, 0, 0);
        Array.Clear(LastReply);
    }

    private static void EndPlacement()
    {
        if (TargetingState == CursorTarget.MultiPlacement)
        {
            MultiTargetInfo = null;
            TargetingState = CursorTarget.Object;
            World.HouseManager.Remove(PreviewHouse);
        }
    }
}
