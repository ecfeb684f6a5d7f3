using System.Runtime.InteropServices;

namespace Velkyn.Engine.Drawing.Storage;

/// <summary>The C library's heap, where a software driver keeps its textures.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int TrimThresholdOption = -1;

    /// <summary>
    /// A block of this size or more gets a mapping of its own, given back to the system as soon as it is freed. Above the
    /// vertices of the largest draw call (8,192 quads of four 52-byte corners, 1.7 MB), which the driver stores anew for
    /// each call: a mapping of their own would be touched afresh, page by page, every time.
    /// </summary>
    private const int OwnMappingBytes = 2 << 20;

    /// <summary>
    /// Free room kept at the heap's end for the next blocks: twice the size above, as the library keeps when it sets that
    /// size itself.
    /// </summary>
    private const int KeptAtEndBytes = 2 * OwnMappingBytes;

    /// <summary>
    /// The GNU C library raises the size at which a block gets its own mapping to that of each such block that is freed,
    /// up to 32 MB: after the first texture page goes, the next ones come from the heap, and the holes that they leave
    /// when they go stay in memory. A fixed size keeps large blocks out of the heap. Others need no such setting.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (TryFind("mallopt", out nint setOption))
        {
            var mallopt = (delegate* unmanaged<int, int, int>)setOption;
            mallopt(MmapThresholdOption, OwnMappingBytes);
            mallopt(TrimThresholdOption, KeptAtEndBytes);
        }
    }

    /// <summary>The GNU C library keeps freed blocks of a few megabytes until it is asked; others need no asking.</summary>
    public static void GiveBackFreePages()
    {
        if (TryFind("malloc_trim", out nint trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    private static bool TryFind(string name, out nint function)
    {
        function = 0;
        return OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out function);
    }
}
