/*
 * Names the choices of each preference and fixes the number behind each name; there is no logic
 * here. Members without a number count up from 0 in the order written, so inserting or moving one
 * changes the numbers after it.
 */
namespace Velkyn.Game.Configuration;

/// <summary>The values of each user preference, named as the shell menu shows them.</summary>
public static class PreferenceEnums
{
    /// <summary>
    /// The number is the percentage itself: OneHalf is 150, one and a half times Default.
    /// </summary>
    public enum ScaleSizes
    {
        Fifty = 50,
        SeventyFive = 75,
        Default = 100,
        OneTwentyFive = 125,
        OneHalf = 150,
        OneSeventyFive = 175,
        Two = 200,
    }

    public enum TextureFilterMode { Sharp, Smooth }

    /// <summary>
    /// Numbered explicitly, so that a cast yields the frame rate: Sixty is 60.
    /// </summary>
    public enum TargetFrameRates { Thirty = 30, Sixty = 60 }

    public enum JoystickSizes { Small, Normal, Large, Custom }

    public enum JoystickOpacity { VeryLow, Low, Normal, High }

    public enum JoystickDeadZone { Low, Medium, High }

    public enum JoystickRunThreshold { Low, Medium, High }

    public enum ContainerItemSelection { Coarse, Fine }

    public enum UseMouseOnMobile { Off, On }

    public enum ShowCloseButtons { Off, On }

    public enum ForceUseXbr { Off, On }

    public enum VisualizeFingerInput { Off, On }

    public enum ShowModifierKeyButtons { Off, On }

    public enum DisableTouchscreenKeyboardOnMobile { Off, On }

    public enum EnableAssistant { Off, On }

    public enum EnlargeSmallButtons { Off, On }

    public enum UseLegacyJoystick { Off, On }

    public enum JoystickCancelsFollow { Off, On }
}
