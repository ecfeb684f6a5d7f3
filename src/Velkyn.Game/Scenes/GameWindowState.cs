using Velkyn.Engine.Windowing;

namespace Velkyn.Game.Scenes;

/// <summary>
/// Gives the program's window the shape it had when the player last left the world, as far as it fits what the desktop's
/// panels leave of the display, title bar and frame included: a display smaller than the one it was left on shrinks it,
/// and the smallest size the player may give it, to what the display holds.
/// </summary>
internal static class GameWindowState
{
    private const int SmallestWidth = 800;
    private const int SmallestHeight = 600;

    // The frame the window was last fitted with.
    private static (int Top, int Left, int Bottom, int Right) _fittedTo;

    // Not the size that windows are laid out in: stored, that would shrink the window by the UI scale at every login.
    private static Point SizeInPixels => new(Screen.Width, Screen.Height);

    public static void Restore(Profile profile)
    {
        if (Client.Game is not { } game)
        {
            return;
        }

        _fittedTo = Screen.Borders;
        Point smallest = Smallest(out Point room);
        Screen.SetMinimumSize(smallest.X, smallest.Y);
        if (profile.WindowBorderless)
        {
            game.SetWindowBorderless(true);
        }
        else if (Settings.GlobalSettings.IsWindowMaximized)
        {
            game.MaximizeWindow();
        }
        else
        {
            Point size = Settings.GlobalSettings.WindowSize ?? SizeInPixels;
            game.SetWindowSize(Math.Clamp(size.X, smallest.X, room.X), Math.Clamp(size.Y, smallest.Y, room.Y));
        }
    }

    /// <summary>
    /// Once a frame in the world: the desktop draws a new frame a moment after the window asks for one (a window that
    /// may be resized gets handles), and a window the new frame no longer lets fit is fitted again.
    /// </summary>
    public static void KeepFitted()
    {
        (int, int, int, int) frame = Screen.Borders;
        if (Client.Game is not { } game || frame == _fittedTo)
        {
            return;
        }

        _fittedTo = frame;
        Point smallest = Smallest(out Point room);
        Screen.SetMinimumSize(smallest.X, smallest.Y);
        if (!game.IsWindowMaximized() && !Screen.IsBorderless && (Screen.Width > room.X || Screen.Height > room.Y))
        {
            game.SetWindowSize(Math.Min(Screen.Width, room.X), Math.Min(Screen.Height, room.Y));
        }
    }

    public static void Store()
    {
        if (Client.Game is not { } game)
        {
            return;
        }

        Settings.GlobalSettings.WindowSize = SizeInPixels;
        Settings.GlobalSettings.IsWindowMaximized = game.IsWindowMaximized();
        game.SetWindowBorderless(false);
        Screen.SetMinimumSize(0, 0);
    }

    /// <summary>
    /// The smallest size the window may take, and the largest in <paramref name="room"/>, in pixels. A window drawn off
    /// any screen has no desktop to fit: the stand-in display it is given bounds nothing.
    /// </summary>
    private static Point Smallest(out Point room)
    {
        (_, _, int width, int height) = Screen.IsOffscreen ? (0, 0, int.MaxValue, int.MaxValue) : Screen.UsableContentArea;
        room = new Point(Math.Max(1, width), Math.Max(1, height));
        return new Point(Math.Min(SmallestWidth, room.X), Math.Min(SmallestHeight, room.Y));
    }
}
