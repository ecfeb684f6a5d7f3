using static Velkyn.Platform.Input.SDL;

namespace Velkyn.Game;

// What the scenes and the options ask of the desktop window.
public sealed partial class GameController
{
    public void SetWindowPositionBySettings()
    {
        if (Settings.GlobalSettings.WindowPosition is { } position)
        {
            SDL_GetWindowBordersSize(Window.Handle, out int top, out int left, out _, out _);
            (int X, int Y) kept = (Math.Max(0, left + position.X), Math.Max(0, top + position.Y));

            // Across a larger display, a place that does not fit this one would pin the window to its far edge; along
            // that edge the window opens in the middle instead, as it does where no place was kept.
            (int X, int Y) fitted = Engine.Windowing.Screen.PositionOnDisplay(kept.X, kept.Y);
            (int X, int Y) centred = Engine.Windowing.Screen.CentredOnDisplay(kept.X, kept.Y);
            SetWindowPosition(fitted.X == kept.X ? kept.X : centred.X, fitted.Y == kept.Y ? kept.Y : centred.Y);
        }
    }

    public void SetWindowPosition(int x, int y) => SDL_SetWindowPosition(Window.Handle, x, y);

    public void SetWindowSize(int width, int height)
    {
        GraphicManager.PreferredBackBufferWidth = width;
        GraphicManager.PreferredBackBufferHeight = height;
        GraphicManager.ApplyChanges();
    }

    /// <summary>Covers the whole display without a frame, or gives the window its frame back.</summary>
    public void SetWindowBorderless(bool borderless)
    {
        if (borderless)
        {
            CoverDisplay();
        }
        else if (IsWindowBorderless())
        {
            ShowFrame();
        }
    }

    public void MaximizeWindow() => SDL_MaximizeWindow(Window.Handle);

    public bool IsWindowMaximized() => SDL_GetWindowFlags(Window.Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED);

    public void RestoreWindow() => SDL_RestoreWindow(Window.Handle);

    private bool IsWindowBorderless() => SDL_GetWindowFlags(Window.Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_BORDERLESS);

    /// <summary>
    /// A maximised window already covers what it may; sized, it would keep the display's size for when it is restored.
    /// </summary>
    private void CoverDisplay()
    {
        SDL_SetWindowBordered(Window.Handle, SDL_bool.SDL_FALSE);
        if (IsWindowMaximized())
        {
            return;
        }

        SDL_GetCurrentDisplayMode(0, out SDL_DisplayMode display);
        SetWindowSize(display.w, display.h);
        SetWindowPosition(0, 0);
    }

    /// <summary>
    /// Fits the framed window, title bar included, into what the desktop's panels leave of the display. A maximised
    /// window is fitted by the desktop, and keeps the size it had before for when it is restored.
    /// </summary>
    private void ShowFrame()
    {
        SDL_SetWindowBordered(Window.Handle, SDL_bool.SDL_TRUE);
        if (IsWindowMaximized())
        {
            return;
        }

        SDL_GetUsableContentArea(Window.Handle, out int x, out int y, out int width, out int height);
        SetWindowSize(width, height);
        SetWindowPosition(x, y);
    }

    /// <summary>The next start opens with the login window, so its place is kept whatever size the window has now.</summary>
    private void RememberWindowPosition()
    {
        // A window that fills the display sits in its corner, which is not where the player put it.
        if (IsWindowMaximized() || IsWindowBorderless())
        {
            return;
        }

        SDL_GetWindowBordersSize(Window.Handle, out int top, out int left, out _, out _);
        (int x, int y) = Engine.Windowing.Screen.PositionAtSize(LoginScene.ScreenWidth, LoginScene.ScreenHeight);
        Settings.GlobalSettings.WindowPosition = new Point(Math.Max(0, x - left), Math.Max(0, y - top));
    }
}
