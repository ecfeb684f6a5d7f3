using Velkyn.SampleWorld.Catalogues;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>The ready-made house that a player can place on the empty plot.</summary>
public sealed class PlayerHouses : IMultiSet
{
    public const ushort CottageMulti = 0x64;

    /// <summary>The cottage, with tiles counted from its anchor.</summary>
    public static readonly House Cottage = new(-2, -2, 3, 2, new(0, 2), WallStyle.Stone, RoofStyle.Thatch);

    public IEnumerable<MultiPlan> Multis => [new(CottageMulti, [.. Cottage.Parts])];
}
