using Velkyn.Game;
using Velkyn.Game.Scenes.Login;
using Velkyn.Platform.Input;

namespace Velkyn.Host.OnScreen;

/// <summary>What a player without keys and mouse needs over the game: a joystick, modifier toggles and Esc.</summary>
public sealed class OnScreenControls : Widget
{
    private const float KeysWidth = 248;
    private const float KeysHeight = 34;

    public OnScreenControls()
    {
        Joystick = Add(new MobileJoystick { Visible = false });
        Scaler = Joystick.Add(new JoystickScaler(Joystick));
        JoystickOpacityController.Attach(Joystick);
        ModifierKeyButtons = Add(new Row(Esc, Ctrl, Alt, Shift) { Visible = false, Placement = PlaceKeys });
    }

    public MobileJoystick Joystick { get; }

    public JoystickScaler Scaler { get; }

    /// <summary>The row that holds the four keys.</summary>
    public Widget ModifierKeyButtons { get; }

    public Button Esc { get; } = new("Esc") { Background = Paint.White, Foreground = Theme.Backdrop };

    public ModifierKeyButtonPresenter Ctrl { get; } = new("Ctrl", SDL_Keymod.KMOD_CTRL);

    public ModifierKeyButtonPresenter Alt { get; } = new("Alt", SDL_Keymod.KMOD_ALT);

    public ModifierKeyButtonPresenter Shift { get; } = new("Shift", SDL_Keymod.KMOD_SHIFT);

    /// <summary>Hidden toggles hold nothing, since the player could not release them.</summary>
    public SDL_Keymod HeldModifiers => ModifierKeyButtons.Visible ? Ctrl.Held | Alt.Held | Shift.Held : SDL_Keymod.KMOD_NONE;

    // The login screens have buttons all along their lower edge.
    private static Box PlaceKeys(Box window) => Client.GetScene<LoginScene>() is null
        ? Box.Sized(window.Right - ShellScreen.Margin - KeysWidth, window.Bottom - Theme.Gap - KeysHeight, KeysWidth, KeysHeight)
        : Box.Sized(window.Center.X - (KeysWidth / 2), Theme.Gap, KeysWidth, KeysHeight);
}
