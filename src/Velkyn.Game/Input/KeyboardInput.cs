using Velkyn.Engine;
using Velkyn.Engine.Input;

namespace Velkyn.Game.Input;

/// <summary>Hands keys and text to the plug-ins, the focused control and the scene.</summary>
internal sealed class KeyboardInput(GameController game)
{
    /// <summary>A plug-in swallowed the last key, so the character it stands for must not be typed.</summary>
    private bool _ignoreNextTextInput;

    private static TouchScreenKeyboard? OnScreenKeyboard =>
        Application.Device.IsMobile ? GameController.TouchScreenKeyboard : null;

    /// <summary>A control that captures keys, such as one that records a key to bind, has them all to itself.</summary>
    private static bool IsCaptured => UIManager.KeyboardFocusControl is { CapturesKeys: true };

    /// <summary>The on-screen toggles are added afterwards: together they would be mistaken for AltGr.</summary>
    public void TakeModifiers(KeyModifiers held)
    {
        Keyboard.OnKeyDown(new SDL_KeyboardEvent { keysym = { mod = (SDL_Keymod)held } });
        Keyboard.Shift |= (game.KeymodOverride & SDL_Keymod.KMOD_SHIFT) != 0;
        Keyboard.Ctrl |= (game.KeymodOverride & SDL_Keymod.KMOD_CTRL) != 0;
        Keyboard.Alt |= (game.KeymodOverride & SDL_Keymod.KMOD_ALT) != 0;
    }

    public void Press(SDL_KeyboardEvent e)
    {
        e.keysym.mod |= game.KeymodOverride;
        bool isRepeat = e.repeat != 0;
        if (!isRepeat)
        {
            _ignoreNextTextInput = !Plugin.ProcessHotkeys((int)e.keysym.sym, (int)e.keysym.mod, true);
        }

        if (_ignoreNextTextInput)
        {
            return;
        }

        UIManager.KeyboardFocusControl?.InvokeKeyDown(e.keysym.sym, e.keysym.mod);
        if (!isRepeat && !IsCaptured)
        {
            game.LiveScene?.OnKeyDown(e);
        }
    }

    public void Release(SDL_KeyboardEvent e)
    {
        e.keysym.mod |= game.KeymodOverride;
        UIManager.KeyboardFocusControl?.InvokeKeyUp(e.keysym.sym, e.keysym.mod);
        if (!IsCaptured)
        {
            game.LiveScene?.OnKeyUp(e);
        }

        Plugin.ProcessHotkeys(0, 0, false);
    }

    public void Tap(SDL_Keycode key)
    {
        var keysym = new SDL_Keysym { sym = key, mod = (SDL_Keymod)EngineInput.Modifiers };
        Press(new SDL_KeyboardEvent { type = SDL_EventType.SDL_KEYDOWN, state = 1, keysym = keysym });
        Release(new SDL_KeyboardEvent { type = SDL_EventType.SDL_KEYUP, keysym = keysym });
    }

    public void Type(string typed)
    {
        string text = typed.Replace("\b", "");
        if (!_ignoreNextTextInput && text.Length > 0 && OnScreenKeyboard is null)
        {
            Deliver(text);
        }
    }

    /// <summary>Replaces the focused box's text with that of a finished on-screen keyboard, and sends a chat line.</summary>
    public void TakeOnScreenText()
    {
        if (OnScreenKeyboard is not { Status: not TouchScreenKeyboardStatus.Visible } keyboard)
        {
            return;
        }

        string text = keyboard.Text;
        keyboard.Text = "";
        GameController.TouchScreenKeyboard = null;
        if (keyboard.Status == TouchScreenKeyboardStatus.Done)
        {
            (UIManager.KeyboardFocusControl as StbTextBox)?.Text = "";
            Deliver(text);

            if (UIManager.SystemChat is { TextBoxControl.HasKeyboardFocus: true } chat)
            {
                chat.HandleChatMode();
                chat.TextBoxControl.InvokeKeyDown(SDL_Keycode.SDLK_RETURN, 0);
                chat.Mode = ChatMode.Default;
            }
        }
    }

    private void Deliver(string text)
    {
        UIManager.KeyboardFocusControl?.InvokeTextInput(text);
        game.LiveScene?.OnTextInput(text);
    }
}
