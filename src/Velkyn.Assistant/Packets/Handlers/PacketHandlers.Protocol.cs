using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const string NotSeenName = "(Not Seen)";

    /// <summary>The shard's own extension: the features it forbids, and where guild and party members are.</summary>
    private static void RunVykProtocolExtention(Packet p, PacketHandlerEventArgs args)
    {
        switch (p.ReadByte())
        {
            case 0xFE:
                Engine.Instance.SetFeatures(p.ReadULong());
                break;
            case 0x02:
                ReadFactionMembers(p);
                break;
            case 0x01:
                ReadPartyPositions(p);
                break;
        }
    }

    private static void ReadFactionMembers(Packet p)
    {
        bool located = p.ReadByte() != 0;
        if (!located)
        {
            Faction.Clear();
        }

        for (uint serial = p.ReadUInt(); serial != 0; serial = p.ReadUInt())
        {
            VykMobile mobile = FindOrAddUnseen(serial);
            if (!located)
            {
                Faction.Add(serial);
            }
            else
            {
                if (!(CindervaneObjects.Settings.FriendsParty && Party.Contains(serial)))
                {
                    Faction.Add(serial);
                }

                PlaceMember(p, mobile);
                p.Skip(1);
            }

            NameIfUnseen(mobile);
        }
    }

    /// <summary>Positions of party members; the first serial that is not a member ends the list.</summary>
    private static void ReadPartyPositions(Packet p)
    {
        for (uint serial = p.ReadUInt(); serial != 0 && Party.Contains(serial); serial = p.ReadUInt())
        {
            VykMobile mobile = FindOrAddUnseen(serial);
            NameIfUnseen(mobile);
            PlaceMember(p, mobile);
        }
    }

    private static VykMobile FindOrAddUnseen(uint serial)
    {
        VykMobile mobile = FindOrAddMobile(serial, out bool added);
        if (added)
        {
            mobile.Visible = false;
        }

        return mobile;
    }

    private static void NameIfUnseen(VykMobile mobile)
    {
        if (mobile.Name.Length == 0)
        {
            mobile.Name = NotSeenName;
        }
    }

    /// <summary>Reads x, y and map; a member on another map is put at the origin, since where it is there means nothing here.</summary>
    private static void PlaceMember(Packet p, VykMobile mobile)
    {
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        byte map = p.ReadByte();
        mobile.Position = CindervaneObjects.Player is { } player && map == player.Map
            ? new Point3D(x, y, mobile.Position.Z)
            : new Point3D(0, 0, 0);
    }
}
