using System.Xml;

namespace Velkyn.Game.UI.Gumps;

/// <summary>A window. As it stands it is a server window, which answers the shard when one of its buttons is pressed.</summary>
public class Gump : Control
{
    /// <summary>The height of a title row, or of the top of a window that has none, that keeps it in hand.</summary>
    public const int DefaultTitleRowHeight = 24;

    private const ushort CloseArt = 1150;
    private const ushort CloseOverArt = 1151;
    private const ushort ClosePressedArt = 1152;

    private Button? _closeButton;

    /// <summary>The player's place and the one shown instead, while the screen shows the window elsewhere.</summary>
    private (Point Player, Point Shown)? _apart;

    /// <summary>Takes no mouse input itself until a subclass asks for it; its children do.</summary>
    public Gump(uint local, uint server)
    {
        LocalSerial = local;
        ServerSerial = server;
        AcceptMouseInput = false;
    }

    /// <summary>
    /// Windows get a close button for touch screens; after a change, call <see cref="UpdateCloseButton"/> on the open ones.
    /// </summary>
    public static bool CloseButtonsEnabled { get; set; }

    public virtual GUMP_TYPE GumpType => GUMP_TYPE.NONE;

    public bool CanBeSaved => GumpType != GUMP_TYPE.NONE;

    /// <summary>How high the strip across the window's top is by which the player takes hold of it.</summary>
    public virtual int TitleRowHeight => Math.Min(Height, DefaultTitleRowHeight);

    public bool BlockMovement { get; set; }

    public bool InvalidateContents { get; set; }

    /// <summary>The player has walked too far from what the window shows, so it is to close.</summary>
    public virtual bool IsOutOfReach => false;

    public override bool CanMove
    {
        get => !BlockMovement && base.CanMove;
        set => base.CanMove = value;
    }

    /// <summary>Where a window opens that is given no place: clear of the top bar, which would cover its head.</summary>
    protected static Point BelowTopBar => new(64, 64);

    private bool WantsCloseButton => CloseButtonsEnabled && (CanCloseWithRightClick || CanCloseWithEsc);

    /// <summary>
    /// The cancel button of a window of the shard's which the right button cannot close, or none. A layout's buttons are
    /// the shard's choices, none of them a cancel, so a gump that the player cannot close has none.
    /// </summary>
    protected virtual int? ClosingButton => null;

    /// <summary>Has <see cref="UpdateContents"/> run once at the next update, however often it is asked for.</summary>
    public void RequestUpdateContents() => InvalidateContents = true;

    /// <summary>Shows a window that lies beyond the right or bottom edge of the screen in its top left corner.</summary>
    public void SetInScreen()
    {
        Point screen = UIManager.ScreenSize;
        if (X > screen.X || Y > screen.Y)
        {
            ShowAt(Point.Zero);
        }
    }

    public void InitCloseButton()
    {
        if (_closeButton is { IsDisposed: false } || !WantsCloseButton)
        {
            return;
        }

        _closeButton = new Button(CloseButtonId, CloseArt, ClosePressedArt, CloseOverArt)
        {
            ContainsByBounds = true,
            ButtonAction = ButtonAction.Activate,
        };
        _closeButton.Width = (int)MathF.Round(_closeButton.Width * 1.25f);
        _closeButton.Height = (int)MathF.Round(_closeButton.Height * 1.5f);
    }

    public void UpdateCloseButton()
    {
        InitCloseButton();
        if (_closeButton is { IsDisposed: false } button)
        {
            button.IsEnabled = button.IsVisible = WantsCloseButton;
            if (button.Parent != this)
            {
                button.Parent = this;
            }
        }
    }

    /// <summary>Where the saved windows file keeps the window: the player's place, or a point in the window taken from it.</summary>
    protected virtual Point SavedPlace => PlayerPlace;

    /// <summary>Writes attributes on the element that the caller opened; subclasses add theirs after these.</summary>
    public virtual void Save(XmlWriter writer)
    {
        writer.WriteAttribute("type", (int)GumpType);
        Point place = SavedPlace;
        writer.WriteAttribute("x", place.X);
        writer.WriteAttribute("y", place.Y);
        writer.WriteAttribute("serial", LocalSerial);
    }

    /// <summary>Reads what a subclass added in <see cref="Save"/>; the position and serial are the caller's to read.</summary>
    public virtual void Restore(XmlElement xml)
    {
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (InvalidateContents && !IsDisposed)
        {
            UpdateContents();
            InvalidateContents = false;
        }

        if (ActivePage == 0)
        {
            ActivePage = 1;
        }

        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y) => IsVisible && base.Draw(batcher, x, y);

    public override void ChangePage(int pageIndex) => ActivePage = pageIndex;

    /// <summary>Answers the shard and closes. The client's own windows override it.</summary>
    public override void OnButtonClick(int buttonID)
    {
        if (IsDisposed || buttonID == CloseButtonId || LocalSerial == 0 || SerialHelper.IsValidLocalGumpSerial(LocalSerial))
        {
            return;
        }

        Reply(buttonID);
        if (CanMove)
        {
            UIManager.SavePosition(ServerSerial, PlayerPlace);
        }
        else
        {
            UIManager.RemovePosition(ServerSerial);
        }

        Dispose();
    }

    /// <summary>
    /// A window that waits for the shard's answer is answered as when the player dismisses it, so that the shard does not
    /// go on waiting for it: as by the right button where that closes it, else by its <see cref="ClosingButton"/>. One
    /// that the player could close neither way is closed without an answer, as the player could send none.
    /// </summary>
    public override void CloseForRoom()
    {
        if (IsFromServer && CanCloseWithRightClick)
        {
            CloseWithRightClick();
        }
        else if (IsFromServer && ClosingButton is { } cancel)
        {
            OnButtonClick(cancel);
        }

        Dispose();
    }

    public override void Dispose()
    {
        // A second call must not take the mark from a newer window of the same item.
        if (!IsDisposed && World.Items.Get(LocalSerial) is { } item)
        {
            item.Opened = false;
        }

        base.Dispose();
        _closeButton?.Dispose();
        _closeButton = null;
    }

    protected virtual void UpdateContents()
    {
    }

    /// <summary>For minimizing: hides every child but one, or shows them all again.</summary>
    protected void ShowOnly(Control icon, bool isAlone)
    {
        foreach (Control child in Children)
        {
            child.IsVisible = !isAlone || child == icon;
        }

        if (!isAlone)
        {
            // The close button may have been switched off.
            UpdateCloseButton();
        }
    }

    protected override void OnChildAdded() => UpdateCloseButton();

    protected override void CloseWithRightClick()
    {
        if (CanCloseWithRightClick && ServerSerial != 0)
        {
            OnButtonClick(0);
        }

        base.CloseWithRightClick();
    }

    /// <summary>
    /// Leaves a quarter of the window's width and height on the screen, as a window is taken hold of by its body, and
    /// above the foot its title row where that is more. Where the drag leaves it is the player's place.
    /// </summary>
    public void KeepReachable()
    {
        Location = Reachable(Location);
        Settle();
    }

    /// <summary>Takes the place where the window is shown as the player's, as the end of a drag does.</summary>
    public void Settle() => _apart = null;

    /// <summary>The nearest place to <paramref name="at"/> where the window is as reachable as <see cref="KeepReachable"/> leaves it.</summary>
    public Point Reachable(Point at) => Reachable(new Rectangle(at.X, at.Y, Width, Height), TitleRowHeight);

    /// <summary>The nearest place to a box's own where it is as reachable as a dragged window with that title row.</summary>
    public static Point Reachable(Rectangle box, int titleRow)
    {
        Point screen = UIManager.ScreenSize;
        int quarter = box.Width >> 2;
        int keptBelow = Math.Max(box.Height >> 2, titleRow);
        return new Point(
            Math.Min(Math.Max(box.X, quarter - box.Width), screen.X - quarter),
            Math.Min(Math.Max(box.Y, (box.Height >> 2) - box.Height), screen.Y - keptBelow));
    }

    /// <summary>
    /// Where the player has the window: where it was opened, then wherever it was dragged or put. The saved windows file
    /// and the remembered places keep this; the window is shown here wherever the screen has room for it.
    /// </summary>
    public Point PlayerPlace => _apart is { } apart && apart.Shown == Location ? apart.Player : Location;

    /// <summary>Shows the window at a place that the screen asks for, keeping the player's.</summary>
    public void ShowAt(Point shown)
    {
        Point player = PlayerPlace;
        Location = shown;
        _apart = shown == player ? null : (player, shown);
    }

    protected override void OnDragEnd(int x, int y) => KeepReachable();

    /// <summary>
    /// Moves the window by an amount as it grows to one side, moving the player's place with it, so that a window that the
    /// screen shows apart from that place still comes back to it, moved the same.
    /// </summary>
    protected void MoveBy(Point by)
    {
        if (_apart is { } apart && apart.Shown == Location)
        {
            _apart = (apart.Player + by, apart.Shown + by);
        }

        Location += by;
    }

    private void Reply(int buttonID)
    {
        uint[] switches = [.. FindControls<Checkbox>().Where(box => box.IsChecked).Select(box => box.LocalSerial)];

        (ushort, string)[] entries = [.. FindControls<StbTextBox>().Select(box => ((ushort)box.LocalSerial, box.Text))];
        GameActions.ReplyGump(LocalSerial, ServerSerial, buttonID, switches, entries);
    }
}
