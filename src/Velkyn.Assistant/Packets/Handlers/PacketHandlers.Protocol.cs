using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const string NotSeenName = "(Not Seen)";

    /// <summary>
    /// The most guild and faction members kept. A large guild has a few hundred; past this a shard's list is a flood,
    /// and every member kept may also keep a mobile the client never sees.
    /// </summary>
    public const int MaxFactionMembers = 1000;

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

    /// <summary>A list without places replaces the members; one with places adds to them and moves them.</summary>
    private static void ReadFactionMembers(Packet p)
    {
        bool located = p.ReadByte() != 0;
        if (located)
        {
            ReadFactionList(p, located);
        }
        else
        {
            ForgetMembersAfter(() => ReadFactionList(p, located), Faction);
        }
    }

    private static void ReadFactionList(Packet p, bool located)
    {
        if (!located)
        {
            Faction.Clear();
        }

        for (uint serial = p.ReadUInt(); serial != 0; serial = p.ReadUInt())
        {
            if (!located || !(CindervaneObjects.Settings.FriendsParty && Party.Contains(serial)))
            {
                AddFactionMember(serial);
            }

            VykMobile? mobile = FindOrAddUnseen(serial);
            if (located)
            {
                PlaceMember(p, mobile);
                p.Skip(1);
            }

            NameIfUnseen(mobile);
        }
    }

    /// <summary>A shard that names more members than <see cref="MaxFactionMembers"/> has the rest left out.</summary>
    private static void AddFactionMember(uint serial)
    {
        if (Faction.Count < MaxFactionMembers)
        {
            Faction.Add(serial);
        }
    }

    /// <summary>Positions of party members; the first serial that is not a member ends the list.</summary>
    private static void ReadPartyPositions(Packet p)
    {
        for (uint serial = p.ReadUInt(); serial != 0 && Party.Contains(serial); serial = p.ReadUInt())
        {
            VykMobile? mobile = FindOrAddUnseen(serial);
            NameIfUnseen(mobile);
            PlaceMember(p, mobile);
        }
    }

    /// <summary>
    /// The member's mobile: the model's, the client's, or a new unseen one while the party or the faction lists the
    /// serial. Both lists are bounded, so the members the client does not see cost no more than those lists allow.
    /// </summary>
    private static VykMobile? FindOrAddUnseen(uint serial)
    {
        if (FindOrTakeMobile(serial, out _) is { } known)
        {
            return known;
        }

        if (!IsMobileSerial(serial) || !(Party.Contains(serial) || Faction.Contains(serial)))
        {
            return null;
        }

        VykMobile mobile = FindOrAddMobile(serial, out _);
        mobile.Visible = false;
        return mobile;
    }

    /// <summary>
    /// Empties a list of members and then forgets the mobiles that only that list kept: those the client's world has not
    /// got, and that neither the party nor the faction names any more.
    /// </summary>
    private static void ForgetMembersAfter(Action change, IEnumerable<uint> members)
    {
        List<uint> former = [.. members];
        change();
        foreach (uint serial in former)
        {
            if (!Party.Contains(serial) && !Faction.Contains(serial) && CindervaneObjects.ClientMobile(serial) is null
                && CindervaneObjects.FindMobile(serial) is { } mobile && mobile != CindervaneObjects.Player)
            {
                mobile.Remove();
            }
        }
    }

    private static void NameIfUnseen(VykMobile? mobile)
    {
        if (mobile is { Name.Length: 0 })
        {
            mobile.Name = NotSeenName;
        }
    }

    /// <summary>Reads x, y and map; a member on another map is put at the origin, since where it is there means nothing here.</summary>
    private static void PlaceMember(Packet p, VykMobile? mobile)
    {
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        byte map = p.ReadByte();
        mobile?.Position = CindervaneObjects.Player is { } player && map == player.Map
            ? new Point3D(x, y, mobile.Position.Z)
            : new Point3D(0, 0, 0);
    }
}
