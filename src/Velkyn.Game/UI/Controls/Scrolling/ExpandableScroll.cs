/*
 * Builds a paper scroll from four art pieces and lays them out anew on every update for the height
 * in SpecialHeight. Dragging the handle only changes that number; Update then clamps it, swaps in
 * a newly requested title picture and places the pieces. The handle's three mouse handlers share
 * the grip, which is set only while the left button holds the handle. If an art piece is disposed
 * during construction, the whole scroll disposes itself.
 */
namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>The paper scroll behind the journal and its like, with a handle at its foot that changes its height.</summary>
public class ExpandableScroll : Control
{
    public const int ExpanderButtonId = 0x7FBEEF;

    private const int MinHeight = 274;
    private const int MaxHeight = 1000;
    private const int PaperLeft = 17;
    private const int ExpanderOverlap = 2;
    private const ushort ExpanderArt = 2094;
    private const ushort ExpanderPressedArt = 2095;

    private readonly GumpPic _top;
    private readonly GumpPicTiled _right;
    private readonly GumpPicTiled _middle;
    private readonly GumpPic _bottom;
    private readonly Button? _expander;
    private GumpPic? _title;
    /// <summary>
    /// A title waiting for the next update, null when there is none; the picture is swapped there
    /// and not in the setter.
    /// </summary>
    private int? _newTitle;

    /// <summary>While the handle is held: the scroll's height less the pointer's.</summary>
    private int? _grip;

    /// <summary>The art is four pictures from <paramref name="graphic"/> on: top, right edge, middle and bottom.</summary>
    public ExpandableScroll(int x, int y, int height, ushort graphic, bool isResizable = true)
    {
        (X, Y, SpecialHeight) = (x, y, height);
        CanMove = true;
        Add(_top = new GumpPic(0, 0, graphic));
        Add(_right = new GumpPicTiled((ushort)(graphic + 1)));
        Add(_middle = new GumpPicTiled((ushort)(graphic + 2)));
        Add(_bottom = new GumpPic(0, 0, (ushort)(graphic + 3)));
        // Leaves before the handle and the layout are set up, so the scroll is never placed with a
        // piece missing.
        if (Children.Exists(piece => piece.IsDisposed))
        {
            Dispose();
            return;
        }

        if (isResizable)
        {
            Add(_expander = new Button(ExpanderButtonId, ExpanderArt, ExpanderPressedArt));
            // With this action a click on the handle reports ExpanderButtonId instead of asking
            // for a page.
            _expander.ButtonAction = ButtonAction.Activate;
            _expander.MouseDown += OnExpanderDown;
            _expander.MouseOver += OnExpanderMoved;
            _expander.MouseUp += OnExpanderUp;
        }

        Width = _middle.Width = _right.Width;
        PlacePieces();
    }

    /// <summary>The height of the whole scroll; the next update brings it within the limits.</summary>
    public int SpecialHeight { get; set; }

    /// <summary>The picture in the middle of the top piece.</summary>
    public int TitleGumpID
    {
        get;
        set => _newTitle = field = value;
    }

    public ushort Hue
    {
        get => _top.Hue;
        set => _top.Hue = _right.Hue = _middle.Hue = _bottom.Hue = value;
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (IsDisposed)
        {
            return;
        }

        // Clamping comes before the layout, because a drag may have left any height here.
        SpecialHeight = Math.Clamp(SpecialHeight, MinHeight, MaxHeight);
        if (_newTitle is { } art)
        {
            _newTitle = null;
            _title?.Dispose();
            Add(_title = new GumpPic(0, 0, (ushort)art));
        }

        PlacePieces();
        WantUpdateSize = true;
        // Lets the container react to the new size; a ScrollAreaItem, for one, adds up its
        // children's heights in this call.
        Parent?.OnPageChanged();
        base.Update(totalMS, frameMS);
    }

    public override bool Contains(int x, int y)
    {
        var point = new Point(ScreenCoordinateX + x, ScreenCoordinateY + y);
        Control? hit = null;
        // Only the paper and the handle count as hits, not the whole bounding rectangle. The
        // handle is null on a scroll of fixed height.
        foreach (Control? piece in (ReadOnlySpan<Control?>)[_top, _middle, _right, _bottom, _expander])
        {
            piece?.HitTest(point, ref hit);
        }

        return hit != null;
    }

    private void PlacePieces()
    {
        // Works upwards from the foot. With a height of 300, a handle of 20, a bottom piece of 40
        // and a top of 36, the foot is at 280, the bottom piece at 240 and the middle fills the
        // 204 pixels between.
        int foot = SpecialHeight - (_expander?.Height ?? 0);
        _bottom.Location = new Point(PaperLeft, foot - _bottom.Height);
        _middle.Bounds = _right.Bounds = new Rectangle(PaperLeft, _top.Height, _right.Width, _bottom.Y - _top.Height);

        // The control takes this width only at the end of its first update.
        int width = Math.Max(_top.Width, PaperLeft + Math.Max(_right.Width, _bottom.Width));
        _expander?.Location = new Point((width - _expander.Width) >> 1, foot - ExpanderOverlap);
        _title?.Location = new Point((_top.Width - _title.Width) >> 1, (_top.Height - _title.Height) >> 1);
    }

    /// <summary>
    /// The handle moves as the height changes, so its own Y is added to keep positions comparable
    /// throughout a drag.
    /// </summary>
    private int PointerY(MouseEventArgs e) => e.Y + (_expander?.Y ?? 0) + ParentY;

    private void OnExpanderDown(object? sender, MouseEventArgs e)
    {
        if (e.Button == MouseButtonType.Left)
        {
            _grip = SpecialHeight - PointerY(e);
        }
    }

    /// <summary>
    /// The sum is null when nothing is held, which leaves the height alone. Gripped at height 300
    /// with the pointer at 290, the grip is 10; moving to 350 gives 360.
    /// </summary>
    private void OnExpanderMoved(object? sender, MouseEventArgs e) => SpecialHeight = _grip + PointerY(e) ?? SpecialHeight;

    private void OnExpanderUp(object? sender, MouseEventArgs e)
    {
        // Takes in the final pointer position before the grip is dropped.
        OnExpanderMoved(sender, e);
        _grip = null;
    }
}
