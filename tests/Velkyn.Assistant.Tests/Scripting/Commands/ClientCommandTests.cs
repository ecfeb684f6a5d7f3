using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Scripting.Commands;

public sealed class ClientCommandTests
{
    // The client's answer to the assistant's own cursor 0x7FFFFFFF: an object of the serial, at no place.
    private static string Answer(string serial) => $"6C 00 7F FF FF FF 00 {serial} 00 00 00 00 00 00 00 00";

    /// <summary>The macro, what the shard got and what the player saw, at which tick, and how many errors were logged.</summary>
    public static TheoryData<string, string[], string[], int> Actions => new()
    {
        { "resync", ["0: 22 00 00"], [], 0 },
        { "paperdoll", ["0: 06 00 00 12 34"], [], 0 },
        { "paperdoll 0x55", ["0: 06 00 00 00 55"], [], 0 },
        { "paperdoll 1 2", [], ["0: [32] Usage: paperdoll [serial]"], 0 },
        { "playsound x", [], ["0: [32] Invalid sound id, only numbers are supported at the moment, and the number must be greater or equal than zero"], 0 },
        // A wrong count of arguments is a run-time error, shown even when quiet.
        { "@playsound", [], ["0: [32] Usage: playsound (sound id)"], 1 },
        { "@playmacro a b", [], ["0: [32] Usage: playmacro ('macro name')"], 1 },
        // Nothing is ever beyond a client window of no size but its own corner.
        { "clickscreen 1 0", [], ["0: [32] 'x or y coordinates are out of bounds or negative value!' - clickscreen"], 0 },
        { "clickscreen 0 -1", [], ["0: [32] 'x or y coordinates are out of bounds or negative value!' - clickscreen"], 0 },
        { "clickscreen 0", [], ["0: [32] Usage: clickscreen (x) (y) ['single'/'double'] ['left'/'right']"], 0 },
        { "autocolorpick", [], ["0: [32] Usage: autocolorpick (color)"], 0 },
        { "snapshot", [], [], 0 },
        // The box closes at once without the assistant window; the command finishes on its next call.
        { "messagebox 'Note' 'Hello'\nsysmsg after", [], ["2: [945] after"], 0 },
        { "messagebox 'Note'", [], ["0: [32] Usage: messagebox ('title') ('body')"], 0 },
        { "promptalias 'pa' 'pb'", [], ["0: [32] Usage: promptalias ('name')"], 0 },
        { "@promptalias", [], [], 0 },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Drives_client_actions(string text, string[] toServer, string[] shown, int logged)
    {
        using var bench = new MacroBench();
        CommandRun run = new CommandRun(bench).Play(text, 3);
        Assert.Equal(toServer, run.ToServer);
        Assert.Equal(shown, run.Shown);
        Assert.Equal(logged, bench.Assistant.TakeErrors().Count);
    }

    [Fact]
    public void A_macro_played_from_a_script_starts_on_the_next_tick()
    {
        using var bench = new MacroBench();
        MacroBench.Add("other", "sysmsg other");
        Assert.Equal(["1: [945] other"], new CommandRun(bench).Play("playmacro 'other'\nsysmsg never", 3).Shown);
    }

    [Fact]
    public void The_hotkeys_command_and_its_key_flip_the_hotkeys_switch_and_say_so_unless_quiet()
    {
        using var bench = new MacroBench();
        new CommandRun(bench).Play("hotkeys", 0);
        Assert.True(CindervaneObjects.Settings.ToggleHotKeys);
        HotKeys.PlayFunc(HotKeys.ToggleHotKeysAction);
        Assert.False(CindervaneObjects.Settings.ToggleHotKeys);
        new CommandRun(bench).Play("@hotkeys", 0);
        Assert.True(CindervaneObjects.Settings.ToggleHotKeys);
        Assert.Equal(["0: [53] Hotkeys Disabled!", "0: [63] Hotkeys Enabled!"], bench.Events);
    }

    [Theory]
    [InlineData("promptalias 'pa'\nsysmsg set", "00 00 00 55", 0x55u, "3: [945] set")]
    [InlineData("setalias 'pa'\nsysmsg set", "00 00 00 55", 0x55u, "3: [945] set")]
    // An object that is no object is reported even in a quiet statement, and the alias stays as it was.
    [InlineData("@promptalias 'pa'\nsysmsg set", "00 00 00 00", Interpreter.NoAlias, "1: [32] Invalid object targeted|3: [945] set")]
    public void Asks_for_an_object_and_sets_the_alias_to_its_serial(string text, string serial, uint alias, string shown)
    {
        using var bench = new MacroBench();
        try
        {
            CommandRun run = new CommandRun(bench).Play(text, 1);
            Assert.True(Targeting.HasTarget);
            bench.Assistant.Send(Wire.Hex(Answer(serial)));
            bench.Tick(2);
            Assert.Equal(alias, Interpreter.GetAlias("pa"));
            Assert.Equal(shown.Split('|'), run.Shown);
        }
        finally
        {
            Interpreter.RemoveAlias("pa");
        }
    }

    [Fact]
    public void A_stopped_promptalias_leaves_no_question_to_the_next_run()
    {
        using var bench = new MacroBench();
        try
        {
            new CommandRun(bench).Play("promptalias 'pa'", 1);
            ScriptManager.StopScript();
            Assert.False(Targeting.HasTarget);

            // The next run, a tick later, asks anew, and its answer sets its own alias, not the stopped run's.
            CommandRun run = new CommandRun(bench).Play("promptalias 'pb'\nsysmsg set", 1);
            Assert.True(Targeting.HasTarget);
            bench.Assistant.Send(Wire.Hex(Answer("00 00 00 55")));
            bench.Tick(2);
            Assert.Equal((Interpreter.NoAlias, 0x55u), (Interpreter.GetAlias("pa"), Interpreter.GetAlias("pb")));
            Assert.Equal(["4: [945] set"], run.Shown);
        }
        finally
        {
            Interpreter.RemoveAlias("pa");
            Interpreter.RemoveAlias("pb");
        }
    }
}
