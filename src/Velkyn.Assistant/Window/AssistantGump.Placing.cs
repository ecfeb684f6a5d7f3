using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>
    /// Opens one of the assistant's windows or buttons wholly on the screen where it fits, and with its top-left corner on
    /// the screen, where it can be grabbed, where it does not.
    /// </summary>
    public static void OpenOnScreen(Gump window)
    {
        window.Location = UIManager.OnScreen(window.Location, window.Width, window.Height);
        UIManager.Add(window);
    }

    /// <summary>
    /// Where a new on-screen button goes: at the pointer's height beside this window, on the side with room for it, so
    /// that it covers neither the window nor the button that asked for it.
    /// </summary>
    private Point BesideWindow(int width, int height)
    {
        int right = ScreenCoordinateX + Width;
        int x = right + width <= UIManager.ScreenSize.X ? right : ScreenCoordinateX - width;
        return new Point(x, Mouse.Position.Y - (height / 2));
    }
}
