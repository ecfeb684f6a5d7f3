/*
 * Checks the allocator that places rectangles on the shelves of a page, and the pool that lends
 * such allocators out. TryTake is asked first and TryTakeOnTallerShelf after it has refused;
 * Return gives an area back so that its room can be used again. One test runs a long random mix,
 * one checks which shelf is chosen, and one checks that a reused packer allocates no managed
 * memory.
 */
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Tests.Drawing;

public sealed class ShelfPackerTests
{
    [Fact]
    public void AreasNeverOverlapAndAllRoomComesBackAlsoOnTallerShelves()
    {
        // The fixed seed repeats the same sequence of sizes, so a failure can be reproduced.
        var random = new Random(7);
        var packer = new ShelfPacker(512, 384, []);
        List<PixelRect> taken = [];
        for (int step = 0; step < 5000; step++)
        {
            (int width, int height) = (random.Next(1, 120), random.Next(1, 120));
            if (packer.TryTake(width, height, out PixelRect area) || packer.TryTakeOnTallerShelf(width, height, out area))
            {
                Assert.True(area.FitsIn(512, 384));
                Assert.DoesNotContain(taken, o => o.X < area.Right && area.X < o.Right && o.Y < area.Bottom && area.Y < o.Bottom);
                taken.Add(area);
            }
            else
            {
                // A picture under 120 on both sides fits an empty page, so a refusal means that
                // something is taken. With an empty list the indexer would throw.
                int index = random.Next(taken.Count);
                packer.Return(taken[index]);
                taken.RemoveAt(index);
            }
        }

        taken.ForEach(packer.Return);
        // The height passes the page by one row. The full-page take after it succeeds only if the
        // returned areas have merged into one again.
        Assert.False(packer.TryTake(1, 385, out _));
        Assert.True(packer.TryTake(512, 384, out _));
    }

    [Theory]
    [InlineData(8, 12, 64)]
    [InlineData(8, 4, 64)]
    [InlineData(8, 30, 0)]
    [InlineData(64, 12, -1)]
    [InlineData(8, 65, -1)]
    public void APageWhoseRowsAreSpentPutsAPictureOnTheLowestTallerShelfWithRoom(int width, int height, int shelfY)
    {
        var packer = new ShelfPacker(64, 96, []);
        // Shelf heights 64 + 24 + 8 use up the 96 rows. The first two shelves keep 56 free columns
        // and the last is full, so an 8x4 picture goes to y = 64, not to y = 88.
        Assert.True(packer.TryTake(8, 64, out _) & packer.TryTake(8, 24, out _) & packer.TryTake(64, 8, out _));

        Assert.False(packer.TryTake(width, height, out _));
        Assert.Equal(shelfY >= 0, packer.TryTakeOnTallerShelf(width, height, out PixelRect area));
        Assert.Equal(shelfY >= 0 ? new PixelRect(8, shelfY, width, height) : default, area);
    }

    [Fact]
    public void APackerBackFromAnEmptiedPageServesAPageOfAnotherHeightWithNothingNewForTheCollector()
    {
        var pool = new PackerPool(width: 64, tallest: 64, pages: 1, shelves: 8);
        ShelfPacker first = pool.Take(64);
        List<PixelRect> taken = [];
        while (first.TryTake(16, 8, out PixelRect area))
        {
            taken.Add(area);
        }

        // Four areas of 16 fill a row of 64, and eight rows of 8 fill the height: 4 x 8 = 32.
        Assert.Equal(32, taken.Count);
        taken.ForEach(first.Return);
        pool.Return(first);

        // The asserts wait until the byte count has been compared, because they may allocate
        // themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        ShelfPacker again = pool.Take(24);
        bool tookShelves = again.TryTake(64, 8, out PixelRect top) & again.TryTake(1, 9, out PixelRect second);
        bool tookBeyond = again.TryTake(1, 1, out _);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        Assert.Same(first, again);
        Assert.True(tookShelves);
        Assert.Equal((new PixelRect(0, 0, 64, 8), new PixelRect(0, 8, 1, 9)), (top, second));
        Assert.False(tookBeyond);
    }
}
