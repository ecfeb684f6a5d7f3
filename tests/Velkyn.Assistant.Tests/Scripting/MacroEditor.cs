using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>A macro editor with nothing on the screen: its text and caret, and a paste at the caret.</summary>
public sealed class MacroEditor(string text = "", int caret = 0) : IScriptEditor
{
    public string Text { get; private set; } = text;

    public int CaretIndex { get; private set; } = caret;

    public void Paste(string text)
    {
        Text = Text.Insert(CaretIndex, text);
        CaretIndex += text.Length;
    }
}
