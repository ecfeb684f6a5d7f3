/*
 * Works the options window and checks what a change of options does to the running game: its open
 * gumps, world view, light, chat, log and saved files. Each test opens a page with Show, alters
 * controls directly or through Set, and presses Apply, Default or Okay. The outcome is then read
 * from Profile, Scene, World or the gumps that are open. Where several boxes are altered before
 * one press, the effects have to come out of a single Apply.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.UI.Gumps.Options;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.Shortcuts;
using Velkyn.Game.UI.Gumps.Skills;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Options;

public sealed class OptionEffectTests : OptionsFixture
{
    private const string FullSize = "Always use fullsize game window";

    /// <summary>
    /// Joins the texts in the order the boxes are found, which on the Video page is width, height,
    /// x and y. TypeView takes the same order, so typed and shown values compare as one string.
    /// </summary>
    private static string ViewBoxes => string.Join(' ', OnPage<StbTextBox>().Select(box => box.Text));

    [Fact]
    public void The_paperdoll_opens_the_window_and_its_key_fetches_the_same_one_back()
    {
        const int OptionsButton = 1;
        Bench.ClickButton(Bench.Open(new PaperDollGump(Player.Serial, canLift: true), 20, 20), OptionsButton);
        OptionsGump first = Window;
        // This spot lies far outside the 1280 pixel wide screen, so the range check below passes
        // only if the key moves the window back into view. Window itself fails if a second one was
        // opened.
        first.Location = new Point(5000, 5000);
        Input.Press(SDL_Keycode.SDLK_LALT, SDL_Keycode.SDLK_o);
        Bench.Step(2);
        Assert.Same(first, Window);
        Assert.InRange(first.X, 0, 1279);
    }

    /// <summary>
    /// The profile keeps what was typed; on the 1280 x 720 screen a view too large is shown with its frame 5 pixels past
    /// the top left corner and its whole handle, 12 pixels across with its middle on the frame's corner, on the screen:
    /// 1280 + 5 - (10 + 6) wide. One beyond the screen is shown where the handle's far side lies on its right and bottom
    /// edges: 1280 - (600 + 10 + 6) across.
    /// </summary>
    [Theory]
    [InlineData("800 500 40 30", "800 500 40 30", "800 500 40 30")]
    [InlineData("99999 99999 10 10", "99999 99999 10 10", "1269 709 -5 -5")]
    [InlineData("600 480 99999 5000", "600 480 99999 5000", "600 480 664 224")]
    [InlineData("800 500 40 30, 700   50", "700 500 40 50", "700 500 40 50")]
    public void A_typed_view_is_kept_as_typed_and_shown_on_the_screen_and_an_emptied_box_keeps_its_value(
        string typed, string chosen, string shown)
    {
        Show("Video");
        // Each entry between commas is typed and applied in turn. In "700   50" the three spaces
        // split into "700", "", "" and "50": width and y change, while the emptied boxes keep 500
        // and 40.
        Array.ForEach(typed.Split(", "), TypeView);
        Assert.Equal(chosen, ViewBoxes);
        (Point size, Point at) = (Profile.GameWindowSize, Profile.GameWindowPosition);
        Assert.Equal(chosen, $"{size.X} {size.Y} {at.X} {at.Y}");
        WorldViewportGump view = Open<WorldViewportGump>()[0];
        WorldViewport world = WindowBench.Find<WorldViewport>(view).Single();
        // The size is that of the world inside the frame, the position that of the frame. Heights
        // work out like the widths: 720 + 5 - 16 = 709 for the huge view, and 720 - (480 + 16) =
        // 224 for the one put too far down.
        Assert.Equal(shown, $"{world.Width} {world.Height} {view.X} {view.Y}");
    }

    [Fact]
    public void The_full_size_view_follows_the_screen_until_a_position_is_typed()
    {
        Show("Video");
        Set(FullSize, true);
        Assert.Equal("1280 720 -5 -5", ViewBoxes);

        // The screen shrinks with the options window still open. Applying afterwards, with nothing
        // typed, must show the new size and leave the full size option on.
        Bench.Game.Window.ClientBounds = new Rectangle(0, 0, 1200, 700);
        Bench.Step(2);
        Press(Apply);
        Assert.Equal(("1200 700 -5 -5", true), (ViewBoxes, Profile.GameWindowFullSize));

        // Only the position differs from what the boxes show. That is enough to end full size, and
        // the boxes then read 600 480 20 20 instead of the typed numbers.
        TypeView("1200 700 50 50");
        Assert.Equal(("600 480 20 20", false), (ViewBoxes, Profile.GameWindowFullSize));

        Set("Lock game window moving/resizing", true);
        Assert.False(Open<WorldViewportGump>()[0].CanMove);
    }

    [Fact]
    public void Every_zoom_step_comes_back_from_the_profile_and_Default_resets_the_slider_too()
    {
        Show("Video");
        for (int step = 0; step <= 20; step++)
        {
            OnPage<HSliderBar>()[0].Value = step;
            Window.Apply();
            // Handing the stored scale back to the scene converts a float into a step again, so a
            // rounding error in either direction would land on a neighbouring ScalePos.
            Scene.Scale = Profile.DefaultScale;
            Assert.Equal(step, Scene.ScalePos);
        }

        // The loop leaves the slider at step 20. Okay applies the page once more, so had Default
        // reset the scale but not the slider, step 20 would return here.
        Press(Default);
        Assert.Equal(1, Scene.Scale);
        Press(Okay);
        Assert.Equal((1f, 1f), (Scene.Scale, Profile.DefaultScale));
    }

    [Fact]
    public void A_custom_light_level_stands_in_for_the_shards_until_it_is_switched_off()
    {
        // The shard's level is 0x0C, the 12 that has to come back once the custom level is off.
        Bench.Receive("4F 0C");
        Show("Video");
        // The slider is moved before the box is ticked, so the one Apply inside Set takes both.
        // Slider value 27 is expected as an overall light of 3: the two numbers are not on the
        // same scale.
        OnPage<HSliderBar>()[^1].Value = 27;
        Set("Light level", true);
        Assert.Equal(3, World.Light.Overall);
        Set("Light level", false);
        Assert.Equal(12, World.Light.Overall);
    }

    [Fact]
    public void Open_windows_are_exchanged_for_the_chosen_kind_in_their_places()
    {
        Bench.Open(new HealthBarGump(AddMobile(X + 1, Y).Serial), 1100, 100);
        Bench.Open(new HealthBarGump(AddMobile(X + 2, Y).Serial), 1100, 300);
        Bench.Open(new StandardSkillsGump(), 20, 60);
        StatusGumpBase status = Bench.Open(StatusGumpBase.AddStatusGump(30, 400));
        Show("General");
        // These boxes wait for the Apply inside the last Set, so all the exchanges happen in one
        // go.
        Box("Use Custom Health Bars").IsChecked = Box("Use old status gump").IsChecked = true;
        Box("Use standard skills gump").IsChecked = false;
        Set("Disable the Menu Bar", false);

        Assert.Empty(Open<HealthBarGump>());
        // Sorting by serial makes the order of the open gumps irrelevant. Pairing serial and
        // height shows that each bar kept its own mobile and its own place.
        Assert.Equal([(2u, 100), (3u, 300)], Open<HealthBarGumpCustom>().Select(bar => (bar.LocalSerial, bar.Y)).Order());
        Assert.Empty(Open<StandardSkillsGump>());
        Assert.Equal(new Point(20, 60), Assert.Single(Open<SkillGumpAdvanced>()).Location);
        Assert.True(status.IsDisposed);
        // Both kinds of status gump derive from StatusGumpBase, so asking for a single one of the
        // base type also proves that the old one did not stay open beside it.
        Assert.Equal(new Point(30, 400), Assert.IsType<StatusGumpOld>(Assert.Single(Open<StatusGumpBase>())).Location);
        Assert.Single(Open<TopBarGump>());

        Set("Disable the Menu Bar", true);
        Assert.Empty(Open<TopBarGump>());
    }

    /// <summary>
    /// Exchanged while 800 x 560 shows them apart from the player's places past its right edge, the new windows are shown
    /// with a quarter of their width on the screen (the custom bar is 120 pixels wide, the skills table 500, the
    /// classic status 276), and at the player's places once the screen is 1280 x 720 again.
    /// </summary>
    [Fact]
    public void Windows_exchanged_while_shown_elsewhere_keep_the_players_places()
    {
        Bench.Open(new HealthBarGump(AddMobile(X + 1, Y).Serial), 1100, 100);
        Bench.Open(new StandardSkillsGump(), 1000, 60);
        Bench.Open(StatusGumpBase.AddStatusGump(1050, 300));
        Bench.ResizeScreen(800, 560);
        Show("General");
        Box("Use Custom Health Bars").IsChecked = Box("Use old status gump").IsChecked = true;
        Box("Use standard skills gump").IsChecked = false;
        Press(Apply);
        Gump[] exchanged =
        [
            Assert.Single(Open<HealthBarGumpCustom>()), Assert.Single(Open<SkillGumpAdvanced>()),
            Assert.IsType<StatusGumpOld>(Assert.Single(Open<StatusGumpBase>())),
        ];
        // A quarter of each width stays on the 800 pixel screen: 800 - 120 / 4 = 770, 800 - 500 /
        // 4 = 675 and 800 - 276 / 4 = 731. The heights fit, so they do not change.
        Assert.Equal([new Point(770, 100), new Point(675, 60), new Point(731, 300)], exchanged.Select(gump => gump.Location));

        // The same gump objects are asked again. Their new locations can only come from places
        // remembered apart from where they were shown.
        Bench.ResizeScreen(1280, 720);
        Assert.Equal([new Point(1100, 100), new Point(1000, 60), new Point(1050, 300)], exchanged.Select(gump => gump.Location));
    }

    [Fact]
    public void The_effect_of_a_change_happens_once()
    {
        SystemChatControl? first = UIManager.SystemChat;
        Show("Fonts");
        OnPage<FontSelector>()[0].SetSelectedFont(0);
        Box("Active chat when pressing ENTER").IsChecked = true;
        Set("Show houses content", true);
        SystemChatControl second = UIManager.SystemChat!;
        Assert.NotSame(first, second);
        Assert.False(second.IsActive);
        Assert.Equal(["FB 01"], TakeSent());

        // Nothing was altered since the last press, so this Apply must neither build another chat
        // control nor send the packet again. TakeSent has already emptied the list of the first
        // one.
        Press(Apply);
        Assert.Same(second, UIManager.SystemChat);
        Assert.Empty(TakeSent());
    }

    [Fact]
    public void The_counter_bar_is_made_laid_out_and_then_only_hidden()
    {
        Show("Counters");
        Set("Enable Counters", true);
        CounterBarGump bar = Assert.Single(Open<CounterBarGump>());

        // The new number and the unticked box go through the same Apply: the bar has to be laid
        // out for 4 counters although it is being hidden, and it is kept for later instead of
        // disposed.
        OnPage<StbTextBox>()[^1].SetText("4");
        Set("Enable Counters", false);
        Assert.Equal((4, false, false), (bar.Counters.Count, bar.IsVisible, bar.IsDisposed));
    }

    [Fact]
    public void Switching_the_journal_file_off_ends_the_log()
    {
        Show("Speech");
        Set("Save Journal to file in game folder", true);
        World.Journal.Add("kept", 0, "Ada", TEXT_TYPE.SYSTEM);
        Set("Save Journal to file in game folder", false);
        World.Journal.Add("private", 0, "Ada", TEXT_TYPE.SYSTEM);

        // One file must hold the whole log. It has to end with the first entry, which shows that
        // the second, added after saving was switched off, was not written.
        string log =
            Assert.Single(Directory.GetFiles(Path.Combine(QRVEnviroment.ExecutablePath, "Data", "Client", "JournalLogs")));
        Assert.EndsWith("kept", File.ReadAllText(log).TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_no_other_option()
    {
        string folder = Profile.CreateFolder();
        // A directory with the file's name makes writing the macros fail. The file has to go
        // first, because both cannot share one path.
        File.Delete(Path.Combine(folder, "macros.xml"));
        Directory.CreateDirectory(Path.Combine(folder, "macros.xml"));
        Show("Info Bar");

        Set("Show Info Bar", true);

        // The failure is reported once, and the work around it still gets done: the info bar opens
        // and the gumps are saved.
        Assert.Contains("Could not save the macros", Assert.Single(Bench.TakeErrors()), StringComparison.Ordinal);
        Assert.Single(Open<InfoBarGump>());
        Assert.True(File.Exists(Path.Combine(folder, "gumps.xml")));
        Directory.Delete(Path.Combine(folder, "macros.xml"));
    }

    private void TypeView(string numbers)
    {
        // Zip stops at the shorter side, so boxes without a number are left alone, while an empty
        // piece empties its box. The Video page has to be shown already.
        foreach ((StbTextBox box, string number) in OnPage<StbTextBox>().Zip(numbers.Split(' ')))
        {
            box.SetText(number);
        }

        Press(Apply);
    }
}
