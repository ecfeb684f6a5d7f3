/*
 * Places the visible children from left to right, separated by Spacing. A child with a Width keeps
 * it, and the others split what is left equally. Measure and ArrangeChildren both take that split
 * from Share, so heights are measured at the same widths that are later arranged.
 */
using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets;

/// <summary>Sets its children side by side, each as high as the highest.</summary>
public class Row : Widget
{
    public Row(params Widget[] children)
    {
        foreach (Widget child in children)
        {
            Add(child);
        }
    }

    public float Spacing { get; init; } = Theme.Gap;

    public override float Measure(float width)
    {
        float share = Share(width);
        float height = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Visible: true } child)
            {
                height = MathF.Max(height, child.Measure(child.Width ?? share));
            }
        }

        return height;
    }

    protected override void ArrangeChildren()
    {
        float share = Share(Bounds.Width);
        float left = Bounds.Left;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Visible: true } child)
            {
                child.Arrange(Box.Sized(left, Bounds.Top, child.Width ?? share, Bounds.Height));
                left = child.Bounds.Right + Spacing;
            }
        }
    }

    /// <summary>The width of each child that has none of its own.</summary>
    private float Share(float width)
    {
        int sharers = 0;
        // One extra gap is added up front because the loop charges a gap to each visible child,
        // including the last. With width 300, spacing 10, one child of 80 and two without a width,
        // 310 - 90 - 10 - 10 leaves 200, or 100 for each sharer.
        width += Spacing;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Visible: true } child)
            {
                width -= (child.Width ?? 0) + Spacing;
                sharers += child.Width is null ? 1 : 0;
            }
        }

        // Too little room gives a share of 0, and a row without sharers avoids a division by zero.
        return MathF.Max(width, 0) / Math.Max(sharers, 1);
    }
}
