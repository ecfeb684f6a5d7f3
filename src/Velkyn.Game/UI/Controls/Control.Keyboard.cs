namespace Velkyn.Game.UI.Controls;

// Keys, text and focus.
public abstract partial class Control
{
    private bool _acceptKeyboardInput;

    public event EventHandler? FocusEnter;

    public event EventHandler? FocusLost;

    /// <summary>Raised without a sender.</summary>
    public event EventHandler<KeyboardEventArgs>? KeyDown;

    /// <summary>Raised without a sender.</summary>
    public event EventHandler<KeyboardEventArgs>? KeyUp;

    public virtual bool AcceptKeyboardInput
    {
        get => _acceptKeyboardInput && IsInteractive;
        set => _acceptKeyboardInput = value;
    }

    public bool IsFocused { get; set; }

    /// <summary>While it has the keyboard, the control takes every key for itself and the scene sees none.</summary>
    public virtual bool CapturesKeys => false;

    public bool HasKeyboardFocus => UIManager.KeyboardFocusControl == this;

    public void SetKeyboardFocus()
    {
        if (AcceptKeyboardInput)
        {
            UIManager.KeyboardFocusControl = this;
        }
    }

    /// <summary>Searches depth first, and finds hidden and disabled controls too.</summary>
    public Control? GetFirstControlAcceptKeyboardInput()
    {
        if (_acceptKeyboardInput)
        {
            return this;
        }

        foreach (Control child in Children)
        {
            if (child.GetFirstControlAcceptKeyboardInput() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Focuses the next child after <paramref name="c"/> that takes keys, wrapping around.</summary>
    public void KeyboardTabToNextFocus(Control c)
    {
        int start = Children.IndexOf(c);
        for (int step = 1; step <= Children.Count; step++)
        {
            Control next = Children[(start + step) % Children.Count];
            if (next != c && next.AcceptKeyboardInput)
            {
                next.SetKeyboardFocus();
                return;
            }
        }
    }

    public void InvokeTextInput(string text) => OnTextInput(text);

    public void InvokeKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        OnKeyDown(key, mod);
        KeyDown?.Invoke(null, new KeyboardEventArgs(key, mod, KeyboardEventType.Down));
    }

    public void InvokeKeyUp(SDL_Keycode key, SDL_Keymod mod)
    {
        OnKeyUp(key, mod);
        KeyUp?.Invoke(null, new KeyboardEventArgs(key, mod, KeyboardEventType.Up));
    }

    public virtual void OnFocusEnter()
    {
        if (!IsFocused)
        {
            IsFocused = true;
            FocusEnter?.Invoke(this, EventArgs.Empty);
        }
    }

    public virtual void OnFocusLost()
    {
        if (IsFocused)
        {
            IsFocused = false;
            FocusLost?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>Return was pressed in a text box; climbs to the window.</summary>
    public virtual void OnKeyboardReturn(int textID, string text) => Parent?.OnKeyboardReturn(textID, text);

    protected virtual void OnTextInput(string text)
    {
    }

    protected virtual void OnKeyDown(SDL_Keycode key, SDL_Keymod mod) => Parent?.OnKeyDown(key, mod);

    protected virtual void OnKeyUp(SDL_Keycode key, SDL_Keymod mod) => Parent?.OnKeyUp(key, mod);
}
