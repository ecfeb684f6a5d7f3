/*
 * Describes one kind of wall as eight consecutive graphics and builds their art. Pieces hands each
 * graphic to Fixture with its flags and a painter, and the painters stack boxes on a Model. Slab
 * gives the full wall along the south edge, which the window and the corner extend, while the
 * doorway and the post build their own boxes. The static styles differ in first graphic and
 * Material.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>A set of wall pieces, each along the south edge of its tile; the next graphic stands along the east edge.</summary>
public sealed record WallStyle(int Plain, string Name, Material Material)
{
    public const int Height = 20;
    public const float Inner = 0.82f;
    public const float DoorHeight = 16.5f;

    public static readonly WallStyle Timber =
        new(0x6100, "timber wall", (u, v) => v < Plinth ? Materials.Masonry(u, v) : HalfTimbered(u, v));
    public static readonly WallStyle UpperTimber = new(0x6108, "timber wall", HalfTimbered);
    public static readonly WallStyle Stone = new(0x6110, "stone wall", Materials.Masonry);
    public static readonly WallStyle Plank = new(0x6120, "plank wall", Materials.Planks(Palette.Wood.Lit(1.1f), 4));

    private const float Plinth = 0.62f;
    private const TileFlags Solid = TileFlags.Wall | TileFlags.Impassable | TileFlags.NoShoot;

    /// <summary>
    /// From 0x6100 the windows take 0x6102 and 0x6103, the doorways 0x6104 and 0x6105, the corner
    /// 0x6106 and the post 0x6107. UpperTimber begins at 0x6108, so a ninth piece would collide
    /// with it.
    /// </summary>
    public int Window => Plain + 2;

    public int Doorway => Plain + 4;

    /// <summary>The south-east corner, where both edges of a tile are walled.</summary>
    public int Corner => Plain + 6;

    /// <summary>The north-west corner, which only joins the walls on two neighbouring tiles.</summary>
    public int Post => Plain + 7;

    public IEnumerable<ItemArt> Pieces =>
    [
        .. Fixture.BothWays(Plain, Name, Height, Solid, Slab),
        .. Fixture.BothWays(Window, "window", Height, TileFlags.Wall | TileFlags.Impassable | TileFlags.Window, PaintWindow),
        .. Fixture.BothWays(Doorway, "doorway", Height, TileFlags.Wall, PaintDoorway),
        Fixture.Of(Corner, Name, Height, Solid, model => Slab(model).Box(Inner, 0, 0, 1, Inner, Height, Material)),
        Fixture.Of(Post, Name, Height, Solid, model => model.Box(Inner, Inner, 0, 1, 1, Height, Material)),
    ];

    private static SKColor HalfTimbered(float u, float v)
    {
        // Two braces spread from the middle: at v = 0 they meet at u = 0.5, at v = 0.6 they stand
        // at 0.08 and 0.92. Timber covers this range with masonry, so only UpperTimber shows them.
        bool brace = v < Plinth && Math.Abs(Math.Abs(u - 0.5f) - (0.7f * v)) < 0.06f;
        bool beam = brace || v is (> Plinth and < 0.76f) or > 2.32f || u is < 0.07f or > 0.93f;
        return beam ? Materials.DarkWood(v, u) : Palette.Plaster.Lit(0.96f + (0.1f * Noise.Smooth(u * 8, v * 8, 9)));
    }

    private static SKColor Glass(float u, float v)
    {
        bool bar = Math.Abs(u - 0.5f) < 0.03f || Math.Abs(v - 1.42f) < 0.035f;
        return bar ? Palette.Plaster : Palette.Water.Lit(0.6f).Mix(Palette.Steel, 0.75f * Noise.Smooth((v * 3) - (u * 5), 0));
    }

    private Model Slab(Model model) => model.Box(0, Inner, 0, 1, 1, Height, Material);

    private Model PaintWindow(Model model) => Slab(model)
        .Box(0.16f, 1, 7.4f, 0.84f, 1.02f, 15.4f, Materials.DarkWood)
        .Box(0.24f, 1.02f, 8, 0.76f, 1.03f, 14.8f, Materials.DarkWood, Glass)
        .Box(0.14f, 1, 6.6f, 0.86f, 1.1f, 7.4f, Materials.Wood);

    /// <summary>
    /// Starts from the bare model, not from Slab, so that the opening stays empty up to DoorHeight;
    /// the beam fills 16.5 to 17.5 and the wall the rest up to 20.
    /// </summary>
    private Model PaintDoorway(Model model) => model
        .Box(0, Inner, DoorHeight + 1, 1, 1, Height, Material)
        .Box(0, Inner, 0, 0.07f, 1, DoorHeight, Materials.DarkWood)
        .Box(0.95f, 0.95f, 0, 1, 1, DoorHeight, Materials.DarkWood)
        .Box(0, Inner, DoorHeight, 1, 1.02f, DoorHeight + 1, Materials.DarkWood);
}
