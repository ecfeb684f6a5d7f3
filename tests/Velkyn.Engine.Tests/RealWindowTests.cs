/*
 * Runs the engine in a real X11 window and drives it through the window system, so that input,
 * title, size and position are tested with SDL in between. The constructor brings up the virtual
 * screen, points SDL at it and starts the application; Dispose undoes this. Input tests send
 * xdotool commands and then step the engine until the effect arrives, collecting events on the
 * way. The placement tests use a display of 1024x768 and a window that starts at 400x300.
 */
using System.Diagnostics;
using System.Numerics;
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Engine.Tests;

/// <summary>The engine in a window of a private X server, worked from outside by xdotool.</summary>
public sealed class RealWindowTests : IDisposable
{
    private readonly VirtualScreen _screen = new(1024, 768);
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velkyn-");
    private readonly List<InputEvent> _events = [];
    private readonly NativeVariable[] _variables;

    public RealWindowTests()
    {
        // SDL reads these variables when it starts its video part, so they must be set before
        // Application.Start.
        _variables = [new("DISPLAY", _screen.Display), new("SDL_VIDEO_DRIVER", "x11")];
        Application.Start(new EngineOptions
        {
            Title = "Window under test",
            Width = 400,
            Height = 300,
            Silent = true,
            SurviveFaults = false,
            Device = new DeviceProfile { DataDirectory = _home.FullName },
        });
    }

    public void Dispose()
    {
        // The application goes first, while its X server and data directory still exist. The
        // directory is deleted last.
        Application.Shutdown();
        Array.ForEach(_variables, variable => variable.Dispose());
        _screen.Dispose();
        _home.Delete(recursive: true);
    }

    [Fact]
    public void KeysTextClicksAndTheWheelArrive()
    {
        string window = _screen.Xdotool("search --name \"Window under test\"");
        _screen.Xdotool($"windowfocus --sync {window} mousemove --window {window} 120 80");
        // The clicks below must find the pointer in place, as their positions are compared with
        // this one.
        StepUntil(() => EngineInput.MousePosition == new Vector2(120, 80));

        // X numbers the buttons: 1 is left, 2 middle, 8 the first extra one, and 4 and 5 are the
        // wheel up and down. The wheel down comes last, so its arrival shows that the rest is
        // there too.
        _screen.Xdotool("key F5 shift+a click 1 click 2 click 8 click 4 click 5");
        StepUntil(() => _events.Exists(e => e.Wheel < 0));

        Assert.Equal(
            [
                (SDL_Keycode.SDLK_F5, KeyModifiers.None),
                (SDL_Keycode.SDLK_LSHIFT, KeyModifiers.LeftShift),
                (SDL_Keycode.SDLK_a, KeyModifiers.LeftShift),
            ],
            Seen(InputEventKind.KeyDown).Where(e => !e.IsRepeat).Select(e => ((SDL_Keycode)e.Key, e.Modifiers)));
        Assert.Equal("A", string.Concat(Seen(InputEventKind.Text).Select(e => e.Text)));
        Assert.Equal(
            [PointerButton.Left, PointerButton.Middle, PointerButton.Extra1],
            Seen(InputEventKind.MouseUp).Select(e => e.Button));
        Assert.All(Seen(InputEventKind.MouseDown), e => Assert.Equal(new Vector2(120, 80), e.Position));
        Assert.Equal([1, -1], Seen(InputEventKind.Wheel).Select(e => e.Wheel));
    }

    [Fact]
    public void TitleSizeAndPositionReachTheDesktop()
    {
        Screen.Title = "Renamed";
        Screen.Resize(640, 480);
        Screen.Position = (30, 40);
        Application.Step(0.02f);

        string geometry = _screen.Xdotool("search --name Renamed getwindowgeometry");

        Assert.Contains("Position: 30,40", geometry);
        Assert.Contains("Geometry: 640x480", geometry);
        Assert.Equal((640, 480), (Screen.Width, Screen.Height));

        Screen.Position = (5000, 40);
        // A place off the display puts the window in the middle: (1024 - 640) / 2 = 192 and (768 -
        // 480) / 2 = 144.
        Assert.Equal((192, 144), Screen.Position);
    }

    /// <summary>
    /// The 400x300 window at (300, 200) has its middle at (500, 350), so at 200x100 it moves to
    /// (400, 300). In the second row the middle (210, 170) would give (-190, -130), which is raised
    /// to 0. In the third, (400, 300) is lowered to 1024 - 800 = 224 and 768 - 600 = 168.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 200, 100, 400, 300)]
    [InlineData(10, 20, 800, 600, 0, 0)]
    [InlineData(600, 450, 800, 600, 224, 168)]
    public void AResizedWindowKeepsItsMiddleAndStaysOnTheDisplay(int x, int y, int width, int height, int newX, int newY)
    {
        Screen.Position = (x, y);

        Screen.Resize(width, height);

        Assert.Equal((newX, newY), Screen.Position);
    }

    /// <summary>
    /// The largest place for a 400x300 window is 1024 - 400 = 624 and 768 - 300 = 468; negative
    /// values become 0.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 30, 40)]
    [InlineData(800, 600, 624, 468)]
    [InlineData(-50, -20, 0, 0)]
    public void APlaceForTheWindowLiesWhollyOnTheDisplay(int x, int y, int onX, int onY)
    {
        Assert.Equal((onX, onY), Screen.PositionOnDisplay(x, y));
    }

    [Theory]
    [InlineData(30, 40)]
    [InlineData(5000, 5000)]
    public void TheMiddleOfTheDisplayIsFoundFromAnyPlace(int x, int y)
    {
        // Half of what the window leaves free: (1024 - 400) / 2 and (768 - 300) / 2.
        Assert.Equal((312, 234), Screen.CentredOnDisplay(x, y));
    }

    private IEnumerable<InputEvent> Seen(InputEventKind kind) => _events.Where(e => e.Kind == kind);

    /// <summary>
    /// Input from another process comes at no fixed frame, so this steps until the condition holds
    /// and fails after 30 seconds.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The input never arrived.");
            Application.Step(0.02f);
            // Events are gathered after each step because EngineInput holds those of the latest
            // frame. Steps made outside this method add nothing to the list.
            _events.AddRange(EngineInput.Events);
        }
    }
}
