namespace Velkyn.Game.UI;

/// <summary>The search for a window's place among the others on the screen.</summary>
internal sealed class WindowPlaces(Gump window)
{
    /// <summary>
    /// The windows a place is kept clear of, front first; a screen holds few more, and the search grows with the cube of
    /// their count.
    /// </summary>
    private const int MostWindowsToClear = 32;

    private readonly Point _size = new(window.Width, window.Height);
    private readonly int _titleRow = window.TitleRowHeight;

    /// <summary>An area that a place keeps clear, of the whole window or only of its title row.</summary>
    public readonly record struct Obstacle(Rectangle Area, bool OfTitleRowOnly);

    public static List<Obstacle> KeptBoxes() =>
        [.. new[] { UIManager.ChatLineArea, UIManager.ShellButton }
            .Where(box => box.Width > 0)
            .Select(box => new Obstacle(box, OfTitleRowOnly: false))];

    /// <summary>
    /// The title rows of the windows behind this one, which it must not cover, and the windows in front of it, which
    /// must not cover its own. A window not open yet opens in front of all but those kept in front.
    /// </summary>
    public List<Obstacle> TitleRowsAround()
    {
        List<Obstacle> around = [];
        bool inFront = UIManager.Gumps.Contains(window);
        bool kept = window.ControlInfo.Layer == UILayer.Over;
        foreach (Control other in UIManager.Gumps)
        {
            if (other == window)
            {
                inFront = false;
                continue;
            }

            if (!IsPlacedAmong(other))
            {
                continue;
            }

            bool otherInFront = inFront || (other.ControlInfo.Layer == UILayer.Over && !kept);
            around.Add(otherInFront
                ? new Obstacle(other.Bounds, OfTitleRowOnly: true)
                : new Obstacle(other.Bounds with { Height = TitleRowOf(other) }, OfTitleRowOnly: false));
            if (around.Count == MostWindowsToClear)
            {
                break;
            }
        }

        return around;
    }

    /// <summary>The windows behind this one whose title rows it covers where it stands now.</summary>
    public List<Gump> WindowsWithTitleRowsUnder()
    {
        List<Gump> under = [];
        var bounds = new Rectangle(window.X, window.Y, _size.X, _size.Y);
        bool behind = false;
        int looked = 0;
        foreach (Control other in UIManager.Gumps)
        {
            if (other == window)
            {
                behind = true;
            }
            else if (IsPlacedAmong(other) && ++looked <= MostWindowsToClear && behind && other is Gump gump
                && gump.ControlInfo.Layer == window.ControlInfo.Layer
                && bounds.Intersects(gump.Bounds with { Height = gump.TitleRowHeight }))
            {
                under.Add(gump);
            }
        }

        return under;
    }

    public bool IsClear(Point at, List<Obstacle> obstacles)
    {
        foreach (Obstacle obstacle in obstacles)
        {
            int height = obstacle.OfTitleRowOnly ? _titleRow : _size.Y;
            if (new Rectangle(at.X, at.Y, _size.X, height).Intersects(obstacle.Area))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The clear place nearest to <paramref name="from"/> where the window lies wholly on the screen or, allowed to hang
    /// past its foot, where its title row does. A clear place, if any, has each side on the screen's edge, on its own
    /// wanted line or against an obstacle's edge, so only those are tried.
    /// </summary>
    public Point? Nearest(Point from, List<Obstacle> obstacles, bool hanging = false)
    {
        List<int> xs = Lines(from.X, _size.X, UIManager.ScreenSize.X, obstacles, across: true);
        List<int> ys = Lines(from.Y, hanging ? _titleRow : _size.Y, UIManager.ScreenSize.Y, obstacles, across: false);
        Point? best = null;
        long bestDistance = long.MaxValue;
        foreach (int y in ys)
        {
            foreach (int x in xs)
            {
                long dx = x - from.X, dy = y - from.Y;
                long distance = (dx * dx) + (dy * dy);
                if (distance < bestDistance && IsClear(new Point(x, y), obstacles))
                {
                    (best, bestDistance) = (new Point(x, y), distance);
                }
            }
        }

        return best;
    }

    /// <summary>Whether a window counts among those a place keeps clear of; the world view behind them all does not.</summary>
    private static bool IsPlacedAmong(Control other) =>
        other is { IsDisposed: false, IsVisible: true, Width: > 0, Height: > 0 } && other.ControlInfo.Layer != UILayer.Under;

    private static int TitleRowOf(Control control) =>
        control is Gump gump ? gump.TitleRowHeight : Math.Min(control.Height, Gump.DefaultTitleRowHeight);

    /// <summary>The lines that a side of the window may stand on, where the screen holds <paramref name="kept"/> of its size.</summary>
    private List<int> Lines(int from, int kept, int screen, List<Obstacle> obstacles, bool across)
    {
        int size = across ? _size.X : _size.Y;
        int last = Math.Max(0, screen - kept);
        HashSet<int> lines = [from, 0, last];
        foreach (Obstacle obstacle in obstacles)
        {
            int start = across ? obstacle.Area.X : obstacle.Area.Y;
            int end = across ? obstacle.Area.Right : obstacle.Area.Bottom;
            int own = across || !obstacle.OfTitleRowOnly ? size : _titleRow;
            lines.Add(Math.Clamp(start - own, 0, last));
            lines.Add(Math.Clamp(end, 0, last));
        }

        // In order, so that of two places equally near the one higher up, then further left, is taken.
        return [.. lines.Order()];
    }
}
