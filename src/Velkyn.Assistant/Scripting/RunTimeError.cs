using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Scripting;

/// <summary>Reports an error met while a macro runs; the caller goes on with a neutral result.</summary>
public static class RunTimeError
{
    public static void Report(ASTNode? node, string error)
    {
        if (node is null)
        {
            Log.Error(error);
            ScriptManager.ShowError?.Invoke(error);
        }
        else
        {
            Log.Error($"Error in Script: {node} - with Error: {error} - line: {node.LineNumber}");
            ScriptManager.ShowError?.Invoke($"{error} ({node.Lexeme}) - line: {node.LineNumber}");
        }
    }
}
