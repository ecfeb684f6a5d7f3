using System.Numerics;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Scenery;

namespace Velkyn.SampleWorld.Terrain;

/// <summary>The lie of the land on map 0: a coast to the south and east, a hill to the west, and the village's roads.</summary>
public static class Landscape
{
    /// <summary>The side of the square that is laid out. South of it there is only sea; east of it the map ends.</summary>
    public const int Size = 192;

    public const int HillRadius = 11;

    private const float SouthCoast = 145.5f;
    private const float EastCoast = 172;
    private const float CoastPeriod = 16;
    private const float HilltopRadius = 4;

    private static readonly Vector2 Square = new(Places.Start.X + 0.2f, Places.Start.Y - 0.4f);

    private static readonly (Vector2 From, Vector2 To, float HalfWidth)[] Roads =
    [
        (Square, Square, 6.5f),
        (new(128.5f, 128), new(128.5f, 143), 1.2f),
        (new(128, 128.5f), new(139.5f, 128), 1.2f),
        (new(139.5f, 128), new(143, 127), 1),
        (new(139.5f, 128), new(139.5f, 124), 0.8f),
        (new(123, 123), new(117.5f, 122), 0.9f),
        (new(117.5f, 122), new(117.5f, 120), 0.8f),
        (new(123, 123), new(123.5f, 123.5f), 1.9f),
        (new(122, 127.5f), new(120, 127.5f), 0.8f),
        (new(128, 136.5f), new(121, 135.5f), 0.6f),
    ];

    /// <summary>The height of a tile's north-west corner.</summary>
    public static int HeightAt(int x, int y)
    {
        float distance = float.Hypot(x - Places.Hilltop.X, y - Places.Hilltop.Y);
        return (int)MathF.Round(Places.Hilltop.Z * Noise.Ease((HillRadius - distance) / (HillRadius - HilltopRadius)));
    }

    public static Ground GroundAt(float x, float y)
    {
        Vector2 point = new(x, y);
        float track = float.MaxValue;
        foreach ((Vector2 from, Vector2 to, float halfWidth) in Roads)
        {
            track = Math.Min(track, DistanceToLine(point, from, to) - halfWidth);
        }

        float field = Math.Max(Math.Abs(x - Places.Garden.X) - 2.7f, Math.Abs(y - Places.Garden.Y - 0.5f) - 2.1f);
        bool dry = Noise.Smooth(x / 5, y / 5, 30) > 0.55f && Vector2.Distance(point, Square) < 19;
        return new Ground(ShoreAt(x, y), track, Vector2.Distance(point, Square) - 5.9f, field, dry ? 1 : 0);
    }

    /// <summary>The coast repeats its bays, which lets far stretches of it share their tiles.</summary>
    private static float ShoreAt(float x, float y)
    {
        const float Rounding = 10;
        float south = SouthCoast + Bay(x) - y, east = EastCoast + Bay(y) - x;
        return Rounding - float.Hypot(Math.Max(Rounding - south, 0), Math.Max(Rounding - east, 0));
    }

    private static float Bay(float along) => 0.9f * MathF.Sin(along % CoastPeriod * MathF.Tau / CoastPeriod);

    private static float DistanceToLine(Vector2 point, Vector2 from, Vector2 to)
    {
        float share = from == to ? 0 : Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(share, 0, 1)));
    }
}
