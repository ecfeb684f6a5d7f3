namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Unpacks several object records that came as one packet.</summary>
internal static class PacketListHandler
{
    private const byte ObjectRecord = 0xF3;

    // The shard may send one with every packet, so repeats are counted rather than written.
    private static readonly RepeatedWarning UnknownRecord = new("Unknown records in 0xF7");

    public static void Register(PacketHandlers table) => table.Add(0xF7, PacketList);

    private static void PacketList(Packet p)
    {
        if (World.Player is null)
        {
            return;
        }

        for (int left = p.ReadUShort(); left > 0 && p.Remaining() > 0; left--)
        {
            byte id = p.ReadByte();
            if (id != ObjectRecord)
            {
                UnknownRecord.Warn($"Unknown packet ID: [0x{id:X2}] in 0xF7");
                return;
            }

            ItemHandlers.UpdateItemEra9(p);
        }
    }
}
