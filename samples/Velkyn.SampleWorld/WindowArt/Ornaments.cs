using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>Bars, rules, titles and the other small things that lie on a window.</summary>
public static class Ornaments
{
    /// <summary>Lays a field, slot or plaque onto a window's picture.</summary>
    public static Picture Inset(this Picture picture, Frame frame, int x, int y, int width, int height) =>
        picture.Stamp(frame.Paint(width, height), x, y);

    /// <summary>The glossy filling of a gauge; it looks the same cut off or tiled at any width.</summary>
    public static Picture Bar(int width, int height, SKColor color) => new Picture(width, height).Shade((_, y, _) =>
        y == 0 || y == height - 1 ? color.Lit(0.4f) : color.Lit(1.35f - (0.7f * y / height)));

    /// <summary>A brass rule, lying or standing as its sides say, that tiles along its length.</summary>
    public static Picture Rule(int width, int height) => new Picture(width, height).Shade((x, y, _) =>
        Surfaces.BrassColor.Lit(1.2f - (0.8f * (width >= height ? y / (float)height : x / (float)width))));

    /// <summary>A heading in dark letters on a brass-rimmed plaque.</summary>
    public static Picture Title(string text, int width, int height) =>
        Frame.Plaque.Paint(width, height).Caption(text, width / 2f, height / 2f, Math.Min(height * 0.56f, 22), Palette.Ink);

    public static Picture Padlock(int width = 11, int height = 14) => new Picture(width, height)
        .Stroke($"M3 {height / 2}V4Q{width / 2f} -0.5 {width - 3} 4V{height / 2}", Palette.Steel, 1.6f)
        .Gradient(1, height * 0.42f, width - 2, (height * 0.58f) - 1, Palette.Gold, Palette.Gold.Lit(0.7f), 1)
        .Rect((width / 2f) - 0.5f, height * 0.58f, 1, height * 0.22f, Palette.Ink)
        .Outline(Palette.Ink);
}
