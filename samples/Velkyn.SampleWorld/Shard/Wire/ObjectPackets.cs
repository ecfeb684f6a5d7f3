/*
 * Builds the packets that show, move, fill and remove mobiles and items on a client. MobileHead
 * and Contained hold the runs of fields that several packets share, so a change there alters each
 * of them. Where the layout depends on the client, the caller passes its version, and a wrong one
 * gives fields that the client misreads.
 */
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>The packets that describe mobiles and items, in the form that a client version expects.</summary>
public static class ObjectPackets
{
    private const ushort TopBit = 0x8000;
    private const ushort SecondBit = 0x4000;

    /// <summary>A mobile with all that it wears.</summary>
    public static ShardPacket Mobile(ShardMobile mobile, ClientVersion version)
    {
        ShardPacket packet = MobileHead(0x78, mobile);
        foreach (ShardItem item in mobile.Items)
        {
            // The hue is written for both; older clients also get the graphic's top bit set, so
            // 0x1515 goes out as 0x9515.
            packet.U32(item.Serial)
                .U16(version >= ClientVersion.CV_70331 ? item.Graphic : item.Graphic | TopBit)
                .U8((byte)item.Layer).U16(item.Hue);
        }

        // A serial of 0 in place of another item ends the list, which carries no count.
        return packet.U32(0);
    }

    /// <summary>A mobile's step, or a change of its looks, flags or notoriety.</summary>
    public static ShardPacket MobileUpdate(ShardMobile mobile) => MobileHead(0x77, mobile);

    /// <summary>Puts the player where the shard has it.</summary>
    public static ShardPacket PlayerPosition(ShardMobile player) => new ShardPacket(0x20)
        .U32(player.Serial).U16(player.Graphic).Zeros(1).U16(player.Hue).U8(player.Flags)
        .U16(player.X).U16(player.Y).Zeros(2).U8(player.Direction).U8(player.Z);

    /// <summary>
    /// The two forms differ in order as well as in flags: direction follows Z in the newer and
    /// precedes it in the older. A multi is marked by the type byte 2 or by the second bit of its
    /// graphic.
    /// </summary>
    public static ShardPacket OnGround(ShardItem item, ClientVersion version) => version >= ClientVersion.CV_7000
        ? new ShardPacket(0xF3)
            .U16(1).U8(item.IsMulti ? 2 : 0).U32(item.Serial).U16(item.Graphic).Zeros(1).U16(item.Amount).U16(item.Amount)
            .U16(item.X).U16(item.Y).U8(item.Z).U8(item.Direction).U16(item.Hue).U8(item.Flags)

        // The top bits of serial, X and Y announce the optional amount, direction, hue and flags.
        : new ShardPacket(0x1A)
            .U32(item.Serial | 0x80000000).U16(item.IsMulti ? item.Graphic | SecondBit : item.Graphic).U16(item.Amount)
            .U16(item.X | TopBit).U16(item.Y | TopBit | SecondBit).U8(item.Direction).U8(item.Z).U16(item.Hue).U8(item.Flags);

    public static ShardPacket Worn(ShardItem item, ShardMobile wearer) => new ShardPacket(0x2E)
        .U32(item.Serial).U16(item.Graphic).Zeros(1).U8((byte)item.Layer).U32(wearer.Serial).U16(item.Hue);

    public static ShardPacket InContainer(ShardItem item, ClientVersion version) =>
        Contained(new ShardPacket(0x25), item, version);

    /// <summary>
    /// The count is written before the items, so it must match the number that Contained then
    /// appends.
    /// </summary>
    public static ShardPacket Contents(ShardObject container, ClientVersion version) =>
        container.Items.Aggregate(
            new ShardPacket(0x3C).U16(container.Items.Count), (packet, item) => Contained(packet, item, version));

    public static ShardPacket Removal(ShardObject removed) => new ShardPacket(0x1D).U32(removed.Serial);

    private static ShardPacket MobileHead(byte id, ShardMobile mobile) => new ShardPacket(id)
        .U32(mobile.Serial).U16(mobile.Graphic).U16(mobile.X).U16(mobile.Y).U8(mobile.Z).U8(mobile.Direction)
        .U16(mobile.Hue).U8(mobile.Flags).U8(mobile.Notoriety);

    /// <summary>
    /// Clients from CV_6017 on get one more byte after the position; an item without a parent names
    /// container 0.
    /// </summary>
    private static ShardPacket Contained(ShardPacket packet, ShardItem item, ClientVersion version) => packet
        .U32(item.Serial).U16(item.Graphic).Zeros(1).U16(item.Amount).U16(item.X).U16(item.Y)
        .Zeros(version >= ClientVersion.CV_6017 ? 1 : 0).U32(item.Parent?.Serial ?? 0).U16(item.Hue);
}
