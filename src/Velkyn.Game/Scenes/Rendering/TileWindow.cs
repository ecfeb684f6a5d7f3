namespace Velkyn.Game.Scenes.Rendering;

/// <summary>The tiles of the view: those of a square that lie in a band of picture rows (x + y) and columns (x - y).</summary>
internal readonly record struct TileWindow(Point MinTile, Point MaxTile, int FirstRow, int LastRow, int FirstColumn, int LastColumn)
{
    private const int Side = Maps.Chunk.Size - 1;

    public TileWindow Moved(int x, int y) => new(
        MinTile + new Point(x, y), MaxTile + new Point(x, y),
        FirstRow + x + y, LastRow + x + y, FirstColumn + x - y, LastColumn + x - y);

    /// <summary>Whether the chunk whose first tile is given reaches into the square, the rows and the columns.</summary>
    public bool Meets(int x, int y) =>
        x + Side >= MinTile.X && x <= MaxTile.X && y + Side >= MinTile.Y && y <= MaxTile.Y
        && x + y + (2 * Side) >= FirstRow && x + y <= LastRow
        && x - y + Side >= FirstColumn && x - y - Side <= LastColumn;
}
