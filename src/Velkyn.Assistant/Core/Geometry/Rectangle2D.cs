using System.Globalization;

namespace Velkyn.Assistant.Core.Geometry;

/// <summary>An area from a start point to an end point, the end just outside it.</summary>
public readonly struct Rectangle2D(int x, int y, int width, int height)
{
    private readonly Point2D _start = new(x, y);
    private readonly Point2D _end = new(x + width, y + height);

    public int X => _start.X;

    public int Y => _start.Y;

    public int Width => _end.X - _start.X;

    public int Height => _end.Y - _start.Y;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})+({Width}, {Height})");
}
