using System.Runtime.InteropServices;

namespace Velkyn.Engine.Drawing;

/// <summary>A very large picture outside the managed heap, so that disposing it gives the memory back at once.</summary>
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
        NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
