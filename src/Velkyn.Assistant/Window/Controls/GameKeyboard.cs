using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>Hands the keyboard back to the game's chat line, as the client's own windows do once they are done with it.</summary>
internal static class GameKeyboard
{
    /// <summary>The chat line takes the keyboard, so that typing, hotkeys and walking reach the game; nothing has it without one.</summary>
    public static void GiveBack() =>
        UIManager.KeyboardFocusControl = UIManager.SystemChat is { IsDisposed: false } chat ? chat.TextBoxControl : null;

    /// <summary>
    /// Gives the keyboard back when the control of the window that has it is no longer shown, on a page left or a window
    /// minimised, so that what the player types never goes where it cannot be seen.
    /// </summary>
    public static void GiveBackIfHidden(Control window)
    {
        if (UIManager.KeyboardFocusControl is { } focused && focused.RootParent == window && !IsShown(focused))
        {
            GiveBack();
        }
    }

    /// <summary>Whether the control and every control that holds it are visible, each on a page its holder shows.</summary>
    private static bool IsShown(Control control)
    {
        for (Control part = control; part.Parent is { } holder; part = holder)
        {
            if (!part.IsVisible || (part.Page != 0 && part.Page != holder.ActivePage))
            {
                return false;
            }
        }

        return true;
    }
}
