using System.Buffers;

namespace Velkyn.IO.Resources.Decoding;

/// <summary>
/// Cleared pixels for a picture that only lives until its upload, in a buffer that goes back to the pool after.
/// </summary>
/// <remarks>Only <see cref="Pixels"/> may be used: the buffer behind them is longer, and is another's once disposed.</remarks>
internal readonly ref struct BorrowedPixels
{
    /// <summary>
    /// Statics, frames and most gumps fit; the rare larger picture, such as a window's whole backdrop, is made once, and
    /// a pool would keep its 2 MB buffer for good.
    /// </summary>
    private const int MaxPooled = 1 << 18;

    private readonly uint[]? _rented;

    public BorrowedPixels(int count)
    {
        if (count <= MaxPooled)
        {
            _rented = ArrayPool<uint>.Shared.Rent(count);
            Pixels = _rented.AsSpan(0, count);
            Pixels.Clear();
        }
        else
        {
            Pixels = new uint[count];
        }
    }

    public Span<uint> Pixels { get; }

    public void Dispose()
    {
        if (_rented is not null)
        {
            ArrayPool<uint>.Shared.Return(_rented);
        }
    }
}
