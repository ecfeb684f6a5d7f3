using System.Diagnostics;
using Velkyn.Utility.Collections;

namespace Velkyn.Game.UI;

/// <summary>Owns all windows: keeps them in order, updates and draws them, and feeds them the pointer and the keyboard.</summary>
public static partial class UIManager
{
    /// <summary>
    /// Far more places than a player leaves windows at. Each window of the shard's with an id not seen before, and each
    /// container or paperdoll closed, leaves its place here; past this many, the place left longest ago is forgotten,
    /// unless the shard's window of that id is still open.
    /// </summary>
    public const int MostRememberedPlaces = 1024;

    private static readonly RecentCache<uint, Point> PositionCache = new(MostRememberedPlaces);

    /// <summary>Filled afresh whenever a place is to be forgotten.</summary>
    private static readonly HashSet<uint> OpenShardWindowIds = [];

    /// <summary>The windows as they stood when the update began, since updating one may open or raise others.</summary>
    private static readonly List<Control> Updating = [];

    /// <summary>
    /// Enough opaque areas for the windows a player sees at once; past these, what lies behind the windows farther back is
    /// drawn even where they hide it.
    /// </summary>
    private const int MostCovers = 16;

    /// <summary>More opaque areas than a window's background and picture make.</summary>
    private const int MostAreasOfAWindow = 8;

    /// <summary>The opaque areas of this frame's windows, front first; see <see cref="GatherCovers"/>.</summary>
    private static readonly List<(Rectangle Area, int Window)> Covers = new(MostCovers);

    /// <summary>While a window is drawn, how many of <see cref="Covers"/> belong to windows in front of it.</summary>
    private static int _coversInFront;

    private static bool _needSort;
    private static Func<Gump>? _pendingPopup;
    private static Control? _keyboardFocus;

    /// <summary>The front window first. Disposed windows stay in it until the next update, unless they were closed.</summary>
    public static LinkedList<Control> Gumps { get; } = [];

    public static AnchorManager AnchorManager { get; private set; } = new();

    public static float ContainerScale { get; set; } = 1;

    /// <summary>The stopwatch's time when the windows' update of this frame began, which tells one frame from the next.</summary>
    public static long UpdateStarted { get; private set; }

    /// <summary>The size of the area that windows are laid out in.</summary>
    public static Point ScreenSize =>
        Client.Game?.Window.ClientBounds is { } bounds ? new Point(bounds.Width, bounds.Height) : Point.Zero;

    /// <summary>
    /// The place nearest to <paramref name="place"/> at which a box of this size lies wholly on the screen; one larger
    /// than the screen keeps its top left corner on it.
    /// </summary>
    public static Point OnScreen(Point place, int width, int height) => new(
        Math.Max(0, Math.Min(place.X, ScreenSize.X - width)), Math.Max(0, Math.Min(place.Y, ScreenSize.Y - height)));

    /// <summary>The shard's menu for an object.</summary>
    public static Gump? PopupMenu { get; private set; }

    public static Control? ContextMenu { get; private set; }

    public static GameCursor? GameCursor { get; private set; }

    public static SystemChatControl? SystemChat { get; set; }

    public static Control? KeyboardFocusControl
    {
        get => _keyboardFocus;
        set
        {
            if (value == _keyboardFocus)
            {
                return;
            }

            _keyboardFocus?.OnFocusLost();
            _keyboardFocus = value;
            if (value is { AcceptKeyboardInput: true, IsFocused: false })
            {
                value.OnFocusEnter();
            }
        }
    }

    public static void InitializeGameCursor()
    {
        GameCursor?.Dispose();
        GameCursor = new GameCursor();
    }

    /// <summary>Opens a window in front; a disposed one is ignored. Past <see cref="MostWindows"/>, another closes.</summary>
    public static void Add(Control control)
    {
        if (!control.IsDisposed)
        {
            // Listed twice, a window would be updated and drawn twice.
            Unlist(control);
            control.WindowNode = Gumps.AddFirst(control);
            control.CountedNode = control.CountsForRoom ? Counted.AddFirst(control) : null;
            _needSort |= Gumps.Count > 1;
            MakeRoom();
        }
    }

    /// <summary>Disposes a window and takes it off the list at once, for callers that are not walking the list.</summary>
    /// <remarks>
    /// A window that a packet replaces would otherwise wait in the list until the next update, and a shard that sends
    /// the packet again and again would make every search of the list pass over all the windows it replaced.
    /// </remarks>
    public static void Close(Control? window)
    {
        window?.Dispose();
        if (window is not null)
        {
            Unlist(window);
        }
    }

    /// <summary>
    /// The frontmost open window of a type or, given a serial, the backmost with that <see cref="Control.LocalSerial"/>.
    /// </summary>
    public static T? GetGump<T>(uint? serial = null)
        where T : Control
    {
        bool fromFront = serial == null;
        for (LinkedListNode<Control>? node = fromFront ? Gumps.First : Gumps.Last;
            node != null;
            node = fromFront ? node.Next : node.Previous)
        {
            if ((fromFront || node.Value.LocalSerial == serial) && node.Value is T { IsDisposed: false } window)
            {
                return window;
            }
        }

        return null;
    }

    /// <summary>The backmost window of the trade that has this serial, or a box with it.</summary>
    public static TradingGump? GetTradingGump(uint serial)
    {
        for (LinkedListNode<Control>? node = Gumps.Last; node != null; node = node.Previous)
        {
            if (node.Value is TradingGump { IsDisposed: false } trade && trade.ShowsContentsOf(serial))
            {
                return trade;
            }
        }

        return null;
    }

    /// <summary>The open windows that a profile remembers, the back-most first.</summary>
    public static List<Gump> GetSavableGumps() => [.. Gumps.OfType<Gump>().Where(window => window.CanBeSaved).Reverse()];

    public static void MakeTopMostGump(Control control)
    {
        if ((control.RootParent ?? control).WindowNode is { Previous: not null } node && node.List == Gumps)
        {
            Gumps.Remove(node);
            Gumps.AddFirst(node);
            if (node.Value.CountedNode is { } counted)
            {
                Counted.Remove(counted);
                Counted.AddFirst(counted);
            }

            _needSort = true;
        }
    }

    public static bool IsModalControlOpen()
    {
        foreach (Control window in Gumps)
        {
            if (window is { IsDisposed: false, ControlInfo.IsModal: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Replaces the popup menu; null just closes it.</summary>
    public static void ShowGamePopup(Gump? popup)
    {
        _pendingPopup = null;
        PopupMenu = Replace(PopupMenu, popup);
    }

    /// <summary>Shows the popup menu that <paramref name="build"/> makes at the next update, in place of any asked for before.</summary>
    /// <remarks>A shard may send many menus in one frame; only the last is ever seen, so only that one is built.</remarks>
    public static void ShowGamePopupLater(Func<Gump> build) => _pendingPopup = build;

    /// <summary>Shows the popup menu asked for since the last update, if any, in place of the one it replaces.</summary>
    /// <remarks>
    /// Called too before the pointer is routed: input is handled after the packets of its frame and before the update,
    /// and a click then must not answer for a menu that the shard has already replaced.
    /// </remarks>
    private static void ShowPendingPopup()
    {
        if (_pendingPopup is { } build)
        {
            ShowGamePopup(build());
        }
    }

    /// <summary>Replaces the context menu; null just closes it.</summary>
    public static void ShowContextMenu(Control? menu) => ContextMenu = Replace(ContextMenu, menu);

    /// <summary>Remembers where a server window was left, for the next one with its id.</summary>
    public static void SavePosition(uint serverSerial, Point point)
    {
        if (PositionCache.Count >= MostRememberedPlaces && !PositionCache.ContainsKey(serverSerial))
        {
            KeepPlacesOfOpenShardWindows();
        }

        PositionCache.Set(serverSerial, point);
    }

    public static bool RemovePosition(uint serverSerial) => PositionCache.Remove(serverSerial);

    public static bool GetGumpCachePosition(uint id, out Point pos) => PositionCache.TryGetValue(id, out pos);

    /// <summary>
    /// Makes the places of the shard's open windows newer than any other, so that the place forgotten next is one whose
    /// window is closed: the next layout of an open window's id finds that window by its remembered place and rebuilds it
    /// where it stands, where without the place it would open a second one.
    /// </summary>
    private static void KeepPlacesOfOpenShardWindows()
    {
        // The shard's windows all count against the bound: the walk passes over none of the assistant's buttons.
        OpenShardWindowIds.Clear();
        foreach (Control window in Counted)
        {
            if (window is { IsFromServer: true, IsDisposed: false })
            {
                OpenShardWindowIds.Add(window.ServerSerial);
            }
        }

        // Each open id is passed over at most once; when all that is kept is open, the oldest goes all the same.
        for (int passed = 0;
             passed < OpenShardWindowIds.Count
             && PositionCache.TryGetOldest(out KeyValuePair<uint, Point> oldest)
             && OpenShardWindowIds.Contains(oldest.Key);
             passed++)
        {
            PositionCache.Set(oldest.Key, oldest.Value);
        }
    }

    public static void Update(double totalMS, double frameMS)
    {
        UpdateStarted = Stopwatch.GetTimestamp();
        ShowPendingPopup();
        SortControlsByInfo();
        Updating.Clear();
        Updating.AddRange(Gumps);
        foreach (Control window in Updating)
        {
            if (!window.IsDisposed)
            {
                window.Update(totalMS, frameMS);
            }

            if (window.IsDisposed)
            {
                Unlist(window);
            }
        }

        Updating.Clear();
        PlaceRestored();

        GameCursor?.Update(totalMS, frameMS);
        HandleKeyboardInput();
        HandleMouseInput();
    }

    public static void Draw(VelkynBatcher2D batcher)
    {
        SortControlsByInfo();
        GatherCovers();
        batcher.GraphicsDevice.Clear(Color.Black);
        batcher.Begin();
        int index = Gumps.Count;
        for (LinkedListNode<Control>? node = Gumps.Last; node != null; node = node.Previous)
        {
            index--;
            while (_coversInFront > 0 && Covers[_coversInFront - 1].Window >= index)
            {
                _coversInFront--;
            }

            if (node.Value is { IsDisposed: false } window)
            {
                window.Draw(batcher, window.X, window.Y);
            }
        }

        _coversInFront = 0;
        GameCursor?.Draw(batcher);
        batcher.End();
    }

    /// <summary>Whether, while a window is drawn, this part of the screen lies wholly under an opaque area of one in front.</summary>
    public static bool IsHidden(int x, int y, int width, int height) =>
        IsCovered(new Rectangle(x, y, width, height), _coversInFront);

    private static bool IsCovered(Rectangle area, int covers)
    {
        for (int i = 0; i < covers; i++)
        {
            if (Covers[i].Area.Contains(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The opaque areas of the windows, front first, each with the window's place in the list.</summary>
    /// <remarks>An area within one in front of it hides nothing more, and is left out.</remarks>
    private static void GatherCovers()
    {
        Covers.Clear();
        Span<Rectangle> areas = stackalloc Rectangle[MostAreasOfAWindow];
        int index = 0;
        for (LinkedListNode<Control>? node = Gumps.First; node != null && Covers.Count < MostCovers; node = node.Next, index++)
        {
            Control window = node.Value;
            int count = window is { IsDisposed: false, IsVisible: true } ? window.OpaqueAreas(areas) : 0;
            for (int i = 0; i < count && Covers.Count < MostCovers; i++)
            {
                Rectangle area = areas[i] with { X = areas[i].X + window.X, Y = areas[i].Y + window.Y };
                if (!area.IsEmpty && !IsCovered(area, Covers.Count))
                {
                    Covers.Add((area, index));
                }
            }
        }

        _coversInFront = Covers.Count;
    }

    /// <summary>Brings a window to the front and onto the screen; false when there is none.</summary>
    public static bool Raise(Gump? window)
    {
        window?.SetInScreen();
        window?.BringOnTop();
        return window is not null;
    }

    /// <summary>Raises the open window of a kind, or opens one.</summary>
    public static void Show<T>()
        where T : Gump, new()
    {
        if (!Raise(GetGump<T>()))
        {
            // A window of a kind that remembers where it was last is shown for the screen as it opens there.
            AddRestored(new T());
        }
    }

    /// <summary>Closes every window.</summary>
    public static void Clear()
    {
        while (Gumps.First is { } front)
        {
            front.Value.Dispose();
            Gumps.Remove(front);
            front.Value.WindowNode = front.Value.CountedNode = null;
        }

        Counted.Clear();

        Array.Clear(MouseDownControls);
        ToPlace.Clear();
        DraggingControl = null;
        _pendingPopup = null;
    }

    /// <summary>Forgets all that a second start must not find. Closing the windows is left to <see cref="Clear"/>.</summary>
    public static void Dispose()
    {
        GameCursor?.Dispose();
        GameCursor = null;
        SystemChat = null;
        ChatHistory.Clear();
        _lastFocus = _keyboardFocus = MouseOverControl = DraggingControl = null;
        ContextMenu = PopupMenu = null;
        _pendingPopup = null;
        Array.Clear(MouseDownControls);
        PositionCache.Clear();
        AskedToOpen.Clear();
        AnchorManager = new AnchorManager();
        ContainerScale = 1;
    }

    private static void Unlist(Control window)
    {
        if (window.WindowNode is { } node && node.List == Gumps)
        {
            Gumps.Remove(node);
        }

        if (window.CountedNode is { } counted && counted.List == Counted)
        {
            Counted.Remove(counted);
        }

        window.WindowNode = window.CountedNode = null;
    }

    private static T? Replace<T>(T? shown, T? next)
        where T : Control
    {
        shown?.Dispose();
        if (next != null)
        {
            Add(next);
        }

        return next;
    }

    /// <summary>Gathers the windows by layer; within a layer they keep their order.</summary>
    private static void SortControlsByInfo()
    {
        if (_needSort)
        {
            _needSort = false;
            MoveToBack(UILayer.Default);
            MoveToBack(UILayer.Under);
        }
    }

    private static void MoveToBack(UILayer layer)
    {
        LinkedListNode<Control>? node = Gumps.First;
        for (int left = Gumps.Count; left > 0 && node != null; left--)
        {
            LinkedListNode<Control>? next = node.Next;
            if (node.Value.ControlInfo.Layer == layer)
            {
                Gumps.Remove(node);
                Gumps.AddLast(node);
                if (node.Value.CountedNode is { } counted)
                {
                    Counted.Remove(counted);
                    Counted.AddLast(counted);
                }
            }

            node = next;
        }
    }

    /// <summary>Finds a taker for the keyboard when nobody has it.</summary>
    private static void HandleKeyboardInput()
    {
        if (_keyboardFocus is { IsDisposed: false })
        {
            return;
        }

        _keyboardFocus = SystemChat is { IsDisposed: false } chat ? chat.TextBoxControl : FirstKeyboardTaker();
        _keyboardFocus?.OnFocusEnter();
    }

    private static Control? FirstKeyboardTaker()
    {
        foreach (Control window in Gumps)
        {
            if (window is { IsDisposed: false, IsVisible: true, IsEnabled: true }
                && window.GetFirstControlAcceptKeyboardInput() is { } taker)
            {
                return taker;
            }
        }

        return null;
    }
}
