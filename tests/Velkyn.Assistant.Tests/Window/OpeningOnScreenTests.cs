using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Platform;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Window;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>What the assistant opens lands wholly on the bench's 800 x 600 screen.</summary>
public sealed class OpeningOnScreenTests : WindowFixture
{
    [Fact]
    public void The_inspector_of_a_mobile_opens_wholly_on_screen_from_a_window_at_the_bottom()
    {
        AssistantGump window = Open();
        window.Location = new Point(300, 600 - 325);

        ObjectInspectorGump inspector = InspectPlayer(window);
        Assert.InRange(inspector.Height, 400, 600);
        AssertOnScreen(inspector);
    }

    /// <summary>Either page's Add Button, from the window at the foot of the screen, near its right or its left edge.</summary>
    [Theory]
    [InlineData(PageType.Hotkeys, 300, 300 - (2 * QuickButtonGump.CellSize))]
    [InlineData(PageType.Hotkeys, 0, 499)]
    [InlineData(PageType.Macros, 300, 300 - (2 * QuickButtonGump.CellSize))]
    [InlineData(PageType.Macros, 0, 499)]
    public void Add_button_puts_the_button_on_screen_beside_the_window_at_the_pointers_height(PageType page, int windowX, int buttonX)
    {
        AssistantGump window = Open();
        window.Location = new Point(windowX, 600 - 325);
        bool macro = page == PageType.Macros;
        window.ChangePage((int)page);
        if (macro)
        {
            ScriptManager.MacroDictionary["heal"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "heal") { Macro = "msg 'heal'" };
            window.UpdateMacroListGump();
            Bench.Step();
            Bench.Click(WindowBench.Find<NiceButton>(window).Single(row => row.ButtonParameter == (int)ButtonType.MacroList));
        }
        else
        {
            window.SelectedHK = "main.ping";
        }

        Bench.Step();

        NiceButton add = WindowBench.Find<NiceButton>(WindowBench.Find<AssistHotkeyBox>(window).Single(box => box.Page == (int)page))
            .Single(button => button.TextLabel.Text == "Add Button");

        // Dragged down until the Add Button lies at the foot of the screen, where a button at the pointer's height would
        // reach past it.
        window.Y += 600 - 10 - (add.ScreenCoordinateY + (add.Height / 2));
        Bench.Step();
        Bench.Click(add);
        Bench.Step();

        AssistantButtonGump button = UIManager.Gumps.OfType<AssistantButtonGump>().Single();
        string chosen = button is AssistantMacroButtonGump played ? played.MacroName : ((AssistantHotkeyButtonGump)button).HotkeyName;
        Assert.Equal((macro ? "heal" : "main.ping", buttonX), (chosen, button.X));
        Assert.InRange(add.ScreenCoordinateY + (add.Height / 2) - button.Y, 0, button.Height);
        Assert.False(Bounds(button).Intersects(Bounds(window)));
        AssertOnScreen(button);
    }

    [Fact]
    public void A_window_the_player_drops_over_the_chat_line_stays_there()
    {
        SystemChatControl chat = Bench.OpenChatLine();
        try
        {
            AssistantGump window = Open();
            Settings.WindowPosition = new WindowPlace(100, 0);
            Bench.Step();
            int dy = chat.EntryArea.Y - (window.Height / 2) - window.Y;
            Bench.Drag(Label(window, "Opacity"), 0, dy);
            Bench.Step();
            Bench.Step();

            Assert.True(Bounds(window).Intersects(chat.EntryArea));
            Assert.Equal(new WindowPlace(window.X, window.Y), Settings.WindowPosition);
        }
        finally
        {
            ResetLayout();
        }
    }

    /// <summary>
    /// Minimised, dropped at the foot of the screen and restored, it grows below the foot where it was left, its 31-pixel
    /// tab row alone on the screen; a drag that starts on a tab takes it back up, and the configuration keeps where it
    /// went as the player's place.
    /// </summary>
    [Fact]
    public void A_window_restored_at_the_foot_of_the_screen_is_taken_hold_of_by_its_tab_row()
    {
        AssistantGump window = Open();
        try
        {
            Settings.WindowPosition = new WindowPlace(100, 100);
            Bench.Step();
            Bench.ClickButton(window, 0);
            Bench.Step();
            Assert.Equal(31, window.Height);
            Bench.Drag(Label(window, "Assistant"), 0, 600 - 31 - 100);
            Bench.Step();
            Assert.Equal(new Point(100, 569), window.Location);

            Bench.Click(Shown<Button>(window).Single(button => button.ButtonID == 0));
            Bench.Step();
            Bench.Step();
            Assert.Equal((PageType.General, new Point(100, 569), 324), (window.CurrentPage, window.Location, window.Height));

            Bench.Drag(Button(window, "Macros"), -60, -300);
            Bench.Step();

            Assert.Equal(PageType.General, window.CurrentPage);
            Assert.Equal((new Point(40, 269), new WindowPlace(40, 269)), (window.Location, Settings.WindowPosition));
            Assert.Contains("""<gump x="40" y="269" />""", File.ReadAllText(ConfigPath), StringComparison.Ordinal);
        }
        finally
        {
            ResetLayout();
        }
    }

    [Fact]
    public void The_window_dragged_past_the_top_edge_keeps_a_quarter_of_its_height_on_the_screen_where_it_is_kept()
    {
        AssistantGump window = Open();
        Settings.WindowPosition = new WindowPlace(100, 100);
        Bench.Step();
        Bench.Drag(Label(window, "Opacity"), 0, -600);
        Bench.Step();

        // Of the window's 324 px, 81 stay on the screen.
        Assert.Equal((100, -243), (window.X, window.Y));
        Assert.Equal(new WindowPlace(100, -243), Settings.WindowPosition);
    }

    [Fact]
    public void An_inspector_open_while_the_screen_shrinks_comes_wholly_onto_it_with_the_window()
    {
        Bench.ResizeScreen(1600, 900);
        AssistantGump window = Open();
        Settings.WindowPosition = new WindowPlace(1000, 400);
        ObjectInspectorGump inspector = InspectPlayer(window);
        // A quarter of the window's 499 px to the right of it.
        Assert.Equal(1124, inspector.X);

        Bench.ResizeScreen(800, 600);
        Bench.Step();

        // Wholly past the right edge, each is shown with a quarter of its width on the screen, at the height it has: the
        // window's 124 of 499 px and the inspector's 77 of 310; both keep more than a quarter of their height above the foot.
        Assert.Equal([new Point(676, 400), new Point(723, 480)], [window.Location, inspector.Location]);
        Bench.ResizeScreen(1600, 900);
        Assert.Equal((new Point(1000, 400), 1124), (window.Location, inspector.X));
    }

    /// <summary>
    /// A start at 800 x 600 after play on a larger screen: the window's place and the journal's and paperdoll's beyond
    /// this screen, the paperdoll opened last, in front, when the shard answers for it. The configuration keeps the
    /// player's place.
    /// </summary>
    [Fact]
    public void Windows_restored_beyond_a_smaller_screen_are_shown_where_a_drag_would_leave_them()
    {
        AssistantGump window = Open();
        Settings.WindowPosition = new WindowPlace(1000, 500);
        UIManager.AddRestored(new JournalGump { Location = new Point(1250, 520) });
        UIManager.SavePosition(Player.Serial, new Point(1200, 480));
        Bench.Step();
        Bench.Receive($"88 {Player.Serial:X8} {new string('0', 120)} 02");
        Bench.Step(2);

        // A quarter of each one's width on the screen, at the height where it was left: the window's 124 of 499 px, the
        // journal's 86 of 345 and the paperdoll's 65 of 262; each keeps more than a quarter of its height above the foot.
        Assert.Equal(
            [new Point(676, 500), new Point(714, 520), new Point(735, 480)],
            [window.Location, UIManager.GetGump<JournalGump>()!.Location, UIManager.GetGump<PaperDollGump>()!.Location]);
        Assert.Equal(new WindowPlace(1000, 500), Settings.WindowPosition);
    }

    /// <summary>Inspects the player through the Macros page's Object Inspector, as a player does.</summary>
    private ObjectInspectorGump InspectPlayer(AssistantGump window)
    {
        window.ChangePage((int)PageType.Macros);
        Bench.Step();
        Bench.Click(Button(window, "Object Inspector"));
        AnswerCursor(Player.Serial);
        Bench.Step();
        return UIManager.Gumps.OfType<ObjectInspectorGump>().Single();
    }

    private static void AssertOnScreen(Gump gump)
    {
        Assert.InRange(gump.X, 0, 800 - gump.Width);
        Assert.InRange(gump.Y, 0, 600 - gump.Height);
    }

    private static Rectangle Bounds(Control control) => new(control.X, control.Y, control.Width, control.Height);
}
