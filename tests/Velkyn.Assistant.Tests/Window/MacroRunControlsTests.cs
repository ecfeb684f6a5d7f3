/*
 * Plays or records a macro and then changes what the Macros page shows, to check that the Play and
 * Record buttons still follow what is really going on. The fixture writes two profiles, and
 * PlayLong starts the looping macro of the one called Cave. LookAway then selects another macro,
 * switches the profile or reconnects, and returns the window to use from there on. Time moves only
 * through the explicit steps, so a run goes no further between them.
 */
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Pressing;

namespace Velkyn.Assistant.Tests.Window;

/// <summary>A macro that runs on while the Macros page shows another, or none, or another profile's.</summary>
public sealed class MacroRunControlsTests : WindowFixture
{
    /// <summary>
    /// "long" loops over a pause of 500 ms, so it never ends by itself; if it is gone, something
    /// stopped it.
    /// </summary>
    private const string Cave = """
        <profile><macros><macro loop="True" name="long" interrupt="True">pause 500</macro><macro loop="False" name="short" interrupt="True">say 's'</macro></macros></profile>
        """;

    /// <summary>
    /// The only macro here is empty and shares no name with Cave's, so nothing from Cave can still
    /// be on the page after a switch.
    /// </summary>
    private const string Bog = """
        <profile><macros><macro loop="False" name="idle" interrupt="True"></macro></macros></profile>
        """;

    public enum Away { AnotherSelected, EmptyMacroSelected, ProfileSwitched, LoggedOutAndIn }

    public MacroRunControlsTests()
    {
        // The profiles are created first and then overwritten with the texts above; the other
        // order would lose the macros.
        WriteProfiles("Bog", "Cave");
        File.WriteAllText(ProfilePath("Cave"), Cave);
        File.WriteAllText(ProfilePath("Bog"), Bog);
    }

    public static TheoryData<Away> Aways => [.. Enum.GetValues<Away>()];

    /// <summary>
    /// One case removes the running macro itself, the other a macro that is not running.
    /// </summary>
    [Theory]
    [InlineData("long")]
    [InlineData("short")]
    public void Removing_a_macro_leaves_the_run_going_on_and_Stop_still_ends_it(string removed)
    {
        AssistantGump window = PlayLong();

        Select(window, removed);
        Bench.Click(Button(window, "Remove"));
        // Two seconds cover several rounds of the 500 ms loop, so the run must repeat although its
        // entry may be gone from the dictionary.
        Assistant.Step(TimeSpan.FromSeconds(2));

        Assert.False(ScriptManager.MacroDictionary.ContainsKey(removed));
        Assert.Equal(("long", true), (Interpreter.ActiveScript?.ScriptName, ScriptManager.ScriptRunning));
        Assert.Equal(("Stop", true), (window.PlayMacro.TextLabel.Text, window.PlayMacro.IsEnabled));
        Assert.DoesNotContain("Script Ended", TextsToClient());

        Bench.Click(window.PlayMacro);
        Assistant.Step(TimeSpan.FromSeconds(2));

        Assert.Null(Interpreter.ActiveScript);
        // Exactly one ending message is expected: the removal sent none, and Stop sends it once.
        Assert.Equal(("Play", 1), (window.PlayMacro.TextLabel.Text, TextsToClient().Count(text => text == "Script Ended")));
    }

    [Theory]
    [MemberData(nameof(Aways))]
    public void Stop_on_the_page_ends_the_run_that_goes_on_whichever_macro_is_shown(Away away)
    {
        AssistantGump window = PlayLong();
        // Reconnecting builds a new window, so the old reference must be replaced before the
        // buttons are read.
        window = LookAway(window, away);
        Assert.Equal(("Stop", true), (window.PlayMacro.TextLabel.Text, window.PlayMacro.IsEnabled));

        Bench.Click(window.PlayMacro);
        Assistant.Step(TimeSpan.FromSeconds(2));

        Assert.Null(Interpreter.ActiveScript);
        Assert.False(ScriptManager.ScriptRunning);
        Assert.Equal("Play", window.PlayMacro.TextLabel.Text);
        Assert.Contains("Script Ended", TextsToClient());
    }

    /// <summary>The macro recorded into goes with its profile; the recording must not go on into an editor with none.</summary>
    [Theory]
    [InlineData(Away.ProfileSwitched)]
    [InlineData(Away.LoggedOutAndIn)]
    public void A_recording_ends_when_its_macro_leaves_the_page_with_its_profile(Away away)
    {
        AssistantGump window = Open();
        ScriptManager.OnLogin();
        window.ChangePage((int)AssistantGump.PageType.Macros);
        Select(window, "short");
        Bench.Click(Button(window, "Record"));
        // This step is made while recording and has to appear in Cave's file as walk 'North'.
        Assistant.Send(Wire.Hex("02 00 01 00000000"));

        window = LookAway(window, away);
        // A second step after the macro has left the page must not be recorded; the editor stays
        // empty.
        Assistant.Send(Wire.Hex("02 00 02 00000000"));

        Assert.False(ScriptManager.Recording);
        Assert.Equal(("Record", string.Empty), (window.RecordMacro.TextLabel.Text, window.MacroBox.Text));
        // After a profile switch the page lists Bog's macro, while after logging in again it lists
        // Cave's. Play being enabled shows that the page is no longer held back by the recording.
        Select(window, away == Away.ProfileSwitched ? "idle" : "long");
        Assert.True(window.PlayMacro.IsEnabled);
        Assert.Contains("walk 'North'", File.ReadAllText(ProfilePath("Cave")), StringComparison.Ordinal);
    }

    /// <summary>The window on its Macros page, with the looping macro "long" of the profile Cave running.</summary>
    private AssistantGump PlayLong()
    {
        AssistantGump window = Open();
        Assert.Equal("Cave", window.ProfileSelected);
        ScriptManager.OnLogin();
        window.ChangePage((int)AssistantGump.PageType.Macros);
        Select(window, "long");
        Bench.Click(Button(window, "Play"));
        // Ten milliseconds let the script start but are well short of its first pause's end.
        Assistant.Step(TimeSpan.FromMilliseconds(10));
        Assert.Equal(("long", true), (Interpreter.ActiveScript?.ScriptName, ScriptManager.ScriptRunning));
        return window;
    }

    /// <summary>
    /// Callers must go on with the returned window. All ways out end on the Macros page with a
    /// frame run, so its buttons can be read at once.
    /// </summary>
    private AssistantGump LookAway(AssistantGump window, Away away)
    {
        switch (away)
        {
            case Away.AnotherSelected:
                Select(window, "short");
                break;
            case Away.EmptyMacroSelected:
                Bench.Click(Button(window, "New"));
                // New asks for a name, which is typed and confirmed with Enter; the macro made
                // this way is selected and has no text.
                Bench.Input.Type("blank");
                Bench.Input.Press(Velkyn.Platform.Input.SDL_Keycode.SDLK_RETURN);
                Bench.Step();
                Assert.Equal("blank", window.MacroSelected);
                break;
            case Away.ProfileSwitched:
                window.ChangePage((int)AssistantGump.PageType.General);
                // Index 0 is Bog, the first of the two profiles, while Cave was the one selected
                // at the start.
                Shown<Combobox>(window).Single().SelectedIndex = 0;
                Assert.Equal("Bog", window.ProfileSelected);
                window.ChangePage((int)AssistantGump.PageType.Macros);
                break;
            default:
                Assistant.Header.OnDisconnected!();
                Assistant.Header.OnConnected!();
                window = Assert.IsType<AssistantGump>(CindervaneObjects.OpenGump);
                Bench.Step();
                window.ChangePage((int)AssistantGump.PageType.Macros);
                break;
        }

        Bench.Step();
        return window;
    }

    /// <summary>
    /// Single requires the name to be unique among the shown buttons, so a macro named like a
    /// button of the page, such as "Play", could not be selected here.
    /// </summary>
    private void Select(AssistantGump window, string macro) =>
        Bench.Click(Shown<NiceButton>(window).Single(row => row.TextLabel.Text == macro));
}
