using Velkyn.Game.UI;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>Hands the keyboard back to the game's chat line, as the client's own windows do once they are done with it.</summary>
internal static class GameKeyboard
{
    /// <summary>The chat line takes the keyboard, so that typing, hotkeys and walking reach the game; nothing has it without one.</summary>
    public static void GiveBack() =>
        UIManager.KeyboardFocusControl = UIManager.SystemChat is { IsDisposed: false } chat ? chat.TextBoxControl : null;
}
