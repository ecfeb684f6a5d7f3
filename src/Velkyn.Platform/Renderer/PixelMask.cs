using System.Numerics;

namespace Velkyn.Platform.Renderer;

/// <summary>One bit for each pixel of a picture, set where the pixel is not empty.</summary>
/// <remarks>Kept when its texture is renewed, so that a released frame can take a new picture without allocating.</remarks>
internal struct PixelMask
{
    private const int BitsPerWord = 64;

    private ulong[]? _words;

    /// <summary>False also for every pixel of a picture that was never written.</summary>
    public readonly bool IsSolid(int pixel) => _words is { } words && (words[pixel / BitsPerWord] & Bit(pixel)) != 0;

    /// <summary>How many pixels the storage holds; 0 until the first write.</summary>
    public readonly int Capacity => (_words?.Length ?? 0) * BitsPerWord;

    /// <summary>Makes the mask fit <paramref name="pixelCount"/> pixels, all empty, if it does not exist yet.</summary>
    public void EnsureFor(int pixelCount) => _words ??= new ulong[WordsFor(pixelCount)];

    /// <summary>
    /// Readies the mask for a new picture: its storage is kept where it is large enough and cleared, as a picture
    /// never written answers that no pixel is solid. Otherwise it is made anew, rounded up to a power of two: a texture
    /// that is renewed once is renewed again, for pictures that differ a little.
    /// </summary>
    public void Reset(int pixelCount)
    {
        if (_words is { } words && words.Length >= WordsFor(pixelCount))
        {
            words.AsSpan(0, WordsFor(pixelCount)).Clear();
        }
        else
        {
            _words = new ulong[(int)BitOperations.RoundUpToPowerOf2((uint)WordsFor(pixelCount))];
        }
    }

    public readonly void Set(int pixel, bool isSolid)
    {
        ref ulong word = ref _words![pixel / BitsPerWord];
        word = isSolid ? word | Bit(pixel) : word & ~Bit(pixel);
    }

    private static ulong Bit(int pixel) => 1UL << (pixel % BitsPerWord);

    private static int WordsFor(int pixelCount) => (pixelCount + BitsPerWord - 1) / BitsPerWord;
}
