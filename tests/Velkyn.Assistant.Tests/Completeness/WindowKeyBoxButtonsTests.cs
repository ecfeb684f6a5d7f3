/*
 * Clicks Save, Clear and Add Button in the key boxes of the Hotkeys and Macros pages and checks
 * what each did to the hotkey table or the screen. Each row picks Ping or the macro heal through
 * Choose, puts F5 in the box, clicks the captioned button and checks the outcome by caption. The
 * hotkey and macro tables are static, so Dispose empties them and closes small windows before the
 * next row.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Window;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Completeness;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>The three buttons of the key boxes of the Hotkeys and Macros pages bind, unbind or put the choice on the screen.</summary>
public sealed class WindowKeyBoxButtonsTests : IDisposable
{
    /// <summary>
    /// The key code under which the hotkey table holds F5; the box itself is given the same key as
    /// an SDL code.
    /// </summary>
    private const uint F5 = 0x74;

    private readonly WindowFixture _fixture = new();
    private readonly AssistantGump _window;

    public WindowKeyBoxButtonsTests() => _window = _fixture.Open();

    /// <summary>The page and the caption of its key box's button.</summary>
    public static TheoryData<PageType, string> Buttons => new()
    {
        { PageType.Hotkeys, "Save" },
        { PageType.Hotkeys, "Clear" },
        { PageType.Hotkeys, "Add Button" },
        { PageType.Macros, "Save" },
        { PageType.Macros, "Clear" },
        { PageType.Macros, "Add Button" },
    };

    private WindowBench Bench => _fixture.Bench;

    public void Dispose()
    {
        ScriptManager.MacroDictionary.Clear();
        HotKeys.ClearHotkeys();
        WindowSteps.CloseSmallWindows();

        _fixture.Dispose();
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_key_box_button_acts_on_the_chosen_action_or_macro(PageType page, string caption)
    {
        bool macro = page == PageType.Macros;
        // Macros all share one play action and are told apart by the parameter, here "heal"; Ping
        // needs none.
        var binding = new HotKeyOpts(MacroAction.None, macro ? HotKeys.MacroPlayAction : "main.ping", macro ? "heal" : null);
        // Clear needs a binding to remove, or the check for an empty table would pass without the
        // button doing anything.
        if (caption == "Clear")
        {
            HotKeys.AddHotkey(F5, binding);
        }

        AssistHotkeyBox box = Choose(page);
        box.SetKey(SDL_Keycode.SDLK_F5, SDL_Keymod.KMOD_NONE);
        Bench.Click(WindowBench.Find<NiceButton>(box).Single(button => button.TextLabel.Text == caption));
        Bench.Step();

        switch (caption)
        {
            case "Save":
                // The indexer throws when nothing was bound to F5, so a Save without effect fails
                // here.
                HotKeyOpts bound = HotKeys.AllHotKeys[F5];
                Assert.Equal((binding.Action, binding.Param), (bound.Action, bound.Param));
                break;
            case "Clear":
                Assert.Empty(HotKeys.AllHotKeys);
                break;
            default:
                Game.UI.Controls.Control shown = Assert.Single(WindowSteps.SmallWindows);
                Assert.IsType(macro ? typeof(AssistantMacroButtonGump) : typeof(AssistantHotkeyButtonGump), shown);
                break;
        }
    }

    /// <summary>Chooses Ping in the tree, or the macro heal in the macro list, and gives the page's key box.</summary>
    private AssistHotkeyBox Choose(PageType page)
    {
        if (page == PageType.Hotkeys)
        {
            return WindowSteps.ChoosePing(Bench, _window);
        }

        _window.ChangePage((int)page);
        Bench.Step();
        // The macro goes straight into the dictionary, so the list must be rebuilt and stepped
        // before there is a row to click.
        ScriptManager.MacroDictionary["heal"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "heal") { Macro = "msg 'heal'" };
        _window.UpdateMacroListGump();
        Bench.Step();
        // Rows share one button parameter, so Single holds only while heal is the sole macro.
        Bench.Click(WindowBench.Find<NiceButton>(_window).Single(row => row.ButtonParameter == (int)ButtonType.MacroList));
        Bench.Step();
        return WindowSteps.KeyBox(_window, page);
    }
}
