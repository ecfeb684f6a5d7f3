/*
 * Pins down how points and rectangles compare, print and hash, including the cases where flat and
 * three-dimensional points meet.
 */
using Velkyn.Assistant.Core.Geometry;

namespace Velkyn.Assistant.Tests.Core.Geometry;

public sealed class GeometryTests
{
    [Fact]
    public void A_flat_point_equals_any_point_on_its_square_but_a_point_with_height_never_equals_a_flat_one()
    {
        // Equality here is not symmetric: the flat point ignores the other's height, but the point
        // with height refuses a flat one even at height 0.
        Assert.True(new Point2D(3, 4).Equals(new Point3D(3, 4, 9)));
        Assert.False(new Point3D(3, 4, 0).Equals(new Point2D(3, 4)));
        Assert.True(new Point3D(3, 4, 5) == new Point3D(new Point3D(3, 4, 5)));
        Assert.True(new Point3D(3, 4, 5) != new Point3D(3, 4, 6));
    }

    [Fact]
    public void The_no_point_value_lies_at_height_zero()
    {
        Assert.Equal(new Point3D(-1, -1, 0), Point3D.MinusOne);
        Assert.Equal(new Point2D(-1, -1), Point2D.MinusOne);
    }

    [Fact]
    public void Points_and_rectangles_print_and_measure_as_the_scripts_expect()
    {
        var area = new Rectangle2D(10, 20, 5, 6);
        Assert.Equal((10, 20, 5, 6), (area.X, area.Y, area.Width, area.Height));
        Assert.Equal("(10, 20)+(5, 6)", area.ToString());
        Assert.Equal("(-3, 4)", new Point2D(-3, 4).ToString());
        Assert.Equal("(1 2 -3)", new Point3D(1, 2, -3).ToString());
        // The hash is the exclusive or of the three coordinates: 1 ^ 2 is 3, and 3 ^ -3 is -2.
        Assert.Equal(1 ^ 2 ^ -3, new Point3D(1, 2, -3).GetHashCode());
    }
}
