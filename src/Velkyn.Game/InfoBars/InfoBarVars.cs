namespace Velkyn.Game.InfoBars;

/// <summary>The values that the info bar can show; the numbers are stored in infobar.xml.</summary>
public enum InfoBarVars
{
    HP,
    Mana,
    Stamina,
    Weight,
    Followers,
    Gold,
    Damage,
    Armor,
    Luck,
    FireResist,
    ColdResist,
    PoisonResist,
    EnergyResist,
    LowerReagentCost,
    SpellDamageInc,
    FasterCasting,
    FasterCastRecovery,
    HitChanceInc,
    DefenseChanceInc,
    LowerManaCost,
    DamageChanceInc,
    SwingSpeedInc,
    StatsCap,
    NameNotoriety,
    TithingPoints,
}
