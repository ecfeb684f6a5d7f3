using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Configuration;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class MacroPlayTests
{
    private const MacroAction Loop = MacroAction.Loop;
    private const MacroAction NoInterrupt = MacroAction.NoInterrupt;
    private const string Running = "[89] Running Script";
    private const string Ended = "[89] Script Ended";

    /// <summary>
    /// Macros, what the player does ("key A" a hotkey or a screen button, "button A" the window's Play button, "stop",
    /// "tick N", "logout", "login serial", "port N" another shard), whether the child returns to its parent, and what
    /// the commands did and the player saw at which tick.
    /// </summary>
    public static TheoryData<(string Name, string Text, MacroAction Options)[], string[], bool, string[]> Plays => new()
    {
        // The first statement runs at once, each further one on a tick; a run is announced once it outlives its start.
        { [("A", "note 1\nnote 2\nnote 3", 0)], ["key A", "tick 4"], false, ["0: note 1", "1: note 2", $"1: {Running}", "2: note 3", $"2: {Ended}"] },
        { [("A", "note 1", 0)], ["key A", "tick 3"], false, ["0: note 1"] },
        // A looping macro played by key starts again at its end; played by another macro it runs once.
        { [("A", "note 1\nnote 2", Loop)], ["key A", "tick 4"], false, ["0: note 1", "1: note 2", $"1: {Running}", "3: note 1", "4: note 2"] },
        { [("A", "play B", 0), ("B", "note b\nnote c", Loop)], ["key A", "tick 5"], false, ["1: note b", $"1: {Running}", "2: note c", $"2: {Ended}"] },
        // A macro that may not be interrupted ignores a key, but not another macro's play.
        { [("A", "hold 1000", NoInterrupt), ("B", "note b", 0)], ["key A", "tick 1", "key B", "tick 2"], false, [$"1: {Running}"] },
        { [("A", "note a\nplay B", NoInterrupt), ("B", "note b", 0)], ["key A", "tick 3"], false, ["0: note a", $"1: {Running}", "2: note b", $"2: {Ended}"] },
        // The window's Play button stops a run and starts nothing; pressed again it starts the macro.
        { [("A", "hold 1000", 0)], ["button A", "tick 1", "button A", "tick 1", "button A", "tick 1"], false, [$"1: {Running}", $"2: {Ended}", $"3: {Running}"] },
        // A parent goes on after the play that started its child, without a second announcement.
        { [("A", "note a1\nplay B\nnote a2", 0), ("B", "note b", 0)], ["key A", "tick 4"], true, ["0: note a1", $"1: {Running}", "2: note b", "2: note a2", $"3: {Ended}"] },
        { [("A", "note a1\nplay B\nnote a2", 0), ("B", "note b", 0)], ["key A", "tick 4"], false, ["0: note a1", $"1: {Running}", "2: note b", $"2: {Ended}"] },
        // It goes on also when neither run was ever announced.
        { [("A", "play B\nnote a2", 0), ("B", "note b", 0)], ["key A", "tick 3"], true, ["1: note b", "1: note a2"] },
        // Stopping ends only the run that goes on: the parent waiting for its paused child goes on at the next tick, after
        // the stop key, the window's Stop, or a key that plays another macro, which runs first.
        { [("A", "play B\nnote a2", 0), ("B", "pause 1000\nnote b2", 0)], ["key A", "tick 1", "stop", "tick 3"], true, [$"1: {Running}", "2: note a2", $"3: {Ended}"] },
        { [("A", "play B\nnote a2", 0), ("B", "pause 1000\nnote b2", 0)], ["key A", "tick 1", "button A", "tick 3"], true, [$"1: {Running}", "2: note a2", $"3: {Ended}"] },
        { [("A", "play B\nnote a2", 0), ("B", "pause 1000\nnote b2", 0), ("C", "note c", 0)], ["key A", "tick 1", "key C", "tick 3"], true, [$"1: {Running}", "1: note c", "2: note a2", $"3: {Ended}"] },
        // Parents go on in the order they began to wait, the first caller first, and each stop ends one run.
        { [("A", "play B\nnote a2", 0), ("B", "play C\nnote b2", 0), ("C", "note c", 0)], ["key A", "tick 5"], true, [$"1: {Running}", "2: note c", "2: note a2", "3: note b2", $"4: {Ended}"] },
        { [("A", "play B\nnote a2\npause 1000\nnote a3", 0), ("B", "play C\nnote b2\npause 1000\nnote b3", 0), ("C", "pause 1000\nnote c2", 0)], ["key A", "tick 2", "stop", "tick 1", "stop", "tick 1", "stop", "tick 2"], true, [$"1: {Running}", "3: note a2", "4: note b2", $"5: {Ended}"] },
        // A macro that plays itself takes each new start on a tick of its own instead of recursing at once.
        { [("A", "note a\nplay A", 0)], ["key A", "tick 4"], false, ["0: note a", $"1: {Running}", "2: note a", "4: note a"] },
        // A run waits through a logout for the same character on the same shard, and ends for any other.
        { [("A", "note 1\nnote 2\nnote 3", 0)], ["key A", "tick 1", "logout", "tick 2", "login 4660", "tick 2"], false, ["0: note 1", "1: note 2", $"1: {Running}", "4: note 3", $"4: {Ended}"] },
        { [("A", "note 1\nnote 2\nnote 3", 0)], ["key A", "tick 1", "logout", "login 4661", "tick 2", "key A", "tick 1"], false, ["0: note 1", "1: note 2", $"1: {Running}", "3: note 1", "4: note 2", $"4: {Running}"] },
        { [("A", "note 1\nnote 2\nnote 3", 0)], ["key A", "tick 1", "logout", "port 2594", "login 4660", "tick 2"], false, ["0: note 1", "1: note 2", $"1: {Running}"] },
        // A run that ends for another character takes the parents waiting for it along.
        { [("A", "play B\nnote a2", 0), ("B", "pause 1000\nnote b2", 0)], ["key A", "tick 1", "logout", "login 4661", "tick 3"], true, [$"1: {Running}"] },
        // A pause holds the run until the first tick after it, and a run started meanwhile goes on tick by tick.
        { [("A", "note 1\npause 40\nnote 2", 0)], ["key A", "tick 5"], false, ["0: note 1", $"1: {Running}", "4: note 2", $"4: {Ended}"] },
        { [("A", "pause 1000\nnote a", 0), ("B", "note b1\nnote b2", 0)], ["key A", "tick 1", "key B", "tick 2"], false, [$"1: {Running}", "1: note b1", "2: note b2", $"2: {Ended}"] },
        // A name without a macro starts nothing and stops nothing.
        { [("A", "hold 1000", 0)], ["key A", "tick 1", "key nosuch", "tick 1"], false, [$"1: {Running}"] },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Plays_stops_and_resumes_macros_tick_by_tick(
        (string Name, string Text, MacroAction Options)[] macros, string[] steps, bool returnToParent, string[] expected)
    {
        ushort port = Settings.GlobalSettings.Port;
        using var bench = new MacroBench();
        try
        {
            CindervaneObjects.Settings.ReturnToParentScript = returnToParent;
            foreach ((string name, string text, MacroAction options) in macros)
            {
                MacroBench.Add(name, text, options);
            }

            foreach (string step in steps)
            {
                Do(bench, step);
            }

            Assert.Equal(expected, bench.Events);
        }
        finally
        {
            Settings.GlobalSettings.Port = port;
        }
    }

    [Fact]
    public void A_macro_that_plays_itself_and_returns_to_each_caller_stops_at_the_waiting_callers_limit_and_says_so()
    {
        using var bench = new MacroBench();
        CindervaneObjects.Settings.ReturnToParentScript = true;
        MacroBench.Add("A", "playmacro 'A'\nnote after");
        ScriptManager.PlayScript("A", fromScript: false);
        bench.Tick(100);

        // 32 callers wait; the 33rd run is refused its call and goes on, and each caller then goes on in turn.
        Assert.Equal(
            ["[53] Playmacro Blocked (32 macros already wait to go on)"],
            bench.Events.Where(line => line.Contains("Blocked", StringComparison.Ordinal)).Select(line => line[(line.IndexOf(' ') + 1)..]));
        Assert.Equal(33, bench.Events.Count(line => line.EndsWith("note after", StringComparison.Ordinal)));
        Assert.False(Interpreter.HasQueuedScripts());
        Assert.False(ScriptManager.ScriptRunning);
    }

    [Fact]
    public void A_play_by_name_answers_false_for_no_name_and_for_a_key_against_a_macro_that_may_not_be_interrupted_and_true_for_a_missing_macro()
    {
        using var bench = new MacroBench();
        MacroBench.Add("A", "hold 1000", NoInterrupt);
        Assert.False(ScriptManager.PlayScript(string.Empty, fromScript: false));
        Assert.True(ScriptManager.PlayScript("nosuch", fromScript: false));
        Assert.True(ScriptManager.PlayScript("A", fromScript: false));
        bench.Tick();
        Assert.False(ScriptManager.PlayScript("nosuch", fromScript: false));
        Assert.False(ScriptManager.PlayScript("A", fromScript: false));
        Assert.True(ScriptManager.PlayScript("nosuch", fromScript: true));
        Assert.True(ScriptManager.PlayScript("A", fromScript: true));
    }

    [Fact]
    public void A_syntax_error_in_a_child_ends_only_the_child_where_it_stands_and_its_parent_still_goes_on()
    {
        using var bench = new MacroBench();
        CindervaneObjects.Settings.ReturnToParentScript = true;
        MacroBench.Add("A", "play B\nnote a2");
        MacroBench.Add("B", "note b\nfor a b c d");
        ScriptManager.PlayScript("A", fromScript: false);
        bench.Tick(3);
        List<string> logged = bench.Assistant.TakeErrors();
        Assert.Equal(
            [
                "0: [32] Invalid for loop () - Line 1: a b c d", "1: note b", $"1: {Running}",
                "2: note a2", "2: [32] Invalid statement () - line: 1", $"3: {Ended}",
            ],
            bench.Events);
        Assert.Equal(2, logged.Count);
    }

    [Theory]
    [InlineData("button A", "note 1\nhotkeys", new[] { "0: [53] Macro Blocked (hotkeys are disabled)" })]
    [InlineData("key A", "note 1\nnote 2", new[] { "0: [53] Macro Blocked (hotkeys are disabled)" })]
    [InlineData("key A", "note 1\nhotkeys", new[] { "0: [63] Hotkeys Enabled!" })]
    public void With_hotkeys_switched_off_a_macro_that_keeps_no_line_says_why_nothing_runs(string play, string text, string[] expected)
    {
        using var bench = new MacroBench();
        CindervaneObjects.Settings.ToggleHotKeys = true;
        MacroBench.Add("A", text);

        Do(bench, play);
        bench.Tick(2);

        Assert.Equal(expected, bench.Events);
    }

    [Fact]
    public void The_hotkey_actions_and_the_screen_button_play_and_stop_a_macro_by_name()
    {
        using var bench = new MacroBench();
        MacroBench.Add("heal", "note 1\nhold 1000");
        Game.UI.Gumps.QuickButtons.AssistantMacroButtonGump.PlayScript!("heal");
        bench.Tick();
        HotKeys.PlayFunc("macro.stop");
        bench.Tick();
        HotKeys.PlayFunc(HotKeys.MacroPlayAction, "heal");
        Assert.Equal(["0: note 1", $"1: {Running}", $"2: {Ended}", "2: note 1"], bench.Events);
    }

    [Fact]
    public void A_macro_that_keeps_testing_the_player_allocates_nothing_once_it_runs()
    {
        using var bench = new MacroBench();
        CindervaneObjects.Player!.Hits = 10;
        MacroBench.Add("watch", "while hits > 0 and findalias 'self'\nif str == 0 or not dead\nendif\nendwhile");
        ScriptManager.PlayScript("watch", fromScript: false);
        bench.Tick(100);

        AssertRunsWithoutAllocating(bench);
    }

    /// <summary>A player's looping macro that looks over the pack, and the statements of it that once allocated, alone.</summary>
    public static TheoryData<string> EverydayStatements => new()
    {
        "if @findtype 0x0F7A any backpack\nendif",
        "if counttype 0x0E21 any backpack < 1\nendif",
        "if not listexists 'kinds'\n  createlist 'kinds'\n  pushlist 'kinds' 0x0EED\n  pushlist 'kinds' 0x0E21\nendif\n"
            + "for 0 to kinds\n  if @findtype kinds[] any backpack\n    @setalias 'stock' found\n  endif\nendfor\n"
            + "while hits < maxhits and not dead\n  bandageself\n  pause 2000\nendwhile\n"
            + "if counttype 0x0E21 any backpack < 1\n  sysmsg 'out of bandages'\nendif\npause 1000",
    };

    [Theory]
    [MemberData(nameof(EverydayStatements))]
    public void A_looping_macro_of_everyday_statements_allocates_nothing_once_it_runs(string text)
    {
        using var bench = new MacroBench();
        VykItem pack = new(0x40000001) { ItemID = 0xE75, Layer = Layer.Backpack };
        VykItem bandages = new(0x40000002) { ItemID = 0x0E21, Amount = 50 };
        CindervaneObjects.AddItem(pack);
        CindervaneObjects.AddItem(bandages);
        pack.Container = CindervaneObjects.Player;
        bandages.Container = pack;
        MacroBench.Add("tend", text, MacroAction.Loop);
        ScriptManager.PlayScript("tend", fromScript: false);
        bench.Tick(200);

        AssertRunsWithoutAllocating(bench);
    }

    [Theory]
    [InlineData("Magery", 25)]
    [InlineData("mage", 25)]
    [InlineData("Animal Taming", 35)]
    public void Finds_a_skill_by_any_of_its_script_names(string name, int index)
    {
        using var bench = new MacroBench();
        Assert.Same(CindervaneObjects.Player!.Skills[index], ScriptManager.GetSkill(name));
    }

    [Fact]
    public void Knows_the_ninety_four_skill_names_and_reports_an_unknown_one()
    {
        using var bench = new MacroBench();
        Assert.Equal(94, ScriptManager.SkillMap.Count);
        Assert.Null(ScriptManager.GetSkill("last"));
        Assert.Equal(["0: [32] Unknown skill name: last"], bench.Events);
        Assert.Equal(["Unknown skill name: last"], bench.Assistant.TakeErrors());
    }

    [Fact]
    public void Knows_only_the_skill_definitions_names_once_they_are_read()
    {
        using var bench = new MacroBench();
        ScriptManager.UseSkillNames(new Dictionary<string, int> { ["magery"] = 25, ["last"] = -1 });
        Assert.Same(CindervaneObjects.Player!.Skills[25], ScriptManager.GetSkill("Magery"));
        Assert.Null(ScriptManager.GetSkill("mage"));
        Assert.Null(ScriptManager.GetSkill("last"));
        Assert.Equal(["Unknown skill name: mage", "Unknown skill name: last"], bench.Assistant.TakeErrors());
    }

    /// <summary>A thousand frames of the running macro allocate nothing, and it still runs.</summary>
    private static void AssertRunsWithoutAllocating(MacroBench bench)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            bench.Assistant.Step(TimeSpan.FromMilliseconds(16));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ScriptManager.ScriptRunning);
    }

    private static void Do(MacroBench bench, string step)
    {
        string[] words = step.Split(' ');
        switch (words[0])
        {
            case "key":
                ScriptManager.PlayScript(words[1], fromScript: false);
                break;
            case "button":
                ScriptManager.PlayScript(ScriptManager.MacroDictionary[words[1]], fromScript: false, fromButton: true);
                break;
            case "stop":
                HotKeys.PlayFunc("macro.stop");
                break;
            case "tick":
                bench.Tick(int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "logout":
                bench.LogOut();
                break;
            case "login":
                bench.LogIn(uint.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "port":
                Settings.GlobalSettings.Port = ushort.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
                break;
        }
    }
}
