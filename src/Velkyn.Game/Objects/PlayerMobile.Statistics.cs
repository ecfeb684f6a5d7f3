/*
 * Holds the player's numbers as plain values: no setter checks, clamps or announces a change, so
 * code that shows them has to read them again, and a value and its maximum are set independently.
 */
namespace Velkyn.Game.Objects;

// As the shard's status packet gives them.
public sealed partial class PlayerMobile
{
    public ushort Strength { get; set; }
    public ushort Intelligence { get; set; }
    public ushort Dexterity { get; set; }
    public ushort Weight { get; set; }
    public ushort WeightMax { get; set; }
    public ushort Luck { get; set; }

    public Lock StrLock { get; set; }
    public Lock DexLock { get; set; }
    public Lock IntLock { get; set; }

    /// <summary>
    /// Needs 32 bits, as a ushort would end at 65,535.
    /// </summary>
    public uint Gold { get; set; }
    public uint TithingPoints { get; set; }

    public byte Followers { get; set; }
    public byte FollowersMax { get; set; }

    /// <summary>
    /// Signed, unlike the ushort attributes above, so a resistance below zero is kept as it is.
    /// </summary>
    public short PhysicalResistance { get; set; }
    public short FireResistance { get; set; }
    public short ColdResistance { get; set; }
    public short PoisonResistance { get; set; }
    public short EnergyResistance { get; set; }

    /// <summary>
    /// Stored beside the resistances but not applied to them here.
    /// </summary>
    public short MaxPhysicResistence { get; set; }
    public short MaxFireResistence { get; set; }
    public short MaxColdResistence { get; set; }
    public short MaxPoisonResistence { get; set; }
    public short MaxEnergyResistence { get; set; }

    public short StatsCap { get; set; }
    /// <summary>
    /// Nothing here keeps DamageMin at or below DamageMax.
    /// </summary>
    public short DamageMin { get; set; }
    public short DamageMax { get; set; }
    public short DamageIncrease { get; set; }
    public short HitChanceIncrease { get; set; }
    public short SwingSpeedIncrease { get; set; }
    public short DefenseChanceIncrease { get; set; }
    public short MaxDefenseChanceIncrease { get; set; }

    public short SpellDamageIncrease { get; set; }
    public short FasterCasting { get; set; }
    public short FasterCastRecovery { get; set; }
    public short LowerManaCost { get; set; }
    public short LowerReagentCost { get; set; }
}
