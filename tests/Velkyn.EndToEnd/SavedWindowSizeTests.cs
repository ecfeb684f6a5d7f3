namespace Velkyn.EndToEnd;

/// <summary>
/// The size the world gives the program's window, on a display without a window manager: it frames nothing and honours
/// every size asked of it, so the window keeps the size it opens the world with.
/// </summary>
public sealed class SavedWindowSizeTests
{
    private const int DisplayWidth = 1024, DisplayHeight = 768;

    [Theory]
    [InlineData(900, 700, 900, 700)]
    [InlineData(1598, 875, DisplayWidth, DisplayHeight)]
    [InlineData(1100, 700, DisplayWidth, 700)]
    [InlineData(640, 480, 800, 600)]
    public void The_world_opens_the_window_at_the_size_it_was_left_at_as_far_as_the_display_holds_it(
        int savedWidth, int savedHeight, int width, int height)
    {
        using var screen = new VirtualScreen(DisplayWidth, DisplayHeight);
        using IDisposable served = screen.Serve();
        using var client = new Playthrough(onScreen: true);
        Settings.GlobalSettings.WindowSize = new Platform.Point(savedWidth, savedHeight);
        Settings.GlobalSettings.IsWindowMaximized = false;

        client.LogIn();
        string window = screen.AwaitWindowOf(Environment.ProcessId);

        (_, _, int shownWidth, int shownHeight) = screen.FrameOf(window);
        Assert.Equal((width, height), (shownWidth, shownHeight));
        Assert.Equal((width, height), (Client.Game!.Window.ClientBounds.Width, Client.Game.Window.ClientBounds.Height));
    }
}
