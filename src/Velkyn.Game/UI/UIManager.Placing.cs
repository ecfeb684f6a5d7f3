namespace Velkyn.Game.UI;

public static partial class UIManager
{
    /// <summary>Where the shell's own button lies over the game, in the windows' units; empty while there is none.</summary>
    public static Rectangle ShellButton { get; set; }

    /// <summary>Where the chat line lies on the screen, open or not; empty without a world view.</summary>
    public static Rectangle ChatLineArea =>
        SystemChat is { IsDisposed: false } chat ? chat.EntryArea : Rectangle.Empty;

    /// <summary>
    /// Where a window that the client places by itself goes: on the screen as <see cref="OnScreen"/> puts it, and
    /// raised above the chat line and the shell's button where it would cover either and there is room above them.
    /// </summary>
    public static Point OnScreenClearOfChat(Point place, int width, int height)
    {
        Point at = OnScreen(place, width, height);
        Span<Rectangle> kept = [ChatLineArea, ShellButton];

        // A move only ever raises the window, so one pass for each kept box settles it.
        for (int pass = 0; pass < kept.Length; pass++)
        {
            foreach (Rectangle box in kept)
            {
                if (box.Width > 0 && box.Intersects(new Rectangle(at.X, at.Y, width, height)) && box.Y >= height)
                {
                    at = at with { Y = box.Y - height };
                }
            }
        }

        return at;
    }
}
