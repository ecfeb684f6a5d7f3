using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Tables;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const int NarrowContextNumberBase = 3_000_000;
    private const byte FullStatsForm = 2;

    private static void ExtendedPacket(Packet p, PacketHandlerEventArgs args)
    {
        switch (p.ReadUShort())
        {
            case 0x04:
                CloseGumpType(p.ReadUInt());
                break;
            case 0x06:
                OnPartyMessage(p, args);
                break;
            case 0x08:
                ChangeMap(p.ReadByte());
                break;
            case 0x14:
                KeepContextMenu(p);
                break;
            case 0x19:
                ReadStatLocks(p);
                break;
        }
    }

    private static void CloseGumpType(uint typeId) => CindervaneObjects.Player?.OpenedGumps.Remove(typeId);

    /// <summary>A new map; the player record forgets the old map's items, and no window opened unseen there is still to come.</summary>
    private static void ChangeMap(byte map)
    {
        if (CindervaneObjects.Player is { } player)
        {
            player.Map = map;
            m_IgnoreGumps.Clear();
        }
    }

    /// <summary>Keeps the menu's entries on its object and marks that a menu has come, which a waiting script reads.</summary>
    private static void KeepContextMenu(Packet p)
    {
        PopupMenuData menu = PopupMenuData.Parse(p);
        if (CindervaneObjects.FindEntity(menu.Serial) is not { } entity)
        {
            return;
        }

        entity.ContextMenu.Clear();
        foreach (PopupMenuItem item in menu.Items)
        {
            entity.ContextMenu.Add(item.Index, (ushort)(item.Cliloc - NarrowContextNumberBase));
        }

        if (CindervaneObjects.Player is { } player)
        {
            player.HasMenu = true;
        }
    }

    /// <summary>The stat locks, two bits each: strength in bits 4-5, dexterity in 2-3, intelligence in 0-1.</summary>
    private static void ReadStatLocks(Packet p)
    {
        if (p.ReadByte() != FullStatsForm || CindervaneObjects.Player is not { } player || p.ReadUInt() != player.Serial)
        {
            return;
        }

        p.Skip(1);
        byte locks = p.ReadByte();
        player.StrLock = (LockType)((locks >> 4) & 3);
        player.DexLock = (LockType)((locks >> 2) & 3);
        player.IntLock = (LockType)(locks & 3);
    }
}
