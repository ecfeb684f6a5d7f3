/*
 * Gathers the items that buildings are made of: the pieces of the wall and roof styles, and the
 * floors, stairs, chimney and doors modelled here. Items pairs each graphic with its height, its
 * flags and a function that builds its model. The flags decide how a piece behaves and the model
 * only how it looks, so both have to be changed together. Doors come in pairs, the open one
 * numbered right after the shut one.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Painting;
using static Velkyn.SampleWorld.Scenery.SceneryGraphics;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>Walls, roofs, floors, stairs and doors.</summary>
public sealed class BuildingArt : IItemSet
{
    public const byte StairHeight = 5;

    private const TileFlags Floor = TileFlags.Background | TileFlags.Surface;
    /// <summary>
    /// An open door keeps only the Door flag, so that it can be walked and shot through.
    /// </summary>
    private const TileFlags Shut = TileFlags.Door | TileFlags.Impassable | TileFlags.NoShoot;
    /// <summary>
    /// Doors are registered with the full height of a wall, while the leaf is drawn only up to
    /// WallStyle.DoorHeight.
    /// </summary>
    private const byte DoorHeight = WallStyle.Height;

    private static readonly Material Tread = Materials.Grained(Palette.Straw);
    private static readonly Material DoorBoards = Materials.Staves(Palette.Leather, 5);

    public IEnumerable<ItemArt> Items =>
    [
        .. WallStyle.Timber.Pieces, .. WallStyle.UpperTimber.Pieces, .. WallStyle.Stone.Pieces, .. WallStyle.Plank.Pieces,
        .. RoofStyle.Clay.Pieces, .. RoofStyle.Slate.Pieces, .. RoofStyle.Thatch.Pieces,

        Fixture.Of(WoodFloor, "wooden floor", 0, Floor, model => model.Box(0, 0, 0, 1, 1, 0, Materials.Boards)),
        Fixture.Of(StoneFloor, "flagstones", 0, Floor, model =>
            model.Box(0, 0, 0, 1, 1, 0, Materials.Blocks(Palette.Stone, 2, 2))),
        .. Fixture.BothWays(Stairs, "stairs", StairHeight, TileFlags.Surface | TileFlags.Bridge, Steps),
        Fixture.Of(StairBlock, "stairs", StairHeight, TileFlags.Surface, model =>
            model.Box(0, 0, 0, 1, 1, StairHeight, Materials.Boards)),
        Fixture.Of(Chimney, "chimney", 9, TileFlags.Roof, model => model
            .Box(-0.4f, -0.2f, 1.5f, 0.15f, 0.25f, 9, Materials.Masonry)
            .Box(-0.45f, -0.25f, 9, 0.2f, 0.3f, 10, Materials.Plain(Palette.Stone))
            .Box(-0.32f, -0.13f, 10, 0.07f, 0.18f, 10.05f, Materials.Plain(Palette.Ink))),

        Fixture.Of(ItemGraphics.SouthDoor, "wooden door", DoorHeight, Shut, ClosedDoor),
        Fixture.Of(ItemGraphics.SouthDoor + 1, "wooden door", DoorHeight, TileFlags.Door, OpenDoor),
        Fixture.Of(ItemGraphics.EastDoor, "wooden door", DoorHeight, Shut, ClosedDoor, turned: true),
        Fixture.Of(ItemGraphics.EastDoor + 1, "wooden door", DoorHeight, TileFlags.Door, OpenDoor, turned: true),
    ];

    /// <summary>
    /// Builds three steps that rise towards Y 0, each a box standing on the ground. The first
    /// covers Y 0.67 to 1 with its top at 1.67; the third covers 0 to 0.33 and reaches the full 5.
    /// </summary>
    private static Model Steps(Model model)
    {
        const int Count = 3;
        // The counter is a float so that the divisions below keep their fractions.
        for (float step = 1; step <= Count; step++)
        {
            float front = 1 - ((step - 1) / Count), back = 1 - (step / Count), top = step * StairHeight / Count;
            // The tread juts out 0.03 past the front and the side and rises 0.05 above the box,
            // which sets it off from the riser.
            model.Box(0, back, 0, 1, front, top, Materials.Boards, Materials.DarkWood)
                .Box(0, back, top - 0.3f, 1.03f, front + 0.03f, top + 0.05f, Tread);
        }

        return model;
    }

    /// <summary>
    /// Two iron bands, 0.1 wide, lie across the boards at 0.45 and 1.6.
    /// </summary>
    private static SKColor DoorLeaf(float u, float v) =>
        Math.Abs(v - 0.45f) < 0.05f || Math.Abs(v - 1.6f) < 0.05f ? Palette.Iron : DoorBoards(u, v);

    /// <summary>
    /// The leaf is thin in Y and spans X 0.07 to 0.95; the knob sticks out from its front at the
    /// end away from the hinge.
    /// </summary>
    private static Model ClosedDoor(Model model) => model
        .Box(0.07f, 0.94f, 0, 0.95f, 0.99f, WallStyle.DoorHeight, DoorLeaf)
        .Box(0.74f, 0.99f, 7.5f, 0.82f, 1.04f, 8.3f, Materials.Plain(Palette.Gold));

    /// <summary>
    /// The leaf has swung about its end at X 0.07 and is now thin in X.
    /// </summary>
    private static Model OpenDoor(Model model) => model.Box(0.07f, 0.45f, 0, 0.13f, 0.99f, WallStyle.DoorHeight, DoorLeaf);
}
