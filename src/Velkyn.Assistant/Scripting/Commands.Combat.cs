/*
 * Turns the script commands for fighting, skills, spells, virtues and name display into requests
 * to the shard. Handlers check the words and serials they are given, look names up in the skill,
 * spell or virtue tables, and send a packet only when the lookup succeeds. Casting also works with
 * the targeting queue, so the order of clearing, casting and queueing matters there. Nothing here
 * waits for the shard's answer.
 */
using System.Globalization;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Packets.Outgoing;
using Velkyn.IO.Resources.Characters;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    /// <summary>
    /// Maps each accepted name to the byte that goes out in the virtue request, ignoring case. A
    /// name missing here gets the usage text, so a new virtue needs only an entry.
    /// </summary>
    private static readonly Dictionary<string, byte> _Virtues = new(StringComparer.OrdinalIgnoreCase)
    {
        ["honor"] = 1,
        ["sacrifice"] = 2,
        ["valor"] = 3,
    };

    private static bool Attack(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        uint serial = args[0].AsSerial();
        // Three outcomes: a serial that is not positive is reported, a mobile's is attacked, and a
        // positive one that belongs to no mobile is passed over without a message.
        if (!IsPositive(serial))
        {
            ScriptManager.Error(quiet, "attack - invalid serial");
        }
        else if (IsMobileSerial(serial))
        {
            Engine.Instance.SendToServer(new AttackReq(serial));
        }

        return true;
    }

    private static bool WarMode(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length > 1)
        {
            return Usage(command, quiet);
        }

        string word = args.Length == 0 ? string.Empty : args[0].AsString();
        bool war;
        if (args.Length == 0)
        {
            // Without an argument the command toggles: a player in war mode gives false, while one
            // at peace, or no player at all, gives true.
            war = CindervaneObjects.Player is not { Warmode: true };
        }
        else if (IsWord(word, "on") || IsWord(word, "true"))
        {
            war = true;
        }
        else if (IsWord(word, "off") || IsWord(word, "false"))
        {
            war = false;
        }
        else
        {
            return Usage(command, quiet);
        }

        Engine.Instance.SendToServer(new SetWarMode(war));
        return true;
    }

    private static bool UseSkill(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        string name = args[0].AsString();
        // "last" is caught before the table lookup, so it is never searched for as a skill name.
        if (IsWord(name, "last"))
        {
            UseLastSkill();
            return true;
        }

        IReadOnlyList<SkillEntry> table = SkillsLoader.Instance.Skills;
        // The index is checked against the client's skill table before the next branch reads that
        // table with it. With 50 entries, index 49 is the last accepted and 50 is reported as
        // unknown.
        if (ScriptManager.GetSkill(name) is not { } skill || skill.Index >= table.Count)
        {
            RunTimeError.Report(null, "Unknown skill name: " + name);
        }
        else if (!table[skill.Index].HasAction)
        {
            // The skill exists but has no action to start, so asking the shard for it is refused
            // here.
            RunTimeError.Report(null, "Non usable skill: " + name);
        }
        else
        {
            Engine.Instance.SendToServer(new UseSkill(skill.Index));
        }

        return true;
    }

    /// <summary>Uses the skill used last; before any, the shard would be asked for skill -1, so nothing is sent.</summary>
    private static void UseLastSkill()
    {
        // Skill 0 counts as a used skill; only a negative LastSkill, or having no player, ends in
        // the error.
        if (CindervaneObjects.Player is not { LastSkill: >= 0 and var last })
        {
            RunTimeError.Report(null, "No skill has been used yet");
            return;
        }

        Engine.Instance.SendToServer(new UseSkill(last));
    }

    private static bool Cast(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        string name = args[0].AsString();
        // NumberStyles.None accepts bare digits only. "29" is looked up by number, while "-29", "
        // 29" or a value too large for an int is looked up as a name.
        Spell? spell = int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? Spell.Get(number) : Spell.GetByName(name);
        if (spell is null)
        {
            return Report(quiet, command, "spell name or number not valid");
        }

        uint serial = 0;
        if (args.Length > 1)
        {
            serial = args[1].AsSerial();
            // Older queued targets are dropped before the cast, and only when a target was given.
            // Clearing later would also remove the answer queued for this spell.
            if (force)
            {
                Targeting.ClearQueue();
            }

            if (!IsPositive(serial))
            {
                // A bad serial is reported but does not stop the cast: the spell goes out and its
                // cursor is left unanswered by this command.
                ScriptManager.Error(quiet, command, "invalid serial or alias");
            }
        }

        spell.OnCast(new CastSpellFromMacro((ushort)spell.Number));

        // Queued after the cast, the answer waits for the spell's own cursor and leaves one already up alone.
        if (IsPositive(serial))
        {
            Targeting.TargetNextCursor(serial);
        }

        return true;
    }

    private static bool Virtue(string command, Argument[] args, bool quiet, bool force)
    {
        // A missing argument and an unknown name both end in the usage text; the length test comes
        // first so that args[0] is never read from an empty array.
        if (args.Length == 0 || !_Virtues.TryGetValue(args[0].AsString(), out byte virtue))
        {
            return Usage(command, quiet);
        }

        Engine.Instance.SendToServer(new PInvokeVirtueRequest(virtue));
        return true;
    }

    private static bool ShowNames(string command, Argument[] args, bool quiet, bool force)
    {
        if (ClientWorld.Player is null)
        {
            return true;
        }

        string mode = args.Length > 0 ? args[0].AsString() : string.Empty;
        // No mode, or any unlisted word, shows mobiles only; "any" and "all" show mobiles and
        // corpses; "corpses" shows corpses alone. The words are matched in lower case.
        bool corpses = mode is "any" or "all" or "corpses";
        bool mobiles = mode != "corpses";
        // Without a second argument the range is the client's current view range.
        int range = args.Length > 1 ? args[1].AsInt() : ClientWorld.ClientViewRange;
        if (mobiles)
        {
            foreach (VykMobile mobile in CindervaneObjects.MobilesInRange(range))
            {
                Engine.Instance.SendToServer(new SingleClick(mobile));
            }
        }

        if (corpses)
        {
            foreach (VykItem item in CindervaneObjects.ItemsInRange(range))
            {
                // The range query returns items of all kinds, so the corpses are picked out here.
                if (item.IsCorpse)
                {
                    Engine.Instance.SendToServer(new SingleClick(item));
                }
            }
        }

        return true;
    }
}
