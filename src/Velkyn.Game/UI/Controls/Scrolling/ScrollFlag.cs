namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>The scroll bar of paper windows: one flag that is dragged along the edge.</summary>
public class ScrollFlag : ScrollBarBase
{
    private const int FlagArt = 2088;

    /// <summary>Where on the flag the pointer holds it.</summary>
    private int? _grip;
    private int _lastPointerY;

    public ScrollFlag()
    {
        // The flag lies over the rows that it scrolls, which are tested after it.
        Priority = ClickPriority.High;
        WantUpdateSize = false;
        FitToArt(FlagArt);
    }

    public ScrollFlag(int x, int y, int height)
        : this() => (X, Y, Height) = (x, y, height);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (MinValue != MaxValue)
        {
            batcher.Draw(GumpTexture(FlagArt), x, y + GetSliderYPosition());
        }

        return base.Draw(batcher, x, y);
    }

    public override bool Contains(int x, int y) => GumpTexture(FlagArt)?.Contains(x, y - GetSliderYPosition()) == true;

    protected override int GetScrollableArea() => Height - GumpTexture(FlagArt)?.Height ?? 0;

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left && Contains(x, y))
        {
            (_grip, _lastPointerY) = (y - GetSliderYPosition(), y);
        }
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            _grip = null;
        }
    }

    protected override void OnMouseOver(int x, int y)
    {
        if (_grip is { } grip && y != _lastPointerY)
        {
            _lastPointerY = y;
            MoveSliderTo(y - grip);
        }
    }
}
