/*
 * Ties the stored preferences to the running game. FollowPreferences, called from OnCreate, gives
 * each followed preference a handler and runs it at once, so handlers must cope with there being
 * no game, scene or profile yet. What depends on those objects is applied again when they appear:
 * StartGame and OnSceneChanged repeat the scaling and the on-screen controls, and OnProfileLoaded
 * adjusts a freshly loaded profile.
 */
using Velkyn.Engine.Windowing;
using Velkyn.Game;
using Velkyn.Game.Plugins;
using Velkyn.Game.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Graphics;
using GameButton = Velkyn.Game.UI.Controls.Pressing.Button;

namespace Velkyn.Host;

// What the shell's preferences do to the game.
public sealed partial class ClientRunner
{
    private const int On = 1;

    private static readonly float[] JoystickDeadZoneValues = [0.1f, 0.2f, 0.3f];
    private static readonly float[] JoystickRunThresholdValues = [0.5f, 0.7f, 0.9f];

    /// <summary>Screen pixels for each of the game's, on a screen of that size.</summary>
    public static float ScaleFor(int width, int height, bool fitToScreen, bool inGame, int percent)
    {
        // The smaller ratio wins, so that 640 by 480 fits in both directions: 1920 by 1080 gives
        // min(3, 2.25) = 2.25.
        float fit = MathF.Min(width / 640f, height / 480f);
        if (!inGame)
        {
            return fitToScreen ? fit : 1;
        }

        // With fitting, 1920 by 1080 gives 2.25 * 0.75 = 1.6875, and 150 percent raises that to
        // about 2.53. The floor of 1 comes before the percentage, so 50 percent can still go below
        // 1. A percentage of zero or less counts as 100.
        return (fitToScreen ? MathF.Max(fit * 0.75f, 1) : 1) * (percent > 0 ? percent / 100f : 1);
    }

    private static bool IsOn(UserPreferences.IntPreference preference) => preference.CurrentValue == On;

    /// <summary>
    /// A level outside the table takes the nearest end: with three entries, 7 gives the last and -1
    /// the first.
    /// </summary>
    private static float Pick(float[] levels, int level) => levels[Math.Clamp(level, 0, levels.Length - 1)];

    /// <summary>
    /// Applies the current value right after subscribing, so that the stored value and later
    /// changes take the same path.
    /// </summary>
    private static void Follow(UserPreferences.IntPreference preference, Action<int> apply)
    {
        preference.ValueChanged += apply;
        apply(preference.CurrentValue);
    }

    private static void OnShowCloseButtonsChanged(int value)
    {
        Gump.CloseButtonsEnabled = value != 0;
        // Gumps that are already open are told to update, since setting the flag does not touch
        // them here.
        foreach (Gump gump in UIManager.Gumps.OfType<Gump>())
        {
            gump.UpdateCloseButton();
        }
    }

    private static void UpdateTextureFiltering(int value) =>
        Texture2D.defaultFilterMode = value == On ? FilterMode.Bilinear : FilterMode.Point;

    private static void OnEnableAssistantChanged(int value)
    {
        // The order matters: the assistant is loaded only when a game exists, and is told of a
        // connection only when loading succeeded and the player is already in the world. Without a
        // game nothing happens here, and StartGame loads the assistant later.
        if (value == On && Client.Game is not null && Plugin.LoadInternalAssistant() && IsInGame)
        {
            Plugin.OnConnected();
        }
    }

    /// <summary>
    /// Walks the whole control tree, since a button can sit at any depth below a gump; other
    /// controls are only passed through.
    /// </summary>
    private static void ToggleSmallButtonsSize(IEnumerable<Control> controls, bool enlarge)
    {
        foreach (Control control in controls)
        {
            (control as GameButton)?.ToggleSize(enlarge);
            ToggleSmallButtonsSize(control.Children, enlarge);
        }
    }

    /// <summary>
    /// Without a game scene nothing is assigned. OnSceneChanged calls this again, because a new
    /// scene does not know the threshold yet.
    /// </summary>
    private static void ApplyRunThreshold() => Client.GetScene<GameScene>()?.JoystickRunThreshold =
        Pick(JoystickRunThresholdValues, UserPreferences.JoystickRunThreshold.CurrentValue);

    /// <summary>Only what the device or a preference demands is forced; otherwise the player's own options stay.</summary>
    private static void OnProfileLoaded()
    {
        if (ProfileManager.Current is { } profile)
        {
            // The |= can turn an option on but never off, so a player's own "on" survives whatever
            // the device or preference says.
            profile.DisableAutoMove |= Application.Device.IsMobile;
            profile.ScaleItemsInsideContainers |= Application.Device.IsMobile;
            profile.UseXBR |= IsOn(UserPreferences.ForceUseXbr);
        }
    }

    private void FollowPreferences()
    {
        // The value is ignored because ApplyScalingFactor reads the preference itself, along with
        // the screen size and the scene.
        Follow(UserPreferences.ScaleSize, _ => ApplyScalingFactor());
        // A plain assignment, unlike the one in OnProfileLoaded: switching the preference off also
        // switches the option off in the loaded profile.
        Follow(UserPreferences.ForceUseXbr, value => ProfileManager.Current?.UseXBR = value == On);
        Follow(UserPreferences.ShowCloseButtons, OnShowCloseButtonsChanged);
        Follow(UserPreferences.UseMouseOnMobile, _ => UpdateControls());
        Follow(UserPreferences.TargetFrameRate, value => Application.TargetFrameRate = value);
        Follow(UserPreferences.TextureFiltering, UpdateTextureFiltering);
        Follow(UserPreferences.JoystickDeadZone, value => controls.Joystick.DeadZone = Pick(JoystickDeadZoneValues, value));
        Follow(UserPreferences.JoystickRunThreshold, _ => ApplyRunThreshold());
        Follow(UserPreferences.ContainerItemSelection, value => ItemGump.PixelCheck = value == On);
        Follow(UserPreferences.ShowModifierKeyButtons, _ => UpdateControls());
        Follow(UserPreferences.EnableAssistant, OnEnableAssistantChanged);
        Follow(UserPreferences.EnlargeSmallButtons, value => ToggleSmallButtonsSize(UIManager.Gumps, value == On));
    }

    private void ApplyScalingFactor()
    {
        // Does nothing until a game with a hostbed window runs. Batcher and window must get the
        // same scale, so they are set together; Update calls this again when the screen size
        // changes.
        if (Client.Game is { Window: HostbedGameWindow window } game)
        {
            game.Batcher.scale = ScaleFor(
                Screen.Width, Screen.Height, ScaleGameToFitScreen, IsInGame, UserPreferences.ScaleSize.CurrentValue);
            window.Scale = game.Batcher.scale;
        }
    }

    /// <summary>Shows the on-screen controls that apply now, and leaves the keyboard to a running game.</summary>
    private void UpdateControls()
    {
        widgets.TakesKeyboard = Client.Game is null;
        controls.ModifierKeyButtons.Visible = Client.Game is not null && IsOn(UserPreferences.ShowModifierKeyButtons);
        controls.Joystick.Visible = (Application.Device.IsMobile || ShowMovementJoystickOnNonMobilePlatforms)
            && IsInGame
            && !IsOn(UserPreferences.UseMouseOnMobile);
        // Update passes the joystick's input to the game scene whether or not the joystick is
        // visible, so one that is hidden in mid-push must not stay displaced.
        if (!controls.Joystick.Visible)
        {
            controls.Joystick.ResetPosition();
        }
    }
}
