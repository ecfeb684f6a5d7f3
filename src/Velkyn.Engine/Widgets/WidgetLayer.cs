/*
 * Connects the engine's frame callbacks to one widget tree. Update routes input events by the
 * bounds of the last layout; DrawOverlay then lays the tree out again, finds the hovered widget
 * and draws. Pointer positions arrive in pixels and are divided by Scale before they meet widget
 * bounds. Presses, focus and the keyboard mark are kept here, and widgets read them through their
 * Layer.
 */
using System.Numerics;
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;

namespace Velkyn.Engine.Widgets;

/// <summary>Lays out a tree of widgets over the whole window, feeds it the input and draws it above everything else.</summary>
public sealed class WidgetLayer : HostComponent
{
    private const float DotsPerInchAtScaleOne = 160;

    private readonly Painter _painter = new();
    /// <summary>
    /// The widget that each held pointer went down on, by pointer id, so that drags and the release
    /// reach it even from outside its bounds.
    /// </summary>
    private readonly Dictionary<long, Widget> _pressed = [];

    /// <summary>
    /// Only the root holds the layer itself; widgets below find it through their parents, which is
    /// also what makes them count as shown.
    /// </summary>
    public WidgetLayer() => Root = new Widget { Layer = this };

    public Widget Root { get; }

    /// <summary>Screen pixels for each layout unit.</summary>
    public float Scale => _painter.Scale;

    /// <summary>Off while the keys belong to something under the widgets.</summary>
    public bool TakesKeyboard { get; set; } = true;

    public Widget? Focused
    {
        // Checked on reading, not cleared: a widget that was hidden or disabled has the focus
        // again once it returns, unless it moved meanwhile.
        get => TakesKeyboard && field is { IsShown: true, Interactable: true } ? field : null;
        internal set;
    }

    internal Widget? Hovered { get; private set; }

    internal bool IsUsingKeyboard { get; private set; }

    protected override void OnCreate() => EngineInput.WidgetHitTest = position => Root.HitTest(position / Scale) is not null;

    /// <summary>
    /// Gives the widgets bounds before the first DrawOverlay, for input that is routed earlier.
    /// </summary>
    protected override void Start() => Arrange();

    protected override void Update()
    {
        // A handler may discard the rest of the events.
        for (int i = 0; i < EngineInput.Events.Length; i++)
        {
            Route(EngineInput.Events[i]);
        }
    }

    protected override void DrawOverlay()
    {
        Arrange();
        // Needs the layout just made, so that the hover matches what is drawn.
        Hovered = Root.HitTest(EngineInput.MousePosition / Scale);
        if (Screen.Canvas.Target is not null)
        {
            // Otherwise the widgets would land in the texture still set as target instead of on
            // the screen.
            Screen.Canvas.SetTarget(null);
        }

        Screen.Canvas.ResetState();
        Root.Draw(_painter);
    }

    protected override void OnDestroy()
    {
        EngineInput.WidgetHitTest = null;
        _painter.Dispose();
    }

    private void Arrange()
    {
        // At 96 dpi the quotient is 0.6, so the floor of 1 applies; at 240 dpi and a density of 1
        // the scale is 1.5.
        _painter.Scale = MathF.Max(Screen.Dpi / DotsPerInchAtScaleOne, MathF.Max(Screen.PixelDensity, 1));
        Root.Arrange(new Box(0, 0, Screen.Width / Scale, Screen.Height / Scale));
    }

    private void Route(InputEvent input)
    {
        bool isFinger = input.Kind is InputEventKind.FingerDown or InputEventKind.FingerMove or InputEventKind.FingerUp;
        var pointer = new PointerEvent(isFinger ? input.FingerId : PointerEvent.MouseId, input.Position / Scale);
        switch (input.Kind)
        {
            case InputEventKind.MouseDown or InputEventKind.FingerDown when input.Button == PointerButton.Left:
                Press(pointer);
                break;
            case InputEventKind.MouseMove or InputEventKind.FingerMove:
                // A move without a press finds no entry and does nothing.
                _pressed.GetValueOrDefault(pointer.Id)?.OnDrag(pointer);
                break;
            case InputEventKind.MouseUp or InputEventKind.FingerUp when input.Button == PointerButton.Left:
                // Forgotten before the call, so the handler already sees the pointer as released.
                _pressed.Remove(pointer.Id, out Widget? pressed);
                pressed?.OnPointerUp(pointer);
                break;
            case InputEventKind.Wheel:
                Scroll(pointer.Position, input.Wheel);
                break;
            case InputEventKind.KeyDown when TakesKeyboard:
                PressKey(input);
                break;
            case InputEventKind.Text:
                // Needs no check of TakesKeyboard, because Focused is null while that is off.
                Focused?.OnText(input.Text ?? "");
                break;
        }
    }

    private void Press(PointerEvent pointer)
    {
        IsUsingKeyboard = false;
        // A disabled widget on top still swallows the press; nothing beneath it is tried.
        if (Root.HitTest(pointer.Position) is { Interactable: true } widget)
        {
            if (widget.TakesFocus && TakesKeyboard)
            {
                Focused = widget;
            }

            _pressed[pointer.Id] = widget;
            widget.OnPointerDown(pointer);
        }
    }

    private void Scroll(Vector2 position, int notches)
    {
        Widget? widget = Root.HitTest(position);
        while (widget is not null && !widget.OnWheel(notches))
        {
            widget = widget.Parent;
        }
    }

    private void PressKey(InputEvent key)
    {
        if (key.Key == KeyCode.Tab)
        {
            // Tab is handled before the focused widget is asked, so OnKey does not receive it from
            // here.
            MoveFocus(backwards: (key.Modifiers & KeyModifiers.Shift) != 0);
            return;
        }

        Widget? widget = Focused;
        while (widget is not null && !widget.OnKey(key))
        {
            widget = widget.Parent;
        }
    }

    private void MoveFocus(bool backwards)
    {
        IsUsingKeyboard = true;
        List<Widget> stops = [.. Root.VisibleTree().Where(widget => widget is { TakesFocus: true, Interactable: true })];
        if (backwards)
        {
            stops.Reverse();
        }

        if (stops.Count > 0)
        {
            // With no focus FindIndex gives -1, so the first stop is next, or the last one when
            // reversed. From the last of three, (2 + 1) % 3 wraps to 0.
            Widget next = stops[(stops.FindIndex(widget => widget.IsFocused) + 1) % stops.Count];
            Focused = next;
            next.OnTabbedTo();
        }
    }
}
