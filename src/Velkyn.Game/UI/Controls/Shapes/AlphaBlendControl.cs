/*
 * Fills its bounds with black at the control's own Alpha, shaded by Hue, and takes no mouse input
 * while doing so.
 */
namespace Velkyn.Game.UI.Controls.Shapes;

/// <summary>A translucent black or hued backdrop.</summary>
public class AlphaBlendControl : Control
{
    public AlphaBlendControl(float alpha = 0.5f)
    {
        Alpha = alpha;
        AcceptMouseInput = false;
    }

    public ushort Hue { get; set; }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y) =>
        batcher.Fill(Color.Black, x, y, Width, Height, HueVector.Of(Hue, alpha: Alpha));
}
