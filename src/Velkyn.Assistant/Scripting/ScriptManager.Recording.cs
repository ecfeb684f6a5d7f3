namespace Velkyn.Assistant.Scripting;

public static partial class ScriptManager
{
    private const char SingleQuote = '\'';
    private const char DoubleQuote = '"';

    // A line break or a ';' in a recorded text would start another command when the macro is played.
    private const string BreaksWords = "\r\n;";

    /// <summary>Whether what the player does is written into the macro editor as script lines.</summary>
    public static bool Recording { get; set; }

    /// <summary>The editor that recorded lines go into; the assistant window's macro editor, set when it is built.</summary>
    public static IScriptEditor? MacroEditor { get; set; }

    /// <summary>Pastes a recorded line at the caret, always on a line of its own, followed by a line break.</summary>
    public static void AddToScript(string line)
    {
        if (MacroEditor is not { } editor)
        {
            return;
        }

        string text = editor.Text;
        int caret = editor.CaretIndex;
        // Glued to the end of a line, the recorded command and the one before it would both be lost.
        bool afterText = caret > 0 && caret <= text.Length && text[caret - 1] != '\n';
        editor.Paste(afterText ? "\n" + line + "\n" : line + "\n");
    }

    /// <summary>
    /// A text from the shard or the player made into one quoted word of a recorded line: line breaks and ';' go, and it
    /// is quoted with a mark it does not hold (a text that holds both loses its double quotes).
    /// </summary>
    public static string QuoteArgument(string text)
    {
        string kept = text.AsSpan().IndexOfAny(BreaksWords) >= 0
            ? string.Concat(text.Where(character => !BreaksWords.Contains(character, StringComparison.Ordinal)))
            : text;
        if (!kept.Contains(SingleQuote, StringComparison.Ordinal))
        {
            return SingleQuote + kept + SingleQuote;
        }

        // Only a mark the text lacks can close it, so a text that holds both gives up its double quotes.
        return DoubleQuote + kept.Replace(DoubleQuote, SingleQuote) + DoubleQuote;
    }
}
