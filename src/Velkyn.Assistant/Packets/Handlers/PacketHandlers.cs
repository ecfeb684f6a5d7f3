using Velkyn.Assistant.Core.Timers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Packets.Handlers;

/// <summary>
/// The assistant's watch on the game protocol: which packets it looks at on their way between client and shard, and
/// the state its handlers share. It never handles a packet for the client.
/// </summary>
public static partial class PacketHandlers
{
    private static readonly TimeSpan PartyDeclineDelay = TimeSpan.FromSeconds(10);

    private static readonly (int Id, PacketViewerCallback Viewer)[] ClientRequestRows =
    [
        (0x00, CreateCharacter), (0x02, MovementRequest), (0x06, ClientDoubleClick), (0x07, LiftRequest),
        (0x08, DropRequest), (0x09, ClientSingleClick), (0x12, ClientTextCommand), (0x13, EquipRequest),
        (0x3A, SetSkillLock), (0x5D, PlayCharacter), (0x7D, MenuResponse), (0x95, HueResponse),
        (0xB1, ClientGumpResponse), (0xBF, ExtendedClientCommand), (0xC2, UnicodePromptSend),
        (0xD7, ClientEncodedPacket), (0xF8, CreateCharacter),
    ];

    private static readonly (int Id, PacketViewerCallback Viewer)[] LoginAndStatusRows =
    [
        (0x0B, Damage), (0x11, MobileStatus), (0x17, NewMobileStatus), (0x1B, LoginConfirm), (0x1D, RemoveObject),
        (0x2C, ResurrectionGump), (0x2D, MobileStatInfo), (0x3A, Skills), (0x72, ServerSetWarMode),
        (0x76, ServerChange), (0xA1, HitsUpdate), (0xA2, ManaUpdate), (0xA3, StamUpdate), (0xAF, DeathAnimation),
    ];

    private static readonly (int Id, PacketFilterCallback Filter)[] MobileFilterRows =
    [
        (0x20, MobileUpdate), (0x77, MobileMoving), (0x78, MobileIncoming),
    ];

    private static readonly UnseenSearches m_IgnoreGumps = new();

    private static readonly HashSet<VykMobile> _RecentlyDead = [];

    /// <summary>What held the item the client lifted last: a <see cref="VykEntity"/>, a boxed serial, or none.</summary>
    private static object? _ParentLifted;

    private static Timer? m_PartyDeclineTimer;

    /// <summary>Serials of containers the assistant opened by itself; the next window the shard opens for one is swallowed.</summary>
    public static UnseenSearches IgnoreGumps => m_IgnoreGumps;

    /// <summary>The shard sends the newer status packet, so the mobile flag 0x04 means flying rather than poisoned.</summary>
    public static bool UseNewStatus { get; set; }

    /// <summary>The party's members other than the player, in the order the shard listed them.</summary>
    public static List<uint> Party { get; } = [];

    /// <summary>Guild or faction members that the shard's protocol extension announced.</summary>
    public static HashSet<uint> Faction { get; } = [];

    /// <summary>The mobile whose party invitation waits for an answer; 0 when none does.</summary>
    public static uint PartyLeader { get; set; }

    /// <summary>Forgets a waiting party invitation ten seconds after it came, made on first use.</summary>
    internal static Timer PartyDeclineTimer => m_PartyDeclineTimer ??= Timer.DelayedCallback(PartyDeclineDelay, PartyAutoDecline);

    /// <summary>Registers every packet the assistant watches. A new install starts from nothing the last one knew.</summary>
    public static void Initialize()
    {
        ResetState();
        foreach ((int id, PacketViewerCallback viewer) in ClientRequestRows)
        {
            PacketHandler.RegisterClientToServerViewer(id, viewer);
        }

        foreach ((int id, PacketViewerCallback viewer) in LoginAndStatusRows)
        {
            PacketHandler.RegisterServerToClientViewer(id, viewer);
        }

        foreach ((int id, PacketFilterCallback filter) in MobileFilterRows)
        {
            PacketHandler.RegisterServerToClientFilter(id, filter);
        }

        RegisterSpeechAndGumps();
        RegisterExtendedAndServer();
        RegisterItemsAndContainers();
    }

    /// <summary>Forgets a waiting party invitation; nothing is sent.</summary>
    public static void PartyAutoDecline() => PartyLeader = 0;

    /// <summary>Forgets what belonged to the connection that ended, so that nothing of it acts on the next.</summary>
    public static void ForgetConnection()
    {
        m_IgnoreGumps.Clear();
        _RecentlyDead.Clear();
        _ParentLifted = null;
    }

    private static void ResetState()
    {
        ForgetConnection();
        m_PartyDeclineTimer?.Stop();
        m_PartyDeclineTimer = null;
        UseNewStatus = false;
        Party.Clear();
        Faction.Clear();
        PartyLeader = 0;
    }
}
