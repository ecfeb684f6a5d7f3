namespace Velkyn.Game.UI;

public static partial class UIManager
{
    /// <summary>Windows restored at a start or reopened at a remembered place, to be placed once they have their size.</summary>
    private static readonly List<Gump> ToPlace = [];

    /// <summary>
    /// Restored windows that the player has not moved since, with the place each was left at and the place it was given:
    /// a screen that takes another size (the program's window takes its game size a moment after login) places them
    /// again from where the player left them.
    /// </summary>
    private static readonly Dictionary<Gump, (Point Left, Point Given)> Restored = [];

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
            MoveAside(behind, place ?? behind.Location);
        }
    }

    /// <summary>
    /// Puts a window at a place it had before, a start or a screen ago: there, where it lies on the screen as a drag may
    /// leave it; else wholly onto the screen, as <see cref="PlaceWindow"/> says. A window that keeps clear of the chat
    /// line and would cover it or the shell's button goes to the nearest place that covers neither, moving no other.
    /// </summary>
    public static void PlaceRestoredWindow(Gump window, Point wanted)
    {
        if (!LiesOnTheScreen(window, wanted))
        {
            PlaceWindow(window, wanted);
            return;
        }

        window.Location = wanted;
        var placing = new WindowPlaces(window);
        List<WindowPlaces.Obstacle> kept = window.KeepsClearOfChat ? WindowPlaces.KeptBoxes() : [];
        if (!placing.IsClear(wanted, kept))
        {
            Point at = OnScreen(wanted, window.Width, window.Height);
            window.Location = placing.Nearest(at, [.. placing.TitleRowsAround(), .. kept]) ?? placing.Nearest(at, kept) ?? wanted;
        }
    }

    /// <summary>
    /// Whether a window at that place lies on the screen as the end of a drag may leave it, a quarter of its width and a
    /// quarter of its height on the screen at least, and its title row above the foot: the player can take hold of it there.
    /// </summary>
    private static bool LiesOnTheScreen(Gump window, Point at) => window.Reachable(at) == at;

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
            MoveAside(member, member.Location + moved);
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

    /// <summary>Brings every window that a smaller client area leaves off it wholly onto it, as a start places them.</summary>
    public static void KeepWindowsReachable()
    {
        for (LinkedListNode<Control>? node = Gumps.Last; node != null; node = node.Previous)
        {
            if (node.Value is not Gump { IsDisposed: false } gump)
            {
                continue;
            }

            // The world view and the login background follow the screen by themselves.
            if (gump is WorldViewportGump view)
            {
                view.FitScreen();
            }
            else if (gump.ControlInfo.Layer == UILayer.Under)
            {
                gump.KeepReachable();
            }
            else if (Restored.TryGetValue(gump, out (Point Left, Point Given) place) && place.Given == gump.Location)
            {
                PlaceRestoredWindow(gump, place.Left);
                Restored[gump] = (place.Left, gump.Location);
            }
            else if (!LiesOnTheScreen(gump, gump.Location))
            {
                Restored.Remove(gump);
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

        // Taken before any is placed: placing one moves the others of its group.
        foreach (Gump window in ToPlace)
        {
            Restored[window] = (window.Location, window.Location);
        }

        foreach (Gump window in ToPlace)
        {
            if (!window.IsDisposed)
            {
                Point left = Restored[window].Left;
                PlaceRestoredWindow(window, left);
                Restored[window] = (left, window.Location);
            }
        }

        ForgetClosedRestored();

        ToPlace.Clear();
    }

    /// <summary>Moves a window to make room or with its group; a restored one still counts as not moved by the player.</summary>
    private static void MoveAside(Gump window, Point to)
    {
        window.Location = to;
        if (Restored.TryGetValue(window, out (Point Left, Point Given) place))
        {
            Restored[window] = (place.Left, to);
        }
    }

    /// <summary>Forgets the restored windows that have closed since, so that what is kept grows with the open windows alone.</summary>
    private static void ForgetClosedRestored()
    {
        foreach (Gump window in Restored.Keys)
        {
            if (window.IsDisposed)
            {
                Restored.Remove(window);
            }
        }
    }
}
