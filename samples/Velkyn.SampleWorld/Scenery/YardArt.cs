/*
 * Builds the art of the village's outdoor objects. Items pairs graphics from SceneryGraphics with
 * flags and painters. Most painters stack boxes, posts, turned profiles and panels on a Model,
 * while Fire and Wave draw flat Pictures, one for each frame of a loop. Heights are the third
 * coordinate of a Model, and Lathe takes pairs of radius and height.
 */
using System.Numerics;
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Tables;
using static Velkyn.SampleWorld.Painting.Materials;
using static Velkyn.SampleWorld.Scenery.SceneryGraphics;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>What people have built in the open: fences, lamps, the well, the stall and the pier.</summary>
public sealed class YardArt : IItemSet
{
    public const byte PierHeight = 2;

    private const byte FireFrames = 4;
    private const byte RippleFrames = 8;
    private const TileFlags Solid = TileFlags.Impassable;
    private const TileFlags Light = TileFlags.Impassable | TileFlags.LightSource;

    private static readonly Material Weathered = Grained(Palette.Wood.Mix(Palette.Plaster, 0.3f));

    public IEnumerable<ItemArt> Items =>
    [
        Fixture.Of(Lamp, "lamp post", 20, Light, LampPost) with { Layer = LightFiles.Large },
        Fixture.Of(Well, "well", 20, Solid, PaintWell),
        Fixture.Of(FencePost, "fence", 7, Solid, Stake),
        Fixture.Of(FenceCorner, "fence", 7, Solid, model => Rails(model)
            .Box(0.48f, -0.44f, 2, 0.53f, 0.5f, 3, Weathered).Box(0.48f, -0.44f, 4.6f, 0.53f, 0.5f, 5.6f, Weathered)),
        .. Fixture.BothWays(Fence, "fence", 7, Solid, Rails),
        .. Fixture.BothWays(Bench, "bench", 3, Solid, model => model
            .Box(0.05f, 0.3f, 0, 0.15f, 0.7f, 2.6f, DarkWood).Box(0.85f, 0.3f, 0, 0.95f, 0.7f, 2.6f, DarkWood)
            .Box(-0.1f, 0.25f, 2.6f, 1.1f, 0.75f, 3.3f, Boards).Box(-0.1f, 0.2f, 4.6f, 1.1f, 0.26f, 6.8f, Boards)
            .Post(0.1f, 0.2f, 0, 6, 0.08f, DarkWood).Post(0.9f, 0.2f, 0, 6, 0.08f, DarkWood)),
        .. Fixture.BothWays(Stall, "market stall", 5, Solid | TileFlags.Surface, PaintStall),
        .. Fixture.BothWays(Signpost, "signpost", 14, Solid, model => model.Post(0.5f, 0.5f, 0, 14, 0.11f, DarkWood)
            .Box(0.15f, 0.56f, 10.6f, 1, 0.6f, 13, Weathered).Box(0.56f, 0.05f, 7.6f, 0.6f, 0.8f, 9.8f, Weathered)),
        Fixture.Of(Pier, "pier", PierHeight, TileFlags.Surface, model => model
            .Post(0.9f, 0.9f, 0, 1.2f, 0.18f, DarkWood)
            .Box(0, 0, 1.2f, 1, 1, PierHeight, Planks(Palette.Wood.Mix(Palette.Stone, 0.3f), 3))),
        Fixture.Of(Mooring, "mooring post", 4, Solid, model =>
            model.Lathe(DarkWood, (0.14f, 0), (0.14f, 5)).Lathe(Weathered, (0.14f, 5), (0, 5.2f))
            .Lathe(Plain(Palette.Straw), (0.17f, 2.4f), (0.17f, 3.4f))),
        Fixture.Of(Haystack, "haystack", 10, Solid, model =>
            model.Lathe(Thatch, (0.74f, 0), (0.7f, 3), (0.56f, 6), (0.3f, 8), (0, 8.6f)).SetBack(0.25f)),
        .. Fixture.Loop(Campfire, "campfire", FireFrames, Light, Fire),
        .. Fixture.Loop(Ripple, "water", RippleFrames, TileFlags.Background | TileFlags.Wet, Wave),
    ];

    /// <summary>
    /// Stands alone where a run of fence begins and no rails are due, and is also the post within
    /// each Rails piece.
    /// </summary>
    private static Model Stake(Model model) => model.Post(0.5f, 0.5f, 0, 7, 0.13f, Weathered);

    /// <summary>A post with rails that reach back to the post on the tile west of it.</summary>
    private static Model Rails(Model model) =>
        Stake(model).Box(-0.44f, 0.48f, 2, 0.5f, 0.53f, 3, Weathered).Box(-0.44f, 0.48f, 4.6f, 0.5f, 0.53f, 5.6f, Weathered);

    /// <summary>
    /// Each profile starts at the height where the one before ends, so the lamp has no gap: iron to
    /// 16, glass to 20, then the cap. Fraction(u * 3) gives the glass three iron bars as u goes
    /// from 0 to 1.
    /// </summary>
    private static Model LampPost(Model model) => model
        .Lathe(Iron, (0.19f, 0), (0.17f, 1.2f), (0.08f, 2.5f), (0.05f, 5), (0.05f, 15), (0.14f, 16))
        .Lathe((u, _) => Fraction(u * 3) < 0.14f ? Palette.Iron : Palette.Yellow.Lit(1.25f), (0.14f, 16), (0.2f, 20))
        .Lathe(Iron, (0.24f, 20), (0.06f, 22.4f), (0, 23.6f));

    private static Model PaintWell(Model model)
    {
        Material shingles = Shingles(Palette.Clay);
        Vector3 ridge = new(1.6f, 0, 0);
        // The third profile runs down from the rim to line the shaft, and the fourth closes it
        // with water at 2.5. The roof panels start at y -0.1 and 1.1, height 17, and go 0.6
        // inwards and 3 up, so both end at y 0.5, height 20; if one moves, the other must follow.
        return model
            .Lathe(Blocks(Palette.Stone, 4, 4), (0.68f, 0), (0.68f, 5))
            .Lathe(Plain(Palette.Stone.Lit(1.1f)), (0.7f, 5), (0.5f, 5.2f))
            .Lathe(Plain(Palette.Iron), (0.5f, 5.2f), (0.5f, 2.5f)).Lathe(Plain(Palette.Water.Lit(0.6f)), (0.5f, 2.5f), (0, 2.5f))
            .Post(-0.1f, 0.5f, 5, 19, 0.12f, DarkWood).Post(1.1f, 0.5f, 5, 19, 0.12f, DarkWood)
            .Box(-0.1f, 0.45f, 11, 1.25f, 0.55f, 11.9f, Wood).Post(0.5f, 0.5f, 8, 11, 0.04f, Plain(Palette.Straw))
            .Lathe(Wood, (0.12f, 6), (0.16f, 8.4f))
            .Panel(new(-0.3f, -0.1f, 17), ridge, new(0, 0.6f, 3), shingles, Vector2.Zero, new(1.6f, 0.66f))
            .Panel(new(-0.3f, 1.1f, 17), ridge, new(0, -0.6f, 3), shingles, Vector2.Zero, new(1.6f, 0.66f))
            .SetBack(0.2f);
    }

    private static Model PaintStall(Model model)
    {
        static SKColor Stripes(float u, float v) => Fraction(u * 2) < 0.5f ? Palette.White : Palette.Red;

        // The awning drops from height 21.3 at y 0.1 to 18.5 at y 1, and the hanging cloth fills
        // 17.3 to 18.5, so the two meet along the front edge. Both use Stripes over the same span,
        // which keeps the stripes in line.
        return model.Box(0, 0.15f, 0, 1, 0.9f, 5, Boards).Post(0.95f, 0.2f, 5, 21, 0.07f, DarkWood)
            .Post(0.05f, 0.2f, 5, 21, 0.07f, DarkWood)
            .Panel(new(0, 1, 18.5f), Vector3.UnitX, new(0, -0.9f, 2.8f), Stripes, Vector2.Zero, Vector2.One)
            .Panel(new(0, 1, 17.3f), Vector3.UnitX, new(0, 0, 1.2f), Stripes, Vector2.Zero, Vector2.One);
    }

    private static Picture Fire(int frame)
    {
        var picture = new Picture(44, 66);
        for (int stone = 0; stone < 10; stone++)
        {
            picture.Ball(22 + (14 * MathF.Cos(stone * MathF.Tau / 10)), 40 + (10 * MathF.Sin(stone * MathF.Tau / 10)), 4.4f, 3.6f,
                Palette.Stone);
        }

        picture.Ellipse(22, 40, 10, 7, Palette.Ink).Stroke("M14 44L29 37M15 37L30 44", Palette.DarkWood, 4);
        (SKColor, int, int)[] flames = [(Palette.Red.Lit(1.2f), 9, 26), (Palette.Flame, 7, 19), (Palette.Yellow, 4, 11)];
        // Goes from the largest flame to the smallest, since a later one covers what lies beneath
        // it.
        foreach ((SKColor color, int half, int height) in flames)
        {
            // With noise from 0 up to 1, sway runs from -4 to 3 and the tip rises up to 5 pixels
            // further: the red flame's tip lies between y 15 and 10.
            int sway = (int)(8 * Noise.At(frame, half)) - 4, tip = 41 - height - (int)(6 * Noise.At(frame, height));
            // A quadratic curve gets only about half way to its control point, which is why the
            // offset is doubled here.
            picture.Shape($"M22 43Q{22 - (2 * half)} 40 {22 + sway} {tip}Q{22 + (2 * half)} 40 22 43", color);
        }

        return picture;
    }

    private static Picture Wave(int frame)
    {
        // Swell climbs from 0.2 at frame 0 to 0.98 at frames 3 and 4 and sinks to 0.2 at frame 7.
        // The line is thus short and faint when the loop starts over and y jumps from 24.2 back to
        // 20.
        float swell = MathF.Sin((frame + 0.5f) * MathF.PI / RippleFrames), y = 20 + (frame * 0.6f);
        // These numbers have fractions, and a culture with a decimal comma would break the path.
        // The line is 20 * swell wide around x = 22, and its second half mirrors the bend of the
        // first.
        return new Picture(44, 44).Stroke(
            FormattableString.Invariant($"M{22 - (10 * swell)} {y}q{5 * swell} -2.5 {10 * swell} 0t{10 * swell} 0"),
            Palette.Water.Mix(Palette.White, 0.45f * swell),
            1.3f);
    }
}
