/*
 * Checks the General page: the profile list, the Save, Apply, Link and New buttons, the size boxes
 * and the filter boxes. Tests that need certain profiles put the files on disk before Open,
 * because the window fills its list as it opens. They then act on its controls and compare the
 * settings in use with the profile and configuration files. A failed save is produced by replacing
 * a profile's file with a directory of the same name.
 */
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Choosing;

namespace Velkyn.Assistant.Tests.Window;

public sealed class GeneralPageTests : WindowFixture
{
    [Fact]
    public void With_no_profile_the_list_writes_and_shows_Default()
    {
        AssistantGump window = Open();
        Assert.True(File.Exists(ProfilePath("Default")));
        Assert.Equal(["Default"], window.ProfileNames);
        Assert.Equal("Default", window.ProfileSelected);
    }

    /// <summary>
    /// Sorting ignores case, since an ordinal order would put 'alpha' after 'Cave'. The second
    /// entry, index 1, is therefore 'Bog'.
    /// </summary>
    [Fact]
    public void The_profiles_are_sorted_and_the_list_starts_on_the_second()
    {
        WriteProfiles("Cave", "alpha", "Bog");
        AssistantGump window = Open();
        Assert.Equal(["alpha", "Bog", "Cave"], window.ProfileNames);
        Assert.Equal(("Bog", "Bog"), (window.ProfileSelected, Settings.LastProfile));
    }

    [Fact]
    public void Choosing_a_profile_loads_it_and_records_it_and_choosing_the_shown_one_loads_nothing()
    {
        WriteProfiles("Bog", "Cave");
        File.WriteAllText(ProfilePath("Cave"), """<profile><data name="UseDoors">True</data></profile>""");
        AssistantGump window = Open();
        Combobox list = Shown<Combobox>(window).Single();
        Assert.Equal("Cave", window.ProfileSelected);
        // Differs from the True that Cave's file holds, so a reload would show at once.
        Settings.UseDoors = false;

        // Index 1 is already shown, so setting it again must load nothing and leave UseDoors
        // false.
        list.SelectedIndex = 1;
        Assert.False(Settings.UseDoors);

        // Leaving Cave saved its change; the file is put back, so that choosing it again shows it read.
        list.SelectedIndex = 0;
        File.WriteAllText(ProfilePath("Cave"), """<profile><data name="UseDoors">True</data></profile>""");
        list.SelectedIndex = 1;
        Assert.True(Settings.UseDoors);
        Assert.Contains("""<data name="LastProfile">Cave.xml</data>""", File.ReadAllText(ConfigPath), StringComparison.Ordinal);
    }

    [Fact]
    public void Save_writes_the_selected_profile_and_says_so_when_it_cannot()
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
        Settings.UseDoors = true;
        Bench.Click(Button(window, "Save"));
        Assert.Contains("""<data name="UseDoors">True</data>""", File.ReadAllText(ProfilePath("Bog")), StringComparison.Ordinal);

        // A directory in the file's place makes the next write fail.
        File.Delete(ProfilePath("Bog"));
        Directory.CreateDirectory(ProfilePath("Bog"));
        Bench.Click(Button(window, "Save"));
        Assert.Contains("Cannot save profile!", TextsToClient());
    }

    [Fact]
    public void Apply_builds_the_window_anew_at_each_size_in_range()
    {
        AssistantGump window = Open();
        AssistArrowNumbersTextBox[] boxes = [.. Shown<AssistArrowNumbersTextBox>(window)];
        Assert.Equal(["500", "325"], boxes.Select(box => box.Text));
        (boxes[0].Text, boxes[1].Text) = ("900", "400");
        // The width 900 is out of range and leaves 500, while the height 400 is taken; each box is
        // judged by itself.
        Bench.Click(Button(window, "Apply"));
        Bench.Step();

        // Apply replaces the window, so the new one is fetched from CindervaneObjects; its control
        // height is one less than HEIGHT, 399 for 400.
        AssistantGump rebuilt = CindervaneObjects.Gump;
        Assert.True(window.IsDisposed);
        Assert.Contains(rebuilt, UIManager.Gumps);
        Assert.Equal((500, 400), (AssistantGump.WIDTH, AssistantGump.HEIGHT));
        Assert.Equal(399, rebuilt.Height);
        Assert.True(File.Exists(ConfigPath) && File.Exists(ProfilePath("Default")));
    }

    [Fact]
    public void Apply_keeps_the_window_when_the_profile_cannot_be_saved()
    {
        AssistantGump window = Open();
        File.Delete(ProfilePath("Default"));
        Directory.CreateDirectory(ProfilePath("Default"));
        AssistArrowNumbersTextBox[] boxes = [.. Shown<AssistArrowNumbersTextBox>(window)];
        // The new width must not reach WIDTH, because the profile has to be saved before the
        // window is rebuilt and that save fails.
        boxes[0].Text = "600";
        Bench.Click(Button(window, "Apply"));

        Assert.Same(window, CindervaneObjects.OpenGump);
        Assert.Equal(500, AssistantGump.WIDTH);
        Assert.Contains("Cannot save profile!", TextsToClient());
    }

    [Fact]
    public void Link_ties_the_selected_profile_to_the_character_in_the_configuration()
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
        // The entry joins the character's serial, written as eight hex digits, with the account
        // and the profile's file name including its extension.
        Bench.Click(Button(window, "Link"));
        Assert.Contains(
            """<link serial="0x00000001" account="tester" profile="Bog.xml" />""", File.ReadAllText(ConfigPath),
            StringComparison.Ordinal);
    }

    [Fact]
    public void New_opens_the_new_profile_dialog_once_pressed()
    {
        AssistantGump window = Open();
        Assert.Empty(UIManager.Gumps.OfType<AssistantGump.NewProfileGump>());
        Bench.Click(Button(window, "New"));
        Assert.Single(UIManager.Gumps.OfType<AssistantGump.NewProfileGump>());
    }

    [Fact]
    public void A_filter_box_switches_its_filter_and_shows_it_switched_elsewhere()
    {
        AssistantGump window = Open();
        // A box's index in FiltersCB is the index of its filter in Settings.Filters.All.
        AssistCheckbox dogs = window.FiltersCB[1];
        Bench.Click(dogs);
        Assert.True(Settings.Filters.All[1].Enabled);

        // Changed through the settings and not the box, and read without a step, so the box must
        // follow the change at once.
        Settings.Filters.Set(Settings.Filters.All[2], true);
        Assert.True(window.FiltersCB[2].IsChecked);
    }
}
