/*
 * Builds one greyscale disc texture and tints it by hue at each draw. CreateAuraTexture must run
 * before Draw has anything to show, and Dispose ends that again. Draw doesn't consult IsEnabled,
 * which works out from the profile's mode whether the aura should be visible.
 */
using Velkyn.Game.Scenes;

namespace Velkyn.Game.Managers.Scenery;

/// <summary>Draws the soft coloured disc under mobiles' feet.</summary>
public static class AuraManager
{
    private const int InWarMode = 1, WithCtrlShift = 2, Always = 3;

    private static int _savedMode;

    public static Texture2D? AuraTexture { get; private set; }

    public static bool IsEnabled => ProfileManager.Current?.AuraUnderFeetType switch
    {
        InWarMode => World.Player is { InWarMode: true },
        WithCtrlShift => Keyboard.Ctrl && Keyboard.Shift,
        Always => true,
        _ => false,
    };

    /// <summary>
    /// In mode 1 outside war mode, the first call saves 1 and sets 3; the next puts 1 back.
    /// </summary>
    public static void ToggleVisibility()
    {
        if (ProfileManager.Current is { } profile)
        {
            (profile.AuraUnderFeetType, _savedMode) = IsEnabled ? (_savedMode, _savedMode) : (Always, profile.AuraUnderFeetType);
        }
    }

    public static void CreateAuraTexture(int radius = 30)
    {
        AuraTexture?.Dispose();
        uint[] pixels = CircleOfTransparency.CreateCircleTexture(radius, out int width, out int height);
        foreach (ref uint pixel in pixels.AsSpan())
        {
            // Brightens eightfold up to 255, then copies the value into all four channels: 5
            // becomes 40, or 0x28282828.
            pixel = Math.Min(8 * pixel, byte.MaxValue) * 0x01010101;
        }

        AuraTexture = new Texture2D(null, width, height);
        AuraTexture.SetData(pixels);
    }

    /// <summary>Draws the disc centred on a point.</summary>
    public static void Draw(VelkynBatcher2D batcher, int x, int y, ushort hue)
    {
        if (AuraTexture is { } disc)
        {
            var hueVector = new Vector3(hue, HueMode.Glow, 0);
            batcher.Draw2D(disc, x - (disc.Width / 2), y - (disc.Height / 2), ref hueVector);
        }
    }

    public static void Dispose()
    {
        AuraTexture?.Dispose();
        // Makes a later Draw skip the disc instead of using a disposed texture.
        AuraTexture = null;
        _savedMode = 0;
    }
}
