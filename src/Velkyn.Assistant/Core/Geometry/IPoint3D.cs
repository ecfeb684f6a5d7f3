namespace Velkyn.Assistant.Core.Geometry;

/// <summary>Anything with a place on a map's grid and a height.</summary>
public interface IPoint3D : IPoint2D
{
    int Z { get; }
}
