using Velkyn.Engine.Drawing;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>
/// A painted map, in textures of some columns of a band each, or smaller where the driver takes less. Parts without a
/// single painted tile draw as nothing, so they get no texture: a small land on a large map costs only its own room.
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
                if (IsPainted(band.Pixels, part))
                {
                    _sheets.Add((new Rectangle(x, band.Top + y, part.Width, part.Height), Upload(band.Pixels, part)));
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

    private static bool IsPainted(NativePixels pixels, Rectangle area)
    {
        for (int y = area.Top; y < area.Bottom; y++)
        {
            if (pixels.Row(y).Slice(area.X, area.Width).ContainsAnyExcept(0u))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Hands the pixels to the driver from where they lie: at once when the rows are whole, else one by one.</summary>
    private static Texture2D Upload(NativePixels pixels, Rectangle area)
    {
        var texture = new Texture2D(device: null, area.Width, area.Height);
        int rows = area.Width == pixels.Width ? area.Height : 1;
        for (int y = 0; y < area.Height; y += rows)
        {
            int first = ((area.Y + y) * pixels.Width) + area.X;
            texture.SetData(new Rectangle(0, y, area.Width, rows), pixels.Span.Slice(first, area.Width * rows));
        }

        return texture;
    }
}
