/*
 * Draws a horizontal rule from three pieces of art with consecutive numbers: one for each end, and
 * one tiled over the gap between them.
 */
namespace Velkyn.Game.UI.Gumps.Commerce;

/// <summary>A horizontal line of three consecutive pieces of art, the middle one repeated.</summary>
internal sealed class ResizePicLine : Control
{
    private readonly ushort _graphic;

    public ResizePicLine(ushort graphic)
    {
        _graphic = graphic;
        CanMove = true;
        // The tallest piece gives the height, and a piece without a texture counts as 0. Width is
        // left to the creator of the line.
        Height = Enumerable.Range(graphic, 3).Max(piece => GumpTexture(piece)?.Height ?? 0);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (GumpTexture(_graphic) is { } left && GumpTexture(_graphic + 1) is { } middle
            && GumpTexture(_graphic + 2) is { } right)
        {
            Vector3 hue = HueVector.Plain(Alpha);
            batcher.Draw(left, x, y, hue);
            // The middle spans what the ends leave: a Width of 190 with ends of 10 pixels each
            // gives 170.
            batcher.DrawTiled(middle, x + left.Width, y, Width - left.Width - right.Width, middle.Height, hue);
            batcher.Draw(right, x + Width - right.Width, y, hue);
        }

        return base.Draw(batcher, x, y);
    }
}
