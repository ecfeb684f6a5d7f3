/*
 * Shows one colour in a small box and, on a left click, opens a separate modal palette to pick
 * another. OpenPalette builds that palette and hooks up PickCell, which turns the click position
 * into an index, stores it through SetSelectedIndex and raises ColorSelected.
 */
namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>A captioned colour field that opens its whole palette when clicked.</summary>
internal sealed class CustomColorPicker : Control
{
    private const int PaletteWidth = 125;
    private const int PaletteHeight = 280;

    private readonly ColorPickerBox _colorPicker;
    private readonly ushort[] _pallet;
    private readonly int _rows;
    private readonly int _columns;
    private ColorPickerBox? _colorPickerBox;

    /// <summary>Without a palette it offers the colour box's own, of 10 rows by 20 columns.</summary>
    public CustomColorPicker(string caption, ushort[]? pallet)
    {
        (_rows, _columns) = pallet is null ? (10, 20) : (8, pallet.Length / 8);
        // The grid size has to be set first, since DefaultPallet builds a palette box that divides
        // by it.
        _pallet = pallet ?? DefaultPallet();
        (Width, Height) = (121, 25);
        Add(new Label(caption, isunicode: false, 0, font: 9));
        _colorPicker = new ColorPickerBox(1, 15, 1, 1, 121, 23, _pallet);
        _colorPicker.MouseUp += OpenPalette;
        Add(_colorPicker);
    }

    public event EventHandler? ColorSelected;

    public int SelectedIndex { get; private set; }

    public ushort HueSelected => (ushort)(_pallet[SelectedIndex] + 1);

    private int CellWidth => PaletteWidth / _columns;

    private int CellHeight => PaletteHeight / _rows;

    /// <summary>
    /// Sets the colour without raising ColorSelected, and closes an open palette; the index must
    /// lie within _pallet.
    /// </summary>
    public void SetSelectedIndex(int index)
    {
        SelectedIndex = index;
        _colorPicker.SetHue(_pallet[index]);
        _colorPickerBox?.Dispose();
    }

    /// <summary>
    /// The palette is handed to UIManager rather than added as a child, so it is closed here.
    /// </summary>
    protected override void OnDisposed() => _colorPickerBox?.Dispose();

    private ColorPickerBox CreatePalette(ushort[]? pallet) => new(489, 141, _rows, _columns, CellWidth, CellHeight, pallet);

    private ushort[] DefaultPallet()
    {
        ColorPickerBox palette = CreatePalette(null);
        ushort[] hues = [.. palette.Hues];
        palette.Dispose();
        return hues;
    }

    private void OpenPalette(object? sender, MouseEventArgs e)
    {
        if (e.Button != MouseButtonType.Left)
        {
            return;
        }

        _colorPickerBox?.Dispose();
        _colorPickerBox = CreatePalette(_pallet);
        _colorPickerBox.ControlInfo.Layer = UILayer.Over;
        _colorPickerBox.ControlInfo.IsModal = true;
        _colorPickerBox.ControlInfo.ModalClickOutsideAreaClosesThisControl = true;
        _colorPickerBox.MouseUp += PickCell;
        UIManager.Add(_colorPickerBox);
    }

    private void PickCell(object? sender, MouseEventArgs e)
    {
        // Cells have whole-pixel sizes: 125 / 20 gives 6, so the grid ends at x = 120. A click at
        // 122 would otherwise count as column 20, the next row's first cell.
        if (new Rectangle(0, 0, _columns * CellWidth, _rows * CellHeight).Contains(e.X, e.Y))
        {
            // With 20 columns and cells of 6 by 28, a click at (13, 30) gives 2 + 1 * 20 = 22.
            SetSelectedIndex((e.X / CellWidth) + (e.Y / CellHeight * _columns));
            ColorSelected?.Invoke(this, EventArgs.Empty);
        }
    }
}
