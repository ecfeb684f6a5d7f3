/*
 * Builds the packets that tell a client about combat, death and buffs. Each method chains fields
 * onto a new ShardPacket, so the order and width of the calls are the wire format itself, and
 * moving or dropping one shifts what follows. Nothing here sends a packet or keeps state; the
 * caller gets the builder back.
 */
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>The packets of a fight, of dying and of buffs.</summary>
public static class CombatPackets
{
    /// <summary>A string that consists of its one argument.</summary>
    private const int AnyText = 1042971;

    public static ShardPacket WarMode(bool isOn) => new ShardPacket(0x72).Bool(isOn).U8(0).U8(0x32).U8(0);

    /// <summary>
    /// No target is written as serial 0.
    /// </summary>
    public static ShardPacket AttackTarget(ShardMobile? target) => new ShardPacket(0xAA).U32(target?.Serial ?? 0);

    public static ShardPacket Swing(ShardMobile attacker, ShardMobile defender) =>
        new ShardPacket(0x2F).U8(0).U32(attacker.Serial).U32(defender.Serial);

    public static ShardPacket Animation(ShardMobile mobile, int action, int frames) =>
        new ShardPacket(0x6E).U32(mobile.Serial).U16(action).U16(frames).U16(1).Bool(false).Bool(false).U8(0);

    public static ShardPacket Damage(ShardMobile victim, int amount) =>
        ShardPacket.Extended(0x22).U8(1).U32(victim.Serial).U8(amount);

    /// <summary>
    /// The maximum goes before the current value here, the reverse of the status packet's head in
    /// StatusPackets.
    /// </summary>
    public static ShardPacket Hits(ShardMobile mobile) =>
        new ShardPacket(0xA1).U32(mobile.Serial).U16(mobile.HitsMax).U16(mobile.Hits);

    public static ShardPacket Poisoned(ShardMobile mobile, bool isPoisoned) =>
        new ShardPacket(0x17).U32(mobile.Serial).U16(1).U16(1).Bool(isPoisoned);

    public static ShardPacket Death(ShardMobile mobile, ShardItem corpse) =>
        new ShardPacket(0xAF).U32(mobile.Serial).U32(corpse.Serial).U32(0);

    public static ShardPacket DeathScreen() => new ShardPacket(0x2C).U8(0);

    /// <summary>A buff of 0 seconds lasts until it is ended.</summary>
    public static ShardPacket Buff(ShardMobile player, int icon, int seconds, string title, string description) =>
        new ShardPacket(0xDF).U32(player.Serial).U16(icon).U16(1)
            .Zeros(4).U16(icon).U16(1).Zeros(4).U16(seconds).Zeros(3).U32(AnyText).U32(AnyText).U32(0)
            .Zeros(2).UnicodeReversed(title).Zeros(2).Zeros(2).UnicodeReversed(description).Zeros(2).Zeros(4);

    /// <summary>
    /// Repeats the head that Buff writes, id, serial and icon, but with 0 where Buff has 1, and no
    /// times or texts follow.
    /// </summary>
    public static ShardPacket BuffEnd(ShardMobile player, int icon) =>
        new ShardPacket(0xDF).U32(player.Serial).U16(icon).U16(0).Zeros(4);
}
