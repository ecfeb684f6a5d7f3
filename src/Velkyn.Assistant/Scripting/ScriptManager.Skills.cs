using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class ScriptManager
{
    // The names a script may give each skill, in the order of the skill indexes.
    private static readonly string[][] SkillNames =
    [
        ["alchemy"],
        ["anatomy"],
        ["animallore", "animal lore"],
        ["itemidentification", "itemid", "item identification", "item id"],
        ["armslore", "arms lore"],
        ["parry", "parrying"],
        ["begging"],
        ["blacksmith", "blacksmithing"],
        ["fletching", "bowcraft"],
        ["peacemaking", "peace", "peacemake"],
        ["camping", "camp"],
        ["carpentry"],
        ["cartography"],
        ["cooking", "cook"],
        ["detectinghidden", "detect", "detecthidden", "detecting hidden", "detect hidden"],
        ["discordance", "discord", "enticement", "entice"],
        ["evaluatingintelligence", "evalint", "eval", "evaluating intelligence"],
        ["healing"],
        ["fishing"],
        ["forensicevaluation", "forensiceval", "forensics"],
        ["herding"],
        ["hiding"],
        ["provocation", "provo"],
        ["inscription", "scribe"],
        ["lockpicking"],
        ["magery", "mage"],
        ["magicresist", "resist", "resistingspells"],
        ["tactics"],
        ["snooping", "snoop"],
        ["musicianship", "music"],
        ["poisoning"],
        ["archery"],
        ["spiritspeak"],
        ["stealing"],
        ["tailoring"],
        ["taming", "animaltaming", "animal taming"],
        ["tasteidentification", "tasteid"],
        ["tinkering"],
        ["tracking"],
        ["veterinary", "vet"],
        ["swords", "swordsmanship"],
        ["macing", "macefighting", "mace fighting"],
        ["fencing"],
        ["wrestling"],
        ["lumberjacking"],
        ["mining"],
        ["meditation"],
        ["stealth"],
        ["removetrap"],
        ["necromancy", "necro"],
        ["focus"],
        ["chivalry"],
        ["bushido"],
        ["ninjitsu"],
        ["herboristery"],
    ];

    /// <summary>The skill names a script may use, in lower case, and each one's skill index; the skill definitions replace them.</summary>
    public static Dictionary<string, int> SkillMap { get; } = new(StringComparer.Ordinal);

    static ScriptManager() => RestoreSkillNames();

    /// <summary>The player's skill of a name in any letter case; an unknown name is a run-time error.</summary>
    public static Skill? GetSkill(string name)
    {
        if (SkillMap.TryGetValue(name.ToLowerInvariant(), out int index)
            && CindervaneObjects.Player is { } player && index >= 0 && index < player.Skills.Length)
        {
            return player.Skills[index];
        }

        RunTimeError.Report(null, "Unknown skill name: " + name);
        return null;
    }

    /// <summary>Takes the skill names of the skill definitions in place of those the language knows by itself.</summary>
    public static void UseSkillNames(IReadOnlyDictionary<string, int> names)
    {
        SkillMap.Clear();
        foreach ((string name, int index) in names)
        {
            SkillMap[name] = index;
        }
    }

    /// <summary>Goes back to the names the language knows before any skill definitions are read.</summary>
    internal static void RestoreSkillNames()
    {
        SkillMap.Clear();
        for (int index = 0; index < SkillNames.Length; index++)
        {
            foreach (string name in SkillNames[index])
            {
                SkillMap[name] = index;
            }
        }
    }
}
