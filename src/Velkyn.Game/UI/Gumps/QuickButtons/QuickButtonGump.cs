namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A floating button that docks with the other skill, spell and ability buttons into one grid.</summary>
public abstract class QuickButtonGump : AnchorableGump
{
    public const int CellSize = 44;

    /// <summary>The hue of an icon whose spell or ability is switched on.</summary>
    public const ushort ActiveHue = 38;

    protected const int TooltipWidth = 80;

    private const int ClickTolerance = 4;

    private bool _isPressed;

    protected QuickButtonGump(int cellsAcross = 1)
        : base(0, 0)
    {
        AnchorType = ANCHOR_TYPE.SPELL;
        GroupMatrixWidth = GroupMatrixHeight = CellSize;
        WidthMultiplier = cellsAcross;
        (Width, Height) = (cellsAcross * CellSize, CellSize);
        CanMove = AcceptMouseInput = true;
    }

    protected virtual bool ActsOnOneClick => ProfileManager.Current is { CastSpellsByOneClick: true };

    /// <summary>Does what the button stands for; false when it declines.</summary>
    protected abstract bool Act();

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        _isPressed = button == MouseButtonType.Left;
        base.OnMouseDown(x, y, button);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        base.OnMouseUp(x, y, button);
        if (button == MouseButtonType.Left)
        {
            Release();
        }
    }

    // The least slip of the hand starts a drag, whose end is all that is heard of the release.
    protected override void OnDragEnd(int x, int y)
    {
        base.OnDragEnd(x, y);
        Release();
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button) =>
        button == MouseButtonType.Left && !ActsOnOneClick && Act();

    private void Release()
    {
        Point travel = Mouse.Position - Mouse.LDropPosition;
        if (_isPressed && ActsOnOneClick && Math.Abs(travel.X) <= ClickTolerance && Math.Abs(travel.Y) <= ClickTolerance)
        {
            Act();
        }

        _isPressed = false;
    }
}
