using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Resources.Animations;

/// <summary>One action of a body seen from one side: where its frames are stored, and the frames while loaded.</summary>
public sealed class AnimationDirection
{
    /// <summary>The offset of the data in its .mul file.</summary>
    public long Address { get; init; }

    public uint Size { get; init; }

    /// <summary>Which .mul file holds the data: 0 for anim.mul, 1 to 4 for anim2.mul to anim5.mul.</summary>
    public int FileIndex { get; init; }

    public bool IsVKP { get; init; }

    /// <summary>Null while unloaded. A frame without pixels leaves its slot empty.</summary>
    public AnimationFrameTexture?[]? Frames { get; internal set; }

    public byte FrameCount => (byte)(Frames?.Length ?? 0);

    /// <summary>When the frames were last drawn; 0 while they are not loaded.</summary>
    public long LastAccessTime { get; set; }

    /// <summary>Whether frames are stored for this direction, loaded or not.</summary>
    public bool HasData => IsVKP || (Address > 0 && Size != 0);

    /// <summary>How many of the loaded frames still await their pixels.</summary>
    internal int WaitingFrames { get; set; }

    /// <summary>A copy of the inflated package entry that the waiting frames are decoded from; null for a .mul file.</summary>
    internal ArraySegment<byte> Package { get; set; }

    /// <summary>Which of the package entry's directions this one is.</summary>
    internal byte PackageDirection { get; set; }

    internal void ReleaseFrames(FramePool pool)
    {
        if (Frames is { } frames)
        {
            pool.Release(frames);
        }

        Frames = null;
        LastAccessTime = 0;
        ForgetPackage(pool);
    }

    /// <summary>Gives back the package copy once no frame needs it.</summary>
    internal void ForgetPackage(FramePool pool)
    {
        if (Package.Array is { } bytes)
        {
            pool.ReturnBytes(bytes);
        }

        Package = default;
        WaitingFrames = 0;
    }
}
