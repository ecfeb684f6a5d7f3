/*
 * Logs the client in to a scripted shard over the loopback address for each test, then drives its
 * map and diagnostic windows with mouse input. The tests check both ends: the packets that the
 * shard received, and what the windows hold or show. Answers come back over a socket, so a test
 * steps the engine until the expected state is there before it goes on. Dispose closes both ends
 * and fails the test if the shard recorded an error.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Scenes;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Diagnostics;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Features;
using Velkyn.SampleWorld.Terrain;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Cartography;

/// <summary>The maps and the diagnostic windows against the scripted shard.</summary>
public sealed class MapsInTheVillageTests : IDisposable
{
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public MapsInTheVillageTests()
    {
        World.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        (Settings.GlobalSettings.IsWindowMaximized, Settings.GlobalSettings.WindowSize) = (false, new Point(1100, 800));
        _bench.BeginLogin();
        // The chart's item may arrive after the scene is up, and a test uses it at once, so both
        // are awaited.
        _bench.Engine.StepUntil(() =>
            Client.GetScene<GameScene>() is not null && World.Items.Any(item => item.Graphic == ItemGraphics.Map));
    }

    public void Dispose()
    {
        // The client goes before the shard it talks to, and the assertion comes last, so that a
        // recorded error still leaves both closed.
        _bench.Dispose();
        _shard.Dispose();
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void The_chart_keeps_its_course_and_closes_with_its_item()
    {
        uint serial = _shard.Game.World.Named(Chart.Name).Serial;
        MapGump chart = Open(pins: 3);
        _bench.ClickButton(chart, 0);
        // FFE8 and FFE1 are -24 and -31: zero less the picture's offset in the window.
        Assert.Equal($"56{serial:X8}0600FFE8FFE1", Convert.ToHexString(_shard.Received.Take(0x56)));
        _bench.Input.Click(chart.X + 124, chart.Y + 131);
        // A pin is sent relative to the picture, with 5 added across: 124 - 24 + 5 = 105 (0x69),
        // and 131 - 31 = 100 (0x64).
        Assert.Equal($"56{serial:X8}010000690064", Convert.ToHexString(_shard.Received.Take(0x56)));
        _bench.Click(WindowBench.Find<PinControl>(chart).First(), PointerButton.Right);
        Assert.True(chart.IsDisposed);

        // Four pins are the first three and the one plotted above, so the course outlived its
        // window on the shard.
        chart = Open(pins: 4);
        _bench.Engine.StepUntil(() => chart.PlotState == 1);
        _bench.Open(new MiniMapGump(), 650, 20);
        _bench.Open(new MiniMapGump(), 800, 20).ToggleSize();
        _bench.SavePicture("chart-and-radar");

        _shard.Game.Run(session => session.World.Remove(session.World.Named(Chart.Name)));
        _bench.Engine.StepUntil(() => chart.IsDisposed);

        MapGump Open(int pins)
        {
            GameActions.DoubleClick(serial);
            _bench.Engine.StepUntil(() =>
                UIManager.GetGump<MapGump>() is { } open && WindowBench.Find<PinControl>(open).Count() == pins);
            return UIManager.GetGump<MapGump>()!;
        }
    }

    [Fact]
    public void The_world_map_shows_the_villages_markers_and_the_scout()
    {
        // The markers are read while the window loads, so their files must be on disk before it
        // opens.
        new MarkerFiles().Write(QRVEnviroment.ExecutablePath);
        ProfileManager.Current!.WorldMapZoomIndex = 7;
        WorldMapGump.Open();
        WorldMapGump map = UIManager.GetGump<WorldMapGump>()!;
        Assert.Equal([0xF0, 0x00, 0x05, 0x01, 0x01], _shard.Received.Take(0xF0));
        _bench.Engine.StepUntil(() => !map.IsLoading && World.WMapManager.GetEntity(Scout.Serial)?.Name == Scout.Name);

        Assert.All(Assert.Single(map.MarkerFiles).Markers, marker => Assert.NotNull(marker.MarkerIcon));
        _bench.Input.Click(480, 300, PointerButton.Right);
        _bench.Step(2);
        _bench.SavePicture("world-map");
    }

    [Fact]
    public void The_readouts_and_the_inspector_describe_what_is_pointed_at()
    {
        DebugGump debug = _bench.Open(new DebugGump(10, 520));
        NetworkStatsGump network = _bench.Open(new NetworkStatsGump(10, 680));
        Assert.Matches(@"^FPS: \d+$", debug.Text.ToString());
        Assert.Matches(@"^Ping: \d+ ms\nIn: .{6,} Out: .{6,}$", network.Text.ToString());

        _bench.DoubleClick(debug);
        // The longer text that the double-click brings describes what is under the pointer, so the
        // pointer moves and time passes before the text is read.
        _bench.Input.MoveMouse(310, 300);
        _bench.Advance(500);
        Assert.Matches(
            @"^- FPS: \d+ \(Min=0, Max=0\), Zoom: 1, Total Objs: [1-9]\d+\n- QRV version: .+\n- CharPos: 128, 128, 0\n"
            + @"- Mouse: \{X:310 Y:300\}\n- InGamePos: 1\d\d, 1\d\d, 0\n- Selected: Land \(0x\w{4}\)  flags: ",
            debug.Text.ToString());

        TargetManager.SetTargeting(CursorTarget.SetTargetClientSide, 0, TargetType.Neutral);
        _bench.Input.Click(310, 300);
        // The client answers this target itself, so the inspector is there right after the click,
        // with no wait for the shard.
        InspectorGump inspector = UIManager.GetGump<InspectorGump>()!;
        _bench.Step(2);
        _bench.SavePicture("diagnostics");
        _bench.Click(WindowBench.Find<Label>(inspector).First(label => label.Text == "True"));
        Assert.Equal("True", SDL.SDL_GetClipboardText());

        _bench.Click(WindowBench.Find<NiceButton>(inspector).Single());
        string[] dump =
            File.ReadAllLines(Assert.Single(Directory.GetFiles(QRVEnviroment.ExecutablePath, "*_dump_gameobject.txt")));
        // ReadAllLines drops the final line break, so an empty last entry means that the dump ends
        // with a blank line.
        Assert.Equal(
            [new string('#', 51), "OBJECT TYPE: Velkyn.Game.Objects.Tiles.Land", "Z = 0", ""],
            [dump[0], dump[2], dump[^3], dump[^1]]);
        Assert.Contains("X:", WindowBench.Texts(new InspectorGump(World.Player)));
    }
}
