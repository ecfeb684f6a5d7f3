namespace Velkyn.Game.UI.Gumps;

/// <summary>A window that docks to others of its kind when dropped on them, and then moves and closes with them.</summary>
public abstract class AnchorableGump(uint local, uint server) : Gump(local, server)
{
    private const ushort LockArt = 2092;

    private static readonly Vector3 PointedLockHue = new(34, HueMode.Hued, 0);

    // Where the window was at the last press or move, for moving its group with it.
    private int _prevX;
    private int _prevY;
    private AnchorableGump? _anchorCandidate;

    public ANCHOR_TYPE AnchorType { get; protected set; }

    /// <summary>The width of one cell of a group, in pixels.</summary>
    public virtual int GroupMatrixWidth { get; protected set; }

    /// <summary>The height of one cell of a group, in pixels.</summary>
    public virtual int GroupMatrixHeight { get; protected set; }

    /// <summary>The cells that the window covers across.</summary>
    public int WidthMultiplier { get; protected set; } = 1;

    /// <summary>The cells that the window covers down.</summary>
    public int HeightMultiplier { get; protected set; } = 1;

    public bool ShowLock => Keyboard.Alt && Group != null;

    private AnchorManager.AnchorGroup? Group => UIManager.AnchorManager[this];

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        base.Draw(batcher, x, y);
        if (ShowLock && GumpTexture(LockArt) is { } art)
        {
            bool isPointedAt = MouseIsOver || UIManager.MouseOverControl?.RootParent == this;
            batcher.Draw(art, x + Width - art.Width, y, isPointedAt ? PointedLockHue : Vector3.Zero);
        }

        if (_anchorCandidate != null)
        {
            DrawDropPreview(batcher, UIManager.AnchorManager.GetCandidateDropLocation(this, _anchorCandidate));
        }

        return true;
    }

    public override void Dispose()
    {
        UIManager.AnchorManager.DetachControl(this);
        base.Dispose();
    }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        Group?.MakeTopMost();
        (_prevX, _prevY) = (X, Y);
        base.OnMouseDown(x, y, button);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left && ShowLock && GumpTexture(LockArt) is { } art
            && x >= Width - art.Width && x < Width && y >= 0 && y <= art.Height)
        {
            UIManager.AnchorManager.DetachControl(this);
        }

        base.OnMouseUp(x, y, button);
    }

    protected override void OnMouseOver(int x, int y)
    {
        if (UIManager.DraggingControl == this)
        {
            _anchorCandidate = UIManager.AnchorManager.GetAnchorableControlUnder(this);
        }

        base.OnMouseOver(x, y);
    }

    protected override void OnMove(int x, int y)
    {
        if (Keyboard.Alt && ProfileManager.Current?.HoldAltToMoveGumps != true)
        {
            UIManager.AnchorManager.DetachControl(this);
        }
        else
        {
            Group?.UpdateLocation(this, X - _prevX, Y - _prevY);
        }

        (_prevX, _prevY) = (X, Y);
        base.OnMove(x, y);
    }

    protected override void OnDragBegin(int x, int y)
    {
        // A child may have kept the press to itself.
        (_prevX, _prevY) = (X, Y);
        base.OnDragBegin(x, y);
    }

    protected override void OnDragEnd(int x, int y)
    {
        if (_anchorCandidate is { IsDisposed: false } host && !IsDisposed)
        {
            Location = UIManager.AnchorManager.GetCandidateDropLocation(this, host);
            UIManager.AnchorManager.DropControl(this, host);
        }

        _anchorCandidate = null;
        Point dropped = Location;
        base.OnDragEnd(x, y);

        // Being pulled back on the screen must not tear the window out of its place in the group.
        Group?.UpdateLocation(this, X - dropped.X, Y - dropped.Y);

        // The group went where the player dragged it, every member with it.
        foreach (AnchorableGump member in Group?.Members ?? [])
        {
            member.Settle();
        }
    }

    protected override void CloseWithRightClick()
    {
        Profile? profile = ProfileManager.Current;
        if (Group != null && !Keyboard.Alt && profile?.HoldDownKeyAltToCloseAnchored == true)
        {
            return;
        }

        if (profile?.CloseAllAnchoredGumpsInGroupWithRightClick == true)
        {
            UIManager.AnchorManager.DisposeAllControls(this);
        }

        base.CloseWithRightClick();
    }

    private void DrawDropPreview(VelkynBatcher2D batcher, Point place)
    {
        if (place != Location)
        {
            batcher.Fill(Color.Silver, place.X, place.Y, Width, Height, HueVector.Plain(0.5f));
            batcher.Outline(Color.Silver, place.X, place.Y, Width, Height);
            batcher.Outline(Color.Silver, place.X + 1, place.Y + 1, Width - 2, Height - 2);
        }
    }
}
