using System.Collections;
using System.Runtime.CompilerServices;
using Velkyn.Engine;

namespace Velkyn.Platform;

/// <summary>Brings work on the engine's objects to the main thread, from whichever thread asks for it.</summary>
public sealed class HostbedMainThreadDispatcher : HostComponent
{
    private static volatile HostbedMainThreadDispatcher? _instance;
    private static volatile Thread? _mainThread;

    private readonly Lock _gate = new();
    private Queue<Action> _executionQueue = new();
    private Queue<Action> _draining = new();

    public static bool Exists() => _instance is not null;

    public static bool IsMainThread() => Thread.CurrentThread == _mainThread;

    public static HostbedMainThreadDispatcher Instance() => _instance ?? throw new InvalidOperationException(
        "The main-thread dispatcher could not be found. Add a HostbedMainThreadDispatcher to the application.");

    /// <summary>Runs the work now on the main thread; from another thread queues it for the next frame and returns.</summary>
    /// <remarks>The priority keeps a lambda that happens to have a value from binding to the overload that waits.</remarks>
    [OverloadResolutionPriority(1)]
    public static void Dispatch(Action func)
    {
        if (IsMainThread())
        {
            func();
        }
        else
        {
            Instance().Enqueue(func);
        }
    }

    /// <summary>Waits for the main thread to run the work, and returns its result or throws its exception.</summary>
    public static T Dispatch<T>(Func<T> func) => DispatchAsync(func).GetAwaiter().GetResult();

    public static Task<bool> DispatchAsync(Action func) => DispatchAsync(ThenTrue(func));

    public static Task<T> DispatchAsync<T>(Func<T> func) => Track(func, Dispatch);

    public void Enqueue(Action action)
    {
        lock (_gate)
        {
            _executionQueue.Enqueue(action);
        }
    }

    public void Enqueue(IEnumerator routine) => Enqueue(() => StartRoutine(routine));

    public Task<bool> EnqueueAsync(Action action) => Track(ThenTrue(action), Enqueue);

    protected override void OnCreate()
    {
        if (_instance is null)
        {
            _mainThread = Thread.CurrentThread;
            _instance = this;
        }
    }

    protected override void Update()
    {
        // Entries behind one that threw are still waiting, and keep their place ahead of newer ones.
        if (_draining.Count == 0)
        {
            lock (_gate)
            {
                (_draining, _executionQueue) = (_executionQueue, _draining);
            }
        }

        while (_draining.TryDequeue(out Action? action))
        {
            action();
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static Func<bool> ThenTrue(Action action) => () =>
    {
        action();
        return true;
    };

    private static Task<T> Track<T>(Func<T> func, Action<Action> schedule)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        schedule(() =>
        {
            try
            {
                outcome.SetResult(func());
            }
            catch (Exception error)
            {
                outcome.SetException(error);
            }
        });
        return outcome.Task;
    }
}
