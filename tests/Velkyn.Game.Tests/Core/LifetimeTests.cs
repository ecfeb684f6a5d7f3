/*
 * Checks how a game starts, ends and paces itself. The controller, the loaders, the world and the
 * window list are static, so a failed or finished game could leak into the next one; the first two
 * tests look for such leftovers. The last one drives the fixed step with frames of a chosen length
 * and compares counts.
 */
using Velkyn.Engine.Windowing;
using Velkyn.Game.Configuration;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Tests.UI;
using Velkyn.Game.UI;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Core;

public sealed class LifetimeTests
{
    /// <summary>
    /// The first two rows fail on the folder and on the version text. The third version, with
    /// commas and spaces, is accepted, so that start gets further and fails on a file absent from
    /// the bare home.
    /// </summary>
    [Theory]
    [InlineData("missing", "7.0.15.1", typeof(InvalidClientDirectory), "missing' is not a valid directory")]
    [InlineData("", "seven", typeof(InvalidClientVersion), "Invalid client version: ''")]
    [InlineData("", "7, 0, 15, 1", typeof(FileNotFoundException), "")]
    public void AFailedStartLeavesNoGameAndWritesNoSettings(string folder, string version, Type failure, string message)
    {
        using var engine = new TestEngine();
        using var home = new ClientHome();
        Settings.GlobalSettings = new Settings
        {
            VelkynOnlineDirectory = home.PathOf(folder),
            ClientVersion = version,
            RunMouseInASeparateThread = false,
        };

        Assert.EndsWith(message, Assert.Throws(failure, Client.Run).Message);

        Assert.Null(Client.Game);
        Assert.True(Cursor.Visible);
        Assert.False(File.Exists(home.PathOf("settings.json")));
    }

    [Fact]
    public void ExitWaitsForTheEndOfTheFrameAndASecondStartFindsNothingOfTheFirst()
    {
        using var bench = new WindowBench();
        // Exit is called in the middle of an update. Two frames are stepped, but only one fixed
        // step and one unload may be counted.
        var scene = new RecordingScene { OnUpdate = bench.Game.Exit };
        bench.Game.SetScene(scene);
        bench.Game.Exiting += (_, _) => bench.Game.UnloadContent();
        // These lines leave a window, a saved position, a packet handler and a view range behind
        // for the second start to clear.
        UIManager.Add(Probe.Window(0, 0));
        UIManager.SavePosition(7, new Point(1, 1));
        PacketHandlers.Handlers.Add(0x01, _ => { });
        World.ClientViewRange = 5;

        bench.Step(2);
        Assert.Equal((1, 1), (scene.FixedSteps, scene.Unloads));
        Assert.Null(Client.Game);
        Assert.Empty(TileDataLoader.Instance.StaticData);
        Assert.True(File.Exists(Settings.GetSettingsFilepath()));

        GameController second = GameLoop.Launch().Game;
        try
        {
            Assert.Equal((0u, false, 24), (Time.Ticks, World.InGame, (int)World.ClientViewRange));
            second.SetScene(null);
            bench.Step();
            Assert.Empty(UIManager.Gumps);
            Assert.Null(ProfileManager.Current);
            Assert.False(UIManager.GetGumpCachePosition(7, out _));
            Assert.DoesNotContain(0x01, PacketHandlers.Handlers.Ids);
        }
        finally
        {
            // The bench was built around the first game, so the second is unloaded here, even when
            // an assertion fails.
            second.UnloadContent();
        }
    }

    /// <summary>
    /// The rate is clamped to 15 to 250 and the delay is 1000 / rate, cut to whole milliseconds. In
    /// 61 frames of 16 ms, 976 ms pass: 58 steps at 60 a second, where the cut delay of 16 would
    /// give 61. At 250 a second 244 would be due, but each frame runs one at most.
    /// </summary>
    [Theory]
    [InlineData(5, 15, 66, 14)]
    [InlineData(60, 60, 16, 58)]
    [InlineData(1000, 250, 4, 61)]
    public void TheFixedStepFollowsTheClampedRateAndRunsAtMostOnceAFrame(int asked, int rate, uint delay, int stepsIn61Frames)
    {
        using var bench = new WindowBench(100, 100);
        var scene = new RecordingScene();
        bench.Game.SetScene(scene);
        bench.Game.SetRefreshRate(asked);

        bench.Engine.Step(61, 0.016f);
        Assert.Equal((rate, delay, stepsIn61Frames), (Settings.GlobalSettings.FPS, bench.Game.FrameDelay[0], scene.FixedSteps));

        // Two more frames bring the time to 1008 ms, past the full second after which the measured
        // rate is read.
        bench.Engine.Step(2, 0.016f);
        Assert.Equal(62u, QRVEnviroment.CurrentRefreshRate);
    }
}
