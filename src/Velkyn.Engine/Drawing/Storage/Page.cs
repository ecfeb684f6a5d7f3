namespace Velkyn.Engine.Drawing.Storage;

/// <summary>One texture of the driver: shared by many small pictures, or holding a single one.</summary>
internal sealed class Page(TextureStore store, uint handle, int width, int height)
{
    public TextureStore Store { get; } = store;

    public uint Handle { get; } = handle;

    /// <summary>Null when a single picture fills the page.</summary>
    public ShelfPacker? Packer { get; init; }

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Zero unless the page can be drawn into.</summary>
    public uint Framebuffer { get; set; }

    public uint StencilBuffer { get; set; }

    public long Bytes => (long)Width * Height * sizeof(uint) * (Framebuffer == 0 ? 1 : 2);
}
