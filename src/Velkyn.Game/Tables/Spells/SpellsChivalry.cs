/*
 * Holds the ten built-in Chivalry rows and passes counts, lookups and replacements on to
 * SpellRegistry under the Chivalry key, keeping no state of its own. BuiltIn makes a new array on
 * each call, so altering a returned array does not change what the next call gives. The nth row
 * has full index 200 + n and icon 20735 + n: Holy Light is seventh, with 207 and 20742.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Chivalry spells, by their number within the school.</summary>
public static class SpellsChivalry
{
    public const string SpellBookName = nameof(SpellBookType.Chivalry);

    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Chivalry);

    /// <summary>
    /// Takes the number within the school, so Holy Light is 7 here and not its full index, 207.
    /// </summary>
    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Chivalry, index);

    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Chivalry, id, newspell);

    // Name, full index, icon, small icon, power words, mana, minimum skill, tithing, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Cleanse by Fire", 201, 20736, 20736, "Expor Flamus", 10, 5, 10, Beneficial, [None]),
        new("Close Wounds", 202, 20737, 20737, "Obsu Vulni", 10, 0, 10, Beneficial, [None]),
        new("Consecrate Weapon", 203, 20738, 20738, "Consecrus Arma", 10, 15, 10, Neutral, [None]),
        new("Dispel Evil", 204, 20739, 20739, "Dispiro Korrin", 10, 35, 10, Neutral, [None]),
        new("Divine Fury", 205, 20740, 20740, "Divinum Furis", 10, 25, 10, Neutral, [None]),
        new("Enemy of One", 206, 20741, 20741, "Forul Solum", 20, 45, 10, Neutral, [None]),
        new("Holy Light", 207, 20742, 20742, "Augus Luminos", 20, 55, 10, Harmful, [None]),
        new("Noble Sacrifice", 208, 20743, 20743, "Dium Prostra", 20, 65, 30, Beneficial, [None]),
        new("Remove Curse", 209, 20744, 20744, "Extermo Vomica", 20, 5, 10, Beneficial, [None]),
        new("Sacred Journey", 210, 20745, 20745, "Sanctum Viatas", 20, 5, 10, Neutral, [None]),
    ];
}
