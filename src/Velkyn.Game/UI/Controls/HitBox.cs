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

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (MouseIsOver && !IsDisposed)
        {
            DrawHighlight(batcher, x, y);
        }

        return base.Draw(batcher, x, y);
    }

    protected void DrawHighlight(VelkynBatcher2D batcher, int x, int y) =>
        batcher.Fill(Color.White, x, y, Width, Height, HueVector.Plain(Alpha));
}
