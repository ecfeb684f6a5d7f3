namespace Velkyn.Game.UI.Controls;

/// <summary>An invisible rectangle that lights up under the pointer.</summary>
public class HitBox : Control
{
    protected const float DefaultAlpha = 0.75f;

    public HitBox(int x, int y, int w, int h, string? tooltip = null, float alpha = DefaultAlpha)
    {
        Bounds = new Rectangle(x, y, w, h);
        Alpha = alpha;
        WantUpdateSize = false;
        SetTooltip(tooltip);
    }

    public override ClickPriority Priority { get; set; } = ClickPriority.High;

    /// <summary>How far down from the top the highlight reaches; the whole box unless set, and never below it.</summary>
    /// <remarks>A tab set over a frame's title lights up short of it.</remarks>
    public int HighlightHeight
    {
        get => field > 0 ? Math.Min(field, Height) : Height;
        set;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (MouseIsOver && !IsDisposed)
        {
            DrawHighlight(batcher, x, y);
        }

        return base.Draw(batcher, x, y);
    }

    protected void DrawHighlight(VelkynBatcher2D batcher, int x, int y) =>
        batcher.Fill(Color.White, x, y, Width, HighlightHeight, HueVector.Plain(Alpha));
}
