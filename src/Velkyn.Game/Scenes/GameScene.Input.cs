/*
 * Routes the scene's mouse and key events to its helpers, after checking where needed whether the
 * pointer is over the world. Mouse and key helpers share one steering object, so both act on the
 * same movement state. The scene's update runs TrackPointer before the mouse helper's own update,
 * and drawing runs it again while the pointer is over the world.
 */
using Velkyn.Game.Scenes.Interaction;

namespace Velkyn.Game.Scenes;

public sealed partial class GameScene
{
    private readonly Steering _steering = new();
    private readonly DragSelection _dragSelection = new();
    private readonly WorldMouse _mouse;
    private readonly WorldKeys _keys;

    public bool IsMouseOverViewport => UIManager.IsMouseOverWorld;

    /// <summary>
    /// Never true together with IsMouseOverViewport: the world's own window doesn't count as UI.
    /// </summary>
    public bool IsMouseOverUI => UIManager.IsMouseOverAControl && !IsMouseOverViewport;

    /// <summary>Where the on-screen joystick is pushed; zero when it is centred.</summary>
    public Vector2 JoystickInput
    {
        get => _steering.Joystick;
        set => _steering.Joystick = value;
    }

    /// <summary>How far the joystick must be pushed for the player to run.</summary>
    public float JoystickRunThreshold
    {
        get => _steering.JoystickRunThreshold;
        set => _steering.JoystickRunThreshold = value;
    }

    public override bool OnLeftMouseDown() => _mouse.OnLeftDown();

    public override bool OnLeftMouseUp() => _mouse.OnLeftUp(Scale);

    public override bool OnLeftMouseDoubleClick()
    {
        // Comes before the viewport test, so a held click is finished wherever the double click
        // lands.
        _mouse.FinishHeldClick();
        if (!IsMouseOverViewport)
        {
            DelayedObjectClickManager.Clear();
            return false;
        }

        return WorldClicks.DoubleClick(SelectedObject.LastObject);
    }

    public override bool OnRightMouseDown() => _mouse.OnRightDown();

    public override bool OnRightMouseUp()
    {
        _mouse.OnRightUp();
        return !IsMouseOverUI;
    }

    public override bool OnRightMouseDoubleClick() => IsMouseOverViewport && WorldClicks.WalkTo(SelectedObject.Object);

    public override bool OnMouseDragging() => IsMouseOverViewport && WorldMouse.OnDragging();

    public override bool OnMouseWheel(bool up)
    {
        if (!Keyboard.Ctrl)
        {
            return false;
        }

        // A held item takes the wheel before the zoom does, even outside the viewport.
        if (WorldMouse.PinHeldItem(up))
        {
            return true;
        }

        if (!IsMouseOverViewport || ProfileManager.Current is not { EnableMousewheelScaleZoom: true })
        {
            return false;
        }

        Zoom(closer: up);
        return true;
    }

    public override void OnKeyDown(SDL_KeyboardEvent e) => _keys.OnKeyDown(e.keysym.sym, isRepeat: e.repeat != 0);

    public override void OnKeyUp(SDL_KeyboardEvent e)
    {
        // Tests whether Ctrl is up, not which key was released, so letting go of another key also
        // resets the zoom.
        if (!Keyboard.Ctrl
            && ProfileManager.Current is { EnableMousewheelScaleZoom: true, RestoreScaleAfterUnpressCtrl: true } profile)
        {
            Scale = profile.DefaultScale;
        }

        _keys.OnKeyUp(e.keysym.sym);
    }

    private void TrackPointer(Profile profile)
    {
        if (!IsMouseOverViewport)
        {
            SelectedObject.Object = SelectedObject.LastObject = null;
            return;
        }

        Point inView = Mouse.Position - WorldViewportGump.ViewCorner(profile);
        // Scale is world pixels per view pixel: at 2, a pointer 100 right of and 50 below the
        // view's corner becomes (200, 100). Fractions are cut off.
        SelectedObject.TranslatedMousePositionByViewport = new Point((int)(inView.X * Scale), (int)(inView.Y * Scale));
    }
}
