using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets;

/// <summary>A track that fills from the left, both drawn as plain rectangles.</summary>
public sealed class ProgressBar : Widget
{
    private const float Thickness = 6;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set; }

    public Paint Color { get; init; } = Theme.Accent;

    public override float Measure(float width) => Thickness;

    protected internal override void Draw(Painter painter)
    {
        painter.Fill(Bounds, Paint.White.WithAlpha(0.15f));
        painter.Fill(Bounds with { Right = Bounds.Left + (Bounds.Width * Math.Clamp(Value, 0, 1)) }, Color);
    }
}
