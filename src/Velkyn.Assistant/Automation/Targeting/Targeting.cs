using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

/// <summary>
/// The assistant's targeting: the cursor that is up, one queued answer, the remembered last targets, and the
/// assistant's own one-time cursors whose answers go to callbacks instead of the shard.
/// </summary>
public static partial class Targeting
{
    /// <summary>The id of every cursor the assistant shows for itself.</summary>
    public const uint InternalCursorID = 0x7FFFFFFF;

    private const byte Harmful = 1;
    private const byte Beneficial = 2;
    private const byte CancelKind = 3;
    private const uint FirstItemSerial = 0x40000000;

    /// <summary>An answer to run on the next cursor; true when it answered it.</summary>
    public delegate bool QueueTarget();

    /// <summary>What a one-time cursor's answer hands on: ground or object, serial, place and graphic.</summary>
    public delegate void TargetResponseCallback(bool ground, uint serial, Core.Geometry.Point3D point, ushort gfx);

    /// <summary>What a one-time cursor's cancel calls.</summary>
    public delegate void CancelTargetCallback();

    private static readonly List<uint> m_FilterCancel = [];
    private static readonly QueueTarget TargetSelfAction = () => DoTargetSelf(false);
    private static readonly QueueTarget LastTargetAction = DoLastTarget;
    private static readonly QueueTarget SimpleTargetAction = OnSimpleTarget;

    private static bool m_Intercept;

    // An own cursor was taken off the client after its interception ended: the client's cancel of it is an echo.
    private static bool m_WithdrawnOwnCursor;
    private static bool m_HasTarget;
    private static bool m_ClientTarget;
    private static uint m_CurrentID;
    private static bool m_AllowGround;
    private static byte m_CurFlags;
    private static uint m_PreviousID;
    private static bool m_PreviousGround;
    private static byte m_PrevFlags;
    private static TargetInfo? m_LastTarget;
    private static TargetInfo? m_LastGroundTarg;
    private static TargetInfo? m_LastBeneTarg;
    private static TargetInfo? m_LastHarmTarg;
    private static uint m_LastCombatant;
    private static bool m_FromGrabHotKey;
    private static QueueTarget? m_QueueTarget;
    private static TargetInfo? _QueuedTarget;
    private static uint m_SpellTargID;
    private static TargetResponseCallback? m_OnTarget;
    private static CancelTargetCallback? m_OnCancel;
    private static uint m_OldLT;
    private static uint m_OldBeneficialLT;
    private static uint m_OldHarmfulLT;
    private static DateTime _lastFlagCheck = AssistantClock.Current.UtcNow;
    private static uint _lastFlagCheckSerial;

    /// <summary>A cursor is up, the shard's or the assistant's own.</summary>
    public static bool HasTarget => m_HasTarget;

    /// <summary>A cursor is up and it is the shard's.</summary>
    public static bool ServerTarget => m_HasTarget && !m_Intercept && m_CurrentID != 0 && m_CurrentID != InternalCursorID;

    /// <summary>The client is showing the cursor.</summary>
    public static bool ClientTarget => m_ClientTarget;

    /// <summary>An own one-time cursor waits for its answer.</summary>
    public static bool Intercepting => m_Intercept;

    public static uint CurrentID => m_CurrentID;

    public static TargetInfo? LastTargetInfo => m_LastTarget;

    public static TargetInfo? LastGroundTargetInfo => m_LastGroundTarg;

    public static TargetInfo? LastBeneficialTargetInfo => m_LastBeneTarg;

    public static TargetInfo? LastHarmfulTargetInfo => m_LastHarmTarg;

    public static uint LastCombatant => m_LastCombatant;

    public static bool FromGrabHotKey => m_FromGrabHotKey;

    /// <summary>The cursor that belongs to the spell being cast; casting a spell sets it to 0.</summary>
    public static uint SpellTargetID
    {
        get => m_SpellTargID;
        set => m_SpellTargID = value;
    }

    private static AssistantSettings Settings => CindervaneObjects.Settings;

    private static PlayerData? Player => CindervaneObjects.Player;

    /// <summary>Starts afresh and watches the shard's cursors, the client's answers and the combatant.</summary>
    public static void Initialize()
    {
        Reset();
        PacketHandler.RegisterClientToServerViewer(0x6C, TargetResponse);
        PacketHandler.RegisterServerToClientViewer(0x6C, NewTarget);
        PacketHandler.RegisterServerToClientViewer(0xAA, CombatantChange);
    }

    /// <summary>The smart last target is chosen and the shard allows it.</summary>
    public static bool IsSmartTargetingEnabled() => Settings.SmartTarget != 0 && Engine.Instance.AllowBit(FeatureBit.SmartLT);

    /// <summary>Whether the cursor that is up is of a kind: any, server, system, neutral, harmful or beneficial.</summary>
    public static bool HasTargetType(string kind) => m_HasTarget && kind switch
    {
        "any" => true,
        "server" => !m_ClientTarget,
        "system" => m_ClientTarget,
        "neutral" => m_CurFlags == 0,
        "harmful" => m_CurFlags == Harmful,
        "beneficial" => m_CurFlags == Beneficial,
        _ => false,
    };

    /// <summary>Forgets the queued answer.</summary>
    public static void ClearQueue() => m_QueueTarget = null;

    /// <summary>Forgets the queued answer and says so.</summary>
    public static void OnClearQueue()
    {
        ClearQueue();
        Player?.SendMessage(MsgLevel.Force, "Target Queue Cleared");
    }

    private static bool IsMobileSerial(uint serial) => serial is >= 1 and < FirstItemSerial;

    private static bool IsItemSerial(uint serial) => serial is >= FirstItemSerial and <= 0x7FFFFFFF;

    // One install owns all of it: a second start in the same process keeps nothing of the first.
    private static void Reset()
    {
        m_FilterCancel.Clear();
        m_WithdrawnOwnCursor = false;
        (m_Intercept, m_HasTarget, m_ClientTarget, m_AllowGround, m_FromGrabHotKey) = (false, false, false, false, false);
        (m_CurrentID, m_CurFlags, m_PreviousID, m_PreviousGround, m_PrevFlags) = (0, 0, 0, false, 0);
        (m_LastTarget, m_LastGroundTarg, m_LastBeneTarg, m_LastHarmTarg, _QueuedTarget) = (null, null, null, null, null);
        (m_LastCombatant, m_SpellTargID, m_OldLT, m_OldBeneficialLT, m_OldHarmfulLT) = (0, 0, 0, 0, 0);
        (m_QueueTarget, m_OnTarget, m_OnCancel) = (null, null, null);
        _lastFlagCheck = AssistantClock.Current.UtcNow;
        _lastFlagCheckSerial = 0;
        _nextPrevTargetIndex = 0;
        _AutoTargetTimer?.Stop();
        _AutoTargetTimer = null;
    }
}
