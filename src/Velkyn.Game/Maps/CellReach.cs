namespace Velkyn.Game.Maps;

/// <summary>The heights that a cell's land and its statics reach, and how many other objects stand on it.</summary>
public readonly record struct CellReach(HeightSpan Land, HeightSpan Statics, short Movers)
{
    public static readonly CellReach Empty = new(HeightSpan.Nowhere, HeightSpan.Nowhere, 0);

    /// <summary>Whether anything but land and statics is on the cell: what may move, change or speak.</summary>
    public bool HoldsMovers => Movers > 0;
}

/// <summary>From the lowest to the highest of some heights; with none, from <see cref="sbyte.MaxValue"/> down to <see cref="sbyte.MinValue"/>.</summary>
public readonly record struct HeightSpan(sbyte Lowest, sbyte Highest)
{
    public static readonly HeightSpan Nowhere = new(sbyte.MaxValue, sbyte.MinValue);

    public HeightSpan Including(sbyte z) => new(Math.Min(Lowest, z), Math.Max(Highest, z));
}
