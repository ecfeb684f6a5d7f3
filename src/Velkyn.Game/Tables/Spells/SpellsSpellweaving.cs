/*
 * Lists the sixteen built-in Spellweaving spells and leaves the current ones to SpellRegistry,
 * which it addresses with the Spellweaving key. BuiltIn builds the rows anew on each call, and the
 * class keeps no copy of them. The nth row has full index 600 + n and icon 22999 + n.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Spellweaving spells, by their number within the school.</summary>
public static class SpellsSpellweaving
{
    public const string SpellBookName = nameof(SpellBookType.Spellweaving);

    /// <summary>
    /// Counts what the registry holds now, so it can differ from the sixteen rows of BuiltIn.
    /// </summary>
    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Spellweaving);

    /// <summary>
    /// Expects the number within the school: Word of Death is 14, with full index 614 and icon
    /// 22999 + 14 = 23013.
    /// </summary>
    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Spellweaving, index);

    /// <summary>
    /// Stores the definition under this school's key only, so the same id in another school is a
    /// separate entry.
    /// </summary>
    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Spellweaving, id, newspell);

    // Name, full index, icon, power words, mana, minimum skill, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Arcane Circle", 601, 23000, "Myrshalee", 20, 0, Neutral, [None]),
        new("Gift of Renewal", 602, 23001, "Olorisstra", 24, 0, Beneficial, [None]),
        new("Immolating Weapon", 603, 23002, "Thalshara", 32, 10, Neutral, [None]),
        new("Attune Weapon", 604, 23003, "Haeldril", 24, 0, Harmful, [None]),
        new("Thunderstorm", 605, 23004, "Erelonia", 32, 10, Harmful, [None]),
        new("Nature's Fury", 606, 23005, "Rauvvrae", 24, 0, Neutral, [None]),
        new("Summon Fey", 607, 23006, "Alalithra", 10, 38, Neutral, [None]),
        new("Summon Fiend", 608, 23007, "Nylisstra", 10, 38, Neutral, [None]),
        new("Reaper Form", 609, 23008, "Tarisstree", 34, 24, Neutral, [None]),
        new("Wildfire", 610, 23009, "Haelyn", 50, 66, Harmful, [None]),
        new("Essence of Wind", 611, 23010, "Anathrae", 40, 52, Harmful, [None]),
        new("Dryad Allure", 612, 23011, "Rathril", 40, 52, Neutral, [None]),
        new("Ethereal Voyage", 613, 23012, "Orlavdra", 32, 24, Neutral, [None]),
        new("Word of Death", 614, 23013, "Nyraxle", 50, 23, Harmful, [None]),
        new("Gift of Life", 615, 23014, "Illorae", 70, 38, Beneficial, [None]),
        new("Arcane Empowerment", 616, 23015, "Aslavdra", 50, 24, Beneficial, [None]),
    ];
}
