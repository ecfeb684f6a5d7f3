using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velkyn.Utility.Binary;

/// <summary>Reads fixed-layout records out of a data file's bytes.</summary>
public static class UnsafeMemoryManager
{
    public static int SizeOf<T>() where T : unmanaged => Unsafe.SizeOf<T>();

    /// <summary>A copy of the record at the start of the bytes; all zero when they are too few.</summary>
    public static T ToStruct<T>(ReadOnlySpan<byte> bytes) where T : unmanaged =>
        MemoryMarshal.TryRead(bytes, out T value) ? value : default;
}
