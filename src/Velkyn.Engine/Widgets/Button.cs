/*
 * Turns pointer and key input into the Clicked event and paints the state that results. A release
 * inside the bounds and a fresh press of Enter or the space bar both end in Click, which checks
 * that the button is shown and interactable before it raises the event. Draw chooses the colours
 * from the pressed, hovered, focused and interactable states, then leaves the caption to DrawFace,
 * which a subclass can override to show something else.
 */
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Input;

namespace Velkyn.Engine.Widgets;

/// <summary>A caption that answers a click, a tap, Enter or the space bar.</summary>
public class Button : Widget
{
    private const float SidePadding = 12;

    /// <summary>
    /// Affects the drawing alone; a release inside the bounds clicks without consulting it.
    /// </summary>
    private bool _isPressed;

    public Button(string text = "", Action? clicked = null)
    {
        Text = text;
        Clicked = clicked;
    }

    public event Action? Clicked;

    public string Text { get; set; }

    public TextStyle Style { get; init; } = Theme.Body;

    public TextAlign Align { get; init; } = TextAlign.Center;

    public Paint Background { get; set; } = Theme.Raised;

    public Paint Foreground { get; set; } = Theme.Text;

    public float Height { get; init; } = Theme.ControlHeight;

    protected internal override bool TakesPointer => true;

    protected internal override bool TakesFocus => true;

    /// <summary>The button for a screen's main action.</summary>
    public static Button Primary(string text, Action? clicked = null) =>
        new(text, clicked) { Background = Theme.Accent, Foreground = Theme.OnAccent, Style = Theme.Strong };

    public override float Measure(float width) => Height;

    /// <summary>Does what a click does, provided that the user could click now.</summary>
    public void Click()
    {
        if (IsShown && Interactable)
        {
            Clicked?.Invoke();
        }
    }

    protected internal override void OnPointerDown(PointerEvent press) => _isPressed = true;

    protected internal override void OnPointerUp(PointerEvent release)
    {
        // Cleared wherever the release lands, so sliding off before letting go cancels the click
        // without leaving the button drawn as held down.
        _isPressed = false;
        if (Bounds.Contains(release.Position))
        {
            Click();
        }
    }

    protected internal override bool OnKey(InputEvent key)
    {
        bool presses = key.Key is KeyCode.Return or KeyCode.KeypadEnter or KeyCode.Space;
        if (presses && !key.IsRepeat)
        {
            Click();
        }

        // A repeat from a held key still returns true although it does not click, so holding Enter
        // clicks once.
        return presses;
    }

    protected internal override void Draw(Painter painter)
    {
        Paint hovered = IsHovered && Interactable ? Background.Toward(Paint.White, 0.1f) : Background;
        // The pressed shade takes precedence over the hover tint.
        painter.FillRounded(Bounds, _isPressed ? Background.Toward(Theme.Backdrop, 0.25f) : hovered);
        if (ShowsFocus)
        {
            painter.Outline(Bounds, Background == Theme.Accent ? Theme.Text : Theme.Accent, thickness: 2);
        }

        DrawFace(painter, Interactable ? Foreground : Foreground.WithAlpha(0.4f));
    }

    protected virtual void DrawFace(Painter painter, Paint ink) =>
        painter.Text(Text, Align == TextAlign.Center ? Bounds : Bounds.Inset(SidePadding, 0), Style, ink, Align);
}
