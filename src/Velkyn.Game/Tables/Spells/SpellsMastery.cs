/*
 * Holds the 45 built-in Mastery rows and reaches the current spells through SpellRegistry under
 * the Mastery key. Three lookups hang on the same school numbers: SpellbookIndices puts each
 * number from 1 to 45 in one of six book groups, GetSpellListByGroupName goes from a skill to
 * numbers, and GetMasteryGroupByID goes from a number to a label. Their numbers are written out as
 * literals, so moving or adding a row calls for a matching change in all three.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Mastery spells, by their number within the school.</summary>
public static partial class SpellsMastery
{
    public const string SpellBookName = nameof(SpellBookType.Mastery);

    /// <summary>
    /// Comes from the registry, whereas SpellbookIndices is a fixed list of 45 numbers, so a spell
    /// added at run time raises no group's size in the book.
    /// </summary>
    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Mastery);

    /// <summary>
    /// Takes the number within the school, which is 700 less than the full index of a built-in row.
    /// The results of GetSpellListByGroupName fit here: "bushido" gives 18, 16 and 17, which are
    /// Intuition (718), Anticipate Hit (716) and Warcry (717). GetMasteryGroupByID wants the same
    /// kind of number: 18 gives Passive, while 718 falls through to Provocation.
    /// </summary>
    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Mastery, index);

    /// <summary>
    /// Replacing a spell changes neither its book group nor its label, since both are found by
    /// number alone. Readers must cope with empty values, as the built-in rows have no power words
    /// from 715 on and an empty reagent list from 713 on. Rows 701 to 706 hold a list with the
    /// single entry None instead, so a test for an empty list does not catch them.
    /// </summary>
    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Mastery, id, newspell);

    // Name, full index, icon, small icon, power words, mana, minimum skill, tithing, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Inspire", 701, 2373, 2373, "Uus Por", 16, 90, 4, Beneficial, [None]),
        new("Invigorate", 702, 2374, 2374, "An Zu", 22, 90, 5, Beneficial, [None]),
        new("Resilience", 703, 2375, 2375, "Kal Mani Tym", 16, 90, 4, Beneficial, [None]),
        new("Perseverance", 704, 2376, 2376, "Uus Jux Sanct", 18, 90, 5, Beneficial, [None]),
        new("Tribulation", 705, 2377, 2377, "In Jux Hur Rel", 24, 90, 10, Harmful, [None]),
        new("Despair", 706, 2378, 2378, "Kal Des Mani Tym", 26, 90, 12, Harmful, [None]),
        new("Death Ray", 707, 39819, 39819, "In Grav Corp", 50, 90, 35, Harmful, [BlackPearl, Bloodmoss, SpidersSilk]),
        new("Ethereal Burst", 708, 39820, 39820, "Uus Ort Grav", 0, 90, 0, Beneficial, [Bloodmoss, Ginseng, MandrakeRoot]),
        new("Nether Blast", 709, 39821, 39821, "In Vas Xen Por", 40, 90, 0, Harmful, [DragonsBlood, DemonBone]),
        new("Mystic Weapon", 710, 39822, 39822, "Vas Ylem Wis", 40, 90, 0, Neutral, [FertileDirt, Bone]),
        new("Command Undead", 711, 39823, 39823, "In Corp Xen Por", 40, 90, 0, Neutral, [DaemonBlood, PigIron, BatWing]),
        new("Conduit", 712, 39824, 39824, "Uus Corp Grav", 40, 90, 0, Harmful, [NoxCrystal, BatWing, GraveDust]),
        new("Mana Shield", 713, 39825, 39825, "Faerkulggen", 40, 90, 0, Beneficial, []),
        new("Summon Reaper", 714, 39826, 39826, "Lartarisstree", 50, 90, 0, Neutral, []),
        new("Enchanted Summoning", 715, 39827, 39827, "", 0, 90, 0, Neutral, []),
        new("Anticipate Hit", 716, 39828, 39828, "", 10, 90, 0, Neutral, []),
        new("Warcry", 717, 39829, 39829, "", 40, 90, 0, Neutral, []),
        new("Intuition", 718, 39830, 39830, "", 0, 90, 0, Neutral, []),
        new("Rejuvenate", 719, 39831, 39831, "", 10, 90, 35, Neutral, []),
        new("Holy Fist", 720, 39832, 39832, "", 50, 90, 35, Neutral, []),
        new("Shadow", 721, 39833, 39833, "", 10, 90, 4, Neutral, []),
        new("White Tiger Form", 722, 39834, 39834, "", 10, 90, 0, Neutral, []),
        new("Flaming Shot", 723, 39835, 39835, "", 30, 90, 0, Neutral, []),
        new("Playing The Odds", 724, 39836, 39836, "", 25, 90, 0, Neutral, []),
        new("Thrust", 725, 39837, 39837, "", 30, 90, 20, Neutral, []),
        new("Pierce", 726, 39838, 39838, "", 20, 90, 0, Neutral, []),
        new("Stagger", 727, 39839, 39839, "", 20, 90, 0, Neutral, []),
        new("Toughness", 728, 39840, 39840, "", 20, 90, 20, Neutral, []),
        new("Onslaught", 729, 39841, 39841, "", 20, 90, 0, Neutral, []),
        new("Focused Eye", 730, 39842, 39842, "", 20, 90, 20, Neutral, []),
        new("Elemental Fury", 731, 39843, 39843, "", 20, 90, 0, Neutral, []),
        new("Called Shot", 732, 39844, 39844, "", 40, 90, 0, Neutral, []),
        new("Warrior's Gifts", 733, 39845, 39845, "", 50, 90, 0, Neutral, []),
        new("Shield Bash", 734, 39846, 39846, "", 50, 90, 0, Neutral, []),
        new("Bodyguard", 735, 39847, 39847, "", 40, 90, 0, Neutral, []),
        new("Heighten Senses", 736, 39848, 39848, "", 10, 90, 10, Neutral, []),
        new("Tolerance", 737, 39849, 39849, "", 20, 90, 0, Neutral, []),
        new("Injected Strike", 738, 39850, 39850, "", 30, 90, 0, Neutral, []),
        new("Potency", 739, 39851, 39851, "", 0, 90, 0, Neutral, []),
        new("Rampage", 740, 39852, 39852, "", 20, 90, 0, Neutral, []),
        new("Fists of Fury", 741, 39853, 39853, "", 20, 90, 0, Neutral, []),
        new("Knockout", 742, 39854, 39854, "", 0, 90, 0, Neutral, []),
        new("Whispering", 743, 39855, 39855, "", 40, 90, 0, Neutral, []),
        new("Combat Training", 744, 39856, 39856, "", 40, 90, 0, Neutral, []),
        new("Boarding", 745, 39857, 39857, "", 0, 90, 0, Neutral, []),
    ];
}
