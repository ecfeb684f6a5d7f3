using SDL;
using Silk.NET.OpenGL;
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Input;
using static SDL.SDL3;

namespace Velkyn.Engine.Windowing;

// The window's life and its OpenGL context.
public static unsafe partial class Screen
{
    private const string OffscreenDriver = "offscreen";
    private const uint Opaque = 0xFF000000;
    private const float RefreshRateTolerance = 1.5f;

    private static SDL_GLContextState* _context;
    private static Canvas? _canvas;
    private static bool _waitsForRefresh;

    /// <summary>What the window is drawn with. Each frame starts with it in its default state.</summary>
    public static Canvas Canvas => _canvas ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>Reads back what has been drawn on the screen in this frame.</summary>
    public static Picture Capture()
    {
        RenderTexture? target = Canvas.Target;
        Canvas.SetTarget(null);
        uint[] pixels = Canvas.ReadPixels();
        var picture = new Picture(Canvas.ScreenWidth, Canvas.ScreenHeight, pixels);
        Canvas.SetTarget(target);
        foreach (ref uint pixel in pixels.AsSpan())
        {
            pixel |= Opaque;
        }

        return picture;
    }

    internal static void Open(EngineOptions options)
    {
        try
        {
            StartVideo(options.Offscreen);
            _window = CreateWindow(options.Title, options.Width, options.Height);
            _context = IsOpen ? SDL_GL_CreateContext(_window) : null;
            if (_context is null)
            {
                throw new EngineStartException($"OpenGL 3.3 is not available: {SDL_GetError()}");
            }
        }
        catch (EngineStartException)
        {
            Close();
            throw;
        }

        _waitsForRefresh = false;
        SDL_GL_SetSwapInterval(0);
        SDL_StartTextInput(_window);
        X11ButtonEchoes.Install();
        Measure();
        _canvas = new Canvas(GL.GetApi(name => options.DriverHook(name, SDL_GL_GetProcAddress(name))), Width, Height);
    }

    internal static void Close()
    {
        _canvas?.Dispose();
        _canvas = null;
        if (_context is not null)
        {
            SDL_GL_DestroyContext(_context);
            _context = null;
        }

        SDL_DestroyWindow(_window);
        _window = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        (Width, Height, PixelDensity) = (0, 0, 1);
    }

    /// <summary>Waits for the display's refresh, which avoids tearing, whenever that costs no frames.</summary>
    internal static void MatchRefreshRate(int frameRate)
    {
        SDL_DisplayMode* mode = DisplayMode;
        bool matches = mode is not null && Math.Abs(mode->refresh_rate - frameRate) < RefreshRateTolerance;
        if (matches != _waitsForRefresh)
        {
            _waitsForRefresh = matches;
            SDL_GL_SetSwapInterval(matches ? 1 : 0);
        }
    }

    internal static void BeginFrame()
    {
        Canvas.BeginFrame(Width, Height);
        Canvas.Clear(Opaque);
    }

    /// <remarks>
    /// A swap sends the frame to the driver by itself, and an offscreen frame is only ever read back, which waits for it
    /// anyway; a flush there would only cost a call, which some drivers spend yielding the processor.
    /// </remarks>
    internal static void Present()
    {
        // Some desktops block the swap of a window that nobody sees, which would stall the game.
        bool swaps = !IsOffscreen && !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);
        Canvas.EndFrame(sends: !swaps && !IsOffscreen);
        if (swaps)
        {
            SDL_GL_SwapWindow(_window);
        }
    }

    private static void StartVideo(bool offscreen)
    {
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (offscreen)
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }
        else if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Probing for a Wayland desktop that is not there prints errors of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With XInput2, a quick click arrives twice under a window manager that grabs the buttons and replays them.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new EngineStartException($"No display is available ({SDL_GetError()}).");
        }

        // Left to itself SDL falls back to a driver that shows nothing, and the game would run unseen.
        IsOffscreen = SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy";
        if (IsOffscreen && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            throw new EngineStartException("No display is available: start the client from a desktop.");
        }
    }

    private static SDL_Window* CreateWindow(string title, int width, int height)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(title, width, height, Flags);
    }

    /// <summary>An offscreen surface keeps the size it was made with, so a new size takes a new window.</summary>
    private static void ReplaceOffscreenSurface()
    {
        SDL_Window* old = _window;
        _window = CreateWindow(Title, Width, Height);
        SDL_GL_MakeCurrent(_window, _context);
        SDL_DestroyWindow(old);
    }
}
