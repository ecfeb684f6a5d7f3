namespace Velkyn.IO.Resources.Mapping;

/// <summary>One static of a building or ship, placed relative to its anchor.</summary>
public readonly record struct MultiComponent(ushort Graphic, short X, short Y, sbyte Z, bool IsVisible);
