using Velkyn.Game.UI;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Automation;

// A key that the player types into the chat line is never a hotkey.
public static partial class HotKeys
{
    // The keys that put a character into the line, whose key codes are that character: the space, the digits, the
    // letters and the punctuation marks.
    private const int FirstTypingKey = ' ';
    private const int LastTypingKey = '~';
    private const SDL_Keymod CommandModifiers = SDL_Keymod.KMOD_CTRL | SDL_Keymod.KMOD_ALT;

    /// <summary>
    /// Whether a press types a character into the chat line: a typing key without Ctrl or Alt, while the line is open or
    /// holds a line begun. Such a press runs no binding, so a bare letter bound as a hotkey runs only while the line is
    /// closed and empty, as it is when the chat line opens with Enter.
    /// </summary>
    public static bool TypesIntoChat(int key, int mod) =>
        key is >= FirstTypingKey and <= LastTypingKey
        && ((SDL_Keymod)mod & CommandModifiers) == 0
        && UIManager.SystemChat is { IsDisposed: false } chat
        && (chat.IsActive || chat.TextBoxControl.Length > 0);
}
