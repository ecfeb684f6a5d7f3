/*
 * Drives the game from the engine's two callbacks. Update moves time, input, network, plugin,
 * scene and interface forward in that order, then samples the frame rate and decides whether a
 * fixed step is due; where none is, it suppresses the draw. Draw counts the frames that the
 * sampling in Update reads and resets. SetRefreshRate must run before the first update, as
 * Initialize sees to, since it sets the step's interval. The idle profiler context opens at the
 * end of Draw and is closed by whichever pass comes next.
 */
using Velkyn.Game.Objects.Texts;

namespace Velkyn.Game;

// The update pass and the draw pass.
public sealed partial class GameController
{
    private const int MinRefreshRate = 15;
    private const int MaxRefreshRate = 250;
    private const double StatisticsInterval = 500;
    private const double FpsSampleInterval = 1000;
    private const string IdleContext = "OutOfContext";
    internal const string UpdateContext = "Update";
    internal const string FixedUpdateContext = "FixedUpdate";
    internal const string RenderContext = "RenderFrame";

    /// <summary>
    /// Keeps the fraction that FrameDelay drops: at a rate of 60 it is 16.67 ms, against 16 and 8
    /// there.
    /// </summary>
    private float _intervalFixedUpdate;
    private double _totalElapsed;
    private double _statisticsTimer;
    private double _currentFpsTime;
    private uint _totalFrames;
    private bool _isUpdating;
    private bool _isExitDue;

    /// <summary>The interval of the fixed step in whole milliseconds, and half of it.</summary>
    public uint[] FrameDelay { get; } = new uint[2];

    public void SetRefreshRate(int rate)
    {
        // The lower bound also keeps the divisions below away from zero, and the settings store
        // the clamped rate, not the one asked for.
        rate = Math.Clamp(rate, MinRefreshRate, MaxRefreshRate);
        FrameDelay[0] = (uint)(1000 / rate);
        FrameDelay[1] = FrameDelay[0] / 2;
        Settings.GlobalSettings.FPS = rate;
        _intervalFixedUpdate = 1000f / rate;
    }

    /// <summary>Waits for the end of an update pass, whose remaining steps need the content that exiting unloads.</summary>
    public override void Exit()
    {
        // Called outside a pass, this also clears a pending request, so the call from Update exits
        // once.
        _isExitDue = _isUpdating;
        if (!_isUpdating)
        {
            base.Exit();
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (_isReleased)
        {
            return;
        }

        _isUpdating = true;
        try
        {
            UpdatePass(gameTime.TotalGameTime.TotalMilliseconds, gameTime.ElapsedGameTime.TotalMilliseconds);
        }
        finally
        {
            // Reset even when the pass throws; left set, it would make Exit postpone itself
            // without end.
            _isUpdating = false;
        }

        if (_isExitDue)
        {
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_isReleased)
        {
            return;
        }

        Profiler.EndFrame();
        Profiler.BeginFrame();
        LeaveIdleContext();
        Profiler.EnterContext(RenderContext);
        _totalFrames++;

        Batcher.ResetStates();
        LiveScene?.Draw(Batcher);
        UIManager.Draw(Batcher);
        RaiseTextUnderCursor();
        SelectedObject.HealthbarObject = null;

        Profiler.ExitContext(RenderContext);
        Profiler.EnterContext(IdleContext);
        Plugin.ProcessDrawCmdList(GraphicsDevice);
    }

    private static void LeaveIdleContext()
    {
        // After a suppressed draw no idle context is open, so leaving it depends on this test.
        if (Profiler.InContext(IdleContext))
        {
            Profiler.ExitContext(IdleContext);
        }
    }

    private static void RaiseTextUnderCursor()
    {
        if (!World.InGame || SelectedObject.LastObject is not TextObject text)
        {
            return;
        }

        if (text.IsTextGump)
        {
            text.ToTopD();
        }
        else
        {
            World.WorldTextManager.MoveToTop(text);
        }
    }

    private void UpdatePass(double totalMS, double frameMS)
    {
        LeaveIdleContext();
        // The cast through long keeps the low 32 bits, so the tick count wraps to zero after about
        // 49.7 days.
        Time.Ticks = (uint)(long)totalMS;
        _input.MouseUpdate();
        OnNetworkUpdate(totalMS);
        Plugin.Tick();
        // Read only now, so a scene that input, network or plugin has just replaced or disposed is
        // not updated.
        if (LiveScene is { } scene)
        {
            Profiler.EnterContext(UpdateContext);
            scene.Update(totalMS, frameMS);
            Profiler.ExitContext(UpdateContext);
        }

        _input.HostbedInputUpdate();
        UIManager.Update(totalMS, frameMS);
        SampleFrameRate(frameMS);
        RunFixedStep(totalMS, frameMS);
    }

    private void OnNetworkUpdate(double totalMS)
    {
        NetClient socket = NetClient.Socket.IsConnected ? NetClient.Socket : NetClient.LoginSocket;
        socket.Update();
        if (totalMS > _statisticsTimer)
        {
            socket.Statistics.Update();
            _statisticsTimer = totalMS + StatisticsInterval;
        }
    }

    private void SampleFrameRate(double frameMS)
    {
        _currentFpsTime += frameMS;
        // Suppressed draws are not counted, so the figure is the number of frames drawn since the
        // last sample.
        if (_currentFpsTime >= FpsSampleInterval)
        {
            QRVEnviroment.CurrentRefreshRate = _totalFrames;
            _totalFrames = 0;
            _currentFpsTime = 0;
        }
    }

    private void RunFixedStep(double totalMS, double frameMS)
    {
        // With an interval of 16.67 ms and frames of 10 ms, the first frame is suppressed, the
        // second reaches 20, runs the step and carries 3.33 over. A frame of 100 ms runs one step
        // and carries 16.67, not 83.33.
        _totalElapsed += frameMS;
        if (_totalElapsed <= _intervalFixedUpdate)
        {
            // No sleep is needed to spare the processor: the engine paces the frames.
            SuppressDraw();
            return;
        }

        // Capped rather than wrapped: where frames are as long as steps, their jitter would skip steps and the view would judder.
        _totalElapsed = Math.Min(_totalElapsed - _intervalFixedUpdate, _intervalFixedUpdate);
        if (LiveScene is { } scene)
        {
            Profiler.EnterContext(FixedUpdateContext);
            scene.FixedUpdate(totalMS, frameMS);
            Profiler.ExitContext(FixedUpdateContext);
        }
    }
}
