/*
 * Runs the script commands that change lists, aliases and timers or pause the run, mostly by
 * checking the argument count and handing the values to Interpreter. A wrong count is reported
 * through Usage and ends the statement, so the script goes on. The list and timer commands that
 * take just a name share OnName, and list elements pass through OwnText before they are pushed or
 * matched.
 */
namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private static bool CreateList(string command, Argument[] args, bool quiet, bool force) => OnName(command, args, quiet, Interpreter.CreateList);

    private static bool RemoveList(string command, Argument[] args, bool quiet, bool force) => OnName(command, args, quiet, Interpreter.DestroyList);

    private static bool ClearList(string command, Argument[] args, bool quiet, bool force) => OnName(command, args, quiet, Interpreter.ClearList);

    private static bool PushList(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length is < 2 or > 3)
        {
            return Usage(command, quiet);
        }

        // Only the exact lower-case word picks the front; any other third argument pushes to the
        // back.
        bool front = args.Length == 3 && args[2].AsString() == "front";
        // Force here means that the element is pushed as unique.
        Interpreter.PushList(args[0].AsString(), OwnText(args[1]), front, unique: force);
        return true;
    }

    private static bool PopList(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 2)
        {
            return Usage(command, quiet);
        }

        string name = args[0].AsString();
        string which = args[1].AsString();
        bool removed;
        // Runs once without force; with force it repeats until nothing more is removed, so a
        // forced "front" or "back" goes on through the whole list.
        do
        {
            // The words front and back choose an end, so an element with that very text cannot be
            // removed by its value.
            removed = which is "front" or "back" ? Interpreter.PopList(name, which == "front") : Interpreter.PopList(name, OwnText(args[1]));
        }
        while (force && removed);

        return true;
    }

    private static bool SetAlias(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        if (args.Length == 1)
        {
            // With a name alone the prompt's result is passed on, since it decides whether the
            // statement has ended.
            return PromptForAlias(args[0].AsString());
        }

        Interpreter.SetAlias(args[0].AsString(), args[1].AsSerial());
        return true;
    }

    private static bool UnsetAlias(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // Removed rather than set to 0, so that findalias no longer finds it.
        Interpreter.RemoveAlias(args[0].AsString());
        return true;
    }

    private static bool CreateTimer(string command, Argument[] args, bool quiet, bool force) => OnName(command, args, quiet, Interpreter.CreateTimer);

    private static bool SetTimer(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 2)
        {
            return Usage(command, quiet);
        }

        Interpreter.SetTimer(args[0].AsString(), args[1].AsInt());
        return true;
    }

    private static bool RemoveTimer(string command, Argument[] args, bool quiet, bool force) => OnName(command, args, quiet, Interpreter.RemoveTimer);

    private static bool Pause(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // Clamped before the cast: 3000000000 becomes 2147483647 instead of a negative time.
        Interpreter.Pause((int)Math.Min(args[0].AsUInt(), int.MaxValue));
        return true;
    }

    /// <summary>The argument as a list keeps and compares it: a loop variable's element, not the variable, which ends with its loop.</summary>
    internal static Argument OwnText(Argument argument)
    {
        string text = argument.AsString();
        // When the resolved text equals the written one the argument is reused; otherwise a new
        // one carries the resolved text, with the node's type and line number kept.
        return text == argument.ToString() ? argument : new Argument(null, new ASTNode(argument.Node.Type, text, argument.Node.LineNumber));
    }

    /// <summary>A command of exactly one argument, the name of the list or the timer it acts on.</summary>
    private static bool OnName(string command, Argument[] args, bool quiet, Action<string> act)
    {
        if (args.Length != 1)
        {
            return Usage(command, quiet);
        }

        act(args[0].AsString());
        return true;
    }
}
