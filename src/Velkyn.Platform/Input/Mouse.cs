using Velkyn.Engine.Windowing;

namespace Velkyn.Platform.Input;

/// <summary>
/// The pointer and its buttons, in logical pixels: written by the input translation, read by scenes and windows.
/// </summary>
public static class Mouse
{
    /// <summary>The longest time in milliseconds between the two presses of a double click.</summary>
    public const uint DoubleClickDelay = 350;

    /// <summary>The click time of a press that was taken as a double click; its release is not delivered.</summary>
    public const uint TakenAsDoubleClick = uint.MaxValue;

    public static Point Position;

    /// <summary>The position at the last update, even when <see cref="Position"/> was moved aside since.</summary>
    public static Point RealPosition;

    /// <summary>Where the left button was last pressed.</summary>
    public static Point LDropPosition;

    /// <summary>Where the right button was last pressed.</summary>
    public static Point RDropPosition;

    /// <summary>Where the middle button was last pressed.</summary>
    public static Point MDropPosition;

    /// <summary>The game time of the last left press that may start a double click; 0 when there is none.</summary>
    public static uint LastLeftButtonClickTime { get; set; }

    public static uint LastMidButtonClickTime { get; set; }

    public static uint LastRightButtonClickTime { get; set; }

    /// <summary>Set by a handler of the current press to keep it from starting a double click.</summary>
    public static bool CancelDoubleClick { get; set; }

    public static bool LButtonPressed { get; set; }

    public static bool RButtonPressed { get; set; }

    public static bool MButtonPressed { get; set; }

    public static bool XButtonPressed { get; set; }

    public static bool IsDragging { get; set; }

    public static bool MouseInWindow { get; set; }

    /// <summary>How far the pointer has moved since the left button went down; zero while that is not held.</summary>
    public static Point LDroppedOffset => LButtonPressed ? RealPosition - LDropPosition : Point.Zero;

    public static Point MDroppedOffset => MButtonPressed ? RealPosition - MDropPosition : Point.Zero;

    private static bool IsAnyMainButtonHeld => LButtonPressed || RButtonPressed || MButtonPressed;

    /// <summary>At a press: captures the mouse, so that a drag may leave the window.</summary>
    public static void Begin() => SDL.SDL_CaptureMouse(SDL_bool.SDL_TRUE);

    /// <summary>After a release: ends the capture once no button is held.</summary>
    public static void End()
    {
        if (!IsAnyMainButtonHeld)
        {
            SDL.SDL_CaptureMouse(SDL_bool.SDL_FALSE);
        }
    }

    /// <summary>Takes the pointer's position from the engine, brought into the window's logical pixels.</summary>
    public static void Update(GameWindow window)
    {
        SDL.SDL_GetMouseState(out int x, out int y);
        Rectangle bounds = window.ClientBounds;
        Position = new Point(Rescale(x, Screen.Width, bounds.Width), Rescale(y, Screen.Height, bounds.Height));
        RealPosition = Position;
        IsDragging = IsAnyMainButtonHeld;
    }

    /// <summary>Forgets everything, for a new game whose clock starts at zero again.</summary>
    public static void Reset()
    {
        Position = RealPosition = LDropPosition = RDropPosition = MDropPosition = Point.Zero;
        LastLeftButtonClickTime = LastMidButtonClickTime = LastRightButtonClickTime = 0;
        LButtonPressed = RButtonPressed = MButtonPressed = XButtonPressed = false;
        CancelDoubleClick = IsDragging = MouseInWindow = false;
    }

    private static int Rescale(int value, int from, int to) => from > 0 ? (int)((double)value * to / from) : 0;
}
