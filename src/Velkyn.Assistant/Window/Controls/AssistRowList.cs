using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Platform.Renderer;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>
/// A scrolled list of selectable rows that makes controls only for the rows in view and a few beyond: a small pool of
/// rows, each given another entry as the list scrolls. Empty space above and below the pool stands for the other rows,
/// so the scroll bar, the wheel and a drag of the slider work as they do over a list of every row.
/// </summary>
public sealed class AssistRowList : ScrollArea
{
    private readonly Func<Control> _makeRow;
    private readonly Gap _above = new();
    private readonly Gap _below = new();
    private readonly List<Control> _rows = [];

    // The entry each row shows; -1 for one not yet bound.
    private readonly List<int> _bound = [];
    private Func<int, object?> _keyOf = static _ => null;
    private Action<Control, int> _bind = static (_, _) => { };
    private int _pitch;

    // The cell of the selected row that was clicked, which it shows marked whichever row comes to show it.
    private byte _selectedCell;
    private int _first;
    private bool _stale;

    /// <param name="makeRow">Makes an empty row, a <see cref="NiceButton"/> or a <see cref="NiceButtonStbText"/>; the list binds it.</param>
    public AssistRowList(int x, int y, int w, int h, Func<Control> makeRow)
        : base(x, y, w, h, normalScrollbar: true)
    {
        _makeRow = makeRow;
        base.Add(_above);
        base.Add(_below);
    }

    /// <summary>How many entries the list holds.</summary>
    public int Count { get; private set; }

    /// <summary>The selected entry; -1 for none.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>The key of the selected entry, or none.</summary>
    public object? SelectedKey => SelectedIndex >= 0 ? _keyOf(SelectedIndex) : null;

    /// <summary>
    /// The key of the entry to select once the selected one is gone: the one above it, or the one below when it was the
    /// first; none when nothing is selected.
    /// </summary>
    public object? NeighbourKey => SelectedIndex switch
    {
        < 0 => null,
        0 => Count > 1 ? _keyOf(1) : null,
        _ => _keyOf(SelectedIndex - 1),
    };

    /// <summary>The rows that exist now, in order; the first stands for entry <see cref="FirstShown"/>.</summary>
    public IReadOnlyList<Control> Rows => _rows;

    /// <summary>The entry that the first existing row stands for.</summary>
    public int FirstShown => _first;

    /// <summary>Replaces the entries; the rows are bound anew, with <paramref name="selected"/> selected (-1 for none).</summary>
    /// <param name="keyOf">The key of an entry, which the window's buttons act on.</param>
    /// <param name="bind">Makes a row show an entry, its key in its tag.</param>
    public void Show(int count, Func<int, object?> keyOf, Action<Control, int> bind, int selected = -1)
    {
        (Count, _keyOf, _bind) = (Math.Max(count, 0), keyOf, bind);
        SelectedIndex = selected >= 0 && selected < Count ? selected : -1;
        _selectedCell = 0;
        _stale = true;
        Arrange();
    }

    /// <summary>The entries changed in place: every row shows its entry again.</summary>
    public void Refresh()
    {
        _stale = true;
        Arrange();
    }

    /// <summary>Only the list's own rows; the gaps stand for the others.</summary>
    public override void Add(Control c, int page = 0) =>
        throw new InvalidOperationException("A row list makes its own rows; give it entries through Show.");

    public override void Clear() => Show(0, _keyOf, _bind);

    public override void Update(double totalMS, double frameMS)
    {
        Arrange();
        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        // The wheel or a drag of the slider may have moved the list since the update.
        Arrange();
        return base.Draw(batcher, x, y);
    }

    /// <summary>A click on a row selects its entry before the window hears of it.</summary>
    public override void OnButtonClick(int buttonID)
    {
        int clicked = _rows.FindIndex(IsRowSelected);
        if (clicked >= 0)
        {
            SelectedIndex = _first + clicked;
            _selectedCell = _rows[clicked] is NiceButtonStbText cells ? cells.SelectedArea : (byte)0;
        }

        base.OnButtonClick(buttonID);
    }

    private static bool IsRowSelected(Control row) =>
        row is NiceButton { IsSelected: true } or NiceButtonStbText { IsSelected: true };

    private void SetSelected(Control row, bool selected)
    {
        switch (row)
        {
            case NiceButton button:
                button.IsSelected = selected;
                break;
            case NiceButtonStbText cells:
                cells.IsSelected = selected;
                cells.SelectedArea = selected ? _selectedCell : (byte)0;
                break;
        }
    }

    private int Pitch()
    {
        if (_pitch == 0 && Count > 0)
        {
            Control row = _makeRow();
            _pitch = row.Bounds.Bottom;
            AddRow(row);
        }

        return _pitch;
    }

    /// <summary>Makes, binds or lets go of rows so that those in view exist and show their entries.</summary>
    private void Arrange()
    {
        if (IsDisposed)
        {
            return;
        }

        int pitch = Pitch();
        (int first, int count) = RowWindow.InView(ScissorRectangle.Y - ScrollValue, pitch, Count, Height);
        Resize(count);
        _first = first;
        for (int i = 0; i < _rows.Count; i++)
        {
            // A row that keeps its entry is left alone, so that what is being typed into it stays.
            if (_stale || _bound[i] != first + i)
            {
                Bind(_rows[i], first + i);
                _bound[i] = first + i;
            }
        }

        _stale = false;

        _above.Height = first * pitch;
        _below.Height = (Count - first - count) * pitch;
    }

    private void Bind(Control row, int index)
    {
        // A cell being typed in keeps its entry: it commits, as on any loss of focus, before it shows another.
        if (UIManager.KeyboardFocusControl is { } focused && IsWithin(focused, row) && !Equals(row.Tag, _keyOf(index)))
        {
            UIManager.KeyboardFocusControl = null;
        }

        _bind(row, index);
        SetSelected(row, index == SelectedIndex);
    }

    private static bool IsWithin(Control control, Control row)
    {
        for (Control? c = control; c is not null; c = c.Parent)
        {
            if (c == row)
            {
                return true;
            }
        }

        return false;
    }

    private void Resize(int count)
    {
        while (_rows.Count > count)
        {
            Control row = _rows[^1];
            _rows.RemoveAt(_rows.Count - 1);
            _bound.RemoveAt(_bound.Count - 1);
            row.Parent?.Dispose();
        }

        while (_rows.Count < count)
        {
            AddRow(_makeRow());
        }
    }

    /// <summary>A new row goes in its own scroll row, between the rows already made and the gap below them.</summary>
    private void AddRow(Control row)
    {
        var holder = new ScrollAreaItem { Height = _pitch };
        holder.Add(row);
        _below.Parent = null;
        base.Add(holder);
        base.Add(_below);
        _rows.Add(row);
        _bound.Add(-1);
    }

    /// <summary>Empty room that stands for rows without controls; it keeps the height it is given.</summary>
    private sealed class Gap : ScrollAreaItem
    {
        public Gap() => WantUpdateSize = false;

        public override void Update(double totalMS, double frameMS)
        {
        }

        public override void OnPageChanged() => Parent?.OnPageChanged();
    }
}
