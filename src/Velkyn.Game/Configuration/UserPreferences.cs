using Velkyn.Platform;

namespace Velkyn.Game.Configuration;

/// <summary>The shell's preferences, which outlive any server configuration.</summary>
public static partial class UserPreferences
{
    private static readonly List<IntPreference> Integers = [];

    public static IntPreference ShowCloseButtons { get; } = Add("ShowCloseButtons");

    /// <summary>The pointer follows the mouse instead of the first finger, and the joystick is hidden.</summary>
    public static IntPreference UseMouseOnMobile { get; } = Add("UseMouseOnMobile");

    public static IntPreference DisableTouchscreenKeyboardOnMobile { get; } = Add("DisableTouchscreenKeyboardOnMobile");

    /// <summary>The game scene's scale in percent.</summary>
    public static IntPreference ScaleSize { get; } = Add("ScaleSize", (int)PreferenceEnums.ScaleSizes.Default);

    public static IntPreference TextureFiltering { get; } = Add("TextureFiltering");

    public static IntPreference TargetFrameRate { get; } = Add("TargetFrameRate", (int)PreferenceEnums.TargetFrameRates.Sixty);

    public static IntPreference JoystickSize { get; } = Add("JoystickSize", (int)PreferenceEnums.JoystickSizes.Normal);

    public static IntPreference JoystickOpacity { get; } = Add("JoystickOpacity", (int)PreferenceEnums.JoystickOpacity.Normal);

    /// <summary>The joystick's position in X and Y and its side length in Z; -1 where none was saved.</summary>
    public static Vector3Preference CustomJoystickPositionAndSize { get; } =
        new("customJoystickSizeAndPosition", new Vector3(-1, -1, -1));

    public static IntPreference JoystickDeadZone { get; } = Add("JoystickDeadZone");

    public static IntPreference JoystickRunThreshold { get; } = Add("JoystickRunThreshold");

    /// <summary>Whether items in containers are picked by their bounds or by their pixels.</summary>
    public static IntPreference ContainerItemSelection { get; } = Add("ContainerItemSelection");

    public static IntPreference ForceUseXbr { get; } = Add("ForceUseXbr");

    public static IntPreference VisualizeFingerInput { get; } = Add("VisualizeFingerInput");

    public static IntPreference ShowModifierKeyButtons { get; } = Add("ShowModifierKeyButtons");

    public static IntPreference EnableAssistant { get; } = Add("EnableAssistant");

    /// <summary>1 while the assistant's window is minimized.</summary>
    public static IntPreference AssistantMinimized { get; } = Add("AssistantMinimized");

    public static IntPreference EnlargeSmallButtons { get; } = Add("EnlargeSmallButtons");

    public static IntPreference UseLegacyJoystick { get; } = Add("UseLegacyJoystick");

    public static IntPreference JoystickCancelsFollow { get; } =
        Add("JoystickCancelsFollow", (int)PreferenceEnums.JoystickCancelsFollow.On);

    /// <summary>Reads every preference from the store and forgets all subscribers; the first step of start-up.</summary>
    public static void Initialize()
    {
        Integers.ForEach(preference => preference.Reload());
        CustomJoystickPositionAndSize.Reload();
    }

    private static IntPreference Add(string key, int defaultValue = 0)
    {
        var preference = new IntPreference(key, defaultValue);
        Integers.Add(preference);
        return preference;
    }
}
