using Velkyn.Utility;

namespace Velkyn.Platform;

/// <summary>The utility helpers that work on points and rectangles, which the utility project cannot see.</summary>
public static class GeometryExtensions
{
    extension(MathHelper)
    {
        /// <summary>The number of tile steps between two points, a diagonal counting as one.</summary>
        public static int GetDistance(Point current, Point target) =>
            Math.Max(Math.Abs(target.X - current.X), Math.Abs(target.Y - current.Y));
    }

    public static bool InRect(this Rectangle rect, Rectangle r) => rect.Intersects(r);
}
