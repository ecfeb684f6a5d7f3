/*
 * Records a key combination in a framed field. Releasing the mouse on the frame or the label
 * starts recording, which shows the two buttons and takes the keyboard focus. Key presses then go
 * through SetKey, which stores and displays them, until either button ends the recording and
 * raises its event.
 */
namespace Velkyn.Game.UI.Controls.Editing;

/// <summary>A field that records a key with its modifiers, to be confirmed or cancelled with two small buttons.</summary>
public class HotkeyBox : Control
{
    private const ushort FrameArt = 3000;
    private const int FieldWidth = 150;
    private const ushort TextHue = 1;
    private const ushort ActiveHue = 33;

    private readonly HoveredLabel _label;
    private readonly Button _buttonOK;
    private readonly Button _buttonCancel;

    public HotkeyBox()
    {
        // SetKeyboardFocus does nothing on a control that does not accept keys.
        AcceptKeyboardInput = true;
        (Width, Height) = (210, 20);
        // Otherwise the next update would fit the box to its visible children and leave out the
        // hidden buttons.
        WantUpdateSize = false;

        var frame = new ResizePic(FrameArt) { Width = FieldWidth, Height = Height, AcceptKeyboardInput = true };
        Add(frame);
        _label = AddAt(
            new HoveredLabel(
                string.Empty, isunicode: false, TextHue, ActiveHue, ActiveHue, FieldWidth, font: 1,
                FontStyle.Italic, TEXT_ALIGN_TYPE.TS_CENTER),
            0,
            5);
        _buttonOK = AddAt(new Button((int)Buttons.Ok, 1153, 1155, 1154) { ButtonAction = ButtonAction.Activate }, 152, 0);
        _buttonCancel = AddAt(new Button((int)Buttons.Cancel, 1150, 1152, 1151) { ButtonAction = ButtonAction.Activate }, 182, 0);
        frame.MouseUp += StartRecording;
        _label.MouseUp += StartRecording;
        // Has to follow the creation of both buttons, because the setter writes to them.
        IsActive = false;
    }

    public event EventHandler? HotkeyChanged;

    /// <summary>Raised while <see cref="Key"/> and <see cref="Mod"/> still hold the combination that is given up.</summary>
    public event EventHandler? HotkeyCancelled;

    private enum Buttons
    {
        Ok,
        Cancel,
    }

    /// <summary>
    /// Setting this or Mod directly leaves the label as it was; SetKey keeps the three in step.
    /// </summary>
    public SDL_Keycode Key { get; set; }

    public SDL_Keymod Mod { get; set; }

    /// <summary>The box is recording.</summary>
    public bool IsActive
    {
        get;
        // Disables the buttons as well as hiding them, so they are on offer only during recording.
        set => field = _buttonOK.IsVisible = _buttonOK.IsEnabled = _buttonCancel.IsVisible = _buttonCancel.IsEnabled = value;
    }

    /// <summary>Shows a combination; two zeros clear it, and a key without a name is ignored.</summary>
    public void SetKey(SDL_Keycode key, SDL_Keymod mod)
    {
        if (key == SDL_Keycode.SDLK_UNKNOWN && mod == SDL_Keymod.KMOD_NONE)
        {
            (Key, Mod, _label.Text) = (key, mod, string.Empty);
        }
        else if (key != SDL_Keycode.SDLK_UNKNOWN && KeysTranslator.TryGetKey(key, mod) is { Length: > 0 } name)
        {
            (Key, Mod, _label.Text) = (key, mod, name);
        }
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == (int)Buttons.Ok)
        {
            HotkeyChanged?.Invoke(this, EventArgs.Empty);
        }
        else if (buttonID == (int)Buttons.Cancel)
        {
            HotkeyCancelled?.Invoke(this, EventArgs.Empty);
            // Cancelling leaves the box empty; it does not bring back the combination held before
            // recording began.
            SetKey(SDL_Keycode.SDLK_UNKNOWN, SDL_Keymod.KMOD_NONE);
        }

        // Any other id ends the recording too, and no id is passed on to the parent.
        IsActive = false;
    }

    /// <summary>
    /// Keys stop here even while the box is idle, since the base handler that passes them to the
    /// parent is not called.
    /// </summary>
    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        if (IsActive)
        {
            // The latest usable key wins; modifiers with an unknown key change nothing.
            SetKey(key, mod);
        }
    }

    private void StartRecording(object? sender, MouseEventArgs e)
    {
        // The old combination stays in place until a usable key replaces it.
        IsActive = true;
        SetKeyboardFocus();
    }
}
