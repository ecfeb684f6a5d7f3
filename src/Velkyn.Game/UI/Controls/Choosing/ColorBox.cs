namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>A rectangle of one colour that stands for a hue.</summary>
public class ColorBox : Control
{
    private Color _color;

    public ColorBox(int width, int height, ushort hue, uint pol)
    {
        (Width, Height) = (width, height);
        WantUpdateSize = false;
        SetColor(hue, pol);
    }

    /// <summary>Setting it leaves the colour as it is.</summary>
    public ushort Hue { get; set; }

    /// <summary>The colour is 0xAABBGGRR, where an alpha of 0 means opaque.</summary>
    public void SetColor(ushort hue, uint pol) => (Hue, _color) = (hue, ToColor(pol));

    public override bool Draw(VelkynBatcher2D batcher, int x, int y) => batcher.Fill(_color, x, y, Width, Height);

    internal static Color ToColor(uint pol) =>
        new((byte)pol, (byte)(pol >> 8), (byte)(pol >> 16), pol >> 24 == 0 ? byte.MaxValue : (byte)(pol >> 24));
}
