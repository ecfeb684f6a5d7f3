/*
 * Draws a faint disc with a brighter ring at each touch, and checks the preference on each draw,
 * so a change needs no notification.
 */
using Velkyn.Engine.Input;

namespace Velkyn.Host.OnScreen;

/// <summary>Marks each finger on the screen, for a player who asks for that.</summary>
public sealed class FingerVisualization : Widget
{
    private const float MarkerSize = 56;

    protected override void Draw(Painter painter)
    {
        if (UserPreferences.VisualizeFingerInput.CurrentValue != (int)PreferenceEnums.VisualizeFingerInput.On)
        {
            return;
        }

        foreach (Finger finger in Touches.All)
        {
            // Touch positions are in pixels; dividing by the scale gives layout units.
            Box marker = Box.Around(finger.Position / painter.Scale, MarkerSize, MarkerSize);
            painter.Circle(marker, Paint.White.WithAlpha(0.25f));
            painter.Circle(marker, Paint.White.WithAlpha(0.8f), thickness: 0.08f);
        }
    }
}
