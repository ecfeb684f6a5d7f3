using Velkyn.Assistant.Scripting;
using Velkyn.Game.UI.Controls.Editing;

namespace Velkyn.Assistant.Window.Pages;

/// <summary>The Macros page's editor as the recorder writes into it; a disposed editor takes nothing.</summary>
public sealed class MacroEditorView(StbTextBox editor) : IScriptEditor
{
    public string Text => editor.IsDisposed ? string.Empty : editor.Text;

    public int CaretIndex => editor.IsDisposed ? 0 : editor.CaretIndex;

    public void Paste(string text)
    {
        if (!editor.IsDisposed)
        {
            editor.AppendText(text);
        }
    }
}
