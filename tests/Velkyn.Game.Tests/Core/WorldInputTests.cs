/*
 * Checks input that needs a loaded world: plugin hotkeys, speech from the on-screen keyboard and
 * pinch zoom. The SceneFixture supplies the scene, the profile and the input; results show in the
 * chat box, the sent packets or the scene's scale.
 */
using Velkyn.Engine;
using Velkyn.Engine.Input;
using Velkyn.Game.Plugins;
using Velkyn.Game.Tests.Scenes;
using Velkyn.Game.UI;
using Velkyn.Platform.Input;

namespace Velkyn.Game.Tests.Core;

public sealed class WorldInputTests : SceneFixture
{
    [Fact]
    public void AKeyThatAPluginSwallowsTypesNothingEvenWhileItRepeats()
    {
        // Returning false swallows the key. The second "a" is a repeat, and the text of both must
        // vanish along with the key.
        Plugin.Register("test", header => header.OnHotkeyPressed = (key, _, _) => key != 'a');
        foreach (char key in "aab")
        {
            Input.KeyDown((SDL_Keycode)key);
            Input.Text(key.ToString());
        }

        Engine.Step();

        Assert.Equal("b", UIManager.SystemChat!.TextBoxControl.Text);
    }

    /// <summary>
    /// A prefix counts only with a space after it, so "!hi" goes out as ordinary speech, type 00.
    /// </summary>
    [Theory]
    [InlineData("! hi", "09")]
    [InlineData("!hi", "00")]
    [InlineData("; hi", "08")]
    public void TheOnScreenKeyboardSendsItsLineInTheModeOfItsPrefix(string text, string messageType)
    {
        Application.Device = Application.Device with { IsMobile = true };
        GameController.TouchScreenKeyboard = TouchScreenKeyboard.Open("");
        Input.FinishOnScreenKeyboard(text);
        Engine.Step();

        string speech = Assert.Single(Bench.TakeSent(), hex => hex.StartsWith("AD", StringComparison.Ordinal));
        // The type is the fourth byte, after the packet id and two length bytes.
        Assert.Equal(messageType, speech.Split(' ')[3]);
        Assert.EndsWith("00 68 00 69 00 00", speech);
    }

    [Fact]
    public void SpreadingTwoFingersZoomsInAfterFourFrames()
    {
        Application.Device = Application.Device with { IsMobile = true };
        Profile.EnableMousewheelScaleZoom = true;
        float before = Scene.Scale;
        Input.FingerDown(1, 200, 200);
        Input.FingerDown(2, 260, 200);
        Engine.Step();

        for (int frame = 1; frame <= 4; frame++)
        {
            // Checked before each move, so the scale must hold through three widening frames and
            // change in the fourth; a smaller scale is closer.
            Assert.Equal(before, Scene.Scale);
            Input.MoveFinger(2, 260 + (10 * frame), 200);
            Engine.Step();
        }

        Assert.True(Scene.Scale < before);
    }
}
