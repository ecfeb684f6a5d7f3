namespace Velkyn.Game.Objects.Tiles;

/// <summary>One piece of a house design, placed relative to the house's item.</summary>
public record struct CustomBuildObject(ushort Graphic, int X = 0, int Y = 0, int Z = 0);
