using System.Runtime.InteropServices;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Tests.Drawing;

public sealed class NativeHeapTests
{
    /// <summary>The GNU C library marks a block that has a mapping of its own in the word before it.</summary>
    private const long OwnMappingMark = 2;

    [Fact]
    public void ABlockOfAFewMegabytesGetsAMappingOfItsOwnEvenAfterALargerOneWent()
    {
        if (!OperatingSystem.IsLinux() || !HasGnuLibrary())
        {
            return;
        }

        NativeHeap.KeepLargeBlocksApart();

        // Left to itself, the C library would now serve blocks up to this size from its heap, where the room that they
        // leave when freed stays in memory. The mark is the block's own, so other threads cannot disturb the check.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        nint block = Marshal.AllocHGlobal(3 << 20);
        try
        {
            Assert.Equal(OwnMappingMark, Marshal.ReadInt64(block, -sizeof(long)) & OwnMappingMark);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    private static bool HasGnuLibrary() =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "gnu_get_libc_version", out _);
}
