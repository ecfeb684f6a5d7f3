/*
 * Supplies spell animations to two catalogues: looping item frames for the explosion, fireball and
 * sparkle, and still gumps for the lightning bolts. Fixture.Loop receives a painter that takes the
 * frame number, while each bolt gets its own GumpArt. Explosion and fireball share Blaze, which
 * colours a noisy disc pixel by pixel.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.WindowArt;

namespace Velkyn.SampleWorld.Items;

/// <summary>The animations of spells: sparkles, a fireball, an explosion and the bolts of lightning.</summary>
public sealed class SpellEffects : IItemSet, IGumpSet
{
    /// <summary>The client shows this one by itself where a missile explodes.</summary>
    public const ushort Explosion = 0x36CB;

    public const ushort Fireball = 0x36D4;
    public const ushort Sparkle = 0x373A;

    private const int FirstBolt = 20000;
    private const int Bolts = 10;
    private const byte Frames = 8;

    public IEnumerable<ItemArt> Items =>
    [
        .. Fixture.Loop(Explosion, "explosion", Frames, TileFlags.None, PaintExplosion),
        .. Fixture.Loop(Fireball, "fireball", Frames, TileFlags.None, PaintFireball),
        .. Fixture.Loop(Sparkle, "sparkle", Frames, TileFlags.None, PaintSparkle),
    ];

    public IEnumerable<GumpArt> Gumps =>
        Enumerable.Range(0, Bolts).Select(bolt => new GumpArt(FirstBolt + bolt, () => PaintBolt(bolt)));

    private static Picture PaintExplosion(int frame)
    {
        // Runs from 1/8 to 1, so the radius grows from about 26 to 44 while the heat falls from
        // 1.375 to 0.5. Halving the frame for the seed keeps one noise pattern for two frames.
        float age = (frame + 1f) / Frames;
        return Blaze(96, 110, radius: 16 + (28 * MathF.Sqrt(age)), heat: 1.5f - age, holes: age * age * 0.62f, seed: frame / 2);
    }

    private static Picture PaintFireball(int frame) => Blaze(44, 44, radius: 15, heat: 1.3f, holes: 0, seed: frame);

    private static Picture Blaze(int width, int height, float radius, float heat, float holes, int seed) =>
        new Picture(width, height).Shade((x, y, _) =>
        {
            float swirl = Noise.Smooth(x / 5f, y / 5f, seed);
            // Half the width serves both axes, so the disc sits in the top square and spare height
            // stays empty below it.
            float depth = 1 - (float.Hypot(x - (width / 2f), y - (width / 2f)) / (radius * (0.75f + (0.3f * swirl))));
            float glow = heat * ((0.8f * depth) + (0.3f * swirl));
            // Both colour ranges meet at plain Flame where glow is 0.35, so no seam shows.
            return depth <= 0 || swirl < holes ? SKColors.Empty
                : glow < 0.35f ? Palette.Red.Lit(0.7f).Mix(Palette.Flame, glow / 0.35f)
                : Palette.Flame.Mix(SKColors.LightYellow, (glow - 0.35f) * 2);
        });

    private static Picture PaintSparkle(int frame)
    {
        const int Stars = 12, Width = 52, Height = 92;
        var picture = new Picture(Width, Height);
        for (int star = 0; star < Stars; star++)
        {
            // Each star has its own phase, and the remainder sends it back to the bottom after the
            // top. It is smallest at both ends, 5 against 15 halfway, which softens the jump.
            float rise = ((frame / (float)Frames) + Noise.At(star, 0)) % 1;
            float x = (Width / 2f) + (18 * MathF.Sin((star * 2.4f) + (rise * 4)));
            float y = Height - 16 - (rise * 66), size = 5 + (10 * MathF.Sin(MathF.PI * rise));
            picture.Sign(Emblems.Spark, x, y, size, star % 2 == 0 ? SKColors.LightSkyBlue : Palette.Yellow)
                .Sign(Emblems.Spark, x, y, size / 2, SKColors.White);
        }

        return picture;
    }

    private static Picture PaintBolt(int bolt)
    {
        const int Width = 140, Height = 600, Joints = 28;

        // The picture's middle is drawn over the left edge of the tile, so the tip lies half a tile to its right.
        const int TipX = (Width / 2) + 22;
        // The last joint gets no offset, so the bolt ends exactly at TipX. Halving the bolt number
        // gives two neighbours the same path.
        int XAt(int joint) => TipX + (joint == Joints ? 0 : (int)(44 * (Noise.At(joint, bolt / 2) - 0.5f)));

        string path =
            "M" + string.Join(' ', Enumerable.Range(0, Joints + 1).Select(joint => $"{XAt(joint)} {joint * Height / Joints}"));
        // Falls from 1 for bolt 0 to 0.37 for bolt 9, thinning both strokes.
        float strength = 1 - (0.07f * bolt);
        return new Picture(Width, Height)
            .Stroke(path, SKColors.CornflowerBlue, 7 * strength)
            .Stroke(path, SKColors.White, 3 * strength);
    }
}
