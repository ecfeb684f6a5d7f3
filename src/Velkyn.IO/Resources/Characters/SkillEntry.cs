/*
 * Describes one skill: a fixed index, plus a name and a use-button flag that can change later.
 * SkillsLoader creates the entries and sets each index to the entry's position in its list.
 */
namespace Velkyn.IO.Resources.Characters;

/// <summary>One skill of the game's skill list.</summary>
public sealed class SkillEntry(int index, string name, bool hasAction)
{
    /// <summary>The standard skills by index, spelled as the professions file may name them.</summary>
    public enum HardCodedName
    {
        /// <summary>
        /// Values are implicit and count from 0, so Alchemy is 0, Magery 25 and Spellweaving 54.
        /// Inserting or moving a member shifts the index of all that follow.
        /// </summary>
        Alchemy,
        Anatomy,
        AnimalLore,
        ItemID,
        ArmsLore,
        Parrying,
        Begging,
        Blacksmith,
        Bowcraft,
        Peacemaking,
        Camping,
        Carpentry,
        Cartography,
        Cooking,
        DetectHidden,
        Enticement,
        EvaluateIntelligence,
        Healing,
        Fishing,
        ForensicEvaluation,
        Herding,
        Hiding,
        Provocation,
        Inscription,
        Lockpicking,
        Magery,
        ResistingSpells,
        Tactics,
        Snooping,
        Musicanship,
        Poisoning,
        Archery,
        SpiritSpeak,
        Stealing,
        Tailoring,
        AnimalTaming,
        TasteIdentification,
        Tinkering,
        Tracking,
        Veterinary,
        Swordsmanship,
        MaceFighting,
        Fencing,
        Wrestling,
        Lumberjacking,
        Mining,
        Meditation,
        Stealth,
        Disarm,
        Necromancy,
        Focus,
        Chivalry,
        Bushido,
        Ninjitsu,
        Spellweaving,
    }

    public int Index { get; } = index;

    /// <summary>
    /// SkillsLoader sorts by name once, at the end of loading, so a name changed afterwards does
    /// not move the entry in SortedSkills.
    /// </summary>
    public string Name { get; set; } = name;

    /// <summary>Whether the skill has a use button.</summary>
    public bool HasAction { get; set; } = hasAction;

    public override string ToString() => Name;
}
