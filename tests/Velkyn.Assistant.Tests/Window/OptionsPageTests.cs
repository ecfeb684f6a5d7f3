/*
 * Drives the assistant window's option pages on the test bench and checks that controls and stored
 * settings agree in both directions. A test opens its page through OpenOn, finds controls among
 * those shown by caption, by current text or by type, then works a control and reads Settings, or
 * writes Settings and reads the control. Box and Arrow find number boxes and their arrows, and
 * Bright turns screenshot pixels into a brightness for the layout test. Lookups depend on the page
 * being shown and on the values in force at that moment, so the order of writing a setting and
 * finding its box matters.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Engine;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Window;

public sealed class OptionsPageTests : WindowFixture
{
    /// <summary>Every check box of the three sub-pages, by its caption, with the switch it stands for.</summary>
    public static TheoryData<PageType, string, string> Switches => new()
    {
        { PageType.Generic, "Use objects queue", "UseObjectsQueue" },
        { PageType.Generic, "Always accept party invitations", "AutoAcceptParty" },
        { PageType.Generic, "Display new corpses names", "ShowCorpseNames" },
        { PageType.Generic, "Count stealth steps", "CountStealthSteps" },
        { PageType.Generic, "Search new containers", "AutoSearchContainers" },
        { PageType.Generic, "Gauntlet bone cutter", "BoneCutter" },
        { PageType.Generic, "Start ", "ShowBandageTimerStart" },
        { PageType.Generic, "End ", "ShowBandageTimerEnd" },
        { PageType.Generic, "(Overhead)", "ShowBandageTimerOverhead" },
        { PageType.Generic, "Snap my own death", "SnapOwnDeath" },
        { PageType.Generic, "Snap other players death", "SnapOtherDeath" },
        { PageType.Generic, "Use double click to open doors", "UseDoors" },
        { PageType.Combat, "Clear hands before casting", "HandsBeforeCasting" },
        { PageType.Combat, "Highlight current target", "HighlightCurrentTarget" },
        { PageType.Combat, "Limit target range to", "SmartTargetRange" },
        { PageType.Combat, "Block heal if poisoned or yellow hits", "BlockInvalidHeal" },
        { PageType.Combat, "Use Target Queue", "UseTargetQueue" },
        { PageType.Combat, "Automatically remount", "AutoMount" },
        { PageType.Combat, "Prevent during warmode", "PreventDismount" },
        { PageType.Combat, "Check hands before potions", "HandsBeforePotions" },
        { PageType.Combat, "Health above people and creatures", "ShowMobileHits" },
        { PageType.Combat, "Flags above people and creatures", "ShowMobileFlags" },
        { PageType.Friends, "Include party members", "FriendsParty" },
        { PageType.Friends, "Consider only this as valid friends", "FriendsListOnly" },
        { PageType.Friends, "Prevent attacking friends in warmode", "PreventAttackFriends" },
        { PageType.Friends, "Enabled", "AutoBandage" },
        { PageType.Friends, "Scale priority based on hits", "AutoBandageScale" },
        { PageType.Friends, "Count seconds until finishes", "AutoBandageCount" },
        { PageType.Friends, "Start below", "AutoBandageStart" },
        { PageType.Friends, "Allow healing while hidden", "AutoBandageHidden" },
        { PageType.Friends, "Use dexterity formula delay", "AutoBandageFormula" },
    };

    /// <summary>
    /// Captions are matched exactly, so the trailing blank in "Start " and "End " counts, and
    /// Single fails the test when a caption is missing or shown twice. The Generic page's two
    /// Enabled boxes could not pass this lookup and have a test of their own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void A_check_box_sets_its_switch_and_shows_it_set_elsewhere(PageType page, string caption, string option)
    {
        AssistantGump window = OpenOn(page);
        AssistCheckbox box = Shown<AssistCheckbox>(window).Single(box => box.Text == caption);
        Bench.Click(box);
        Assert.Equal(1u, Settings[option]);

        // No Bench.Step comes between this write and the check, so the box has to follow the
        // setting at once.
        Settings[option] = 0;
        Assert.False(box.IsChecked);
    }

    [Fact]
    public void The_two_Enabled_boxes_of_the_Generic_page_open_doors_and_corpses()
    {
        AssistantGump window = OpenOn(PageType.Generic);
        // The two boxes share a caption, so only their order in the result of Shown tells them
        // apart: index 0 opens doors, index 1 corpses.
        AssistCheckbox[] enabled = [.. Shown<AssistCheckbox>(window).Where(box => box.Text == "Enabled")];
        Bench.Click(enabled[0]);
        Assert.Equal((true, false), (Settings.OpenDoors, Settings.OpenCorpses));
        Bench.Click(enabled[1]);
        Assert.True(Settings.OpenCorpses);
    }

    [Fact]
    public void A_number_box_steps_within_its_own_range_and_shows_what_the_setter_keeps()
    {
        AssistantGump window = OpenOn(PageType.Generic);
        // Box searches by the text shown now, so it is called before the setting changes; the
        // reference it gives stays good when the text becomes something else.
        AssistArrowNumbersTextBox range = Box(window, Settings.OpenCorpsesRange);
        Settings.OpenCorpsesRange = 1;
        Bench.Click(Arrow(range, down: true));
        Assert.Equal((0, "0"), (Settings.OpenCorpsesRange, range.Text));

        AssistArrowNumbersTextBox delay = Box(window, Settings.ActionDelay);
        // 5000 is more than the setter keeps: it comes out as 2500, and the box shows that. The
        // arrow then goes on from the kept value, 2500 - 1 = 2499.
        Settings.ActionDelay = 5000;
        Assert.Equal("2500", delay.Text);
        Bench.Click(Arrow(delay, down: true));
        Assert.Equal(2499u, Settings.ActionDelay);
    }

    [Fact]
    public void The_target_range_box_shows_the_stored_range_while_the_range_is_not_in_force()
    {
        AssistantGump window = OpenOn(PageType.Combat);
        // Only the value is written while its switch stays off, so a box that went blank or showed
        // some other number until the switch is on would fail here.
        Settings.SmartTargetRangeValue = 9;
        Assert.False(Settings.SmartTargetRange);
        Assert.Contains(Shown<AssistArrowNumbersTextBox>(window), box => box.Text == "9");
    }

    [Fact]
    public void The_bandage_box_steps_by_five_up_to_a_hundred()
    {
        AssistantGump window = OpenOn(PageType.Friends);
        // Written before the lookup, because Box needs a box that already shows "95".
        Settings.AutoBandageStartValue = 95;
        AssistArrowNumbersTextBox percent = Box(window, 95);
        // The first click gives 95 + 5 = 100; the second would give 105 and is held at 100, in the
        // setting as well as in the box.
        Bench.Click(Arrow(percent, down: false));
        Bench.Click(Arrow(percent, down: false));
        Assert.Equal((100, "100"), (Settings.AutoBandageStartValue, percent.Text));
    }

    [Fact]
    public void A_list_selects_its_option_and_shows_it_chosen_elsewhere()
    {
        AssistantGump window = OpenOn(PageType.Combat);
        // The lists carry no caption to search by, so their order stands for the setting: 0 is
        // SpellsTargetShare, 1 is SmartTarget, 2 is TargetShare. The count is checked first, so
        // that a list added to the page shows up as such.
        Combobox[] lists = [.. Shown<Combobox>(window)];
        Assert.Equal(3, lists.Length);
        lists[0].SelectedIndex = 3;
        Assert.Equal((3, "Party Guild"), (Settings.SpellsTargetShare, lists[0].GetSelectedItem));

        Settings.SmartTarget = 2;
        Assert.Equal("Enemy", lists[1].GetSelectedItem);
        Settings.TargetShare = 8;
        Assert.Equal("None", lists[2].GetSelectedItem);
    }

    [Fact]
    public void The_healing_target_list_stands_for_one_flag_each()
    {
        AssistantGump window = OpenOn(PageType.Friends);
        Combobox target = Shown<Combobox>(window).Single();
        Assert.Equal("Self", target.GetSelectedItem);
        // The setting holds a bit for the chosen entry and not its index: 4 is 1 << 2 and shows
        // "Last Friend", and picking index 4 below stores 1 << 4 = 16.
        Settings.AutoBandageTarget = 4;
        Assert.Equal("Last Friend", target.GetSelectedItem);

        target.SelectedIndex = 4;
        Assert.Equal(16u, Settings.AutoBandageTarget);
    }

    [Fact]
    public void The_highlight_colour_is_usable_only_while_highlighting_and_keeps_the_hue_picked()
    {
        AssistantGump window = OpenOn(PageType.Combat);
        ClickableColorBox colour = Shown<ClickableColorBox>(window).Single();
        Assert.False(colour.IsEnabled);
        Settings.HighlightCurrentTarget = true;
        Assert.True(colour.IsEnabled);

        Settings.HighlightCurrentTargetHue = 0x0035;
        Assert.Equal(0x0035, colour.Hue);
        // A colour picked in the box reaches the settings by way of the next step, hence the
        // Bench.Step before the check; the other direction, above, needs none. Both hue properties
        // must then give the picked value.
        colour.SetColor(0x0044, ClickableColorBox.ColorOf(0x0044));
        Bench.Step();
        Assert.Equal((0x0044, 0x0044), (Settings.HighlightCurrentTargetHue, Settings.HLTargetHue));
    }

    [Fact]
    public void Set_Blade_and_Set_Mount_ask_for_a_target_and_keep_what_was_picked()
    {
        var knife = new VykItem(0x40000010) { ItemID = 0x0EC4 };
        CindervaneObjects.AddItem(knife);
        CindervaneObjects.AddMobile(new VykMobile(0x00000200) { Body = 0xC8, Position = new Point3D(101, 100, 0) });
        AssistantGump window = OpenOn(PageType.Generic);

        Bench.Click(Button(window, "Set Blade"));
        Assert.Contains(Assistant.SentToClient, packet => packet[0] == 0x6C);
        // A mobile is no valid blade: the serial stays 0 and the request ends there, so the button
        // has to be clicked again before the knife can be offered.
        AnswerCursor(0x00000200);
        Assert.Equal(0u, Settings.BladeSerial);
        Bench.Click(Button(window, "Set Blade"));
        AnswerCursor(knife.Serial);
        Assert.Equal(knife.Serial, Settings.BladeSerial);

        // The same sequence with the roles exchanged: here the item is refused and the mobile
        // accepted.
        window.ChangePage((int)PageType.Combat);
        Bench.Click(Button(window, "Set Mount"));
        AnswerCursor(knife.Serial);
        Bench.Click(Button(window, "Set Mount"));
        AnswerCursor(0x00000200);
        Assert.Equal(0x00000200u, Settings.MountSerial);
        // OpenOn emptied the list of sent packets, so these six texts are the whole exchange, in
        // order. An accepted target adds no text of its own.
        Assert.Equal(
            ["Set Blade: Target your blade", "Set Blade: Invalid target", "Set Blade: Target your blade",
                "Set Mount: Target your mount", "Set Mount: Invalid target", "Set Mount: Target your mount"],
            TextsToClient());
    }

    /// <summary>
    /// The empty list proves something only because OpenOn clears what opening the window sent.
    /// </summary>
    [Fact]
    public void Exemptions_does_nothing()
    {
        AssistantGump window = OpenOn(PageType.Generic);
        Bench.Click(Button(window, "Exemptions"));
        Assert.Empty(Assistant.SentToClient);
    }

    [Theory]
    [InlineData(PageType.Combat, "Health above people and creatures")]
    [InlineData(PageType.Combat, "Flags above people and creatures")]
    [InlineData(PageType.Generic, "Search new containers")]
    public void A_caption_too_long_for_its_place_ends_inside_it_in_the_small_font(PageType page, string caption)
    {
        AssistantGump window = OpenOn(page);
        AssistCheckbox box = Shown<AssistCheckbox>(window).Single(box => box.Text == caption);

        // The caption is drawn two pixels past the picture; the outline is the window's last column.
        int right = page == PageType.Combat ? WIDTH - 2 : Button(window, "Exemptions").X;
        // The limit depends on the page: on Combat the caption may run nearly to the window's
        // edge, on Generic it must end where the Exemptions button begins.
        Assert.InRange(box.X + box.Width + 2, 0, right);
        // The font is judged by its effect on height: the box must be as low as the lowest check
        // box shown on the page.
        Assert.Equal(Shown<AssistCheckbox>(window).Min(other => other.Height), box.Height);
    }

    [Theory]
    [InlineData(PageType.Combat, "Combat", "Casting")]
    [InlineData(PageType.Friends, "Friends", "Friends List")]
    [InlineData(PageType.Organizer, "Organizer", "Item")]
    public void A_selected_tab_lights_up_short_of_the_frame_title_under_it(PageType page, string tab, string title)
    {
        AssistantGump window = OpenOn(page);
        NiceButton button = Button(window, tab);
        Label frameTitle = Label(window, title);
        // Taken after OpenOn has stepped the bench, so the selected tab is already drawn. Pixels
        // are read in screen coordinates, hence window.X and window.Y added to the controls' own
        // positions below.
        Picture screen = Bench.Engine.Screenshot();

        // Left of its caption the tab is nothing but its highlight; the title's first lit row is the top of its letters.
        int column = window.X + button.X + 2;
        // Last throws when no row of the column is lit, so a tab without a highlight fails the
        // test too.
        int lit = Enumerable.Range(window.Y + button.Y, button.Height).Last(y => Bright(screen[column, y]) > 0);
        // The threshold of 200 passes over dimmer pixels and stops at the first row holding a
        // bright one.
        int letters = Enumerable.Range(window.Y + frameTitle.Y, frameTitle.Height).First(y =>
            Enumerable.Range(window.X + frameTitle.X, frameTitle.Width).Any(x => Bright(screen[x, y]) > 200));
        // At least one row must lie between the two: with the highlight ending at row 20, letters
        // beginning at 21 fail and at 22 pass.
        Assert.True(lit < letters - 1, $"the highlight reaches row {lit}, the title's letters begin at {letters}");
    }

    /// <summary>
    /// The value must be shown by exactly one number box on the page; Single throws if two boxes
    /// happen to show the same number.
    /// </summary>
    private static AssistArrowNumbersTextBox Box(AssistantGump window, uint shown) =>
        Shown<AssistArrowNumbersTextBox>(window).Single(box => box.Text == shown.ToString());

    /// <summary>
    /// Takes the least of the three low bytes and ignores the top one, so only pixels strong in all
    /// three channels count as bright: 0x00C8D2DC gives 200, while 0x000000FF gives 0.
    /// </summary>
    private static int Bright(uint pixel) => Math.Min((int)(pixel & 0xFF), Math.Min((int)((pixel >> 8) & 0xFF), (int)((pixel >> 16) & 0xFF)));

    /// <summary>
    /// The comparison with 0 binds before ==, so this reads (ButtonID &lt; 0) == down: a negative
    /// ID is the down arrow, and zero or more the up arrow.
    /// </summary>
    private static Button Arrow(Control box, bool down) =>
        box.Children.OfType<Button>().Single(arrow => arrow.ButtonID < 0 == down);

    /// <summary>
    /// The step lets the page change take effect before controls are looked up, and the clearing
    /// comes last so that tests see only the packets their own actions cause.
    /// </summary>
    private AssistantGump OpenOn(PageType page)
    {
        AssistantGump window = Open();
        window.ChangePage((int)page);
        Bench.Step();
        Assistant.SentToClient.Clear();
        return window;
    }
}
