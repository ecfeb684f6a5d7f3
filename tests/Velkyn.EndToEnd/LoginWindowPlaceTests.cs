using System.Diagnostics;
using Velkyn.Engine.Windowing;

namespace Velkyn.EndToEnd;

/// <summary>Where the program's window stands when the login window opens on an 800 x 600 display, framed by a window manager.</summary>
public sealed class LoginWindowPlaceTests
{
    private const int DisplayWidth = 800, DisplayHeight = 600, Slack = 2;
    private static readonly TimeSpan Stillness = TimeSpan.FromMilliseconds(400), Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The place kept is that of the login window's content, less its frame. (480, 210) was the middle of a 1600 x 900
    /// display, where it fitted, and would put the window in this display's bottom-right corner; (480, 20) fits across
    /// but not down; (20, 30) fits.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(480, 210)]
    [InlineData(480, 20)]
    [InlineData(20, 30)]
    public void The_login_window_opens_at_its_kept_place_where_that_fits_and_else_in_the_middle(int? keptX, int? keptY)
    {
        using var screen = new VirtualScreen(DisplayWidth, DisplayHeight, windowManager: true);
        using IDisposable served = screen.Serve();
        using var client = new Playthrough(onScreen: true);
        Assert.Equal((640, 480), (Screen.Width, Screen.Height));
        string window = screen.Xdotool($"search --sync --onlyvisible --pid {Environment.ProcessId}").Split('\n')[0];
        (int x, int y, int width, int height) = AwaitStill(client, screen, window);
        if (keptX is { } kx && keptY is { } ky)
        {
            Settings.GlobalSettings.WindowPosition = new Platform.Point(kx, ky);
            Client.Game!.SetWindowPositionBySettings();
            (x, y, width, height) = AwaitStill(client, screen, window);
        }

        Assert.True(width > 640 && height > 480, "The window manager drew no frame.");
        bool fitsAcross = keptX + width <= DisplayWidth, fitsDown = keptY + height <= DisplayHeight;
        Assert.InRange(x - (fitsAcross ? keptX!.Value : (DisplayWidth - width) / 2), -Slack, Slack);
        Assert.InRange(y - (fitsDown ? keptY!.Value : (DisplayHeight - height) / 2), -Slack, Slack);
    }

    /// <summary>The window with its frame once the window manager has stopped moving it.</summary>
    private static (int X, int Y, int Width, int Height) AwaitStill(Playthrough client, VirtualScreen screen, string window)
    {
        var clock = Stopwatch.StartNew();
        (int, int, int, int) last = default;
        TimeSpan since = TimeSpan.Zero;
        while (clock.Elapsed - since < Stillness)
        {
            Assert.True(clock.Elapsed < Patience, "The window manager never let the window be.");
            client.Engine.Step();
            (int, int, int, int) now = screen.FrameOf(window);
            (last, since) = now == last ? (last, since) : (now, clock.Elapsed);
            Thread.Sleep(10);
        }

        return last;
    }
}
