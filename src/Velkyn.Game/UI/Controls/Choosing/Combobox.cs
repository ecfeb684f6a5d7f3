namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>A field that shows one of several strings and opens a list of them all when it is clicked.</summary>
public partial class Combobox : Control
{
    private const ushort FrameArt = 3000;
    private const ushort ArrowArt = 252;
    private const ushort TextHue = 1107;
    private const int FieldHeight = 25;
    private const int TextLeft = 2;

    private readonly Label _label;
    private readonly int _maxHeight;
    private readonly byte _font;
    private IReadOnlyList<string?> _items;
    private int _selectedIndex;

    /// <summary>A list that would be higher than <paramref name="maxHeight"/> scrolls; 0 sets no limit.</summary>
    public Combobox(
        int x,
        int y,
        int width,
        IReadOnlyList<string?> items,
        int selected = -1,
        int maxHeight = 0,
        bool showArrow = true,
        string emptyString = "",
        byte font = 9)
    {
        Bounds = new Rectangle(x, y, width, FieldHeight);
        WantUpdateSize = false;
        (_items, _selectedIndex, _maxHeight, _font) = (items, selected, maxHeight, font);
        Add(new ResizePic(FrameArt) { Width = width, Height = FieldHeight });
        string shown = items.ElementAtOrDefault(selected) ?? emptyString;
        _label = AddAt(new Label(shown, isunicode: false, TextHue, font: font), TextLeft, 5);
        if (showArrow)
        {
            Add(new GumpPic(width - 18, 2, ArrowArt));
        }
    }

    /// <summary>Carries the index; also raised when the string that was already chosen is chosen again.</summary>
    public event EventHandler<int>? OnOptionSelected;

    /// <summary>The last chance to replace the items before the list opens.</summary>
    public event EventHandler? OnBeforeContextMenu;

    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            _selectedIndex = value;
            _label.Text = _items.ElementAtOrDefault(value);
            UIManager.GetGump<ComboboxContextMenu>()?.Dispose();
            OnOptionSelected?.Invoke(this, value);
        }
    }

    public string GetSelectedItem => _label.Text;

    public int GetItemsLength => _items.Count;

    /// <summary>The field keeps its text until the next selection.</summary>
    public void SetItemsValue(IReadOnlyList<string?> items) => _items = items;

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        using var clip = new ClipScope(batcher, x, y, Width, Height);
        return clip.IsEmpty || base.Draw(batcher, x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return;
        }

        OnBeforeContextMenu?.Invoke(this, EventArgs.Empty);
        var list = new ComboboxContextMenu(this);
        list.Location = new Point(ScreenCoordinateX, Math.Min(ScreenCoordinateY, UIManager.ScreenSize.Y - list.Height));
        UIManager.Add(list);
        base.OnMouseUp(x, y, button);
    }
}
