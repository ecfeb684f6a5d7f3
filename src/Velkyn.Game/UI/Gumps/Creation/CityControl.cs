/*
 * Pairs a marker button with a name label that carry the same button id, so that a click on the
 * label is reported as a click on the marker. Update copies hover and selection between the two on
 * each pass, and Contains limits the control's hit area to the label and the button.
 */
using Velkyn.Game.UI.Gumps.Login;

namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>A city's marker and name on the map, which light up and are clicked as one.</summary>
internal sealed class CityControl : Control
{
    private const int RightmostLabelEdge = 382;
    private const int LabelShift = 60;

    private static readonly ButtonArt MarkerArt = new(1209, 1210, 1210);

    private readonly Button _button;
    private readonly HoveredLabel _label;

    public CityControl(string name, Point place, int buttonId)
    {
        _button = AddAt(MarkerArt.Create(buttonId), place.X, place.Y);
        _label = AddAt(
            new HoveredLabel(name, isunicode: false, hue: 88, overHue: 153, selectedHue: 1153, font: 3), place.X, place.Y - 20);
        // A label ending at 400 moves 60 to the left and ends at 340.
        if (_label.Bounds.Right > RightmostLabelEdge)
        {
            _label.X -= LabelShift;
        }

        _label.MouseUp += (_, _) => OnButtonClick(buttonId);
    }

    public bool IsSelected
    {
        get => _label.IsSelected;
        set => _label.IsSelected = value;
    }

    public override void Update(double totalMS, double frameMS)
    {
        _button.IsClicked = IsSelected || _button.MouseIsOver || _label.MouseIsOver;
        _label.ForceHover = _button.MouseIsOver;
        base.Update(totalMS, frameMS);
    }

    /// <summary>
    /// The button's own test expects coordinates relative to its corner, hence the subtraction.
    /// </summary>
    public override bool Contains(int x, int y) =>
        _label.Bounds.Contains(x, y) || (_button.Bounds.Contains(x, y) && _button.Contains(x - _button.X, y - _button.Y));
}
