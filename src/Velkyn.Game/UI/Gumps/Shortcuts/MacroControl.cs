/*
 * Brings together a hotkey box, three buttons and the list of actions for one macro, which the
 * MacroCollectionControl holds. Edits reach the macro at once; there is no step that confirms
 * them. A new key goes through BindKey, which turns down a combination that another macro of the
 * scene uses and has SetupKeyByDefault show the stored key again. Button clicks arrive in
 * OnButtonClick as numbers of the Buttons enum.
 */
using static Velkyn.Platform.Input.SDL_Keymod;

namespace Velkyn.Game.UI.Gumps.Shortcuts;

/// <summary>Edits one macro of the game scene in place: its key, its actions and its quick button.</summary>
public sealed class MacroControl : Control
{
    private readonly HotkeyBox _hotkeyBox = new();
    private readonly MacroCollectionControl _collection;

    /// <summary>Makes the macro if none has the name.</summary>
    public MacroControl(string name)
        : this(MacroCollectionControl.FindOrCreate(name))
    {
    }

    public MacroControl(Macro macro)
    {
        CanMove = true;
        // Both handlers reach the macro through _collection, which is assigned further down, so
        // they must not be raised before that.
        _hotkeyBox.HotkeyChanged += (_, _) => BindKey();
        // Cancelling stores SDLK_UNKNOWN without modifiers, which stands for a macro with no key.
        _hotkeyBox.HotkeyCancelled += (_, _) => Macro.Bind(SDL_Keycode.SDLK_UNKNOWN, alt: false, ctrl: false, shift: false);
        Add(_hotkeyBox);

        int top = _hotkeyBox.Height;
        AddButton(Buttons.CreateButton, "+ Create macro button", 0, top + 3, 170, TEXT_ALIGN_TYPE.TS_LEFT);
        AddButton(Buttons.Add, "Add", 0, top + 30, 50, TEXT_ALIGN_TYPE.TS_CENTER);
        AddButton(Buttons.Remove, "Remove", 52, top + 30, 50, TEXT_ALIGN_TYPE.TS_CENTER);
        _collection = AddAt(new MacroCollectionControl(macro, 280, 280), 0, top + 60);
        // Reads the macro through _collection and therefore has to come after its assignment.
        SetupKeyByDefault();
    }

    /// <summary>
    /// The values travel as ButtonParameter and are cast back in OnButtonClick; a number outside
    /// the enum does nothing there.
    /// </summary>
    private enum Buttons
    {
        Add,
        Remove,
        CreateButton,
    }

    public Macro Macro => _collection.Macro;

    public override void OnButtonClick(int buttonID)
    {
        switch ((Buttons)buttonID)
        {
            case Buttons.Add:
                _collection.AddEmpty();
                break;
            case Buttons.Remove:
                _collection.RemoveLast();
                break;
            case Buttons.CreateButton:
                MacroButtonGump.Open(Macro, Mouse.Position.X, Mouse.Position.Y);
                break;
        }
    }

    private void AddButton(Buttons id, string caption, int x, int y, int width, TEXT_ALIGN_TYPE align) =>
        Add(new NiceButton(x, y, width, 25, ButtonAction.Activate, caption, align: align)
        {
            ButtonParameter = (int)id,
            IsSelectable = false,
        });

    /// <summary>
    /// Shows the macro's stored key in the box. A macro without a key is shown without modifiers,
    /// even if its flags are set.
    /// </summary>
    private void SetupKeyByDefault()
    {
        SDL_Keymod modifiers = (Macro.Alt ? KMOD_ALT : KMOD_NONE) | (Macro.Ctrl ? KMOD_CTRL : KMOD_NONE)
            | (Macro.Shift ? KMOD_SHIFT : KMOD_NONE);
        _hotkeyBox.SetKey(Macro.Key, Macro.Key == SDL_Keycode.SDLK_UNKNOWN ? KMOD_NONE : modifiers);
    }

    /// <summary>
    /// Left and right modifier keys count alike, as each SDL mask covers both: left Ctrl with F1 is
    /// stored as F1 with ctrl set, and would be shown again as KMOD_CTRL.
    /// </summary>
    private void BindKey()
    {
        (SDL_Keycode key, SDL_Keymod mod) = (_hotkeyBox.Key, _hotkeyBox.Mod);
        // A box without a key leaves the binding as it is; removing it is left to the cancel
        // handler.
        if (key == SDL_Keycode.SDLK_UNKNOWN)
        {
            return;
        }

        (bool alt, bool ctrl, bool shift) = ((mod & KMOD_ALT) != 0, (mod & KMOD_CTRL) != 0, (mod & KMOD_SHIFT) != 0);
        // Without a scene there is nothing to compare with, so the owner is null and the key is
        // bound. If the owner is this very macro, the combination is already its own and nothing
        // happens.
        Macro? owner = Client.GetScene<GameScene>()?.Macros?.FindMacro(key, alt, ctrl, shift);
        if (owner is null)
        {
            Macro.Bind(key, alt, ctrl, shift);
        }
        else if (owner != Macro)
        {
            // The box already shows the refused combination, so it is put back to the stored one
            // before the message appears.
            SetupKeyByDefault();
            UIManager.Add(new MessageBoxGump(250, 150, "This key combination\nalready exists.", null));
        }
    }
}
