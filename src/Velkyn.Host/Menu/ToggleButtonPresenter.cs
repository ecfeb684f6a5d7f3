/*
 * Keeps an on or off state that each click flips and the background colour shows.
 */
namespace Velkyn.Host.Menu;

/// <summary>A button that each click turns on or off.</summary>
public class ToggleButtonPresenter : Button
{
    private static readonly Paint ActiveColor = Paint.FromRgba(155, 255, 255);

    public ToggleButtonPresenter(string text)
        : base(text)
    {
        Foreground = Theme.Backdrop;
        ToggledOn = false;
        // Subscribed first, so handlers added later, such as a derived class's, read the new
        // state.
        Clicked += () => ToggledOn = !ToggledOn;
    }

    public bool ToggledOn
    {
        get;
        set
        {
            field = value;
            Background = value ? ActiveColor : Paint.White;
        }
    }
}
