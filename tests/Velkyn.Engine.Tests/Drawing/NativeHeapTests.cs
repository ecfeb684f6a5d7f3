using System.Runtime.InteropServices;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Tests.Drawing;

public sealed partial class NativeHeapTests
{
    private const int PageBytes = 4096;

    [Fact]
    public void ABlockOfAFewMegabytesLeavesMemoryWhenFreedEvenAfterALargerOneWent()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        NativeHeap.KeepLargeBlocksApart();

        // Left to itself, the C library would now serve blocks up to this size from its heap.
        Marshal.FreeHGlobal(Touched(8 << 20));
        nint block = Touched(3 << 20);
        Marshal.FreeHGlobal(block);

        Assert.False(IsResident((block + PageBytes) & ~(nint)(PageBytes - 1), 1 << 20));
    }

    private static nint Touched(int bytes)
    {
        nint block = Marshal.AllocHGlobal(bytes);
        Marshal.Copy(new byte[bytes], 0, block, bytes);
        return block;
    }

    /// <summary>Whether any page of the range is in memory; a range no longer mapped is not.</summary>
    private static bool IsResident(nint start, int bytes)
    {
        byte[] pages = new byte[bytes / PageBytes];
        return MemoryResidence(start, (nuint)bytes, pages) == 0 && pages.Any(page => (page & 1) != 0);
    }

    [LibraryImport("libc", EntryPoint = "mincore")]
    private static partial int MemoryResidence(nint start, nuint length, [Out] byte[] pages);
}
