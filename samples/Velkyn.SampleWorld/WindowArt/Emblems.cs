/*
 * Holds shapes as path data and turns them into framed square icons. The public Icon overloads
 * choose a shape, a background pattern and a metal, by number or with fixed defaults, and the
 * private one paints them. Other art also uses the shapes directly as signs on buttons.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>Heraldic shapes in a square from 0 to 100, and icons made of them for spells, abilities and buffs.</summary>
public static class Emblems
{
    public const string Flame = "M52 0Q56 24 76 42Q98 74 66 96Q72 72 50 56Q30 74 36 98Q2 78 22 42Q26 54 34 54Q30 22 52 0Z";
    public const string Drop = "M50 0Q84 46 84 66A34 34 0 0 1 16 66Q16 46 50 0Z";
    public const string Bolt = "M62 0L16 56H44L34 100 86 38H56Z";
    public const string Star = "M50 0L62 36H100L69 59 81 96 50 73 19 96 31 59 0 36H38Z";
    public const string Moon = "M62 2A49 49 0 1 0 96 72A40 40 0 0 1 62 2Z";
    public const string Heart = "M50 96Q0 56 2 30Q8 4 32 6Q44 8 50 24Q56 8 68 6Q92 4 98 30Q100 56 50 96Z";
    public const string Shield = "M50 0Q70 12 92 12Q94 76 50 100Q6 76 8 12Q30 12 50 0Z";
    public const string Sword = "M98 2L94 22 46 66 56 78 48 86 36 72 12 98 2 88 28 64 14 52 22 44 34 54 78 6Z";
    /// <summary>
    /// The ring around the pupil runs against the outer contour and the pupil runs with it again,
    /// so under the nonzero winding rule the ring is open and the pupil filled.
    /// </summary>
    public const string Eye = "M0 50Q50 -10 100 50Q50 110 0 50ZM50 30A20 20 0 0 0 50 70A20 20 0 0 0 50 30ZM50 41A9 9 0 0 1 50 59"
        + "A9 9 0 0 1 50 41Z";

    public const string Leaf = "M96 2Q98 82 30 80L10 100 2 92 60 38 20 68Q14 4 96 2Z";
    public const string Crown = "M8 88L0 22 30 48 50 8 70 48 100 22 92 88Z";
    public const string Hourglass = "M14 0H86V14L58 50 86 86V100H14V86L42 50 14 14Z";
    public const string Key = "M50 0A24 24 0 0 1 58 46V68H78V78H58V88H78V100H42V46A24 24 0 0 1 50 0ZM50 13A10 10 0 0 0 50 33"
        + "A10 10 0 0 0 50 13Z";

    public const string Skull = "M50 0Q92 0 92 46Q90 66 74 72V98H26V72Q10 66 8 46Q8 0 50 0ZM32 36A11 11 0 0 0 32 58"
        + "A11 11 0 0 0 32 36ZM68 36A11 11 0 0 0 68 58A11 11 0 0 0 68 36ZM50 60L43 76H57Z";

    public const string Flask = "M34 0H66V10H60V36L92 88Q94 100 82 100H18Q6 100 8 88L40 36V10H34Z";
    public const string Arrow = "M100 0L88 52 74 38 14 98 2 86 62 26 48 12Z";
    public const string Spark = "M50 0Q56 44 100 50Q56 56 50 100Q44 56 0 50Q44 44 50 0Z";
    public const string Tower = "M14 0H30V14H42V0H58V14H70V0H86V30L74 38 80 100H60V76Q50 58 40 76V100H20L26 38 14 30Z";
    public const string Gem = "M24 10H76L100 38 50 96 0 38Z";
    /// <summary>
    /// The inner circle runs the other way round, which makes it a hole rather than a second disc
    /// on top of the first.
    /// </summary>
    public const string Ring = "M50 2A48 48 0 0 1 50 98A48 48 0 0 1 50 2ZM50 22A28 28 0 0 0 50 78A28 28 0 0 0 50 22Z";
    public const string Mountain = "M0 90L36 10 58 56 72 34 100 90Z";
    public const string Waves = "M0 22Q25 -2 50 22T100 22V42Q75 66 50 42T0 42ZM0 60Q25 36 50 60T100 60V80Q75 104 50 80T0 80Z";
    public const string Hammer = "M12 6H88V42H58V100H42V42H12Z";

    /// <summary>
    /// The number of background patterns, which must match the cases of the switch in the private
    /// Icon, counting its default.
    /// </summary>
    private const int Fields = 4;

    /// <summary>
    /// The order decides which number shows which shape. The 23 shapes, 4 fields and 3 metals share
    /// no common factor, so combinations repeat only after 23 * 4 * 3 = 276 numbers. With a 24th
    /// shape they would repeat after 24. Number 100 gives shape 8, the eye, on field 0 in metal 1,
    /// yellow. A negative number would index outside the arrays.
    /// </summary>
    private static readonly string[] Shapes =
    [
        Flame, Drop, Bolt, Star, Moon, Heart, Shield, Sword, Eye, Leaf, Crown, Hourglass,
        Key, Skull, Flask, Arrow, Spark, Tower, Gem, Ring, Mountain, Waves, Hammer,
    ];

    private static readonly SKColor[] Metals = [Palette.White, Palette.Yellow, new(150, 230, 240)];

    /// <summary>An icon chosen by its number; any 276 consecutive numbers differ, even in one colour.</summary>
    public static Picture Icon(int number, SKColor color, int size = 44) =>
        Icon(Shapes[number % Shapes.Length], color, size, number % Fields, Metals[number % Metals.Length]);

    /// <summary>An icon that shows a given shape.</summary>
    public static Picture Icon(string shape, SKColor color, int size = 44) => Icon(shape, color, size, 0, Palette.White);

    private static Picture Icon(string shape, SKColor color, int size, int field, SKColor metal)
    {
        float middle = size / 2f;
        Surface ground = (x, y) =>
        {
            // Brightness falls from 1.15 in the centre to 0.65 halfway along an edge, and lower
            // still in the corners.
            float glow = 1.15f - (0.5f * float.Hypot(x - middle, y - middle) / middle);
            // Field 1 darkens the lower right half, 2 the upper right and lower left quarters, 3
            // everything outside a diamond, and 0 nothing.
            bool isDark = field switch
            {
                1 => x + y >= size,
                2 => (x < middle) != (y < middle),
                3 => Math.Abs(x - middle) + Math.Abs(y - middle) > middle - 2,
                _ => false,
            };
            return color.Lit(isDark ? glow * 0.62f : glow);
        };
        // The frame passes its own pixel coordinates to the ground, so the pattern is centred on
        // the whole icon, rim included. The ink copy goes first, slightly down and to the right,
        // and remains visible as a shadow.
        return new Frame(ground, Surfaces.Brass, 3).Paint(size, size)
            .Sign(shape, middle + 1, middle + 1.5f, size * 0.6f, Palette.Ink)
            .Sign(shape, middle, middle, size * 0.6f, metal);
    }
}
