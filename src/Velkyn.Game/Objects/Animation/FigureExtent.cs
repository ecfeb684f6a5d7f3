namespace Velkyn.Game.Objects.Animation;

/// <summary>The smallest box around a figure's feet and the rectangles drawn of it, measured from the feet.</summary>
internal struct FigureExtent
{
    private Point _topLeft, _bottomRight;

    /// <summary>The box, as the distances from the feet to its left and top, and its size.</summary>
    public readonly Rectangle Figure =>
        new(-_topLeft.X, -_topLeft.Y, _bottomRight.X - _topLeft.X, _bottomRight.Y - _topLeft.Y);

    /// <summary>The box, placed from the feet.</summary>
    public readonly Rectangle Box => new(_topLeft.X, _topLeft.Y, _bottomRight.X - _topLeft.X, _bottomRight.Y - _topLeft.Y);

    public void Include(Rectangle drawn)
    {
        _topLeft = new Point(Math.Min(_topLeft.X, drawn.X), Math.Min(_topLeft.Y, drawn.Y));
        _bottomRight = new Point(Math.Max(_bottomRight.X, drawn.Right), Math.Max(_bottomRight.Y, drawn.Bottom));
    }
}
