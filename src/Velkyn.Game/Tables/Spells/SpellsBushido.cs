/*
 * Supplies the built-in Bushido spells and forwards lookups and changes to SpellRegistry, which
 * owns the data. BuiltIn's order matters: the registry numbers the array from 1, and this must
 * match the full index modulo 100, as with Evasion, third in the array and 403.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Bushido spells, by their number within the school.</summary>
public static class SpellsBushido
{
    public const string SpellBookName = nameof(SpellBookType.Bushido);

    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Bushido);

    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Bushido, index);

    /// <summary>
    /// Takes the number within the school, such as 3, not 403; the registry also updates its word
    /// index and revision.
    /// </summary>
    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Bushido, id, newspell);

    // Name, full index, icon, power words, mana, minimum skill, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Honorable Execution", 401, 21536, "", 0, 25, Harmful, [None]),
        new("Confidence", 402, 21537, "", 10, 25, Beneficial, [None]),
        new("Evasion", 403, 21538, "", 10, 60, Beneficial, [None]),
        new("Counter Attack", 404, 21539, "", 5, 40, Harmful, [None]),
        new("Lightning Strike", 405, 21540, "", 10, 50, Harmful, [None]),
        new("Momentum Strike", 406, 21541, "", 10, 70, Harmful, [None]),
    ];
}
