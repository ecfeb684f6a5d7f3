/*
 * Taps a text box on a mobile bench and ends the on-screen keyboard's entry, with a step after
 * each so that the interface takes the input in.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

public sealed class TouchKeyboardTests
{
    [Fact]
    public void TheOnScreenKeyboardReplacesTheTextOfTheTappedBoxWithinItsLimit()
    {
        using var bench = new WindowBench(mobile: true);
        var box = new StbTextBox(1, maxCharCount: 5) { Width = 100 };
        box.SetText("old");
        bench.Open(Probe.Window(100, 100, box));

        bench.Input.Tap(110, 110);
        bench.Step();
        Assert.Equal("old", TouchScreenKeyboard.Current?.Text);

        // The box holds five characters, so the nine of "brand new" are cut to "brand".
        bench.Input.FinishOnScreenKeyboard("brand new");
        bench.Step();
        Assert.Equal("brand", box.Text);
    }
}
