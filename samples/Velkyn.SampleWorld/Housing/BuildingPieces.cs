/*
 * Supplies the art and flags of the house designer's pieces and tells from a graphic which kind it
 * is. Items builds the whole set anew on each read, through helpers that hand Fixture a routine
 * that draws on a model. The order of graphics within a row is a contract: DesignTables and
 * HouseDesign reckon graphics from the same constants, so moving a piece here means changing them
 * too.
 */
using System.Numerics;
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Scenery;

namespace Velkyn.SampleWorld.Housing;

/// <summary>What the house designer offers beside the village's walls: floors, doors, stairs, roofs and teleporters.</summary>
public sealed class BuildingPieces : IItemSet
{
    public const int FirstFloor = 0x6400;
    public const int FloorsPerRow = 16;
    public const int FloorRows = 2;

    /// <summary>The floor of a bare foundation.</summary>
    public const int Earth = FirstFloor + 15;

    /// <summary>Pairs of a south and an east door: hinged left and right, then the same with a pane.</summary>
    public const int FirstDoor = 0x6420;
    public const int DoorsPerRow = 8;
    public const int DoorRows = 2;

    /// <summary>
    /// Each style has a block, steps that climb north, west, south and east, two square corners and two round ones.
    /// </summary>
    public const int FirstStair = 0x6440;
    public const int StairsPerRow = 9;
    public const int StairRows = 2;

    /// <summary>Each style has slopes that fall to the south, east, north and west, two ridges and a peak.</summary>
    public const int FirstRoof = 0x6460;
    public const int RoofsPerRow = 7;
    public const int RoofRows = 3;

    public const int FirstTeleporter = 0x6480;

    /// <summary>The grid that the client lays over an upper story.</summary>
    private const int Placeholder = 1174;
    /// <summary>
    /// A slope gains this much over a full tile, and its art also begins at this height.
    /// </summary>
    private const byte RoofRise = 3;
    private const byte StepHeight = BuildingArt.StairHeight;
    private const TileFlags Floor = TileFlags.Background | TileFlags.Surface;
    private const TileFlags Climbable = TileFlags.Surface | TileFlags.Bridge;

    /// <summary>
    /// There is room for eight colours: boards take offsets 0 to 7, and pavers, which skip the
    /// first colour, take 8 to 14, leaving 15 to the earth.
    /// </summary>
    private static readonly SKColor[] FloorColors =
    [
        Palette.Wood, Palette.DarkWood, Palette.Straw, Palette.Leather,
        Palette.Stone, Palette.Slate, Palette.Clay, Palette.Plaster,
    ];

    /// <summary>
    /// Eight colours with two borders each fill offsets 16 to 31, right up to the first door.
    /// </summary>
    private static readonly SKColor[] CarpetColors =
    [
        Palette.Red, Palette.Blue, Palette.Green, Palette.Purple, Palette.Gold, Palette.Pine, Palette.Water, Palette.Sand,
    ];

    public IEnumerable<ItemArt> Items =>
    [
        Tile(Placeholder, "building grid", Bordered(Palette.Dyeable, Palette.Iron, 0.05f)),
        .. FloorColors.Select((color, i) => Tile(FirstFloor + i, "boards", Materials.Planks(color, 4))),
        .. FloorColors.Skip(1).Select((color, i) => Tile(FirstFloor + 8 + i, "pavers", Materials.Blocks(color, 2, 2))),
        Tile(Earth, "trodden earth", Materials.Blocks(Palette.Dirt, 1, 1)),
        .. CarpetColors.Select((color, i) => Tile(FirstFloor + 16 + i, "carpet", Bordered(color, color.Lit(0.8f), 0.06f))),
        .. CarpetColors.Select((color, i) => Tile(FirstFloor + 24 + i, "carpet", Bordered(color, Palette.Parchment, 0.14f))),
        .. Doors(FirstDoor, Palette.Wood),
        .. Doors(FirstDoor + DoorsPerRow, Palette.Pine),
        .. Stairs(FirstStair, Materials.Blocks(Palette.Stone.Lit(1.1f), 2, 3)),
        .. Stairs(FirstStair + StairsPerRow, Materials.Boards),
        .. Roofs(FirstRoof, RoofStyle.Clay.Cover),
        .. Roofs(FirstRoof + RoofsPerRow, RoofStyle.Slate.Cover),
        .. Roofs(FirstRoof + (2 * RoofsPerRow), RoofStyle.Thatch.Cover),
        Tile(FirstTeleporter, "teleporter", Rings(Palette.Blue)),
        Tile(FirstTeleporter + 1, "teleporter", Rings(Palette.Red)),
    ];

    /// <summary>
    /// Teleporters count as floors, so HouseDesign.With lets one replace the floor on the same
    /// spot, and the other way round.
    /// </summary>
    public static bool IsFloor(int graphic) => graphic is >= FirstFloor and < FirstDoor or FirstTeleporter or FirstTeleporter + 1;

    public static bool IsDoor(int graphic) => graphic is >= FirstDoor and < FirstStair;

    public static bool IsStair(int graphic) => graphic is >= FirstStair and < FirstRoof;

    public static bool IsRoof(int graphic) => graphic is >= FirstRoof and < FirstTeleporter;

    private static ItemArt Tile(int graphic, string name, Material material) =>
        Fixture.Of(graphic, name, 0, Floor, model => model.Box(0, 0, 0, 1, 1, 0, material));

    /// <summary>
    /// The larger of the two distances from the centre gives a square frame: with a width of 0.06,
    /// a point at u = 0.05 is 0.45 away, over 0.44, and gets the border.
    /// </summary>
    private static Material Bordered(SKColor inside, SKColor border, float width) =>
        (u, v) => Math.Max(Math.Abs(u - 0.5f), Math.Abs(v - 0.5f)) > 0.5f - width ? border : inside;

    /// <summary>
    /// Brightness swings between 0.7 and 1.7 with the distance from the centre, one ring about
    /// every 0.17 of a tile.
    /// </summary>
    private static Material Rings(SKColor color) => (u, v) =>
        float.Hypot(u - 0.5f, v - 0.5f) is < 0.44f and var reach
            ? color.Lit(1.2f + (0.5f * MathF.Cos(reach * 36)))
            : Palette.Iron;

    private static IEnumerable<ItemArt> Doors(int first, SKColor color) => Enumerable.Range(0, DoorsPerRow / 2).SelectMany(kind =>
        Fixture.BothWays(first + (2 * kind), "door", WallStyle.Height, TileFlags.Door | TileFlags.Impassable, model =>
        {
            // The knob sits away from the hinge: at the high end of x for even kinds, at the low
            // end for odd ones.
            float knob = kind % 2 == 0 ? 0.74f : 0.18f;
            model.Box(0.05f, 0.92f, 0, 0.96f, 0.98f, WallStyle.DoorHeight, Materials.Staves(color, 5))
                .Box(0, WallStyle.Inner, WallStyle.DoorHeight, 1, 1, WallStyle.Height, Materials.DarkWood)
                .Box(knob, 0.98f, 7.4f, knob + 0.1f, 1.03f, 8.4f, Materials.Plain(Palette.Gold));
            // The pane starts at 0.98, where the face of the door leaf ends, so it lies on the
            // outside.
            return kind < 2 ? model : model.Box(0.28f, 0.98f, 10.5f, 0.72f, 1, 14.5f, Materials.Plain(Palette.Steel));
        }));

    private static IEnumerable<ItemArt> Stairs(int first, Material material)
    {
        // Three ever smaller layers, each given the share of the tile that it covers.
        Model Layers(Model model, Func<float, (float X0, float Y0, float X1, float Y1)> outline)
        {
            // The counter is a float so that the divisions keep their fractions: the shares are 1,
            // 2/3 and 1/3, where an integer would give 1 each time.
            for (float layer = 0; layer < 3; layer++)
            {
                (float x0, float y0, float x1, float y1) = outline(1 - (layer / 3));
                model.Box(x0, y0, layer * StepHeight / 3, x1, y1, (layer + 1) * StepHeight / 3, material);
            }

            return model;
        }

        // The edge that all three layers share is the high one: y = 0 makes steps that climb
        // north, y = 1 south, and BothWays adds west and east. The plain block goes without the
        // Bridge flag.
        return
        [
            Fixture.Of(first, "stairs", StepHeight, TileFlags.Surface, model => model.Box(0, 0, 0, 1, 1, StepHeight, material)),
            .. Fixture.BothWays(first + 1, "stairs", StepHeight, Climbable, model => Layers(model, share => (0, 0, 1, share))),
            .. Fixture.BothWays(first + 3, "stairs", StepHeight, Climbable, model =>
                Layers(model, share => (0, 1 - share, 1, 1))),
            Fixture.Of(first + 5, "stairs", StepHeight, Climbable, model => Layers(model, share => (0, 0, share, share))),
            Fixture.Of(first + 6, "stairs", StepHeight, Climbable, model => Layers(model, share => (1 - share, 0, 1, share))),
            Fixture.Of(first + 7, "stairs", StepHeight, Climbable, model =>
                model.Lathe(material, (0.55f, 0), (0.55f, 2.5f), (0.33f, 2.5f), (0.33f, StepHeight), (0, StepHeight))),
            Fixture.Of(first + 8, "stairs", StepHeight, Climbable, model =>
                model.Lathe(material, (0.5f, 0), (0.5f, StepHeight), (0, StepHeight))),
        ];
    }

    // The lowest roof level lies one rise under the tops of the walls, so the art begins one rise up.
    private static IEnumerable<ItemArt> Roofs(int first, Material cover)
    {
        // The eave is the low edge and the sign of run points uphill: eave 1 with run -1 climbs
        // from height 3 at y = 1 to height 6 at y = 0, a slope that falls to the south. The second
        // panel closes the side at x = 1 with a wooden edge.
        Model Sheet(Model model, float eave, float run) => model
            .Panel(new(0, eave, RoofRise), Vector3.UnitX, new(0, run, Math.Abs(run) * RoofRise), cover, Vector2.Zero,
                new(1, Math.Abs(run)))
            .Panel(new(1, eave, RoofRise), new(0, run, Math.Abs(run) * RoofRise), -Vector3.UnitZ, Materials.DarkWood,
                Vector2.Zero, Vector2.One);

        // A ridge is two half sheets that rise from opposite edges and meet at y = 0.5, at height
        // 4.5.
        return
        [
            .. Fixture.BothWays(first, "roof", RoofRise, TileFlags.Roof, model => Sheet(model, 1, -1)),
            .. Fixture.BothWays(first + 2, "roof", RoofRise, TileFlags.Roof, model => Sheet(model, 0, 1)),
            .. Fixture.BothWays(first + 4, "roof", RoofRise, TileFlags.Roof, model => Sheet(Sheet(model, 0, 0.5f), 1, -0.5f)),
            Fixture.Of(first + 6, "roof", RoofRise, TileFlags.Roof, model =>
                model.Lathe(cover, (0.65f, RoofRise), (0, 3 * RoofRise))),
        ];
    }
}
