/*
 * Lists the seventeen built-in Necromancy spells and forwards counting, reading and replacing to
 * SpellRegistry under the Necromancy key. BuiltIn is a plain factory: it makes a new array on each
 * call and neither reads nor changes the registry. The nth row has full index 100 + n and icon
 * 20479 + n, and both columns must stay in step when a row is added.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Necromancy spells, by their number within the school.</summary>
public static class SpellsNecromancy
{
    public const string SpellBookName = nameof(SpellBookType.Necromancy);

    /// <summary>
    /// Read it afresh when a limit is needed, since it follows the registry and not the seventeen
    /// rows written here.
    /// </summary>
    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Necromancy);

    /// <summary>
    /// Expects the number within the school: Exorcism is 17, with full index 117 and icon 20479 +
    /// 17 = 20496. Passing 117 would ask the registry for a different key.
    /// </summary>
    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Necromancy, index);

    /// <summary>
    /// The id is handed on unchecked, in the same place as the index of GetSpell, and so is the
    /// definition. BuiltIn goes on returning the starting row after a replacement.
    /// </summary>
    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Necromancy, id, newspell);

    // Name, full index, icon, power words, mana, minimum skill, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Animate Dead", 101, 20480, "Uus Corp", 23, 40, Neutral, [DaemonBlood, GraveDust]),
        new("Blood Oath", 102, 20481, "In Jux Mani Xen", 13, 20, Harmful, [DaemonBlood]),
        new("Corpse Skin", 103, 20482, "In Agle Corp Ylem", 11, 20, Harmful, [BatWing, GraveDust]),
        new("Curse Weapon", 104, 20483, "An Sanct Gra Char", 7, 0, Neutral, [PigIron]),
        new("Evil Omen", 105, 20484, "Pas Tym An Sanct", 11, 20, Harmful, [BatWing, NoxCrystal]),
        new("Horrific Beast", 106, 20485, "Rel Xen Vas Bal", 11, 40, Neutral, [BatWing, DaemonBlood]),
        new("Lich Form", 107, 20486, "Rel Xen Corp Ort", 25, 70, Neutral, [DaemonBlood, GraveDust, NoxCrystal]),
        new("Mind Rot", 108, 20487, "Wis An Ben", 17, 30, Harmful, [BatWing, DaemonBlood, PigIron]),
        new("Pain Spike", 109, 20488, "In Sar", 5, 20, Harmful, [GraveDust, PigIron]),
        new("Poison Strike", 110, 20489, "In Vas Nox", 17, 50, Harmful, [NoxCrystal]),
        new("Strangle", 111, 20490, "In Bal Nox", 29, 65, Harmful, [DaemonBlood, NoxCrystal]),
        new("Summon Familiar", 112, 20491, "Kal Xen Bal", 17, 30, Neutral, [BatWing, DaemonBlood, GraveDust]),
        new("Vampiric Embrace", 113, 20492, "Rel Xen An Sanct", 25, 99, Neutral, [BatWing, NoxCrystal, PigIron]),
        new("Vengeful Spirit", 114, 20493, "Kal Xen Bal Beh", 41, 80, Harmful, [BatWing, GraveDust, PigIron]),
        new("Wither", 115, 20494, "Kal Vas An Flam", 23, 60, Harmful, [GraveDust, NoxCrystal, PigIron]),
        new("Wraith Form", 116, 20495, "Rel Xen Um", 17, 20, Neutral, [NoxCrystal, PigIron]),
        new("Exorcism", 117, 20496, "Ort Corp Grav", 40, 80, Neutral, [NoxCrystal, GraveDust]),
    ];
}
