/*
 * Paints the evening scene behind the login screens, from back to front on one picture. Paint lays
 * down the sky, three ridges, the keep, the lake that mirrors them and the dark shore. Moonlit,
 * Titled and Dithered are added by the caller as needed, with Dithered last because it has to
 * cover whatever was drawn before. Sizes and positions assume a canvas of 640 by 480, though Glow,
 * Rough and Dithered work on other pictures too.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Login;

/// <summary>The painting behind the login screens: a keep above a mountain lake at nightfall.</summary>
internal static class DuskPainting
{
    public const int Width = 640;
    public const int Height = 480;

    /// <summary>
    /// The last row above the water. The ridges are filled down to it and the lake starts one row
    /// below.
    /// </summary>
    private const int Waterline = 292;

    private static readonly SKColor Night = new(12, 16, 40);
    private static readonly SKColor Violet = new(62, 48, 104);
    private static readonly SKColor Rose = new(190, 96, 104);
    private static readonly SKColor Amber = new(255, 190, 112);
    private static readonly SKColor Shadow = new(10, 12, 24);
    private static readonly SKColor Lamplight = new(255, 204, 110);

    public static Picture Paint()
    {
        // The order matters. Ridges go from far to near with less haze each time, the lake mirrors
        // what is already there, and the shore comes after it so that it is not reflected.
        Picture picture = new Picture(Width, Height).Shade((x, y, _) => Sky(x, y));
        Ridge(picture, foot: 268, peak: 104, scale: 120, seed: 3, new SKColor(104, 72, 122), haze: 0.55f);
        Ridge(picture, foot: 284, peak: 74, scale: 90, seed: 11, new SKColor(58, 46, 92), haze: 0.35f);
        Ridge(picture, foot: 294, peak: 30, scale: 70, seed: 17, new SKColor(30, 30, 62), haze: 0.12f);
        Keep(picture);
        Lake(picture);
        Shore(picture);
        return picture;
    }

    public static Picture Moonlit(this Picture picture)
    {
        // The glow goes under the moon, so the crescent keeps its sharp edge.
        Glow(picture, 84, 66, 70, new SKColor(200, 210, 255, 70));
        return picture.Shape("M88 46A21 21 0 1 0 104 76A18 18 0 0 1 88 46Z", new SKColor(250, 244, 220));
    }

    /// <summary>The name of the game in gold, over a rule.</summary>
    public static Picture Titled(this Picture picture, float centerY, float size)
    {
        const string Name = "Velkyn";
        const float Middle = Width / 2f;
        // Text is drawn from its baseline, so this moves it down by roughly half the height of a
        // capital to centre the name on centerY.
        float baseline = centerY + (size * 0.36f);
        using var font = new SKFont(Typefaces.SerifBold, size);
        using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size / 9);
        using SKShader gold = SKShader.CreateLinearGradient(
            new(0, baseline - (size * 0.76f)), new(0, baseline + (size * 0.2f)),
            [new(255, 250, 214), new(250, 212, 110), new(196, 128, 40), new(244, 196, 96)], [0, 0.42f, 0.62f, 1],
            SKShaderTileMode.Clamp);
        using var halo = new SKPaint { Color = Shadow.WithAlpha(220), MaskFilter = blur, IsAntialias = true };
        using var edge = new SKPaint
        {
            Color = new(46, 24, 14),
            IsStroke = true,
            StrokeWidth = size / 20,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        using var face = new SKPaint { Shader = gold, IsAntialias = true };
        // Three passes: a blurred dark copy 4 pixels lower, a stroke and the gold face. The face
        // covers the inner half of the stroke, so only its outer half remains as an edge.
        picture.Canvas.DrawText(Name, Middle, baseline + 4, SKTextAlign.Center, font, halo);
        picture.Canvas.DrawText(Name, Middle, baseline, SKTextAlign.Center, font, edge);
        picture.Canvas.DrawText(Name, Middle, baseline, SKTextAlign.Center, font, face);

        // Everything scales with the size of the letters. At size 100 the rule lies 36 below the
        // baseline and reaches 190 to each side, tapering outwards from a gap of 28 that holds the
        // diamond.
        float y = baseline + (size * 0.36f), reach = size * 1.9f;
        return picture
            .Polygon(Palette.Gold, Middle - reach, y, Middle - 14, y - 1.4f, Middle - 14, y + 1.4f)
            .Polygon(Palette.Gold, Middle + reach, y, Middle + 14, y - 1.4f, Middle + 14, y + 1.4f)
            .Polygon(Lamplight, Middle - 8, y, Middle, y - 6, Middle + 8, y, Middle, y + 6);
    }

    /// <summary>Hides the bands that the files' five bits to a channel would leave in the sky.</summary>
    public static Picture Dithered(this Picture picture) => picture.Shade((x, y, color) =>
    {
        // Gives each block of two by two pixels the lifts 0 and 4 above 2 and 6... wait for it in
        // order: 0, 4 in the even row and 6, 2 in the odd one.
        int lift = (((x ^ y) & 1) * 4) + ((y & 1) * 2);
        return new SKColor(Lifted(color.Red), Lifted(color.Green), Lifted(color.Blue), color.Alpha);

        // Caps the sum, since 255 + 6 would wrap round to a dark 5 in a byte.
        byte Lifted(byte channel) => (byte)Math.Min(channel + lift, 255);
    });

    /// <summary>
    /// Draws light that fades to a quarter of its strength at 45% of the radius and to nothing at
    /// the edge, so the circle shows no border. The alpha of the colour sets the strength in the
    /// centre.
    /// </summary>
    public static void Glow(Picture picture, float x, float y, float radius, SKColor color)
    {
        using SKShader light = SKShader.CreateRadialGradient(
            new(x, y), radius, [color, color.WithAlpha((byte)(color.Alpha / 4)), color.WithAlpha(0)], [0, 0.45f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light };
        picture.Canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Noise in which ever finer detail counts ever less; between 0 and 1.</summary>
    public static float Rough(float x, float y, int seed) =>
        ((8 * Noise.Smooth(x, y, seed)) + (4 * Noise.Smooth(2 * x, 2 * y, seed + 1))
            + (2 * Noise.Smooth(5 * x, 5 * y, seed + 2)) + Noise.Smooth(11 * x, 11 * y, seed + 3)) / 15;

    private static SKColor Sky(int x, int y)
    {
        // Runs from 0 at the top to 1 at row 250 below x = 400, and more slowly to the sides, so
        // the sunset is strongest there. Rose sets in at 0.5 and amber at 0.72.
        float low = y / 250f * (1 - (0.22f * MathF.Abs(x - 400) / 400));
        SKColor sky = Night.Mix(Violet, low * 1.7f).Mix(Rose, (low - 0.5f) * 3).Mix(Amber, (low - 0.72f) * 4);
        // Dividing x by far more than y stretches the clouds into flat bands. Their strength grows
        // with low, up to 0.8, so the top of the sky stays clear.
        float cloud = Math.Clamp((Rough(x / 150f, y / 17f, 40) - 0.52f) * 5, 0, 1) * Math.Clamp(low * 1.5f, 0, 0.8f);
        sky = sky.Mix(Violet.Mix(Rose, low), cloud);
        // Stars appear where the noise is very high. They fade as low nears 0.7, and a second
        // noise varies their brightness.
        return Noise.At(x, y, 7) > 0.9965f ? sky.Mix(Palette.White, (0.7f - low) * 2 * Noise.At(x, y, 8)) : sky;
    }

    private static void Ridge(Picture picture, int foot, int peak, float scale, int seed, SKColor color, float haze)
    {
        // One height for each column, so the picture must not be wider than Width. The absolute
        // value folds the noise into sharp crests at 0.725, where the top is foot - peak: 268 -
        // 104 = 164 for the farthest ridge. Noise of 0.5 gives about 211.
        float[] tops =
        [
            .. Enumerable.Range(0, Width)
                .Select(x => foot - (peak * (1 - MathF.Abs((2 * Rough(x / scale, 0.5f, seed)) - 1.45f)))),
        ];
        picture.Shade((x, y, behind) =>
        {
            if (y < tops[x] - 1 || y > Waterline)
            {
                return behind;
            }

            SKColor rock = color.Lit(0.82f + (0.36f * Rough((x + (y * 0.7f)) / 26, y / 60f, seed + 5)));
            // The last weight is the share of the pixel below the crest, which smooths the edge: a
            // top at 200.4 gives row 200 a weight of 0.6. Haze thickens towards the foot.
            return behind.Mix(rock.Mix(Rose, haze * (y - tops[x]) / peak), y + 1 - tops[x]);
        });
    }

    private static void Keep(Picture picture)
    {
        var stone = new SKColor(22, 20, 44);
        picture.Shape("M446 294Q478 284 492 262L504 244H596L612 258L640 264V294Z", stone).Rect(508, 220, 84, 28, stone);
        // Battlements 4 wide with gaps of 3 along the top of the wall.
        for (int x = 508; x < 592; x += 7)
        {
            picture.Rect(x, 216, 4, 5, stone);
        }

        foreach ((int x, int top, int half) in new[] { (508, 204, 7), (534, 188, 8), (556, 166, 10), (590, 198, 8) })
        {
            // The roof is three times as high as the tower's half width. The tallest one ends at
            // 166 - 30 = 136, so a new height for it means moving the flagpole below as well.
            picture.Rect(x - half, top, 2 * half, 250 - top, stone)
                .Polygon(stone, x - half - 3, top, x, top - (3 * half), x + half + 3, top)
                .Line(x - half, top, x - half, 240, Rose.WithAlpha(90));
            for (int y = top + 8; y < 236; y += 19)
            {
                // The glow comes before the window, which would otherwise be veiled by it.
                Glow(picture, x, y + 3, 11, Lamplight.WithAlpha(110));
                picture.Rect(x - 1.5f, y, 3, 6, Lamplight, 1.5f);
            }
        }

        picture.Line(556, 137, 556, 124, stone).Polygon(Palette.Red, 556, 124, 569, 127, 556, 131);
    }

    private static void Lake(Picture picture)
    {
        // A copy of the scene so far, taken before Shade starts to write. It is indexed by Width,
        // so the picture must have exactly that width.
        SKColor[] above = picture.Pixels.ToArray();
        picture.Shade((x, y, color) =>
        {
            int depth = y - Waterline;
            if (depth <= 0)
            {
                return color;
            }

            float ripple = Noise.Smooth(x / 34f, y / 1.6f, 21) - 0.5f;
            // The sideways shift grows with depth, so nearer water looks rougher. Clamping keeps
            // the lookup inside the picture at the edges.
            int column = Math.Clamp(x + (int)(ripple * (5 + (depth / 7f))), 0, Width - 1);
            // The reflection is squeezed by a quarter: 100 rows below the waterline show row 292 -
            // 125 = 167, apart from the ripple.
            int row = Math.Clamp(Waterline - (int)((depth * 1.25f) + (ripple * 5)), 0, Waterline);
            return above[(row * Width) + column].Mix(Night, 0.3f + (depth / 300f)).Lit(1 + (ripple * 0.3f));
        });
    }

    private static void Shore(Picture picture)
    {
        picture.Shape("M0 372Q70 376 130 400Q230 414 330 410Q480 412 560 392Q610 380 640 378V480H0Z", Shadow);
        foreach ((int x, int foot, int height) in
            new[] { (8, 390, 250), (52, 392, 108), (88, 398, 72), (604, 400, 78), (632, 396, 124) })
        {
            Pine(picture, x, foot, height);
        }

        picture.Stroke("M132 410V322Q132 310 144 310H156", Shadow, 4).Line(154, 310, 154, 322, Shadow, 1.5f);
        // Drawn over the shore and before the lantern, so the light spills onto the surroundings
        // while the lantern stays crisp.
        Glow(picture, 154, 336, 64, Lamplight.WithAlpha(170));
        picture.Polygon(Shadow, 154, 319, 164, 328, 161, 348, 147, 348, 144, 328)
            .Polygon(Lamplight, 147, 329, 161, 329, 159, 345, 149, 345)
            .Ellipse(154, 338, 3, 5, Palette.White);
    }

    private static void Pine(Picture picture, float x, float foot, float height)
    {
        // Overlapping tiers from the tip down, 7 apart and 18 or 19 high, get wider towards the
        // foot. Noise changes each tier's reach, so the trees are not plain triangles.
        for (float down = 0; down < height - 16; down += 7)
        {
            float y = foot - height + down, reach = (4 + (down * 0.2f)) * (0.7f + (0.5f * Noise.At((int)x, (int)down)));
            picture.Polygon(Shadow, x, y, x + reach, y + 18, x, y + 14, x - reach, y + 19);
        }

        // The trunk starts 8 below the tip and so ends 8 below foot, which roots the tree in the
        // dark shore.
        picture.Rect(x - 1.5f, foot - height + 8, 3, height, Shadow);
    }
}
