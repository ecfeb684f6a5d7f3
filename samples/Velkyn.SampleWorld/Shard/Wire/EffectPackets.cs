/*
 * Builds the packets for sounds and for visual effects in the world. Missile, Lightning and Glow
 * pass a type to Effect, which writes the part they share; Missile and Glow then append trailing
 * bytes of their own, so the shared part must come first.
 */
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>Sounds and graphic effects.</summary>
public static class EffectPackets
{
    private const byte Moving = 0;
    private const byte Bolt = 1;
    private const byte OnObject = 3;

    public static ShardPacket Sound(ushort sound, ShardObject source) =>
        new ShardPacket(0x54).U8(1).U16(sound).U16(0).U16(source.X).U16(source.Y).U16(source.Z);

    /// <summary>Something that flies to its target and explodes there.</summary>
    public static ShardPacket Missile(ushort graphic, ShardObject source, ShardObject target) =>
        Effect(Moving, graphic, source, target).U8(5).U8(0).Zeros(2).Bool(false).Bool(true);

    /// <summary>
    /// Source and target are the same object, so both serials and both positions agree; no trailing
    /// fields are added.
    /// </summary>
    public static ShardPacket Lightning(ShardObject target) => Effect(Bolt, 0, target, target);

    /// <summary>An animation that stays with an object for a moment.</summary>
    public static ShardPacket Glow(ushort graphic, ShardObject target) =>
        Effect(OnObject, graphic, target, target).U8(5).U8(25).Zeros(2).Bool(true);

    private static ShardPacket Effect(byte type, ushort graphic, ShardObject source, ShardObject target) => new ShardPacket(0x70)
        .U8(type).U32(source.Serial).U32(target.Serial).U16(graphic)
        .U16(source.X).U16(source.Y).U8(source.Z).U16(target.X).U16(target.Y).U8(target.Z);
}
