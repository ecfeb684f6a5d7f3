namespace Velkyn.Engine.Drawing.Storage;

/// <summary>One texture of the driver: shared by many small pictures, or holding a single one.</summary>
internal sealed class Page(TextureStore store, uint handle, int width, int height, TexelFormat format = TexelFormat.Rgba8)
{
    public TextureStore Store { get; } = store;

    public uint Handle { get; } = handle;

    /// <summary>Null when a single picture fills the page.</summary>
    public ShelfPacker? Packer { get; init; }

    public int Width { get; } = width;

    public int Height { get; } = height;

    public TexelFormat Format { get; } = format;

    /// <summary>Whether the shader widens the page's five-bit levels itself, the way they were narrowed.</summary>
    public bool WidensLevels { get; } = format == TexelFormat.Rgb5A1Exact;

    /// <summary>Zero unless the page can be drawn into.</summary>
    public uint Framebuffer { get; set; }

    public uint StencilBuffer { get; set; }

    /// <summary>A page that can be drawn into has a stencil buffer of four bytes a pixel besides.</summary>
    public long Bytes => (long)Width * Height * (TexelBytes + (Framebuffer == 0 ? 0 : sizeof(uint)));

    private int TexelBytes => Format == TexelFormat.Rgba8 ? sizeof(uint) : sizeof(ushort);
}
