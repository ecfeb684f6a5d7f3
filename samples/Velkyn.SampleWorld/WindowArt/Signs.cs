using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>Signs for small buttons, as SVG path data in a square from 0 to 100.</summary>
public static class Signs
{
    public const string Left = "M78 6V94L14 50Z";
    public const string Right = "M22 6V94L86 50Z";
    public const string Up = "M4 78H96L50 16Z";
    public const string Down = "M4 22H96L50 84Z";
    public const string Cross = "M20 4L50 34 80 4 96 20 66 50 96 80 80 96 50 66 20 96 4 80 34 50 4 20Z";
    public const string Tick = "M0 54L16 38 38 60 84 8 100 24 38 94Z";
    public const string Plus = "M38 4H62V38H96V62H62V96H38V62H4V38H38Z";
    public const string Minus = "M4 38H96V62H4Z";
    public const string Grip = "M0 10H100V28H0ZM0 41H100V59H0ZM0 72H100V90H0Z";

    /// <summary>Fills a shape of the 100-pixel square, scaled to a size and centred on a point.</summary>
    public static Picture Sign(this Picture picture, string sign, float centerX, float centerY, float size, SKColor color)
    {
        picture.Canvas.Save();
        picture.Canvas.Translate(centerX - (size / 2), centerY - (size / 2));
        picture.Canvas.Scale(size / 100);
        picture.Shape(sign, color).Canvas.Restore();
        return picture;
    }
}
