namespace Velkyn.Engine.Drawing.Storage;

/// <summary>Where on which page a texture's pixels lie; the default value is nowhere.</summary>
internal readonly struct Placement
{
    private readonly float _texelWidth;
    private readonly float _texelHeight;

    public Placement(Page page, PixelRect area)
    {
        Page = page;
        Area = area;
        _texelWidth = 1f / page.Width;
        _texelHeight = 1f / page.Height;
        TexelCentres = new Box(U(0.5f), V(0.5f), U(area.Width - 0.5f), V(area.Height - 0.5f));
    }

    public Page? Page { get; }

    public PixelRect Area { get; }

    /// <summary>The centres of the first and the last texel, in page coordinates.</summary>
    public Box TexelCentres { get; }

    public float U(float texelX) => (Area.X + texelX) * _texelWidth;

    public float V(float texelY) => (Area.Y + texelY) * _texelHeight;
}
