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
    public static Dictionary<string, int> SkillMap { get; } = MapSkillNames();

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

    private static Dictionary<string, int> MapSkillNames()
    {
        Dictionary<string, int> map = new(StringComparer.Ordinal);
        for (int index = 0; index < SkillNames.Length; index++)
        {
            foreach (string name in SkillNames[index])
            {
                map[name] = index;
            }
        }

        return map;
    }
}
