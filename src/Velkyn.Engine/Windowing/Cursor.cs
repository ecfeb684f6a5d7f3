using SDL;
using Velkyn.Engine.Input;
using static SDL.SDL3;

namespace Velkyn.Engine.Windowing;

/// <summary>The desktop's own mouse cursor.</summary>
public static unsafe class Cursor
{
    private static SDL_Cursor* _picture;

    /// <summary>
    /// False while the program draws a cursor itself. Over the shell's widgets the desktop's cursor shows anyway.
    /// </summary>
    public static bool Visible { get; set; } = true;

    /// <summary>
    /// The pointer's place on the desktop, also outside the window, in the units of <see cref="Screen.Position"/>.
    /// </summary>
    public static (int X, int Y) DesktopPosition
    {
        get
        {
            float x = 0, y = 0;
            SDL_GetGlobalMouseState(&x, &y);
            return ((int)x, (int)y);
        }
    }

    /// <summary>Keeps mouse events coming while the pointer is outside the window; false when the desktop refuses.</summary>
    public static bool Capture(bool capture) => SDL_CaptureMouse(capture);

    /// <summary>Gives the cursor a native shape, or with zero the desktop's arrow.</summary>
    public static void SetShape(nint shape) => SDL_SetCursor(shape == 0 ? SDL_GetDefaultCursor() : (SDL_Cursor*)shape);

    /// <summary>Gives the cursor a picture of RGBA pixels and its hot spot; false when the desktop refuses.</summary>
    public static bool SetPicture(ReadOnlySpan<uint> pixels, int width, int hotX, int hotY)
    {
        if (width <= 0 || pixels.Length < width)
        {
            return false;
        }

        int height = pixels.Length / width;
        fixed (uint* first = pixels)
        {
            SDL_Surface* surface = SDL_CreateSurfaceFrom(
                width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)first, width * sizeof(uint));
            SDL_Cursor* picture = SDL_CreateColorCursor(surface, Math.Clamp(hotX, 0, width - 1), Math.Clamp(hotY, 0, height - 1));
            SDL_DestroySurface(surface);
            bool isSet = picture != null && SDL_SetCursor(picture);
            ReplacePicture(picture);
            return isSet;
        }
    }

    /// <summary>Shows the desktop's arrow again.</summary>
    public static void Reset()
    {
        Visible = true;
        ReplacePicture(null);
    }

    internal static void Update()
    {
        bool visible = Visible || EngineInput.IsOverWidget(EngineInput.MousePosition);
        if (visible != SDL_CursorVisible())
        {
            _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
        }
    }

    private static void ReplacePicture(SDL_Cursor* picture)
    {
        // Destroying the cursor in use brings the desktop's arrow back.
        SDL_DestroyCursor(_picture);
        _picture = picture;
    }
}
