using System.Numerics;
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>
/// The pieces of a saddle roof. They are painted a little north-west of their tile: a roof one tile larger than its house then
/// overhangs equally on all sides, and every tile indoors has roof on the tile south-east of it, which makes the client lift it.
/// </summary>
public sealed record RoofStyle(int First, Material Cover, Material Gable)
{
    /// <summary>How much the roof climbs over one tile.</summary>
    public const int Rise = 4;

    /// <summary>The most tiles between eave and ridge.</summary>
    public const int Levels = 5;

    public static readonly RoofStyle Clay = new(0x6200, Materials.Shingles(Palette.Clay), Materials.Staves(Palette.Wood, 4));
    public static readonly RoofStyle Slate = new(0x6220, Materials.Shingles(Palette.Slate), Materials.Masonry);
    public static readonly RoofStyle Thatch = new(0x6240, Materials.Thatch, Materials.Staves(Palette.Wood, 4));

    private const float Near = 0.41f;
    private const float Far = Near - 1;
    private const float Thickness = 1.1f;

    public IEnumerable<ItemArt> Pieces =>
    [
        .. Slopes(facing: true),
        .. Slopes(facing: false),
        .. Enumerable.Range(0, Levels).SelectMany(level => Ends(true, level).Concat(Ends(false, level))),
    ];

    /// <summary>A piece that slopes down to the south when <paramref name="facing"/> the viewer, else to the north.</summary>
    public int Slope(bool facing) => First + (facing ? 0 : 2);

    /// <summary>A piece at the roof's east end, with the gable below it. It stands at the height of the eaves.</summary>
    public int End(bool facing, int level) => Slope(facing) + (4 * (level + 1));

    private IEnumerable<ItemArt> Slopes(bool facing) =>
        Fixture.BothWays(Slope(facing), "roof", Rise, TileFlags.Roof, model => Sheet(model, facing, 0));

    private IEnumerable<ItemArt> Ends(bool facing, int level) =>
        Fixture.BothWays(End(facing, level), "roof", Rise, TileFlags.Roof, model =>
            Sheet(Wall(model, facing, level), facing, level));

    private Model Sheet(Model model, bool facing, int level)
    {
        Vector3 eave = new(Far, facing ? Near : Far, (level * Rise) + Thickness), slope = new(0, facing ? -1 : 1, Rise);
        Vector3 down = new(0, 0, -Thickness);
        return model
            .Panel(eave, Vector3.UnitX, down, Materials.DarkWood, Vector2.Zero, new(1, 0.1f))
            .Panel(eave, Vector3.UnitX, slope, Cover, Vector2.Zero, Vector2.One)
            .Panel(eave + Vector3.UnitX, slope, down, Materials.DarkWood, Vector2.Zero, new(1, 0.1f));
    }

    private Model Wall(Model model, bool facing, int level)
    {
        float top = (level + 1) * Rise;
        SKColor UnderRoof(float u, float v)
        {
            float fromEave = level + (facing ? 1 - u : u), headroom = (fromEave * Rise) - (v * Model.UnitsPerTile);
            return fromEave < Near || headroom < 0 ? SKColors.Empty : Gable(u, v).Lit(Math.Min(1, 0.55f + (0.07f * headroom)));
        }

        return model.Panel(new(0, Far, 0), Vector3.UnitY, new(0, 0, top), UnderRoof, Vector2.Zero,
            new(1, top / Model.UnitsPerTile));
    }
}
