/*
 * Checks clicks whose press, move and release fall between two frames. Input is queued first and
 * frames are run afterwards, so the tests show that a press keeps its own time and place until the
 * window handles it. The Probe control notes where it was pressed and released, relative to its
 * own corner.
 */
using System.Numerics;
using Velkyn.Engine.Input;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

/// <summary>Hands that are quicker than the frames: taps on a touchpad, and any click on a busy machine.</summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly WindowBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Presses 300 ms apart make a double click although 400 ms of frames pass between them;
    /// presses 400 ms apart make none although the frames cover only 20.
    /// </summary>
    [Theory]
    [InlineData(300u, 400, 1)]
    [InlineData(400u, 20, 0)]
    public void ADoubleClickGoesByWhenTheButtonWasPressedNotByTheFrames(uint realInterval, int gameInterval, int doubleClicks)
    {
        var probe = new Probe(0, 0);
        int seen = 0;
        probe.MouseDoubleClick += (_, _) => seen++;
        _bench.Open(Probe.Window(100, 100, probe), 100, 100);
        _bench.Input.MoveMouse(110, 110);

        foreach (uint time in (uint[])[5000, 5000 + realInterval])
        {
            // Posted directly to give the press its own time, which the second press of the pair
            // is measured against.
            EngineInput.Post(new(InputEventKind.MouseDown) { Position = new Vector2(110, 110), PressTime = time });
            _bench.Input.MouseUp();
            _bench.Advance(gameInterval);
        }

        Assert.Equal(doubleClicks, seen);
    }

    [Fact]
    public void AfterASlowFrameAClickWaitsUntilItsPlaceHasBeenDrawn()
    {
        var probe = new Probe(0, 0);
        _bench.Open(Probe.Window(100, 100, probe), 100, 100);
        _bench.Input.MoveMouse(110, 110);
        _bench.Input.MouseDown();
        _bench.Input.MoveMouse(112, 110);
        _bench.Input.MouseUp();

        _bench.Engine.Step(seconds: 0.2f);
        // The first frame only finds the probe under the pointer. The next delivers both events,
        // and the press keeps x = 110, or 10 within the probe, though the pointer had moved on to
        // 112.
        Assert.Equal((true, 0), (probe.MouseIsOver, probe.Seen.Count));
        _bench.Engine.Step(seconds: 0.2f);
        Assert.Equal(["down 10,10", "up 12,10"], probe.Seen);
    }

    [Fact]
    public void ATapWithinOneFrameOnAnArrowScrollsOneStep()
    {
        var bar = new ScrollBar(0, 0, 100) { MaxValue = 50 };
        _bench.Open(Probe.Window(100, 100, bar), 100, 100);
        _bench.Input.MoveMouse(105, 195);
        _bench.Input.MouseDown();
        _bench.Input.MouseUp();
        _bench.Step(3);
        // The press and release are handled as one arrow step, which is worth 2.
        Assert.Equal(2, bar.Value);
    }
}
