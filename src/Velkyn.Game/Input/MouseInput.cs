using Velkyn.Engine.Input;

namespace Velkyn.Game.Input;

/// <summary>Follows the mouse, leaving to the shell's widgets whatever begins over one of them.</summary>
internal sealed class MouseInput(PointerRouter pointer)
{
    /// <summary>One bit for each button whose press went to the game, which then gets the release wherever it happens.</summary>
    private int _held;

    public void UpdateState()
    {
        Mouse.MouseInWindow = EngineInput.IsMouseInWindow;
        Publish(EngineInput.MousePosition);
    }

    public void Deliver(in InputEvent input, in SDL_Event sdlEvent)
    {
        if (BelongsToWidget(input.Position))
        {
            return;
        }

        MouseButtonType button = ToButtonType(input.Button);
        switch (input.Kind)
        {
            case InputEventKind.MouseDown:
                _held |= Bit(button);
                Publish(input.Position);
                // Plug-ins get the middle button's single presses only; a double click is the windows' alone.
                bool isDouble = pointer.Press(button, pressTime: input.PressTime);
                if (button is not (MouseButtonType.Left or MouseButtonType.Right) && !(isDouble && button == MouseButtonType.Middle))
                {
                    Plugin.ProcessMouse(sdlEvent.button.button, 0);
                }

                break;
            case InputEventKind.MouseUp when IsHeld(button):
                _held &= ~Bit(button);
                Publish(input.Position);
                pointer.Release(button);
                break;
            case InputEventKind.MouseMove:
                Publish(input.Position);
                pointer.Move();
                break;
            case InputEventKind.Wheel:
                Publish(input.Position);
                Plugin.ProcessMouse(0, input.Wheel);
                pointer.Scroll(input.Wheel);
                break;
        }
    }

    /// <summary>Ends the frame's input; over a widget the pointer is moved aside, so that nothing below lights up.</summary>
    public void Settle()
    {
        Publish(EngineInput.MousePosition);
        if (BelongsToWidget(EngineInput.MousePosition))
        {
            Mouse.Position = Point.Zero;
        }
    }

    private static int Bit(MouseButtonType button) => 1 << (int)button;

    private static MouseButtonType ToButtonType(PointerButton button) => button switch
    {
        PointerButton.Left => MouseButtonType.Left,
        PointerButton.Right => MouseButtonType.Right,
        PointerButton.Middle => MouseButtonType.Middle,
        PointerButton.Extra1 => MouseButtonType.XButton1,
        _ => MouseButtonType.XButton2,
    };

    private bool IsHeld(MouseButtonType button) => (_held & Bit(button)) != 0;

    private bool BelongsToWidget(System.Numerics.Vector2 position) => _held == 0 && EngineInput.IsOverWidget(position);

    private void Publish(System.Numerics.Vector2 position)
    {
        Mouse.RealPosition = Mouse.Position = pointer.ToLogical(position);
        Mouse.LButtonPressed = IsHeld(MouseButtonType.Left);
        Mouse.RButtonPressed = IsHeld(MouseButtonType.Right);
        Mouse.MButtonPressed = IsHeld(MouseButtonType.Middle);
        Mouse.XButtonPressed = IsHeld(MouseButtonType.XButton1) || IsHeld(MouseButtonType.XButton2);
        Mouse.IsDragging = Mouse.LButtonPressed || Mouse.RButtonPressed || Mouse.MButtonPressed;
    }
}
