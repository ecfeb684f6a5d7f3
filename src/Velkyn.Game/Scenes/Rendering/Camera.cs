namespace Velkyn.Game.Scenes.Rendering;

/// <summary>Keeps the player in the middle of the world's picture, and knows the tiles and pixels it covers.</summary>
public sealed class Camera
{
    private const int TileWidth = 2 * GameObject.HalfTile;
    private const int SmallestScaleInTenths = 5;
    private const int LastZoomStep = 20;
    private const int LargestRange = 70;
    private const int Margin = 40;

    private Point _viewSize;

    public int ZoomStep
    {
        get;
        set
        {
            int step = Math.Clamp(value, 0, LastZoomStep);
            HasMoved |= step != field;
            field = step;
        }
    } = 10 - SmallestScaleInTenths;

    /// <summary>World pixels to one pixel of the view.</summary>
    public float Scale
    {
        get => (ZoomStep + SmallestScaleInTenths) / 10f;
        set => ZoomStep = Math.Max((int)(value * 10), 0) - SmallestScaleInTenths;
    }

    /// <summary>Whether the screen positions that objects hold are out of date.</summary>
    public bool HasMoved { get; set; } = true;

    /// <summary>The world pixel at the picture's top left.</summary>
    public Point Offset { get; private set; }

    /// <summary>The view's size times the scale.</summary>
    public Point PictureSize { get; private set; }

    public Point MinTile { get; private set; }

    public Point MaxTile { get; private set; }

    /// <summary>The least position in the picture at which an object may still show.</summary>
    public Point MinPixel { get; private set; }

    /// <summary>The greatest position in the picture at which a low object may still show.</summary>
    public Point MaxPixel { get; private set; }

    public void Follow(GameObject player, Point viewSize)
    {
        float scale = Scale;
        Point feet = GameObject.ToScreen(player.X, player.Y, player.Z)
            + new Point((int)player.Offset.X, (int)(player.Offset.Y - player.Offset.Z));
        Point offset = feet - new Point(HalfPicture(viewSize.X), HalfPicture(viewSize.Y));
        HasMoved |= offset != Offset || viewSize != _viewSize;
        (Offset, _viewSize) = (offset, viewSize);
        PictureSize = new Point(Scaled(viewSize.X), Scaled(viewSize.Y));

        int tilesAcross = (int)(scale * ((Math.Max(viewSize.X, viewSize.Y) / TileWidth) + 1));
        int range = Math.Max(Math.Min(tilesAcross, LargestRange), World.ClientViewRange);
        MinTile = new Point(Math.Max(player.X - range, 0), Math.Max(player.Y - range, 0));
        MaxTile = new Point(player.X + range, player.Y + range);

        // Zooming in makes no picture narrower, so it leaves the margin whole.
        int margin = (int)(Math.Max(scale, 1) * Margin);
        MinPixel = new Point(-2 * margin, -2 * margin);
        MaxPixel = PictureSize + new Point(margin, margin);
    }

    /// <summary>Whether a tile is in range and in one of the picture's columns.</summary>
    public bool Covers(int x, int y)
    {
        int pixel = ((x - y - 1) * GameObject.HalfTile) - Offset.X;
        return pixel >= MinPixel.X && pixel <= MaxPixel.X && x >= MinTile.X && x <= MaxTile.X && y >= MinTile.Y && y <= MaxTile.Y;
    }

    /// <summary>Brings an object's position in the picture up to date.</summary>
    public void Place(GameObject obj) => obj.UpdateRealScreenPosition(Offset.X, Offset.Y);

    private int HalfPicture(int side) => (side >> 1) - ((int)(side - (Scale * side)) >> 1);

    private int Scaled(int side) => Math.Clamp((int)(Scale * side), 1, Texture2D.MaxSize);
}
