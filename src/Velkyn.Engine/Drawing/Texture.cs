using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Drawing;

/// <summary>A picture of premultiplied 0xAABBGGRR pixels, top row first, that any thread may create, fill and release.</summary>
/// <remarks>
/// Pixels written on the drawing thread go straight to the driver. Written anywhere else, or before there is a
/// canvas, they are copied and wait for the texture's next draw.
/// </remarks>
public class Texture : IDisposable
{
    internal Placement Place;

    /// <summary>The last batch that drew this texture.</summary>
    internal long Batch = -1;

    private readonly Lock _gate = new();
    private List<(PixelRect Region, uint[] Pixels)>? _waiting;
    private FilterMode? _filter;
    private bool _released;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
    }

    /// <summary>The filter of every texture, old or new, that was not given one of its own.</summary>
    public static FilterMode DefaultFilter { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public PixelRect Bounds => new(0, 0, Width, Height);

    public FilterMode Filter
    {
        get => _filter ?? DefaultFilter;
        set => _filter = value;
    }

    /// <summary>Keeps the texture out of the shared pages, as a shader's lookup table must be.</summary>
    public bool StandsAlone { get; init; }

    public TexelFormat Format { get; init; }

    /// <summary>Counts the writes, so that a copy can tell when it is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>True once released, also when the canvas that held the pixels has gone.</summary>
    public bool IsDisposed => _released || Place.Page is { Store.IsDisposed: true };

    /// <summary>Views native memory as pixels to write.</summary>
    public static unsafe ReadOnlySpan<uint> PixelsAt(nint address, int byteCount) =>
        address == 0 ? default : new ReadOnlySpan<uint>((void*)address, byteCount / sizeof(uint));

    public void Write(ReadOnlySpan<uint> pixels) => Write(Bounds, pixels);

    /// <summary>Replaces a region by tightly packed rows.</summary>
    public void Write(PixelRect region, ReadOnlySpan<uint> pixels)
    {
        if (!region.FitsIn(Width, Height) || pixels.Length != (long)region.Width * region.Height)
        {
            throw new ArgumentException($"{pixels.Length} pixels do not fill {region} of a {Width} x {Height} texture.");
        }

        lock (_gate)
        {
            if (IsDisposed || region.IsEmpty)
            {
                return;
            }

            Version++;
            if (region == Bounds)
            {
                _waiting = null;
            }

            if (Canvas.OnThisThread is not { } canvas)
            {
                (_waiting ??= []).Add((region, pixels.ToArray()));
            }
            else if (Settle(canvas, willBeFilled: region == Bounds))
            {
                Upload(canvas, region, pixels);
            }
        }
    }

    /// <summary>Copies all pixels out. Slow once the driver holds them, and then only for the drawing thread.</summary>
    public uint[] Read()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            var pixels = new uint[Width * Height];
            if (Canvas.OnThisThread is { } canvas && Settle(canvas, willBeFilled: false))
            {
                canvas.Flush();
                canvas.Store.Read(Place, pixels);
                return pixels;
            }

            if (Place.Page is not null)
            {
                throw new InvalidOperationException("Only the drawing thread can read an uploaded texture.");
            }

            foreach (var (region, written) in _waiting ?? [])
            {
                for (int row = 0; row < region.Height; row++)
                {
                    Array.Copy(written, row * region.Width, pixels, ((region.Y + row) * Width) + region.X, region.Width);
                }
            }

            return pixels;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (!_released)
            {
                _released = true;
                _waiting = null;
                Place.Page?.Store.Release(Place);
            }
        }
    }

    /// <summary>Makes a released texture a new, empty one of another size, so that its owner can use the object again.</summary>
    /// <remarks>Its old room was given back on release; the new pixels get room of their own at their first write or draw.</remarks>
    public void Renew(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        lock (_gate)
        {
            if (!_released)
            {
                throw new InvalidOperationException("Only a released texture can be renewed.");
            }

            (Width, Height) = (width, height);
            Place = default;
            _filter = null;
            _released = false;
        }
    }

    /// <summary>Makes sure that the driver holds the current pixels; false when the texture cannot be drawn.</summary>
    internal bool Prepare(Canvas canvas)
    {
        if (_waiting is null && !_released && Place.Page?.Store == canvas.Store && !TextureStore.MustWiden(this))
        {
            return true;
        }

        lock (_gate)
        {
            return !IsDisposed && Settle(canvas, willBeFilled: false);
        }
    }

    private bool Settle(Canvas canvas, bool willBeFilled)
    {
        if (TextureStore.MustWiden(this))
        {
            MoveToWidePage(canvas, willBeFilled);
        }

        if (Place.Page is null)
        {
            if (!canvas.Store.TryPlace(this, out Place))
            {
                return false;
            }

            // The space may still hold the pixels of its last tenant.
            if (!willBeFilled && !(_waiting is [var first, ..] && first.Region == Bounds))
            {
                canvas.Store.Erase(Place);
            }
        }

        if (_waiting is { } waiting)
        {
            _waiting = null;
            foreach (var (region, pixels) in waiting)
            {
                Upload(canvas, region, pixels);
            }
        }

        return true;
    }

    /// <summary>Takes the pixels along, unless they are about to be replaced, and gives the narrow room back.</summary>
    private void MoveToWidePage(Canvas canvas, bool willBeFilled)
    {
        bool replaced = willBeFilled || (_waiting is [var first, ..] && first.Region == Bounds);
        if (!replaced)
        {
            var pixels = new uint[Width * Height];
            canvas.Store.Read(Place, pixels);
            (_waiting ??= []).Insert(0, (Bounds, pixels));
        }

        canvas.Store.Release(Place);
        Place = default;
    }

    private void Upload(Canvas canvas, PixelRect region, ReadOnlySpan<uint> pixels)
    {
        canvas.FlushIfUsing(this);
        canvas.Store.Write(Place, region, pixels);
    }
}
