/*
 * Lists the sixteen built-in Mysticism spells and routes access to the current ones through
 * SpellRegistry under the Mysticism key. The class stores nothing itself, and BuiltIn returns new
 * definitions on each call, so a later replacement never shows up in its result. Full indices run
 * without a gap from 678 to 693, so the nth row has 677 + n and icon 23999 + n.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Mysticism spells, by their number within the school.</summary>
public static class SpellsMysticism
{
    public const string SpellBookName = nameof(SpellBookType.Mysticism);

    /// <summary>
    /// Reflects what the registry holds at the moment of the call, which need not be the sixteen
    /// rows of BuiltIn.
    /// </summary>
    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Mysticism);

    /// <summary>
    /// Expects the number within the school: Rising Colossus is 16, from 693 - 677, and its icon is
    /// 23999 + 16 = 24015. The offset here is 677 and not a round hundred, so a full index cannot
    /// be turned into a number by its last two digits.
    /// </summary>
    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Mysticism, index);

    /// <summary>
    /// Neighbouring built-in rows share a minimum skill in pairs (0, 8, 20, 33, 45, 58, 70, 83),
    /// but nothing here checks that a replacement keeps to it.
    /// </summary>
    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Mysticism, id, newspell);

    // Name, full index, icon, power words, mana, minimum skill, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Nether Bolt", 678, 24000, "In Corp Ylem", 4, 0, Harmful, [BlackPearl, SulfurousAsh]),
        new("Healing Stone", 679, 24001, "Kal In Mani", 4, 0, Neutral, [Bone, Garlic, Ginseng, SpidersSilk]),
        new("Purge Magic", 680, 24002, "An Ort Sanct", 6, 8, Beneficial, [FertileDirt, Garlic, MandrakeRoot, SulfurousAsh]),
        new("Enchant", 681, 24003, "In Ort Ylem", 6, 8, Neutral, [SpidersSilk, MandrakeRoot, SulfurousAsh]),
        new("Sleep", 682, 24004, "In Zu", 8, 20, Harmful, [Nightshade, SpidersSilk, BlackPearl]),
        new("Eagle Strike", 683, 24005, "Kal Por Xen", 9, 20, Harmful, [Bloodmoss, Bone, MandrakeRoot, SpidersSilk]),
        new("Animated Weapon", 684, 24006, "In Jux Por Ylem", 11, 33, Neutral, [Bone, BlackPearl, MandrakeRoot, Nightshade]),
        new("Stone Form", 685, 24007, "In Rel Ylem", 11, 33, Neutral, [Bloodmoss, FertileDirt, Garlic]),
        new("Spell Trigger", 686, 24008, "In Vas Ort Ex", 14, 45, Neutral, [DragonsBlood, Garlic, MandrakeRoot, SpidersSilk]),
        new("Mass Sleep", 687, 24009, "Vas Zu", 14, 45, Harmful, [Ginseng, Nightshade, SpidersSilk]),
        new("Cleansing Winds", 688, 24010, "In Vas Mani Hur", 20, 58, Beneficial, [DragonsBlood, Garlic, Ginseng, MandrakeRoot]),
        new("Bombard", 689, 24011, "Corp Por Ylem", 20, 58, Harmful, [Bloodmoss, DragonsBlood, Garlic, SulfurousAsh]),
        new("Spell Plague", 690, 24012, "Vas Rel Jux Ort", 40, 70, Harmful, [DemonBone, DragonsBlood, Nightshade, SulfurousAsh]),
        new("Hail Storm", 691, 24013, "Kal Des Ylem", 50, 70, Harmful, [DragonsBlood, BlackPearl, Bloodmoss, MandrakeRoot]),
        new("Nether Cyclone", 692, 24014, "Grav Hur", 50, 83, Harmful, [MandrakeRoot, Nightshade, SulfurousAsh, Bloodmoss]),
        new("Rising Colossus", 693, 24015, "Kal Vas Xen Corp Ylem", 50, 83, Neutral,
            [DemonBone, DragonsBlood, FertileDirt, Nightshade]),
    ];
}
