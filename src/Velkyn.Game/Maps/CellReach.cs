namespace Velkyn.Game.Maps;

/// <summary>The lowest and highest heights of a cell's land and statics, and whether anything else stands on it.</summary>
/// <remarks>An empty cell reaches from <see cref="sbyte.MaxValue"/> down to <see cref="sbyte.MinValue"/>: nowhere.</remarks>
public readonly record struct CellReach(sbyte LowestZ, sbyte HighestZ, bool HoldsMovers);
