/*
 * Tests that what the player changes in a profile, a macro or the configuration reaches its file
 * on disk by whichever way the profile leaves the assistant window, and that unchanged data leaves
 * the file alone. A test writes the profile files first, opens the window on them, makes changes
 * through its controls or straight in the settings and lists, leaves the profile, and then
 * compares the text on disk. The helpers at the end make the edits and do the leaving, and those
 * that edit return the text the file must then hold. File order matters: with "Bog" and "Cave" the
 * window opens on the second, so index 0 of the list is always the other profile.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pressing;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window;

public sealed class ProfileChangesTests : WindowFixture
{
    /// <summary>
    /// What WriteProfiles puts into a profile file. Comparing a whole file with it shows that no
    /// save has replaced the text since.
    /// </summary>
    private const string Empty = "<profile />";
    private const string PartyAccepted = """<data name="AutoAcceptParty">True</data>""";

    /// <summary>
    /// Every value becomes a case of the theories fed by the data below. Leave handles
    /// ClosingTheClient in its default branch, so a value added here without a branch there would
    /// run as a closing client and still look tested.
    /// </summary>
    public enum Leaving { ChoosingAnother, New, LeavingTheGame, ClosingTheClient }

    /// <summary>How the shown macro's text came to differ from what the macro holds.</summary>
    public enum Edit { Typed, RecordedAndStopped, RecordedStillOn }

    public static TheoryData<Leaving> Leavings => [.. Enum.GetValues<Leaving>()];

    /// <summary>
    /// Pairs each way of leaving with both places to type, the cell for true and the number box for
    /// false: 4 ways times 2 gives 8 cases.
    /// </summary>
    public static TheoryData<Leaving, bool> LeavingsWhileTyping
    {
        get
        {
            TheoryData<Leaving, bool> data = [];
            foreach (Leaving leaving in Enum.GetValues<Leaving>())
            {
                data.Add(leaving, true);
                data.Add(leaving, false);
            }

            return data;
        }
    }

    /// <summary>
    /// Crosses each way of leaving with each kind of edit: 4 times 3 gives 12 cases.
    /// </summary>
    public static TheoryData<Leaving, Edit> LeavingsAfterEdits
    {
        get
        {
            TheoryData<Leaving, Edit> data = [];
            foreach (Leaving leaving in Enum.GetValues<Leaving>())
            {
                foreach (Edit edit in Enum.GetValues<Edit>())
                {
                    data.Add(leaving, edit);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_changed_profile_is_saved_before_it_leaves_the_window(Leaving leaving)
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        // Guards the setup: Leave picks index 0, which is a change of profile only while the
        // window holds the second one.
        Assert.Equal("Cave", window.ProfileSelected);

        // A box of the window, and lists that the pages edit without a word to the window.
        window.ChangePage((int)AssistantGump.PageType.Options);
        Bench.Click(Shown<AssistCheckbox>(window).Single(box => box.Text == "Always accept party invitations"));
        Settings.FriendDictionary[0x1234] = "Anna";
        ScriptManager.MacroDictionary["heal"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "heal") { Macro = "say hi" };
        // The ticked box alone could make this true. That the friend and the macro are noticed too
        // is shown by their lines in the file below.
        Assert.True(window.IsProfileChanged);

        Leave(window, leaving);

        string cave = File.ReadAllText(ProfilePath("Cave"));
        Assert.Contains(PartyAccepted, cave, StringComparison.Ordinal);
        Assert.Contains("""<friend name="Anna">0x1234</friend>""", cave, StringComparison.Ordinal);
        Assert.Contains("""name="heal" interrupt="True">say hi</macro>""", cave, StringComparison.Ordinal);
        // Bog is the profile chosen in one of the cases, so its untouched text shows that Cave's
        // data was not saved under the name of the profile coming in.
        Assert.Equal(Empty, File.ReadAllText(ProfilePath("Bog")));
    }

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_profile_that_was_not_changed_is_not_written(Leaving leaving)
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        // Showing a page fills its controls from the settings. A control that wrote a value back
        // while being filled would count as a change, and this walk through the pages would catch
        // it.
        foreach (AssistantGump.PageType page in Enum.GetValues<AssistantGump.PageType>().Where(page => page != AssistantGump.PageType.Minimized))
        {
            window.ChangePage((int)page);
            Bench.Step();
        }

        // A shard that widens the view changes what an unset target range stands for, which is not the player's change.
        Settings.PlayerViewRange = () => 24;
        Assert.False(window.IsProfileChanged);

        Leave(window, leaving);

        Assert.Equal(Empty, File.ReadAllText(ProfilePath("Cave")));
    }

    /// <summary>A macro made with New, then recorded into or typed into, and never saved by a button of its own.</summary>
    [Theory]
    [MemberData(nameof(LeavingsAfterEdits))]
    public void The_shown_macros_recorded_or_typed_lines_are_saved_before_the_profile_leaves_the_window(Leaving leaving, Edit edit)
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        string expected = EditNewMacro(window, edit);

        Leave(window, leaving);

        // The file keeps a macro on one line with semicolons between its steps, which is the form
        // EditNewMacro returns.
        Assert.Contains($"""name="walk" interrupt="True">{expected}</macro>""", File.ReadAllText(ProfilePath("Cave")), StringComparison.Ordinal);
    }

    /// <summary>
    /// A name being typed into an organizer entry, or a number into a box, not left yet as the player leaves the profile
    /// by closing the program or otherwise.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeavingsWhileTyping))]
    public void Text_typed_into_a_cell_or_a_number_box_and_not_left_is_saved_before_the_profile_leaves_the_window(
        Leaving leaving, bool intoACell)
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        try
        {
            string expected = intoACell ? TypeIntoAnOrganizerEntry(window) : TypeIntoTheDelayBox(window);

            // The box still has the keyboard here, so the typed text has not been taken over by
            // leaving the box. Leaving the profile has to take it over before it saves.
            Leave(window, leaving);

            Assert.Contains(expected, File.ReadAllText(ProfilePath("Cave")), StringComparison.Ordinal);
        }
        finally
        {
            // The organizer lists are not part of the window and would outlive it. They are
            // cleared even when an assertion throws, because TypeIntoAnOrganizerEntry counts on
            // its new list being at index 0.
            Organizer.ClearAll();
        }
    }

    /// <summary>Apply makes the window anew, and the editor with it.</summary>
    [Theory]
    [InlineData(Edit.Typed)]
    [InlineData(Edit.RecordedStillOn)]
    public void A_new_window_size_keeps_the_shown_macros_typed_or_recorded_lines(Edit edit)
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        string expected = EditNewMacro(window, edit);

        // The size boxes are on the General page, so the macro page is left before Apply is
        // clicked, and the edit has to survive that step as well as the new window.
        window.ChangePage((int)AssistantGump.PageType.General);
        Shown<AssistArrowNumbersTextBox>(window).First().Text = "600";
        Bench.Click(Button(window, "Apply"));
        Bench.Step();

        // Without this check the two below could pass merely because Apply did nothing and the old
        // editor still held the text.
        Assert.NotSame(window, CindervaneObjects.OpenGump);
        // In memory the steps are separated by line breaks, in the file by semicolons. "walk
        // 'North';walk 'North';" becomes two lines that each end in a break, while "msg 'hi'" has
        // no semicolon and stays as it is.
        Assert.Equal(expected.Replace(';', '\n'), ScriptManager.MacroDictionary["walk"].Macro);
        Assert.Contains($"""name="walk" interrupt="True">{expected}</macro>""", File.ReadAllText(ProfilePath("Cave")), StringComparison.Ordinal);
    }

    [Fact]
    public void Text_typed_into_a_macro_is_dropped_when_another_macro_is_chosen()
    {
        // Written in the form the file must still have at the end, since the last assertion
        // compares the whole text and not just the two macros.
        const string Macros = """
            <profile><macros><macro loop="False" name="bow" interrupt="True">say 'b'</macro><macro loop="False" name="cut" interrupt="True">say 'c'</macro></macros></profile>
            """;
        WriteProfiles("Bog", "Cave");
        // Has to happen before Open, which reads the profile; afterwards the window would hold the
        // empty one.
        File.WriteAllText(ProfilePath("Cave"), Macros);
        AssistantGump window = Open();
        window.ChangePage((int)AssistantGump.PageType.Macros);
        Bench.Click(Shown<NiceButton>(window).Single(row => row.TextLabel.Text == "bow"));
        // The click gives the editor the keyboard, without which the typed text would not reach
        // the macro.
        Bench.Click(Shown<AssistantGump.AreaContainer>(window).Single());
        Bench.Input.Type("msg 'lost'");
        Bench.Step();
        Bench.Click(Shown<NiceButton>(window).Single(row => row.TextLabel.Text == "cut"));

        // Typed lines are saved only for the macro still shown when the profile leaves. "bow" is
        // no longer shown, so leaving the game finds no change and the file keeps its exact text.
        Assistant.Header.OnDisconnected!();

        Assert.Equal(Macros, File.ReadAllText(ProfilePath("Cave")));
    }

    [Fact]
    public void A_changed_configuration_alone_is_saved_when_the_game_is_left()
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
        // This option belongs to the configuration, not to the profile, so it must be written to
        // the configuration file without causing a save of Bog.
        Bench.Click(Shown<AssistCheckbox>(window).Single(box => box.Text == "Load linked profile"));

        Assistant.Header.OnDisconnected!();

        Assert.Contains("""<data name="SmartProfile">True</data>""", File.ReadAllText(ConfigPath), StringComparison.Ordinal);
        Assert.Equal(Empty, File.ReadAllText(ProfilePath("Bog")));
    }

    [Fact]
    public void Changes_saved_by_Save_are_not_written_again_and_a_failed_save_before_another_profile_says_so()
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        Settings.UseDoors = true;
        Bench.Click(Button(window, "Save"));
        // A save makes the saved state the new point of comparison, so UseDoors no longer counts
        // as a change although it still differs from the file first read.
        Assert.False(window.IsProfileChanged);

        Settings.AutoAcceptParty = true;
        // A directory standing where the file should be makes the write fail. The file has to go
        // first, because a directory cannot be made over it.
        File.Delete(ProfilePath("Cave"));
        Directory.CreateDirectory(ProfilePath("Cave"));
        // Choosing Bog first tries to save Cave, which fails. The player is told so, and the
        // switch goes ahead all the same.
        Shown<Combobox>(window).Single().SelectedIndex = 0;

        Assert.Contains("Cannot save profile!", TextsToClient());
        Assert.Equal("Bog", window.ProfileSelected);
    }

    [Fact]
    public void After_a_profile_that_cannot_be_read_the_window_shows_and_saves_the_one_it_holds()
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        Settings.UseDoors = true;
        // The text breaks off inside an attribute, so it cannot be parsed as XML. It is put in
        // place after Open, when the window already holds Cave.
        File.WriteAllText(ProfilePath("Bog"), "<profile><data name=");

        Shown<Combobox>(window).Single().SelectedIndex = 0;

        Assert.Contains("Bog.xml could not be read and was kept as Bog.xml.unreadable", TextsToClient());
        // The list and the stored last profile must both return to Cave, the profile whose data is
        // still in memory. If either stayed on Bog, it would name a file that has just been set
        // aside.
        Assert.Equal(("Cave", "Cave"), (window.ProfileSelected, Settings.LastProfile));
        Assert.Contains("""<data name="LastProfile">Cave.xml</data>""", File.ReadAllText(ConfigPath), StringComparison.Ordinal);
        Bench.Click(Button(window, "Save"));
        // Bog's file was renamed when it could not be read. Its absence after Save shows that
        // Cave's data was not written under Bog's name.
        Assert.False(File.Exists(ProfilePath("Bog")));
        Assert.Contains("""<data name="UseDoors">True</data>""", File.ReadAllText(ProfilePath("Cave")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The held profile's file went away meanwhile, and the profile chosen instead cannot be read: the list is left on a
    /// name whose file is gone, but Save puts the window's data back under its own name, not the other's.
    /// </summary>
    [Fact]
    public void Save_writes_the_profile_the_window_holds_when_the_list_shows_another()
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        // With its file gone Cave cannot be put back in the list after Bog fails to load, which
        // leaves the list and the held data naming different profiles.
        File.Delete(ProfilePath("Cave"));
        File.WriteAllText(ProfilePath("Bog"), "<profile><data name=");
        Shown<Combobox>(window).Single().SelectedIndex = 0;
        Assert.Equal("Bog", Settings.LastProfile);

        // Set only after the failed choice, so the option found in Cave's file below can have come
        // only from the Save button.
        Settings.UseDoors = true;
        Bench.Click(Button(window, "Save"));

        Assert.False(File.Exists(ProfilePath("Bog")));
        Assert.Contains("""<data name="UseDoors">True</data>""", File.ReadAllText(ProfilePath("Cave")), StringComparison.Ordinal);
    }

    /// <summary>The window starts on the second profile, and on the second of those left when that one is set aside.</summary>
    [Theory]
    [InlineData("Cave")]
    [InlineData("Cave", "Dune")]
    public void A_new_window_whose_profile_cannot_be_read_shows_and_holds_another(params string[] damaged)
    {
        // With Cave and Dune damaged the files are Bog, Cave, Dune. The window tries Cave, the
        // second, and sets it aside; of Bog and Dune it tries Dune, the second again; only Bog is
        // left, and it loads.
        WriteProfiles(["Bog", .. damaged]);
        foreach (string name in damaged)
        {
            File.WriteAllText(ProfilePath(name), "<profile><data name=");
        }

        // Gives Bog a value of its own, so that UseDoors being true below proves its data was read
        // and not just its name shown.
        File.WriteAllText(ProfilePath("Bog"), """<profile><data name="UseDoors">True</data></profile>""");

        AssistantGump window = Open();
        Settings.AutoAcceptParty = true;
        Bench.Click(Button(window, "Save"));

        Assert.Equal(("Bog", "Bog", true), (window.ProfileSelected, Settings.LastProfile, Settings.UseDoors));
        Assert.All(damaged, name => Assert.False(File.Exists(ProfilePath(name))));
        Assert.Contains(PartyAccepted, File.ReadAllText(ProfilePath("Bog")), StringComparison.Ordinal);
    }

    /// <summary>Types a name into an organizer list's entry, staying in its cell; gives the name as the profile holds it.</summary>
    private string TypeIntoAnOrganizerEntry(AssistantGump window)
    {
        // Makes a list with the page's button, puts an item straight into it, and clicks the
        // list's row so that the page shows the entry.
        window.ChangePage((int)AssistantGump.PageType.Organizer);
        Bench.Step();
        Bench.Click(Shown<NiceButton>(window).Single(button => button.ButtonParameter == (int)AssistantGump.ButtonType.CreateOrganizerList));
        Bench.Step();
        Organizer.Organizers[0]!.Items.Add(new ItemDisplay(0x0F7A, "thing0004"));
        Bench.Click(Shown<NiceButton>(window).Single(row => row.TextLabel.Text == "Organizer-1"));
        Bench.Step();
        StbTextBox name = Shown<NiceButtonStbText>(window).Single().TextBoxes[0];
        Bench.Click(name);
        // The new name differs from the old one by its last letter. The caller searches the file
        // for the whole of it, so a saved old name would not match.
        name.SetText("thing0004Z");
        return "thing0004Z";
    }

    /// <summary>Types a delay between actions into its box, staying in it; gives the option as the profile holds it.</summary>
    private string TypeIntoTheDelayBox(AssistantGump window)
    {
        window.ChangePage((int)AssistantGump.PageType.Generic);
        Bench.Step();
        // The number box is made of several controls; the text box inside it is the one that takes
        // the keyboard.
        StbTextBox delay = Shown<StbTextBox>(Shown<AssistArrowNumbersTextBox>(window).First()).Single();
        Bench.Click(delay);
        delay.SetText("321");
        return """<data name="ActionDelay">321</data>""";
    }

    /// <summary>Makes the macro "walk" with New and types or records into it; gives its text as the profile writes it.</summary>
    private string EditNewMacro(AssistantGump window, Edit edit)
    {
        window.ChangePage((int)AssistantGump.PageType.Macros);
        // New asks for a name and takes the keyboard, so the name and Return go to it without a
        // click.
        Bench.Click(Button(window, "New"));
        Bench.Input.Type("walk");
        Bench.Input.Press(SDLK_RETURN);
        Bench.Step();
        Assert.Equal("walk", window.MacroSelected);

        if (edit == Edit.Typed)
        {
            Bench.Click(Shown<AssistantGump.AreaContainer>(window).Single());
            Bench.Input.Type("msg 'hi'");
            Bench.Step();
            return "msg 'hi'";
        }

        Bench.Click(Button(window, "Record"));
        // Recording listens to what is sent to the server: each of these two packets adds one
        // "walk 'North'" line.
        Assistant.Send(Wire.Hex("02 00 01 00000000"));
        Assistant.Send(Wire.Hex("02 00 02 00000000"));
        if (edit == Edit.RecordedAndStopped)
        {
            Bench.Click(Button(window, "Stop"));
            // Stopping puts the recorded lines into the macro at once. While recording is still on
            // this is not checked, since there the lines need only arrive when the profile leaves
            // or the window is remade.
            Assert.Equal("walk 'North'\nwalk 'North'\n", ScriptManager.MacroDictionary["walk"].Macro);
        }

        return "walk 'North';walk 'North';";
    }

    /// <summary>
    /// Takes the profile out of the window in the given way, whichever page is shown. The branches
    /// that stay in the game assert the new profile's name, so a leaving that did not happen fails
    /// here and not at a puzzling file comparison.
    /// </summary>
    private void Leave(AssistantGump window, Leaving leaving)
    {
        switch (leaving)
        {
            case Leaving.ChoosingAnother:
                // The profile list is on the General page, and Single finds it only while that
                // page is shown.
                window.ChangePage((int)AssistantGump.PageType.General);
                Shown<Combobox>(window).Single().SelectedIndex = 0;
                Assert.Equal("Bog", window.ProfileSelected);
                break;
            case Leaving.New:
                UIManager.Add(new AssistantGump.NewProfileGump());
                Bench.Step();
                Bench.Input.Type("Hunter");
                Bench.Input.Press(SDLK_RETURN);
                Bench.Step();
                Assert.Equal("Hunter", window.ProfileSelected);
                break;
            case Leaving.LeavingTheGame:
                Assistant.Header.OnDisconnected!();
                break;
            default:
                Assistant.Header.OnClientClosing!();
                break;
        }
    }
}
