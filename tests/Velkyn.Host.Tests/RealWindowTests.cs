/*
 * Adds, edits and deletes a configuration through a real SDL window, so that keyboard, mouse and
 * focus pass through the window system. xdotool sends the input, and the test itself steps the
 * engine, which is when that input arrives. Click therefore returns before its effect, and a later
 * WaitFor or StepUntil carries it through. The constructor starts the engine on the private screen
 * with a temporary data directory, and Dispose takes these down in reverse dependence.
 */
using System.Diagnostics;
using Velkyn.Engine.Tests;

namespace Velkyn.Host.Tests;

/// <summary>The configuration screens in the smallest window, on a private X server, worked from outside by xdotool.</summary>
public sealed class RealWindowTests : IDisposable
{
    private readonly VirtualScreen _screen = new(640, 480);
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velkyn-");
    private readonly NativeVariable[] _variables;
    private readonly Widget _root;

    public RealWindowTests()
    {
        // SDL reads these when it starts, so they must be set before Application.Start.
        _variables = [new("DISPLAY", _screen.Display), new("SDL_VIDEO_DRIVER", "x11")];
        BuildSettings.Current = Shell.NoBuiltIn;
        Application.Start(new EngineOptions
        {
            Width = 640,
            Height = 480,
            Silent = true,
            SurviveFaults = false,
            Device = new DeviceProfile { DataDirectory = _home.FullName },
        });
        _root = Application.Add(new Init()).Widgets.Root;
    }

    public void Dispose()
    {
        // The engine goes first, while its display and data directory still exist.
        Application.Shutdown();
        BuildSettings.Current = new BuildSettings();
        Array.ForEach(_variables, variable => variable.Dispose());
        _screen.Dispose();
        _home.Delete(recursive: true);
    }

    [Fact]
    public void AConfigurationIsAddedEditedAndDeleted()
    {
        // With the window at the screen's origin, widget positions are also screen positions,
        // which Click relies on.
        _screen.Xdotool("search --name Velkyn windowmove 0 0 windowfocus --sync");
        Click("Add new configuration");
        WaitFor("Save");
        // A tab moves to the next field, and a double tab passes over one and leaves its value
        // alone. The space at the end ticks the encryption box.
        _screen.Xdotool("type \"Home\tshard.example\t\tfiles.example\t\t81\t7.0.117.1\t \"");
        _screen.Xdotool("key shift+Tab Return");
        WaitFor("Home");
        ServerConfiguration added = Assert.Single(ServerConfigurationModel.ServerConfigurations);
        Assert.Equal(("shard.example", "81", true), (added.VykServerUrl, added.FileDownloadServerPort, added.UseEncryption));

        // Opens the configuration from the keyboard and turns "Home" into "Host": two characters
        // are removed at the end and two typed.
        _screen.Xdotool("key Tab Return End BackSpace BackSpace s t");
        Click("Save");
        WaitFor("Host");
        // The folder must have been renamed along with the configuration, not left beside a new
        // one.
        Assert.Equal(["Host"], _home.GetDirectories().Select(directory => directory.Name));

        Click("Edit");
        Button delete = WaitFor("Delete configuration");
        float scrolledAway = delete.Bounds.Top;
        // Button 5 is the wheel turning down. The delete button starts below the visible part and
        // has to be scrolled into it before it can be clicked.
        _screen.Xdotool("mousemove 300 200 click --repeat 5 --delay 1 5");
        StepUntil(() => delete.Bounds.Bottom <= delete.Parent!.Parent!.Parent!.Bounds.Bottom);
        Assert.NotEqual(scrolledAway, delete.Bounds.Top);
        Click("Delete configuration");
        // The first click only changes the caption, and the second one deletes.
        Click("Click again to Delete!");
        WaitFor("Add new configuration");
        Assert.Empty(ServerConfigurationModel.ServerConfigurations);
        Assert.Empty(_home.GetDirectories());
    }

    /// <summary>The frames are short, so that no timed message runs out while the input is on its way.</summary>
    private static void StepUntil(Func<bool> condition)
    {
        // Measures real time, because the simulated frames are far too short to serve as a limit.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The screen never came.");
            Application.Step(0.001f);
        }
    }

    private Button WaitFor(string caption)
    {
        // Searches the tree anew whenever it is enumerated, so buttons that appear later are
        // found. Single then fails if two share the caption.
        IEnumerable<Button> Found() => _root.VisibleTree().OfType<Button>().Where(button => button.Text == caption);
        StepUntil(() => Found().Any());
        return Found().Single();
    }

    private void Click(string caption)
    {
        System.Numerics.Vector2 place = WaitFor(caption).Bounds.Center;
        _screen.Xdotool($"mousemove {(int)place.X} {(int)place.Y} click 1");
    }
}
