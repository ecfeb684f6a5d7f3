/*
 * Answers script tests and values about the session: aliases, skills, lists, timers, buffs, gumps,
 * the journal and the target cursor. The handlers hold no state of their own; they ask the
 * interpreter, the player, the journal or Targeting on each call. Wrong argument counts mostly go
 * through Usage, which ignores the quiet flag, but buffexists silences them in a quiet test. Where
 * a player is needed and there is none, the result is the neutral value without a message.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class Expressions
{
    /// <summary>
    /// Serves both as the author assumed when none is given and as the word that selects the search
    /// without an author.
    /// </summary>
    private const string SystemAuthor = "system";

    /// <summary>
    /// An alias exists when it resolves to anything but NoAlias. Arguments after the first are
    /// ignored.
    /// </summary>
    private static bool FindAlias(string keyword, Argument[] args, bool quiet) =>
        args.Length == 0 ? Usage(keyword, false) : Interpreter.GetAlias(args[0].AsString()) != Interpreter.NoAlias;

    /// <summary>
    /// Passes the alias's value on unchecked: one that findalias calls missing gives NoAlias here,
    /// with no error.
    /// </summary>
    private static uint AliasSerial(string keyword, Argument[] args, bool quiet) =>
        args.Length == 1 ? Interpreter.GetAlias(args[0].AsString()) : Usage(keyword, 0u);

    private static double SkillValue(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length == 0)
        {
            return Usage(keyword, 0.0);
        }

        // Tested before the look-up, so without a player no "Unknown skill name" is reported.
        if (Player is null)
        {
            return 0;
        }

        return Skill(args[0].AsString())?.Value ?? 0;
    }

    private static string SkillState(string keyword, Argument[] args, bool quiet)
    {
        const string Unknown = "unknown";
        if (args.Length != 1)
        {
            return Usage(keyword, Unknown);
        }

        // An unknown skill gives a null lock, which falls to "unknown" together with any lock
        // value not listed. The texts are what a script compares with, so changing one breaks such
        // macros.
        return Skill(args[0].AsString())?.Lock switch
        {
            LockType.Up => "up",
            LockType.Down => "down",
            LockType.Locked => "locked",
            _ => Unknown,
        };
    }

    /// <summary>The player's skill of a name; an unknown name is reported here as well as by the look-up.</summary>
    private static Skill? Skill(string name)
    {
        Skill? skill = ScriptManager.GetSkill(name);
        if (skill is null)
        {
            // The quiet flag is not passed in, so a misspelled skill name is reported even in a
            // quiet test.
            RunTimeError.Report(null, "Unknown skill name: " + name);
        }

        return skill;
    }

    private static bool ListExists(string keyword, Argument[] args, bool quiet) =>
        args.Length == 1 ? Interpreter.ListExists(args[0].AsString()) : Usage(keyword, false);

    private static int ListLength(string keyword, Argument[] args, bool quiet) =>
        args.Length == 1 ? Interpreter.ListLength(args[0].AsString()) : Usage(keyword, 0);

    private static bool InList(string keyword, Argument[] args, bool quiet) =>
        args.Length == 2 ? Interpreter.ListContains(args[0].AsString(), Commands.OwnText(args[1])) : Usage(keyword, false);

    /// <summary>The timer's milliseconds, held at the largest number a test can compare.</summary>
    private static int TimerValue(string keyword, Argument[] args, bool quiet) =>
        args.Length == 1 ? (int)Math.Min(Interpreter.GetTimer(args[0].AsString()).TotalMilliseconds, int.MaxValue) : Usage(keyword, 0);

    private static bool TimerExists(string keyword, Argument[] args, bool quiet) =>
        args.Length == 1 ? Interpreter.TimerExists(args[0].AsString()) : Usage(keyword, false);

    private static bool BuffExists(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 1)
        {
            return QuietUsage(keyword, quiet, false);
        }

        string name = args[0].AsString();
        // The name is lowered before the look-up, so a script may use any letter case, but a key
        // in BuffNames must be lower case to be found. The check precedes the player test, so a
        // wrong name is reported even without a player.
        if (name.Length == 0 || !PlayerData.BuffNames.TryGetValue(name.ToLowerInvariant(), out int icon))
        {
            ScriptManager.Error(quiet, "buffexists: not a valid buff name, check for buff names in bufficons.xml inside Data directory");
            return false;
        }

        if (Player is not { } player)
        {
            return false;
        }

        // Compares icon numbers, not names, so two buff names with the same icon number give the
        // same answer.
        foreach (BuffsDebuffs buff in player.BuffsDebuffs)
        {
            if (buff.IconNumber == icon)
            {
                return true;
            }
        }

        return false;
    }

    private static bool InGump(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 2)
        {
            return Usage(keyword, false);
        }

        uint type = args[0].AsUInt();
        string text = args[1].AsString();
        // One gump type can have several gumps open, hence a list for each type; the text may be
        // in any of them.
        if (Player is null || !Player.OpenedGumps.TryGetValue(type, out List<PlayerData.GumpData>? gumps))
        {
            return false;
        }

        foreach (PlayerData.GumpData gump in gumps)
        {
            // Comparing with true makes a gump whose GumpStrings is null count as no match.
            if (gump.GumpStrings?.Contains(text) == true)
            {
                return true;
            }
        }

        return false;
    }

    private static bool GumpExists(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 1)
        {
            return Usage(keyword, false);
        }

        if (Player is not { } player)
        {
            return false;
        }

        // Must precede AsUInt below, since "any" is a word and not a gump id.
        if (IsAny(args[0]))
        {
            foreach (List<PlayerData.GumpData> gumps in player.OpenedGumps.Values)
            {
                // A type can be present with an empty list, so the key alone does not prove an
                // open gump; the look-up by id below applies the same rule.
                if (gumps.Count > 0)
                {
                    return true;
                }
            }

            return false;
        }

        return player.OpenedGumps.TryGetValue(args[0].AsUInt(), out List<PlayerData.GumpData>? open) && open.Count > 0;
    }

    private static bool InJournal(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length is 0 or > 2)
        {
            return Usage(keyword, false);
        }

        // The server's permission is checked before the journal is read, so a refused test gives
        // false whether or not the text is there.
        if (!Engine.Instance.AllowBit(FeatureBit.SpeechJournalChecks))
        {
            ScriptManager.Error(quiet, "injournal: this functionality is not allowed by your server");
            return false;
        }

        string text = args[0].AsString();
        string author = args.Length > 1 ? args[1].AsString() : SystemAuthor;
        // The comparison is case-sensitive: "system" searches by text alone, while "System" is
        // passed to ContainsFrom as an author's name.
        bool found = author == SystemAuthor
            ? Journal.ContainsSafe(text)
            : Journal.ContainsFrom(author, text);
        if (!found)
        {
            // A plain miss is reported too, so a loop waiting for a text shows this on each failed
            // pass unless the test is quiet.
            ScriptManager.Error(quiet, "injournal: text not found");
        }

        return found;
    }

    private static bool TargetExists(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length == 0)
        {
            return Targeting.HasTarget;
        }

        // Several kinds are alternatives: the first that matches the current cursor gives true. No
        // argument count is a usage error here.
        foreach (Argument kind in args)
        {
            if (Targeting.HasTargetType(kind.AsString()))
            {
                return true;
            }
        }

        return false;
    }
}
