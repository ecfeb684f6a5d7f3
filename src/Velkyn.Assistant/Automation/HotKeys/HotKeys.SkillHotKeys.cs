using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Characters;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    private const string SkillPrefix = "skills.";

    private static readonly List<string> _RegisteredSkills = [];

    /// <summary>The "skills." actions, one for each name of each skill that can be used, and the one for the last skill.</summary>
    public static class SkillHotKeys
    {
        /// <summary>Registers "skills.last" and an action under every name of every usable skill.</summary>
        public static void Initialize(AssistantDefinitions definitions)
        {
            Register(SkillPrefix + "last", static _ => UseLastSkill());
            foreach ((int index, string name) in definitions.UsableSkills)
            {
                if (index < 0)
                {
                    continue;
                }

                foreach (string key in AssistantDefinitions.KeysOf(name))
                {
                    Register(SkillPrefix + key, _ => UseSkillAt(index, key));
                }
            }
        }

        /// <summary>Removes every skill action registered before.</summary>
        public static void CleanUP()
        {
            foreach (string name in _RegisteredSkills)
            {
                RemoveHotKeyFunc(name);
            }

            _RegisteredSkills.Clear();
        }

        private static void Register(string name, Func<string?, bool> action)
        {
            AddHotKeyFunc(name, action);
            _RegisteredSkills.Add(name);
        }

        private static bool UseLastSkill()
        {
            int last = CindervaneObjects.Player?.LastSkill ?? -1;
            IReadOnlyList<SkillEntry> skills = SkillsLoader.Instance.Skills;
            if (last >= 0 && last < skills.Count && skills[last].HasAction)
            {
                UseSkillAt(last, skills[last].Name.ToLower(XmlFileParser.Culture));
            }

            return true;
        }

        /// <summary>Uses the skill; a recording gets the name the action was known by.</summary>
        private static bool UseSkillAt(int index, string recordedName)
        {
            Engine.Instance.SendForPlayer(new UseSkill(index));
            if (ScriptManager.Recording)
            {
                ScriptManager.AddToScript("useskill " + ScriptManager.QuoteArgument(recordedName));
            }

            return true;
        }
    }
}
