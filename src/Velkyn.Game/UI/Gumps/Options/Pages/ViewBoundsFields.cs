/*
 * Reads and fills four number boxes, grouped as two PointFields for size and position. Changes are
 * passed to the open viewport, never written to the profile here, and the boxes are then filled
 * again from the profile so that they show what was accepted. VideoPage calls Store when saving
 * and SwitchFullSize when its checkbox changes.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>The four boxes for the size and place of the view of the world; the view decides what it takes of them.</summary>
internal sealed class ViewBoundsFields
{
    private static readonly Point DefaultSize = new(600, 480);
    private static readonly Point DefaultPosition = new(20, 20);

    private readonly PointField _size;
    private readonly PointField _position;

    public ViewBoundsFields(OptionRow row, Profile profile)
    {
        _size = new PointField(row, "Game Play Window Size: ", x: 20, () => profile.GameWindowSize);
        _position = new PointField(row, "Game Play Window Position: ", x: 205, () => profile.GameWindowPosition);
        ShowStored();
    }

    /// <summary>
    /// An emptied box counts as its stored number, so clearing one does not by itself end the
    /// full-size mode.
    /// </summary>
    public bool HasFullSizePosition => _position.Value == WorldViewportGump.FullSizePosition;

    public void ShowStored() => (_size.Value, _position.Value) = (_size.Stored, _position.Stored);

    public void ShowDefault() => (_size.Value, _position.Value) = (DefaultSize, DefaultPosition);

    /// <summary>
    /// Calls the viewport only if a number differs from the stored one. If no viewport is open,
    /// nothing is placed and the typed numbers give way to the stored ones.
    /// </summary>
    public void Store()
    {
        if (_size.Value != _size.Stored || _position.Value != _position.Stored)
        {
            UIManager.GetGump<WorldViewportGump>()?.PlaceOnScreen(_position.Value, _size.Value);
        }

        ShowStored();
    }

    /// <summary>
    /// Leaving full size goes to the default 600 by 480 at 20, 20, not to the bounds used before.
    /// The boxes are read again afterwards, since the view has moved.
    /// </summary>
    public void SwitchFullSize(bool isFullSize)
    {
        WorldViewportGump? view = UIManager.GetGump<WorldViewportGump>();
        if (isFullSize)
        {
            view?.FillScreen();
        }
        else
        {
            view?.PlaceOnScreen(DefaultPosition, DefaultSize);
        }

        ShowStored();
    }

    private sealed class PointField
    {
        private const int Digits = 5;

        /// <summary>
        /// A delegate and not a Point, because a Point is a value type: a copy taken at
        /// construction would miss later changes to the profile.
        /// </summary>
        private readonly Func<Point> _stored;
        private readonly StbTextBox _x;
        private readonly StbTextBox _y;

        public PointField(OptionRow row, string caption, int x, Func<Point> stored)
        {
            _stored = stored;
            row.Label(caption, x, 40);
            _x = row.NumberField(x + 10, 70, Digits);
            _y = row.NumberField(x + 80, 70, Digits);
        }

        public Point Stored => _stored();

        /// <summary>What the boxes show; for one that holds no number, the stored one stands.</summary>
        public Point Value
        {
            // Each box falls back separately. With (20, 20) stored, an empty first box and 70 in
            // the second give (20, 70).
            get => new(OptionRow.NumberIn(_x) ?? Stored.X, OptionRow.NumberIn(_y) ?? Stored.Y);
            set
            {
                OptionRow.ShowNumber(_x, value.X);
                OptionRow.ShowNumber(_y, value.Y);
            }
        }
    }
}
