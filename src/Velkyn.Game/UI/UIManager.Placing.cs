namespace Velkyn.Game.UI;

public static partial class UIManager
{
    /// <summary>Windows restored at a start or reopened at a remembered place, to be placed once they have their size.</summary>
    private static readonly List<Gump> ToPlace = [];

    /// <summary>
    /// Whether this game's windows were laid out on a larger screen than this one: a window restored or kept from then
    /// did not fit on it. Until then, a stored place that fits stands, as the player stacked it.
    /// </summary>
    private static bool _laidOutOnALargerScreen;

    /// <summary>Where the shell's own button lies over the game, in the windows' units; empty while there is none.</summary>
    public static Rectangle ShellButton { get; set; }

    /// <summary>Where the chat line lies on the screen, open or not; empty without a world view.</summary>
    public static Rectangle ChatLineArea =>
        SystemChat is { IsDisposed: false } chat ? chat.EntryArea : Rectangle.Empty;

    /// <summary>
    /// Opens a window at the place it had before, a start or a screen ago; after its first update, once it knows its
    /// size, it is placed as <see cref="PlaceWindow"/> says.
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
    /// Puts a window that the client places by itself: at the wanted place where it lies wholly on the screen there and
    /// hides no title row, and, for a window that keeps clear of the chat line, covers neither that line nor the shell's
    /// button; else at the nearest such place on the screen, where it hides no title row of the windows behind it and no
    /// window in front of it hides its own. Where there is no such room, the windows behind whose title rows it would
    /// cover at the nearest place on the screen move to such places of their own, if each has one; else the window hangs
    /// past the screen's foot with its title row on it, or, with no room for that either, keeps clear of the chat line
    /// alone, or goes as near as the screen allows, and the windows whose title rows it covers move where they can.
    /// </summary>
    public static void PlaceWindow(Gump window, Point wanted)
    {
        if (window is AnchorableGump docked && AnchorManager[docked] is { } group)
        {
            PlaceGroup(group, wanted - window.Location);
            return;
        }

        var placing = new WindowPlaces(window);
        Point at = OnScreen(wanted, window.Width, window.Height);
        List<WindowPlaces.Obstacle> kept = window.KeepsClearOfChat ? WindowPlaces.KeptBoxes() : [];
        List<WindowPlaces.Obstacle> all = [.. placing.TitleRowsAround(), .. kept];
        if ((at == wanted && placing.IsClear(at, all) ? at : placing.Nearest(at, all)) is { } clear)
        {
            window.Location = clear;
            return;
        }

        window.Location = placing.Nearest(at, kept) ?? at;
        List<(Gump Window, Point? Place)> moves =
            [.. placing.WindowsWithTitleRowsUnder().Select(behind => (behind, ClearPlace(behind)))];
        if (moves.Any(move => move.Place is null))
        {
            window.Location = placing.Nearest(at, all, hanging: true) ?? window.Location;
            moves = [.. placing.WindowsWithTitleRowsUnder().Select(behind => (behind, ClearPlace(behind)))];
        }

        foreach ((Gump behind, Point? place) in moves)
        {
            behind.Location = place ?? behind.Location;
        }
    }

    /// <summary>
    /// Puts a window at a place it had before, a start or a screen ago: there, where it fits wholly on the screen and the
    /// screen is not smaller than the one it was laid out on; else as <see cref="PlaceWindow"/> says.
    /// </summary>
    public static void PlaceRestoredWindow(Gump window, Point wanted)
    {
        _laidOutOnALargerScreen |= !OnTheScreen(window, wanted);
        if (_laidOutOnALargerScreen || !Fits(window, wanted))
        {
            PlaceWindow(window, wanted);
        }
        else
        {
            window.Location = wanted;
        }
    }

    private static bool OnTheScreen(Gump window, Point at) => OnScreen(at, window.Width, window.Height) == at;

    /// <summary>Wholly on the screen and, for a window that keeps clear of the chat line, off it and the shell's button.</summary>
    private static bool Fits(Gump window, Point at) =>
        OnTheScreen(window, at)
        && (!window.KeepsClearOfChat || new WindowPlaces(window).IsClear(at, WindowPlaces.KeptBoxes()));

    /// <summary>A docked window moves with its group, which comes onto the screen as one, moved by the offset first.</summary>
    private static void PlaceGroup(AnchorManager.AnchorGroup group, Point offset)
    {
        List<AnchorableGump> members = [.. group.Members.Where(member => !member.IsDisposed)];
        if (members.Count == 0)
        {
            return;
        }

        int left = members.Min(member => member.X) + offset.X, top = members.Min(member => member.Y) + offset.Y;
        int width = members.Max(member => member.X + member.Width) + offset.X - left;
        int height = members.Max(member => member.Y + member.Height) + offset.Y - top;
        Point moved = OnScreen(new Point(left, top), width, height) - new Point(left, top) + offset;
        foreach (AnchorableGump member in members)
        {
            member.Location += moved;
        }
    }

    /// <summary>The nearest place on the screen where a window hides no title row and none hides its own; null without room.</summary>
    private static Point? ClearPlace(Gump window)
    {
        // A docked window does not leave its group to make room.
        if (window is AnchorableGump docked && AnchorManager[docked] is not null)
        {
            return null;
        }

        var placing = new WindowPlaces(window);
        List<WindowPlaces.Obstacle> all =
            [.. placing.TitleRowsAround(), .. window.KeepsClearOfChat ? WindowPlaces.KeptBoxes() : []];
        return placing.Nearest(OnScreen(window.Location, window.Width, window.Height), all);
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
                _laidOutOnALargerScreen = true;
                PlaceWindow(gump, gump.Location);
            }
        }
    }

    private static void PlaceRestored()
    {
        if (ToPlace.Count == 0)
        {
            return;
        }

        _laidOutOnALargerScreen |= ToPlace.Exists(window => !window.IsDisposed && !OnTheScreen(window, window.Location));
        foreach (Gump window in ToPlace)
        {
            if (!window.IsDisposed)
            {
                PlaceRestoredWindow(window, window.Location);
            }
        }

        ToPlace.Clear();
    }
}
