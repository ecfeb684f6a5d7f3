using Velkyn.IO.Resources.Decoding;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Animations;

public sealed partial class AnimationsLoader
{
    private const int UnusedFramesLifetime = 3000;

    /// <summary>
    /// When the pool of frames runs dry, or holds none large enough, directions not drawn for this long give theirs back
    /// before new ones are made or a kept one grows: a crowd that stands turns to new directions and leaves others, and
    /// its frames stay as many.
    /// </summary>
    private const int IdleFramesLifetime = 1000;

    /// <summary>How many idle directions give their frames back when the pool runs dry or holds none large enough.</summary>
    private const int IdleReleases = 8;

    /// <summary>Far above any real animation; it keeps a corrupt one from taking all memory.</summary>
    private const int MaxPixelsPerDirection = 16 * 1024 * 1024;

    /// <summary>
    /// How many waiting pixels <see cref="DecodeWaitingFrames"/> decodes in one go: a few directions of a large figure,
    /// about a tenth of a millisecond, so that a crowd walking into view has all its frames within a dozen frames.
    /// </summary>
    /// <remarks>
    /// Not less: the first upload of a frame may wait for the driver's thread to catch up, so the frames that upload
    /// had better be few, and a frame decoded here is one that drawing need not decode between its draws.
    /// </remarks>
    private const int PixelsDecodedAtOnce = 1 << 16;

    /// <summary>What a small frame counts for against that budget: finding it room and uploading it outweigh its pixels.</summary>
    private const int LeastPixelsPerFrame = 1 << 11;

    private readonly List<AnimationDirection> _usedTextures = [];

    /// <summary>Loaded directions, oldest first, whose frames may still await their pixels.</summary>
    private readonly List<AnimationDirection> _waiting = [];
    private readonly FramePool _framePool = new();
    private readonly Dictionary<ushort, FrameHeader> _animDimensionCache = [];
    private byte[] _buffer = [];

    /// <summary>
    /// Changes whenever the frames of a direction are released: until then, a frame once found in a direction is still
    /// the one there, and still shows the same picture.
    /// </summary>
    public int FrameReleases => _framePool.Releases;

    /// <summary>The size of a body as it faces a world direction; a body without data gets a typical height.</summary>
    public static void GetAnimationDimensions(
        sbyte animIndex, ushort graphic, byte dir, byte animGroup, bool ismounted, byte frameIndex,
        out int centerX, out int centerY, out int width, out int height)
    {
        bool mirror = false;
        dir &= 0x7F;
        Instance.GetAnimDirection(ref dir, ref mirror);

        byte frame = frameIndex == byte.MaxValue ? (byte)animIndex : frameIndex;
        Instance.GetAnimationDimensions(frame, graphic, dir, animGroup, out centerX, out centerY, out width, out height);

        if ((centerX | centerY | width | height) == 0)
        {
            height = ismounted ? 100 : 60;
        }
    }

    /// <summary>The size of a body, without decoding it. The first answer is kept, so texts above a head hold still.</summary>
    public void GetAnimationDimensions(
        byte frameIndex, ushort id, byte dir, byte animGroup, out int x, out int y, out int w, out int h)
    {
        if (!_animDimensionCache.TryGetValue(id, out FrameHeader header))
        {
            ushort hue = 0;
            AnimationGroup group = GetBodyAnimationGroup(ref id, ref animGroup, ref hue, isParent: true);
            if ((MeasureLoadedFrame(group, dir, frameIndex) ?? MeasureStoredFrame(group, frameIndex)) is { } measured)
            {
                _animDimensionCache[id] = header = measured;
            }
        }

        (x, y, w, h) = (header.CenterX, header.CenterY, header.Width, header.Height);
    }

    /// <summary>Decodes a direction of <see cref="AnimID"/> and <see cref="AnimGroup"/>; false without data.</summary>
    public bool LoadDirectionGroup(ref AnimationDirection animDir)
    {
        if (animDir.FileIndex is < 0 or >= MulFileCount || AnimID >= MaxBodies)
        {
            return false;
        }

        if (!animDir.IsVKP && animDir.Size != 0)
        {
            return LoadFrames(animDir, OpenMul(animDir), package: default);
        }

        if (DataIndex[AnimID].GetVkpGroup(AnimGroup) is not { Offset: not 0 } group)
        {
            return false;
        }

        ReadOnlySpan<byte> entry = InflateEntry(group);
        return LoadFrames(animDir, StoredFrames.FromPackage(entry, Direction), entry);
    }

    /// <summary>
    /// A frame of a loaded direction, or null for an empty slot. A direction loads its frames without their pixels, and
    /// each frame is decoded when it is first asked for here, or earlier by <see cref="DecodeWaitingFrames"/>.
    /// </summary>
    public AnimationFrameTexture? GetFrame(AnimationDirection direction, int index)
    {
        if (direction.Frames is not { } frames || (uint)index >= frames.Length || frames[index] is not { } frame)
        {
            return null;
        }

        if (frame.AwaitsPixels)
        {
            Decode(direction, Reopen(direction), index);
        }

        return frame;
    }

    /// <summary>
    /// Decodes a share of the frames that loaded directions still await, oldest direction first, so that walking into a
    /// crowd spreads the work over the next frames instead of decoding whole directions in the frame that shows them.
    /// </summary>
    public void DecodeWaitingFrames()
    {
        int budget = PixelsDecodedAtOnce;
        int finished = 0;
        while (finished < _waiting.Count && budget > 0)
        {
            AnimationDirection direction = _waiting[finished];
            budget = DecodeSome(direction, budget);
            finished += direction.WaitingFrames == 0 ? 1 : 0;
        }

        _waiting.RemoveRange(0, finished);
    }

    /// <summary>Releases the frames of up to <paramref name="maxCount"/> directions that have not been drawn lately.</summary>
    public void CleaUnusedResources(int maxCount) => ReleaseUnused((long)Time.Ticks - UnusedFramesLifetime, maxCount);

    /// <summary>Releases the frames of up to <paramref name="maxCount"/> directions last drawn before <paramref name="oldest"/>.</summary>
    private void ReleaseUnused(long oldest, int maxCount)
    {
        int kept = 0;
        for (int i = 0; i < _usedTextures.Count; i++)
        {
            AnimationDirection direction = _usedTextures[i];
            if (i - kept < maxCount && direction.LastAccessTime != 0 && direction.LastAccessTime < oldest)
            {
                direction.ReleaseFrames(_framePool);
            }
            else
            {
                _usedTextures[kept++] = direction;
            }
        }

        _usedTextures.RemoveRange(kept, _usedTextures.Count - kept);
    }

    /// <summary>The stored frames of one direction of an action; those of a package last until the next one is opened.</summary>
    internal StoredFrames OpenFrames(AnimationGroup group, int direction) => group switch
    {
        AnimationGroupVkp packaged => OpenPackaged(packaged, direction),
        _ => group.Direction[direction].HasData ? OpenMul(group.Direction[direction]) : default,
    };

    private static FrameHeader? MeasureLoadedFrame(AnimationGroup group, byte dir, byte frameIndex) =>
        dir < AnimationGroup.DirectionCount
        && group.Direction[dir].Frames is { Length: > 0 } frames
        && frames[frameIndex < frames.Length ? frameIndex : 0] is { } frame
            ? new FrameHeader(frame.CenterX, frame.CenterY, (short)frame.Width, (short)frame.Height)
            : null;

    private AnimationFrameTexture CreateTexture(FrameHeader header)
    {
        // A kept texture too small for the picture would drop its mask for a larger one, as often as figures of other
        // sizes come and go; idle directions may give back a frame that fits, as they do when the pool runs dry.
        if (!_framePool.TryTakeFitting(header.Width, header.Height, out AnimationFrameTexture? texture))
        {
            ReleaseUnused((long)Time.Ticks - IdleFramesLifetime, IdleReleases);
            texture = _framePool.TakeTexture(header.Width, header.Height);
        }

        (texture.CenterX, texture.CenterY) = (header.CenterX, header.CenterY);
        texture.AwaitsPixels = true;
        return texture;
    }

    private FrameHeader? MeasureStoredFrame(AnimationGroup group, byte frameIndex)
    {
        if (!group.Direction[0].HasData)
        {
            return null;
        }

        StoredFrames stored = OpenFrames(group, 0);
        return stored.HeaderOf(frameIndex < stored.Count && group is not AnimationGroupVkp ? frameIndex : 0);
    }

    private StoredFrames OpenMul(AnimationDirection direction) =>
        _files[direction.FileIndex] is { } file
            ? StoredFrames.FromMul(file.Slice(direction.Address, (int)direction.Size))
            : default;

    private StoredFrames OpenPackaged(AnimationGroupVkp group, int direction) =>
        StoredFrames.FromPackage(InflateEntry(group), direction);

    private ReadOnlySpan<byte> InflateEntry(AnimationGroupVkp group) =>
        _filesVkp[group.FileIndex] is { } file
            ? Inflate(file, group.Offset, group.CompressedLength, group.DecompressedLength)
            : default;

    /// <summary>The stored frames of a loaded direction again, from the mapped file or from its copy of the package entry.</summary>
    private StoredFrames Reopen(AnimationDirection direction) =>
        direction.Package.Array is not null
            ? StoredFrames.FromPackage(direction.Package, direction.PackageDirection)
            : OpenMul(direction);

    /// <summary>Inflates into the shared buffer; the result is empty for an oversized or corrupt entry.</summary>
    private ReadOnlySpan<byte> Inflate(VykFile file, long offset, long storedLength, long length)
    {
        if (length is <= 0 or > MaxInflatedLength)
        {
            return default;
        }

        if (_buffer.Length < length)
        {
            _buffer = new byte[length];
        }

        try
        {
            return _buffer.AsSpan(0, ZLib.Decompress(file.Slice(offset, (int)storedLength), _buffer.AsSpan(0, (int)length)));
        }
        catch (InvalidDataException)
        {
            return default;
        }
    }

    /// <summary>Gives the direction its frames, each with its size and centre but without its pixels.</summary>
    /// <param name="package">The inflated package entry that the frames come from; empty for a .mul file.</param>
    private bool LoadFrames(AnimationDirection direction, StoredFrames stored, ReadOnlySpan<byte> package)
    {
        bool fromPackage = !package.IsEmpty;
        if (!stored.IsValid)
        {
            return false;
        }

        if (direction.FrameCount != 0)
        {
            Log.Panic(fromPackage ? "MEMORY LEAK VKP ANIM" : "MEMORY LEAK MUL ANIM");
        }

        // A direction without frames is asked for again at every draw, and must be listed only once.
        if (direction.Frames is null)
        {
            _usedTextures.Add(direction);
        }

        direction.ReleaseFrames(_framePool);
        direction.LastAccessTime = Time.Ticks;
        direction.Frames = _framePool.TakeList(stored.Count);

        int pixelsLeft = MaxPixelsPerDirection;
        for (int i = 0; i < stored.Count; i++)
        {
            FrameHeader header = stored.HeaderOf(i);
            int area = header.Width * header.Height;
            if (area > 0 && area <= pixelsLeft)
            {
                pixelsLeft -= area;
                direction.Frames[i] = CreateTexture(header);
                direction.WaitingFrames++;
            }
            else if (fromPackage)
            {
                Log.Warn("frame size is null");
            }
        }

        if (direction.WaitingFrames > 0)
        {
            KeepForDecoding(direction, package);
        }

        return true;
    }

    /// <summary>Lists the direction for decoding; the package entry is copied, as the shared buffer will hold the next one.</summary>
    private void KeepForDecoding(AnimationDirection direction, ReadOnlySpan<byte> package)
    {
        if (!package.IsEmpty)
        {
            byte[] copy = _framePool.TakeBytes(package.Length);
            package.CopyTo(copy);
            direction.Package = new ArraySegment<byte>(copy, 0, package.Length);
            direction.PackageDirection = Direction;
        }

        _waiting.Add(direction);
    }

    /// <summary>Decodes the direction's waiting frames in order while the budget lasts, and gives what is left of it.</summary>
    private int DecodeSome(AnimationDirection direction, int budget)
    {
        if (direction.WaitingFrames == 0 || direction.Frames is not { } frames)
        {
            return budget;
        }

        StoredFrames stored = Reopen(direction);
        for (int i = 0; i < frames.Length; i++)
        {
            if (budget <= 0)
            {
                return budget;
            }

            if (frames[i] is { AwaitsPixels: true } frame)
            {
                budget -= Math.Max(frame.Width * frame.Height, LeastPixelsPerFrame);
                Decode(direction, stored, i);
            }
        }

        // Every frame has its pixels now, whatever the count said.
        direction.ForgetPackage(_framePool);
        return budget;
    }

    private void Decode(AnimationDirection direction, StoredFrames stored, int index)
    {
        AnimationFrameTexture frame = direction.Frames![index]!;
        using (var borrowed = new BorrowedPixels(frame.Width * frame.Height))
        {
            stored.Decode(index, borrowed.Pixels);
            frame.SetData(frame.Bounds, borrowed.Pixels);
        }

        frame.AwaitsPixels = false;
        if (--direction.WaitingFrames == 0)
        {
            direction.ForgetPackage(_framePool);
        }
    }
}
