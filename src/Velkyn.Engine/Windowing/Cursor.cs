using SDL;
using Velkyn.Engine.Input;
using static SDL.SDL3;

namespace Velkyn.Engine.Windowing;

/// <summary>The desktop's own mouse cursor.</summary>
public static unsafe class Cursor
{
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

    internal static void Update()
    {
        bool visible = Visible || EngineInput.IsOverWidget(EngineInput.MousePosition);
        if (visible != SDL_CursorVisible())
        {
            _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
        }
    }

    internal static void Reset() => Visible = true;
}
