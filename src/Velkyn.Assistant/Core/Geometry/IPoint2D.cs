namespace Velkyn.Assistant.Core.Geometry;

/// <summary>Anything with a place on a map's grid.</summary>
public interface IPoint2D
{
    int X { get; }

    int Y { get; }
}
