using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Scripting;

/// <summary>Reports a line that does not parse; the lexer goes on with the next line.</summary>
public static class SyntaxError
{
    public const string CompilationError = "Script compilation error";
    public const string InvalidForLoop = "Invalid for loop";
    public const string InvalidForEachLoop = "Invalid foreach loop";
    public const string InvalidExpression = "Invalid expression";
    public const string InvalidOperator = "Invalid operator in binary expression";

    public static void Report(string line, int lineNumber, ASTNode? node, string error)
    {
        if (node is null)
        {
            Log.Error("Error in Script - null NODE - Error: " + error);
            ScriptManager.ShowError?.Invoke($"{error} (NULL NODE) - Line {lineNumber}: {line}");
        }
        else
        {
            Log.Error($"Error in Script: {node} - with Error: {error} on Line {lineNumber}: {line}");
            ScriptManager.ShowError?.Invoke($"{error} ({node.Lexeme}) - Line {lineNumber}: {line}");
        }

        // Not the player's stop: macros waiting to resume still do.
        Interpreter.StopScript();
    }
}
