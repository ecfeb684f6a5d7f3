using Velkyn.TestSupport;
using Dispatcher = Velkyn.Platform.HostbedMainThreadDispatcher;

namespace Velkyn.Platform.Tests;

public sealed class DispatcherTests : IDisposable
{
    private readonly TestEngine _engine = new(16, 16);
    private string _order = "";

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void WorkersWaitForTheFrameInOrderWhileTheMainThreadJumpsTheQueue()
    {
        OnWorker(() =>
        {
            Dispatcher.Dispatch(Note("a"));
            Dispatcher.Dispatch(() => Dispatcher.Instance().Enqueue(Note("n")));
            Dispatcher.Dispatch(Note("b"));
        });
        Dispatcher.Dispatch(Note("m"));

        _engine.Step();
        Assert.Equal("mab", _order);
        _engine.Step();
        Assert.Equal("mabn", _order);
    }

    [Fact]
    public void WorkBehindAFailingEntryIsNotLost()
    {
        Dispatcher.Instance().Enqueue(() => throw new FormatException());
        Dispatcher.Instance().Enqueue(Note("a"));
        Assert.Throws<FormatException>(() => _engine.Step());

        Dispatcher.Instance().Enqueue(Note("b"));
        _engine.Step(2);

        Assert.Equal("ab", _order);
    }

    [Fact]
    public void AWaitingWorkerGetsTheFailureInsteadOfWaitingForEver()
    {
        Task<int> worker = Task.Run(() => Dispatcher.Dispatch<int>(() => throw new FormatException()));

        _engine.StepUntil(() => worker.IsCompleted);

        Assert.IsType<FormatException>(worker.Exception?.InnerException);
    }

    [Fact]
    public void WithoutTheComponentOnlyTheMainThreadCanDispatch()
    {
        Dispatcher.Instance().Destroy();
        Exception? failure = null;

        OnWorker(() => failure = Record.Exception(() => Dispatcher.Dispatch(Note("w"))));
        Dispatcher.Dispatch(Note("m"));

        Assert.IsType<InvalidOperationException>(failure);
        Assert.Equal("m", _order);
    }

    private static void OnWorker(ThreadStart work)
    {
        var worker = new Thread(work);
        worker.Start();
        worker.Join();
    }

    private Action Note(string letter) => () => _order += letter;
}
