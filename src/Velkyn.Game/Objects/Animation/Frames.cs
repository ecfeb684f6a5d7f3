namespace Velkyn.Game.Objects.Animation;

/// <summary>Fetches animation frames from the loader, loading them on demand and marking them as used.</summary>
internal static class Frames
{
    /// <summary>Milliseconds from one frame to the next.</summary>
    public const int Interval = 80;

    private static AnimationsLoader Loader => AnimationsLoader.Instance;

    /// <summary>The frames of a living body or of equipment; a conversion may change the body and the hue.</summary>
    public static AnimationDirection? OfBody(ref ushort body, byte group, byte direction, ref ushort hue, bool isParent) =>
        IsStored(body, direction)
            ? Load(Loader.GetBodyAnimationGroup(ref body, ref group, ref hue, isParent).Direction[direction], body, group, direction)
            : null;

    /// <summary>
    /// As <see cref="OfBody(ref ushort, byte, byte, ref ushort, bool)"/> with no hue of its own, asking the tables only
    /// when the source holds the answer to another question.
    /// </summary>
    public static AnimationDirection? OfBody(
        ref FrameSource source, ref ushort body, byte group, byte direction, out ushort hue, bool isParent)
    {
        ulong question = FrameSource.Ask(body, group, direction, isParent, Loader.Revision);
        if (source.Question != question)
        {
            (ushort shown, ushort standInHue) = (body, 0);
            AnimationDirection? found = IsStored(body, direction)
                ? Loader.GetBodyAnimationGroup(ref shown, ref group, ref standInHue, isParent).Direction[direction]
                : null;
            source = new FrameSource(question, found, shown, standInHue);
        }

        (body, hue) = (source.ShownBody, source.Hue);
        return source.Frames is { } frames ? Load(frames, body, group, direction) : null;
    }

    public static AnimationDirection? OfCorpse(ushort body, byte group, byte direction, ref ushort hue) =>
        IsStored(body, direction)
            ? Load(Loader.GetCorpseAnimationGroup(ref body, ref group, ref hue).Direction[direction], body, group, direction)
            : null;

    public static AnimationFrameTexture? At(AnimationDirection direction, int index)
    {
        if (Loader.GetFrame(direction, index) is not { IsDisposed: false } frame)
        {
            return null;
        }

        frame.Ticks = Time.Ticks;
        return frame;
    }

    /// <summary>
    /// The frame at an index of frames already loaded, or at 0 beyond their end; null where they are not loaded or the
    /// frame has no pixels.
    /// </summary>
    public static AnimationFrameTexture? Kept(AnimationDirection frames, int index)
    {
        if (frames.FrameCount == 0)
        {
            return null;
        }

        frames.LastAccessTime = Time.Ticks;
        return At(frames, IndexIn(frames, index));
    }

    /// <summary>
    /// As <see cref="Kept"/>, from the list of frames that it last found a frame in, while the loader has released no
    /// list since: the direction is neither read nor marked as drawn, unless the frame has yet to be decoded.
    /// </summary>
    public static AnimationFrameTexture? KeptAgain(AnimationDirection frames, AnimationFrameTexture?[] list, int index)
    {
        if (list[(uint)index < list.Length ? index : 0] is not { AwaitsPixels: false, IsDisposed: false } frame)
        {
            return Kept(frames, index);
        }

        frame.Ticks = Time.Ticks;
        return frame;
    }

    /// <summary>The index of the frame to show: that asked for, or the first beyond the end.</summary>
    public static int IndexIn(AnimationDirection frames, int index) => (uint)index < frames.FrameCount ? index : 0;

    /// <summary>Where a frame's top-left corner lies, seen from the figure's feet.</summary>
    public static Point Corner(AnimationFrameTexture frame, bool mirrored) =>
        new(mirrored ? frame.CenterX - frame.Width : -frame.CenterX, -frame.Height - frame.CenterY);

    private static bool IsStored(ushort body, byte direction) =>
        body < AnimationsLoader.MaxBodies && direction < AnimationGroup.DirectionCount;

    private static AnimationDirection? Load(AnimationDirection frames, ushort body, byte group, byte direction)
    {
        (Loader.AnimID, Loader.AnimGroup, Loader.Direction) = (body, group, direction);
        if (!frames.HasData || (frames.FrameCount == 0 && !Loader.LoadDirectionGroup(ref frames)))
        {
            return null;
        }

        frames.LastAccessTime = Time.Ticks;
        return frames;
    }
}
