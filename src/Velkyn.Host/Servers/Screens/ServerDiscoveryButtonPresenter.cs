/*
 * Draws the button's usual face while idle and a ring of circling dots while a search runs. Toggle
 * switches between the two through Interactable and notes the time, from which DrawFace works out
 * the angle.
 */
using System.Numerics;

namespace Velkyn.Host.Servers.Screens;

/// <summary>The button that searches for a file server, and spins while it does.</summary>
public sealed class ServerDiscoveryButtonPresenter() : Button("Discover")
{
    private const float DegreesPerSecond = 360;
    private const int Dots = 8;
    private const float OrbitRadius = 8;
    private const float DotSize = 4;

    private double _startedAt;

    public void Toggle(bool running)
    {
        Interactable = !running;
        _startedAt = Application.ElapsedTime;
    }

    protected override void DrawFace(Painter painter, Paint ink)
    {
        if (Interactable)
        {
            base.DrawFace(painter, ink);
            return;
        }

        float turn = float.DegreesToRadians((float)(Application.ElapsedTime - _startedAt) * DegreesPerSecond);
        // The dots sit 45 degrees apart and grow from 1/8 to full opacity, so the last one, a
        // whole turn on and thus at the angle itself, leads the spin.
        for (int dot = 1; dot <= Dots; dot++)
        {
            (float sin, float cos) = MathF.SinCos(turn + (dot * MathF.Tau / Dots));
            Box place = Box.Around(Bounds.Center + (new Vector2(cos, sin) * OrbitRadius), DotSize, DotSize);
            painter.Circle(place, Theme.Accent.WithAlpha((float)dot / Dots));
        }
    }
}
