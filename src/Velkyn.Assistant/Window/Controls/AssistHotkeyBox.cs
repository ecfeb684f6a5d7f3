using Velkyn.Assistant.Files;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>
/// A field that captures a key, a mouse button or a wheel turn with its modifiers, with a "Pass to QRV" box and the
/// buttons that save, clear and put the binding on the screen.
/// </summary>
/// <remarks>
/// A click on the field starts capturing and takes the keyboard; a press anywhere else, any of its buttons, hiding its
/// page or closing its window ends it and gives the keyboard back to the chat line.
/// </remarks>
public class AssistHotkeyBox : Control
{
    private const int FieldHeight = 20;
    private const ushort FieldArt = 3004;
    private const ushort CapturingHue = 0;
    private const ushort IdleHue = 666;
    private const ushort KeyHue = 37;
    private const int ButtonHeight = 20;
    private const int Margin = 10;
    private const SDL_Keymod KeptModifiers = SDL_Keymod.KMOD_SHIFT | SDL_Keymod.KMOD_CTRL | SDL_Keymod.KMOD_ALT;

    private readonly NiceButton _buttonSave;
    private readonly NiceButton _buttonClear;
    private readonly Checkbox _PassToVyk;
    private readonly HoveredLabel _label;
    private readonly GumpPicTiled _pic;
    private bool _actived;
    private SDL_Keymod _KeyMod;

    public AssistHotkeyBox(int x, int y, int width, int height, byte font, ushort hue)
    {
        Bounds = new(x, y, width, height);
        CanMove = false;
        AcceptMouseInput = true;

        _pic = AddAt(new GumpPicTiled(0, 0, width, FieldHeight, FieldArt) { Hue = IdleHue }, 1, 0);
        _label = AddAt(
            new HoveredLabel(
                string.Empty, isunicode: false, KeyHue, KeyHue, KeyHue, width - 4, font, FontStyle.Cropped,
                TEXT_ALIGN_TYPE.TS_CENTER),
            1,
            5);
        _PassToVyk = AddAt(new Checkbox(210, 211, "Pass to QRV", font, hue, isunicode: true), 0, _label.Height + Margin);

        int buttonWidth = (width / 8) + (width / 4);
        int buttonsY = _PassToVyk.Y + _PassToVyk.Height + Margin;
        _buttonClear = AddAt(Command("Clear", buttonWidth, ButtonState.Clear), Margin, buttonsY);
        _buttonSave = AddAt(
            Command("Save", buttonWidth, ButtonState.Save), _buttonClear.X + _buttonClear.Width + (width / 8), buttonsY);
        AddAt(Command("Add Button", width - (2 * Margin), ButtonState.AddMacroButton), Margin, buttonsY + ButtonHeight + Margin);

        WantUpdateSize = false;
        Height = height + FieldHeight;
        _pic.MouseUp += OnFieldClicked;
        _label.MouseUp += OnFieldClicked;
        FocusLost += OnSomeFocusLost;
        foreach (Control child in Children)
        {
            child.FocusLost += OnSomeFocusLost;
        }
    }

    /// <summary>"Save" was pressed.</summary>
    public event EventHandler? HotkeyChanged;

    /// <summary>"Clear" was pressed; raised while <see cref="Key"/> and <see cref="Mod"/> still hold the cleared key.</summary>
    public event EventHandler? HotkeyCleared;

    /// <summary>"Add Button" was pressed.</summary>
    public event EventHandler? AddButton;

    /// <summary>The ids of the box's own buttons, which never reach the window.</summary>
    public enum ButtonState
    {
        Save = 111,
        Clear = 222,
        AddMacroButton = 333,
    }

    /// <summary>The captured key, or the code of a mouse button or wheel turn: 2 middle, 3 and 4 extra, 257 up, 258 down.</summary>
    public SDL_Keycode Key { get; set; }

    /// <summary>The Shift, Ctrl and Alt bits held with <see cref="Key"/>.</summary>
    public SDL_Keymod Mod { get; set; }

    /// <summary>Whether a binding saved from the box lets its key go on to the client.</summary>
    public bool PassToQRV => _PassToVyk is { IsDisposed: false, IsChecked: true };

    /// <summary>Capturing: the field is unhued and the box has the keyboard.</summary>
    public bool IsActive
    {
        get => _actived;
        set
        {
            if (_actived == value)
            {
                return;
            }

            // Idle, the box must not be the one that the window offers when nothing has the keyboard.
            _actived = AcceptKeyboardInput = value;
            _pic.Hue = value ? CapturingHue : IdleHue;
            if (value)
            {
                SetKeyboardFocus();
            }
            else if (HasKeyboardFocus)
            {
                GameKeyboard.GiveBack();
            }
        }
    }

    /// <summary>The chat line and the world see no key while the box captures: Tab, Enter and Escape are keys to bind.</summary>
    public override bool CapturesKeys => _actived;

    /// <summary>What the box shows for a key: "Shift ", "Ctrl " and "Alt " before its name; empty for a key without one.</summary>
    public static string TryGetKey(SDL_Keycode key, SDL_Keymod mod) => XmlFileParser.DisplayText(key, mod);

    /// <summary>Shows and stores a key; a key and modifiers of 0 clear the box, a modifier alone or a nameless key is ignored.</summary>
    public void SetKey(SDL_Keycode key, SDL_Keymod mod)
    {
        SDL_Keymod kept = mod & KeptModifiers;
        if (key == SDL_Keycode.SDLK_UNKNOWN && kept == SDL_Keymod.KMOD_NONE)
        {
            (Key, Mod, _label.Text) = (key, kept, string.Empty);
            return;
        }

        string name = TryGetKey(key, kept);
        if (key != SDL_Keycode.SDLK_UNKNOWN && name.Length > 0)
        {
            (Key, Mod, _label.Text) = (key, kept, name);
        }
    }

    public override void OnButtonClick(int buttonID)
    {
        switch ((ButtonState)buttonID)
        {
            case ButtonState.AddMacroButton:
                AddButton?.Invoke(this, EventArgs.Empty);
                break;
            case ButtonState.Clear:
                _label.Text = string.Empty;
                HotkeyCleared?.Invoke(this, EventArgs.Empty);
                (Key, Mod) = (SDL_Keycode.SDLK_UNKNOWN, SDL_Keymod.KMOD_NONE);
                break;
            case ButtonState.Save:
                HotkeyChanged?.Invoke(this, EventArgs.Empty);
                break;
        }

        IsActive = false;
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);

        // Another control took the keyboard, or the page or window that shows the box went away.
        if (_actived && (!HasKeyboardFocus || !IsShown()))
        {
            IsActive = false;
        }
    }

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        if (!_actived)
        {
            return;
        }

        _KeyMod = mod;
        if (key != SDL_Keycode.SDLK_UNKNOWN)
        {
            SetKey(key, mod);
        }
    }

    protected override void OnKeyUp(SDL_Keycode key, SDL_Keymod mod)
    {
        if (_actived)
        {
            _KeyMod = SDL_Keymod.KMOD_NONE;
        }
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        base.OnMouseUp(x, y, button);
        if (_actived && button is >= MouseButtonType.Middle and <= MouseButtonType.XButton2)
        {
            SetKey((SDL_Keycode)(int)button, _KeyMod);
        }
    }

    protected override void OnMouseWheel(MouseEventType delta)
    {
        base.OnMouseWheel(delta);
        if (_actived)
        {
            SetKey(delta == MouseEventType.WheelScrollUp ? XmlFileParser.WheelUp : XmlFileParser.WheelDown, _KeyMod);
        }
    }

    protected override void OnDisposed()
    {
        IsActive = false;
        base.OnDisposed();
    }

    private static NiceButton Command(string caption, int width, ButtonState id) =>
        new(0, 0, width, ButtonHeight, ButtonAction.Activate, caption) { IsSelectable = false, ButtonParameter = (int)id };

    private void OnFieldClicked(object? sender, MouseEventArgs e)
    {
        if (e.Button == MouseButtonType.Left)
        {
            IsActive = true;
        }
    }

    /// <summary>A press that moved the focus off the box, onto something outside it, ends the capture.</summary>
    private void OnSomeFocusLost(object? sender, EventArgs e)
    {
        if (_actived && !Holds(UIManager.MouseOverControl))
        {
            IsActive = false;
        }
    }

    private bool Holds(Control? control)
    {
        for (; control != null; control = control.Parent)
        {
            if (control == this)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the box and every control above it are visible and on a page that is shown.</summary>
    private bool IsShown()
    {
        for (Control? control = this; control != null; control = control.Parent)
        {
            bool isOnShownPage = control.Parent is not { } parent || control.Page == 0 || control.Page == parent.ActivePage;
            if (!control.IsVisible || control.IsDisposed || !isOnShownPage)
            {
                return false;
            }
        }

        return true;
    }
}
