namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>A grid of colour chips with one selected; a chip's value is one less than the hue it shows.</summary>
public class ColorPickerBox : Control
{
    private const int HueStride = 5;
    private const int RampStep = 16;
    private const int MarkerSize = 2;

    private readonly int _columns;
    private readonly int _cellWidth;
    private readonly int _cellHeight;
    private readonly ushort[]? _customPalette;
    private readonly Color[] _colors;
    private int _graduation;
    private bool _hasBeenDrawn;

    public ColorPickerBox(
        int x, int y, int rows = 10, int columns = 20, int cellW = 8, int cellH = 8, ushort[]? customPallete = null)
    {
        Bounds = new Rectangle(x, y, columns * cellW, rows * cellH);
        (_columns, _cellWidth, _cellHeight, _customPalette) = (columns, cellW, cellH, customPallete);
        Hues = new ushort[rows * columns];
        _colors = new Color[Hues.Length];
        Graduation = 1;
    }

    /// <summary>Raised without a sender when another chip is selected or the chips change.</summary>
    public event EventHandler? ColorSelectedIndex;

    /// <summary>The chips' values, row by row.</summary>
    public ushort[] Hues { get; }

    /// <summary>Without a palette the chips show every fifth hue, and this says which.</summary>
    public int Graduation
    {
        get => _graduation;
        set => Fill(value, _customPalette);
    }

    /// <summary>An index that has no chip is ignored.</summary>
    public int SelectedIndex
    {
        get;
        set
        {
            if (value != field && value >= 0 && value < Hues.Length)
            {
                field = value;
                ColorSelectedIndex?.Invoke(null, EventArgs.Empty);
            }
        }
    }

    public ushort SelectedHue => Hues.Length > 0 ? Hues[SelectedIndex] : (ushort)0;

    /// <summary>Makes the first chip show a value, setting any palette aside until the graduation changes again.</summary>
    public void SetHue(ushort hue) => Fill(hue - 1, palette: null);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (!_hasBeenDrawn)
        {
            _hasBeenDrawn = true;
            SelectedIndex = 0;
        }

        for (int i = 0; i < _colors.Length; i++)
        {
            Point cell = CellOf(i);
            batcher.Fill(_colors[i], x + cell.X, y + cell.Y, _cellWidth, _cellHeight);
        }

        if (_colors.Length > 1)
        {
            Point cell = CellOf(SelectedIndex);
            batcher.Fill(
                Color.White, x + cell.X + (_cellWidth / 2) - 1, y + cell.Y + (_cellHeight / 2) - 1, MarkerSize, MarkerSize);
        }

        return base.Draw(batcher, x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        // A release beside the grid would otherwise select a chip of another row.
        if (button == MouseButtonType.Left && new Rectangle(0, 0, _columns * _cellWidth, Height).Contains(x, y))
        {
            SelectedIndex = (x / _cellWidth) + (y / _cellHeight * _columns);
        }
    }

    private Point CellOf(int index) => new(index % _columns * _cellWidth, index / _columns * _cellHeight);

    private void Fill(int graduation, ushort[]? palette)
    {
        if (graduation == _graduation)
        {
            return;
        }

        _graduation = graduation;
        for (int i = 0; i < Hues.Length; i++)
        {
            Hues[i] = palette?.ElementAtOrDefault(i) ?? (ushort)(graduation + 1 + (HueStride * i));
            ReadOnlySpan<ushort> ramp = HuesLoader.Instance.GetRamp(Hues[i] + 1);
            _colors[i] = ramp.IsEmpty ? Color.Black : ColorBox.ToColor(HuesHelper.Color16To32(ramp[RampStep]));
        }

        ColorSelectedIndex?.Invoke(null, EventArgs.Empty);
    }
}
