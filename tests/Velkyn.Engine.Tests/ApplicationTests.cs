/*
 * Drives the engine's component loop frame by frame and checks the order in which it calls
 * components, steps their routines, outlives their exceptions and shuts down. Probe components
 * write the calls they get to a list, which TakeCalls joins into one string and empties, so that
 * an assertion covers only what happened since the one before. Further tests cover the memory use
 * of idle frames, a start without a display and the filter on links.
 */
using System.Collections;
using Velkyn.TestSupport;

namespace Velkyn.Engine.Tests;

public sealed class ApplicationTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void ComponentsAreCalledPhaseByPhaseAndOnlyWhileEnabled()
    {
        using var engine = new TestEngine(16, 16);
        Application.Add(new Probe("a", _calls));
        Probe late = Application.Add(new Probe("b", _calls) { Enabled = false });

        engine.Step();
        Assert.Equal("a.enable a.start a.update a.draw", TakeCalls());

        late.Enabled = true;
        engine.Step();
        Assert.Equal("b.enable b.start a.update b.update a.draw b.draw", TakeCalls());

        late.Enabled = false;
        // The disabled b is still told to quit but is not disabled a second time, and a is
        // disabled only after both were told.
        Application.Shutdown();
        Assert.Equal("b.disable a.quit b.quit a.disable", TakeCalls());
    }

    [Fact]
    public void ARoutineStepsAtOnceThenOnceAFrameUntilItsOwnerIsDisabled()
    {
        using var engine = new TestEngine(16, 16);
        int steps = 0;
        Probe owner = Application.Add(new Probe("a", []));
        owner.Work = () =>
        {
            // Work runs in every update, so it clears itself first; otherwise each frame would
            // start another routine.
            owner.Work = null;
            owner.StartRoutine(Count());
        };

        engine.Step();
        Assert.Equal(1, steps);
        engine.Step(10);
        Assert.Equal((3, "cleaned up"), (steps, TakeCalls()));

        IEnumerator Count()
        {
            try
            {
                while (true)
                {
                    // The third step disables the owner from within the routine, so the count
                    // stays at 3 through the remaining frames and the finally block runs.
                    owner.Enabled = ++steps < 3;
                    yield return null;
                }
            }
            finally
            {
                _calls.Add("cleaned up");
            }
        }
    }

    [Fact]
    public void AFailingComponentIsLoggedOnceAndTheLoopRunsOnUntilQuit()
    {
        using var engine = new TestEngine(16, 16);
        Application.Shutdown();
        Application.Start(new EngineOptions { Offscreen = true, Width = 16, Height = 16, Device = Application.Device });
        Application.TargetFrameRate = 0;
        int frames = 0;
        Application.Add(new Probe("a", []) { Work = () => throw new InvalidOperationException("broken") });
        Application.Add(new Probe("b", []) { Work = QuitInThirdFrame });

        Application.Run();

        Assert.Equal(3, frames);
        // One entry for a run of three frames: the failure neither ends the loop nor is logged
        // anew in later frames.
        Assert.Contains("broken", Assert.Single(engine.Log).Text);

        void QuitInThirdFrame()
        {
            if (++frames == 3)
            {
                Application.Quit();
            }
        }
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        using var engine = new TestEngine(16, 16);
        // These frames run first so that one-time allocations fall outside the count, which covers
        // this thread alone.
        engine.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WithoutADisplayTheStartSaysSo()
    {
        using var driver = new NativeVariable("SDL_VIDEO_DRIVER", "x11");
        // With SDL held to X11 and no value for DISPLAY, the start finds no display even on a
        // machine that has one.
        using var display = new NativeVariable("DISPLAY", null);

        var error = Assert.Throws<EngineStartException>(() => Application.Start(new EngineOptions()));

        Assert.StartsWith("No display", error.Message);
        Assert.False(Application.IsRunning);
    }

    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData(" www.example.org", "http://www.example.org/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/calc", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData(null, null)]
    public void OnlyWebLinksAreOpened(string? link, string? opened)
    {
        using var engine = new TestEngine(16, 16);

        Assert.Equal(opened is not null, UrlOpener.Open(link));
        // SingleOrDefault gives null where nothing was opened and throws if one call opened
        // several links.
        Assert.Equal(opened, engine.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
    }

    private string TakeCalls()
    {
        string calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Probe(string name, List<string> calls) : HostComponent
    {
        public Action? Work { get; set; }

        protected override void OnEnable() => calls.Add($"{name}.enable");

        protected override void Start() => calls.Add($"{name}.start");

        protected override void Update()
        {
            calls.Add($"{name}.update");
            // Invoked after the call is recorded, so an update whose work throws still appears in
            // the list.
            Work?.Invoke();
        }

        protected override void AfterRender() => calls.Add($"{name}.draw");

        protected override void OnDisable() => calls.Add($"{name}.disable");

        protected override void OnQuit() => calls.Add($"{name}.quit");
    }
}
