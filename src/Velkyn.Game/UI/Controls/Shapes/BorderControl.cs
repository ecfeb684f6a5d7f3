/*
 * Draws four tiled strips of gump art along the inside of its bounds, all in one hue and as thick
 * as the border size given at construction.
 */
namespace Velkyn.Game.UI.Controls.Shapes;

/// <summary>A thin frame by which its window can be dragged.</summary>
public class BorderControl : Control
{
    private const ushort HorizontalArt = 2700;
    private const ushort VerticalArt = 2701;

    private readonly int _borderSize;

    public BorderControl(int x, int y, int width, int height, int borderSize)
    {
        Bounds = new Rectangle(x, y, width, height);
        _borderSize = borderSize;
        CanMove = true;
    }

    public ushort Hue { get; set; }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        Vector3 hue = HueVector.Of(Hue);
        VykTexture32? horizontal = GumpTexture(HorizontalArt);
        VykTexture32? vertical = GumpTexture(VerticalArt);
        batcher.DrawTiled(horizontal, x, y, Width, _borderSize, hue);
        batcher.DrawTiled(horizontal, x, y + Height - _borderSize, Width, _borderSize, hue);
        batcher.DrawTiled(vertical, x, y, _borderSize, Height, hue);
        // Half the vertical art's width, or 0 without the art. The right strip starts this much
        // lower than the left one and is one border size shorter: art 4 wide and a border of 4
        // give a start at y + 2 and a length of Height - 4.
        int drop = (vertical?.Width ?? 0) / 2;
        batcher.DrawTiled(vertical, x + Width - _borderSize, y + drop, _borderSize, Height - _borderSize, hue);
        return base.Draw(batcher, x, y);
    }
}
