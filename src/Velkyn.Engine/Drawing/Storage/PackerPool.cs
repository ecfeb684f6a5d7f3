namespace Velkyn.Engine.Drawing.Storage;

/// <summary>
/// Packers for the shared pages, made ahead and kept when their pages go, so that making a page in the middle of play
/// makes nothing for the collector.
/// </summary>
internal sealed class PackerPool
{
    private readonly int _width;
    private readonly Stack<ShelfPacker> _spare;
    private readonly Stack<RangeAllocator> _spareColumns;

    /// <param name="pages">How many pages can be made before a packer is made anew.</param>
    /// <param name="shelves">How many shelves can open on all pages together before their columns are made anew.</param>
    public PackerPool(int width, int tallest, int pages, int shelves)
    {
        _width = width;
        _spareColumns = new Stack<RangeAllocator>(shelves);
        for (int i = 0; i < shelves; i++)
        {
            _spareColumns.Push(new RangeAllocator(width));
        }

        _spare = new Stack<ShelfPacker>(pages);
        for (int i = 0; i < pages; i++)
        {
            _spare.Push(new ShelfPacker(width, tallest, _spareColumns));
        }
    }

    /// <summary>An unused packer for a page of the pool's width.</summary>
    public ShelfPacker Take(int height)
    {
        if (!_spare.TryPop(out ShelfPacker? packer))
        {
            return new ShelfPacker(_width, height, _spareColumns);
        }

        packer.Resize(height);
        return packer;
    }

    /// <summary>Takes back the packer of a page that is gone, once the page holds no picture.</summary>
    public void Return(ShelfPacker packer) => _spare.Push(packer);
}
