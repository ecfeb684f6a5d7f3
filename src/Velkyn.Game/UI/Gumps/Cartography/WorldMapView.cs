namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Where the world map's tiles fall on the screen in one frame.</summary>
/// <param name="Area">The window's inside, on the screen.</param>
/// <param name="Centre">The tile in its middle.</param>
/// <param name="ZoomIndex">The step of the zoom, 0 to <see cref="ClosestZoom"/>.</param>
/// <param name="IsFlipped">The map is turned by 45 degrees, as the world is.</param>
public readonly record struct WorldMapView(Rectangle Area, Point Centre, int ZoomIndex, bool IsFlipped)
{
    public const int ClosestZoom = 9;

    private const int Margin = 4;

    private static readonly float[] Zooms = [0.125f, 0.25f, 0.5f, 0.75f, 1, 1.5f, 2, 4, 6, 8];
    private static readonly double Diagonal = Math.Sqrt(0.5);

    /// <summary>Pixels for each tile.</summary>
    public float Zoom => Zooms[ZoomIndex];

    public float Angle => IsFlipped ? 45 : 0;

    public Point Middle => new(Area.X + (Area.Width >> 1), Area.Y + (Area.Height >> 1));

    public (double X, double Y) Turn(double x, double y) => IsFlipped ? ((x - y) * Diagonal, (x + y) * Diagonal) : (x, y);

    /// <summary>How many tiles a movement on the screen spans.</summary>
    public (double X, double Y) ToTiles(Point step)
    {
        (double x, double y) = IsFlipped ? ((step.X + step.Y) * Diagonal, (step.Y - step.X) * Diagonal) : (step.X, step.Y);
        return (x / Zoom, y / Zoom);
    }

    /// <summary>A tile's place on the screen; null when it is out of view.</summary>
    public Point? Place(int x, int y)
    {
        (long dx, long dy) = OffsetOf(x, y);
        (long left, long top) = (Middle.X + dx, Middle.Y + dy);
        return left >= Area.X && left <= Area.Right - Margin && top >= Area.Y && top <= Area.Bottom - Margin
            ? new Point((int)left, (int)top)
            : null;
    }

    /// <summary>A tile's place on the screen or, out of view, where the line to it meets the edge.</summary>
    public Point PlaceOrPin(int x, int y)
    {
        (long dx, long dy) = OffsetOf(x, y);
        (dx, dy) = Shorten(dx, dy, (Area.Height >> 1) - Margin);
        (dy, dx) = Shorten(dy, dx, (Area.Width >> 1) - Margin);
        return new Point(Middle.X + (int)dx, Middle.Y + (int)dy);
    }

    private static (long Across, long Along) Shorten(long across, long along, int limit) =>
        Math.Abs(along) > limit ? (across * limit / Math.Abs(along), Math.Sign(along) * limit) : (across, along);

    private (long X, long Y) OffsetOf(double x, double y)
    {
        (x, y) = Turn(Math.Truncate((x - Centre.X) * Zoom), Math.Truncate((y - Centre.Y) * Zoom));
        return ((long)Math.Round(x), (long)Math.Round(y));
    }
}
