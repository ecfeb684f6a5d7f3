/*
 * Builds the catalogue rows of the furniture and of three storage pieces, each joining a graphic
 * and tile data to a function that models the piece. Reading Items only assembles rows; a
 * modelling lambda runs when the row's paint function is called. Legs, Chair and Chest add shapes
 * to the Model they are handed and return it for chaining, while the functions after them are
 * materials that turn a surface position (u, v) into a colour.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Painting;
using static Velkyn.SampleWorld.Painting.Materials;
using static Velkyn.SampleWorld.Scenery.SceneryGraphics;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>What stands inside the houses.</summary>
public sealed class FurnitureArt : IItemSet
{
    /// <summary>
    /// Top of both the table and the counter. Village also uses it as the z of what lies on them,
    /// so changing it moves model, row and placements together.
    /// </summary>
    public const byte TableHeight = 6;

    private const TileFlags Solid = TileFlags.Impassable;
    private const TileFlags Worktop = TileFlags.Impassable | TileFlags.Surface;
    private const TileFlags Storage = TileFlags.Impassable | TileFlags.Container;

    private static readonly SKColor[] Bindings = [Palette.Red, Palette.Pine, Palette.Blue, Palette.Straw, Palette.Leather];
    /// <summary>
    /// Shared by the head and the foot of the bed, so that the two halves match where their tiles
    /// meet.
    /// </summary>
    private static readonly Material Blanket = Plain(Palette.Blue.Mix(Palette.Slate, 0.4f));
    private static readonly Material BarrelStaves = Staves(Palette.Wood, 7);

    /// <summary>
    /// The chairs are listed singly because their east graphic is the lower number, whereas
    /// BothWays numbers the east piece one higher. BedHead runs to y = 1 and BedFoot starts at y =
    /// 0 on the next tile south; their blankets need the same x and z range to join. Barrel, crate
    /// and chest replace the immovable weight set by Fixture.
    /// </summary>
    public IEnumerable<ItemArt> Items =>
    [
        Fixture.Of(Table, "table", TableHeight, Worktop, model =>
            Legs(model, 0.16f, 5).Box(0, 0, 5, 1, 1, TableHeight, Planks(Palette.Straw.Lit(0.9f), 3))),
        Fixture.Of(ChairFacingSouth, "chair", 1, TileFlags.None, Chair),
        Fixture.Of(ChairFacingEast, "chair", 1, TileFlags.None, Chair, turned: true),
        Fixture.Of(Rug, "rug", 0, TileFlags.None, model => model.Box(-0.9f, -0.9f, 0, 0.9f, 0.9f, 0, Weave)),
        .. Fixture.BothWays(Counter, "counter", TableHeight, Worktop, model => model
            .Box(0, 0.2f, 0, 1, 0.8f, 5, Staves(Palette.DarkWood.Lit(1.3f), 4)).Box(0, 0.1f, 5, 1, 0.9f, TableHeight, Wood)),
        .. Fixture.BothWays(Bookcase, "bookcase", 15, Storage, model =>
            model.Box(0.02f, 0, 0, 0.98f, 0.4f, 15, DarkWood, Shelves)),
        .. Fixture.BothWays(Hearth, "hearth", 11, Solid | TileFlags.LightSource, model => model
            .Box(0, 0, 0, 1, 0.6f, 9, Masonry, Fireplace).Box(-0.04f, 0, 9, 1.04f, 0.68f, 10, DarkWood)
            .Box(0.2f, 0, 10, 0.8f, 0.4f, 19, Masonry)),
        .. Fixture.BothWays(BedHead, "bed", 4, Solid, model => model
            .Box(0.02f, 0, 0, 0.98f, 0.1f, 8, DarkWood).Box(0.05f, 0.1f, 1, 0.95f, 1, 3.4f, Plain(Palette.Plaster))
            .Box(0.2f, 0.16f, 3.4f, 0.8f, 0.5f, 4.5f, Plain(Palette.White)).Box(0.03f, 0.62f, 1.4f, 0.97f, 1, 3.8f, Blanket)),
        .. Fixture.BothWays(BedFoot, "bed", 4, Solid, model => model
            .Box(0.03f, 0, 1.4f, 0.97f, 0.85f, 3.8f, Blanket).Box(0.02f, 0.85f, 0, 0.98f, 0.95f, 5, DarkWood)),

        Fixture.Of(ItemGraphics.Barrel, "barrel", 7, Storage, model => model
            .Lathe(Hooped, (0.3f, 0), (0.38f, 2.4f), (0.38f, 4.8f), (0.3f, 7.2f)).Lathe(DarkWood, (0.3f, 7.2f), (0.25f, 7.2f))
            .Lathe(Plain(Palette.Wood), (0.26f, 6.8f), (0, 6.8f))) with { Weight = 25 },
        Fixture.Of(ItemGraphics.Crate, "crate", 5, Storage, model =>
            Legs(model.Box(0.15f, 0.15f, 0, 0.85f, 0.85f, 5, Planks(Palette.Straw, 5)), 0.18f, 5.2f))
            with { Weight = 10 },
        Fixture.Of(ItemGraphics.Chest, "chest", 4, TileFlags.Container, Chest) with { Weight = 12 },
    ];

    private static Model Legs(Model model, float inset, float height) => model
        .Post(inset, inset, 0, height, 0.11f, DarkWood).Post(1 - inset, inset, 0, height, 0.11f, DarkWood)
        .Post(inset, 1 - inset, 0, height, 0.11f, DarkWood).Post(1 - inset, 1 - inset, 0, height, 0.11f, DarkWood);

    private static Model Chair(Model model) => Legs(model, 0.3f, 3)
        .Box(0.22f, 0.22f, 3, 0.78f, 0.78f, 3.7f, Plain(Palette.Red.Lit(0.85f)))
        .Post(0.28f, 0.26f, 3, 9, 0.09f, DarkWood).Post(0.72f, 0.26f, 3, 9, 0.09f, DarkWood)
        .Box(0.28f, 0.23f, 6, 0.72f, 0.28f, 8.6f, Wood);

    /// <summary>
    /// The iron straps reach just past the lid (4.45 against 4.3 on top, 0.78 against 0.77 in
    /// front), so their faces do not coincide with the leather.
    /// </summary>
    private static Model Chest(Model model) => model
        .Box(0.1f, 0.25f, 0, 0.9f, 0.75f, 3, Planks(Palette.Leather, 6))
        .Box(0.08f, 0.23f, 3.2f, 0.92f, 0.77f, 4.3f, Grained(Palette.Leather)).Box(0.1f, 0.25f, 3, 0.9f, 0.75f, 3.2f, Iron)
        .Box(0.2f, 0.22f, 0, 0.28f, 0.78f, 4.45f, Iron).Box(0.72f, 0.22f, 0, 0.8f, 0.78f, 4.45f, Iron)
        .Box(0.44f, 0.77f, 2.3f, 0.56f, 0.8f, 3.6f, Plain(Palette.Gold));

    /// <summary>
    /// Folding v twice gives two iron bands, centred on 0.2 and 0.7. For v = 0.22 the folds give
    /// 0.23 and then 0.02, which is under 0.04 and so iron.
    /// </summary>
    private static SKColor Hooped(float u, float v) =>
        Math.Abs(Math.Abs(v - 0.45f) - 0.25f) < 0.04f ? Palette.Iron : BarrelStaves(u, v);

    /// <summary>
    /// Both gold rings, a square and a diamond, are measured from u = v = 0.
    /// </summary>
    private static SKColor Weave(float u, float v)
    {
        bool border = Math.Max(Math.Abs(u), Math.Abs(v)) is > 0.68f and < 0.78f;
        return (border || Math.Abs(u) + Math.Abs(v) is > 0.3f and < 0.42f ? Palette.Gold : Palette.Red).Lit(0.72f);
    }

    private static SKColor Shelves(float u, float v)
    {
        const float PerTile = 2.2f;
        // The whole part of the scaled v is the shelf and its fraction the height within it: v =
        // 0.5 gives 1.1, so shelf 1 at 0.1, which is still board.
        int shelf = (int)(v * PerTile), book = (int)(u * 9);
        float up = Fraction(v * PerTile);
        if (u is < 0.1f or > 0.9f || up < 0.18f)
        {
            return Wood(u, v);
        }

        // Above a book's own top, 0.65 plus noise, the gap is dark. The colour index stays in
        // range only while the noise is at least 0 and below 1.
        return up > 0.65f + (0.3f * Noise.At(book, shelf)) ? Palette.Ink
            : Bindings[(int)(Noise.At(book, shelf, 1) * Bindings.Length)];
    }

    private static SKColor Fireplace(float u, float v)
    {
        if (float.Hypot((u - 0.5f) / 0.34f, v / 0.82f) > 1)
        {
            return Masonry(u, v);
        }

        // Heat falls with height and distance from the middle; the noise depends on u alone and so
        // shifts whole columns into tongues. Without noise, the middle has 0.3 at v = 0.25, a
        // flame, and 0.05 at v = 0.5, dark.
        float heat = 0.55f - v - Math.Abs(u - 0.5f) + (0.25f * Noise.Smooth(u * 14, 0));
        return heat < 0.08f ? Palette.Ink : Palette.Red.Mix(Palette.Yellow, heat * 2.2f);
    }
}
