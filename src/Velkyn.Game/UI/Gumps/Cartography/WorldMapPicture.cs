using Velkyn.Engine.Drawing;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>
/// A painted map, in textures of some columns of a band each, or smaller where the driver takes less. Unpainted tiles
/// draw as nothing, so a part's texture holds only its painted tiles and a clear rim, and a part without any gets none:
/// a small land on a large map costs only its own room.
/// </summary>
internal sealed class WorldMapPicture(int longestSide) : IDisposable
{
    /// <summary>A square this much larger than the view covers it also when turned.</summary>
    private const float Overscan = 1.75f;

    private const int SheetColumns = 1024;

    private readonly List<(Rectangle Area, Texture2D Texture)> _sheets = [];

    public void Add(WorldMapBand band)
    {
        (int width, int height) = (band.Pixels.Width, band.Pixels.Height);

        // One column of overlap leaves no crack between two sheets, as one row does between two bands.
        int columns = Math.Min(SheetColumns, longestSide - 1);
        for (int y = 0; y < height; y += longestSide)
        {
            for (int x = 0; x < width; x += columns)
            {
                var part = new Rectangle(x, y, Math.Min(columns + 1, width - x), Math.Min(longestSide, height - y));
                Rectangle painted = PaintedIn(band.Pixels, part);
                if (painted.Width > 0)
                {
                    _sheets.Add((painted with { Y = band.Top + painted.Y }, Upload(band.Pixels, painted)));
                }
            }
        }
    }

    public void Draw(VelkynBatcher2D batcher, in WorldMapView view)
    {
        int size = (int)(Math.Max(view.Area.Width, view.Area.Height) * Overscan);
        int tiles = (int)(size / view.Zoom);
        float scale = (float)size / tiles;
        int inset = WorldMapPainter.Ring - (tiles >> 1);
        var shown = new Rectangle(view.Centre.X + inset, view.Centre.Y + inset, tiles, tiles);
        var pivot = new Vector2(view.Middle.X + (size % 2 / 2f), view.Middle.Y + (size % 2 / 2f));
        Vector3 hue = HueVector.Plain();
        foreach ((Rectangle area, Texture2D texture) in _sheets)
        {
            (int left, int top) = (Math.Max(area.X, shown.X), Math.Max(area.Y, shown.Y));
            (int width, int height) = (Math.Min(area.Right, shown.Right) - left, Math.Min(area.Bottom, shown.Bottom) - top);
            if (width <= 0 || height <= 0)
            {
                continue;
            }

            // Each part turns about its own middle, so that middle is first turned about the view's.
            (double x, double y) = view.Turn(
                (left - shown.X + ((width - tiles) / 2.0)) * scale, (top - shown.Y + ((height - tiles) / 2.0)) * scale);
            batcher.Draw2D(
                texture, pivot.X + (float)x - (width * scale / 2), pivot.Y + (float)y - (height * scale / 2),
                width * scale, height * scale,
                left - area.X, top - area.Y, width, height, in hue, view.Angle);
        }
    }

    public void Dispose() => _sheets.ForEach(sheet => sheet.Texture.Dispose());

    /// <summary>
    /// The painted pixels of the part and a clear pixel around them, where the part has one, so that a smoothed edge
    /// fades into clear as it does on the whole picture; empty where nothing is painted.
    /// </summary>
    private static Rectangle PaintedIn(NativePixels pixels, Rectangle part)
    {
        (int left, int right, int top, int bottom) = (part.Right, part.Left - 1, part.Bottom, part.Top - 1);
        for (int y = part.Top; y < part.Bottom; y++)
        {
            ReadOnlySpan<uint> row = pixels.Row(y).Slice(part.X, part.Width);
            int first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                (left, right) = (Math.Min(left, part.X + first), Math.Max(right, part.X + row.LastIndexOfAnyExcept(0u)));
                (top, bottom) = (Math.Min(top, y), y);
            }
        }

        if (right < left)
        {
            return Rectangle.Empty;
        }

        (left, top) = (Math.Max(part.Left, left - 1), Math.Max(part.Top, top - 1));
        (right, bottom) = (Math.Min(part.Right - 1, right + 1), Math.Min(part.Bottom - 1, bottom + 1));
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>
    /// Hands the pixels to the driver from where they lie: at once when the rows are whole, else one by one. A part has
    /// a texture of its own, as a map's parts would fill the shared pages and stay there with the window.
    /// </summary>
    private static Texture2D Upload(NativePixels pixels, Rectangle area)
    {
        var texture = new Texture2D(device: null, area.Width, area.Height, standsAlone: true);
        int rows = area.Width == pixels.Width ? area.Height : 1;
        for (int y = 0; y < area.Height; y += rows)
        {
            int first = ((area.Y + y) * pixels.Width) + area.X;
            texture.SetData(new Rectangle(0, y, area.Width, rows), pixels.Span.Slice(first, area.Width * rows));
        }

        return texture;
    }
}
