/*
 * Tests the static Timer scheduler against a clock that moves only when told to. Start puts a
 * timer in a shared heap ordered by due time, and Timer.Slice runs those whose time has passed and
 * puts back the ones that repeat. The Step helper advances the clock and then runs one slice, so a
 * test decides exactly when ticks can happen. Recording timers write their names to a shared list,
 * which shows both the number and the order of ticks. The clock and the heap are static, so
 * Dispose stops all timers and restores the previous clock.
 */
using Velkyn.Assistant.Core;

namespace Velkyn.Assistant.Tests.Core.Timers;

public sealed class TimerTests : IDisposable
{
    private readonly SteppedClock _clock = new();
    /// <summary>
    /// Read by the field initializer, before the constructor body installs the stepped clock.
    /// </summary>
    private readonly AssistantClock _previousClock = AssistantClock.Current;
    private readonly List<string> _ticks = [];

    public TimerTests() => AssistantClock.Current = _clock;

    public void Dispose()
    {
        // Timers still running would otherwise stay in the shared heap and tick in the next test.
        Timer.StopAll();
        AssistantClock.Current = _previousClock;
    }

    [Fact]
    public void A_timer_is_due_only_strictly_after_its_time()
    {
        var timer = new Recording(_ticks, "a", TimeSpan.FromSeconds(1));
        timer.Start();
        Step(1000);
        Assert.Empty(_ticks);
        // 0.0001 ms is one clock tick of 100 ns, the smallest step past the due time.
        Step(0.0001);
        Assert.Equal(["a"], _ticks);
        Assert.False(timer.Running);
        Assert.Equal(1, timer.Index);

        // A finished timer can be started again: its delay counts anew from now, and the Index of
        // 1 does not block the second run.
        timer.Start();
        Step(1000.1);
        Assert.Equal(["a", "a"], _ticks);
    }

    [Fact]
    public void A_counted_timer_ticks_its_count_each_interval_after_the_last_tick_and_stops()
    {
        var timer = new Recording(_ticks, "a", TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(50), 3);
        timer.Start();
        Step(150); // late: the next tick counts from this one, not from when it was due
        // The late tick came at 150 ms, so the next is due at 200 and nothing happens at 190. The
        // step to 210 ticks, which makes the third due at 260, and 261 is past it. Counted from
        // the planned 100 ms, the second would already have ticked at 190.
        Step(40);
        Assert.Single(_ticks);
        Step(20);
        Step(51);
        Assert.Equal(3, _ticks.Count);
        Assert.False(timer.Running);
        Step(1000);
        Assert.Equal(3, _ticks.Count);
    }

    [Fact]
    public void A_repeating_timer_ticks_once_a_slice_until_stopped()
    {
        var timer = new Recording(_ticks, "a", TimeSpan.Zero, TimeSpan.FromMilliseconds(10));
        timer.Start();
        // A hundred intervals pass in this step, but the timer ticks once: missed intervals are
        // not caught up.
        Step(1000);
        Step(11);
        Step(11);
        Assert.Equal(3, _ticks.Count);
        timer.Stop();
        // Stopping a timer that is already stopped has no effect.
        timer.Stop();
        Step(1000);
        Assert.Equal(3, _ticks.Count);
    }

    [Fact]
    public void Starting_a_running_timer_keeps_its_schedule()
    {
        var timer = new Recording(_ticks, "a", TimeSpan.FromMilliseconds(100));
        timer.Start();
        Step(60);
        // The timer stays due at 100 ms, so the step to 101 fires it. Had this call rescheduled
        // it, it would be due at 160.
        timer.Start();
        Step(41);
        Assert.Single(_ticks);
    }

    [Fact]
    public void A_timer_that_stops_itself_is_not_put_back_and_its_count_stays()
    {
        var timer = new Recording(_ticks, "a", TimeSpan.Zero, TimeSpan.Zero, 5) { StopInTick = true };
        timer.Start();
        Step(1);
        Step(1);
        Assert.Single(_ticks);
        // The tick ran, yet Index is still 0, unlike a timer that ends by using up its count.
        Assert.Equal(0, timer.Index);
        Assert.Equal(0, Timer.RunningCount);
    }

    [Fact]
    public void A_timer_restarted_inside_its_tick_is_in_the_heap_once()
    {
        var timer = new Recording(_ticks, "a", TimeSpan.FromMilliseconds(5), TimeSpan.FromMilliseconds(5)) { RestartInTick = true };
        timer.Start();
        Step(6);
        // The restart inside OnTick already puts the timer in the heap, so the slice must not put
        // it back as well; the count would then be 2.
        Assert.Equal(1, Timer.RunningCount);
        Step(6);
        Assert.Equal(2, _ticks.Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_timer_that_ticked_earlier_in_a_slice_and_is_stopped_by_a_later_tick_is_not_put_back(bool restart, int running)
    {
        var first = new Recording(_ticks, "a", TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(10));
        var second = new Recording(_ticks, "b", TimeSpan.FromMilliseconds(2), TimeSpan.FromMilliseconds(10)) { StopOther = first, RestartOther = restart };
        first.Start();
        second.Start();
        // Both timers are overdue at 5 ms and run in due order. When the second one ticks, the
        // first has already ticked and awaits its return to the heap, which the stop must cancel.
        Step(5);

        Assert.Equal(["a", "b"], _ticks);
        Assert.Equal(running, Timer.RunningCount);
        Assert.Equal(restart, first.Running);
        Step(1000);
        // The restarted timer is due 1 ms after the restart, at 6 ms, and the second one 10 ms
        // after its tick, at 15 ms; so "a" again comes before "b".
        Assert.Equal(restart ? ["a", "b", "a", "b"] : ["a", "b", "b"], _ticks);
    }

    [Fact]
    public void A_timer_restarted_by_a_later_tick_and_due_again_in_the_same_slice_is_in_the_heap_once()
    {
        var first = new Recording(_ticks, "a", TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(10));
        var second = new Recording(_ticks, "b", TimeSpan.FromMilliseconds(2), TimeSpan.FromMilliseconds(10)) { StopOther = first, RestartOther = true };
        first.Start();
        second.Start();

        // Time passes at every read, so the restarted timer falls due again before the slice ends.
        _clock.StepOnRead = TimeSpan.FromMilliseconds(0.4);
        // After its restart the first timer needs just over 1 ms, which a few reads of 0.4 ms
        // supply while the slice is still running.
        Step(5);

        Assert.Equal(["a", "b", "a"], _ticks);
        Assert.Equal(2, Timer.RunningCount);
        // One Stop must take the first timer out entirely; a duplicate entry in the heap would
        // leave the count at 2.
        first.Stop();
        Assert.Equal(1, Timer.RunningCount);
        Timer.StopAll();
        Assert.Equal(0, Timer.RunningCount);
        Assert.False(second.Running);
    }

    [Fact]
    public void One_slice_runs_the_hundred_earliest_of_many_overdue_timers()
    {
        // Started with the latest due time first, so the order of the ticks must come from the
        // heap and not from the order of the starts.
        for (int i = 149; i >= 0; i--)
        {
            new Recording(_ticks, i.ToString(System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromMilliseconds(i + 1)).Start();
        }

        Step(500);
        Assert.Equal(Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), _ticks);
        // The clock has not moved, so this slice runs just the 50 timers that the limit of 100
        // left over.
        Timer.Slice();
        Assert.Equal(150, _ticks.Count);
    }

    [Fact]
    public void A_zero_delay_timer_runs_inside_start_only_once_the_clock_has_moved()
    {
        var late = new Recording(_ticks, "late", TimeSpan.Zero);
        late.Start();
        // The due time equals the current time, and a timer is due only strictly after it, so
        // neither Start nor a slice runs it while the clock stands still.
        Assert.Empty(_ticks);
        Timer.Slice();
        Assert.Empty(_ticks);

        var stepping = new Recording(_ticks, "now", TimeSpan.Zero);
        _clock.StepOnRead = TimeSpan.FromTicks(1);
        // Start reads the clock for the due time, and a later read is already past it, so the tick
        // happens inside the call. The older timer is overdue too and goes first.
        stepping.Start();
        Assert.Equal(["late", "now"], _ticks);
    }

    [Fact]
    public void Removing_a_timer_keeps_every_other_timer_in_due_order()
    {
        // Added in this order, each timer stays in the slot it is added to: slot 4 holds 110 ms, under the 100 ms timer
        // in slot 2, and the last slot holds 45 ms. Removing slot 4 moves the 45 ms timer there: sifting only downwards
        // would leave it under the 100 ms timer, to fire after the 50, 60, 70 and 100 ms ones.
        int[] dueMs = [10, 100, 20, 110, 120, 30, 40, 130, 140, 150, 160, 50, 60, 70, 45];
        var timers = dueMs.Select(ms => new Recording(_ticks, ms.ToString(System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromMilliseconds(ms))).ToArray();
        foreach (Recording timer in timers)
        {
            timer.Start();
        }

        // Index 3 is slot 4 counted from 1, the 110 ms timer, which is why 110 is missing from the
        // expected order.
        timers[3].Stop();
        // The last timer is due at 160 ms and fires in the step to 161, well within the 170 steps.
        for (int ms = 0; ms < 170; ms++)
        {
            Step(1);
        }

        Assert.Equal(["10", "20", "30", "40", "45", "50", "60", "70", "100", "120", "130", "140", "150", "160"], _ticks);
    }

    [Fact]
    public void A_failing_tick_is_logged_and_the_other_timers_keep_their_schedule()
    {
        var errors = new List<string>();
        void Record(Velkyn.Utility.Logging.LogTypes type, string text) => errors.Add(text);
        Velkyn.Utility.Logging.Log.MessageLogged += Record;
        try
        {
            var failing = new Recording(_ticks, "bad", TimeSpan.Zero, TimeSpan.FromMilliseconds(5)) { Throw = true };
            var good = new Recording(_ticks, "good", TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(5));
            failing.Start();
            good.Start();
            for (int i = 0; i < 100; i++)
            {
                // Each step of 6 ms exceeds the 5 ms interval, so the good timer ticks once per
                // slice, 100 times in all.
                Step(6);
            }

            Assert.Equal(100, _ticks.Count(t => t == "good"));
            Assert.True(failing.Running);
            // The failing timer is still running after 100 slices, yet its failure was logged only
            // once.
            Assert.Single(errors);
        }
        finally
        {
            // MessageLogged is a static event, so the handler must be removed even when an
            // assertion fails.
            Velkyn.Utility.Logging.Log.MessageLogged -= Record;
        }
    }

    [Fact]
    public void Delayed_callbacks_wait_to_be_started_and_pass_their_state()
    {
        byte seen = 0;
        int calls = 0;
        Timer withState = Timer.DelayedCallbackState<byte>(TimeSpan.FromMilliseconds(5), b => seen = b, 7);
        Timer plain = Timer.DelayedCallback(TimeSpan.FromMilliseconds(5), () => calls++);
        // Ten milliseconds exceed both delays, but creating a callback timer does not start it.
        Step(10);
        Assert.Equal(0, calls);
        withState.Start();
        plain.Start();
        Step(6);
        Assert.Equal((byte)7, seen);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_stopped_timer_compares_last_and_a_missing_one_before_all()
    {
        var running = new Recording(_ticks, "a", TimeSpan.FromSeconds(1));
        var stopped = new Recording(_ticks, "b", TimeSpan.Zero);
        running.Start();
        // The -1 places a running timer ahead of null, whereas .NET's usual order puts null first.
        Assert.Equal(-1, running.CompareTo(null));
        Assert.Equal(-1, running.CompareTo(stopped));
        Assert.Equal(1, stopped.CompareTo(running));
        // A stopped timer has no due time and reports the maximum, whatever its delay; this agrees
        // with its place after the running one.
        Assert.Equal(TimeSpan.MaxValue, stopped.TimeUntilTick);
    }

    private void Step(double ms)
    {
        // The clock must move first: the slice compares due times with the current reading.
        _clock.Step(TimeSpan.FromMilliseconds(ms));
        Timer.Slice();
    }

    /// <summary>
    /// A timer that records its ticks and can act on itself or on another timer from inside OnTick.
    /// With a delay alone it ticks once (count 1); with an interval but no count it passes 0, which
    /// repeats until stopped.
    /// </summary>
    private sealed class Recording(List<string> ticks, string name, TimeSpan delay, TimeSpan interval, int count) : Timer(delay, interval, count)
    {
        public Recording(List<string> ticks, string name, TimeSpan delay)
            : this(ticks, name, delay, TimeSpan.Zero, 1)
        {
        }

        public Recording(List<string> ticks, string name, TimeSpan delay, TimeSpan interval)
            : this(ticks, name, delay, interval, 0)
        {
        }

        public bool StopInTick { get; init; }

        public bool RestartInTick { get; init; }

        public bool Throw { get; init; }

        /// <summary>A timer that this one's tick stops, and then starts again when <see cref="RestartOther"/> is set.</summary>
        public Timer? StopOther { get; init; }

        public bool RestartOther { get; init; }

        protected override void OnTick()
        {
            // Recorded before anything else, so a tick that goes on to throw still shows in the
            // list.
            ticks.Add(name);
            StopOther?.Stop();
            if (RestartOther)
            {
                StopOther?.Start();
            }

            // A restart needs the Stop first, because Start does nothing on a timer that is still
            // running, as this one is during its own tick.
            if (StopInTick || RestartInTick)
            {
                Stop();
            }

            if (RestartInTick)
            {
                Start();
            }

            if (Throw)
            {
                throw new InvalidOperationException("tick failed");
            }
        }
    }
}
