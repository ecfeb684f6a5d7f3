using Velkyn.Engine.Windowing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>A text box whose text can be selected and copied, but neither typed into nor edited with keys.</summary>
public class SelectableReadOnlyBox : StbTextBox
{
    public SelectableReadOnlyBox(
        byte font, int maxCharCount = NoLimit, int maxWidth = 0, bool isunicode = true, FontStyle style = FontStyle.None,
        ushort hue = 0, TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_LEFT)
        : base(font, maxCharCount, maxWidth, isunicode, style, hue, align)
    {
    }

    // The box stays editable, so that it takes the keyboard and the mouse selects in it; what is typed goes nowhere.
    protected override void OnTextInput(string text)
    {
    }

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        switch (key)
        {
            case SDLK_ESCAPE:
                SelectionStart = SelectionEnd = 0;
                break;
            case SDLK_a when Keyboard.Ctrl:
                SelectAll();
                break;
            case SDLK_c when Keyboard.Ctrl:
                CopySelection();
                break;
            case SDLK_INSERT when IsEditable:
                Stb.Key(ControlKeys.InsertMode);
                break;
            case SDLK_HOME:
                Move(ControlKeys.LineStart, ControlKeys.TextStart);
                break;
            case SDLK_END:
                Move(ControlKeys.LineEnd, ControlKeys.TextEnd);
                break;
            case SDLK_RIGHT:
                Move(ControlKeys.Right, ControlKeys.WordRight);
                break;
            case SDLK_LEFT:
                Move(ControlKeys.Left, ControlKeys.WordLeft);
                break;
        }
    }

    private void CopySelection()
    {
        int start = Math.Min(SelectionStart, SelectionEnd);
        int end = Math.Min(Math.Max(SelectionStart, SelectionEnd), Length);
        if (start < end)
        {
            Clipboard.SetText(Text[start..end]);
        }
    }

    /// <summary>Moves the caret, by words and to the text's ends with Ctrl, and extends the selection with Shift.</summary>
    private void Move(ControlKeys plain, ControlKeys withCtrl)
    {
        ControlKeys move = Keyboard.Ctrl ? withCtrl : plain;
        Stb.Key(Keyboard.Shift ? move | ControlKeys.Shift : move);
        UpdateCaretScreenPosition();
    }
}
