using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Catalogues;

/// <summary>A table of houses and boats; every implementation in this assembly is found by <see cref="Catalogue"/>.</summary>
public interface IMultiSet
{
    IEnumerable<MultiPlan> Multis { get; }
}

/// <summary>A house or boat as the statics it is made of.</summary>
public sealed record MultiPlan(int Id, IReadOnlyList<MultiPart> Parts);
