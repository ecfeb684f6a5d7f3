/*
 * Paints plants and rocks straight onto flat pictures, with outlines and many small strokes
 * instead of the box models used for furniture. Items ties each graphic to a paint function;
 * crowns and shrubs go through Leaves, fruit and roses are added by Berries, and Leaves and
 * Berries both take their positions from OnDome. Later strokes cover earlier ones, so the loops
 * run from what lies behind to what lies in front. The helpers draw on the picture they receive
 * and return that same one.
 */
using System.Numerics;
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using static Velkyn.SampleWorld.Scenery.SceneryGraphics;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>
/// Trees, bushes, flowers, crops and rocks. A tree is a trunk and a crown, which the client fades and sheds by itself.
/// </summary>
public sealed class PlantArt : IItemSet
{
    private const TileFlags Solid = TileFlags.Impassable;
    private const byte TreeHeight = 20;

    /// <summary>What the client shows in place of the flowers in a desolate season.</summary>
    private static readonly int[] Withered = [6934, 7068, 7086];

    private static readonly SKColor Bark = new(104, 76, 52);
    /// <summary>
    /// One colour for each flowering kind. FlowerKinds is one more than this, and the extra kind is
    /// the grass; a colour added here alone would turn that grass into a flower.
    /// </summary>
    private static readonly SKColor[] Blossoms =
        [Palette.White, Palette.Yellow, Palette.Red.Lit(1.2f), Palette.Purple.Lit(1.35f)];

    /// <summary>
    /// Trunks are impassable and crowns are foliage, in separate rows that Village.Tree puts on one
    /// tile. The withered graphics reuse the grass tuft, recoloured: the green channel divided by
    /// 200 sets the brightness of the straw, so 100 gives 0.5, and the alpha is kept so that the
    /// tuft holds its outline.
    /// </summary>
    public IEnumerable<ItemArt> Items =>
    [
        Fixture.Of(OakTrunk, "tree", TreeHeight, Solid, () => new Picture(84, 144)
            .Stroke("M42 84Q32 66 18 56M42 80Q52 62 66 52M42 76Q44 56 38 36M28 64L28 46M56 60L54 42", Bark.Lit(0.8f), 4)
            .Body("M27 124Q36 118 35 100L36 72H48L49 100Q49 118 58 123L48 123L42 128L36 123Z", Bark)
            .Shade((x, y, color) => color.Lit(1.2f - ((x - 34) * 0.028f) - (0.3f * Noise.Smooth(x * 0.7f, y * 0.12f))))),
        Fixture.Of(PineTrunk, "pine", TreeHeight, Solid, () =>
            new Picture(44, 130).Body("M13 112Q18 106 21 4H23Q26 106 31 112L22 116Z", Bark).Grain(0.15f)),
        Fixture.Of(Stump, "stump", 3, Solid, () => new Picture(44, 44).Body("M9 28Q14 24 14 14H30Q30 24 35 28L22 32Z", Bark)
            .Ellipse(22, 14, 8, 5, Palette.Sand).Ellipse(22, 14, 4, 2.4f, Palette.Wood).Grain(0.12f)),

        Fixture.Of(OakCrown, "leaves", TreeHeight, TileFlags.Foliage, () => Crown(Palette.Leaf, 1)),
        Fixture.Of(AutumnCrown, "leaves", TreeHeight, TileFlags.Foliage, () => Crown(new SKColor(176, 124, 44), 2)),
        Fixture.Of(AppleCrown, "apple tree", TreeHeight, TileFlags.Foliage, () =>
            Berries(Crown(new SKColor(96, 142, 56), 3), new(66, 62), 44, 2.6f)),
        Fixture.Of(PineCrown, "needles", TreeHeight, TileFlags.Foliage, Needles),
        Fixture.Of(Bush, "bush", 6, Solid, () => Shrub(4)),
        Fixture.Of(RoseBush, "rose bush", 6, Solid, () => Berries(Shrub(5), new(26, 23), 14, 1.8f)),

        Fixture.Of(Boulder, "boulder", 5, Solid, () =>
            new Picture(44, 46).Body("M5 28L9 14L21 7L34 12L40 27L30 35L14 35Z", Palette.Stone)
            .Shape("M34 12L40 27L30 35L25 21Z", Palette.Stone.Lit(0.62f))
            .Shape("M9 14L21 7L34 12L25 21Z", Palette.Stone.Lit(1.15f)).Grain(0.08f)),
        Fixture.Of(StandingStone, "standing stone", 16, Solid, () =>
            new Picture(44, 88).Body("M9 68L12 16L21 5L31 13L35 67L24 75Z", Palette.Stone)
            .Shape("M31 13L35 67L24 75L23 20Z", Palette.Stone.Lit(0.6f)).Stroke("M16 30v16M14 34l5 4l-5 4", Palette.Slate)
            .Grain(0.1f)),
        Fixture.Of(Cabbage, "cabbage", 1, TileFlags.None, () =>
            new Picture(44, 36).Ball(16, 15, 6, 5, Palette.Leaf).Ball(28, 15, 6, 5, Palette.Leaf)
            .Ball(22, 19, 7, 4, Palette.Leaf).Ball(22, 12, 6, 6, Palette.Green.Mix(Palette.Plaster, 0.4f)).Grain(0.08f)),
        Fixture.Of(Pumpkin, "pumpkin", 1, TileFlags.None, () =>
            new Picture(44, 36).Ball(22, 14, 9, 7, Palette.Flame.Mix(Palette.Clay, 0.4f))
            .Stroke("M20 9q-5 5 -1 11M24 9q5 5 1 11", Palette.Clay).Line(22, 9, 24, 5, Palette.Pine, 2)),
        .. Enumerable.Range(0, FlowerKinds).Select(kind =>
            Fixture.Of(Flowers + kind, kind < Blossoms.Length ? "flowers" : "grass", 0, TileFlags.None, () => Tuft(kind))),
        .. Withered.Select(graphic => Fixture.Of(graphic, "dry grass", 0, TileFlags.None, () => Tuft(Blossoms.Length)
            .Shade((_, _, color) => Palette.Straw.Lit(color.Green / 200f).WithAlpha(color.Alpha)))),
    ];

    /// <summary>
    /// The apple row repeats this centre and radius, save for y = 62, when it adds fruit; move the
    /// crown and the apples have to follow. Nominal reach is 44 + 17 = 61, inside the half width of
    /// 66.
    /// </summary>
    private static Picture Crown(SKColor leaf, int seed) => Leaves(new Picture(132, 186), new(66, 64), 44, 17, 34, leaf, seed);

    private static Picture Shrub(int seed) => Leaves(new Picture(52, 54), new(26, 25), 11, 9, 9, Palette.Leaf, seed);

    /// <summary>
    /// Clumps of leaves spread over a dome from its rim to its middle, each lit as a part of the dome and as a ball of its
    /// own.
    /// </summary>
    private static Picture Leaves(Picture picture, Vector2 center, float radius, float clumpRadius, int clumps, SKColor leaf,
        int seed)
    {
        const int LeavesPerClump = 70;
        // Counts down because OnDome puts high indices at the rim: the middle clumps, nearest the
        // viewer, are painted last and overlap the others.
        for (int clump = clumps; clump > 0; clump--)
        {
            Vector3 dome = OnDome(clump, clumps, seed);
            Vector2 middle = center + (new Vector2(dome.X, dome.Y * 0.88f) * radius * (0.85f + (0.2f * Noise.At(clump, seed))));
            SKColor shade = leaf.Mix(Palette.Pine, 0.3f).Lit(0.62f * Sun.On(dome));
            // A dark disc, slightly lower and smaller than the clump, fills the gaps between its
            // leaves.
            picture.Ellipse(middle.X + 1, middle.Y + 2, clumpRadius * 0.85f, clumpRadius * 0.85f, shade);
            for (int i = LeavesPerClump; i > 0; i--)
            {
                Vector3 ball = OnDome(i, LeavesPerClump, clump);
                float reach = clumpRadius * (0.8f + (0.25f * Noise.At(i, clump, seed)));
                Vector2 at = middle + (new Vector2(ball.X, ball.Y * 0.85f) * reach);
                // Multiplying the two lights darkens a leaf that is turned away on either the dome
                // or its own clump. A light of 1.2 mixes in 0.08 yellow and gives a brightness of
                // 1.13; the 0.22 below keeps dim leaves from going black.
                float light = Sun.On(dome) * Sun.On(ball) * (0.95f + (0.3f * Noise.At(clump, i)));
                SKColor color = leaf.Mix(Palette.Yellow, (light - 1) * 0.4f).Lit(0.22f + (0.76f * light));
                picture.Ellipse(at.X, at.Y, 2.3f, 1.6f, color);
            }
        }

        return picture;
    }

    /// <summary>One of a number of points spread evenly over the half of a ball that faces the viewer.</summary>
    private static Vector3 OnDome(int index, int count, int turn)
    {
        const float GoldenAngle = 2.39996f;
        // The index runs from 1 to count; 0 would take the root of a negative number. The root
        // gives every point an equal share of the disc as seen from the front: with 16 points,
        // reach goes from 0.18 to 0.98, always below 1, so the depth stays real.
        float reach = MathF.Sqrt((index - 0.5f) / count);
        (float sin, float cos) = MathF.SinCos((index * GoldenAngle) + turn);
        return new Vector3(reach * cos, reach * sin, MathF.Sqrt(1 - (reach * reach)));
    }

    /// <summary>
    /// Must come after the leaves, or they would hide the berries. Only x and y of the dome points
    /// are used, with y flattened by the same 0.88 as in Leaves.
    /// </summary>
    private static Picture Berries(Picture picture, Vector2 center, float radius, float size)
    {
        const int Count = 16;
        for (int i = 1; i <= Count; i++)
        {
            Vector3 at = OnDome(i, Count, 0) * radius * (0.8f + (0.3f * Noise.At(i, 0)));
            picture.Ball(center.X + at.X, center.Y + (at.Y * 0.88f), size, size, Palette.Red.Lit(1.15f));
        }

        return picture;
    }

    private static Picture Needles()
    {
        const int Tiers = 7, Twigs = 150, Middle = 48;
        var picture = new Picture(2 * Middle, 196);
        // From the widest tier at the bottom to the top one, so that each tier hangs over the one
        // below. Tier 7 starts at y = 106 with a spread of 44.2, just inside the half width of 48;
        // tier 1 starts at y = 4 with 10.6.
        for (int tier = Tiers; tier > 0; tier--)
        {
            float top = (tier * 17) - 13, spread = 5 + (tier * 5.6f), drop = 20 + (tier * 1.5f);
            picture.Ellipse(Middle, top + drop, spread * 0.85f, spread * 0.4f, Palette.Pine.Lit(0.4f));
            for (int twig = Twigs; twig > 0; twig--)
            {
                (float front, float side) = MathF.SinCos(MathF.PI * Noise.At(twig, tier));
                // Long twigs come first and short ones cover their inner ends. The angle spans
                // half a turn, so front is not negative and twigs hang only on the viewer's side.
                float reach = MathF.Sqrt(twig / (float)Twigs), x = Middle + (side * spread * reach);
                float y = top + ((drop + (front * spread * 0.32f)) * reach);
                // Tips are lighter than the inside, and the left is lighter than the right: the
                // side factor runs from 1.36 down to 0.64.
                float light = (0.62f + (0.45f * reach) + (0.25f * Noise.At(tier, twig, 1))) * (1 - (0.36f * side));
                picture.Line(x - (side * 4), y - 5, x, y, Palette.Pine.Lit(light), 2.2f);
            }
        }

        return picture;
    }

    private static Picture Tuft(int kind)
    {
        var picture = new Picture(44, 46);
        bool blooms = kind < Blossoms.Length;
        for (int stalk = 0; stalk < (blooms ? 7 : 14); stalk++)
        {
            float side = (2 * Noise.At(stalk, kind)) - 1, x = 22 + (side * (blooms ? 12 : 6));
            // Each stalk starts lower in the picture than the one before and is drawn over it, as
            // if nearer. Seven flower stalks go from y = 19 to 32.2, fourteen grass blades only to
            // 26.8.
            float y = 19 + (stalk * (blooms ? 2.2f : 0.6f));
            float tipX = x + (side * 4), tipY = y - 5 - (5 * Noise.At(kind, stalk, 1));
            picture.Line(x, y, tipX, tipY, Palette.Grass.Lit(0.6f + (0.75f * Noise.At(stalk, kind, 2))), 1.3f);
            if (blooms)
            {
                picture.Ellipse(tipX, tipY, 2.2f, 1.8f, Blossoms[kind]).Dot((int)tipX, (int)tipY, Palette.Gold);
            }
        }

        return picture;
    }
}
