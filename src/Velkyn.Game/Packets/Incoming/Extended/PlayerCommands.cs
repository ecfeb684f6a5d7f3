/*
 * Reads short commands that set single pieces of state: walk keys, abilities, speed, death and
 * stat locks. ExtendedStatus is the one with several forms; it chooses between marking a mobile
 * dead and calling SetStatLocks. Party and Damage hand their data to other classes.
 */
namespace Velkyn.Game.Packets.Incoming.Extended;

/// <summary>The extended commands that change the state of the player or of another mobile.</summary>
public static class PlayerCommands
{
    private const int FastWalkKeys = 5;
    private const int InactiveAbilityMask = 0x7F;
    private const byte DeadStatus = 0;
    private const byte LocksStatus = 2;
    private const byte MixedStatus = 5;
    private const byte NoLocks = 0xFF;

    public static void SetFastWalkKeys(Packet p)
    {
        for (int index = 0; index < FastWalkKeys; index++)
        {
            // Without a player the argument is not evaluated either, so the keys stay unread.
            World.Player?.Walker.FastWalkStack.SetValue(index, p.ReadUInt());
        }
    }

    public static void AddFastWalkKey(Packet p) => World.Player?.Walker.FastWalkStack.AddValue(p.ReadUInt());

    public static void Party(Packet p) => World.Party.ParsePacket(p);

    public static void ClearWeaponAbility(Packet p)
    {
        // Each ability is changed in place by reference, keeping its low seven bits: 0x85 becomes
        // 0x05. Without a player the span is empty.
        foreach (ref Ability ability in (World.Player?.Abilities).AsSpan())
        {
            ability &= (Ability)InactiveAbilityMask;
        }
    }

    public static void Damage(Packet p)
    {
        p.Skip(1);
        StatusHandlers.ShowDamage(p.ReadUInt(), p.ReadByte());
    }

    public static void SetSpeedMode(Packet p)
    {
        var mode = (CharacterSpeedType)p.ReadByte();
        // A number that is not a defined mode counts as Normal.
        World.Player?.SpeedMode = Enum.IsDefined(mode) ? mode : CharacterSpeedType.Normal;
    }

    public static void ExtendedStatus(Packet p)
    {
        byte type = p.ReadByte();
        uint serial = p.ReadUInt();
        byte first = p.ReadByte(), second = p.ReadByte();
        // A mixed status carries locks unless its second byte is 0xFF. With 0xFF it is a death
        // report if the animation fields are all zero; otherwise neither branch runs. Those fields
        // are read for that case alone.
        if (type == DeadStatus || (type == MixedStatus && second == NoLocks && HasNoAnimation(p)))
        {
            World.Mobiles.Get(serial)?.IsDead = first != 0;
        }
        else if (type == LocksStatus || (type == MixedStatus && second != NoLocks))
        {
            SetStatLocks(serial, second);
        }
    }

    private static bool HasNoAnimation(Packet p) => (p.ReadByte(), p.ReadUShort(), p.ReadUShort()) is (0, 0, 0);

    private static void SetStatLocks(uint serial, byte locks)
    {
        if (World.Player is { } player && player.Serial == serial)
        {
            // Three locks of two bits each share the byte, strength highest: 0x24 gives 2 for
            // strength, 1 for dexterity and 0 for intelligence.
            player.StrLock = (Tables.Lock)((locks >> 4) & 3);
            player.DexLock = (Tables.Lock)((locks >> 2) & 3);
            player.IntLock = (Tables.Lock)(locks & 3);
            StatusGumpBase.GetStatusGump()?.RequestUpdateContents();
        }
    }
}
