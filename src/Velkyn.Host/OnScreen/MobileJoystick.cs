using System.Numerics;

namespace Velkyn.Host.OnScreen;

/// <summary>The movement joystick. Its vectors and its position count upwards from the bottom left.</summary>
public sealed class MobileJoystick : Widget
{
    private long? _pointerId;

    public MobileJoystick() => Placement = window => Box.Around(new Vector2(Position.X, window.Bottom - Position.Y), Size, Size);

    /// <summary>Where the player pushes, at most 1 long.</summary>
    public Vector2 Input { get; private set; }

    /// <summary>Where the knob is, as a share of its travel; it also moves inside the dead zone.</summary>
    public Vector2 Knob { get; private set; }

    /// <summary>The centre.</summary>
    public Vector2 Position { get; set; } = new(130, 130);

    public float Size { get; set; } = JoystickScaler.NormalSize;

    /// <summary>Shorter vectors count as none.</summary>
    public float DeadZone { get; set; }

    /// <summary>The knob's travel as a share of the base's radius.</summary>
    public float HandleRange { get; init; } = 1;

    public bool BlockVerticalInput { get; init; }

    public bool BlockHorizontalInput { get; init; }

    public float BackgroundAlpha { get; set; } = 1;

    public float HandleAlpha { get; set; } = 1;

    protected override bool TakesPointer => Interactable;

    private float Travel => Size / 2 * HandleRange;

    /// <summary>Centres the knob and lets go of the finger.</summary>
    public void ResetPosition()
    {
        Input = Knob = Vector2.Zero;
        _pointerId = null;
    }

    protected override void OnPointerDown(PointerEvent press)
    {
        _pointerId = press.Id;
        OnDrag(press);
    }

    protected override void OnDrag(PointerEvent drag)
    {
        if (drag.Id != _pointerId)
        {
            return;
        }

        Vector2 offset = (drag.Position - Bounds.Center) / Travel;
        var push = new Vector2(BlockHorizontalInput ? 0 : offset.X, BlockVerticalInput ? 0 : -offset.Y);
        float length = push.Length();
        Knob = length > 1 ? push / length : push;
        Input = length < DeadZone ? Vector2.Zero : Knob;
    }

    protected override void OnPointerUp(PointerEvent release)
    {
        if (release.Id == _pointerId)
        {
            ResetPosition();
        }
    }

    protected override void Draw(Painter painter)
    {
        Box knob = Box.Around(Bounds.Center + (new Vector2(Knob.X, -Knob.Y) * Travel), Size / 2, Size / 2);
        painter.Circle(Bounds, Theme.Backdrop.WithAlpha(BackgroundAlpha));
        painter.Circle(Bounds, Paint.White.WithAlpha(BackgroundAlpha), thickness: 0.035f);
        painter.Circle(knob, Paint.White.WithAlpha(HandleAlpha));
        base.Draw(painter);
    }
}
