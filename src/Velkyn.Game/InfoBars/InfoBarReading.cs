/*
 * Turns one value of the player into a small reading that holds either words or one or two
 * numbers, together with a hue. Take picks the value and its form, and Reserve and Burden choose
 * the hue for values that have a maximum. Equality covers the stored fields, so two readings can
 * be compared before ToString builds any text.
 */
namespace Velkyn.Game.InfoBars;

/// <summary>A value of the player with the hue of its urgency; comparable, so that text is built only when it changes.</summary>
public readonly record struct InfoBarReading
{
    /// <summary>The hue of a value that gives no cause for worry.</summary>
    public const ushort CalmHue = 1153;

    /// <summary>
    /// Reserve moves through these as the share falls, Burden as it rises.
    /// </summary>
    private const ushort NoticeHue = 53;
    private const ushort WarningHue = 48;
    private const ushort CriticalHue = 33;

    /// <summary>
    /// Null marks a reading made of numbers; an empty string still counts as words and shows as
    /// nothing.
    /// </summary>
    private readonly string? _words;
    private readonly long _first;
    /// <summary>
    /// Null marks a single number, and _second then stays 0 and is not shown.
    /// </summary>
    private readonly string? _separator;
    private readonly long _second;

    private InfoBarReading(string words, ushort hue) => (_words, Hue) = (words, hue);

    private InfoBarReading(long first, string? separator = null, long second = 0, ushort hue = CalmHue) =>
        (_first, _separator, _second, Hue) = (first, separator, second, hue);

    public ushort Hue { get; }

    /// <summary>
    /// A variable without a case here gives empty text in the calm hue.
    /// </summary>
    public static InfoBarReading Take(InfoBarVars variable, PlayerMobile player) => variable switch
    {
        InfoBarVars.HP => Reserve(player.Hits, player.HitsMax),
        InfoBarVars.Mana => Reserve(player.Mana, player.ManaMax),
        InfoBarVars.Stamina => Reserve(player.Stamina, player.StaminaMax),
        InfoBarVars.Weight => Burden(player.Weight, player.WeightMax),
        InfoBarVars.Followers => new(player.Followers, "/", player.FollowersMax),
        InfoBarVars.Gold => new(player.Gold),
        InfoBarVars.Damage => new(player.DamageMin, "-", player.DamageMax),
        InfoBarVars.Armor => new(player.PhysicalResistance),
        InfoBarVars.Luck => new(player.Luck),
        InfoBarVars.FireResist => new(player.FireResistance),
        InfoBarVars.ColdResist => new(player.ColdResistance),
        InfoBarVars.PoisonResist => new(player.PoisonResistance),
        InfoBarVars.EnergyResist => new(player.EnergyResistance),
        InfoBarVars.LowerReagentCost => new(player.LowerReagentCost),
        InfoBarVars.SpellDamageInc => new(player.SpellDamageIncrease),
        InfoBarVars.FasterCasting => new(player.FasterCasting),
        InfoBarVars.FasterCastRecovery => new(player.FasterCastRecovery),
        InfoBarVars.HitChanceInc => new(player.HitChanceIncrease),
        InfoBarVars.DefenseChanceInc => new(player.DefenseChanceIncrease),
        InfoBarVars.LowerManaCost => new(player.LowerManaCost),
        InfoBarVars.DamageChanceInc => new(player.DamageIncrease),
        InfoBarVars.SwingSpeedInc => new(player.SwingSpeedIncrease),
        InfoBarVars.StatsCap => new(player.StatsCap),
        InfoBarVars.NameNotoriety => new(player.Name ?? "", Notoriety.GetHue(player.NotorietyFlag)),
        InfoBarVars.TithingPoints => new(player.TithingPoints),
        _ => new("", CalmHue),
    };

    /// <summary>
    /// A default reading has neither words nor separator, so it prints "0".
    /// </summary>
    public override string ToString() => _words ?? (_separator is null ? $"{_first}" : $"{_first}{_separator}{_second}");

    /// <summary>
    /// The cast keeps the fraction, and the first matching limit wins: 25 of 100 is critical, 50 a
    /// warning, 75 a notice and 76 calm. A maximum of 0 throws nothing: 0 of 0 is NaN, which fails
    /// each comparison and ends as calm.
    /// </summary>
    private static InfoBarReading Reserve(int now, int most) => new(now, "/", most, ((float)now / most) switch
    {
        <= 0.25f => CriticalHue,
        <= 0.5f => WarningHue,
        <= 0.75f => NoticeHue,
        _ => CalmHue,
    });

    /// <summary>
    /// Runs the other way from Reserve, so the highest limit comes first: of 400, a weight of 199
    /// is calm, 200 a notice, 300 a warning and 400 critical. With a maximum of 0, a positive
    /// weight divides to infinity and is critical.
    /// </summary>
    private static InfoBarReading Burden(int now, int most) => new(now, "/", most, ((float)now / most) switch
    {
        >= 1 => CriticalHue,
        >= 0.75f => WarningHue,
        >= 0.5f => NoticeHue,
        _ => CalmHue,
    });
}
