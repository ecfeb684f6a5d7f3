namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>The four boxes for the size and place of the view of the world; the view decides what it takes of them.</summary>
internal sealed class ViewBoundsFields
{
    private static readonly Point DefaultSize = new(600, 480);
    private static readonly Point DefaultPosition = new(20, 20);

    private readonly Profile _profile;
    private readonly PointField _size;
    private readonly PointField _position;

    public ViewBoundsFields(OptionRow row, Profile profile)
    {
        _profile = profile;
        _size = new PointField(row, "Game Play Window Size: ", x: 20);
        _position = new PointField(row, "Game Play Window Position: ", x: 205);
        ShowStored();
    }

    public bool HasFullSizePosition => _position.Value == WorldViewportGump.FullSizePosition;

    public void ShowStored() => (_size.Value, _position.Value) = (_profile.GameWindowSize, _profile.GameWindowPosition);

    public void ShowDefault() => (_size.Value, _position.Value) = (DefaultSize, DefaultPosition);

    public void Store()
    {
        if (_size.Value != _profile.GameWindowSize || _position.Value != _profile.GameWindowPosition)
        {
            UIManager.GetGump<WorldViewportGump>()?.PlaceOnScreen(_position.Value, _size.Value);
            ShowStored();
        }
    }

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

        private readonly StbTextBox _x;
        private readonly StbTextBox _y;

        public PointField(OptionRow row, string caption, int x)
        {
            row.Label(caption, x, 40);
            _x = row.NumberField(x + 10, 70, Digits);
            _y = row.NumberField(x + 80, 70, Digits);
        }

        public Point Value
        {
            get => new(OptionRow.NumberIn(_x) ?? 0, OptionRow.NumberIn(_y) ?? 0);
            set
            {
                OptionRow.ShowNumber(_x, value.X);
                OptionRow.ShowNumber(_y, value.Y);
            }
        }
    }
}
