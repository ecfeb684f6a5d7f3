/*
 * Adds to a stacked column a painted panel and a pair of keyboard shortcuts. OnKey picks the
 * button that a key stands for and clicks it, while Draw paints the panel first so that the
 * children appear on top.
 */
using Velkyn.Engine.Input;

namespace Velkyn.Engine.Widgets;

/// <summary>A column on a rounded panel, which lets no click through and gives Enter and Escape a meaning.</summary>
public sealed class Card : Column
{
    private const float Radius = 12;

    public Card() => Padding = 16;

    public Button? EnterButton { get; set; }

    public Button? EscapeButton { get; set; }

    protected internal override bool TakesPointer => true;

    protected internal override bool OnKey(InputEvent key)
    {
        // The repeat case must stay first, or a held Enter would click again and again.
        Button? button = key switch
        {
            { IsRepeat: true } => null,
            { Key: KeyCode.Return or KeyCode.KeypadEnter } => EnterButton,
            { Key: KeyCode.Escape } => EscapeButton,
            _ => null,
        };
        button?.Click();
        return button is not null;
    }

    protected internal override void Draw(Painter painter)
    {
        painter.FillRounded(Bounds, Theme.Surface, Radius);
        painter.Outline(Bounds, Theme.Line, Radius);
        base.Draw(painter);
    }
}
