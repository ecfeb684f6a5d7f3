using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Window;

/// <summary>A player meets the bounds of a profile where they type, and a save that could not be read back is refused.</summary>
public sealed class ProfileBoundsTests : WindowFixture
{
    private const string Empty = "<profile />";

    [Fact]
    public void The_macro_editor_takes_typing_up_to_its_bound_and_a_recorded_line_only_whole()
    {
        WriteProfiles("Bog");
        File.WriteAllText(ProfilePath("Bog"), """<profile><macros><macro name="heal" /></macros></profile>""");
        AssistantGump window = Open();
        window.ChangePage((int)AssistantGump.PageType.Macros);
        Bench.Step();
        Bench.Click(WindowBench.Find<NiceButton>(window).Single(row => row.TextLabel.Text == "heal"));
        // One long word, which costs the colouring one piece, where many short lines would cost it one each.
        string start = new string('a', ProfileBounds.MostMacroLength - 3);
        Bench.Click(WindowBench.Find<AssistantGump.AreaContainer>(window).Single());
        window.MacroBox.SetText(start);

        Bench.Input.Type("bcdefgh");
        ScriptManager.AddToScript("pause 500");

        Assert.Equal(start + "bcd", window.MacroBox.Text);
        window.MacroBox.SetText("say 'hi'");
        ScriptManager.AddToScript("pause 500");
        Assert.Equal("say 'hi'\npause 500\n", window.MacroBox.Text);
    }

    public enum Saving { PressingSave, LeavingTheGame }

    /// <summary>
    /// Macros at every bound, thick with the one character XML writes five bytes wide, are the one way the player's own
    /// typing goes past what a reading takes.
    /// </summary>
    [Theory]
    [InlineData(Saving.PressingSave)]
    [InlineData(Saving.LeavingTheGame)]
    public void A_profile_that_could_not_be_read_back_is_not_written_and_the_player_hears_why(Saving saving)
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
        for (int i = 0; i < ProfileBounds.MostMacros; i++)
        {
            string name = $"m{i}";
            ScriptManager.MacroDictionary[name] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, name)
            {
                Macro = new string('&', ProfileBounds.MostMacroLength),
            };
        }

        if (saving == Saving.PressingSave)
        {
            Bench.Click(Button(window, "Save"));
        }
        else
        {
            Assistant.Header.OnDisconnected!();
        }

        Assert.Equal(Empty, File.ReadAllText(ProfilePath("Bog")));
        Assert.Equal(["Cannot save Bog.xml: with more than 16 MiB it could not be read back", "Cannot save profile!"], TextsToClient());
    }
}
