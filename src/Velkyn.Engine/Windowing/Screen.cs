using SDL;
using static SDL.SDL3;

namespace Velkyn.Engine.Windowing;

/// <summary>The program's one window. Sizes are in pixels; without a running engine, changes to it do nothing.</summary>
public static unsafe partial class Screen
{
    private const float DotsPerInchAtScaleOne = 96;

    // A quarter of a second in all: a window manager answers within a few frames, and without one the frame stays empty.
    private const int FramePolls = 25;
    private const uint FramePollMilliseconds = 10;

    private static SDL_Window* _window;

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static float Dpi => DotsPerInchAtScaleOne * (IsOpen ? SDL_GetWindowDisplayScale(_window) : 1);

    /// <summary>Pixels for each of the desktop's own units, in which windows are placed and the pointer is reported.</summary>
    public static float PixelDensity { get; private set; } = 1;

    /// <summary>The native window, for callers that only pass it on.</summary>
    public static nint Handle => (nint)_window;

    public static string Title
    {
        get => SDL_GetWindowTitle(_window) ?? "";
        set => SDL_SetWindowTitle(_window, value);
    }

    /// <summary>The top-left corner of the window's content on the desktop. A place on no display centres the window.</summary>
    public static (int X, int Y) Position
    {
        get
        {
            int x = 0, y = 0;
            SDL_GetWindowPosition(_window, &x, &y);
            return (x, y);
        }
        set
        {
            const int Centred = (int)SDL_WINDOWPOS_CENTERED_MASK;
            (int x, int y) = IsOnAnyDisplay(value.X, value.Y) ? value : (Centred, Centred);
            SDL_SetWindowPosition(_window, x, y);
            Settle();
        }
    }

    /// <summary>The thickness of the frame and title bar that the desktop draws around the window.</summary>
    public static (int Top, int Left, int Bottom, int Right) Borders
    {
        get
        {
            int top = 0, left = 0, bottom = 0, right = 0;
            SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right);
            return (top, left, bottom, right);
        }
    }

    /// <summary>The size in pixels of the display that shows the window.</summary>
    public static (int Width, int Height) DisplaySize
    {
        get
        {
            SDL_DisplayMode* mode = DisplayMode;
            return mode is null ? default : ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
        }
    }

    public static bool IsResizable
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        set => SDL_SetWindowResizable(_window, value);
    }

    /// <summary>Whether the desktop draws no frame round the window; once set, <see cref="Borders"/> measures the new frame.</summary>
    public static bool IsBorderless
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_BORDERLESS);
        set
        {
            SDL_SetWindowBordered(_window, !value);
            Settle();
            if (!value)
            {
                AwaitFrame();
            }
        }
    }

    /// <summary>
    /// Where the window's content goes for the window, frame included, to fill the part of its display that the desktop's
    /// panels leave free: the corner in desktop units, as <see cref="Position"/> takes it, and the size in pixels, as
    /// <see cref="Resize"/> takes it.
    /// </summary>
    public static (int X, int Y, int Width, int Height) UsableContentArea
    {
        get
        {
            SDL_Rect room;
            if (!IsOpen || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &room))
            {
                return (0, 0, Width, Height);
            }

            (int x, int y, int width, int height) = ContentWithin((room.x, room.y, room.w, room.h), Borders);
            return (x, y, ToPixels(width), ToPixels(height));
        }
    }

    public static bool IsMaximized => Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED);

    /// <summary>Keeps the display from sleeping; when false, the system's setting applies.</summary>
    public static bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    internal static bool IsOpen => _window is not null;

    /// <summary>Whether the window is drawn off any screen, on a stand-in display that no desktop bounds.</summary>
    public static bool IsOffscreen { get; private set; }

    private static SDL_DisplayMode* DisplayMode => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));

    /// <summary>Grows or shrinks the window about its middle, as far as it then stays on its display.</summary>
    public static void Resize(int width, int height)
    {
        if (!IsOpen || width <= 0 || height <= 0 || (width, height) == (Width, Height))
        {
            return;
        }

        (int X, int Y) place = PositionAtSize(width, height);
        SDL_SetWindowSize(_window, ToDesktopUnits(width), ToDesktopUnits(height));
        Settle();
        if (IsOffscreen)
        {
            ReplaceOffscreenSurface();
        }
        else if (!IsMaximized)
        {
            Position = place;
        }
    }

    /// <summary>Where <see cref="Resize"/> would put the window.</summary>
    public static (int X, int Y) PositionAtSize(int width, int height)
    {
        (int x, int y) = Position;
        SDL_Rect room;
        if (!IsOpen || (width, height) == (Width, Height) || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &room))
        {
            return (x, y);
        }

        (int top, int left, int bottom, int right) = Borders;
        x = Math.Min(x + (ToDesktopUnits(Width - width) / 2), room.x + room.w - right - ToDesktopUnits(width));
        y = Math.Min(y + (ToDesktopUnits(Height - height) / 2), room.y + room.h - bottom - ToDesktopUnits(height));

        // Of a window that is too large, the title bar must remain within reach.
        return (Math.Max(x, room.x + left), Math.Max(y, room.y + top));
    }

    /// <summary>
    /// The nearest place to (<paramref name="x"/>, <paramref name="y"/>) where the window, frame included, lies wholly
    /// within what the desktop's panels leave of the display that holds that place (or the window, where none does); a
    /// window too large for it keeps its title bar within reach. In desktop units, as <see cref="Position"/> takes it.
    /// </summary>
    public static (int X, int Y) PositionOnDisplay(int x, int y) =>
        RoomAround(x, y) is { } room ? WithinRoom(x, y, room) : (x, y);

    /// <summary>
    /// The place where the window, frame included, stands in the middle of what the desktop's panels leave of the display
    /// that holds (<paramref name="x"/>, <paramref name="y"/>), or the window's display where none does; a window too
    /// large for it keeps its title bar within reach. In desktop units, as <see cref="Position"/> takes it.
    /// </summary>
    public static (int X, int Y) CentredOnDisplay(int x, int y)
    {
        if (RoomAround(x, y) is not { } room)
        {
            return (x, y);
        }

        (int top, int left, int bottom, int right) = Borders;
        int width = left + ToDesktopUnits(Width) + right, height = top + ToDesktopUnits(Height) + bottom;
        return WithinRoom(room.x + ((room.w - width) / 2) + left, room.y + ((room.h - height) / 2) + top, room);
    }

    /// <summary>
    /// The size below which the user cannot shrink the window; a smaller window grows to it. Zero lifts the limit.
    /// </summary>
    public static void SetMinimumSize(int width, int height)
    {
        Resize(Math.Max(Width, width), Math.Max(Height, height));
        SDL_SetWindowMinimumSize(_window, ToDesktopUnits(width), ToDesktopUnits(height));
    }

    public static void Maximize()
    {
        SDL_MaximizeWindow(_window);
        Settle();
    }

    public static void Restore()
    {
        SDL_RestoreWindow(_window);
        Settle();
    }

    /// <summary>Logs an error and, where there is a display, shows it in a box that waits for the user.</summary>
    public static void ShowError(string title, string message)
    {
        EngineLog.Error($"{title}: {message}");
        if (IsOpen && !IsOffscreen)
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, _window);
        }
    }

    internal static void Measure()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_window, &width, &height))
        {
            (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
            PixelDensity = SDL_GetWindowPixelDensity(_window);
        }
    }

    /// <summary>Waits for the desktop to carry out a request, so that the next question gets the new answer.</summary>
    private static void Settle()
    {
        SDL_SyncWindow(_window);
        Measure();
    }

    /// <summary>
    /// The frame that the desktop draws round the window, measured again after each pause while it measures nothing, at
    /// most <paramref name="polls"/> times: a window manager hears of a new frame only after the window asked for it,
    /// and until it answers the frame measures nothing, as it does where there is no window manager.
    /// </summary>
    public static (int Top, int Left, int Bottom, int Right) FrameOnceDrawn(
        Func<(int Top, int Left, int Bottom, int Right)> measure, Action pause, int polls)
    {
        (int, int, int, int) frame = measure();
        for (int poll = 0; poll < polls && frame == default; poll++)
        {
            pause();
            frame = measure();
        }

        return frame;
    }

    private static void AwaitFrame()
    {
        if (!IsOffscreen)
        {
            _ = FrameOnceDrawn(() => Borders, PauseForDesktop, FramePolls);
        }
    }

    private static void PauseForDesktop()
    {
        SDL_Delay(FramePollMilliseconds);
        SDL_PumpEvents();
    }

    /// <summary>What the desktop's panels leave of the display that holds the place, or of the window's display.</summary>
    private static SDL_Rect? RoomAround(int x, int y)
    {
        var point = new SDL_Point { x = x, y = y };
        SDL_DisplayID display = SDL_GetDisplayForPoint(&point);
        SDL_Rect room;
        return IsOpen && SDL_GetDisplayUsableBounds(display == 0 ? SDL_GetDisplayForWindow(_window) : display, &room)
            ? room
            : null;
    }

    private static (int X, int Y) WithinRoom(int x, int y, SDL_Rect room)
    {
        (int top, int left, int bottom, int right) = Borders;
        x = Math.Min(x, room.x + room.w - right - ToDesktopUnits(Width));
        y = Math.Min(y, room.y + room.h - bottom - ToDesktopUnits(Height));
        return (Math.Max(x, room.x + left), Math.Max(y, room.y + top));
    }

    private static bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;

    /// <summary>The content of a window whose frame, of these borders, just fills the area; all in desktop units.</summary>
    public static (int X, int Y, int Width, int Height) ContentWithin(
        (int X, int Y, int Width, int Height) area, (int Top, int Left, int Bottom, int Right) borders) =>
        (area.X + borders.Left,
            area.Y + borders.Top,
            Math.Max(1, area.Width - borders.Left - borders.Right),
            Math.Max(1, area.Height - borders.Top - borders.Bottom));

    private static int ToDesktopUnits(int pixels) => (int)MathF.Round(pixels / PixelDensity);

    private static int ToPixels(int units) => (int)MathF.Round(units * PixelDensity);

    private static bool IsOnAnyDisplay(int x, int y)
    {
        var point = new SDL_Point { x = x, y = y };
        SDL_Rect bounds;
        return SDL_GetDisplayBounds(SDL_GetDisplayForPoint(&point), &bounds)
            && x >= bounds.x && x < bounds.x + bounds.w
            && y >= bounds.y && y < bounds.y + bounds.h;
    }
}
