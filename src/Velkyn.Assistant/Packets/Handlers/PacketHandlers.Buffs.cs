/*
 * Keeps the player's BuffsDebuffs list in step with the shard's buff packets. BuffDebuff reads the
 * icon and a count, then removes that icon's entries on 0 or, on 1, adds one built by ReadBuff;
 * other counts change nothing.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Writing;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const ushort BuffRemoved = 0;
    private const ushort BuffAdded = 1;

    /// <summary>The player's buffs, one entry to an icon.</summary>
    private static void BuffDebuff(Packet p, PacketHandlerEventArgs args)
    {
        p.Skip(4);
        var icon = (BuffIcon)p.ReadUShort();
        ushort count = p.ReadUShort();
        if (!Enum.IsDefined(icon) || CindervaneObjects.Player is not { } player)
        {
            return;
        }

        if (count == BuffRemoved)
        {
            player.BuffsDebuffs.RemoveAll(buff => buff.BuffIcon == icon);
        }
        else if (count == BuffAdded && !player.BuffsDebuffs.Exists(buff => buff.BuffIcon == icon))
        {
            // An add for an icon already listed is ignored, so the existing entry keeps its
            // Duration and Timestamp until a removal.
            player.BuffsDebuffs.Add(ReadBuff(p, icon));
        }
    }

    /// <summary>
    /// Must start right behind the count, where BuffDebuff stops reading: the duration lies 12
    /// bytes further on.
    /// </summary>
    private static BuffsDebuffs ReadBuff(Packet p, BuffIcon icon)
    {
        p.Skip(4 + 2 + 2 + 4);
        ushort duration = p.ReadUShort();
        p.Skip(2 + 1);
        int title = (int)p.ReadUInt();
        int description = (int)p.ReadUInt();
        return new BuffsDebuffs
        {
            IconNumber = (int)icon,
            BuffIcon = icon,
            ClilocMessage1 = ClilocLoader.Instance.GetString(title) ?? "",
            ClilocMessage2 = ClilocLoader.Instance.GetString(description) ?? "",
            Duration = duration,
            Timestamp = AssistantClock.Current.UtcNow,
        };
    }
}
