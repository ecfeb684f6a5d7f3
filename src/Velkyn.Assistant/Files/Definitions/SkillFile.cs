/*
 * Takes the skills from the file, or from the client's loader when the file yields no root, and
 * rebuilds from them everything that looks skills up by name or index. Load reads first, then
 * refills the definitions, and only then passes them to the hotkeys and the script manager.
 * SetAllSkills changes the client's shared loader, so its effect reaches beyond the assistant.
 */
using System.Xml.Linq;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.IO.Resources.Characters;
using Velkyn.Utility.Logging;
using static Velkyn.Assistant.Files.XmlFileParser;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>Reads skills.xml into the client's skill list and the assistant's skill names.</summary>
public static class SkillFile
{
    public static void Load(string path, AssistantDefinitions definitions)
    {
        // The fallback if no root can be opened; unlike the other definition readers, this one
        // carries on, so that the skill names are still set up.
        IReadOnlyList<SkillEntry> skills = SkillsLoader.Instance.Skills;
        if (DefinitionFile.OpenRoot(path, "skills", "LoadSkillDef", "skills") is { } root)
        {
            skills = Read(root);
        }

        // The old skill hotkeys go before the tables are emptied, and Initialize comes after the
        // loop because it is handed the filled definitions.
        HotKeys.SkillHotKeys.CleanUP();
        definitions.UsableSkills.Clear();
        definitions.SkillMap.Clear();
        definitions.UsableSkills[AssistantDefinitions.LastSkill] = AssistantDefinitions.LastSkillName;
        Map(AssistantDefinitions.LastSkillName, AssistantDefinitions.LastSkill, definitions);
        foreach (SkillEntry skill in skills)
        {
            if (skill.HasAction)
            {
                definitions.UsableSkills[skill.Index] = skill.Name;
            }

            // Scripts name passive skills too, so the map holds every skill and only the hotkeys are limited.
            Map(skill.Name, skill.Index, definitions);
        }

        HotKeys.SkillHotKeys.Initialize(definitions);
        ScriptManager.UseSkillNames(definitions.SkillMap);
    }

    /// <summary>Replaces the client's skill lists, the sorted one as the skills windows sort it.</summary>
    public static void SetAllSkills(IEnumerable<SkillEntry> entries)
    {
        // The entries must not be drawn from loader.Skills itself, which is emptied before they
        // are added.
        SkillsLoader loader = SkillsLoader.Instance;
        loader.Skills.Clear();
        loader.Skills.AddRange(entries);
        loader.SortedSkills.Clear();
        loader.SortedSkills.AddRange(loader.Skills.OrderBy(skill => skill.Name, StringComparer.OrdinalIgnoreCase));
    }

    private static List<SkillEntry> Read(XElement root)
    {
        List<XElement> elements = [.. root.Descendants("skill")];
        List<SkillEntry> kept = [];
        foreach (XElement element in elements)
        {
            if (GetAttribute(element, "name", null) is { Length: > 0 } name)
            {
                // The index is the position among the kept entries, not in the file: with the
                // second of three unnamed, the third gets index 1. A skill without a passive
                // attribute counts as passive and so has no action.
                kept.Add(new SkillEntry(kept.Count, name, hasAction: !GetAttributeBool(element, "passive", true)));
            }
        }

        // The client's lists are replaced only if every element had a name and there was at least
        // one. Otherwise they stay as they are, though the kept entries are still returned for the
        // assistant's own tables.
        if (kept.Count == elements.Count && kept.Count > 0)
        {
            SetAllSkills(kept);
        }
        else
        {
            Log.Warn(
                $"Skills count isn't equal to readed skills in LoadSkills: {elements.Count} present vs {kept.Count} correctly readed");
        }

        return kept;
    }

    private static void Map(string name, int index, AssistantDefinitions definitions)
    {
        foreach (string key in AssistantDefinitions.KeysOf(name))
        {
            definitions.SkillMap[key] = index;
        }
    }
}
