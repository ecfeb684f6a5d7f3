using System.Numerics;
using SkiaSharp;

namespace Velkyn.SampleWorld.Painting;

/// <summary>
/// Solid shapes on one tile, drawn in the game's projection and lit by the <see cref="Sun"/>. The tile spans 0 to 1 in x
/// (east) and y (south); z counts in the world's height units.
/// </summary>
/// <param name="turned">Swaps x and y, so that one description gives both the south-facing and the east-facing piece.</param>
public sealed class Model(bool turned = false)
{
    /// <summary>The height that looks as long as the side of a tile.</summary>
    public const float UnitsPerTile = 8;

    private const int Facets = 20;

    private readonly List<Face> _faces = [];

    /// <summary>
    /// A parallelogram from a corner along two edges, covered with the material between two of its points.
    /// </summary>
    public Model Panel(Vector3 corner, Vector3 along, Vector3 up, Material material, Vector2 from, Vector2 to)
    {
        _faces.Add(new Face(Turn(corner), Turn(along), Turn(up), material, from, to));
        return this;
    }

    public Model Box(float x0, float y0, float z0, float x1, float y1, float z1, Material material) =>
        Box(x0, y0, z0, x1, y1, z1, material, material);

    /// <summary>A box whose south face has a material of its own.</summary>
    public Model Box(float x0, float y0, float z0, float x1, float y1, float z1, Material material, Material front)
    {
        Vector3 east = new(x1 - x0, 0, 0), south = new(0, y1 - y0, 0), up = new(0, 0, z1 - z0);
        float low = z0 / UnitsPerTile, high = z1 / UnitsPerTile;
        return Panel(new(x0, y0, z1), east, south, material, new(x0, y0), new(x1, y1))
            .Panel(new(x1, y0, z0), south, up, material, new(y0, low), new(y1, high))
            .Panel(new(x0, y1, z0), east, up, front, new(x0, low), new(x1, high));
    }

    /// <summary>A square upright beam centred on a point.</summary>
    public Model Post(float x, float y, float z0, float z1, float thickness, Material material) =>
        Box(x - (thickness / 2), y - (thickness / 2), z0, x + (thickness / 2), y + (thickness / 2), z1, material);

    /// <summary>A round body about the tile's middle, from its outline of radii and heights, bottom first.</summary>
    public Model Lathe(Material material, params (float Radius, float Z)[] outline)
    {
        for (int ring = 1; ring < outline.Length; ring++)
        {
            for (int facet = 0; facet < Facets; facet++)
            {
                AddFacet(material, outline[ring - 1], outline[ring], facet);
            }
        }

        return this;
    }

    /// <summary>
    /// Moves all shapes north-west. The land of the next tiles is drawn later and would cover a foot that reaches onto them.
    /// </summary>
    public Model SetBack(float distance)
    {
        for (int i = 0; i < _faces.Count; i++)
        {
            _faces[i] = _faces[i] with { Corner = _faces[i].Corner - new Vector3(distance, distance, 0) };
        }

        return this;
    }

    /// <summary>The shapes as item art: centred on the tile, and ending at its lowest corner.</summary>
    public Picture ToPicture() => new Rasterizer(_faces).Paint();

    private static Vector3 OnCircle((float Radius, float Z) ring, int facet)
    {
        (float sin, float cos) = MathF.SinCos(facet * MathF.Tau / Facets);
        return new Vector3(0.5f + (ring.Radius * cos), 0.5f + (ring.Radius * sin), ring.Z);
    }

    private void AddFacet(Material material, (float Radius, float Z) low, (float Radius, float Z) high, int facet)
    {
        const float Girth = 2f / Facets;
        Vector3 a = OnCircle(low, facet), b = OnCircle(low, facet + 1), c = OnCircle(high, facet), d = OnCircle(high, facet + 1);
        Vector2 from = new(facet * Girth, low.Z / UnitsPerTile), to = new((facet + 1) * Girth, high.Z / UnitsPerTile);
        _faces.Add(new Face(a, b - a, c - a, material, from, to, IsTriangle: true));
        _faces.Add(new Face(d, c - d, b - d, material, to, from, IsTriangle: true));
    }

    private Vector3 Turn(Vector3 point) => turned ? new Vector3(point.Y, point.X, point.Z) : point;
}

/// <summary>A flat piece of a <see cref="Model"/>: a parallelogram, or the half of it that lies at its corner.</summary>
internal sealed record Face(
    Vector3 Corner, Vector3 Along, Vector3 Up, Material Material, Vector2 From, Vector2 To, bool IsTriangle = false)
{
    public IEnumerable<Vector3> Corners =>
        [Corner, Corner + Along, Corner + Up, IsTriangle ? Corner : Corner + Along + Up];

    public SKColor ColorAt(float along, float up) => Material(float.Lerp(From.X, To.X, along), float.Lerp(From.Y, To.Y, up));
}
