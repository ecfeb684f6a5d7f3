namespace Velkyn.Game.UI.Controls.Pictures;

/// <summary>Window art repeated to fill the control.</summary>
public class GumpPicTiled : Control
{
    private const ushort NoGraphic = 0xFFFF;

    public GumpPicTiled(ushort graphic)
    {
        CanMove = true;
        Graphic = graphic;
    }

    public GumpPicTiled(int x, int y, int width, int height, ushort graphic)
        : this(graphic) => Bounds = new Rectangle(x, y, width, height);

    /// <summary>The layout entry "gumppictiled x y width height graphic".</summary>
    public GumpPicTiled(IReadOnlyList<string> parts)
        : this(parts.Word(5))
    {
        Bounds = parts.Area();
        IsFromServer = true;
    }

    /// <summary>A new value takes the art's size, or disposes the control when there is no such art; 0xFFFF is ignored.</summary>
    public ushort Graphic
    {
        get;
        set
        {
            if (value != NoGraphic && value != field)
            {
                field = value;
                FitToArt(value);
            }
        }
    }

    public ushort Hue { get; set; }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.DrawTiled(GumpTexture(Graphic), x, y, Width, Height, HueVector.OfGump(Hue, alpha: Alpha));
        return base.Draw(batcher, x, y);
    }

    public override bool Contains(int x, int y) =>
        GumpTexture(Graphic) is { } texture
        && TiledArt.Contains(texture, x, y, Width == 0 ? texture.Width : Width, Height == 0 ? texture.Height : Height);
}
