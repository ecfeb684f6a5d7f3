/*
 * Holds the state and helpers that the command handlers share; a handler answers true when its
 * statement is finished and false to be run again, so a reported mistake counts as finished.
 */
namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    /// <summary>
    /// A serial above this would turn negative when cast to int.
    /// </summary>
    private const uint LastSerial = 0x7FFFFFFF;

    private static bool _hasAction;

    private static string _nextPromptAliasName = string.Empty;

    internal static int _colorPick;

    public static bool HasMessageGump { get; set; }

    public static bool MessageEnded { get; set; } = true;

    private static bool Usage(string command, bool quiet)
    {
        ScriptManager.Error(quiet, "Usage: " + Interpreter.GetCmdHelper(command));
        return true;
    }

    private static bool Report(bool quiet, string command, string text)
    {
        ScriptManager.Error(quiet, command, text);
        return true;
    }

    private static bool IsPositive(uint serial) => serial is >= 1 and <= LastSerial;
}
