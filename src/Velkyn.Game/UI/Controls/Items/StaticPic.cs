/*
 * Draws one piece of item art, by default at the art's own size, and leaves the hit test to the
 * texture's pixels. The texture is looked up by Graphic at each use and not kept in a field. A
 * graphic without art makes the constructor dispose the control, so a caller can receive one that
 * is already disposed.
 */
namespace Velkyn.Game.UI.Controls.Items;

/// <summary>The picture of an item or a static, in a window.</summary>
public class StaticPic : Control
{
    public StaticPic(ushort graphic, ushort hue)
    {
        (Graphic, Hue) = (graphic, hue);
        // The tile data supplies the default; an owner may still override it afterwards.
        IsPartialHue = TileDataLoader.Instance.GetStatic(graphic).IsPartialHue;
        CanMove = true;
        WantUpdateSize = false;
        if (Texture is { } texture)
        {
            (Width, Height) = (texture.Width, texture.Height);
        }
        else
        {
            Dispose();
        }
    }

    /// <summary>The layout entries "tilepic x y graphic" and "tilepichue", which adds a hue.</summary>
    public StaticPic(IReadOnlyList<string> parts)
        : this(parts.Word(3), parts.Count > 4 ? parts.Word(4) : (ushort)0)
    {
        Location = parts.Position();
        IsFromServer = true;
    }

    public ushort Graphic { get; }

    public ushort Hue { get; set; }

    public bool IsPartialHue { get; set; }

    protected ArtTexture? Texture => ArtLoader.Instance.GetTexture(Graphic);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.DrawStretched(Texture, x, y, Width, Height, HueVector.Of(Hue, IsPartialHue));
        return base.Draw(batcher, x, y);
    }

    /// <summary>
    /// Without a texture, nothing is hit.
    /// </summary>
    public override bool Contains(int x, int y) => Texture?.Contains(x, y) == true;
}
