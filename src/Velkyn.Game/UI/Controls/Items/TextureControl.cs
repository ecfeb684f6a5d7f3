namespace Velkyn.Game.UI.Controls.Items;

/// <summary>Shows any texture, which stays its owner's, in its own size or fitted into the control.</summary>
public class TextureControl : Control
{
    public TextureControl() => CanMove = true;

    public VykTexture32? Texture { get; set; }

    /// <summary>Item art is shrunk or centred, never enlarged; anything else is stretched.</summary>
    public bool ScaleTexture { get; set; } = true;

    public ushort Hue { get; set; }

    public bool IsPartial { get; set; }

    /// <summary>Stretched over the control, a picture other than item art fills its bounds exactly.</summary>
    public override bool DrawsWithinBounds => ScaleTexture && Texture is not ArtTexture && Children.Count == 0;

    public override int OpaqueAreas(Span<Rectangle> areas)
    {
        if (areas.IsEmpty || !DrawsWithinBounds || Texture is not { IsOpaque: true, IsDisposed: false } || Hue != 0 || Alpha != 0)
        {
            return 0;
        }

        areas[0] = new Rectangle(0, 0, Width, Height);
        return 1;
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        Texture?.Ticks = Time.Ticks;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        Vector3 hue = HueVector.Of(Hue, IsPartial, Alpha);
        if (!ScaleTexture)
        {
            return batcher.Draw(Texture, x, y, hue);
        }

        if (Texture is not ArtTexture { ImageRectangle: var image })
        {
            return batcher.DrawStretched(Texture, x, y, Width, Height, hue);
        }

        (int left, int width) = Fit(image.Width, Width);
        (int top, int height) = Fit(image.Height, Height);
        return batcher.Draw2D(Texture, x + left, y + top, width, height, image.X, image.Y, image.Width, image.Height, in hue);
    }

    protected override void OnDisposed()
    {
        Texture = null;
        base.OnDisposed();
    }

    private static (int Offset, int Size) Fit(int size, int room) => size < room ? ((room / 2) - (size / 2), size) : (0, room);
}
