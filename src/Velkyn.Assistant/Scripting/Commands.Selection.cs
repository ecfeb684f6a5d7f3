using Velkyn.Assistant.Automation;
using static Velkyn.Assistant.Automation.Targeting;
using FilterType = Velkyn.Assistant.Automation.Targeting.FilterType;
using Notoriety = Velkyn.Assistant.Automation.Targeting.TargetType;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    /// <summary>The words of getenemy and getfriend: the notorieties to pick from, or a filter on range and body.</summary>
    private static readonly Dictionary<string, (Notoriety Types, FilterType Filter)> _SelectionWords = new(StringComparer.OrdinalIgnoreCase)
    {
        ["innocent"] = (Notoriety.Innocent, 0),
        ["friend"] = (Notoriety.Friend, 0),
        ["gray"] = (Notoriety.Gray, 0),
        ["criminal"] = (Notoriety.Criminal, 0),
        ["enemy"] = (Notoriety.Enemy, 0),
        ["murderer"] = (Notoriety.Murderer, 0),
        ["invulnerable"] = (Notoriety.Invulnerable, 0),
        ["any"] = (Notoriety.Any, 0),
        ["closest"] = (0, FilterType.Closest),
        ["nearest"] = (0, FilterType.Nearest),
        ["humanoid"] = (0, FilterType.Humanoid),
        ["transformation"] = (0, FilterType.Transformation),
    };

    private static readonly TargetResponseCallback AddFriendAnswer = static (ground, serial, point, gfx) =>
    {
        _hasAction = false;
        OnFriendTargetSelected(ground, serial, point, gfx);
    };

    private static readonly TargetResponseCallback RemoveFriendAnswer = static (ground, serial, point, gfx) =>
    {
        _hasAction = false;
        OnRemoveFriendSelected(ground, serial, point, gfx);
    };

    private static readonly CancelTargetCallback FriendCancelled = static () => _hasAction = false;

    // The statement whose friend cursor has been asked for; its answer or cancel then ends it instead of asking again.
    private static RunningStatement? _friendStatement;

    private static bool GetEnemy(string command, Argument[] args, bool quiet, bool force) => Select(command, args, quiet, enemy: true);

    private static bool GetFriend(string command, Argument[] args, bool quiet, bool force) => Select(command, args, quiet, enemy: false);

    private static bool AddFriend(string command, Argument[] args, bool quiet, bool force) => AskForFriend(AddFriendAnswer);

    private static bool RemoveFriend(string command, Argument[] args, bool quiet, bool force) => AskForFriend(RemoveFriendAnswer);

    private static bool Select(string command, Argument[] args, bool quiet, bool enemy)
    {
        if (args.Length == 0)
        {
            RunTimeError.Report(null, "Usage: " + Interpreter.GetCmdHelper(command));
            return true;
        }

        (Notoriety types, FilterType filter) = (0, 0);
        foreach (Argument argument in args)
        {
            if (_SelectionWords.TryGetValue(argument.AsString(), out (Notoriety Types, FilterType Filter) word))
            {
                types |= word.Types;
                filter |= word.Filter;
            }
        }

        GetTarget(types, filter, enemy, quiet, next: true, self: false);
        return true;
    }

    private static bool AskForFriend(TargetResponseCallback onAnswer)
    {
        RunningStatement current = RunningStatement.Current;
        if (_friendStatement != current)
        {
            _friendStatement = current;

            // Asked first: a cursor of the assistant's own that this one replaces calls its cancel, which clears the flag.
            AskForTarget(false, onAnswer, FriendCancelled);
            _hasAction = true;
            return false;
        }

        if (_hasAction)
        {
            return false;
        }

        _friendStatement = null;
        return true;
    }

    /// <summary>One statement of one run, which tells a statement's first call from the calls that run it again.</summary>
    private readonly record struct RunningStatement(Script? Run, ASTNode? Statement)
    {
        public static RunningStatement Current => new(Interpreter.ActiveScript, Interpreter.ActiveScript?.Statement);
    }
}
