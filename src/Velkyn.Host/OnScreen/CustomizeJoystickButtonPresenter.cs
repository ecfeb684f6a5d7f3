using Velkyn.Host.Menu;

namespace Velkyn.Host.OnScreen;

/// <summary>Switches the mode in which the joystick is moved and resized.</summary>
public sealed class CustomizeJoystickButtonPresenter : ToggleButtonPresenter
{
    public CustomizeJoystickButtonPresenter(JoystickScaler scaler)
        : base("Customize Joystick")
    {
        Height = 28;
        Clicked += () => scaler.SetActive(ToggledOn);
    }
}
