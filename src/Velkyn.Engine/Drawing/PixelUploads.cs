using Silk.NET.OpenGL;

namespace Velkyn.Engine.Drawing;

/// <summary>
/// Hands pixels to the bound texture through a buffer that stays mapped, so that an upload does not wait for the driver.
/// </summary>
/// <remarks>
/// A driver that runs the calls on a thread of its own takes pixels from client memory only once its queue has drained;
/// from a buffer it takes them in turn. The buffer is a ring of a few parts: before the ring comes round to a part again,
/// the driver is asked whether it has read what the part held, which it has long done by then. Without buffers that can
/// stay mapped, pixels go straight from client memory.
/// </remarks>
internal sealed unsafe class PixelUploads : IDisposable
{
    private const int Parts = 4;

    /// <summary>More than what a frame of play uploads; a larger picture goes up in bands of rows.</summary>
    private const int PartBytes = 512 << 10;

    /// <summary>Where a piece starts: a multiple of any texel's size and of the driver's row alignment.</summary>
    private const int Unit = 16;

    private readonly GL _gl;
    private readonly uint _buffer;
    private readonly byte* _mapped;
    private readonly nint[] _readBy = new nint[Parts];
    private int _part;
    private int _next;

    public PixelUploads(GL gl)
    {
        _gl = gl;
        if (!gl.IsExtensionPresent("GL_ARB_buffer_storage"))
        {
            return;
        }

        const MapBufferAccessMask Access =
            MapBufferAccessMask.WriteBit | MapBufferAccessMask.PersistentBit | MapBufferAccessMask.CoherentBit;
        _buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, _buffer);
        gl.BufferStorage(BufferStorageTarget.PixelUnpackBuffer, Parts * PartBytes, null, (BufferStorageMask)Access);
        _mapped = (byte*)gl.MapBufferRange(BufferTargetARB.PixelUnpackBuffer, 0, Parts * PartBytes, Access);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
    }

    /// <summary>Replaces a region of the bound texture by tightly packed rows, as the driver's call of that name does.</summary>
    public void TexSubImage2D<T>(
        TextureTarget target, int level, int x, int y, uint width, uint height, PixelFormat format, PixelType type,
        ReadOnlySpan<T> pixels)
        where T : unmanaged
    {
        int rowBytes = (int)width * sizeof(T);
        if (_mapped is null || pixels.IsEmpty || rowBytes > PartBytes)
        {
            _gl.TexSubImage2D(target, level, x, y, width, height, format, type, pixels);
            return;
        }

        int bandRows = Math.Min((int)height, PartBytes / rowBytes);
        _gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, _buffer);
        for (int top = 0; top < height; top += bandRows)
        {
            int rows = Math.Min(bandRows, (int)height - top);
            ReadOnlySpan<T> band = pixels.Slice(top * (int)width, rows * (int)width);
            int at = Take(band.Length * sizeof(T));
            band.CopyTo(new Span<T>(_mapped + at, band.Length));
            _gl.TexSubImage2D(target, level, x, y + top, width, (uint)rows, format, type, (void*)at);
        }

        // Bound, the buffer would be read by every other call that takes pixels, such as making a texture.
        _gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
    }

    public void Dispose()
    {
        foreach (nint fence in _readBy)
        {
            _gl.DeleteSync(fence);
        }

        _gl.DeleteBuffer(_buffer);
    }

    /// <summary>Room for a piece of at most a part, given as the byte at which it starts.</summary>
    private int Take(int bytes)
    {
        int at = (_next + Unit - 1) / Unit * Unit;
        if (at + bytes > (_part + 1) * PartBytes)
        {
            _readBy[_part] = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
            _part = (_part + 1) % Parts;
            AwaitReading(_part);
            at = _part * PartBytes;
        }

        _next = at + bytes;
        return at;
    }

    private void AwaitReading(int part)
    {
        if (_readBy[part] != 0)
        {
            _gl.ClientWaitSync(_readBy[part], SyncObjectMask.Bit, ulong.MaxValue);
            _gl.DeleteSync(_readBy[part]);
            _readBy[part] = 0;
        }
    }
}
