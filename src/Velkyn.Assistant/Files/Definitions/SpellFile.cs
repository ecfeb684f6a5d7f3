/*
 * Turns each spell element into a SpellFileEntry and spreads it over several tables that must
 * agree: the definitions' lookups, the client's spell definitions and the static Spell list. Load
 * empties the assistant's tables, then Read checks an element and Add registers it everywhere. The
 * client's definitions are not emptied but overwritten spell by spell. Hotkeys are set up last,
 * from the finished definitions.
 */
using System.Xml.Linq;
using Velkyn.Assistant.Automation;
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;
using static Velkyn.Assistant.Files.XmlFileParser;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>Reads spells.xml into the assistant's spell tables and over the client's own spell definitions.</summary>
public static class SpellFile
{
    /// <summary>
    /// Splits a spell number into school and place within it: 203 / 100 = 2 picks Chivalry, and 203
    /// % 100 = 3 is the index given to the client's table.
    /// </summary>
    private const int SpellsPerSchool = 100;
    private const int LastSpellweaving = 677;

    public static void Load(string path, AssistantDefinitions definitions)
    {
        if (DefinitionFile.OpenRoot(path, "spells", DefinitionFile.SpellReader, "spells") is not { } root)
        {
            return;
        }

        // Cleared only once a root is open, so a file that cannot be opened leaves the earlier
        // spells in place.
        definitions.SpellsById.Clear();
        definitions.SpellsByName.Clear();
        definitions.Schools.Clear();
        Spell.Clear();
        foreach (XElement element in root.Descendants("spell"))
        {
            if (Read(element) is { } spell)
            {
                Add(spell, definitions);
            }
        }

        HotKeys.SpellHotKeys.Initialize(definitions);
    }

    /// <summary>The school of a spell whose entry names none, by its number.</summary>
    public static string SchoolByNumber(uint id) => (id / SpellsPerSchool) switch
    {
        0 => "Magery",
        1 => "Necromancy",
        2 => "Chivalry",
        3 => "Undefined",
        4 => "Bushido",
        5 => "Ninjisu",
        6 => id > LastSpellweaving ? "Spellweaving" : "Mysticism",
        7 => "Bardic",
        _ => "Unknown",
    };

    private static SpellFileEntry? Read(XElement element)
    {
        uint id = GetAttributeUInt(element, "id", 0);
        string? name = GetAttribute(element, "name", null);
        // Zero, also the fallback for a missing id, fails here, as do numbers above int.MaxValue,
        // which the cast turns negative. Add can therefore cast the id to int without loss.
        if ((int)id < 1 || string.IsNullOrEmpty(name))
        {
            return null;
        }

        // Only the id and the name are required. A missing number becomes 0, missing words become
        // empty, and a missing classname is worked out from the id.
        return new SpellFileEntry(
            id, GetAttributeUInt(element, "circle", 0), name,
            GetAttribute(element, "classname", null) ?? SchoolByNumber(id),
            TargetOf(GetAttribute(element, "flag", null)), GetAttribute(element, "words", null) ?? string.Empty,
            ReagentsOf(GetAttribute(element, "reagents", null)),
            GetAttributeUInt(element, "mana", 0), GetAttributeUInt(element, "tithing", 0),
            GetAttributeUInt(element, "minskill", 0), GetAttributeUInt(element, "iconid", 0),
            GetAttributeUInt(element, "smalliconid", 0));
    }

    private static void Add(SpellFileEntry spell, AssistantDefinitions definitions)
    {
        // Find returns a default tuple when no school matches, and its Names is then null. That is
        // why the pattern tests Names, which a listed school always has.
        if (definitions.Schools.Find(school => school.School == spell.School) is not { Names: { } names })
        {
            names = [];
            definitions.Schools.Add((spell.School, names));
        }

        names.Add(spell.Name);
        SpellDefinition.FullIndexSetModifySpell(
            (int)spell.Id, (int)(spell.Id % SpellsPerSchool), (int)spell.IconId, (int)spell.SmallIconId,
            (int)spell.MinSkill, (int)spell.Mana, (int)spell.Tithing, spell.Name, spell.Words, spell.Target, spell.Reagents);
        // One entry is shared by all its keys: a name with blanks is stored twice, joined and as
        // spelled, both in lower case.
        foreach (string key in AssistantDefinitions.KeysOf(spell.Name))
        {
            definitions.SpellsByName[key] = spell;
        }

        definitions.SpellsById[spell.Id] = spell;
        Spell.Add(spell.Name, new Spell(spell.Target, (int)spell.Id, (int)spell.Circle, spell.Words, spell.Reagents));
    }

    /// <summary>
    /// Case and outer blanks do not matter, so " Harmful " matches; a missing or unknown flag gives
    /// Neutral.
    /// </summary>
    private static TargetType TargetOf(string? flag) => flag?.Trim().ToLower(Culture) switch
    {
        "harmful" => TargetType.Harmful,
        "beneficial" => TargetType.Beneficial,
        _ => TargetType.Neutral,
    };

    /// <summary>
    /// Reagents.None marks a part that is no number or no known graphic, and the filter then
    /// removes it, so one bad part does not cost the spell its other reagents.
    /// </summary>
    private static Reagents[] ReagentsOf(string? list) =>
    [
        .. (list ?? string.Empty).Split(',')
            .Select(part => TryParseNumber(part, out uint graphic) && ReagentGraphics.TryGetReagent(graphic, out Reagents r)
                ? r
                : Reagents.None)
            .Where(reagent => reagent != Reagents.None),
    ];
}
