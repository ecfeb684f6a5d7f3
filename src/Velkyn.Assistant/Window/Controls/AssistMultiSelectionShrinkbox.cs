using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.IO.Resources.Writing;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;
using Velkyn.Platform.Renderer;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>
/// A titled list that opens and closes by its arrow, shows its entries as selectable rows and can carry nested lists,
/// which stand below it in the same scroll area while it is open.
/// </summary>
public class AssistMultiSelectionShrinkbox : Control
{
    private const int LabelX = 18;
    private const int RowX = 20;
    private const int PictureX = 6;
    private const int RowsTop = 4;
    private const int RowsMargin = 2;
    private const FontStyle RowStyle = FontStyle.BlackBorder;
    private const ushort ClosedArrow = 5601;
    private const ushort OpenArrow = 5602;
    private const ushort ClosedArrow2 = 2087;
    private const ushort OpenArrow2 = 2086;

    /// <summary>Neither activates nor switches a page, so that a press on a row's picture only reports its release.</summary>
    private const ButtonAction PictureAction = (ButtonAction)0xBEEF;

    private readonly int _buttongroup;
    private readonly ushort _buttonimg;
    private readonly ushort _pressedbuttonimg;
    private readonly Label _label;
    private readonly List<AssistMultiSelectionShrinkbox> _nestedBoxes = [];
    private readonly GumpPic _arrow;
    private readonly bool _useArrow2;

    // The rows in view and those just beyond, each with its play picture when the list has one: rows are made only for
    // those, and given other entries as the view scrolls, so a list of thousands costs what a screenful does.
    private readonly List<NiceButton> _buttons = [];
    private readonly List<Button> _pics = [];
    private string[] _items = [];
    private bool _opened;
    private int _selectedIndex;
    private (int Width, int Height) _rowSize;

    // Whether the selected entry's row shows as selected; another list of the group takes that away.
    private bool _rowSelected;

    public AssistMultiSelectionShrinkbox(
        int x, int y, int width, string title, string[] items, ushort hue = 0, bool isunicode = false, byte font = 0,
        int group = 0, ushort buttonimg = 0, ushort pressedbuttonimg = 0, bool useArrow2 = false)
        : this(x, y, width, title, hue, isunicode, font, group, buttonimg, pressedbuttonimg, useArrow2) =>
        SetItemsValue(items);

    /// <param name="group">The selection group of the rows; 0 for none.</param>
    /// <param name="buttonimg">The picture of a button left of each row, such as one that plays it; 0 for none.</param>
    public AssistMultiSelectionShrinkbox(
        int x, int y, int width, string title, ushort hue = 0, bool isunicode = false, byte font = 0, int group = 0,
        ushort buttonimg = 0, ushort pressedbuttonimg = 0, bool useArrow2 = false)
    {
        WantUpdateSize = false;
        (X, Y, Width) = (x, y, width);
        (_buttongroup, _useArrow2, _buttonimg) = (group, useArrow2, buttonimg);
        _pressedbuttonimg = buttonimg != 0 && pressedbuttonimg == 0 ? buttonimg : pressedbuttonimg;
        _label = AddAt(new Label(title, isunicode, hue, font: font), LabelX, 0);
        Height = _label.Height;
        _arrow = AddAt(new GumpPic(0, 0, useArrow2 ? ClosedArrow2 : ClosedArrow) { ContainsByBounds = true }, 1, 1);
        _arrow.MouseUp += OnArrowReleased;
        UpdateArrow();
    }

    /// <summary>Raised with this list and the row control that was clicked, when it stands for an entry.</summary>
    public event EventHandler<Control>? OnOptionSelected;

    public bool Opened
    {
        get => _opened;
        set
        {
            if (_opened == value)
            {
                return;
            }

            _opened = value;
            _arrow.Graphic = (value, _useArrow2) switch
            {
                (true, false) => OpenArrow,
                (true, true) => OpenArrow2,
                (false, false) => ClosedArrow,
                (false, true) => ClosedArrow2,
            };
            if (value)
            {
                GenerateButtons();
            }
            else
            {
                DisposeRows();
                Height = _label.Height;
            }

            ShowNested(value);
            Parent?.OnPageChanged();
        }
    }

    public int SelectedIndex => _selectedIndex;

    /// <summary>The selected entry; null when the index is past the entries.</summary>
    public string? SelectedName => _selectedIndex >= 0 && _selectedIndex < _items.Length ? _items[_selectedIndex] : null;

    /// <summary>The title.</summary>
    public string Name => _label.Text;

    /// <summary>The list that nests this one, if any.</summary>
    public AssistMultiSelectionShrinkbox? ParentBox { get; set; }

    /// <summary>Replaces the entries; an open list builds its rows anew.</summary>
    public void SetItemsValue(string[] items)
    {
        _items = items;
        UpdateArrow();
        if (_opened)
        {
            GenerateButtons();
        }
    }

    /// <summary>Replaces the entries by the values of a map, in the map's own order.</summary>
    public void SetItemsValue(IEnumerable<KeyValuePair<int, string>> items) =>
        SetItemsValue(items.Select(entry => entry.Value).ToArray());

    /// <summary>Puts a list below this one in the scroll area that holds it, shown only while this one is open.</summary>
    /// <returns>False when the list is nested here already, or when no scroll area holds this one.</returns>
    public bool NestBox(AssistMultiSelectionShrinkbox box)
    {
        if (_nestedBoxes.Contains(box) || Area() is not { } area)
        {
            return false;
        }

        _nestedBoxes.Add(box);
        UpdateArrow();
        box.Width = Width - box.X;
        area.Add(box);
        if (!_opened)
        {
            box.IsVisible = false;
        }

        box.OnPageChanged();
        box.ParentBox = this;
        return true;
    }

    /// <summary>Tells the row that holds the list, which takes its new height.</summary>
    public override void OnPageChanged() => Parent?.OnPageChanged();

    public override void Update(double totalMS, double frameMS)
    {
        ArrangeRows();
        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        // The tree may have scrolled since the update.
        ArrangeRows();
        return base.Draw(batcher, x, y);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left && _label.Bounds.Contains(x, y))
        {
            Opened = !Opened;
        }

        return base.OnMouseDoubleClick(x, y, button);
    }

    private ScrollArea? Area()
    {
        for (Control? control = Parent; control != null; control = control.Parent)
        {
            if (control is ScrollArea area)
            {
                return area;
            }
        }

        return null;
    }

    /// <summary>
    /// Shows or hides the nested lists, and theirs in turn: a list deeper down is shown only while every list above it is
    /// open, so closing a list never leaves an open list of its own floating in the scroll area.
    /// </summary>
    private void ShowNested(bool shown)
    {
        foreach (AssistMultiSelectionShrinkbox nested in _nestedBoxes)
        {
            nested.IsVisible = shown;
            nested.OnPageChanged();
            nested.ShowNested(shown && nested._opened);
        }
    }

    private void UpdateArrow() => _arrow.IsVisible = _items.Length > 0 || _nestedBoxes.Count > 0;

    private void OnArrowReleased(object? sender, MouseEventArgs e)
    {
        if (e.Button == MouseButtonType.Left)
        {
            Opened = !Opened;
        }
    }

    private void DisposeRows()
    {
        foreach (Control row in _buttons.Concat<Control>(_pics))
        {
            row.Dispose();
        }

        _buttons.Clear();
        _pics.Clear();
    }

    private void GenerateButtons()
    {
        DisposeRows();
        _rowSelected = false;
        _rowSize = RowSize();
        Height = _label.Height + RowsMargin + (_items.Length * _rowSize.Height);
        ArrangeRows();
        Parent?.WantUpdateSize = true;
    }

    /// <summary>Makes rows for the entries in view of the scroll area, and gives rows that scrolled away other entries.</summary>
    private void ArrangeRows()
    {
        if (!_opened || IsDisposed)
        {
            return;
        }

        (int first, int count) = RowWindow.InView(TopInView() + RowsFirstTop, _rowSize.Height, _items.Length, ViewHeight());
        while (_buttons.Count > count)
        {
            _buttons[^1].Dispose();
            _buttons.RemoveAt(_buttons.Count - 1);
            if (_pics.Count > _buttons.Count)
            {
                _pics[^1].Dispose();
                _pics.RemoveAt(_pics.Count - 1);
            }
        }

        while (_buttons.Count < count)
        {
            AddRow();
        }

        for (int i = 0; i < count; i++)
        {
            if (_buttons[i].Tag is not int shown || shown != first + i)
            {
                Bind(i, first + i);
            }
        }
    }

    /// <summary>Where the first row's top lies below the title.</summary>
    private int RowsFirstTop => _label.Height + RowsTop - 2;

    private void AddRow()
    {
        NiceButton row = AddAt(
            new NiceButton(0, 0, _rowSize.Width, _rowSize.Height, ButtonAction.Activate, null, _buttongroup, TEXT_ALIGN_TYPE.TS_LEFT),
            RowX,
            0);
        row.MouseUp += OnRowClicked;
        _buttons.Add(row);
        if (_buttonimg != 0)
        {
            Button picture = AddAt(
                new Button(0, _buttonimg, _pressedbuttonimg) { ContainsByBounds = true, ButtonAction = PictureAction },
                PictureX,
                0);
            picture.MouseUp += OnRowClicked;
            _pics.Add(picture);
        }
    }

    private void Bind(int slot, int index)
    {
        int top = _label.Height + RowsTop + (index * _rowSize.Height);
        NiceButton row = _buttons[slot];
        row.TextLabel.Text = _items[index];
        (row.Tag, row.Y) = (index, top - 2);
        row.TextLabel.Y = (row.Height - row.TextLabel.Height) / 2;
        row.IsSelected = _rowSelected && index == _selectedIndex;
        if (slot < _pics.Count)
        {
            Button picture = _pics[slot];
            (picture.Tag, picture.Y) = (index, top);
        }
    }

    /// <summary>How far this list's top lies below the top of the scroll area's view; 0 outside a scroll area.</summary>
    private int TopInView()
    {
        int top = 0;
        for (Control? control = this; control is not null && control is not ScrollArea; control = control.Parent)
        {
            top += control.Y;
        }

        return Area() is null ? 0 : top;
    }

    /// <summary>Outside a scroll area every row is in view.</summary>
    private int ViewHeight() => Area()?.Height ?? (_label.Height + RowsMargin + (_items.Length * _rowSize.Height));

    /// <summary>Every row is as wide as the widest entry and as high as that entry laid out, and 2 more.</summary>
    /// <remarks>
    /// Measured in the font that the rows' captions are drawn in, which is wider than most titles' fonts: measured in the
    /// title's, long entries would be cut short.
    /// </remarks>
    private (int Width, int Height) RowSize()
    {
        FontsLoader fonts = FontsLoader.Instance;
        byte font = RenderedText.ResolveFont(RenderedText.DefaultFont);
        int[] widths = [.. _items.Select(item => fonts.GetWidthUnicode(font, item))];
        int widest = widths.DefaultIfEmpty().Max();
        if (widest == 0)
        {
            // Nothing to show: empty entries take no room.
            return (0, 0);
        }

        // Laid out as a row's caption is, with its border, so that the widest entry fits its row whole; uncropped, because
        // a cropped text needs the width that is being measured.
        RenderedText caption = RenderedText.Create(
            _items[Array.IndexOf(widths, widest)], font: font, isunicode: true, style: RowStyle);
        (int width, int height) = (caption.Width, caption.Height + RowsMargin);
        caption.Destroy();
        return (width, height);
    }

    private void OnRowClicked(object? sender, MouseEventArgs e)
    {
        if (sender is not Control { Tag: int index } row)
        {
            return;
        }

        _selectedIndex = index;
        _rowSelected = true;
        if (row is Button && _buttons.Find(shown => shown.Tag is int i && i == index) is { } button)
        {
            button.IsSelected = true;
        }

        if (_buttongroup > 0)
        {
            DeselectOtherLists();
        }

        if (index >= 0 && index < _items.Length)
        {
            OnOptionSelected?.Invoke(this, row);
        }
    }

    /// <summary>Rows deselect their fellows only within their own list; the lists of a group share one selection.</summary>
    private void DeselectOtherLists()
    {
        if (Parent is not ScrollAreaItem { Parent: ScrollArea area })
        {
            return;
        }

        foreach (ScrollAreaItem item in area.FindControls<ScrollAreaItem>())
        {
            foreach (AssistMultiSelectionShrinkbox other in item.FindControls<AssistMultiSelectionShrinkbox>())
            {
                if (other != this && other._buttongroup == _buttongroup)
                {
                    other._rowSelected = false;
                    other._buttons.ForEach(button => button.IsSelected = false);
                }
            }
        }
    }
}
