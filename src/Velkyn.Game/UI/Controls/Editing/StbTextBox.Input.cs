/*
 * Turns typed text, keys and pointer events into edits and caret moves on Stb. Typed and pasted
 * text and the line break of a multiline box all pass through OnTextInput, where Acceptable trims
 * or refuses them. Other editing keys go through CommandFor and Apply, which also refreshes the
 * caret's place on screen. A left press sets _leftWasDown, and while it holds, moving the pointer
 * extends the selection.
 */
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using static Velkyn.Platform.Input.SDL_Keycode;
using Application = Velkyn.Engine.Application;

namespace Velkyn.Game.UI.Controls.Editing;

// Typing, editing keys and the pointer.
public partial class StbTextBox
{
    /// <summary>
    /// Set while a left press on the box can still extend the selection by dragging; it stays false
    /// under NoSelection.
    /// </summary>
    private bool _leftWasDown;

    private static bool UsesTouchKeyboard =>
        Application.Device.IsMobile
        && UserPreferences.DisableTouchscreenKeyboardOnMobile.CurrentValue
            == (int)PreferenceEnums.DisableTouchscreenKeyboardOnMobile.Off;

    protected override void OnTextInput(string text)
    {
        if (!IsEditable)
        {
            return;
        }

        string before = Text;
        string taken = Acceptable(text);
        // Keeps the Text setter from reporting the change itself, so that listeners are told once,
        // below, after Stb has settled the caret.
        _isWriting = true;
        // A single character takes the typing path, which honours insert mode and drops a line
        // break in a single-line box; Paste does neither.
        if (taken.Length == 1)
        {
            Stb.InputChar(taken[0]);
        }
        else
        {
            // Refused input still takes the selection with it.
            Stb.Paste(taken);
        }

        _isWriting = false;
        // Typing "a" over a selected "a" leaves the text equal but moves the caret, so taken input
        // counts as a change too. Refused input counts only if it removed a selection.
        if (taken.Length > 0 || Text != before)
        {
            OnTextChanged();
        }
    }

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        // A key whose condition fails, such as Ctrl+V without usable clipboard text, reaches the
        // default case, where CommandFor gives None and nothing is edited.
        switch (key)
        {
            case SDLK_TAB:
                Parent?.KeyboardTabToNextFocus(this);
                break;
            case SDLK_RETURN or SDLK_KP_ENTER when IsEditable:
                OnReturn();
                break;
            case SDLK_ESCAPE:
                // Equal ends mean no selection; the caret stays where it is.
                SelectionStart = SelectionEnd = 0;
                break;
            case SDLK_a when Keyboard.Ctrl && !NoSelection:
                SelectAll();
                break;
            case SDLK_c or SDLK_x when Keyboard.Ctrl && !NoSelection:
                CopySelection(cut: key == SDLK_x && IsEditable);
                break;
            case SDLK_v when Keyboard.Ctrl && ClipboardText.Get(Multiline) is { } pasted:
                OnTextInput(pasted);
                break;
            default:
                Apply(CommandFor(key));
                break;
        }

        base.OnKeyDown(key, mod);
    }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        if (IsEditable && button == MouseButtonType.Left)
        {
            _leftWasDown = !NoSelection;
            // Stb compares the point with rows that LayoutRow gives in screen pixels, so it needs
            // the pointer's screen position and not x and y.
            Stb.Click(Mouse.Position.X, Mouse.Position.Y);
            UpdateCaretScreenPosition();
        }

        if (IsEditable && UsesTouchKeyboard)
        {
            GameController.TouchScreenKeyboard = TouchScreenKeyboard.Open(Text, Multiline, IsSecret);
        }

        base.OnMouseDown(x, y, button);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        _leftWasDown &= button != MouseButtonType.Left;
        base.OnMouseUp(x, y, button);
    }

    protected override void OnMouseOver(int x, int y)
    {
        base.OnMouseOver(x, y);

        // The release may have gone to another control, as that of a dragged window does.
        _leftWasDown &= Mouse.LButtonPressed;
        if (_leftWasDown)
        {
            int before = CaretIndex;
            Stb.Drag(Mouse.Position.X, Mouse.Position.Y);
            if (CaretIndex != before)
            {
                UpdateCaretScreenPosition();
            }
        }
    }

    /// <summary>The part of some input that the box takes in place of its selection.</summary>
    private string Acceptable(string input)
    {
        (int start, int end) = Stb.Selection;
        if (HasLimit)
        {
            // Selected characters are about to be replaced, so they count as free room: with a
            // limit of 10, a length of 8 and 3 selected, up to 5 characters are kept. The cut
            // comes before the checks below, so they judge only what fits.
            input = input[..Math.Clamp(_maxCharCount - (Length - (end - start)), 0, input.Length)];
        }

        // One character that is not a number refuses the whole input. The glyph check is for
        // single characters only, spares the line break, and refuses everything else once the
        // renderer is gone.
        bool isRefused = (NumbersOnly && !input.All(char.IsNumber))
            || (input is [char c and not '\n'] && RendererText?.GetCharWidth(c) is not > 0);
        return isRefused ? string.Empty : input;
    }

    private void OnReturn()
    {
        if (!Multiline)
        {
            Parent?.OnKeyboardReturn(0, Text);
        }
        else if (!IsFromServer && !IsMaxCharReached(0))
        {
            OnTextInput("\n");
        }
    }

    private void CopySelection(bool cut)
    {
        if (!Stb.HasSelection)
        {
            return;
        }

        // Secret text skips the clipboard, yet a cut still deletes it.
        if (!IsSecret)
        {
            Clipboard.SetText(Text[Stb.Selection.Start..Stb.Selection.End]);
        }

        if (cut)
        {
            Stb.Cut();
        }
    }

    private void Apply(ControlKeys command)
    {
        if (command != ControlKeys.None)
        {
            Stb.Key(command);
            // A mere caret move never sets Text, so no change report would refresh the position.
            UpdateCaretScreenPosition();
        }
    }

    private ControlKeys CommandFor(SDL_Keycode key) => key switch
    {
        SDLK_BACKSPACE when IsEditable => ControlKeys.BackSpace,
        SDLK_DELETE when IsEditable => ControlKeys.Delete,
        SDLK_INSERT when IsEditable => ControlKeys.InsertMode,
        SDLK_z when IsEditable && Keyboard.Ctrl => ControlKeys.Undo,
        SDLK_y when IsEditable && Keyboard.Ctrl => ControlKeys.Redo,
        SDLK_HOME => Horizontal(ControlKeys.LineStart, withCtrl: ControlKeys.TextStart),
        SDLK_END => Horizontal(ControlKeys.LineEnd, withCtrl: ControlKeys.TextEnd),
        SDLK_LEFT => Horizontal(ControlKeys.Left, withCtrl: ControlKeys.WordLeft),
        SDLK_RIGHT => Horizontal(ControlKeys.Right, withCtrl: ControlKeys.WordRight),
        SDLK_UP => Selecting(ControlKeys.Up),
        SDLK_DOWN => Selecting(ControlKeys.Down),
        _ => ControlKeys.None,
    };

    /// <summary>
    /// Under NoSelection, Shift with a horizontal key does nothing, whereas Shift with Up or Down
    /// still moves the caret without selecting.
    /// </summary>
    private ControlKeys Horizontal(ControlKeys plain, ControlKeys withCtrl) =>
        Keyboard.Shift && NoSelection ? ControlKeys.None : Selecting(Keyboard.Ctrl ? withCtrl : plain);

    /// <summary>
    /// The Shift flag tells Stb to extend the selection: Ctrl+Shift+Left becomes WordLeft with
    /// Shift.
    /// </summary>
    private ControlKeys Selecting(ControlKeys move) => Keyboard.Shift && !NoSelection ? move | ControlKeys.Shift : move;
}
