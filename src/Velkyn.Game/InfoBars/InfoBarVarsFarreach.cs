namespace Velkyn.Game.InfoBars;

/// <summary>
/// What the numbers of <see cref="InfoBarVars"/> mean on the Farreach shard, which sends other things in some fields.
/// </summary>
public enum InfoBarVarsFarreach
{
    HP,
    Mana,
    Stamina,
    Weight,
    Followers,
    Gold,
    Damage,
    Armor,
    FoodSatisfaction,
    MurderTimer,
    CriminalTimer,
    PvpCooldown,
    BandageTimer,
    LowerReagentCost,
    SpellDamageInc,
    FasterCasting,
    FasterCastRecovery,
    HitChanceInc,
    DefenseChanceInc,
    LowerManaCost,
    DamageChanceInc,
    SwingSpeedInc,
    MurderCount,
    NameNotoriety,
    TithingPoints,
}
