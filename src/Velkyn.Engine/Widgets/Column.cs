/*
 * Lays out the visible children from top to bottom at the full inner width. Measure adds up the
 * height they ask for, and ArrangeChildren compares it with the height actually given to find what
 * a ScrollList has to absorb.
 */
using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets;

/// <summary>Stacks its children downwards; a scrolling list among them gives or takes the height that the others leave.</summary>
public class Column : Widget
{
    public float Spacing { get; init; } = Theme.Gap;

    public float Padding { get; init; }

    public override float Measure(float width)
    {
        float height = 0;
        int count = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i].Visible)
            {
                height += Children[i].Measure(width - (2 * Padding));
                count++;
            }
        }

        // Gaps lie between visible children: three of height 40 with spacing 8 and padding 16 need
        // 120 + 16 + 32 = 168.
        return height + (Math.Max(count - 1, 0) * Spacing) + (2 * Padding);
    }

    protected override void ArrangeChildren()
    {
        Box inside = Bounds.Inset(Padding, Padding);
        // Negative when the column got less than it asked for, in which case a ScrollList shrinks,
        // but not below 0.
        float spare = Bounds.Height - Measure(Bounds.Width);
        float top = inside.Top;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Visible: true } child)
            {
                float height = MathF.Max(child.Measure(inside.Width) + (child is ScrollList ? spare : 0), 0);
                child.Arrange(Box.Sized(inside.Left, top, inside.Width, height));
                top += height + Spacing;
            }
        }
    }
}
