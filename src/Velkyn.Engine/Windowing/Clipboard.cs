using static SDL.SDL3;

namespace Velkyn.Engine.Windowing;

/// <summary>The desktop's clipboard.</summary>
public static class Clipboard
{
    public static bool HasText => SDL_HasClipboardText();

    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    public static string? GetText() => HasText ? SDL_GetClipboardText() : null;

    public static bool SetText(string text) => SDL_SetClipboardText(text);
}
