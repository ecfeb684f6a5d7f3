using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Resources.Animations;

/// <summary>
/// The frame textures and frame lists of released directions, taken up again by the next directions to load, so that
/// the frames of a crowd coming and going are not allocated anew.
/// </summary>
/// <remarks>
/// A texture is disposed before it waits here: the driver has its memory back, and only the managed object is kept,
/// with the storage of its hit-test mask.
/// </remarks>
internal sealed class FramePool
{
    /// <summary>About what two release passes give back; a texture beyond it is left to the collector.</summary>
    private const int MaxTextures = 512;

    /// <summary>
    /// When the pool runs dry, it makes this many spares at once, so that the next directions of a figure coming into
    /// view find them waiting; few, as the loader first takes back frames that are no longer shown.
    /// </summary>
    private const int Spares = 16;

    /// <summary>Several passes' worth: a list is kept for one length only, and lengths vary.</summary>
    private const int MaxLists = 128;

    /// <summary>An action is stored in five directions, the other three drawn mirrored.</summary>
    private const int SpareListsPerLength = 4;

    /// <summary>About as many package entries as a crowd walking into view waits on at once.</summary>
    private const int MaxByteArrays = 32;

    private readonly AnimationFrameTexture[] _textures = new AnimationFrameTexture[MaxTextures];
    private readonly AnimationFrameTexture?[][] _lists = new AnimationFrameTexture?[MaxLists][];
    private readonly byte[][] _byteArrays = new byte[MaxByteArrays][];
    private int _textureCount, _listCount, _byteArrayCount;

    /// <summary>How many lists of frames have been released; a frame kept from before may since show another picture.</summary>
    public int Releases { get; private set; }

    /// <summary>An empty list of <paramref name="count"/> frames.</summary>
    public AnimationFrameTexture?[] TakeList(int count)
    {
        for (int i = 0; i < _listCount; i++)
        {
            if (_lists[i].Length == count)
            {
                AnimationFrameTexture?[] list = _lists[i];
                _lists[i] = _lists[--_listCount];
                return list;
            }
        }

        if (count == 0)
        {
            return [];
        }

        // A length asked for once is asked for again: the other directions of the same action have as many frames.
        for (int spare = 0; spare < SpareListsPerLength && _listCount < MaxLists; spare++)
        {
            _lists[_listCount++] = new AnimationFrameTexture?[count];
        }

        return new AnimationFrameTexture?[count];
    }

    /// <summary>
    /// A texture without pixels: the smallest kept one whose mask is large enough, else the largest kept; of equals, the
    /// last released.
    /// </summary>
    public AnimationFrameTexture TakeTexture(int width, int height)
    {
        if (_textureCount == 0)
        {
            MakeSpares(width, height);
        }

        return Take(FindBest(width * height), width, height);
    }

    /// <summary>
    /// As <see cref="TakeTexture"/>, but only a kept texture whose mask holds the picture without growing; false when
    /// none does.
    /// </summary>
    public bool TryTakeFitting(int width, int height, [NotNullWhen(true)] out AnimationFrameTexture? texture)
    {
        int best = FindBest(width * height);
        texture = best >= 0 && _textures[best].MaskCapacity >= width * height ? Take(best, width, height) : null;
        return texture is not null;
    }

    /// <summary>Bytes to copy a package entry into: the shortest kept array that is long enough, or a new one.</summary>
    public byte[] TakeBytes(int length)
    {
        int best = -1;
        for (int i = 0; i < _byteArrayCount; i++)
        {
            if (_byteArrays[i].Length >= length && (best < 0 || _byteArrays[i].Length < _byteArrays[best].Length))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return new byte[(int)BitOperations.RoundUpToPowerOf2((uint)length)];
        }

        byte[] bytes = _byteArrays[best];
        _byteArrays[best] = _byteArrays[--_byteArrayCount];
        return bytes;
    }

    public void ReturnBytes(byte[] bytes)
    {
        if (_byteArrayCount < MaxByteArrays)
        {
            _byteArrays[_byteArrayCount++] = bytes;
        }
    }

    /// <summary>Disposes the frames of a list and keeps them, and the emptied list, for later loads.</summary>
    public void Release(AnimationFrameTexture?[] frames)
    {
        Releases++;
        foreach (AnimationFrameTexture? frame in frames)
        {
            if (frame is null)
            {
                continue;
            }

            frame.Dispose();
            if (_textureCount < MaxTextures)
            {
                _textures[_textureCount++] = frame;
            }
        }

        Array.Clear(frames);
        if (frames.Length > 0 && _listCount < MaxLists)
        {
            _lists[_listCount++] = frames;
        }
    }

    public void Clear()
    {
        Array.Clear(_textures);
        Array.Clear(_lists);
        Array.Clear(_byteArrays);
        (_textureCount, _listCount, _byteArrayCount) = (0, 0, 0);
    }

    /// <summary>Released textures, each with a mask for a picture of the size asked for.</summary>
    private void MakeSpares(int width, int height)
    {
        for (int i = 0; i < Spares; i++)
        {
            var spare = new AnimationFrameTexture(width, height);
            spare.ReserveMask();
            spare.Dispose();
            _textures[_textureCount++] = spare;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // It looks through hundreds of textures for each frame it gives.
    private int FindBest(int needed)
    {
        int best = _textureCount - 1;
        for (int i = best - 1; i >= 0; i--)
        {
            if (IsBetterFor(needed, _textures[i].MaskCapacity, _textures[best].MaskCapacity))
            {
                best = i;
            }
        }

        return best;
    }

    private AnimationFrameTexture Take(int index, int width, int height)
    {
        AnimationFrameTexture texture = _textures[index];
        _textures[index] = _textures[--_textureCount];
        texture.Renew(width, height);
        return texture;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsBetterFor(int needed, int candidate, int best) =>
        (candidate >= needed, best >= needed) switch
        {
            (true, true) => candidate < best,
            (true, false) => true,
            (false, true) => false,
            (false, false) => candidate > best,
        };
}
