namespace Velkyn.Game.Packets.Incoming;

/// <summary>The packets that shards are known to send and that the client has no use for.</summary>
internal static class IgnoredPackets
{
    private static readonly byte[] Ids =
    [
        0x03, // ClientTalk
        0x15, // FollowR
        0x32,
        0x5B, // SetTime
        0xB7, // Help
        0xBB, // VelkynMessengerR
        0xBD, // ClientVersion
        0xBE, // AssistVersion
        0xC4, // Semivisible
        0xC6, // InvalidMapEnable
        0xCA, // GetUserServerPingGodClientR
        0xCB, // GlobalQueCount
        0xD0, // ConfigurationFileR
        0xD1, // Logout
        0xD7, // GenericEra5CommandsR
        0xDB, // CharacterTransferLog
        0xDE, // UpdateMobileStatus
        0xE3, // Era8EncryptionResponse
        0xE5, // DisplayWaypoint
        0xE6, // RemoveWaypoint
        0xF1, // FreeshardListR
    ];

    private static readonly ushort[] SubCommands = [0x00, 0x11, 0x2A, 0x2B, 0xBEEF];

    public static void Register(PacketHandlers table)
    {
        Array.ForEach(Ids, id => table.Add(id, Ignore));
        Array.ForEach(SubCommands, subCommand => table.AddExtended(subCommand, Ignore));
    }

    private static void Ignore(Packet packet)
    {
    }
}
