namespace Velkyn.Game.UI.Controls.Pictures;

/// <summary>The filled part of a bar: window art repeated over a width that its owner sets.</summary>
public class GumpPicWithWidth(int x, int y, ushort graphic, ushort hue, int perc) : GumpPic(x, y, graphic, hue)
{
    /// <summary>The drawn width, in pixels.</summary>
    public int Percent { get; set; } = perc;

    public override bool Draw(VelkynBatcher2D batcher, int x, int y) =>
        batcher.DrawTiled(GumpTexture(Graphic), x, y, Percent, Height, HueVector.Of(Hue));
}
