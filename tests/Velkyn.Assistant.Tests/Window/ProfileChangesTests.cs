using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Choosing;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window;

public sealed class ProfileChangesTests : WindowFixture
{
    private const string Empty = "<profile />";
    private const string PartyAccepted = """<data name="AutoAcceptParty">True</data>""";

    public enum Leaving { ChoosingAnother, New, LeavingTheGame, ClosingTheClient }

    public static TheoryData<Leaving> Leavings => [.. Enum.GetValues<Leaving>()];

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_changed_profile_is_saved_before_it_leaves_the_window(Leaving leaving)
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
        Assert.Equal("Cave", window.ProfileSelected);

        // A box of the window, and lists that the pages edit without a word to the window.
        window.ChangePage((int)AssistantGump.PageType.Options);
        Bench.Click(Shown<AssistCheckbox>(window).Single(box => box.Text == "Always accept party invitations"));
        Settings.FriendDictionary[0x1234] = "Anna";
        ScriptManager.MacroDictionary["heal"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "heal") { Macro = "say hi" };
        Assert.True(window.IsProfileChanged);

        Leave(window, leaving);

        string cave = File.ReadAllText(ProfilePath("Cave"));
        Assert.Contains(PartyAccepted, cave, StringComparison.Ordinal);
        Assert.Contains("""<friend name="Anna">0x1234</friend>""", cave, StringComparison.Ordinal);
        Assert.Contains("""name="heal" interrupt="True">say hi</macro>""", cave, StringComparison.Ordinal);
        Assert.Equal(Empty, File.ReadAllText(ProfilePath("Bog")));
    }

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_profile_that_was_not_changed_is_not_written(Leaving leaving)
    {
        WriteProfiles("Bog", "Cave");
        AssistantGump window = Open();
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

    [Fact]
    public void A_changed_configuration_alone_is_saved_when_the_game_is_left()
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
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
        Assert.False(window.IsProfileChanged);

        Settings.AutoAcceptParty = true;
        File.Delete(ProfilePath("Cave"));
        Directory.CreateDirectory(ProfilePath("Cave"));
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
        File.WriteAllText(ProfilePath("Bog"), "<profile><data name=");

        Shown<Combobox>(window).Single().SelectedIndex = 0;

        Assert.Contains("Bog.xml could not be read and was kept as Bog.xml.unreadable", TextsToClient());
        Assert.Equal(("Cave", "Cave"), (window.ProfileSelected, Settings.LastProfile));
        Assert.Contains("""<data name="LastProfile">Cave.xml</data>""", File.ReadAllText(ConfigPath), StringComparison.Ordinal);
        Bench.Click(Button(window, "Save"));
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
        File.Delete(ProfilePath("Cave"));
        File.WriteAllText(ProfilePath("Bog"), "<profile><data name=");
        Shown<Combobox>(window).Single().SelectedIndex = 0;
        Assert.Equal("Bog", Settings.LastProfile);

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
        WriteProfiles(["Bog", .. damaged]);
        foreach (string name in damaged)
        {
            File.WriteAllText(ProfilePath(name), "<profile><data name=");
        }

        File.WriteAllText(ProfilePath("Bog"), """<profile><data name="UseDoors">True</data></profile>""");

        AssistantGump window = Open();
        Settings.AutoAcceptParty = true;
        Bench.Click(Button(window, "Save"));

        Assert.Equal(("Bog", "Bog", true), (window.ProfileSelected, Settings.LastProfile, Settings.UseDoors));
        Assert.All(damaged, name => Assert.False(File.Exists(ProfilePath(name))));
        Assert.Contains(PartyAccepted, File.ReadAllText(ProfilePath("Bog")), StringComparison.Ordinal);
    }

    private void Leave(AssistantGump window, Leaving leaving)
    {
        switch (leaving)
        {
            case Leaving.ChoosingAnother:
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
