using System.Runtime.InteropServices;

namespace Velkyn.Engine.Drawing.Storage;

/// <summary>The C library's heap, where a software driver keeps its textures.</summary>
internal static unsafe class NativeHeap
{
    /// <summary>The GNU C library keeps freed blocks of a few megabytes until it is asked; others need no asking.</summary>
    public static void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }
}
