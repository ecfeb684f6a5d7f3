/*
 * Holds the table of skills and writes it as an indexed file in which a skill's position in the
 * list is its number. Write walks the list once, turns each entry into a small binary record and
 * saves the records with their index.
 */
using System.Text;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Tables;

/// <summary>Writes the list of skills.</summary>
public sealed class SkillFiles : IFileSet
{
    /// <summary>The skills by number; one with an action gets a button that uses it.</summary>
    public static readonly IReadOnlyList<(string Name, bool HasAction)> Skills =
    [
        ("Alchemy", false), ("Anatomy", true), ("Animal Lore", true), ("Appraisal", true), ("Arms Lore", true),
        ("Parrying", false), ("Begging", true), ("Blacksmith", false), ("Bowcraft", false), ("Peacemaking", true),
        ("Camping", false), ("Carpentry", false), ("Cartography", true), ("Cooking", false), ("Detect Hidden", true),
        ("Enticement", true), ("Evaluate Intelligence", true), ("Healing", false), ("Fishing", false), ("Forensics", true),
        ("Herding", false), ("Hiding", true), ("Provocation", true), ("Inscription", true), ("Lockpicking", false),
        ("Magery", false), ("Resisting Spells", false), ("Tactics", false), ("Snooping", false), ("Musicianship", false),
        ("Poisoning", true), ("Archery", false), ("Spirit Speak", true), ("Stealing", true), ("Tailoring", false),
        ("Animal Taming", true), ("Tasting", true), ("Tinkering", false), ("Tracking", true), ("Veterinary", false),
        ("Swordsmanship", false), ("Mace Fighting", false), ("Fencing", false), ("Wrestling", false), ("Lumberjacking", false),
        ("Mining", false), ("Meditation", true), ("Stealth", true), ("Disarm", true), ("Necromancy", false),
        ("Focus", false), ("Chivalry", false), ("Bushido", false), ("Ninjitsu", false), ("Spellweaving", false),
        ("Mysticism", false), ("Enchanting", true), ("Throwing", false),
    ];

    /// <summary>
    /// Alchemy is entry 0, Anatomy 1 and Throwing 57. Inserting or removing a skill shifts the
    /// number of those after it, so a new one belongs at the end unless the renumbering is wanted.
    /// </summary>
    public void Write(string directory)
    {
        var file = new IndexedFile();
        foreach ((int number, (string name, bool hasAction)) in Skills.Index())
        {
            // The record is a flag byte, the name in UTF-8 and a closing zero. Anatomy gives 1,
            // seven letters and 0, nine bytes in all.
            file.Add(number, [hasAction ? (byte)1 : (byte)0, .. Encoding.UTF8.GetBytes(name), 0]);
        }

        file.Save(directory, "skills.mul", "Skills.idx");
    }
}
