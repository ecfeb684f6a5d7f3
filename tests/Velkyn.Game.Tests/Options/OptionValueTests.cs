/*
 * Checks that the controls of the options window and the stored options agree through Apply,
 * Default, Cancel, a reload and odd input. Most tests compare snapshots: Values turns the stored
 * properties into "Name=value" texts, and the difference between two snapshots names what changed.
 * Change, from the fixture, gives a control a new value, and ValueControls picks the controls it
 * can be tried on. The remaining tests look at the layout, folding and unfolding sub options and
 * measuring each page.
 */
using System.Text.Json.Serialization;
using Velkyn.Game.Configuration;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps.Options;
using Velkyn.Game.UI.Gumps.Shortcuts;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Options;

public sealed class OptionValueTests : OptionsFixture
{
    /// <summary>
    /// These are the captions of the page buttons, in page order: the number of a page is its index
    /// here plus one, which the layout test asserts.
    /// </summary>
    private static readonly string[] Pages =
    [
        "General", "Sound", "Video", "Macros", "Tooltip", "Fonts", "Speech", "Combat-Spells", "Counters", "Info Bar",
        "Containers", "Experimental",
    ];

    [Fact]
    public void Each_control_stores_one_value_of_its_own_and_all_survive_a_restart()
    {
        Show("General");
        List<string> stored = [];
        // The controls come from all pages of the window, not just the one shown. Those for which
        // Change returns false hold no value and are passed over.
        foreach (Control control in ValueControls())
        {
            string[] before = Values(Profile, Settings.GlobalSettings);
            if (Change(control))
            {
                // The change must stay in the control until Apply.
                Assert.Equal(before, Values(Profile, Settings.GlobalSettings));
                Window.Apply();
                // Removing the earlier entries leaves what Apply changed, for example
                // "DisableCtrlQWBtn=True". Exactly one entry may remain, so a control that stores
                // nothing, or two things, fails.
                stored.Add(Assert.Single(Values(Profile, Settings.GlobalSettings).Except(before)));
            }
        }

        // The part before the equals sign is the property name, so two controls writing to the
        // same property would show up as a repeat.
        Assert.Distinct(stored.Select(value => value.Split('=')[0]));
        Assert.Contains("DisableCtrlQWBtn=True", stored);

        Settings.GlobalSettings.Save();
        ProfileManager.Load(Profile.ServerName, Profile.Username, Profile.CharacterName);
        Assert.Empty(stored.Except(Values(ProfileManager.Current!, Settings.Load())));
    }

    [Fact]
    public void Default_resets_the_page_shown_and_keeps_the_options_that_have_no_default()
    {
        string[] fresh = Values(new Profile(), Settings.GlobalSettings);
        Show("General");
        // ToArray makes the lazy query run Change on all controls. NotEmpty alone would stop after
        // the first one that changed.
        Assert.NotEmpty(ValueControls().Where(Change).ToArray());
        Press(Default);
        Assert.False(Box("Always run").IsChecked);
        // Default was pressed on the General page, so the change made to this box must still be
        // there.
        Assert.False(Box("Sounds").IsChecked);

        // Default works on one page at a time, so each has to be shown and reset before Okay
        // stores the result.
        foreach (string page in Pages)
        {
            Show(page);
            Press(Default);
        }

        Press(Okay);
        // After Default these options differ from those of a new Profile, so they are expected by
        // their own values.
        string[] otherThanNew =
        [
            "ReduceFPSWhenInactive=False", "HighlightGameObjects=True", "CircleOfTransparencyRadius=20", "UseColoredLights=False",
            $"GameWindowPosition={new Platform.Point(20, 20)}", "LightLevel=30", "UseXBR=True", "PartyAura=True", "ChatFont=0",
            "TooltipDelayBeforeDisplay=200", "NeutralHue=946", "LoginMusicVolume=100", "RunMouseInASeparateThread=False",
        ];
        // These have no default and keep what Change gave them: a flipped box for ShowInfoBar, the
        // typed 7 for AutoOpenCorpseRange.
        string[] kept =
        [
            "DragSelectModifierKey=1", "AutoOpenCorpseRange=7", "CorpseOpenOptions=0", "UseAlternativeLights=True",
            "ForceUnicodeJournal=True", "ShowInfoBar=True", "InfoBarHighlightType=1",
        ];
        // Whatever equals the fresh snapshot is dropped from both sides, and sorting removes the
        // order of the properties from the comparison.
        Assert.Equal(
            otherThanNew.Concat(kept).Except(fresh).Order(), Values(Profile, Settings.GlobalSettings).Except(fresh).Order());
        Assert.Empty(Open<OptionsGump>());
    }

    [Fact]
    public void Cancel_keeps_only_the_randomized_hues()
    {
        (Profile.SpeechHue, Profile.EmoteHue, Profile.YellHue, Profile.WhisperHue) = (0, 0, 0, 0);
        // The four hues were set to 0 just before, so each random hue counts as a change: the
        // difference below is exactly 4, which also proves that the clicked speech delay box was
        // not stored.
        string[] before = Values(Profile);
        Show("Speech");
        Bench.Click(Box("Scale speech delay"));
        Bench.Click(Flat("Randomize speech hues"));
        ushort[] shown = [.. OnPage<ClickableColorBox>().Take(4).Select(box => box.Hue)];
        Press(Cancel);

        Assert.Equal([Profile.SpeechHue, Profile.EmoteHue, Profile.YellHue, Profile.WhisperHue], shown);
        Assert.Equal(4, Values(Profile).Except(before).Count());
        Assert.Empty(Open<OptionsGump>());
    }

    [Fact]
    public void Odd_stored_values_and_boxes_without_a_number_do_no_harm()
    {
        (Profile.MobileHPType, Profile.CircleOfTransparencyType, Profile.LightLevel, Profile.Brighlight) = (7, -1, 10, 0.567f);
        Profile.TooltipFont = 40;
        Show("Counters");
        StbTextBox[] boxes = OnPage<StbTextBox>();
        // This number does not fit an int, and the amount is expected to be 1000 afterwards. The
        // empty box leaves its 5, and the valid 3 is taken.
        boxes[0].SetText("99999999999");
        boxes[1].SetText("");
        boxes[2].SetText("3");
        Press(Apply);

        // The types 7 and -1 end up as 0, while the light level 10 passes unchanged. The
        // brightness 0.567 is cut to 0.56, not rounded to 0.57.
        Assert.Equal((0, 0, 10, 0.56f),
            (Profile.MobileHPType, Profile.CircleOfTransparencyType, (int)Profile.LightLevel, Profile.Brighlight));
        Assert.Equal(
            (1000, 5, 3), (Profile.CounterBarAbbreviatedAmount, Profile.CounterBarHighlightAmount, Profile.CounterBarRows));
        Assert.Equal(FontSelector.None, Profile.TooltipFont);
    }

    [Fact]
    public void Sub_options_fold_away_and_the_hotkey_ones_are_cleared_with_their_box()
    {
        Show("General");
        Checkbox below = Box("Disable the Menu Bar");
        // The height of a box further down the page serves as the gauge: it grows when sub options
        // unfold above it and returns to this value when they fold.
        int folded = below.ScreenCoordinateY;
        Bench.Click(Box("Always run"));
        Bench.Step(2);
        Assert.Contains(Box("Unless hidden"), WindowBench.ShownParts(Window));
        Assert.True(below.ScreenCoordinateY > folded);

        Press(Default);
        Bench.Step(2);
        Assert.Equal(folded, below.ScreenCoordinateY);

        Box("Disable TAB (toggle warmode)").IsChecked = true;
        Set("Disable default Vyk hotkeys", true);
        Assert.True(Profile.DisableTabBtn);
        // Only the outer box is switched off here, yet the stored option below it must be cleared
        // as well.
        Set("Disable default Vyk hotkeys", false);
        Assert.False(Profile.DisableTabBtn);
    }

    [Fact]
    public void Every_page_fits_its_area_with_all_sub_options_unfolded()
    {
        // These are set before the window is opened, so that it is built with its sub options
        // unfolded.
        Profile.AlwaysRun = Profile.EnableDragSelect = Profile.AutoOpenCorpses = Profile.UseCircleOfTransparency = true;
        Profile.EnableMousewheelScaleZoom =
            Profile.OverrideAllFonts = Profile.ActivateChatAfterEnter = Profile.DisableDefaultHotkeys = true;
        foreach (string page in Pages)
        {
            Show(page);
            Control area = Window.Children.Single(child => child.Page == Window.ActivePage);
            Assert.Equal(Array.IndexOf(Pages, page) + 1, area.Page);
            // The position is measured from the area's left edge. The upper limit means that a
            // control's right edge stays at least 14 pixels short of the area's.
            Assert.All(OnPage<Control>().Where(control => control is Checkbox or Label or Combobox or HSliderBar), control =>
                Assert.InRange(control.ScreenCoordinateX - area.ScreenCoordinateX, 0, area.Width - 14 - control.Width));
            SavePictures(area);
        }

        Assert.NotNull(OptionsGump.LogoTexture);
        Show("General");
        // With the window open and nothing happening, drawing a frame must not allocate any
        // memory.
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
    }

    /// <summary>
    /// Takes public properties that have a setter and are not marked JsonIgnore. A null value
    /// leaves nothing after the equals sign, and an entry does not tell which store it came from.
    /// </summary>
    private static string[] Values(params object[] stores) =>
    [
        .. from store in stores
           from property in store.GetType().GetProperties()
           where property.CanWrite && !property.IsDefined(typeof(JsonIgnoreAttribute), false)
           select $"{property.Name}={property.GetValue(store)}",
    ];

    /// <summary>
    /// All but the view's bounds, which settle each other, and the info bar's items, which have a file of their own.
    /// </summary>
    private static Control[] ValueControls() =>
    [
        .. WindowBench.Find<Control>(Window).Where(control =>
            control is not (Checkbox { Text: "Always use fullsize game window" } or StbTextBox { Parent.Parent.Page: 3 })
            && control.Parent is not InfoBarBuilderControl),
    ];

    /// <summary>One picture for each screenful of a page.</summary>
    private void SavePictures(Control page)
    {
        Bench.SavePicture($"options-{page.Page:00}");
        if (page is not ScrollArea area)
        {
            return;
        }

        // The first picture is already taken, so numbering starts at 2. Eight notches make one
        // part, and top holds the scroll position before them; when they no longer move the area,
        // its end is reached. A page that does not scroll returns in the first round.
        for (int part = 2, top = 0; ; part++, top = area.ScrollValue)
        {
            for (int notch = 0; notch < 8; notch++)
            {
                area.Scroll(isup: false);
            }

            if (area.ScrollValue == top)
            {
                return;
            }

            Bench.SavePicture($"options-{page.Page:00}-{part}");
        }
    }
}
