/*
 * Builds the player record at login and keeps stats, skills and deaths in the model up to date.
 * LoginConfirm must come first, since the player's handlers do nothing until it has set
 * CindervaneObjects.Player. MobileStatus can take an unknown mobile from the client's world, while
 * the smaller stat packets update only mobiles the model already has. Fields are read strictly in
 * packet order, so a read that is moved or left out shifts all that follow. Deaths are checked
 * later through a timer, with _RecentlyDead holding the mobiles still waiting.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Timers;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    /// <summary>
    /// The first byte of a skill packet: it tells a whole list from one skill, and whether each
    /// entry carries a cap.
    /// </summary>
    private const byte FullSkillList = 0x00;
    private const byte FullSkillListWithCaps = 0x02;
    private const byte OneSkillWithCap = 0xDF;
    private const byte OneSkill = 0xFF;
    private const ushort DefaultSkillCap = 100;
    /// <summary>
    /// Status types build on each other and are compared by order: each step up adds fields to
    /// those of the lower types.
    /// </summary>
    private const byte StatusWithStatCap = 3;
    private const byte StatusWithResistances = 4;
    private const byte StatusWithMaxWeight = 5;
    private const ushort PoisonStatus = 1;

    private static readonly TimeSpan DeathCheckDelay = TimeSpan.FromMilliseconds(150);

    /// <summary>The shard accepted the character: the world model starts afresh, with a new player record.</summary>
    private static void LoginConfirm(Packet p, PacketHandlerEventArgs args)
    {
        // The old world goes before the new player is made; cleared later, it would take the new
        // record with it.
        CindervaneObjects.ClearAll();
        ForgetConnection();
        UseNewStatus = false;
        // A party or faction of the last character must not count as friends of this one.
        Party.Clear();
        Faction.Clear();

        // The name comes from CindervaneObjects, as none is read from this packet; MobileStatus
        // fills it in later.
        var player = new PlayerData(p.ReadUInt()) { Name = CindervaneObjects.OrigPlayerName ?? "" };
        CindervaneObjects.Player = player;
        CindervaneObjects.AddMobile(player);
        p.Skip(4);
        player.Body = p.ReadUShort();
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        // The height is a signed 16-bit value here, not the single byte of the movement packets.
        short z = (short)p.ReadUShort();
        player.Position = new Point3D(x, y, z);
        player.Direction = (Direction)p.ReadByte();
        player.SetSeason(0);
    }

    private static void MobileStatus(Packet p, PacketHandlerEventArgs args)
    {
        if (FindOrTakeMobile(p.ReadUInt(), out _) is not { } mobile)
        {
            return;
        }

        mobile.Name = p.ReadASCII(NameLength);
        // Current hits come before the maximum here, the reverse of the stat updates below.
        mobile.Hits = p.ReadUShort();
        mobile.HitsMax = p.ReadUShort();
        // The right to rename is only ever granted here; a false value leaves an earlier grant
        // standing.
        if (p.ReadBool())
        {
            mobile.CanRename = true;
        }

        byte type = p.ReadByte();
        // Type 0 ends after the name and hits, and the longer part is read for the player alone.
        if (type != 0 && mobile is PlayerData player)
        {
            ReadPlayerStatus(p, player, type);
        }
    }

    private static void ReadPlayerStatus(Packet p, PlayerData player, byte type)
    {
        player.Female = p.ReadBool();
        player.Str = p.ReadUShort();
        player.Dex = p.ReadUShort();
        player.Int = p.ReadUShort();
        player.Stam = p.ReadUShort();
        player.StamMax = p.ReadUShort();
        player.Mana = p.ReadUShort();
        player.ManaMax = p.ReadUShort();
        player.Gold = p.ReadUInt();
        player.AR = p.ReadUShort();
        player.Weight = p.ReadUShort();
        // Type 1 or 2 stops here, so the stat cap and followers keep the values of an earlier
        // packet.
        if (type < StatusWithStatCap)
        {
            return;
        }

        // The highest step sits in the middle of the layout: type 5 has the maximum weight and one
        // unused byte before the stat cap, while type 3 or 4 goes straight on to the cap.
        if (type >= StatusWithMaxWeight)
        {
            player.MaxWeight = p.ReadUShort();
            p.Skip(1);
        }

        player.StatCap = p.ReadUShort();
        player.Followers = p.ReadByte();
        player.FollowersMax = p.ReadByte();
        if (type < StatusWithResistances)
        {
            return;
        }

        // The casts keep the sign of a lowered value: 0xFFF6 becomes -10.
        player.FireResistance = (short)p.ReadUShort();
        player.ColdResistance = (short)p.ReadUShort();
        player.PoisonResistance = (short)p.ReadUShort();
        player.EnergyResistance = (short)p.ReadUShort();
        player.Luck = (short)p.ReadUShort();
        player.DamageMin = p.ReadUShort();
        player.DamageMax = p.ReadUShort();
        player.Tithe = (int)p.ReadUInt();
    }

    private static void NewMobileStatus(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.FindMobile(p.ReadUInt()) is not { } mobile)
        {
            return;
        }

        // Set once such a packet names a known mobile, and reset by LoginConfirm for the next
        // character.
        UseNewStatus = true;
        p.Skip(2);
        ushort type = p.ReadUShort();
        byte flag = p.ReadByte();
        if (type == PoisonStatus)
        {
            mobile.Poisoned = flag != 0;
        }
    }

    private static void MobileStatInfo(Packet p, PacketHandlerEventArgs args)
    {
        // The right side of each tuple is read from left to right, so the first number becomes the
        // maximum and the second the current value.
        if (CindervaneObjects.FindMobile(p.ReadUInt()) is { } mobile)
        {
            (mobile.HitsMax, mobile.Hits) = (p.ReadUShort(), p.ReadUShort());
            (mobile.ManaMax, mobile.Mana) = (p.ReadUShort(), p.ReadUShort());
            (mobile.StamMax, mobile.Stam) = (p.ReadUShort(), p.ReadUShort());
        }
    }

    // The three single-stat packets carry the maximum before the current value, as the client reads them.
    private static void HitsUpdate(Packet p, PacketHandlerEventArgs args) =>
        ReadStat(p, static (mobile, maximum, current) => (mobile.HitsMax, mobile.Hits) = (maximum, current));

    private static void ManaUpdate(Packet p, PacketHandlerEventArgs args) =>
        ReadStat(p, static (mobile, maximum, current) => (mobile.ManaMax, mobile.Mana) = (maximum, current));

    private static void StamUpdate(Packet p, PacketHandlerEventArgs args) =>
        ReadStat(p, static (mobile, maximum, current) => (mobile.StamMax, mobile.Stam) = (maximum, current));

    private static void ReadStat(Packet p, Action<VykMobile, ushort, ushort> store)
    {
        if (CindervaneObjects.FindMobile(p.ReadUInt()) is { } mobile)
        {
            // C# evaluates arguments in order, which gives the callback the maximum first;
            // swapping them would swap the two stats.
            store(mobile, p.ReadUShort(), p.ReadUShort());
        }
    }

    private static void ServerSetWarMode(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is { } player)
        {
            player.Warmode = p.ReadBool();
        }
    }

    private static void Skills(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        byte type = p.ReadByte();
        switch (type)
        {
            case FullSkillList or FullSkillListWithCaps:
                ReadSkillList(p, player, withCaps: type == FullSkillListWithCaps);
                break;
            case OneSkillWithCap or OneSkill:
                ushort index = p.ReadUShort();
                // A single skill is numbered from 0, so Skill.Count itself is already out of
                // range.
                if (index < Skill.Count)
                {
                    ReadSkill(p, player.Skills[index], withCap: type == OneSkillWithCap);
                }

                break;
        }
    }

    /// <summary>Reads numbered entries up to a number of 0, which a list cut short also gives.</summary>
    private static void ReadSkillList(Packet p, PlayerData player, bool withCaps)
    {
        for (ushort number = p.ReadUShort(); number != 0; number = p.ReadUShort())
        {
            // List entries are numbered from 1, since 0 ends the list: number 1 is Skills[0], and
            // Skill.Count is the last valid one.
            if (number > Skill.Count)
            {
                // An unknown skill is stepped over by the size of what ReadSkill takes: value 2,
                // base 2 and lock 1, with 2 more for a cap. A change to ReadSkill must change
                // these numbers too.
                p.Skip(withCaps ? 7 : 5);
                continue;
            }

            Skill skill = player.Skills[number - 1];
            ReadSkill(p, skill, withCaps);
            // The first list is the starting point for gains, so its values must not show as a
            // change.
            if (!player.SkillsSent)
            {
                skill.Delta = 0;
            }
        }

        // Set only after the loop, so that every entry of the first list has its change cleared.
        player.SkillsSent = true;
    }

    private static void ReadSkill(Packet p, Skill skill, bool withCap)
    {
        skill.FixedValue = p.ReadUShort();
        skill.FixedBase = p.ReadUShort();
        skill.Lock = (LockType)p.ReadByte();
        skill.FixedCap = withCap ? p.ReadUShort() : DefaultSkillCap;
    }

    private static void DeathAnimation(Packet p, PacketHandlerEventArgs args)
    {
        // Add gives false for a mobile already waiting, so a repeated death packet starts no
        // second timer.
        if (CindervaneObjects.FindMobile(p.ReadUInt()) is { } mobile && _RecentlyDead.Add(mobile))
        {
            Timer.DelayedCallbackState(DeathCheckDelay, OnAfterMobileDeath, mobile).Start();
        }
    }

    private static void OnAfterMobileDeath(VykMobile mobile)
    {
        var settings = CindervaneObjects.Settings;
        // Tested after the delay and not when the packet comes, so that the mobile's body has time
        // to become a ghost's.
        if (mobile.IsGhost && ((mobile == CindervaneObjects.Player && settings.SnapOwnDeath) || settings.SnapOtherDeath))
        {
            CindervaneObjects.SnapShot(quiet: true);
        }

        // Done with or without a snapshot; a mobile left in the set would have its next death
        // ignored.
        _RecentlyDead.Remove(mobile);
    }

    private static void Damage(Packet p, PacketHandlerEventArgs args)
    {
    }

    private static void ResurrectionGump(Packet p, PacketHandlerEventArgs args)
    {
    }
}
