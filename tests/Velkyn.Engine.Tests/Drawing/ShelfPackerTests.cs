using Velkyn.Engine.Drawing;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Tests.Drawing;

public sealed class ShelfPackerTests
{
    [Fact]
    public void AreasNeverOverlapAndAllRoomComesBack()
    {
        var random = new Random(7);
        var packer = new ShelfPacker(512);
        List<PixelRect> taken = [];
        for (int step = 0; step < 5000; step++)
        {
            if (packer.TryTake(random.Next(1, 120), random.Next(1, 120), out PixelRect area))
            {
                Assert.True(area.FitsIn(512, 512));
                Assert.DoesNotContain(taken, o => o.X < area.Right && area.X < o.Right && o.Y < area.Bottom && area.Y < o.Bottom);
                taken.Add(area);
            }
            else
            {
                int index = random.Next(taken.Count);
                packer.Return(taken[index]);
                taken.RemoveAt(index);
            }
        }

        taken.ForEach(packer.Return);
        Assert.True(packer.TryTake(512, 512, out _));
    }
}
