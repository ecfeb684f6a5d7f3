using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Core.Timers;

/// <summary>The base of every delayed or repeating job of the assistant, run from the frame by <see cref="Slice"/>.</summary>
public abstract partial class Timer
{
    private const int MostTicksPerSlice = 100;
    private static readonly TimeSpan FailureLogPause = TimeSpan.FromSeconds(10);

    private static readonly MinHeap Heap = new(20);
    private static readonly Predicate<Timer> StoppedOrBack = static timer => !timer.Running || timer.HeapSlot != 0;

    // One put-back list for each level of nesting, since a tick may start a due timer and so run a Slice inside a Slice.
    private static readonly List<List<Timer>> PutBackLists = [];
    private static int _sliceDepth;
    private static DateTime _nextFailureLog = DateTime.MinValue;
    private static int _failuresNotLogged;

    private DateTime _next;
    private TimeSpan _delay;
    private int _index;
    private readonly int _count;

    /// <summary>A one-shot timer.</summary>
    protected Timer(TimeSpan delay)
        : this(delay, TimeSpan.Zero, 1)
    {
    }

    /// <summary>A timer that repeats until it is stopped.</summary>
    protected Timer(TimeSpan delay, TimeSpan interval)
        : this(delay, interval, 0)
    {
    }

    /// <summary>A timer that stops itself after <paramref name="count"/> ticks; 0 repeats until stopped.</summary>
    protected Timer(TimeSpan delay, TimeSpan interval, int count)
    {
        _delay = delay;
        Interval = interval;
        _count = count;
    }

    /// <summary>The time left until the next tick; the largest time span when the timer is not running.</summary>
    public TimeSpan TimeUntilTick => Running ? _next - AssistantClock.Current.UtcNow : TimeSpan.MaxValue;

    public bool Running { get; private set; }

    /// <summary>The wait from <see cref="Start"/> to the first tick, used from the next start on.</summary>
    public TimeSpan Delay
    {
        set => _delay = value;
    }

    /// <summary>The wait from one tick to the next, used from the next tick on.</summary>
    public TimeSpan Interval { get; set; }

    /// <summary>The ticks done since the last start.</summary>
    public int Index => _index;

    /// <summary>The running timers; for tests and for the frame's idle check.</summary>
    internal static int RunningCount => Heap.Count;

    /// <summary>The place in the heap, 0 when outside it; lets the heap remove a timer without a search.</summary>
    internal int HeapSlot { get; set; }

    /// <summary>The moment the timer is next due, or the end of time when it is not running: the heap's order.</summary>
    internal DateTime DueAt => Running ? _next : DateTime.MaxValue;

    /// <summary>Schedules the first tick <see cref="Delay"/> from now; a running timer keeps its schedule.</summary>
    public void Start()
    {
        if (Running)
        {
            return;
        }

        _index = 0;
        _next = AssistantClock.Current.UtcNow + _delay;
        Running = true;
        Heap.Add(this);
        ChangedNextTick(true);
    }

    /// <summary>Stops the timer and takes it out of the heap.</summary>
    public void Stop()
    {
        if (!Running)
        {
            return;
        }

        Running = false;
        Heap.Remove(this);
    }

    /// <summary>−1 when this timer is due sooner than <paramref name="other"/> (or there is none), 1 when later.</summary>
    public int CompareTo(Timer? other) => other is null ? -1 : TimeUntilTick.CompareTo(other.TimeUntilTick);

    /// <summary>With <paramref name="allowImmediate"/>, runs the due timers at once when the earliest one is due.</summary>
    public static void ChangedNextTick(bool allowImmediate)
    {
        if (allowImmediate && !Heap.IsEmpty && Math.Round(Heap.Peek().TimeUntilTick.TotalMilliseconds) <= 0)
        {
            Slice();
        }
    }

    /// <summary>Runs the timers that are due, earliest first, at most a hundred of them.</summary>
    public static void Slice()
    {
        List<Timer> putBack = RentPutBackList();
        try
        {
            for (int ticks = 0; ticks < MostTicksPerSlice && !Heap.IsEmpty && Heap.Peek().TimeUntilTick < TimeSpan.Zero; ticks++)
            {
                Timer timer = Heap.Pop();
                if (timer.Running && timer.TickOnce())
                {
                    putBack.Add(timer);
                }
            }

            // A later tick of the slice may have stopped one that ticked before it, or started it again, which put it back already;
            // one started again and due again before the slice ends stands in the list twice, and goes back once.
            putBack.RemoveAll(StoppedOrBack);
            Heap.AddMultiple(putBack);
        }
        finally
        {
            putBack.Clear();
            _sliceDepth--;
        }
    }

    /// <summary>A one-shot timer that calls <paramref name="call"/>; the caller starts it.</summary>
    public static Timer DelayedCallback(TimeSpan delay, TimerCallback call) => new OneTimeTimer(delay, call);

    /// <summary>A one-shot timer that calls <paramref name="call"/> with <paramref name="state"/>; the caller starts it.</summary>
    public static Timer DelayedCallbackState<T>(TimeSpan delay, TimerCallbackState<T> call, T state) => new OneTimeTimerState<T>(delay, call, state);

    /// <summary>Stops every running timer: the connection they would write to is gone, or the assistant is being removed.</summary>
    internal static void StopAll()
    {
        // A running timer stands in the heap once (a slice puts each back once), so each pop stops one.
        while (!Heap.IsEmpty)
        {
            Heap.Pop().Running = false;
        }
    }

    /// <summary>What the timer does when it is due.</summary>
    protected abstract void OnTick();

    private static List<Timer> RentPutBackList()
    {
        if (_sliceDepth == PutBackLists.Count)
        {
            PutBackLists.Add([]);
        }

        return PutBackLists[_sliceDepth++];
    }

    /// <summary>Runs one tick; true when the timer goes on and must be put back into the heap.</summary>
    private bool TickOnce()
    {
        try
        {
            OnTick();
        }
        catch (Exception error)
        {
            LogFailure(error);
        }

        // Stopped inside its tick, or stopped and started again, which put it back already.
        if (!Running || HeapSlot != 0)
        {
            return false;
        }

        if (_count != 0 && ++_index >= _count)
        {
            Stop();
            return false;
        }

        _next = AssistantClock.Current.UtcNow + Interval;
        return true;
    }

    // The script timer ticks every few milliseconds, so a tick that keeps failing would fill the log.
    private void LogFailure(Exception error)
    {
        DateTime now = AssistantClock.Current.UtcNow;
        if (now < _nextFailureLog)
        {
            _failuresNotLogged++;
            return;
        }

        string more = _failuresNotLogged == 0 ? string.Empty : $" ({_failuresNotLogged} more failures not logged)";
        Log.Error($"Assistant timer {GetType().Name} failed: {error}{more}");
        _failuresNotLogged = 0;
        _nextFailureLog = now + FailureLogPause;
    }
}
