using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.EndToEnd.Assistant;
using Velkyn.Game.Managers.Talk;
using Velkyn.Game.Plugins;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Platform;

namespace Velkyn.EndToEnd;

public sealed class AssistantMacroTests
{
    private const uint CtrlB = 0x442;

    [Fact]
    public void A_macro_bound_to_a_key_reads_the_players_state_from_the_shard_and_speaks_to_it()
    {
        using var play = new Playthrough();
        Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
        try
        {
            Assert.True(Plugin.LoadInternalAssistant());
            play.LogIn();

            // A command of the test's own, since the language's commands are not the macro manager's.
            if (Interpreter.GetCommandHandler("tellshard") is null)
            {
                Interpreter.RegisterCommandHandler("tellshard", static (_, args, _, _) =>
                {
                    Velkyn.Assistant.WorldModel.CindervaneObjects.Player!.Say(args[0].AsString());
                    return true;
                });
            }

            ScriptManager.MacroDictionary["greet"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "greet")
            {
                Macro = "if hits > 0 and maxhits >= hits and not dead\ntellshard 'still standing'\nendif\ntellshard 'done'",
            };
            HotKeys.AddHotkey(CtrlB, new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "greet"));

            play.Input.KeyDown(SDLK_LCTRL);
            play.Input.KeyDown(SDLK_b);
            play.Engine.Step();
            play.Input.KeyUp(SDLK_b);
            play.Input.KeyUp(SDLK_LCTRL);
            play.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == "Script Ended"));

            Assert.Equal("still standing", SpokenText(play.Shard.Received.Take(0xAD)));
            Assert.Equal("done", SpokenText(play.Shard.Received.Take(0xAD)));
            JournalEntry[] told = [.. JournalManager.Entries.Where(entry => entry.Text is "Running Script" or "Script Ended")];
            Assert.Equal(["Running Script", "Script Ended"], told.Select(entry => entry.Text));
            Assert.All(told, entry => Assert.Equal(89, entry.Hue));
        }
        finally
        {
            Plugin.InternalAssistantFactory = null;
        }
    }

    [Fact]
    public void A_macro_that_says_a_mebi_character_text_sends_the_shard_what_one_packet_carries_and_the_stream_stays_in_step()
    {
        using var play = new Playthrough();
        Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
        try
        {
            Assert.True(Plugin.LoadInternalAssistant());
            play.LogIn();
            ScriptManager.MacroDictionary["long"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "long")
            {
                Macro = $"msg '{new string('a', 1 << 20)}'\nmsg 'after'",
            };

            // Its first line is said at once, the second on the next tick.
            ScriptManager.PlayScript("long", fromScript: false);
            play.Engine.Step(2);

            // 12 bytes before the text, 2 a character and a 0 unit: the longest that fits is 32,760 characters.
            byte[] cut = play.Shard.Received.Take(0xAD);
            Assert.Equal((65534, 65534), (cut.Length, (cut[1] << 8) | cut[2]));
            Assert.Equal(new string('a', 32760), SpokenText(cut));
            Assert.Equal("after", SpokenText(play.Shard.Received.Take(0xAD)));
        }
        finally
        {
            Plugin.InternalAssistantFactory = null;
        }
    }

    /// <summary>A button made for a macro that the profile shown no longer holds, or never held, tells the player so.</summary>
    [Theory]
    [InlineData("wave", "Running Script")]
    [InlineData("gone", "Macro 'gone' not found in this profile")]
    public void A_double_click_on_a_macro_button_plays_its_macro_or_says_that_the_profile_has_none(string macro, string told)
    {
        using var assisted = new AssistedPlaythrough();
        ScriptManager.MacroDictionary["wave"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "wave") { Macro = "pause 500\npause 500" };
        var button = new AssistantMacroButtonGump(macro, 0, 0);
        button.Location = new Point(UIManager.ScreenSize.X - button.Width - 20, 120);
        UIManager.Add(button);
        assisted.Play.Engine.Step();

        assisted.Play.Input.DoubleClick(button.X + (button.Width / 2), button.Y + (button.Height / 2));
        assisted.Step(TimeSpan.FromMilliseconds(20));
        assisted.Step(TimeSpan.FromMilliseconds(20));

        // What the assistant tells reaches the journal in the client's turn, behind what the shard sent before it, which
        // a loaded machine takes more frames to handle; the assistant's clock stands still meanwhile.
        assisted.Play.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == told));
        Assert.Equal(macro == "wave", Interpreter.ActiveScript is not null);
    }

    /// <summary>The text of a speech request without keywords: after the 12-byte header, big-endian, ending in 0.</summary>
    private static string SpokenText(byte[] speech) =>
        System.Text.Encoding.BigEndianUnicode.GetString(speech.AsSpan(12, speech.Length - 14));
}
