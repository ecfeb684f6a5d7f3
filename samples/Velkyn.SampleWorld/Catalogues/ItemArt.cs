using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Catalogues;

/// <summary>A table of item and static art; every implementation in this assembly is found by <see cref="Catalogue"/>.</summary>
public interface IItemSet
{
    IEnumerable<ItemArt> Items { get; }
}

/// <summary>
/// One item or static graphic with its tile data. In the world the picture is centred on its tile and its bottom edge lies
/// on the tile's lowest corner, so the middle of the tile is 22 pixels above that edge.
/// </summary>
/// <param name="Paint">Paints the picture; null for a graphic that has tile data only.</param>
public sealed record ItemArt(int Graphic, string Name, Func<Picture>? Paint, TileFlags Flags = TileFlags.None)
{
    /// <summary>The weight of things that cannot be picked up.</summary>
    public const byte Immovable = 255;

    public byte Weight { get; init; } = 1;

    /// <summary>The equipment layer of a wearable, or the light shape of a light source.</summary>
    public byte Layer { get; init; }

    public ushort AnimId { get; init; }

    public ushort LightIndex { get; init; }

    /// <summary>The height in world units of 4 pixels.</summary>
    public byte Height { get; init; }

    /// <summary>For animated art: how many consecutive graphics, this one first, make up the loop.</summary>
    public byte Frames { get; init; }

    public byte FrameInterval { get; init; } = 2;
}
