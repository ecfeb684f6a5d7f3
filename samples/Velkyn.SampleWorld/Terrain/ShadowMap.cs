using System.Numerics;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Scenery;
using static Velkyn.SampleWorld.Scenery.SceneryGraphics;

namespace Velkyn.SampleWorld.Terrain;

/// <summary>
/// The shadows that houses, trees and smaller things cast eastward; they are painted into the land, as art has no
/// translucency.
/// </summary>
public sealed class ShadowMap
{
    public const int SamplesPerTile = 4;
    public const int Darkest = 9;

    private const int Side = (Landscape.Size * SamplesPerTile) + 1;

    /// <summary>The radius of a thing's round shadow and how far east of the thing its middle lies.</summary>
    private static readonly Dictionary<int, (float Radius, float Offset)> Casters = new()
    {
        [OakTrunk] = (1.3f, 0.2f),
        [PineTrunk] = (1.25f, 0.25f),
        [Well] = (1, 0.2f),
        [Haystack] = (0.9f, 0.1f),
        [Stall] = (0.9f, 0.4f),
        [Bush] = (0.7f, 0.2f),
        [RoseBush] = (0.7f, 0.2f),
        [Bench] = (0.6f, 0.2f),
        [ItemGraphics.Barrel] = (0.6f, 0.2f),
        [ItemGraphics.Crate] = (0.7f, 0.2f),
        [Lamp] = (0.4f, 0.15f),
    };

    private readonly byte[] _depths = new byte[Side * Side];

    public ShadowMap(IEnumerable<MultiPart> statics)
    {
        foreach (MultiPart part in statics.Where(part => part.Z == 0 && Casters.ContainsKey(part.Graphic)))
        {
            (float radius, float offset) = Casters[part.Graphic];
            Vector2 middle = new(part.X + 0.5f + offset, part.Y + 0.5f);
            Cast(middle, middle, radius);
        }

        foreach (House house in Village.Houses)
        {
            Cast(new(house.Left, house.Top), new(house.Right + 1 + (1.3f * house.Storeys), house.Bottom + 0.9f), 0.55f);
        }
    }

    /// <summary>The shadow's depth over one tile, edges included, row by row; empty for a tile in full sun.</summary>
    public string Over(int x, int y)
    {
        Span<char> samples = stackalloc char[(SamplesPerTile + 1) * (SamplesPerTile + 1)];
        for (int i = 0; i < samples.Length; i++)
        {
            int column = (x * SamplesPerTile) + (i % (SamplesPerTile + 1));
            int row = (y * SamplesPerTile) + (i / (SamplesPerTile + 1));
            samples[i] = (char)_depths[(row * Side) + column];
        }

        return samples.ContainsAnyExcept('\0') ? new string(samples) : "";
    }

    /// <summary>Darkens a rectangle and, ever less, the ground within a radius of it.</summary>
    private void Cast(Vector2 min, Vector2 max, float radius)
    {
        const float Penumbra = 0.5f;
        for (int row = Sample(min.Y - radius); row <= Sample(max.Y + radius); row++)
        {
            for (int column = Sample(min.X - radius); column <= Sample(max.X + radius); column++)
            {
                Vector2 point = new Vector2(column, row) / SamplesPerTile;
                float depth = Darkest * Noise.Ease((radius - Vector2.Distance(point, Vector2.Clamp(point, min, max))) / Penumbra);
                _depths[(row * Side) + column] = Math.Max(_depths[(row * Side) + column], (byte)depth);
            }
        }
    }

    private static int Sample(float tiles) => Math.Clamp((int)(tiles * SamplesPerTile), 0, Side - 1);
}
