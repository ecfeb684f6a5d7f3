/*
 * Builds a bar with two pages, one with a button for each entry that the client's version supports
 * and one with only the unfold button. Create is the way in: it allows a single bar and restores
 * its place and page from the profile. A click on an entry's button reaches OnButtonClick, which
 * looks up the entry by its id and runs its action. Folding, dragging and right clicking write the
 * new state straight back to the profile.
 */
using Velkyn.Game.UI.Gumps.Conferences;
using Velkyn.Game.UI.Gumps.Journal;

namespace Velkyn.Game.UI.Gumps.Hud;

/// <summary>The strip of buttons that open the player's main windows; it folds to a single button.</summary>
public sealed class TopBarGump : Gump
{
    private const int OpenPage = 1;
    private const int FoldedPage = 2;
    private const int BarHeight = 27;
    private const int FoldedWidth = 30;
    private const ushort BackgroundArt = 5054;
    private const ushort UnfoldArt = 5537;
    private const ushort FoldArt = 5540;
    private const ushort SmallArt = 2443;
    private const ushort LargeArt = 2445;
    private const ushort HoverHue = 54;
    private const ushort NoticeHue = 35;

    /// <summary>
    /// Buttons appear from left to right in this order. Each id must be unique, because
    /// OnButtonClick runs the first entry that matches.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        new(0, "Map", SmallArt, UIManager.Show<MiniMapGump>),
        new(1, "Paperdoll", LargeArt, OpenPaperdoll),
        new(2, "Inventory", LargeArt, OpenBackpack),
        new(3, "Journal", LargeArt, JournalGump.Open),
        new(4, "Chat", SmallArt, OpenChat),
        new(5, "Help", SmallArt, GameActions.RequestHelp),
        new(6, "World Map", LargeArt, WorldMapGump.Open),
        new(7, "< ? >", SmallArt, Click: null),
        new(8, "Debug", SmallArt, () => Toggle(() => new DebugGump(100, 100))),
        new(9, "NetStats", LargeArt, () => Toggle(() => new NetworkStatsGump(100, 100))),
        new(11, "Global Chat", LargeArt, OpenGlobalChat, Since: ClientVersion.CV_706400),
    ];

    /// <summary>
    /// The profile the bar was opened with, so that later changes are stored there even if the
    /// current profile has changed.
    /// </summary>
    private readonly Profile _profile;

    private TopBarGump(Profile profile)
        : base(0, 0)
    {
        _profile = profile;
        CanMove = true;
        AcceptMouseInput = true;
        CanCloseWithRightClick = false;
        ControlInfo.Layer = UILayer.Over;

        AddPage(FoldedPage, UnfoldArt, toPage: OpenPage);
        ResizePic background = AddPage(OpenPage, FoldArt, toPage: FoldedPage);
        // The background starts at the folded width and is widened once the buttons have been laid
        // out and their total width is known.
        background.Width = AddEntries() + 1;
    }

    public bool IsMinimized { get; private set; }

    public static void Create()
    {
        if (UIManager.GetGump<TopBarGump>() != null)
        {
            Log.Error("TopBarGump already exists!!");
        }
        else if (ProfileManager.Current is { } profile)
        {
            // One negative coordinate resets both: (-5, 40) becomes (0, 0).
            if (profile.TopbarGumpPosition is { X: < 0 } or { Y: < 0 })
            {
                profile.TopbarGumpPosition = Point.Zero;
            }

            int page = profile.TopbarGumpIsMinimized ? FoldedPage : OpenPage;
            UIManager.OpenAt(new TopBarGump(profile) { ActivePage = page }, profile.TopbarGumpPosition);
        }
    }

    public override void OnPageChanged()
    {
        // Runs on a change of page, and keeps the property and the stored setting equal to the
        // page in view.
        _profile.TopbarGumpIsMinimized = IsMinimized = ActivePage == FoldedPage;
        WantUpdateSize = true;
    }

    /// <summary>
    /// An unknown id, or an entry without an action such as "&lt; ? &gt;", does nothing.
    /// </summary>
    public override void OnButtonClick(int buttonID) => Array.Find(Entries, entry => entry.Id == buttonID)?.Click?.Invoke();

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        // A right click sends the bar back to the top left corner and stores that place, which
        // recovers a bar that was dragged somewhere awkward.
        if (button == MouseButtonType.Right)
        {
            _profile.TopbarGumpPosition = Location = Point.Zero;
        }
    }

    protected override void OnDragEnd(int x, int y)
    {
        base.OnDragEnd(x, y);
        _profile.TopbarGumpPosition = Location;
    }

    private static void Toggle<T>(Func<T> create)
        where T : Gump
    {
        // An open window is hidden or shown again and not closed, so it keeps its state; create
        // runs only when there is none.
        if (UIManager.GetGump<T>() is { } window)
        {
            window.IsVisible = !window.IsVisible;
            window.SetInScreen();
        }
        else
        {
            // A readout opens where it was last dragged, which a smaller screen may not hold.
            UIManager.AddRestored(create());
        }
    }

    private static void OpenPaperdoll()
    {
        // The paperdoll is requested only when Raise returns false; without a player nothing
        // happens.
        if (World.Player is { } player && !UIManager.Raise(UIManager.GetGump<PaperDollGump>(player.Serial)))
        {
            GameActions.OpenPaperdoll(player.Serial);
        }
    }

    private static void OpenBackpack()
    {
        if (World.Player?.Backpack is { } backpack && !UIManager.Raise(UIManager.GetGump<ContainerGump>(backpack.Serial)))
        {
            GameActions.DoubleClick(backpack.Serial);
        }
    }

    private static void OpenChat()
    {
        // In any other state the button does nothing.
        switch (VykChatManager.ChatIsEnabled)
        {
            case CHAT_STATUS.ENABLED:
                UIManager.Show<VykChatGump>();
                break;
            case CHAT_STATUS.ENABLED_USER_REQUEST:
                UIManager.Show<VykChatGumpChooseName>();
                break;
        }
    }

    private static void OpenGlobalChat()
    {
        Log.Warn("Chat button pushed! Not implemented yet!");
        GameActions.Print("GlobalChat not implemented yet.", NoticeHue, MessageType.System);
    }

    /// <summary>
    /// Gives each page its own background and a button that leads to the other page. The background
    /// is returned so that the caller can widen it.
    /// </summary>
    private ResizePic AddPage(int page, ushort buttonArt, int toPage)
    {
        ResizePic background = AddAt(new ResizePic(BackgroundArt) { Width = FoldedWidth, Height = BarHeight }, 0, 0, page);
        AddAt(new RighClickableButton(0, buttonArt, "") { ButtonAction = ButtonAction.SwitchPage, ToPage = toPage }, 5, 3, page);
        return background;
    }

    /// <summary>Gives the x behind the last button.</summary>
    private int AddEntries()
    {
        // Leaves room for the fold button, which AddPage puts at the left end.
        int x = FoldedWidth;
        foreach (Entry entry in Entries.Where(entry => Client.Version >= entry.Since))
        {
            var button = new RighClickableButton(entry.Id, entry.Art, VykArayuz.T(entry.Caption));
            AddAt(button, x, 1, OpenPage).ButtonAction = ButtonAction.Activate;
            // Without a texture the width is assumed by art: a small button at 30 then puts the
            // next at 30 + 50 + 1 = 81.
            x += (GumpTexture(entry.Art)?.Width ?? (entry.Art == SmallArt ? 50 : 100)) + 1;
        }

        return x;
    }

    /// <summary>
    /// Since defaults to 0, which lets every client version pass the filter in AddEntries.
    /// </summary>
    private sealed record Entry(int Id, string Caption, ushort Art, Action? Click, ClientVersion Since = 0);

    /// <summary>Lets the bar hear of a right click, which an ordinary button keeps to itself.</summary>
    private sealed class RighClickableButton : Button
    {
        public RighClickableButton(int id, ushort art, string caption)
            : base(id, art, art, art, caption, font: 1, isunicode: true, normalHue: 0, HoverHue) => FontCenter = true;

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            // The position is relative to the button, so the button's own X and Y are added to
            // make it relative to the bar.
            base.OnMouseUp(x, y, button);
            (Parent as TopBarGump)?.OnMouseUp(x + X, y + Y, button);
        }
    }
}
