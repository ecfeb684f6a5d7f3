using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The thin brass strips that frame the view of the world and the resizable windows.</summary>
public sealed class BorderArt : IGumpSet
{
    private const int Length = 64;

    private static readonly SKColor Brass = Palette.Gold.Mix(Palette.DarkWood, 0.45f);

    /// <summary>From the lit edge to the shaded one.</summary>
    private static readonly float[] Profile = [0.7f, 1.25f, 0.95f, 0.5f];

    public IEnumerable<GumpArt> Gumps =>
    [
        new(2700, () => new Picture(Length, Profile.Length).Fill(Brass).Shade((_, y, color) => color.Lit(Profile[y]))),
        new(2701, () => new Picture(Profile.Length, Length).Fill(Brass).Shade((x, _, color) => color.Lit(Profile[x]))),
    ];
}
