/*
 * Sets the joystick's opacity from the stored level and again whenever that preference changes.
 */
namespace Velkyn.Host.OnScreen;

/// <summary>Keeps the joystick as transparent as the player prefers.</summary>
public static class JoystickOpacityController
{
    private const float BackgroundMinimumAlpha = 25;
    private const float BackgroundAlphaStep = 40;
    private const float HandleMinimumAlpha = 45;
    private const float HandleAlphaStep = 55;

    public static void Attach(MobileJoystick joystick)
    {
        UserPreferences.JoystickOpacity.ValueChanged += Apply;
        Apply(UserPreferences.JoystickOpacity.CurrentValue);

        void Apply(int level)
        {
            // Alpha grows evenly with the level, on a scale of 255: level 2 gives (25 + 80) / 255,
            // about 0.41, and about 0.61 for the handle.
            joystick.BackgroundAlpha = (BackgroundMinimumAlpha + (BackgroundAlphaStep * level)) / byte.MaxValue;
            joystick.HandleAlpha = (HandleMinimumAlpha + (HandleAlphaStep * level)) / byte.MaxValue;
        }
    }
}
