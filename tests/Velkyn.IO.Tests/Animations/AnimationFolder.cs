using Velkyn.IO.Resources.Animations;
using Velkyn.IO.Tests.Files;

namespace Velkyn.IO.Tests.Animations;

/// <summary>Spells out small animation files. Palette entry 1 is red, 2 is blue and the others are 0.</summary>
internal static class AnimationFolder
{
    public const uint Red = 0xFF0000FF, Blue = 0xFFFF0000, Black = 0xFF000000;

    public static readonly byte[] EndOfFrame = Raw.I32(0x7FFF7FFF);

    private static readonly byte[] Palette = [.. Raw.U16(0, 0x7C00, 0x001F), .. new byte[506]];

    public static AnimationsLoader LoadAnimations(this GameFolder folder) => folder.Load(() => AnimationsLoader.Instance);

    /// <summary>Writes an animation file with the same data under each record, after one entry at offset 0.</summary>
    public static void WriteAnimations(this GameFolder folder, string name, byte[] data, params int[] records) =>
        folder.WriteIndexed(name + ".mul", name + ".idx", [(0, [0], 0), .. records.Select(record => (record, data, 0))]);

    public static byte[] MulDirection(params byte[][] frames) =>
    [
        .. Palette,
        .. Raw.I32(frames.Length),
        .. frames.SelectMany((_, i) => Raw.I32(4 + (4 * frames.Length) + frames[..i].Sum(frame => frame.Length))),
        .. frames.SelectMany(frame => frame),
    ];

    public static byte[] PackagedGroup(params byte[][] frames) =>
    [
        .. new byte[32],
        .. Raw.I32(frames.Length, 40),
        .. frames.SelectMany((_, i) =>
            Raw.I32(0, 0, 0, (16 * (frames.Length - i)) + frames[..i].Sum(frame => 512 + frame.Length))),
        .. frames.SelectMany(frame => Palette.Concat(frame)),
    ];

    /// <summary>A frame one pixel high, with a run from its first pixel on.</summary>
    public static byte[] Row(int width, params byte[] colors) => Block(width, 1, colors);

    /// <summary>A frame with a run from its first pixel on, along the top row.</summary>
    public static byte[] Block(int width, int height, params byte[] colors) =>
        [.. Raw.U16(0, -height, width, height), .. Raw.I32(colors.Length), .. colors, .. EndOfFrame];

    public static (string, byte[], int) Entry(string name, byte[] data) => (name, Raw.Deflate(data), data.Length);

    public static AnimationGroup Group(this AnimationsLoader loader, ushort body, byte group)
    {
        ushort hue = 0;
        return loader.GetBodyAnimationGroup(ref body, ref group, ref hue, isParent: true);
    }

    /// <summary>Loads a direction as drawing does, and asks for each of its frames; null when the loader refuses.</summary>
    public static AnimationDirection? Show(this AnimationsLoader loader, ushort body, byte group, byte direction)
    {
        if (loader.Load(body, group, direction) is not { } shown)
        {
            return null;
        }

        for (int i = 0; i < shown.FrameCount; i++)
        {
            loader.GetFrame(shown, i);
        }

        return shown;
    }

    /// <summary>Loads a direction and leaves its frames awaiting their pixels; null when the loader refuses.</summary>
    public static AnimationDirection? Load(this AnimationsLoader loader, ushort body, byte group, byte direction)
    {
        (loader.AnimID, loader.AnimGroup, loader.Direction) = (body, group, direction);
        AnimationDirection shown = loader.Group(body, group).Direction[direction];
        return loader.LoadDirectionGroup(ref shown) ? shown : null;
    }
}
