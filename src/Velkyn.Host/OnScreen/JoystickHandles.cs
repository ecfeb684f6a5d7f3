using System.Numerics;

namespace Velkyn.Host.OnScreen;

/// <summary>A grip that moves with the joystick, so that each drag reports only the way still to go.</summary>
public abstract class JoystickHandle(JoystickScaler scaler) : Widget
{
    private long? _pointerId;
    private Vector2 _grip;

    protected JoystickScaler Scaler { get; } = scaler;

    protected override bool TakesPointer => true;

    protected override void OnPointerDown(PointerEvent press) => (_pointerId, _grip) = (press.Id, press.Position - Bounds.Center);

    protected override void OnDrag(PointerEvent drag)
    {
        if (drag.Id == _pointerId && IsShown)
        {
            Vector2 way = drag.Position - Bounds.Center - _grip;
            Follow(way with { Y = -way.Y });
        }
    }

    protected override void OnPointerUp(PointerEvent release)
    {
        _pointerId = null;
        Scaler.SaveSizeAndPosition();
    }

    protected abstract void Follow(Vector2 diff);
}

/// <summary>The joystick's whole square, by which it is moved.</summary>
public sealed class JoystickScalerMoveArea(JoystickScaler scaler) : JoystickHandle(scaler)
{
    protected override void Follow(Vector2 diff) => Scaler.Move(diff);

    protected override void Draw(Painter painter) => painter.Outline(Bounds, Theme.Accent, thickness: 2);
}

/// <summary>A corner of the joystick's square, by which it is resized.</summary>
public sealed class JoystickScalerCorner : JoystickHandle
{
    private const float Side = 28;

    private readonly Vector2 _corner;

    public JoystickScalerCorner(JoystickScaler scaler, Vector2 corner)
        : base(scaler)
    {
        _corner = corner;
        Placement = square => Box.Around(square.Center + (new Vector2(corner.X, -corner.Y) * square.Width / 2), Side, Side);
    }

    protected override void Follow(Vector2 diff) => Scaler.UpdateSizeAndPositionFromCorners(_corner, diff);

    protected override void Draw(Painter painter) => painter.Circle(Bounds.Inset(4, 4), Theme.Accent);
}
