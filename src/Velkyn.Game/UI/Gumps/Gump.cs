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

    /// <summary>Placed by the client, the window keeps clear of the chat line and the shell's button where there is room.</summary>
    public virtual bool KeepsClearOfChat => false;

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

    /// <summary>Brings back a window that lies beyond the right or bottom edge of the screen.</summary>
    public void SetInScreen()
    {
        Point screen = UIManager.ScreenSize;
        if (X > screen.X || Y > screen.Y)
        {
            Location = Point.Zero;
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

    /// <summary>Writes attributes on the element that the caller opened; subclasses add theirs after these.</summary>
    public virtual void Save(XmlWriter writer)
    {
        writer.WriteAttribute("type", (int)GumpType);
        writer.WriteAttribute("x", X);
        writer.WriteAttribute("y", Y);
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
            UIManager.SavePosition(ServerSerial, Location);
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
    /// above the foot its title row where that is more.
    /// </summary>
    public void KeepReachable() => Location = Reachable(Location);

    /// <summary>The nearest place to <paramref name="at"/> where the window is as reachable as <see cref="KeepReachable"/> leaves it.</summary>
    public Point Reachable(Point at)
    {
        Point screen = UIManager.ScreenSize;
        int quarter = Width >> 2;
        int keptBelow = Math.Max(Height >> 2, TitleRowHeight);
        return new Point(
            Math.Min(Math.Max(at.X, quarter - Width), screen.X - quarter),
            Math.Min(Math.Max(at.Y, (Height >> 2) - Height), screen.Y - keptBelow));
    }

    protected override void OnDragEnd(int x, int y) => KeepReachable();

    private void Reply(int buttonID)
    {
        uint[] switches = [.. FindControls<Checkbox>().Where(box => box.IsChecked).Select(box => box.LocalSerial)];

        (ushort, string)[] entries = [.. FindControls<StbTextBox>().Select(box => ((ushort)box.LocalSerial, box.Text))];
        GameActions.ReplyGump(LocalSerial, ServerSerial, buttonID, switches, entries);
    }
}
