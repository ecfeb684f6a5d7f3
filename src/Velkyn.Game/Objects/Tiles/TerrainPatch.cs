using Velkyn.Game.Maps;
using Vector = System.Numerics.Vector3;

namespace Velkyn.Game.Objects.Tiles;

/// <summary>The heights of the five by five map points around a cell, and the lighting normals that follow from them.</summary>
internal readonly ref struct TerrainPatch
{
    public const int PointCount = Side * Side;

    private const int Reach = 2;
    private const int Side = (2 * Reach) + 1;

    private readonly ReadOnlySpan<sbyte> _heights;

    public TerrainPatch(Span<sbyte> storage, Map? map, int x, int y)
    {
        for (int i = 0; i < PointCount; i++)
        {
            storage[i] = map?.GetTileZ(x + (i % Side) - Reach, y + (i / Side) - Reach) ?? Map.NoGround;
        }

        _heights = storage;
    }

    public int this[int dx, int dy] => _heights[((dy + Reach) * Side) + dx + Reach];

    public bool IsLevelAt(sbyte z) => !_heights.ContainsAnyExcept(z, Map.NoGround);

    /// <summary>The mean normal of the four faces that meet at a map point.</summary>
    public Vector3 NormalAt(int dx, int dy)
    {
        const int Half = GameObject.HalfTile;
        int z = this[dx, dy];
        var east = new Vector(Half, -Half, GameObject.PixelsPerZ * (this[dx + 1, dy] - z));
        var south = new Vector(-Half, -Half, GameObject.PixelsPerZ * (this[dx, dy + 1] - z));
        var west = new Vector(-Half, Half, GameObject.PixelsPerZ * (this[dx - 1, dy] - z));
        var north = new Vector(Half, Half, GameObject.PixelsPerZ * (this[dx, dy - 1] - z));
        Vector sum = Vector.Normalize(Face(south, east) + Face(west, south) + Face(north, west) + Face(east, north));
        return new Vector3(sum.X, sum.Y, sum.Z);
    }

    private static Vector Face(Vector a, Vector b) => Vector.Normalize(Vector.Cross(a, b));
}
