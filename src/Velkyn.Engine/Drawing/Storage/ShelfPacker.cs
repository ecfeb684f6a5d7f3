namespace Velkyn.Engine.Drawing.Storage;

/// <summary>Packs rectangles into a page on shelves of similar height; a shelf that empties gives its rows back.</summary>
/// <param name="spareColumns">
/// The columns of emptied shelves, for the next shelves to open, shared by packers of one width: figures come and go all
/// the time, and a new page would otherwise make the columns of each of its shelves anew.
/// </param>
internal sealed class ShelfPacker(int width, int height, Stack<RangeAllocator> spareColumns)
{
    private const int LowestShelf = 8;

    private readonly RangeAllocator _rows = new(height);

    /// <summary>Room for as many shelves as the rows can hold, so that the list never grows.</summary>
    private List<Shelf> _shelves = new(height / LowestShelf);

    public bool IsUnused => _shelves.Count == 0;

    public bool TryTake(int pictureWidth, int pictureHeight, out PixelRect area)
    {
        int shelfHeight = ShelfHeightFor(pictureHeight);
        foreach (Shelf shelf in _shelves)
        {
            if (shelf.Height == shelfHeight && shelf.Columns.TryTake(pictureWidth, out int x))
            {
                area = new PixelRect(x, shelf.Y, pictureWidth, pictureHeight);
                return true;
            }
        }

        if (pictureWidth > width || !_rows.TryTake(shelfHeight, out int y))
        {
            area = default;
            return false;
        }

        RangeAllocator columns = spareColumns.TryPop(out RangeAllocator? spare) ? spare : new RangeAllocator(width);
        var added = new Shelf(y, shelfHeight, columns);
        _shelves.Add(added);
        added.Columns.TryTake(pictureWidth, out int first);
        area = new PixelRect(first, y, pictureWidth, pictureHeight);
        return true;
    }

    /// <summary>
    /// Room on the lowest open shelf taller than the picture's own would be, for a page whose rows are spent: pictures
    /// that came and went leave shelves that hold a few and gaps between them too short for a new one, and rows left
    /// unused on a shelf cost less than a new page.
    /// </summary>
    public bool TryTakeOnTallerShelf(int pictureWidth, int pictureHeight, out PixelRect area)
    {
        int shelfHeight = ShelfHeightFor(pictureHeight);
        int lowest = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            Shelf shelf = _shelves[i];
            if (shelf.Height > shelfHeight && (lowest < 0 || shelf.Height < _shelves[lowest].Height)
                && shelf.Columns.HasRoomFor(pictureWidth))
            {
                lowest = i;
            }
        }

        if (lowest < 0)
        {
            area = default;
            return false;
        }

        _shelves[lowest].Columns.TryTake(pictureWidth, out int x);
        area = new PixelRect(x, _shelves[lowest].Y, pictureWidth, pictureHeight);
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
            spareColumns.Push(shelf.Columns);
        }
    }

    /// <summary>Makes an unused packer one for a page of another height.</summary>
    public void Resize(int pageHeight)
    {
        _rows.Resize(pageHeight);
        if (_shelves.Capacity < pageHeight / LowestShelf)
        {
            _shelves = new List<Shelf>(pageHeight / LowestShelf);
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
