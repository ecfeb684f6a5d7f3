/*
 * Tests the frame of the assistant window rather than what its pages edit: tabs, moving,
 * minimising, opacity, its place on the screen, and how it is made and closed. The tests drive it
 * with simulated clicks and drags, and steps of the bench let the window act on them before the
 * result is read. The configuration file, the minimised preference, the static window size and the
 * open window kept by CindervaneObjects all exist outside a single window. A test that depends on
 * one of them therefore sets it before Open, which reads it.
 */
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Configuration;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.Platform;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Window;

public sealed class ShellTests : WindowFixture
{
    [Fact]
    public void The_page_tabs_stand_in_one_row_and_show_their_pages()
    {
        AssistantGump window = Open();
        NiceButton[] tabs = [.. new[] { "General", "Options", "Hotkeys", "Macros", "Agents" }.Select(name => Button(window, name))];
        // The tabs start at 23 and follow every 95 pixels, 93 for the tab and 2 for the gap. The
        // last one ends at 403 + 93 = 496, inside the window's 499.
        Assert.Equal([23, 118, 213, 308, 403], tabs.Select(tab => tab.X));
        Assert.All(tabs, tab => Assert.Equal((93, 25), (tab.Width, tab.Height)));
        // The background, one pixel in on each side, reaches furthest.
        Assert.Equal((499, 324), (window.Width, window.Height));
        Assert.Equal(PageType.General, window.CurrentPage);

        Bench.Click(tabs[1]);
        Assert.Equal(PageType.Generic, window.CurrentPage);
        Bench.Click(Button(window, "Combat"));
        Bench.Click(tabs[2]);
        Assert.Equal(PageType.Hotkeys, window.CurrentPage);
        // Options has pages of its own and returns to the one shown last, so after Combat it no
        // longer opens Generic as it did at first.
        Bench.Click(tabs[1]);
        Assert.Equal(PageType.Combat, window.CurrentPage);
        Assert.True(Button(window, "Combat").IsSelected);
        Assert.True(tabs[1].IsSelected);
    }

    /// <summary>
    /// The tab row is the window's top: a press on a tab that wanders no more than a click's 4 pixels shows its page, one
    /// that goes further moves the window as far as the pointer went and shows no other page.
    /// </summary>
    [Theory]
    [InlineData(0, 0, PageType.Hotkeys, 100, 100)]
    [InlineData(4, -4, PageType.Hotkeys, 100, 100)]
    [InlineData(-5, 0, PageType.General, 95, 100)]
    [InlineData(30, 300, PageType.General, 130, 400)]
    public void A_press_on_a_tab_shows_its_page_or_past_a_click_moves_the_window(
        int dx, int dy, PageType shown, int x, int y)
    {
        AssistantGump window = Open();
        // Setting the stored place moves the open window at the next step, giving the drags a
        // known start of (100, 100).
        Settings.WindowPosition = new WindowPlace(100, 100);
        Bench.Step();

        // The limit holds for each axis by itself: (4, -4) is still a click although the pointer
        // went about 5.7 pixels in a straight line, while (-5, 0) is a drag and ends at x = 95.
        Bench.Drag(Button(window, "Hotkeys"), dx, dy);
        Bench.Step();

        Assert.Equal(shown, window.CurrentPage);
        Assert.Equal(shown == PageType.Hotkeys, Button(window, "Hotkeys").IsSelected);
        // The drawn and the stored place must agree, or the window would come back somewhere else.
        Assert.Equal((new Point(x, y), new WindowPlace(x, y)), (window.Location, Settings.WindowPosition));
    }

    [Fact]
    public void Minimising_shrinks_the_window_to_its_button_and_restoring_returns_to_the_page_before()
    {
        AssistantGump window = Open();
        Bench.Click(Button(window, "Hotkeys"));
        Bench.ClickButton(window, 0);
        Bench.Step();
        Assert.Equal(PageType.Minimized, window.CurrentPage);
        // The state is kept in the preferences as well as in the window, so that a window built
        // later opens the same way.
        Assert.Equal(1, UserPreferences.AssistantMinimized.CurrentValue);
        Assert.Equal((86, 31), (window.Width, window.Height));
        Assert.DoesNotContain(Shown<NiceButton>(window), button => button.TextLabel.Text == "General");

        // The minimised page has its own button with the same number, 0, and there it restores the
        // window.
        Bench.Click(Shown<Button>(window).Single(button => button.ButtonID == 0));
        Bench.Step();
        Assert.Equal(PageType.Hotkeys, window.CurrentPage);
        Assert.Equal(0, UserPreferences.AssistantMinimized.CurrentValue);
        Assert.Equal((499, 324), (window.Width, window.Height));
    }

    [Fact]
    public void A_window_built_while_the_preference_says_minimised_opens_minimised()
    {
        UserPreferences.AssistantMinimized.CurrentValue = 1;
        AssistantGump window = Open();
        Assert.Equal(PageType.Minimized, window.CurrentPage);
    }

    [Fact]
    public void Opacity_darkens_the_background_as_the_slider_moves_down()
    {
        AssistantGump window = Open();
        AlphaBlendControl background = Shown<AlphaBlendControl>(window).Single();
        // Alpha runs against the slider: 99 gives 0 and 0 gives 0.99, which fits (99 - value) /
        // 100.
        Assert.Equal((99, 0f), (window.Opacity, background.Alpha));

        Shown<Game.UI.Controls.Choosing.HSliderBar>(window).Single().Value = 0;
        Assert.Equal(0.99f, background.Alpha, 3);
    }

    [Fact]
    public void The_configuration_is_written_when_a_drag_ends_and_a_stored_place_off_the_screen_is_brought_back()
    {
        File.WriteAllText(ConfigPath, """<config><data name="LastProfile">Default.xml</data><gump x="5000" y="20" /></config>""");
        AssistantGump window = Open();

        // A quarter of its 499 pixels on the screen, as a drag leaves it.
        Assert.Equal(new Point(800 - 124, 20), window.Location);

        // Taken after Open, so that only a write caused by the drag can change it.
        DateTime written = File.GetLastWriteTimeUtc(ConfigPath);
        Bench.Drag(Label(window, "Opacity"), -100, 30);
        Bench.Step();
        // The drag starts from the corrected place, not from the stored 5000: 676 - 100 = 576 and
        // 20 + 30 = 50.
        Assert.Equal(new Point(576, 50), window.Location);
        Assert.Contains("""<gump x="576" y="50" />""", File.ReadAllText(ConfigPath), StringComparison.Ordinal);
        Assert.NotEqual(written, File.GetLastWriteTimeUtc(ConfigPath));
    }

    [Theory]
    [InlineData(PageType.General)]
    [InlineData(PageType.Hotkeys)]
    [InlineData(PageType.Macros)]
    [InlineData(PageType.Generic)]
    [InlineData(PageType.Autoloot)]
    [InlineData(PageType.Minimized)]
    public void The_open_window_allocates_nothing_a_frame_on_any_page(PageType page)
    {
        AssistantGump window = Open();
        window.ChangePage((int)page);
        // Lets the one-time work of building and first drawing the page finish, so that the
        // measurement sees only steady frames.
        Bench.Step(20);
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
    }

    [Fact]
    public void A_control_that_a_page_shows_after_it_was_built_takes_clicks()
    {
        AssistantGump window = Open();
        // Added hidden, so that the page is laid out and stepped once before the control can be
        // seen or clicked.
        var late = new AssistCheckbox(210, 211, string.Empty) { X = 470, Y = 296, IsVisible = false };
        Bench.Click(Button(window, "Options"));
        Bench.Click(Button(window, "Friends"));
        window.Add(late, (int)PageType.Friends);
        Bench.Step();
        late.IsVisible = true;
        Bench.Step();

        Bench.Click(late);
        Bench.Step();
        Assert.True(late.IsChecked);
        Bench.Click(Button(window, "Macros"));
        // Options comes back to Friends, its last page, so the control is on show again. Each
        // click flips it, so unticked at the end means that the second click arrived too.
        Bench.Click(Button(window, "Options"));
        Bench.Click(late);
        Bench.Step();
        Assert.False(late.IsChecked);
        Assert.Equal((499, 324), (window.Width, window.Height));
    }

    [Fact]
    public void The_stored_place_is_kept_when_the_programs_window_takes_its_game_size_after_login()
    {
        File.WriteAllText(ConfigPath, """<config><data name="LastProfile">Default.xml</data><gump x="771" y="300" /></config>""");
        Bench.ResizeScreen(640, 480);
        AssistantGump window = Open();

        // Wholly beyond the login window's size: a quarter of its 499 pixels on the screen.
        Assert.Equal(new Point(640 - 124, 300), window.Location);

        // At this width the stored place fits exactly, 771 + 499 = 1270, and the window returns to
        // it. The shift on the small screen was for show and did not replace the stored place.
        Bench.ResizeScreen(1270, 890);
        Assert.Equal(new Point(771, 300), window.Location);

        // Partly on the screen, where the player left it.
        Bench.ResizeScreen(800, 600);
        // Only 800 - 771 = 29 pixels are left on the screen, fewer than a quarter of the window,
        // yet it is not moved: the correction is for a window that lies wholly outside.
        Assert.Equal(new Point(771, 300), window.Location);
        Assert.Equal(new WindowPlace(771, 300), window.Settings.WindowPosition);
    }

    [Fact]
    public void Reading_the_configuration_writes_nothing_and_keeps_what_follows_the_last_profile()
    {
        Directory.CreateDirectory(Profile.ProfilePath);
        File.WriteAllText(ProfilePath("Alpha"), "<profile />");
        File.WriteAllText(ProfilePath("Beta"), "<profile />");
        // Third by name, so it is neither the first profile nor the second, on which a window
        // without a stored choice starts. Only the configuration can lead to it.
        File.WriteAllText(ProfilePath("Hunt"), """<profile><data name="UseDoors">True</data></profile>""");
        const string Config = """
            <config>
             <data name="LastProfile">Hunt.xml</data>
             <data name="SmartProfile">True</data>
             <snapshots><ownDeath>True</ownDeath><othersDeath>False</othersDeath></snapshots>
             <gump x="40" y="60" />
            </config>
            """;
        File.WriteAllText(ConfigPath, Config);

        AssistantGump window = Open();
        // Loading the last profile happens while the configuration is being read. A save at that
        // moment would lose the entries after it, and the comparison of the whole text would show
        // it.
        Assert.Equal(Config, File.ReadAllText(ConfigPath));
        Assert.Equal(("Hunt", true, true, true), (window.ProfileSelected, Settings.SmartProfile, Settings.SnapOwnDeath, Settings.UseDoors));
        Assert.Equal(new Point(40, 60), window.Location);
    }

    [Fact]
    public void The_autoloot_list_of_the_configuration_is_shown_also_when_the_profile_cannot_be_read()
    {
        Directory.CreateDirectory(Profile.ProfilePath);
        File.WriteAllText(ProfilePath("Hunt"), "not a profile");
        File.WriteAllText(ConfigPath, """
            <config>
             <data name="LastProfile">Hunt.xml</data>
             <autoloot><item type="3617" limit="0" name="bandage: 0xE21" /></autoloot>
            </config>
            """);

        AssistantGump window = Open();
        window.ChangePage((int)PageType.Autoloot);
        // Only rows of the autoloot list are counted. The one expected is the item from the
        // configuration, whose type 3617 is the 0xE21 in its name.
        Assert.Equal(
            ["bandage: 0xE21"],
            Shown<NiceButton>(window).Where(row => row.ButtonParameter == (int)ButtonType.AutolootList).Select(row => row.TextLabel.Text));
    }

    [Fact]
    public void A_window_made_before_the_player_is_known_never_overwrites_the_configuration()
    {
        // Has to be cleared before Open, as the case is a window built without a player.
        CindervaneObjects.Player = null;
        const string Config = """<config><data name="SmartProfile">True</data></config>""";
        File.WriteAllText(ConfigPath, Config);
        AssistantGump window = Open();

        // The end of a drag normally writes the configuration; here it must not, as the text on
        // disk would be replaced by that of a window made too early.
        Bench.Drag(Label(window, "Opacity"), 30, 30);
        Bench.Step();
        Assert.Equal(Config, File.ReadAllText(ConfigPath));
    }

    [Fact]
    public void The_window_is_made_on_first_use_and_a_new_one_closes_the_old()
    {
        // Reading Gump makes a window when none is open and otherwise returns the open one,
        // whereas OpenGump only reports and may be null.
        AssistantGump first = CindervaneObjects.Gump;
        Assert.Same(first, CindervaneObjects.Gump);

        var second = new AssistantGump();
        CindervaneObjects.Gump = second;
        Assert.True(first.IsDisposed);
        Assert.Same(second, CindervaneObjects.OpenGump);

        // Closing the window also clears the kept reference, so the next read of Gump makes a new
        // one instead of handing out a disposed window.
        second.Dispose();
        Assert.Null(CindervaneObjects.OpenGump);
        Assert.NotSame(second, CindervaneObjects.Gump);
    }

    [Fact]
    public void Entering_the_game_opens_the_window_and_leaving_it_closes_it()
    {
        Assistant.Header.OnConnected!();
        AssistantGump window = CindervaneObjects.OpenGump!;
        Assert.Contains(window, UIManager.Gumps);

        Assistant.Header.OnDisconnected!();
        Assert.True(window.IsDisposed);
        Assert.Null(CindervaneObjects.OpenGump);
    }

    [Fact]
    public void A_new_install_starts_from_the_first_size_with_no_window()
    {
        AssistantGump window = Open();
        (AssistantGump.WIDTH, AssistantGump.HEIGHT) = (640, 480);
        // The size is static and would carry over to the next start, so Reset must put back 500 by
        // 325 as well as close the window.
        CindervaneObjects.Reset();
        Assert.True(window.IsDisposed);
        Assert.Equal((500, 325), (AssistantGump.WIDTH, AssistantGump.HEIGHT));
    }
}
