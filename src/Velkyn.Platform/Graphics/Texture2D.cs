using System.Runtime.InteropServices;
using Velkyn.Engine;
using Velkyn.Engine.Drawing;

namespace Velkyn.Platform.Graphics;

/// <summary>A picture of 0xAABBGGRR pixels, top row first. Any thread may make and fill it, even without a window.</summary>
public class Texture2D : GraphicsResource
{
    /// <summary>Every current driver takes at least this.</summary>
    private const int AssumedMaxSize = 8192;

    private readonly Texture _texture;

    /// <param name="standsAlone">Keeps the texture out of the shared pages, for a large picture that would crowd them.</param>
    public Texture2D(
        GraphicsDevice? device,
        int width,
        int height,
        bool mipMap = false,
        SurfaceFormat format = SurfaceFormat.Color,
        bool standsAlone = false)
        : this(device, new Texture(width, height) { Format = ToTexelFormat(format), StandsAlone = standsAlone })
    {
    }

    /// <param name="fifteenBitColours">
    /// Every pixel written will be one of the game files' 15-bit colours, opaque or clear, so that half the memory holds it.
    /// </param>
    private protected Texture2D(int width, int height, bool fifteenBitColours)
        : this(null, new Texture(width, height) { Format = fifteenBitColours ? TexelFormat.Rgb5A1Exact : TexelFormat.Rgba8 })
    {
    }

    private protected Texture2D(GraphicsDevice? device, Texture texture)
        : base(device)
    {
        _texture = texture;
    }

    /// <summary>The filter of all textures, existing and new. The hues are always read unfiltered.</summary>
    public static FilterMode defaultFilterMode
    {
        get => Texture.DefaultFilter;
        set => Texture.DefaultFilter = value;
    }

    /// <summary>The longest side that the driver can draw.</summary>
    public static int MaxSize => Canvas.Current?.MaxTextureSize ?? AssumedMaxSize;

    /// <summary>The engine's texture; null once disposed.</summary>
    public Texture? HostbedTexture => IsDisposed ? null : _texture;

    public int Width => _texture.Width;

    public int Height => _texture.Height;

    public Rectangle Bounds => new(0, 0, Width, Height);

    /// <summary>Also true once the window that held the pixels has closed, so caches rebuild after a restart.</summary>
    public bool IsDisposed => _texture.IsDisposed;

    /// <summary>Decodes a PNG, JPEG or other common image file; null when the stream holds none.</summary>
    public static Texture2D? FromStream(GraphicsDevice? device, Stream stream)
    {
        using var file = new MemoryStream();
        stream.CopyTo(file);
        return Picture.Decode(file.GetBuffer().AsSpan(0, (int)file.Length)) is { } picture ? FromPicture(device, picture) : null;
    }

    public static Texture2D FromPicture(GraphicsDevice? device, Picture picture)
    {
        var texture = new Texture2D(device, picture.Width, picture.Height);
        texture.SetData(Array.ConvertAll(picture.Pixels, Premultiply));
        return texture;
    }

    /// <summary>Replaces all pixels by the bytes red, green, blue, alpha.</summary>
    public void SetData(byte[] data) => SetData(Bounds, MemoryMarshal.Cast<byte, uint>(data));

    public void SetData(Color[] data) => SetData(Bounds, Array.ConvertAll(data, ToPixel));

    /// <summary>Replaces all pixels by a run of words, the rest of the array when the count is 0.</summary>
    /// <remarks>The run's end is aligned with the picture's: a short run leaves the first pixels transparent.</remarks>
    public void SetData(uint[] data, int startOffset = 0, int elementCount = 0, bool invertY = false)
    {
        int size = Width * Height;
        ReadOnlySpan<uint> run = elementCount == 0 ? data.AsSpan(startOffset) : data.AsSpan(startOffset, elementCount);
        run = run[Math.Max(0, run.Length - size)..];
        if (run.Length == size && !invertY)
        {
            SetData(Bounds, run);
            return;
        }

        var pixels = new uint[size];
        run.CopyTo(pixels.AsSpan(size - run.Length));
        if (invertY)
        {
            FlipRows(pixels);
        }

        SetData(Bounds, pixels);
    }

    /// <summary>Replaces a region by tightly packed rows. On the main thread they go to the driver without a copy.</summary>
    public void SetData(Rectangle region, ReadOnlySpan<uint> pixels)
    {
        _texture.Write(ToPixelRect(region), pixels);
        OnWritten(region, pixels);
    }

    /// <summary>Replaces a region, or everything, from native memory. There are no levels but the first.</summary>
    public void SetDataPointerEXT(int level, Rectangle? rectangle, nint data, int dataLength)
    {
        if (level == 0)
        {
            SetData(rectangle ?? Bounds, Texture.PixelsAt(data, dataLength));
        }
    }

    /// <summary>Copies all pixels out; too slow for every frame.</summary>
    public uint[] GetData() => _texture.Read();

    /// <summary>Makes a disposed texture a new, empty one of another size. Its driver memory was given back at disposal.</summary>
    public virtual void Renew(int width, int height) => _texture.Renew(width, height);

    public override void Dispose()
    {
        _texture.Dispose();
        base.Dispose();
    }

    internal static uint ToPixel(Color color) => (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24));

    private protected virtual void OnWritten(Rectangle region, ReadOnlySpan<uint> pixels)
    {
    }

    /// <summary>
    /// The 16-bit layout with one alpha bit is kept as such; any other is kept as <see cref="SurfaceFormat.Color"/>.
    /// </summary>
    private static TexelFormat ToTexelFormat(SurfaceFormat format) =>
        format == SurfaceFormat.Bgra5551 ? TexelFormat.Rgb5A1 : TexelFormat.Rgba8;

    private static PixelRect ToPixelRect(Rectangle area) => new(area.X, area.Y, area.Width, area.Height);

    private static uint Premultiply(uint pixel)
    {
        uint alpha = pixel >> 24;
        return Scaled(0) | Scaled(8) | Scaled(16) | (alpha << 24);

        uint Scaled(int shift) => ((((pixel >> shift) & 0xFF) * alpha) + 127) / 255 << shift;
    }

    private void FlipRows(Span<uint> pixels)
    {
        pixels.Reverse();
        for (int row = 0; row < Height; row++)
        {
            pixels.Slice(row * Width, Width).Reverse();
        }
    }
}
