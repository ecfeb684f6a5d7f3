using Velkyn.Game.UI.Controls;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>
    /// The controls of one page, held together, so that a frame walks the shown page's controls and a few holders rather
    /// than every control of every page. It stands at the window's corner and takes the size of what it shows, so the
    /// window's size, the places on the screen and the hit tests are those of its controls alone. The pointer passes
    /// through it to the window, which a press on the page's background drags.
    /// </summary>
    private sealed class PageHolder : Control
    {
        public PageHolder(int page)
        {
            ActivePage = page;
            Page = page;
            AcceptMouseInput = false;
        }

        /// <summary>A list inside that opens or closes tells the window, as it did when it stood in the window itself.</summary>
        public override void OnPageChanged() => Parent?.OnPageChanged();

        /// <summary>A control added after the page was built may reach further than the page did.</summary>
        protected override void OnChildAdded() => WantUpdateSize = true;
    }
}
