using System.Runtime.InteropServices;
using System.Text;
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;

namespace Velkyn.Platform.Input;

/// <summary>The client's clipboard, mouse and window calls in SDL2's words. There is one window, so no handle is read.</summary>
public static partial class SDL
{
    private const int Success = 0;
    private const int Failure = -1;

    public static byte[]? UTF8_ToNative(string? s) => s is null ? null : Encoding.UTF8.GetBytes(s + '\0');

    public static string? UTF8_ToManaged(nint s) => Marshal.PtrToStringUTF8(s);

    public static SDL_bool SDL_HasClipboardText() => Clipboard.HasText ? SDL_bool.SDL_TRUE : SDL_bool.SDL_FALSE;

    public static string? SDL_GetClipboardText() => Clipboard.GetText();

    /// <summary>Returns 0, or -1 when the desktop refuses.</summary>
    public static int SDL_SetClipboardText(string? text) => Clipboard.SetText(text ?? "") ? Success : Failure;

    /// <summary>Returns 0, or -1 when the desktop refuses.</summary>
    public static int SDL_CaptureMouse(SDL_bool enabled) => Cursor.Capture(enabled == SDL_bool.SDL_TRUE) ? Success : Failure;

    public static void SDL_SetCursor(nint cursor) => Cursor.SetShape(cursor);

    public static void SDL_GetGlobalMouseState(out int x, out int y) => (x, y) = Cursor.DesktopPosition;

    /// <summary>The pointer in screen pixels from the window's top-left corner.</summary>
    public static void SDL_GetMouseState(out int x, out int y) =>
        (x, y) = ((int)EngineInput.MousePosition.X, (int)EngineInput.MousePosition.Y);

    public static void SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags flags, string title, string message, nint window) =>
        Screen.ShowError(title, message);

    public static void SDL_GetWindowPosition(nint window, out int x, out int y) => (x, y) = Screen.Position;

    public static void SDL_SetWindowPosition(nint window, int x, int y) => Screen.Position = (x, y);

    public static void SDL_GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right) =>
        (top, left, bottom, right) = Screen.Borders;

    public static SDL_WindowFlags SDL_GetWindowFlags(nint window) =>
        (Screen.IsMaximized ? SDL_WindowFlags.SDL_WINDOW_MAXIMIZED : 0)
        | (Screen.IsBorderless ? SDL_WindowFlags.SDL_WINDOW_BORDERLESS : 0);

    public static void SDL_SetWindowBordered(nint window, SDL_bool bordered) =>
        Screen.IsBorderless = bordered == SDL_bool.SDL_FALSE;

    /// <summary>The size of the display that shows the window, whatever the index.</summary>
    public static void SDL_GetCurrentDisplayMode(int displayIndex, out SDL_DisplayMode mode) =>
        (mode.w, mode.h) = Screen.DisplaySize;

    /// <summary>
    /// Where the window's content goes for the framed window to fill what the desktop's panels leave of its display: the
    /// corner in desktop units and the size in pixels.
    /// </summary>
    public static void SDL_GetUsableContentArea(nint window, out int x, out int y, out int width, out int height) =>
        (x, y, width, height) = Screen.UsableContentArea;

    public static void SDL_MaximizeWindow(nint window) => Screen.Maximize();

    public static void SDL_RestoreWindow(nint window) => Screen.Restore();
}
