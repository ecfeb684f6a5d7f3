using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting.Commands;

public sealed class StoreCommandTests
{
    private const string Make = "createlist 'cl'\npushlist 'cl' a\npushlist 'cl' b\npushlist 'cl' a\n";

    /// <summary>The macro, the list "cl" after it (null when there is none), and the errors the player saw.</summary>
    public static TheoryData<string, string?, string[]> Lists => new()
    {
        { Make, "a b a", [] },
        { "createlist 'cl'\npushlist 'cl' a\npushlist 'cl' b front\npushlist! 'cl' a\npushlist 'cl' c back\ncreatelist 'cl'", "b a c", [] },
        { Make + "poplist 'cl' a", "b a", [] },
        { Make + "poplist! 'cl' a", "b", [] },
        { Make + "poplist 'cl' back", "a b", [] },
        { Make + "poplist 'cl' front", "b a", [] },
        { Make + "poplist! 'cl' front", "", [] },
        { Make + "clearlist 'cl'\npoplist 'cl' front", "", [] },
        { Make + "removelist 'cl'\nremovelist 'cl'\nclearlist 'cl'", null, [] },
        // A loop variable is pushed as its element, which outlives the loop.
        { "createlist 'src'\npushlist 'src' hello\ncreatelist 'cl'\nforeach v in src\npushlist 'cl' v\nendfor\nremovelist 'src'", "hello", [] },
        // ... and tested and removed by its element's text too.
        { Make + "createlist 'src'\npushlist 'src' b\nforeach v in src\nif inlist 'cl' v\npoplist 'cl' v\nendif\nendfor\nremovelist 'src'", "a a", [] },
        // A missing list is reported once, also for a removal that repeats.
        { "poplist! 'cl' front", null, ["[32] List does not exist"] },
        { "pushlist 'cl' a", null, ["[32] List does not exist"] },
        { "createlist 'cl' 'more'", null, ["[32] Usage: createlist ('list name')"] },
        { "pushlist 'cl' a front more", null, ["[32] Usage: pushlist ('list name') ('element value') ['front'/'back']"] },
        { "poplist 'cl'", null, ["[32] Usage: poplist ('list name') ('element value'/'front'/'back')"] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Keeps_the_scripts_lists(string text, string? list, string[] shown)
    {
        using var bench = new MacroBench();
        try
        {
            CommandRun run = new CommandRun(bench).Play(text, 16);
            Assert.Equal(list, Interpreter.ListExists("cl") ? string.Join(' ', Elements("cl")) : null);
            Assert.Equal(shown, run.Shown.Select(static line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
            // A missing list is a run-time error, which is logged too; a usage error is not.
            Assert.Equal(shown.Count(static line => !line.Contains("Usage", StringComparison.Ordinal)), bench.Assistant.TakeErrors().Count);
        }
        finally
        {
            Interpreter.DestroyList("cl");
        }
    }

    [Fact]
    public void An_unset_alias_is_gone_and_a_timer_reads_what_it_was_set_to()
    {
        using var bench = new MacroBench();
        try
        {
            new CommandRun(bench).Play("setalias 'ca' 0x55\nsetalias 'cb' 0x66\nunsetalias 'cb'\ncreatetimer 'cu'\nsettimer 'ct' 5000", 4);
            Assert.Equal(0x55u, Interpreter.GetAlias("ca"));
            Assert.Equal(Interpreter.NoAlias, Interpreter.GetAlias("cb"));

            // Created a frame of 16 ms before the last, set on the last.
            Assert.Equal(16, Interpreter.GetTimer("cu").TotalMilliseconds);
            Assert.Equal(5000, Interpreter.GetTimer("ct").TotalMilliseconds);
            new CommandRun(bench).Play("removetimer 'ct'", 0);
            Assert.False(Interpreter.TimerExists("ct"));
        }
        finally
        {
            Interpreter.RemoveAlias("ca");
            Interpreter.RemoveTimer("cu");
        }
    }

    [Fact]
    public void A_pause_holds_the_next_statement_until_the_first_frame_after_it()
    {
        using var bench = new MacroBench();
        Assert.Equal(["7: [945] on"], new CommandRun(bench).Play("pause 100\nsysmsg on", 8).Shown);
    }

    private static IEnumerable<string> Elements(string list)
    {
        for (int i = 0; Interpreter.GetListValue(list, i) is { } element; i++)
        {
            yield return element.AsString();
        }
    }
}
