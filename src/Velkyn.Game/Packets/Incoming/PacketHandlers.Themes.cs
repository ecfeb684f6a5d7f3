namespace Velkyn.Game.Packets.Incoming;

public sealed partial class PacketHandlers
{
    private static void RegisterThemes(PacketHandlers table)
    {
        IgnoredPackets.Register(table);

        // TODO(#8): register entering the world, mobile status, world objects, walking, text, effects, extended commands, property lists

        // TODO(#9): register containers and the held item

        // TODO(#9): register trade and shops

        // TODO(#9): register paperdoll, profile, skills and the chat system

        // TODO(#10): register combat, death and animation

        // TODO(#10): register buffs, the client special and the packet list

        // TODO(#11): register server menus and dialogs

        // TODO(#11): register books, bulletin boards and maps

        // TODO(#11): register server windows

        // TODO(#13): register custom houses
    }
}
