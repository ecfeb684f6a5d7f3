using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Platform;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>
    /// A tab of the row across the window's top, which is the window's title: a press let go where it began shows the
    /// tab's page, and one that wanders further takes the window along instead. So a window that shows no more than its
    /// tab row, grown below the foot of the screen, is still taken hold of by it.
    /// </summary>
    private sealed class PageTab(int x, int y, int width, int height, PageType page)
        : NiceButton(x, y, width, height, ButtonAction.SwitchPage, page.ToString(), PageButtonGroup)
    {
        /// <summary>How far a click on a tab may wander along either axis, in pixels, as on the client's own buttons.</summary>
        private const int ClickTolerance = 4;

        /// <summary>Only a press on this tab that has left a click's wobble behind moves the window.</summary>
        public override bool CanMove =>
            UIManager.LastControlMouseDown(MouseButtonType.Left) == this && IsPastClick(Mouse.LDroppedOffset);

        private static bool IsPastClick(Point travel) => Math.Max(Math.Abs(travel.X), Math.Abs(travel.Y)) > ClickTolerance;
    }
}
