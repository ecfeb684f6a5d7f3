namespace Velkyn.Game.Maps;

/// <summary>The heights that a cell's land and its statics reach, and whether anything else stands on it.</summary>
public readonly record struct CellReach(HeightSpan Land, HeightSpan Statics, bool HoldsMovers);

/// <summary>From the lowest to the highest of some heights; with none, from <see cref="sbyte.MaxValue"/> down to <see cref="sbyte.MinValue"/>.</summary>
public readonly record struct HeightSpan(sbyte Lowest, sbyte Highest)
{
    public static readonly HeightSpan Nowhere = new(sbyte.MaxValue, sbyte.MinValue);

    public HeightSpan Including(sbyte z) => new(Math.Min(Lowest, z), Math.Max(Highest, z));
}
