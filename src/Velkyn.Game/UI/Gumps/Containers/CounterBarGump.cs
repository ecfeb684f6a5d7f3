/*
 * Arranges CounterItem cells in a grid of equal squares and saves and restores it with each cell's
 * graphic and hue. The sized constructor, SetLayout and Restore all go through ApplyLayout, which
 * alone sets the grid fields, sizes the window and adds or drops cells. A cell's index, counted
 * row by row, is what ties it to its saved element.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Containers;

/// <summary>A grid of cells, each counting one kind of item that the player carries.</summary>
public sealed class CounterBarGump : Gump
{
    private const int MinCellSize = 30;
    private const int MaxCellSize = 80;
    private const int MaxLines = 30;
    private const int CellMargin = 2;

    private readonly AlphaBlendControl _background = new(0.3f);
    private readonly List<CounterItem> _counters = [];
    private int _rows;
    private int _columns;
    private int _rectSize;

    /// <summary>A bar without cells, for <see cref="Restore"/> to fill.</summary>
    public CounterBarGump()
        : base(0, 0)
    {
        CanMove = AcceptMouseInput = true;
        CanCloseWithRightClick = WantUpdateSize = false;
        Add(_background);
    }

    public CounterBarGump(int x, int y, int rectSize = MinCellSize, int rows = 1, int columns = 1)
        : this()
    {
        Location = new Point(x, y);
        ApplyLayout(Math.Clamp(rectSize, MinCellSize, MaxCellSize), Math.Max(1, rows), Math.Max(1, columns));
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_COUNTERBAR;

    /// <summary>The cells, row by row.</summary>
    public IReadOnlyList<CounterItem> Counters => _counters;

    /// <summary>Changes the grid; the cells keep their order, and those that no longer fit are forgotten.</summary>
    public void SetLayout(int size, int rows, int columns)
    {
        (size, rows, columns) =
            (Math.Clamp(size, MinCellSize, MaxCellSize), Math.Clamp(rows, 1, MaxLines), Math.Clamp(columns, 1, MaxLines));
        // Compared after clamping, so asking for size 100 on a bar that is already at 80 changes
        // nothing.
        if ((size, rows, columns) != (_rectSize, _rows, _columns))
        {
            ApplyLayout(size, rows, columns);
            SetInScreen();
        }
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("rows", _rows);
        writer.WriteAttribute("columns", _columns);
        writer.WriteAttribute("rectsize", _rectSize);
        writer.WriteStartElement("controls");
        // Empty cells are written too, with graphic 0; skipping them would shift the later ones to
        // other cells on loading.
        foreach (CounterItem counter in _counters)
        {
            writer.WriteStartElement("control");
            writer.WriteAttribute("graphic", counter.Graphic);
            writer.WriteAttribute("hue", counter.Hue);
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    public override void Restore(XmlElement xml)
    {
        // Comes first because it creates the cells that the loop fills. Missing attributes fall
        // back to one cell of the smallest size.
        ApplyLayout(xml.Read("rectsize", MinCellSize), Math.Max(1, xml.Read("rows", 1)), Math.Max(1, xml.Read("columns", 1)));
        IEnumerable<XmlElement> cells = xml["controls"]?.GetElementsByTagName("control").OfType<XmlElement>() ?? [];
        foreach ((int index, XmlElement saved) in cells.Index())
        {
            // Elements beyond rows times columns have no cell; they are logged and skipped while
            // the rest still load.
            if (index < _counters.Count)
            {
                _counters[index].SetGraphic(saved.Read<ushort>("graphic"), saved.Read<ushort>("hue"));
            }
            else
            {
                Log.Error("Index outbounds when parsing counter bar items");
            }
        }

        // With the option off, or without a profile, the bar is still built but stays hidden and
        // disabled.
        IsVisible = IsEnabled = ProfileManager.Current is { CounterBarEnabled: true };
    }

    /// <summary>
    /// Takes the values as given; a zero for rows or columns would leave no cells, which is why
    /// callers raise them to 1.
    /// </summary>
    private void ApplyLayout(int size, int rows, int columns)
    {
        (_rectSize, _rows, _columns) = (size, rows, columns);
        Width = _background.Width = (size * columns) + 1;
        Height = _background.Height = (size * rows) + 1;

        int count = rows * columns;
        while (_counters.Count > count)
        {
            // Cells go from the end, so those that stay keep their index and contents.
            _counters[^1].Dispose();
            _counters.RemoveAt(_counters.Count - 1);
        }

        for (int i = 0; i < count; i++)
        {
            // The list grows by one cell per pass, so the new one lands exactly at index i.
            if (i == _counters.Count)
            {
                _counters.Add(AddAt(new CounterItem(), 0, 0));
            }

            // Cell 5 in 4 columns of size 30 is in column 1 and row 1, so it goes to 32, 32 with a
            // side of 26. Kept cells are placed again too, since the size or column count may have
            // changed.
            _counters[i].Place((i % columns * size) + CellMargin, (i / columns * size) + CellMargin, size - (2 * CellMargin));
        }
    }
}
