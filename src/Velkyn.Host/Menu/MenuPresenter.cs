/*
 * Builds the panel of option rows and the button that opens it, and animates the slide between the
 * two states. A click only flips _isOpen and notes where and when the slide begins; Update works
 * out _position from that, and PlacePanel turns it into the panel's left edge. The rows write
 * straight to the preferences, so no values pass through here. Scene changes from the runner
 * decide whether the login or the joystick button is offered.
 */
using Velkyn.Game;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI;
using Velkyn.Host.OnScreen;
using Enums = Velkyn.Game.Configuration.PreferenceEnums;
using Prefs = Velkyn.Game.Configuration.UserPreferences;
using Rectangle = Velkyn.Platform.Rectangle;

namespace Velkyn.Host.Menu;

/// <summary>The shell's own options, on a panel that a small button slides in from the right.</summary>
public sealed class MenuPresenter : HostComponent
{
    private const float PanelWidth = 420;
    private const float ButtonSide = 34;
    private const float SlideSeconds = 0.25f;

    private readonly Card _panel = new() { Visible = false, Padding = 12 };
    private readonly ScrollList _list = new(spacing: 5);
    private readonly Button _loginButton = Button.Primary("Log in", ClientRunner.Login);
    private readonly CustomizeJoystickButtonPresenter _customizeButton;
    private readonly WidgetLayer _widgets;
    private readonly MenuButton _button;
    private bool _isOpen;

    // 0 is out of sight and 1 is fully open.
    private float _position;
    /// <summary>
    /// The position at the last click, so that a click during a slide turns the panel round where
    /// it is, without a jump.
    /// </summary>
    private float _slideFrom;
    private double _slideStart;

    public MenuPresenter(WidgetLayer widgets, ClientRunner runner, JoystickScaler scaler)
    {
        _widgets = widgets;
        Widget parent = widgets.Root;
        // Needed before AddRows, which puts this button in the list. It and the login button stay
        // hidden until the first scene change tells which one applies.
        _customizeButton = new CustomizeJoystickButtonPresenter(scaler) { Visible = false };
        _loginButton.Visible = false;
        AddRows();

        _panel.EscapeButton = _button = parent.Add(new MenuButton(OnMenuButtonClicked) { Placement = PlaceButton });
        _panel.Placement = PlacePanel;
        parent.Add(_panel).Add(_list);
        runner.SceneChanged += OnVykSceneChanged;
    }

    protected override void Update()
    {
        // The remaining share is squared, so the slide starts fast and slows down. Half way
        // through opening from 0, remaining is 0.5 and its square 0.25, which puts the panel at
        // 0.75 already.
        float remaining = 1 - MathF.Min((float)(Application.ElapsedTime - _slideStart) / SlideSeconds, 1);
        _position = float.Lerp(_isOpen ? 1 : 0, _slideFrom, remaining * remaining);
        // While closing, the panel stays visible until it has slid out completely.
        _panel.Visible = _isOpen || _position > 0;
        UIManager.ShellButton = ButtonInGame();
    }

    /// <summary>The button's box in the units of the game's windows; a game view made to fit keeps its handle clear of it.</summary>
    private Rectangle ButtonInGame()
    {
        if (Client.Game is not { } game || !_button.IsShown)
        {
            return Rectangle.Empty;
        }

        // Converts widget units to game units by way of pixels: with scales of 3 and 2 the factor
        // is 1.5, and an edge at 10 lands at 15.
        float toGame = _widgets.Scale / game.Batcher.scale;
        Box box = _button.Bounds;
        int left = (int)MathF.Floor(box.Left * toGame);
        int top = (int)MathF.Floor(box.Top * toGame);
        // Left and top are rounded down, right and bottom up, so the whole numbers still cover the
        // full box: 10.4 to 20.2 becomes 10 to 21, a width of 11.
        return new Rectangle(
            left, top, (int)MathF.Ceiling(box.Right * toGame) - left, (int)MathF.Ceiling(box.Bottom * toGame) - top);
    }

    private void AddRows()
    {
        _list.Content.Add(_loginButton);
        Add<Enums.ShowCloseButtons>("Close Buttons", Prefs.ShowCloseButtons);
        Add<Enums.ScaleSizes>("View Scale", Prefs.ScaleSize, OptionDisplay.Hundredths);
        Add<Enums.EnlargeSmallButtons>("Enlarge Small Buttons", Prefs.EnlargeSmallButtons);
        Add<Enums.ForceUseXbr>("Force Use Xbr", Prefs.ForceUseXbr);
        Add<Enums.TargetFrameRates>("Target Frame Rate", Prefs.TargetFrameRate, OptionDisplay.Number);
        Add<Enums.TextureFilterMode>("Texture Filtering", Prefs.TextureFiltering);
        Add<Enums.ContainerItemSelection>("Container Item Selection", Prefs.ContainerItemSelection);
        Add<Enums.UseMouseOnMobile>("Use Mouse", Prefs.UseMouseOnMobile);
        Add<Enums.DisableTouchscreenKeyboardOnMobile>("Disable Touchscreen Keyboard", Prefs.DisableTouchscreenKeyboardOnMobile);
        Add<Enums.JoystickSizes>("Joystick Size", Prefs.JoystickSize);
        Add<Enums.JoystickOpacity>("Joystick Opacity", Prefs.JoystickOpacity);
        Add<Enums.JoystickDeadZone>("Joystick DeadZone", Prefs.JoystickDeadZone);
        Add<Enums.JoystickRunThreshold>("Joystick Run Threshold", Prefs.JoystickRunThreshold);
        Add<Enums.UseLegacyJoystick>("Use Legacy Joystick", Prefs.UseLegacyJoystick);
        Add<Enums.JoystickCancelsFollow>("Joystick Cancels Follow", Prefs.JoystickCancelsFollow);
        _list.Content.Add(_customizeButton);
        Add<Enums.ShowModifierKeyButtons>("Show Modifier Key Buttons", Prefs.ShowModifierKeyButtons);
        Add<Enums.EnableAssistant>("Enable Assistant", Prefs.EnableAssistant);
        Add<Enums.VisualizeFingerInput>("Visualize Finger Input", Prefs.VisualizeFingerInput);
        _list.Content.Add(new OpenUrlButtonView("Web site", BuildSettings.Current.WebSiteUrl));
    }

    /// <summary>
    /// TValues must be the enumeration whose numbers the preference stores, because the row looks
    /// the current value up among them. Only the call pairs the two.
    /// </summary>
    private void Add<TValues>(string label, Prefs.IntPreference preference, OptionDisplay display = OptionDisplay.Name)
        where TValues : Enum => _list.Content.Add(new OptionEnumView(label, typeof(TValues), preference, display));

    // The login screens keep their forward arrow in the bottom right corner.
    private static Box PlaceButton(Box window) => Box.Sized(
        Client.GetScene<LoginScene>() is null ? window.Right - Theme.Gap - ButtonSide : Theme.Gap,
        window.Bottom - Theme.Gap - ButtonSide,
        ButtonSide,
        ButtonSide);

    private Box PlacePanel(Box window)
    {
        float bottom = window.Bottom - ShellScreen.Margin;
        // At position 0 the left edge meets the window's right edge, which hides the panel; at 1
        // the panel stands one gap inside it.
        float left = window.Right - (_position * (PanelWidth + Theme.Gap));
        // The panel is as tall as its content, growing upwards from the bottom margin, but no
        // higher than the top margin.
        return new Box(left, MathF.Max(bottom - _panel.Measure(PanelWidth), ShellScreen.Margin), left + PanelWidth, bottom);
    }

    private void OnMenuButtonClicked()
    {
        _isOpen = !_isOpen;
        _slideFrom = _position;
        _slideStart = Application.ElapsedTime;
    }

    private void OnVykSceneChanged(bool isGameScene)
    {
        _customizeButton.Visible = isGameScene;
        _loginButton.Visible = !isGameScene;
    }
}
