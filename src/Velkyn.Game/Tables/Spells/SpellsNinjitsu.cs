/*
 * Lists the eight built-in Ninjitsu moves, with full indices 501 to 508, and forwards access to
 * the current ones to SpellRegistry. All eight rows have empty power words and None as their
 * single reagent entry, so code that shows either must allow for that.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Ninjitsu spells, by their number within the school.</summary>
public static class SpellsNinjitsu
{
    public const string SpellBookName = nameof(SpellBookType.Ninjitsu);

    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Ninjitsu);

    /// <summary>
    /// Expects the number within the school: Mirror Image is 8, from 508 - 500, and its icon is
    /// 21279 + 8 = 21287.
    /// </summary>
    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Ninjitsu, index);

    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Ninjitsu, id, newspell);

    // Name, full index, icon, power words, mana, minimum skill, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Focus Attack", 501, 21280, "", 20, 60, Harmful, [None]),
        new("Death Strike", 502, 21281, "", 30, 85, Harmful, [None]),
        new("Animal Form", 503, 21282, "", 0, 10, Beneficial, [None]),
        new("Ki Attack", 504, 21283, "", 25, 80, Harmful, [None]),
        new("Surprise Attack", 505, 21284, "", 20, 30, Harmful, [None]),
        new("Backstab", 506, 21285, "", 30, 20, Harmful, [None]),
        new("Shadowjump", 507, 21286, "", 15, 50, Neutral, [None]),
        new("Mirror Image", 508, 21287, "", 10, 40, Neutral, [None]),
    ];
}
