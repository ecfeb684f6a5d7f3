using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private static void BuffDebuff(Packet p, PacketHandlerEventArgs args)
    {
        p.Skip(4);
        ushort icon = p.ReadUShort();
        ushort count = p.ReadUShort();
        // TODO(#21): keep the player's BuffsDebuffs records by BuffIcon, as the buff packet adds and removes them.
        _ = (icon, count, CindervaneObjects.Player);
    }
}
