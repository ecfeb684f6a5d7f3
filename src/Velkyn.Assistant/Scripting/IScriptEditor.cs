namespace Velkyn.Assistant.Scripting;

/// <summary>The macro editor as the recorder sees it: its text, the caret, and a paste at the caret.</summary>
public interface IScriptEditor
{
    string Text { get; }

    /// <summary>The caret's index in <see cref="Text"/>, from 0 to its length.</summary>
    int CaretIndex { get; }

    /// <summary>Puts the text in at the caret, over the selection if there is one, as a paste from the clipboard does.</summary>
    void Paste(string text);
}
