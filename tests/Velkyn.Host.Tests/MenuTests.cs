/*
 * Works the menu, the language button and the on-screen joystick through a simulated shell, by
 * clicks and finger events rather than by calling handlers. Input takes effect in engine steps, so
 * tests step or advance the clock before they read a result. Step and ShowControls find the
 * widgets by text or type each time, which matters after a restart, when the earlier widgets are
 * no longer the ones on screen. Two more tests watch the memory use of an idle screen and the
 * capture of console output.
 */
using System.Numerics;
using Velkyn.Host.Menu;
using Velkyn.Host.OnScreen;

namespace Velkyn.Host.Tests;

public sealed class MenuTests : IDisposable
{
    private readonly Shell _shell = new();

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void TheArrowsStepAndWrapAndTheRowsFollowTheirPreferences()
    {
        _shell.Click("Menu");
        _shell.Engine.Advance(300);

        // The elements are evaluated from left to right, so these are three clicks in a row: down
        // to 0.5, the lowest value, and then round to 2, the highest.
        Assert.Equal(["0.75", "0.5", "2"], [Step("View Scale", "‹"), Step("View Scale", "‹"), Step("View Scale", "‹")]);
        Assert.Equal("30", Step("Target Frame Rate", "›"));
        Assert.Equal(30, Application.TargetFrameRate);
        // A stored value that matches no option shows as "Invalid", and an arrow must still lead
        // from there to a real one.
        UserPreferences.JoystickDeadZone.CurrentValue = 9;
        Assert.Contains("Invalid", _shell.Texts);
        Assert.Equal("Medium", Step("Joystick DeadZone", "‹"));

        _shell.Click("Menu");
        _shell.Engine.Advance(300);
        Assert.Empty(_shell.All<OptionEnumView>());
    }

    [Fact]
    public void TheLanguageButtonCyclesAndItsChoiceLasts()
    {
        _shell.Click("Language: English  ▸");
        // The choice must survive in the preferences, since the restart builds the screen anew.
        _shell.Restart();

        Assert.Contains("Dil: Türkçe  ▸", _shell.Texts);
        Assert.Equal(("Cliloc.tur", "Çık", "Other"), (VykDil.ClilocDosyasi, VykArayuz.T("Quit"), VykArayuz.T("Other")));

        VykDil.Kod = "zh";
        // This language has its own Cliloc file but no text for "Quit", which therefore comes back
        // unchanged, as "Other" did above.
        Assert.Equal(("Cliloc.cht", "Quit"), (VykDil.ClilocDosyasi, VykArayuz.T("Quit")));
        VykDil.Sonraki();
        Assert.Equal("en", VykDil.Kod);
        // An unknown code counts like the first language, English, so the next one is Turkish.
        VykDil.Kod = "xx";
        VykDil.Sonraki();
        Assert.Equal("tr", VykDil.Kod);
    }

    [Fact]
    public void TheJoystickHasADeadZoneARimAndOneOwner()
    {
        MobileJoystick joystick = ShowControls().Joystick;
        (float x, float y) = (joystick.Bounds.Center.X, joystick.Bounds.Center.Y);

        _shell.Input.FingerDown(1, x + 4, y);
        _shell.Engine.Step();
        // 4 of a reach of 80 is 0.05: the knob follows the finger, but the input stays zero inside
        // the dead zone.
        Assert.Equal((Vector2.Zero, new Vector2(0.05f, 0)), (joystick.Input, joystick.Knob));

        // The second finger takes the joystick over, so lifting the first must not release it. 160
        // is twice the reach, and the input is held at 1.
        _shell.Input.FingerDown(2, x, y);
        _shell.Input.MoveFinger(2, x + 160, y);
        _shell.Input.FingerUp(1, x, y);
        _shell.Engine.Step();
        Assert.Equal(Vector2.UnitX, joystick.Input);

        _shell.Input.FingerUp(2, x + 160, y);
        _shell.Engine.Step();
        Assert.Equal(Vector2.Zero, joystick.Input);
    }

    [Fact]
    public void TheJoystickIsResizedAndMovedAndStaysSo()
    {
        OnScreenControls controls = ShowControls();
        controls.Scaler.SetActive(true);
        _shell.Engine.Step();

        // The corner is pulled 30 right and 10 up, and the box follows the smaller move to stay
        // square, at 170 by 170.
        _shell.Input.Drag(210, 558, 240, 548);
        Assert.Equal(new Engine.Drawing.Box(50, 548, 220, 718), controls.Joystick.Bounds);
        // Grabs the centre and moves it 335 left and 100 up. The left edge would be at -285 and
        // stops at 0, while the top goes from 548 to 448.
        _shell.Input.Drag(135, 633, -200, 533);
        _shell.Restart();

        Assert.Equal(new Engine.Drawing.Box(0, 448, 170, 618), ShowControls().Joystick.Bounds);
    }

    [Fact]
    public void AnIdleScreenAllocatesNothing()
    {
        _shell.Click("Add new configuration");
        _shell.Click("Menu");
        // Lets opening movements and first-time allocations finish, so that the measured frames
        // are idle ones.
        _shell.Engine.Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _shell.Engine.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ConsoleLinesBecomeLogEntries()
    {
        Console.Write("abc");
        Console.Write("def\n");
        // Text waits for its line end before it becomes an entry, and a line end alone makes an
        // empty entry.
        Console.Write('\n');

        Assert.Equal(["abcdef", ""], _shell.Engine.Log.TakeLast(2).Select(entry => entry.Text));
    }

    private OnScreenControls ShowControls()
    {
        OnScreenControls controls = _shell.All<OnScreenControls>().Single();
        controls.Joystick.Visible = true;
        _shell.Engine.Step();
        return controls;
    }

    /// <summary>
    /// Finds the row through its caption, clicks the arrow in that row and returns the row's last
    /// label, which shows the value after the click.
    /// </summary>
    private string Step(string option, string arrow)
    {
        Widget row = _shell.All<Label>().Single(label => label.Text == option).Parent!;
        _shell.Click(row.Children.OfType<Button>().Single(button => button.Text == arrow));
        return row.VisibleTree().OfType<Label>().Last().Text;
    }
}
