namespace Velkyn.Game.Maps;

/// <summary>
/// The heights that a cell's land and its statics reach, and whether anything else may stand on it: what may move,
/// change or speak.
/// </summary>
public readonly record struct CellReach(HeightSpan Land, HeightSpan Statics, bool HoldsMovers)
{
    public static readonly CellReach Empty = new(HeightSpan.Nowhere, HeightSpan.Nowhere, HoldsMovers: false);
}

/// <summary>From the lowest to the highest of some heights; with none, from <see cref="sbyte.MaxValue"/> down to <see cref="sbyte.MinValue"/>.</summary>
public readonly record struct HeightSpan(sbyte Lowest, sbyte Highest)
{
    public static readonly HeightSpan Nowhere = new(sbyte.MaxValue, sbyte.MinValue);

    public HeightSpan Including(sbyte z) => new(Math.Min(Lowest, z), Math.Max(Highest, z));
}
