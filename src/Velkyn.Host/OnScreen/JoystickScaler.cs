using System.Numerics;
using static Velkyn.Game.Configuration.PreferenceEnums;

namespace Velkyn.Host.OnScreen;

/// <summary>Sizes and places the joystick: from the preferences, and by handles while it is being customised.</summary>
public sealed class JoystickScaler : Widget
{
    public const float NormalSize = 160;

    private const float SmallSize = 120;
    private const float LargeSize = 200;
    private const float MinSize = 80;
    private const float MaxSize = 320;
    private const float Unset = -1;

    private readonly MobileJoystick _joystick;

    public JoystickScaler(MobileJoystick joystick)
    {
        _joystick = joystick;
        Visible = false;
        Add(new JoystickScalerMoveArea(this));
        foreach (Vector2 corner in (Vector2[])[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
        {
            Add(new JoystickScalerCorner(this, corner));
        }

        UserPreferences.JoystickSize.ValueChanged += OnJoystickSizeChanged;
        OnJoystickSizeChanged(UserPreferences.JoystickSize.CurrentValue);
    }

    /// <summary>While the handles show, the joystick does not steer.</summary>
    public void SetActive(bool active)
    {
        Visible = active;
        _joystick.Interactable = !active;
        _joystick.ResetPosition();
    }

    /// <summary>Follows a dragged corner, given as its signs from the centre, and keeps the opposite one in place.</summary>
    public void UpdateSizeAndPositionFromCorners(Vector2 corner, Vector2 diff)
    {
        float before = _joystick.Size;
        _joystick.Size = Math.Clamp(before + MathF.Min(corner.X * diff.X, corner.Y * diff.Y), MinSize, MaxSize);
        _joystick.Position += corner * (_joystick.Size - before) / 2;
        Rearrange();
    }

    /// <summary>Moves the joystick as far as it stays inside the window.</summary>
    public void Move(Vector2 diff)
    {
        Box window = _joystick.Parent?.Bounds ?? default;
        var half = new Vector2(_joystick.Size / 2);
        Vector2 farthest = new Vector2(window.Width, window.Height) - half;
        _joystick.Position = Vector2.Max(half, Vector2.Min(_joystick.Position + diff, farthest));
        Rearrange();
    }

    public void SaveSizeAndPosition()
    {
        UserPreferences.CustomJoystickPositionAndSize.CurrentValue =
            new(_joystick.Position.X, _joystick.Position.Y, _joystick.Size);
        UserPreferences.JoystickSize.CurrentValue = (int)JoystickSizes.Custom;
    }

    /// <summary>The next drag is measured from the handles, and may come before the next frame's layout.</summary>
    private void Rearrange() => _joystick.Parent?.Arrange(_joystick.Parent.Bounds);

    private void OnJoystickSizeChanged(int size)
    {
        Platform.Vector3 custom = UserPreferences.CustomJoystickPositionAndSize.CurrentValue;
        _joystick.Size = (JoystickSizes)size switch
        {
            JoystickSizes.Small => SmallSize,
            JoystickSizes.Normal => NormalSize,
            JoystickSizes.Large => LargeSize,
            JoystickSizes.Custom when custom.Z != Unset => custom.Z,
            _ => _joystick.Size,
        };
        if (custom.X != Unset)
        {
            _joystick.Position = new Vector2(custom.X, custom.Y);
        }
    }
}
