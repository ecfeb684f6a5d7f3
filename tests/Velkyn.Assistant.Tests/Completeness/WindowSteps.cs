using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>Steps that several tables of the window take: the small windows a case left open, and a choice in the hotkey tree.</summary>
internal static class WindowSteps
{
    /// <summary>The windows other than the assistant's that are open now, such as its dialogs and on-screen buttons.</summary>
    public static IEnumerable<Game.UI.Controls.Control> SmallWindows => UIManager.Gumps.Where(gump => gump is not AssistantGump);

    public static void CloseSmallWindows()
    {
        foreach (Game.UI.Controls.Control window in SmallWindows.ToList())
        {
            window.Dispose();
        }
    }

    /// <summary>Opens the Hotkeys page, chooses Ping in the Main list and gives the page's key box, which then binds for Ping.</summary>
    public static AssistHotkeyBox ChoosePing(WindowBench bench, AssistantGump window)
    {
        window.ChangePage((int)PageType.Hotkeys);
        bench.Step();
        AssistMultiSelectionShrinkbox main = WindowBench.Find<AssistMultiSelectionShrinkbox>(window).First(list => list.Name == "Main");
        main.Opened = true;
        bench.Step();
        bench.Click(WindowBench.Find<NiceButton>(main).Single(row => row.TextLabel.Text == "Ping"));
        bench.Step();
        return KeyBox(window, PageType.Hotkeys);
    }

    public static AssistHotkeyBox KeyBox(AssistantGump window, PageType page) =>
        WindowBench.Find<AssistHotkeyBox>(window).Single(box => box.Page == (int)page);
}
