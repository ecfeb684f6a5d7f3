/*
 * Supplies the backgrounds and fillings of health bars. Backgrounds have room for lines whose
 * fillings are separate pictures, so a filling and the one for lost health share their size: 109
 * by 11 in the large set, 96 by 9 in the small one.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Character;

/// <summary>The health bars and the health lines under mobiles.</summary>
public sealed class HealthArt : IGumpSet
{
    private const int Width = 154;
    private const int Height = 60;

    private static readonly SKColor Lost = new(128, 34, 32);
    private static readonly SKColor Healthy = new(66, 132, 226);
    /// <summary>
    /// The with expression makes a changed copy, so Frame.Plaque keeps its own inside for the bar
    /// numbered 2051.
    /// </summary>
    private static readonly Frame War = Frame.Plaque with { Inside = Surfaces.Mottled(new(226, 140, 118), 0.04f) };

    public IEnumerable<GumpArt> Gumps =>
    [
        new(2051, () => OwnBar(Frame.Plaque)),
        new(2055, () => OwnBar(War)),
        new(2052, () => Frame.Plaque.Paint(Width, Height).Sign(Emblems.Heart, 22, 43.5f, 12, Palette.Red)),
        new(2053, () => Ornaments.Bar(109, 11, Lost)),
        new(2054, () => Ornaments.Bar(109, 11, Healthy)),
        new(2056, () => Ornaments.Bar(109, 11, Palette.Green)),
        new(2057, () => Ornaments.Bar(109, 11, Palette.Yellow)),
        new(40, () => Ornaments.Bar(96, 9, Lost)),
        new(41, () => Ornaments.Bar(96, 9, Healthy)),

        // Grey, because the client hues both.
        new(4200, () => new Picture(34, 8).Fill(new SKColor(150, 150, 150)).Rect(0, 1, 34, 6, new SKColor(24, 24, 24))),
        new(4201, () => new Picture(34, 8).Gradient(0, 2, 34, 4, new SKColor(240, 240, 240), new SKColor(160, 160, 160))),
    ];

    /// <summary>
    /// The letters stand 13 pixels apart, at 17.5, 30.5 and 43.5. The heart of 2052 uses the place
    /// of the last one, so the two backgrounds line up there.
    /// </summary>
    private static Picture OwnBar(Frame frame) => frame.Paint(Width, Height)
        .Caption("H", 22, 17.5f, 11, Palette.Ink, Typefaces.SerifBold)
        .Caption("M", 22, 30.5f, 11, Palette.Ink, Typefaces.SerifBold)
        .Caption("S", 22, 43.5f, 11, Palette.Ink, Typefaces.SerifBold);
}
