using System.Diagnostics;
using Velkyn.Engine.Windowing;

namespace Velkyn.EndToEnd;

/// <summary>The game's window on a desktop whose window manager frames it, a moment after it was asked to.</summary>
public sealed class WindowManagerTests
{
    private const int ScreenWidth = 1600, ScreenHeight = 900, Width = 1024, Height = 768;

    /// <summary>Well within the wait for the frame, and longer than the desktop's answer to any other request takes.</summary>
    private static readonly TimeSpan LateAnswer = TimeSpan.FromMilliseconds(100);

    private static readonly TimeSpan Stillness = TimeSpan.FromMilliseconds(400), Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_window_leaving_borderless_mode_fits_the_screen_with_its_frame_whether_it_was_normal_or_maximised()
    {
        using var screen = new VirtualScreen(ScreenWidth, ScreenHeight, windowManager: true);
        using IDisposable served = screen.Serve();
        using var client = new Playthrough(onScreen: true);
        client.LogIn();
        GameController game = Client.Game!;
        string window = screen.AwaitWindowOf(Environment.ProcessId);
        Window Still() => AwaitStill(client, screen, window);

        // The game opens maximised.
        game.RestoreWindow();
        game.SetWindowSize(Width, Height);
        Still();
        game.SetWindowBorderless(true);
        Assert.Equal(new Window(0, 0, ScreenWidth, ScreenHeight, Framed: false), Still());
        screen.DelayWindowManager(LateAnswer);
        game.SetWindowBorderless(false);
        Assert.Equal(new Window(0, 0, ScreenWidth, ScreenHeight, Framed: true), Still());

        game.SetWindowSize(Width, Height);
        Still();
        game.MaximizeWindow();
        Window maximised = Still();
        screen.DelayWindowManager(LateAnswer);
        game.SetWindowBorderless(true);
        Assert.Equal((Width, Height), WindowSizeAsked(game));
        Still();
        screen.DelayWindowManager(LateAnswer);
        game.SetWindowBorderless(false);
        Assert.Equal((Width, Height), WindowSizeAsked(game));
        Assert.Equal(maximised, Still());

        game.RestoreWindow();
        Window restored = Still();

        Assert.True(restored.Framed && restored.Within(ScreenWidth, ScreenHeight), $"{restored} does not fit the screen.");
        Assert.Equal((Width, Height), (Screen.Width, Screen.Height));
    }

    /// <summary>
    /// The window was left nearly as large as a 1600 x 900 display, and the game starts on one of 800 x 600, where even
    /// the smallest game window the client allows elsewhere is taller, with its title bar, than the display.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_left_larger_than_the_display_fits_it_whole_and_the_chat_line_lies_on_it(bool maximised)
    {
        const int SmallWidth = 800, SmallHeight = 600;
        using var screen = new VirtualScreen(SmallWidth, SmallHeight, windowManager: true);
        using IDisposable served = screen.Serve();
        using var client = new Playthrough(onScreen: true);
        Settings.GlobalSettings.WindowSize = new Platform.Point(1598, 875);
        Settings.GlobalSettings.IsWindowMaximized = maximised;

        client.LogIn();
        string window = screen.AwaitWindowOf(Environment.ProcessId);
        Window still = AwaitStill(client, screen, window);

        Assert.True(still.Framed && still.Within(SmallWidth, SmallHeight), $"{still} does not fit the screen.");
        Platform.Rectangle chat = Game.UI.UIManager.ChatLineArea;
        Assert.True(chat.Width > 0 && chat.Bottom <= Game.UI.UIManager.ScreenSize.Y, $"The chat line {chat} lies below the screen.");
    }

    /// <summary>
    /// The size the game last asked of the window. A maximised window must be left to the desktop: neither this desktop
    /// nor the window layer under the game lets a request change it, so the request is all that shows it being sized.
    /// </summary>
    private static (int Width, int Height) WindowSizeAsked(GameController game) =>
        (game.GraphicManager.PreferredBackBufferWidth, game.GraphicManager.PreferredBackBufferHeight);

    /// <summary>The window once the window manager has stopped moving it, frame included.</summary>
    private static Window AwaitStill(Playthrough client, VirtualScreen screen, string window)
    {
        var clock = Stopwatch.StartNew();
        Window last = default;
        TimeSpan since = TimeSpan.Zero;
        while (clock.Elapsed - since < Stillness)
        {
            Assert.True(clock.Elapsed < Patience, Waiting.InVain($"the window at rest for {Stillness.TotalSeconds} s", Patience));
            client.Engine.Step();
            (int x, int y, int width, int height) = screen.FrameOf(window);
            var now = new Window(x, y, width, height, Framed: (width, height) != (Screen.Width, Screen.Height));
            (last, since) = now == last ? (last, since) : (now, clock.Elapsed);
            Thread.Sleep(10);
        }

        return last;
    }

    private readonly record struct Window(int X, int Y, int Width, int Height, bool Framed)
    {
        public bool Within(int width, int height) => X >= 0 && Y >= 0 && X + Width <= width && Y + Height <= height;
    }
}
