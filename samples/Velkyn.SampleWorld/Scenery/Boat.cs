/*
 * Draws a boat as separate tile items and lays those items out as one multi for each of four
 * headings. Tiles fixes the order of the hull pieces: Items gives each piece two graphics, one for
 * either direction, and Parts works out the same graphics again from the same index. HalfBeam sets
 * the outline, which Hull cuts into tile-sized parts that join up again when the multi is put
 * together. The wheel and the helm are items only and belong to no multi.
 */
using System.Numerics;
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>A small sailing boat, three tiles by seven. Bow and stern look alike, so one hull serves two headings.</summary>
public sealed class Boat : IItemSet, IMultiSet
{
    /// <summary>The multi that heads north; east, south and west follow.</summary>
    public const ushort FirstMulti = 0;

    /// <summary>How far above the boat's own height its passengers stand.</summary>
    public const byte DeckHeight = 3;

    public const ushort Wheel = 0x6342;

    /// <summary>What a player who steers wears in the place of a mount.</summary>
    public const ushort Helm = 0x3E96;

    /// <summary>
    /// The 21 tiles take two numbers each, 0x6300 to 0x6329, which must stay below Mast.
    /// </summary>
    private const int FirstHull = 0x6300;
    private const int Mast = 0x6340;
    private const int Headings = 4;
    private const int HalfLength = 3;
    private const float RailHeight = 5.5f;
    /// <summary>
    /// The bow and stern points lie half a tile beyond the centres of the end tiles, at 3.5.
    /// </summary>
    private const float Tip = HalfLength + 0.5f;

    private static readonly Material Strakes = Materials.Planks(Palette.Leather, 5);
    private static readonly Material Deck = Materials.Planks(Palette.Straw.Mix(Palette.Wood, 0.4f), 4);

    /// <summary>The hull's tiles while it lies east to west.</summary>
    private static readonly (int Along, int Across)[] Tiles =
    [
        .. from along in Enumerable.Range(-HalfLength, (2 * HalfLength) + 1)
           from across in Enumerable.Range(-1, 3)
           select (along, across),
    ];

    /// <summary>
    /// The index in Tiles sets the graphic, so tile (-3, -1) at index 0 is 0x6300 and tile (3, 1)
    /// at index 20 is 0x6328, each with its turned twin one number higher. Only the five middle
    /// tiles for which IsDeck holds can be stood on; the other sixteen block the way.
    /// </summary>
    public IEnumerable<ItemArt> Items =>
    [
        .. Tiles.SelectMany((tile, index) => Fixture.BothWays(
            FirstHull + (2 * index), "boat", DeckHeight,
            TileFlags.MultiMovable | (IsDeck(tile.Along, tile.Across) ? TileFlags.Surface : TileFlags.Impassable),
            model => Hull(model, tile.Along, tile.Across))),
        .. Fixture.BothWays(Mast, "mast", 20, TileFlags.MultiMovable | TileFlags.Impassable, Rigging),
        .. Fixture.BothWays(Wheel, "ship's wheel", 8, TileFlags.None, SteeringWheel),
        new(Helm, "helm", null),
    ];

    public IEnumerable<MultiPlan> Multis =>
        Enumerable.Range(0, Headings).Select(heading => new MultiPlan(FirstMulti + heading, Parts(heading)));

    /// <summary>
    /// Returns the 21 hull tiles and the mast for a heading from 0 (north) to 3 (west). North and
    /// south share one hull, and so do east and west; only the place of the mast tells them apart.
    /// </summary>
    public static MultiPart[] Parts(int heading)
    {
        // Even headings run north to south, so the two coordinates are swapped and the turned
        // graphic, one number higher, is used.
        bool turned = heading % 2 == 0;
        MultiPart Place(int graphic, int along, int across, int z) =>
            turned ? new(graphic + 1, across, along, z) : new(graphic, along, across, z);

        return
        [
            .. Tiles.Select((tile, index) => Place(FirstHull + (2 * index), tile.Along, tile.Across, 0)),
            Place(Mast, heading is 1 or 2 ? 1 : -1, 0, DeckHeight),
        ];
    }

    private static bool IsDeck(int along, int across) => across == 0 && Math.Abs(along) < HalfLength;

    /// <summary>
    /// Half the width of the hull at a distance from its middle: 1.2 tiles amidships, about 0.4 at
    /// 3 and 0 at the tip. Beyond the tip it would turn negative, but Hull asks for no more than
    /// 3.5.
    /// </summary>
    private static float HalfBeam(float along) => 1.2f * (1 - MathF.Pow(Math.Abs(along) / Tip, 2.6f));

    /// <summary>The part of the hull that lies over one tile.</summary>
    private static Model Hull(Model model, int along, int across)
    {
        const int Planks = 8;
        // Adding the tile offset and taking off 0.5 turns a place within the tile into one on the
        // whole boat, measured from its centre. Points outside the outline stay transparent, so
        // the deck's edge follows the curve.
        SKColor Inboard(float u, float v) =>
            Math.Abs(v + across - 0.5f) < HalfBeam(u + along - 0.5f) ? Deck(u, v) : SKColors.Empty;
        // Goes the other way, from the outline of the whole boat back to a Y within this tile; the
        // result may lie outside the tile.
        Vector3 Side(float u, int side) => new(u, (side * HalfBeam(u + along - 0.5f)) + 0.5f - across, 0);

        model.Panel(new(0, 0, DeckHeight), Vector3.UnitX, Vector3.UnitY, Inboard, Vector2.Zero, Vector2.One);
        foreach (int side in (int[])[-1, 1])
        {
            for (float plank = 0; plank < Planks; plank++)
            {
                // Each piece ends where the next begins, so the eight straight pieces form an
                // unbroken curve, also across tile borders.
                Vector3 from = Side(plank / Planks, side), to = Side((plank + 1) / Planks, side);
                // A piece belongs to the tile that holds its midpoint. The range leaves out 1, so
                // a midpoint right on a border is drawn by one of the two tiles and not by both.
                if ((from.Y + to.Y) / 2 is >= 0 and < 1)
                {
                    // The side with the lower Y starts at the deck, the other at the bottom of the
                    // hull. The texture coordinates below start at the same height, which keeps
                    // the strakes level along the boat.
                    Vector3 rail = new(0, 0, RailHeight), foot = new(0, 0, side < 0 ? DeckHeight : 0);
                    model.Panel(from + foot, to - from, rail - foot, Strakes, new(from.X, foot.Z / Model.UnitsPerTile),
                        new(to.X, RailHeight / Model.UnitsPerTile))
                        .Panel(from + rail, to - from, new(0, -side * 0.13f, 0), Materials.DarkWood, Vector2.Zero, Vector2.One);
                }
            }
        }

        return model;
    }

    private static Model SteeringWheel(Model model)
    {
        static SKColor Spokes(float u, float v)
        {
            // The sine of four times the angle is zero in eight directions, which gives eight
            // spokes. Multiplying by the reach keeps them about equally wide all along. Within a
            // reach of 0.36 the test holds at any angle, so the hub is solid.
            float reach = float.Hypot(u, v), offSpoke = Math.Abs(MathF.Sin(4 * MathF.Atan2(v, u))) * reach;
            return reach is < 0.2f or (> 0.58f and < 0.8f) || (reach < 1 && offSpoke < 0.36f) ? Palette.Gold : SKColors.Empty;
        }

        return model.Box(0.42f, 0.4f, 0, 0.58f, 0.55f, 7, Materials.DarkWood)
            .Panel(new(0.02f, 0.6f, 2.6f), new(0.96f, 0, 0), new(0, 0, 7.7f), Spokes, -Vector2.One, Vector2.One);
    }

    private static Model Rigging(Model model)
    {
        const int Strips = 8;
        // The lower edge of a strip of sail: X swells from 0.6 at the foot to 1.0 halfway up and
        // back, while the height climbs from 17 to 36, where the yard lies.
        static Vector3 Belly(float strip) =>
            new(0.6f + (0.4f * MathF.Sin(strip * MathF.PI / Strips)), -0.6f, 17 + (strip * 19 / Strips));
        // Five stripes across the sail, white at both edges.
        static SKColor Canvas(float u, float v) => ((int)(u * 5) % 2 == 0 ? Palette.White : Palette.Blue).Lit(1.25f);

        for (int strip = 0; strip < Strips; strip++)
        {
            model.Panel(Belly(strip), new(0, 2.2f, 0), Belly(strip + 1) - Belly(strip), Canvas, Vector2.Zero, Vector2.One);
        }

        return model.Lathe(Materials.DarkWood, (0.1f, 0), (0.06f, 42), (0, 43))
            .Box(0.55f, -0.7f, 36, 0.65f, 1.7f, 36.8f, Materials.DarkWood);
    }
}
