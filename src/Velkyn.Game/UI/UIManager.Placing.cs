namespace Velkyn.Game.UI;

public static partial class UIManager
{
    /// <summary>Windows restored at a start or reopened at a remembered place, to be placed once they have their size.</summary>
    private static readonly List<Gump> ToPlace = [];

    /// <summary>Where the shell's own button lies over the game, in the windows' units; empty while there is none.</summary>
    public static Rectangle ShellButton { get; set; }

    /// <summary>Where the chat line lies on the screen, open or not; empty without a world view.</summary>
    public static Rectangle ChatLineArea =>
        SystemChat is { IsDisposed: false } chat ? chat.EntryArea : Rectangle.Empty;

    /// <summary>
    /// Opens a window at the place it had before, a start or a screen ago; after its first update, once it knows its
    /// size, it is placed as <see cref="PlaceOnScreen"/> says.
    /// </summary>
    public static void AddRestored(Gump window)
    {
        Add(window);
        if (!window.IsDisposed && !ToPlace.Contains(window))
        {
            ToPlace.Add(window);
        }
    }

    /// <summary>
    /// Puts a window that the client places by itself where <see cref="PlaceOnScreen"/> says. Where that covers the
    /// title row of a window behind it, there was no room for it, and those windows make room, each going where
    /// <see cref="PlaceOnScreen"/> says for it.
    /// </summary>
    public static void PlaceWindow(Gump window, Point wanted)
    {
        window.Location = PlaceOnScreen(window, wanted);
        foreach (Gump behind in new WindowPlaces(window).WindowsWithTitleRowsUnder())
        {
            behind.Location = PlaceOnScreen(behind, behind.Location);
        }
    }

    /// <summary>
    /// Where a window goes that the client places by itself. The wanted place stands where the window lies wholly on
    /// the screen there and hides no title row, and, for a window that keeps clear of the chat line, covers neither that
    /// line nor the shell's button. Otherwise it goes to the nearest place on the screen where it hides no title row of
    /// the windows behind it and no window in front of it hides its own, and clear of the chat line as it keeps it; where
    /// there is no such room it keeps clear of the chat line alone, and where there is none for that either it goes as
    /// near as the screen allows.
    /// </summary>
    public static Point PlaceOnScreen(Gump window, Point wanted)
    {
        var placing = new WindowPlaces(window);
        Point at = OnScreen(wanted, window.Width, window.Height);
        List<WindowPlaces.Obstacle> kept = window.KeepsClearOfChat ? WindowPlaces.KeptBoxes() : [];
        List<WindowPlaces.Obstacle> all = [.. placing.TitleRowsAround(), .. kept];
        if (at == wanted && placing.IsClear(at, all))
        {
            return at;
        }

        return placing.Nearest(at, all) ?? placing.Nearest(at, kept) ?? at;
    }

    /// <summary>Pulls every window that a smaller client area has left partly outside onto it, as a start places them.</summary>
    public static void KeepWindowsReachable()
    {
        for (LinkedListNode<Control>? node = Gumps.Last; node != null; node = node.Previous)
        {
            if (node.Value is not Gump { IsDisposed: false } gump)
            {
                continue;
            }

            // The world view and the login background follow the screen by themselves.
            if (gump.ControlInfo.Layer == UILayer.Under)
            {
                gump.KeepReachable();
            }
            else if (OnScreen(gump.Location, gump.Width, gump.Height) != gump.Location)
            {
                PlaceWindow(gump, gump.Location);
            }
        }
    }

    private static void PlaceRestored()
    {
        foreach (Gump window in ToPlace)
        {
            if (!window.IsDisposed)
            {
                PlaceWindow(window, window.Location);
            }
        }

        ToPlace.Clear();
    }
}
