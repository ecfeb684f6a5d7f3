/*
 * Pins down how the interpreter spreads a macro over slices and how pauses, time-outs and the
 * queue of callers behave. Start runs the first statement at once; after that each ExecuteScript
 * call is one slice and returns whether the run is still active. Step only moves the clock, so a
 * test steps first and then executes to see the effect. Commands such as say leave their text in
 * Calls, which shows what ran and in which order.
 */
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class InterpreterTimingTests
{
    [Fact]
    public void Runs_the_first_statement_on_start_and_each_further_one_on_a_slice_of_its_own()
    {
        using var bench = new ScriptBench();
        bench.Start("say a\nif yes\nendif\nsay b");
        Assert.Equal(["say a"], bench.Calls);
        Assert.True(Interpreter.ExecuteScript());
        Assert.Equal(["say a", "yes"], bench.Calls);
        // This slice is spent on endif, which calls nothing, so Calls stays the same. The next one
        // runs the last statement and already returns false.
        Assert.True(Interpreter.ExecuteScript());
        Assert.Equal(["say a", "yes"], bench.Calls);
        Assert.False(Interpreter.ExecuteScript());
        Assert.Equal(["say a", "yes", "say b"], bench.Calls);
        Assert.Null(Interpreter.ActiveScript);
    }

    [Fact]
    public void Starts_no_second_run_while_one_is_active()
    {
        using var bench = new ScriptBench();
        Script first = bench.Start("waitfor 1000");
        Assert.False(Interpreter.StartScript(new Script(ScriptBench.Lex("say b"), "second")));
        Assert.Same(first, Interpreter.ActiveScript);
        Assert.DoesNotContain("say b", bench.Calls);
    }

    [Fact]
    public void Holds_a_pause_until_the_first_slice_after_its_deadline_and_ignores_a_second_one()
    {
        using var bench = new ScriptBench();
        bench.Start("rest 1000\nsay b");
        // Were this second pause accepted, the script would still be held at 1001 ms, when say b
        // is expected.
        Interpreter.Pause(5000);
        bench.Step(1000);
        Assert.True(Interpreter.ExecuteScript());
        Assert.Equal(ExecutionState.PAUSED, Interpreter.State);
        Assert.Empty(bench.Calls);
        // The deadline itself still counts as paused: at 1000 ms nothing runs, at 1001 ms the
        // script goes on.
        bench.Step(1);
        Assert.False(Interpreter.ExecuteScript());
        Assert.Equal(["say b"], bench.Calls);
    }

    [Fact]
    public void Retries_a_waiting_command_until_its_time_out_and_then_goes_on_with_the_next_statement()
    {
        using var bench = new ScriptBench();
        bench.Start("waitfor 5000\nsay next");
        bench.Step(2500);
        Assert.True(Interpreter.ExecuteScript());
        bench.Step(2500);
        Assert.True(Interpreter.ExecuteScript());
        Assert.Equal(ExecutionState.TIMING_OUT, Interpreter.State);
        // At 5000 ms the command was still tried. At 5001 ms there is no fourth try, and say next
        // runs in the same slice that notices the time-out.
        bench.Step(1);
        Assert.False(Interpreter.ExecuteScript());
        Assert.Equal(["try 00.000", "try 02.500", "try 05.000", "say next"], bench.Calls);
    }

    [Fact]
    public void Ends_the_run_without_a_word_when_a_wait_runs_out_with_no_way_on()
    {
        using var bench = new ScriptBench();
        bench.Start("waitonly 5000\nsay next");
        // Unlike waitfor, waitonly ends the whole run on its time-out: say next is not called and
        // no message is shown.
        bench.Step(5001);
        Assert.False(Interpreter.ExecuteScript());
        Assert.Null(Interpreter.ActiveScript);
        Assert.Equal(["try 00.000"], bench.Calls);
        Assert.Empty(bench.Shown);
    }

    [Fact]
    public void Clears_the_time_out_when_the_waiting_statement_is_done()
    {
        using var bench = new ScriptBench();
        bench.Start("until go 5000\nrest 100\nsay after");
        Assert.Equal(ExecutionState.TIMING_OUT, Interpreter.State);
        ScriptBench.Ready.Add("go");
        // The wait is met in this slice, which returns to RUNNING; rest 100 gets the following
        // slice.
        Assert.True(Interpreter.ExecuteScript());
        Assert.Equal(ExecutionState.RUNNING, Interpreter.State);

        // A time-out left standing would make the pause be ignored.
        Assert.True(Interpreter.ExecuteScript());
        // With the clock still at the start of the pause, this slice is held. Had the pause been
        // ignored, say after would be in Calls by now.
        Assert.True(Interpreter.ExecuteScript());
        Assert.Empty(bench.Calls);
        bench.Step(101);
        Assert.False(Interpreter.ExecuteScript());
        Assert.Equal(["say after"], bench.Calls);
    }

    [Fact]
    public void Keeps_the_deadline_of_the_first_try_when_every_try_asks_for_one()
    {
        using var bench = new ScriptBench();
        bench.Start("until go 1000\nsay after");
        bench.Step(600);
        Assert.True(Interpreter.ExecuteScript());
        // The clock is now at 1200 ms, past the first deadline of 1000. If the try at 600 ms had
        // renewed it, the wait would last until 1600 and this slice would return true.
        bench.Step(600);
        Assert.False(Interpreter.ExecuteScript());
        Assert.Empty(bench.Calls);
    }

    [Fact]
    public void Resumes_the_caller_that_queued_itself_first_first()
    {
        using var bench = new ScriptBench();
        var a = new Script(ScriptBench.Lex("say a"), "a");
        var b = new Script(ScriptBench.Lex("say b"), "b");
        Interpreter.Enqueue(a);
        // A null caller is accepted but is not handed out: b follows a directly.
        Interpreter.Enqueue(null);
        Interpreter.Enqueue(b);
        // Fetching also removes the script from the queue, so repeated calls walk through it in
        // order and end with null.
        Assert.Same(a, Interpreter.GetFirstValidQueued());
        Assert.True(Interpreter.HasQueuedScripts());
        Assert.Same(b, Interpreter.GetFirstValidQueued());
        Assert.Null(Interpreter.GetFirstValidQueued());
    }
}
