using System.Runtime.InteropServices;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Drawing;

/// <summary>A very large picture outside the managed heap, so that disposing it gives the memory back at once.</summary>
/// <remarks>
/// The C library would keep a freed block of a few megabytes for the thread that asked for it: a thread that paints one
/// map and ends would leave its blocks behind. So the heap is asked to give back its free pages.
/// </remarks>
public sealed unsafe class NativePixels(int width, int height) : IDisposable
{
    private uint* _pixels = (uint*)NativeMemory.AllocZeroed((nuint)checked(width * height), sizeof(uint));

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>All rows from the top, transparent at first; empty once disposed.</summary>
    public Span<uint> Span => _pixels == null ? default : new Span<uint>(_pixels, Width * Height);

    public Span<uint> Row(int y) => Span.Slice(y * Width, Width);

    public void Dispose()
    {
        if (_pixels != null)
        {
            NativeMemory.Free(_pixels);
            _pixels = null;
            NativeHeap.GiveBackFreePages();
        }
    }
}
