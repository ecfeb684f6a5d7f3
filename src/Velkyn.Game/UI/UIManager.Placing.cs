namespace Velkyn.Game.UI;

/// <summary>
/// Where windows are shown. Each window keeps the player's place (<see cref="Gump.PlayerPlace"/>): where it was opened,
/// then wherever the player dragged it. At each layout, for a new client size or scale, the shown place is derived from
/// it: the player's place wherever any of the window lies on the screen, else the nearest place where a drag would leave
/// it. Nothing else moves a window, so when room returns it is shown at the player's place again.
/// </summary>
public static partial class UIManager
{
    /// <summary>Windows opened at a remembered place, to be shown for the screen once their first update sizes them.</summary>
    private static readonly List<Gump> ToPlace = [];

    /// <summary>Where the shell's own button lies over the game, in the windows' units; empty while there is none.</summary>
    public static Rectangle ShellButton { get; set; }

    /// <summary>Where the chat line lies on the screen, open or not; empty without a world view.</summary>
    public static Rectangle ChatLineArea =>
        SystemChat is { IsDisposed: false } chat ? chat.EntryArea : Rectangle.Empty;

    /// <summary>Opens a window at a remembered place: a saved one, or where it was last closed.</summary>
    public static void AddRestored(Gump window) => OpenAt(window, window.Location);

    /// <summary>
    /// Opens a window at the player's place for it (the place of the window it takes over from, a remembered one or a
    /// default) and shows it for the present screen at once, as a layout would, and again once it knows its size.
    /// </summary>
    public static void OpenAt(Gump window, Point player)
    {
        window.Location = player;
        Add(window);
        if (!window.IsDisposed && window.Width > 0 && window.Height > 0)
        {
            Show(window);
        }

        PlaceOnceSized(window);
    }

    /// <summary>Shows a window that has just been given the player's place for the screen, once it knows its size.</summary>
    public static void PlaceOnceSized(Gump window)
    {
        if (!window.IsDisposed && !ToPlace.Contains(window))
        {
            ToPlace.Add(window);
        }
    }

    /// <summary>Shows every window for the present screen, from the player's places; the game view fits itself.</summary>
    public static void LayOutWindows()
    {
        foreach (Control window in Gumps)
        {
            if (window is WorldViewportGump { IsDisposed: false } view)
            {
                view.FitScreen();
            }
            else if (window is Gump { IsDisposed: false } gump && gump.ControlInfo.Layer != UILayer.Under)
            {
                Show(gump);
            }
        }
    }

    /// <summary>The place to show a box at whose player's place is <paramref name="player"/>.</summary>
    private static Point ShownPlace(Rectangle player, int titleRow) =>
        player.Intersects(new Rectangle(0, 0, ScreenSize.X, ScreenSize.Y)) ? player.Location : Gump.Reachable(player, titleRow);

    private static void PlaceRestored()
    {
        foreach (Gump window in ToPlace)
        {
            if (!window.IsDisposed)
            {
                Show(window);
            }
        }

        ToPlace.Clear();
    }

    /// <summary>A docked window is shown with its group, which keeps its shape.</summary>
    private static void Show(Gump window)
    {
        if (window is AnchorableGump docked && AnchorManager[docked] is { } group)
        {
            ShowGroup(group);
            return;
        }

        var player = new Rectangle(window.PlayerPlace.X, window.PlayerPlace.Y, window.Width, window.Height);
        window.ShowAt(ShownPlace(player, window.TitleRowHeight));
    }

    private static void ShowGroup(AnchorManager.AnchorGroup group)
    {
        List<AnchorableGump> members = [.. group.Members.Where(member => !member.IsDisposed)];
        if (members.Count == 0)
        {
            return;
        }

        int left = members.Min(member => member.PlayerPlace.X), top = members.Min(member => member.PlayerPlace.Y);
        int right = members.Max(member => member.PlayerPlace.X + member.Width);
        int bottom = members.Max(member => member.PlayerPlace.Y + member.Height);
        var box = new Rectangle(left, top, right - left, bottom - top);
        Point offset = ShownPlace(box, Gump.DefaultTitleRowHeight) - box.Location;
        foreach (AnchorableGump member in members)
        {
            member.ShowAt(member.PlayerPlace + offset);
        }
    }
}
