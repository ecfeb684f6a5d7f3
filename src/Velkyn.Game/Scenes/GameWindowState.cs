using Velkyn.Engine.Windowing;

namespace Velkyn.Game.Scenes;

/// <summary>Gives the program's window the shape it had when the player last left the world.</summary>
internal static class GameWindowState
{
    private const int SmallestWidth = 800;
    private const int SmallestHeight = 600;

    // Not the size that windows are laid out in: stored, that would shrink the window by the UI scale at every login.
    private static Point SizeInPixels => new(Screen.Width, Screen.Height);

    public static void Restore(Profile profile)
    {
        if (Client.Game is not { } game)
        {
            return;
        }

        Screen.SetMinimumSize(SmallestWidth, SmallestHeight);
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
            game.SetWindowSize(Math.Max(size.X, SmallestWidth), Math.Max(size.Y, SmallestHeight));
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
}
