using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Packets.Outgoing;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    /// <summary>The "spells." actions, one for each spell of each school of the spell definitions.</summary>
    public static class SpellHotKeys
    {
        /// <summary>Registers "spells.school.spell", lower case without blanks, for every spell the definitions hold.</summary>
        public static void Initialize(AssistantDefinitions definitions)
        {
            foreach ((string school, List<string> names) in definitions.Schools)
            {
                foreach (string spell in names)
                {
                    string action = (SpellPrefix + school + "." + spell).ToLower(XmlFileParser.Culture).Replace(" ", string.Empty, StringComparison.Ordinal);
                    string own = spell;

                    // An on-screen button runs the action without a parameter; it means the action's own spell.
                    AddHotKeyFunc(action, param => SpellHKFunc(string.IsNullOrEmpty(param) ? own : param));
                }
            }
        }

        /// <summary>Casts the spell of that name; false when no spell has it, so that its key is not swallowed for nothing.</summary>
        public static bool SpellHKFunc(string input)
        {
            if (Spell.GetByName(input) is not { } spell)
            {
                return false;
            }

            spell.OnCast(new CastSpellFromMacro((ushort)spell.Number));
            return true;
        }
    }
}
