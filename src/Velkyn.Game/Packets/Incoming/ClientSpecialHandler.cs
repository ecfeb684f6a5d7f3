/*
 * Branches on the first byte of one shared packet. An acknowledgement switches the world map
 * manager on, the two position lists feed it, and a handshake is answered at once. Other values
 * are ignored.
 */
namespace Velkyn.Game.Packets.Incoming;

/// <summary>The positions of party and guild members for the world map, and the assistant handshake.</summary>
internal static class ClientSpecialHandler
{
    private const byte Acknowledgement = 0;
    private const byte PartyPositions = 1;
    private const byte GuildPositions = 2;
    private const byte AssistantHandshake = 0xFE;

    public static void Register(PacketHandlers table) => table.Add(0xF0, TalvenClientSpecial);

    private static void TalvenClientSpecial(Packet p)
    {
        switch (p.ReadByte())
        {
            case Acknowledgement:
                Log.Trace("Talven special packet accepted");
                World.WMapManager.SetACKReceived();
                World.WMapManager.SetEnable(true);
                break;

            case PartyPositions:
                ReadPositions(p, isGuild: false, hasPlaces: true);
                break;

            case GuildPositions:
                // Guild lists carry a flag that says whether records follow; party lists have none
                // and go straight to the records.
                ReadPositions(p, isGuild: true, hasPlaces: p.ReadBool());
                break;

            case AssistantHandshake:
                Log.Info("Whetstone ACK sent");
                NetClient.Socket.Send(new PWhetstoneAnswer());
                break;
        }
    }

    private static void ReadPositions(Packet p, bool isGuild, bool hasPlaces)
    {
        // A serial of 0 ends the list. Without places not even that serial is read.
        while (hasPlaces && p.ReadUInt() is not 0 and var serial)
        {
            (ushort x, ushort y, byte map) = (p.ReadUShort(), p.ReadUShort(), p.ReadByte());
            // Guild records have one more byte, the hit points, behind the map: 10 bytes against 9
            // for a party record, whose hit points are passed as 0.
            World.WMapManager.AddOrUpdate(serial, x, y, hp: isGuild ? p.ReadByte() : 0, map, isGuild, fromPacket: true);
        }

        // Has to follow the loop, so that the members just listed count as updated.
        World.WMapManager.RemoveUnupdatedWEntity();
    }
}
