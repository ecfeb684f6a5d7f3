/*
 * Passes its clicks to the given action and draws three bars as its face.
 */
namespace Velkyn.Host.Menu;

/// <summary>The button with three bars that opens the menu.</summary>
public sealed class MenuButton : Button
{
    private const float BarDistance = 5;

    public MenuButton(Action clicked)
        : base("Menu", clicked) => Background = Theme.Raised.WithAlpha(0.85f);

    protected override void DrawFace(Painter painter, Paint ink)
    {
        // The bars' centres lie 5 units above the button's centre, on it and 5 below.
        for (int bar = -1; bar <= 1; bar++)
        {
            painter.Fill(Box.Around(Bounds.Center with { Y = Bounds.Center.Y + (bar * BarDistance) }, 16, 2), ink);
        }
    }
}
