/*
 * Plays a user's mouse, keyboard and fingers by posting events to EngineInput. Posting alone does
 * nothing visible: the game sees the events when the engine runs its next frame. The gestures post
 * and step in turn, so that the code under test meets each stage in a frame of its own. The mouse
 * position is remembered between calls, because button events carry it too.
 */
using System.Numerics;
using Velkyn.Engine.Input;
using Velkyn.Platform.Input;

namespace Velkyn.TestSupport;

/// <summary>
/// The user's hands, in screen pixels from the top left. Single events wait for the next frame;
/// the gestures (<see cref="Click"/>, <see cref="Drag"/>, <see cref="Press"/>, <see cref="Type"/>, <see cref="Tap"/>) run
/// their frames.
/// </summary>
public sealed class ScriptedInput(TestEngine engine)
{
    /// <summary>
    /// Starts at (0, 0), which is where a button event lands if the mouse was never moved.
    /// </summary>
    private Vector2 _mouse;

    public void MoveMouse(float x, float y)
    {
        _mouse = new Vector2(x, y);
        EngineInput.Post(new(InputEventKind.MouseMove) { Position = _mouse });
    }

    public void MouseDown(PointerButton button = PointerButton.Left) =>
        EngineInput.Post(new(InputEventKind.MouseDown) { Button = button, Position = _mouse });

    public void MouseUp(PointerButton button = PointerButton.Left) =>
        EngineInput.Post(new(InputEventKind.MouseUp) { Button = button, Position = _mouse });

    public void Wheel(int notches) => EngineInput.Post(new(InputEventKind.Wheel) { Wheel = notches });

    public void KeyDown(SDL_Keycode key) => EngineInput.Post(new(InputEventKind.KeyDown) { Key = (KeyCode)key });

    public void KeyUp(SDL_Keycode key) => EngineInput.Post(new(InputEventKind.KeyUp) { Key = (KeyCode)key });

    public void Text(string text) => EngineInput.Post(new(InputEventKind.Text) { Text = text });

    public void Focus(bool focused) => EngineInput.Post(new(focused ? InputEventKind.FocusGained : InputEventKind.FocusLost));

    public void FingerDown(int finger, float x, float y) => PostFinger(InputEventKind.FingerDown, finger, x, y);

    public void MoveFinger(int finger, float x, float y) => PostFinger(InputEventKind.FingerMove, finger, x, y);

    public void FingerUp(int finger, float x, float y) => PostFinger(InputEventKind.FingerUp, finger, x, y);

    /// <summary>Types a text on the open on-screen keyboard and presses its done key.</summary>
    public void FinishOnScreenKeyboard(string text)
    {
        // Fails the test when no keyboard is open. Finish is called directly, without posting an
        // event or running a frame.
        Assert.NotNull(TouchScreenKeyboard.Current);
        TouchScreenKeyboard.Current.Finish(text);
    }

    /// <summary>
    /// Takes three frames: move, press and release. The move comes first so that a control can
    /// notice the mouse before it is pressed.
    /// </summary>
    public void Click(float x, float y, PointerButton button = PointerButton.Left)
    {
        MoveMouse(x, y);
        engine.Step();
        MouseDown(button);
        engine.Step();
        MouseUp(button);
        engine.Step();
    }

    /// <summary>
    /// The second press comes three frames after the first, so whether the pair counts as a double
    /// click depends on the length of those frames.
    /// </summary>
    public void DoubleClick(float x, float y, PointerButton button = PointerButton.Left)
    {
        Click(x, y, button);
        Click(x, y, button);
    }

    public void Drag(float fromX, float fromY, float toX, float toY, PointerButton button = PointerButton.Left)
    {
        const int Stages = 4;
        MoveMouse(fromX, fromY);
        engine.Step();
        MouseDown(button);
        engine.Step();
        // The counter is a float so that the division keeps its fraction. From 0 to 100 the mouse
        // stops at 25, 50, 75 and 100, and the last stage lands on the target before the button is
        // released. The whole drag takes seven frames.
        for (float stage = 1; stage <= Stages; stage++)
        {
            MoveMouse(float.Lerp(fromX, toX, stage / Stages), float.Lerp(fromY, toY, stage / Stages));
            engine.Step();
        }

        MouseUp(button);
        engine.Step();
    }

    /// <summary>Presses the keys in order (modifiers first) and releases them in reverse.</summary>
    public void Press(params SDL_Keycode[] chord)
    {
        Array.ForEach(chord, KeyDown);
        engine.Step();
        // All keys go down in one frame and come up in the next. The reversed copy leaves the
        // caller's array as it was.
        Array.ForEach([.. Enumerable.Reverse(chord)], KeyUp);
        engine.Step();
    }

    /// <summary>
    /// The text arrives as a single Text event, without key presses, so code that listens for keys
    /// does not hear it.
    /// </summary>
    public void Type(string text)
    {
        Text(text);
        engine.Step();
    }

    /// <summary>
    /// Both events use finger 0 at the same spot, and the remembered mouse position stays as it
    /// was.
    /// </summary>
    public void Tap(float x, float y)
    {
        FingerDown(0, x, y);
        engine.Step();
        FingerUp(0, x, y);
        engine.Step();
    }

    /// <summary>
    /// Each finger event brings its own position, so a test that lifts a finger must say where.
    /// </summary>
    private static void PostFinger(InputEventKind kind, int finger, float x, float y) =>
        EngineInput.Post(new(kind) { FingerId = finger, Position = new Vector2(x, y) });
}
