/*
 * Turns rectangles and free-form quads into vertices of the canvas's shared batch. Each draw
 * prepares the texture, finds the part of the target that may be touched, flushes if the pending
 * scissor does not suit, and then appends four vertices. Upright quads are cut here on the CPU,
 * while free-form ones rely on the driver's scissor. The visible area is cached until clip or
 * target changes, and a changed material, blend or stencil takes effect only when the next quad is
 * appended.
 */
using System.Numerics;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Drawing;

public sealed partial class Canvas
{
    /// <summary>Fills a rectangle with the paint's tint.</summary>
    public void Fill(Box destination, Paint paint) => Draw(_white, destination, paint);

    /// <summary>Stretches a whole texture over a rectangle; false when the texture cannot be drawn.</summary>
    public bool Draw(Texture texture, Box destination, Paint paint) =>
        Draw(texture, destination, new Box(0, 0, texture.Width, texture.Height), paint);

    /// <summary>Stretches a part of a texture, in texels, over a rectangle; false when the texture cannot be drawn.</summary>
    public bool Draw(Texture texture, Box destination, Box source, Paint paint)
    {
        if (!texture.Prepare(this))
        {
            return false;
        }

        // Cutting upright quads here, rather than with the driver's scissor, lets a draw call run across clip changes.
        PixelRect visible = VisibleArea();
        // Extent sorts the edges and swaps the source along with them, so a mirrored quad stays
        // mirrored after the cut. With target 100 to 200, texels 0 to 50 and a visible area from
        // 120, the quad starts at 120 and texel 10.
        var across = new Extent(destination.Left, destination.Right, source.Left, source.Right);
        var down = new Extent(destination.Top, destination.Bottom, source.Top, source.Bottom);
        if (!across.TryCut(visible.X, visible.Right) || !down.TryCut(visible.Y, visible.Bottom))
        {
            // Being wholly cut away counts as drawn; false is kept for a texture that cannot be
            // prepared.
            return true;
        }

        // A quad that is already cut fits a batch without a scissor or with this same one; only a
        // different scissor would cut it wrongly.
        if (_batchScissor is { } scissor && scissor != visible)
        {
            Flush();
        }

        // The quad counts as part of the batch from here on, so nothing may flush before its four
        // vertices are written.
        Span<Vertex> quad = AppendQuad(texture, out int slot);
        ref readonly Placement place = ref texture.Place;
        Box bounds = place.TexelCentres;
        var shading = new Vector4(paint.X, paint.Y, slot, 1);
        (float left, float right) = (place.U(across.SourceStart), place.U(across.SourceEnd));
        (float top, float bottom) = (place.V(down.SourceStart), place.V(down.SourceEnd));
        quad[0] = new Vertex(new Vector4(across.Start, down.Start, left, top), bounds, shading, paint.Tint);
        quad[1] = new Vertex(new Vector4(across.End, down.Start, right, top), bounds, shading, paint.Tint);
        quad[2] = new Vertex(new Vector4(across.Start, down.End, left, bottom), bounds, shading, paint.Tint);
        quad[3] = new Vertex(new Vector4(across.End, down.End, right, bottom), bounds, shading, paint.Tint);
        return true;
    }

    /// <summary>Draws four corners as the triangles 0-1-2 and 1-3-2; false when the texture cannot be drawn.</summary>
    public bool Draw(Texture texture, ReadOnlySpan<Corner> corners, Paint paint)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(corners.Length, 4);
        if (!texture.Prepare(this))
        {
            return false;
        }

        PixelRect visible = VisibleArea();
        if (visible.IsEmpty)
        {
            return true;
        }

        bool clipped = _clip is not null;
        // These corners are not cut here, so the batch's scissor must match exactly: the visible
        // area under a clip, none without one.
        if (clipped ? _batchScissor != visible : _batchScissor is not null)
        {
            Flush();
        }

        Span<Vertex> quad = AppendQuad(texture, out int slot);
        // Set after appending, because a flush inside AppendQuad resets the scissor to null.
        _batchScissor = clipped ? visible : null;
        ref readonly Placement place = ref texture.Place;
        Box bounds = place.TexelCentres;
        (float width, float height) = (texture.Width, texture.Height);
        for (int i = 0; i < quad.Length; i++)
        {
            ref readonly Corner corner = ref corners[i];
            var at = new Vector4(corner.X, corner.Y, place.U(corner.U * width), place.V(corner.V * height));
            quad[i] = new Vertex(at, bounds, new Vector4(paint.X, paint.Y, slot, corner.Light), paint.Tint);
        }

        return true;
    }

    private PixelRect VisibleArea()
    {
        // A render texture may be released between two quads.
        if (Target is { IsDisposed: true })
        {
            // Releasing the target does not reset the cached area, so this is checked for every
            // quad.
            return default;
        }

        if (!_clippedKnown)
        {
            (_clipped, _clippedKnown) = (Clipped(), true);
        }

        return _clipped;
    }

    private PixelRect Clipped()
    {
        if (!HasSurface)
        {
            return default;
        }

        if (_clip is not { } clip)
        {
            return new PixelRect(0, 0, _surface.Width, _surface.Height);
        }

        int left = Math.Clamp(clip.X, 0, _surface.Width);
        int top = Math.Clamp(clip.Y, 0, _surface.Height);
        // The sum is taken as a long because a huge width would overflow an int. On a surface 800
        // wide, X -50 and width 200 give left 0 and right 150; a negative width ends at left and
        // so leaves an empty area.
        int right = (int)Math.Clamp((long)clip.X + clip.Width, left, _surface.Width);
        int bottom = (int)Math.Clamp((long)clip.Y + clip.Height, top, _surface.Height);
        return new PixelRect(left, top, right - left, bottom - top);
    }

    /// <summary>Makes room for a quad, and gives the slot through which it samples the texture's page.</summary>
    private Span<Vertex> AppendQuad(Texture texture, out int slot)
    {
        // This comes before the slot is chosen, since adopting a state may flush and so empty the
        // slots.
        if (_stateTouched)
        {
            AdoptState();
        }

        Page page = texture.Place.Page!;
        FilterMode filter = texture.Filter;
        slot = _batch.SlotFor(page, filter);
        if (slot < 0)
        {
            Flush();
            // The flush has emptied the batch, so this second request finds room.
            slot = _batch.SlotFor(page, filter);
        }

        // Lets FlushIfUsing recognise a texture with quads still waiting; the mark goes stale by
        // itself when the batch's Id moves on.
        texture.Batch = _batch.Id;
        return _batch.Append();
    }

    private void AdoptState()
    {
        _stateTouched = false;
        var state = new DrawState(_material, _blend, _stencil);
        // Comparing whole states means that one changed and set back between two quads costs no
        // draw call.
        if (state != _batchState)
        {
            // Waiting quads belong to the old state, so they must go before _batchState is
            // replaced.
            Flush();
            _material.Lookup?.Prepare(this);
            _batchState = state;
        }
    }
}
