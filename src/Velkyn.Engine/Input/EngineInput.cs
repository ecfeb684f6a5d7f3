using System.Numerics;
using System.Runtime.InteropServices;

namespace Velkyn.Engine.Input;

/// <summary>This frame's input, both as events in their order and as the state after the last of them.</summary>
public static class EngineInput
{
    private const float SlowFrameSeconds = 0.04f;
    private const float TremblePixels = 4;

    private static readonly (KeyCode Key, KeyModifiers Modifier)[] ModifierKeys =
    [
        (KeyCode.LeftShift, KeyModifiers.LeftShift),
        (KeyCode.RightShift, KeyModifiers.RightShift),
        (KeyCode.LeftCtrl, KeyModifiers.LeftCtrl),
        (KeyCode.RightCtrl, KeyModifiers.RightCtrl),
        (KeyCode.LeftAlt, KeyModifiers.LeftAlt),
        (KeyCode.RightAlt, KeyModifiers.RightAlt),
        (KeyCode.LeftGui, KeyModifiers.LeftGui),
        (KeyCode.RightGui, KeyModifiers.RightGui),
    ];

    private static readonly Queue<InputEvent> Posted = new();
    private static readonly List<InputEvent> FrameEvents = [];

    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(FrameEvents);

    public static ButtonSet<KeyCode> Keys { get; } = new();

    public static ButtonSet<PointerButton> MouseButtons { get; } = new();

    public static KeyModifiers Modifiers { get; private set; }

    /// <summary>Pixels from the window's top-left corner; outside the window while a drag leaves it.</summary>
    public static Vector2 MousePosition { get; private set; }

    public static int Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    public static bool HasFocus { get; private set; } = true;

    public static bool IsMouseInWindow { get; private set; }

    /// <summary>Set by the shell: whether one of its widgets covers a point of the screen.</summary>
    public static Func<Vector2, bool>? WidgetHitTest { get; set; }

    public static bool IsOverWidget(Vector2 position) => WidgetHitTest?.Invoke(position) ?? false;

    /// <summary>Queues an event for the next frame. The window's events and scripted ones take the same road.</summary>
    public static void Post(InputEvent input) => Posted.Enqueue(input);

    /// <summary>Keeps this frame's events from whoever has not seen them yet.</summary>
    public static void DiscardEvents() => FrameEvents.Clear();

    internal static void BeginFrame()
    {
        ForgetLastFrame();
        Vector2 drawnAt = MousePosition;
        while (Posted.TryPeek(out InputEvent input) && !WaitsForPicture(input, drawnAt))
        {
            Apply(Posted.Dequeue());
        }
    }

    internal static void Reset()
    {
        ForgetLastFrame();
        Posted.Clear();
        Keys.Reset();
        MouseButtons.Reset();
        Touches.Reset();
        TouchScreenKeyboard.Current?.Cancel();
        Modifiers = KeyModifiers.None;
        MousePosition = default;
        HasFocus = true;
        IsMouseInWindow = false;
        WidgetHitTest = null;
    }

    /// <summary>
    /// What lies under the pointer is found out while drawing. When a frame was so slow that the hand has both travelled and
    /// clicked in it, the button waits one frame, or it would act on what the pointer has left.
    /// </summary>
    private static bool WaitsForPicture(in InputEvent input, Vector2 drawnAt) =>
        input.Kind is InputEventKind.MouseDown or InputEventKind.MouseUp
        && Application.DeltaTime > SlowFrameSeconds
        && Vector2.Distance(MousePosition, drawnAt) > TremblePixels;

    private static void ForgetLastFrame()
    {
        FrameEvents.Clear();
        Keys.BeginFrame();
        MouseButtons.BeginFrame();
        Touches.BeginFrame();
        Wheel = 0;
        TypedText = "";
    }

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                ApplyKey(input);
                break;
            case InputEventKind.MouseMove or InputEventKind.MouseDown or InputEventKind.MouseUp:
                ApplyMouse(input);
                break;
            case InputEventKind.FingerDown or InputEventKind.FingerMove or InputEventKind.FingerUp:
                Touches.Apply(input);
                FrameEvents.Add(input with { Modifiers = Modifiers });
                break;
            case InputEventKind.FocusGained or InputEventKind.FocusLost:
                ApplyFocus(input);
                break;
            case InputEventKind.MouseEnter or InputEventKind.MouseLeave:
                IsMouseInWindow = input.Kind == InputEventKind.MouseEnter;
                Deliver(input);
                break;
            case InputEventKind.Text:
                TypedText += input.Text;
                Deliver(input);
                break;
            case InputEventKind.Wheel:
                Wheel += input.Wheel;
                Deliver(input);
                break;
        }
    }

    private static void ApplyKey(InputEvent input)
    {
        bool down = input.Kind == InputEventKind.KeyDown;
        bool changed = down ? Keys.Press(input.Key) : Keys.Release(input.Key);
        foreach ((KeyCode key, KeyModifiers modifier) in ModifierKeys)
        {
            if (key == input.Key)
            {
                Modifiers = down ? Modifiers | modifier : Modifiers & ~modifier;
            }
        }

        if (down || changed)
        {
            Deliver(input with { IsRepeat = !changed });
        }
    }

    private static void ApplyMouse(InputEvent input)
    {
        MousePosition = input.Position;
        bool changed = input.Kind switch
        {
            InputEventKind.MouseDown => MouseButtons.Press(input.Button),
            InputEventKind.MouseUp => MouseButtons.Release(input.Button),
            _ => true,
        };
        if (changed)
        {
            Deliver(input);
        }
    }

    private static void ApplyFocus(InputEvent input)
    {
        bool gained = input.Kind == InputEventKind.FocusGained;
        if (!gained)
        {
            ReleaseEverything();
        }

        if (gained != HasFocus)
        {
            HasFocus = gained;
            Deliver(input);
        }
    }

    /// <summary>The real releases will go to another window, and the player would walk on for ever.</summary>
    private static void ReleaseEverything()
    {
        while (Keys.LastHeld is { } key)
        {
            ApplyKey(new InputEvent(InputEventKind.KeyUp) { Key = key });
        }

        while (MouseButtons.LastHeld is { } button)
        {
            ApplyMouse(new InputEvent(InputEventKind.MouseUp) { Button = button, Position = MousePosition });
        }
    }

    private static void Deliver(InputEvent input) =>
        FrameEvents.Add(input with { Modifiers = Modifiers, Position = MousePosition });
}
