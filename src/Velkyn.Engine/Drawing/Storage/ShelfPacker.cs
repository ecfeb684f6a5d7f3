namespace Velkyn.Engine.Drawing.Storage;

/// <summary>Packs rectangles into a square on shelves of similar height; a shelf that empties gives its rows back.</summary>
internal sealed class ShelfPacker(int side)
{
    private readonly RangeAllocator _rows = new(side);
    private readonly List<Shelf> _shelves = [];

    /// <summary>The columns of emptied shelves, for the next shelves to open: figures come and go all the time.</summary>
    private readonly Stack<RangeAllocator> _spareColumns = [];

    public bool IsUnused => _shelves.Count == 0;

    public bool TryTake(int width, int height, out PixelRect area)
    {
        int shelfHeight = ShelfHeightFor(height);
        foreach (Shelf shelf in _shelves)
        {
            if (shelf.Height == shelfHeight && shelf.Columns.TryTake(width, out int x))
            {
                area = new PixelRect(x, shelf.Y, width, height);
                return true;
            }
        }

        if (width > side || !_rows.TryTake(shelfHeight, out int y))
        {
            area = default;
            return false;
        }

        RangeAllocator columns = _spareColumns.TryPop(out RangeAllocator? spare) ? spare : new RangeAllocator(side);
        var added = new Shelf(y, shelfHeight, columns);
        _shelves.Add(added);
        added.Columns.TryTake(width, out int first);
        area = new PixelRect(first, y, width, height);
        return true;
    }

    public void Return(PixelRect area)
    {
        int index = 0;
        while (_shelves[index].Y != area.Y)
        {
            index++;
        }

        Shelf shelf = _shelves[index];
        shelf.Columns.Return(area.X, area.Width);
        if (shelf.Columns.IsUnused)
        {
            _rows.Return(shelf.Y, shelf.Height);
            _shelves.RemoveAt(index);
            _spareColumns.Push(shelf.Columns);
        }
    }

    /// <summary>Coarser steps for taller pictures, which are too few to fill a shelf of every height.</summary>
    private static int ShelfHeightFor(int height)
    {
        int step = height switch
        {
            <= 32 => 8,
            <= 96 => 16,
            <= 192 => 32,
            _ => 64,
        };
        return (height + step - 1) / step * step;
    }

    private readonly record struct Shelf(int Y, int Height, RangeAllocator Columns);
}
