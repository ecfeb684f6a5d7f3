/*
 * Translates fingers that are not on a widget into the button calls of PointerRouter and into zoom
 * steps of the game scene. UpdateState sets the pointer's position and button early in the frame,
 * and Deliver then sends the presses, releases and moves that belong to it. The pinch count is the
 * only state kept here from frame to frame.
 */
using Velkyn.Engine.Input;

namespace Velkyn.Game.Input;

/// <summary>Lets the first finger act as the left button, two fingers on a window as a right click, and a pinch zoom.</summary>
internal sealed class TouchInput(PointerRouter pointer)
{
    /// <summary>A pinch must go the same way for more frames than this, so that a trembling hand does not zoom.</summary>
    private const int PinchFramesPerStep = 3;

    /// <summary>
    /// Frames of widening minus frames of narrowing since the last zoom step.
    /// </summary>
    private int _zoomCounter;

    public void UpdateState()
    {
        if (Touches.OutsideWidgets is [var first, ..])
        {
            Mouse.RealPosition = Mouse.Position = pointer.ToLogical(first.Position);
            Mouse.RButtonPressed = false;
            // WentDown is included so that a tap that begins and ends within one frame still shows
            // as pressed.
            SetTouching(first.WentDown || first.IsTouching);
        }
    }

    public void Deliver()
    {
        ReadOnlySpan<Finger> fingers = Touches.OutsideWidgets;
        // In the frame in which one of two fingers lands, Follow is skipped, so the pair does not
        // also press the left button.
        if (fingers is [var one, var other] && (one.WentDown || other.WentDown))
        {
            TapWithTwo(one, other);
        }
        else if (fingers is [var first, ..])
        {
            Follow(first);
        }

        if (fingers.Length == 2)
        {
            Pinch(Touches.PinchScale(fingers));
        }
    }

    private static void SetTouching(bool isTouching) => Mouse.IsDragging = Mouse.LButtonPressed = isTouching;

    private void Follow(Finger finger)
    {
        // Not exclusive with WentUp: a tap within one frame is both pressed and released here.
        if (finger.WentDown)
        {
            pointer.Press(MouseButtonType.Left);
        }

        if (finger.WentUp)
        {
            SetTouching(false);
            pointer.Release(MouseButtonType.Left);
        }
        else if (finger.Position != finger.PreviousPosition)
        {
            pointer.Move();
        }
    }

    private void TapWithTwo(Finger one, Finger other)
    {
        if (WindowUnder(one) is { } window && window == WindowUnder(other))
        {
            pointer.Press(MouseButtonType.Right, skipSceneInput: true);
            pointer.Release(MouseButtonType.Right, skipSceneInput: true);
        }
    }

    private Control? WindowUnder(Finger finger)
    {
        // A control without a root parent is itself the window.
        Control? control = UIManager.GetMouseOverControl(pointer.ToLogical(finger.Position));
        return control?.RootParent ?? control;
    }

    private void Pinch(float scale)
    {
        if (!UIManager.IsMouseOverWorld || ProfileManager.Current is not { EnableMousewheelScaleZoom: true })
        {
            return;
        }

        // Four frames with a scale above 1 bring the count to 4, which exceeds 3 and zooms closer
        // once; a frame of narrowing in between takes one off.
        _zoomCounter += Math.Sign(scale - 1);
        if (Math.Abs(_zoomCounter) > PinchFramesPerStep)
        {
            Client.GetScene<GameScene>()?.Zoom(closer: _zoomCounter > 0);
            _zoomCounter = 0;
        }
    }
}
