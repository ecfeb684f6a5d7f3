/*
 * Builds the status packets. Brief and Full start with the same Head and then a layout byte: 0 for
 * just the name and hit points, 3 to 6 for a sheet that grows with the client's version. Vitals is
 * a separate packet with only current and maximum values.
 */
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>The packets that carry a mobile's name, vitals and character sheet.</summary>
public static class StatusPackets
{
    /// <summary>Name and hit points, which is all that a client learns of others.</summary>
    public static ShardPacket Brief(ShardMobile mobile) => Head(mobile).U8(0);

    /// <summary>The player's whole sheet, in the newest layout that the client knows.</summary>
    public static ShardPacket Full(ShardMobile player, ClientVersion version)
    {
        // The first arm that holds wins, so the newest version has to come first.
        int layout = version switch
        {
            >= ClientVersion.CV_7000 => 6,
            >= ClientVersion.CV_500A => 5,
            >= ClientVersion.CV_308Z => 4,
            _ => 3,
        };

        CharacterSheet sheet = player.Sheet;
        ShardPacket packet = Head(player).U8(layout).Bool(player.IsFemale)
            .U16(sheet.Strength).U16(sheet.Dexterity).U16(sheet.Intelligence)
            .U16(player.Stamina).U16(player.StaminaMax).U16(player.Mana).U16(player.ManaMax)
            .U32(sheet.Gold).U16(sheet.PhysicalResistance).U16(sheet.Weight);
        // These two fields sit in the middle of the sheet, so they can't move down to the other
        // version-dependent ones.
        if (layout >= 5)
        {
            packet.U16(sheet.WeightMax).U8(player.Race);
        }

        packet.U16(sheet.StatsCap).U8(sheet.Followers).U8(sheet.FollowersMax);
        if (layout >= 4)
        {
            Words(packet, sheet.ElementalResistances)
                .U16(sheet.Luck).U16(sheet.DamageMin).U16(sheet.DamageMax).U32(sheet.TithingPoints);
        }

        return layout >= 6 ? Words(packet, sheet.Modifiers) : packet;
    }

    /// <summary>Hit points, mana and stamina.</summary>
    public static ShardPacket Vitals(ShardMobile mobile) => new ShardPacket(0x2D)
        .U32(mobile.Serial).U16(mobile.HitsMax).U16(mobile.Hits)
        .U16(mobile.ManaMax).U16(mobile.Mana).U16(mobile.StaminaMax).U16(mobile.Stamina);

    /// <summary>
    /// The name takes exactly 30 bytes, cut or padded with zeros. Current hit points precede the
    /// maximum, unlike in Vitals.
    /// </summary>
    private static ShardPacket Head(ShardMobile mobile) => new ShardPacket(0x11)
        .U32(mobile.Serial).Ascii(mobile.Name, ShardPacket.NameLength)
        .U16(mobile.Hits).U16(mobile.HitsMax).Bool(mobile.IsRenamable);

    /// <summary>
    /// No count is written, so the array's length is part of the layout.
    /// </summary>
    private static ShardPacket Words(ShardPacket packet, int[] values) =>
        values.Aggregate(packet, (written, value) => written.U16(value));
}
