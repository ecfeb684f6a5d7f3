using Silk.NET.OpenGL;

namespace Velkyn.Engine.Drawing.Storage;

/// <summary>Owns the driver's textures: finds room for pictures, moves their pixels, and takes the room back.</summary>
internal sealed class TextureStore(GL gl, Pipeline pipeline) : IDisposable
{
    private const int SharedSide = 2048;
    private const int WidestShared = 1024;
    private const int TallestShared = 512;
    private const long LargeRelease = 32 << 20;

    /// <summary>Texels narrowed at a time: a large picture goes up in bands, so the buffer stays small.</summary>
    private const int NarrowedBand = 1 << 15;

    /// <summary>Room for what the caches give back in one pass, so that the list need not grow during play.</summary>
    private const int UsualReleases = 256;

    /// <summary>Shared pages that the usual play needs, made room for when the store is made.</summary>
    private const int UsualSharedPages = 12;

    /// <summary>Shelves open on all shared pages together in the usual play.</summary>
    private const int UsualShelves = 256;

    /// <summary>Room for the shared pages and the pictures that stand alone in the usual play.</summary>
    private const int UsualPages = 64;

    private readonly List<Page> _shared = new(UsualSharedPages);
    private readonly HashSet<Page> _all = new(UsualPages);
    private readonly PackerPool _packers = new(SharedSide, SharedSide, UsualSharedPages, UsualShelves);
    // A plain object's monitor: a contended Lock makes its wait event on the collector's heap, in the middle of a frame.
    private readonly object _releaseGate = new();
    private List<Placement> _released = new(UsualReleases);
    private List<Placement> _reclaiming = new(UsualReleases);
    private readonly uint _scratchFramebuffer = gl.GenFramebuffer();
    private ushort[] _narrowed = [];
    private readonly PixelUploads _uploads = new(gl);

    public int LargestSide { get; } = gl.GetInteger(GetPName.MaxTextureSize);

    public long Bytes { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>False for a texture without pixels or beyond the driver's limit.</summary>
    public bool TryPlace(Texture texture, out Placement place)
    {
        if (texture.Bounds.IsEmpty || texture.Width > LargestSide || texture.Height > LargestSide)
        {
            place = default;
            return false;
        }

        TexelFormat format = FormatFor(texture);
        bool alone = texture.StandsAlone || format == TexelFormat.Rgb5A1
            || texture.Width > WidestShared || texture.Height > TallestShared;
        place = alone ? PlaceAlone(texture, format) : PlaceShared(texture.Width, texture.Height, format);
        return true;
    }

    /// <summary>Whether the texture must leave its page for one of eight bits a channel before it is drawn again.</summary>
    public static bool MustWiden(Texture texture) =>
        texture.Place.Page is { WidensLevels: true } && texture.Filter != FilterMode.Point;

    public void Write(in Placement place, PixelRect region, ReadOnlySpan<uint> pixels)
    {
        gl.BindTexture(TextureTarget.Texture2D, place.Page!.Handle);
        if (place.Page.WidensLevels)
        {
            WriteNarrowed(place, region, pixels);
            return;
        }

        _uploads.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            place.Area.X + region.X,
            place.Area.Y + region.Y,
            (uint)region.Width,
            (uint)region.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels);
    }

    public void Erase(in Placement place)
    {
        pipeline.Bind(Open(place.Page!), place.Area);
        pipeline.Clear(color: 0, stencil: 0);
        CloseScratch();
    }

    public void Read(in Placement place, Span<uint> pixels)
    {
        Read(Open(place.Page!), place.Area, pixels);
        CloseScratch();
        if (place.Page!.WidensLevels)
        {
            FiveBitLevels.Rewiden(pixels);
        }
    }

    public void Read(Surface surface, PixelRect area, Span<uint> pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        gl.ReadPixels(
            area.X, surface.FirstRow(area), (uint)area.Width, (uint)area.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        if (surface.IsScreen)
        {
            // Reversing everything, then each row, turns the picture upside down in place.
            pixels.Reverse();
            for (int row = 0; row < area.Height; row++)
            {
                pixels.Slice(row * area.Width, area.Width).Reverse();
            }
        }
    }

    /// <summary>Safe on any thread. Gathered quads may still show the room, so it waits for <see cref="Reclaim"/>.</summary>
    public void Release(in Placement place)
    {
        lock (_releaseGate)
        {
            _released.Add(place);
        }
    }

    public void Reclaim()
    {
        long before = Bytes;

        // Two lists keep their storage, where a concurrent queue would allocate anew each time its segment filled up.
        // They trade places, so that releasing threads wait only for the trade, not for the driver.
        lock (_releaseGate)
        {
            (_released, _reclaiming) = (_reclaiming, _released);
        }

        foreach (Placement place in _reclaiming)
        {
            ReturnRoom(place);
        }

        _reclaiming.Clear();

        if (before - Bytes >= LargeRelease)
        {
            // The driver holds on to deleted textures until the frames that show them are done.
            gl.Finish();
            NativeHeap.GiveBackFreePages();
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        foreach (Page page in _all)
        {
            Delete(page);
        }

        gl.DeleteFramebuffer(_scratchFramebuffer);
        _uploads.Dispose();
    }

    private void ReturnRoom(in Placement place)
    {
        Page page = place.Page!;
        page.Packer?.Return(place.Area);
        if (page.Packer is null || (page.Packer.IsUnused && HasSpareBesides(page)))
        {
            _shared.Remove(page);
            _all.Remove(page);
            Delete(page);
            if (page.Packer is { } packer)
            {
                _packers.Return(packer);
            }
        }
    }

    /// <summary>A filtered picture cannot be widened exactly, so it keeps eight bits a channel.</summary>
    private static TexelFormat FormatFor(Texture texture) =>
        texture.Format == TexelFormat.Rgb5A1Exact && texture.Filter != FilterMode.Point ? TexelFormat.Rgba8 : texture.Format;

    /// <summary>
    /// One empty page of each format is kept, or a text that is redrawn every frame could make and delete a page each time.
    /// </summary>
    private bool HasSpareBesides(Page emptied)
    {
        foreach (Page page in _shared)
        {
            if (page != emptied && page.Format == emptied.Format && page.Packer!.IsUnused)
            {
                return true;
            }
        }

        return false;
    }

    private Placement PlaceShared(int width, int height, TexelFormat format)
    {
        PixelRect area;
        foreach (Page page in _shared)
        {
            if (page.Format == format && page.Packer!.TryTake(width, height, out area))
            {
                return new Placement(page, area);
            }
        }

        foreach (Page page in _shared)
        {
            if (page.Format == format && page.Packer!.TryTakeOnTallerShelf(width, height, out area))
            {
                return new Placement(page, area);
            }
        }

        int pageHeight = SharedHeightFor(format);
        ShelfPacker packer = _packers.Take(pageHeight);
        var added = new Page(this, CreateTexture(SharedSide, pageHeight, format), SharedSide, pageHeight, format)
        {
            Packer = packer,
        };
        _shared.Add(added);
        Keep(added);
        packer.TryTake(width, height, out area);
        return new Placement(added, area);
    }

    /// <summary>
    /// A format's further pages are a quarter as tall: the driver clears a page whole when it is made, so the rows of
    /// the last page that nothing uses cost as much as used ones.
    /// </summary>
    private int SharedHeightFor(TexelFormat format)
    {
        foreach (Page page in _shared)
        {
            if (page.Format == format)
            {
                return SharedSide / 4;
            }
        }

        return SharedSide;
    }

    private Placement PlaceAlone(Texture texture, TexelFormat format)
    {
        var page = new Page(this, CreateTexture(texture.Width, texture.Height, format), texture.Width, texture.Height, format);
        if (texture is RenderTexture)
        {
            MakeDrawable(page);
        }

        Keep(page);
        return new Placement(page, texture.Bounds);
    }

    private unsafe uint CreateTexture(int width, int height, TexelFormat format = TexelFormat.Rgba8)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, format == TexelFormat.Rgba8 ? InternalFormat.Rgba8 : InternalFormat.Rgb5A1,
            (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (format == TexelFormat.Rgb5A1Exact)
        {
            // A row of an odd number of two-byte texels does not end on four bytes.
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, sizeof(ushort));
        }

        return handle;
    }

    /// <summary>Hands the driver texels of its own layout, so that it copies them rather than converting each.</summary>
    private void WriteNarrowed(in Placement place, PixelRect region, ReadOnlySpan<uint> pixels)
    {
        if (_narrowed.Length < Math.Max(NarrowedBand, region.Width))
        {
            _narrowed = new ushort[Math.Max(NarrowedBand, region.Width)];
        }

        int bandRows = Math.Min(region.Height, _narrowed.Length / region.Width);
        for (int top = 0; top < region.Height; top += bandRows)
        {
            int rows = Math.Min(bandRows, region.Height - top);
            Span<ushort> texels = _narrowed.AsSpan(0, rows * region.Width);
            FiveBitLevels.Narrow(pixels.Slice(top * region.Width, texels.Length), texels);
            _uploads.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                place.Area.X + region.X,
                place.Area.Y + region.Y + top,
                (uint)region.Width,
                (uint)rows,
                PixelFormat.Bgra,
                PixelType.UnsignedShort1555Rev,
                (ReadOnlySpan<ushort>)texels);
        }
    }

    private void MakeDrawable(Page page)
    {
        page.StencilBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, page.StencilBuffer);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)page.Width, (uint)page.Height);
        page.Framebuffer = gl.GenFramebuffer();
        Attach(page.Framebuffer, page.Handle);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, page.StencilBuffer);
    }

    private Surface Open(Page page)
    {
        if (page.Framebuffer != 0)
        {
            return new Surface(page.Framebuffer, page.Width, page.Height);
        }

        Attach(_scratchFramebuffer, page.Handle);
        return new Surface(_scratchFramebuffer, page.Width, page.Height);
    }

    /// <summary>An attached texture would outlive its deletion.</summary>
    private void CloseScratch() => Attach(_scratchFramebuffer, 0);

    private void Attach(uint framebuffer, uint texture)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
    }

    private void Keep(Page page)
    {
        _all.Add(page);
        Bytes += page.Bytes;
    }

    private void Delete(Page page)
    {
        gl.DeleteFramebuffer(page.Framebuffer);
        gl.DeleteRenderbuffer(page.StencilBuffer);
        gl.DeleteTexture(page.Handle);
        Bytes -= page.Bytes;
    }
}
