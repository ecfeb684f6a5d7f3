/*
 * Gathers quads in a managed array and draws them with one indexed call. For each quad the canvas
 * asks SlotFor for a page's slot, submits the batch and asks again if the answer is -1, and then
 * fills the vertices that Append hands out. Submit binds the pages, uploads the vertices, draws,
 * and empties the batch for reuse. The indices and samplers never change, so the constructor makes
 * them once.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Drawing;

/// <summary>The quads of the next draw call, in order, with the pages they sample.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>
    /// Pages take texture units 0 to 7, so the lookup texture gets unit 8.
    /// </summary>
    public const int LookupUnit = MostPages;

    private const int MostPages = 8;
    /// <summary>
    /// Indices are 16 bits wide: 8192 quads have 32768 corners, and the highest index, 32767, still
    /// fits.
    /// </summary>
    private const int MostQuads = 8192;
    private const int CornersPerQuad = 4;
    private const int IndicesPerQuad = 6;

    private readonly GL _gl;
    private readonly Vertex[] _vertices = new Vertex[MostQuads * CornersPerQuad];
    /// <summary>
    /// A slot is a page together with a filter, so one page sampled both ways takes two slots. Only
    /// the first Pages entries are valid.
    /// </summary>
    private readonly (Page Page, FilterMode Filter)[] _slots = new (Page, FilterMode)[MostPages];
    /// <summary>
    /// Nearest is at index 0 and linear at 1, as BindPage expects.
    /// </summary>
    private readonly uint[] _samplers;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    /// <summary>
    /// The answer to the latest slot request, which lets SlotFor skip the search. It holds only for
    /// the current batch.
    /// </summary>
    private Page? _lastPage;
    private FilterMode _lastFilter;
    private int _lastSlot;

    public QuadBatch(GL gl)
    {
        _gl = gl;
        _samplers = [CreateSampler(GLEnum.Nearest), CreateSampler(GLEnum.Linear)];
        // Bound first, because the vertex array records the index buffer and the attributes set up
        // below.
        gl.BindVertexArray(_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer = gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, BuildIndices(), BufferUsageARB.StaticDraw);
        // Each attribute remembers the buffer bound when it is described, so this must come before
        // DescribeAttribute.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer = gl.GenBuffer());
        DescribeAttribute(0, nameof(Vertex.Place), VertexAttribPointerType.Float);
        DescribeAttribute(1, nameof(Vertex.Bounds), VertexAttribPointerType.Float);
        DescribeAttribute(2, nameof(Vertex.Shading), VertexAttribPointerType.Float);
        DescribeAttribute(3, nameof(Vertex.Tint), VertexAttribPointerType.UnsignedByte);
    }

    public int Quads { get; private set; }

    public int Pages { get; private set; }

    /// <summary>A bit for each slot whose page keeps five-bit levels, which the shader widens itself.</summary>
    public int LevelPages { get; private set; }

    /// <summary>Changes with every draw call.</summary>
    public long Id { get; private set; }

    /// <summary>The slot through which the next quad can sample a page, or -1 when the batch has no room for it.</summary>
    /// <remarks>Quads in a row mostly come from one page, so that case is answered where the quad is added.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int SlotFor(Page page, FilterMode filter) =>
        ReferenceEquals(page, _lastPage) && filter == _lastFilter && Quads < MostQuads ? _lastSlot : FindSlot(page, filter);

    /// <summary>The four vertices of a new quad, drawn as the triangles 0-1-2 and 1-3-2.</summary>
    public Span<Vertex> Append() => _vertices.AsSpan(Quads++ * CornersPerQuad, CornersPerQuad);

    /// <summary>
    /// Expects the framebuffer, state and program to be in place already, as Canvas.Flush arranges
    /// through the pipeline.
    /// </summary>
    public void Submit(Page? lookup)
    {
        for (int slot = 0; slot < Pages; slot++)
        {
            BindPage(slot, _slots[slot].Page, _slots[slot].Filter);
        }

        // Without a lookup this binds texture 0, so none from an earlier draw call stays on the
        // unit.
        BindPage(LookupUnit, lookup, FilterMode.Point);
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);

        // Fresh storage each time, so the driver need not wait for the previous draw call.
        _gl.BufferData<Vertex>(
            BufferTargetARB.ArrayBuffer, _vertices.AsSpan(0, Quads * CornersPerQuad), BufferUsageARB.StreamDraw);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)(Quads * IndicesPerQuad), DrawElementsType.UnsignedShort, null);
        Quads = 0;
        Pages = 0;
        LevelPages = 0;
        // Otherwise SlotFor could return a slot of the batch just drawn. The filter and slot may
        // stay, since no page matches null.
        _lastPage = null;
        // Textures marked with the old Id no longer count as waiting to be drawn.
        Id++;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteBuffer(_vertexBuffer);
        _gl.DeleteBuffer(_indexBuffer);
        _gl.DeleteSamplers(_samplers);
    }

    private static ushort[] BuildIndices()
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 1, 3, 2];
        var indices = new ushort[MostQuads * IndicesPerQuad];
        for (int i = 0; i < indices.Length; i++)
        {
            // Index 8 belongs to quad 8 / 6 = 1, whose corners start at 4; its place 8 % 6 = 2
            // adds corner 2, giving 6. Quad 1 as a whole is 4, 5, 6, 5, 7, 6.
            indices[i] = (ushort)((i / IndicesPerQuad * CornersPerQuad) + corners[i % IndicesPerQuad]);
        }

        return indices;
    }

    private void BindPage(int unit, Page? page, FilterMode filter)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, page?.Handle ?? 0);
        // A bound sampler overrides the texture's own filter settings, which is how one page can
        // be sampled two ways in a draw call.
        _gl.BindSampler((uint)unit, _samplers[filter == FilterMode.Point ? 0 : 1]);
    }

    private int FindSlot(Page page, FilterMode filter)
    {
        // Checked before the search, because a full batch cannot take a quad even from a page it
        // already has.
        if (Quads == MostQuads)
        {
            return -1;
        }

        for (int slot = 0; slot < Pages; slot++)
        {
            if (_slots[slot].Page == page && _slots[slot].Filter == filter)
            {
                return Remember(slot);
            }
        }

        if (Pages == MostPages)
        {
            return -1;
        }

        _slots[Pages] = (page, filter);
        // Uses Pages before it is raised below, so the bit's number equals the new slot: slot 2
        // sets bit 4.
        LevelPages |= page.WidensLevels ? 1 << Pages : 0;
        return Remember(Pages++);

        // Keeps the answer for SlotFor's shortcut, whether the slot was found or newly made.
        int Remember(int slot)
        {
            (_lastPage, _lastFilter, _lastSlot) = (page, filter, slot);
            return slot;
        }
    }

    private uint CreateSampler(GLEnum filter)
    {
        uint sampler = _gl.GenSampler();
        _gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)filter);
        _gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)filter);
        // Coordinates past the edge repeat the border texels instead of wrapping to the opposite
        // side of the page.
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        return sampler;
    }

    private void DescribeAttribute(uint location, string firstField, VertexAttribPointerType type)
    {
        // Only the tint is stored as bytes; normalizing turns 0 to 255 into 0 to 1 for the shader.
        bool normalized = type != VertexAttribPointerType.Float;
        _gl.EnableVertexAttribArray(location);
        // Reads four components from the named field on, and steps by a whole vertex from one
        // corner to the next.
        _gl.VertexAttribPointer(location, 4, type, normalized, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(firstField));
    }
}
