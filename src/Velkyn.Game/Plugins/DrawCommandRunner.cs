/*
 * Carries out a plug-in's batch of draw commands on the graphics device. Run reads the batch from
 * the plug-in's memory and hands the commands in order to Execute, which sets device state or
 * draws and leaves the rest to ManageResource, which creates, fills or destroys resources. What is
 * created is kept under the handle that the plug-in gave and outlasts the batch, so a later batch
 * can use it until it is destroyed, replaced or the runner is disposed. The current effect lasts
 * for one batch only.
 */
namespace Velkyn.Game.Plugins;

/// <summary>Runs one plug-in's draw commands, and owns the graphics resources that they create.</summary>
internal sealed class DrawCommandRunner : IDisposable
{
    /// <summary>
    /// The kinds of resource share this one table, so creating a buffer under handle 7 disposes a
    /// texture that was stored there.
    /// </summary>
    private readonly Dictionary<nint, GraphicsResource> _resources = [];
    /// <summary>
    /// The effect whose passes Draw applies, or null to draw without applying one. UseBasicEffect
    /// sets it during a batch.
    /// </summary>
    private Effect? _effect;

    /// <summary>
    /// These numbers are compared with the type field that plug-ins write, so an existing one must
    /// keep its value. There is no 10: a command with that number matches no case in either switch
    /// and is skipped.
    /// </summary>
    private enum Code
    {
        SetViewport = 0,
        SetScissor = 1,
        SetBlendState = 2,
        SetRasterizerState = 3,
        SetStencilState = 4,
        SetSamplerState = 5,
        SetVertexBuffer = 6,
        SetIndexBuffer = 7,
        CreateVertexBuffer = 8,
        CreateIndexBuffer = 9,
        CreateTexture = 11,
        SetTextureData = 12,
        DrawIndexed = 13,
        BasicEffect = 14,
        SetVertexData = 15,
        SetIndexData = 16,
        Destroy = 17,
        SetBlendFactor = 18,
        CreateBlendState = 19,
        CreateRasterizerState = 20,
        CreateStencilState = 21,
        CreateSamplerState = 22,
    }

    /// <summary>Runs the commands and leaves the device's states as it found them.</summary>
    public void Run(GraphicsDevice device, nint commands, int count)
    {
        if (commands == 0 || count <= 0)
        {
            return;
        }

        // Taken before the first command, since commands overwrite these properties. The finally
        // block assigns the same tuple back, so a value added here needs the same position there.
        var states = (device.Viewport, device.ScissorRectangle, device.BlendFactor, device.BlendState,
            device.DepthStencilState, device.RasterizerState, device.SamplerStates[0]);
        try
        {
            foreach (ref readonly batch_cmd command in Read<batch_cmd>(commands, count))
            {
                Execute(device, command);
            }
        }
        finally
        {
            // Reached even when a command throws. The next batch therefore has to select an effect
            // again before it can draw with one.
            _effect = null;
            (device.Viewport, device.ScissorRectangle, device.BlendFactor, device.BlendState,
                device.DepthStencilState, device.RasterizerState, device.SamplerStates[0]) = states;
        }
    }

    public void Dispose()
    {
        foreach (GraphicsResource resource in _resources.Values)
        {
            resource.Dispose();
        }

        // With the table empty, a second call finds nothing to dispose.
        _resources.Clear();
    }

    /// <summary>
    /// The span is a view of the plug-in's memory, not a copy, so it holds good only while the
    /// plug-in keeps that memory in place. A negative count throws.
    /// </summary>
    private static unsafe ReadOnlySpan<T> Read<T>(nint address, int count)
        where T : unmanaged => new((void*)address, count);

    private void Execute(GraphicsDevice device, in batch_cmd c)
    {
        switch ((Code)c.type)
        {
            case Code.SetViewport:
                device.Viewport = new Viewport(c.viewport.x, c.viewport.y, c.viewport.w, c.viewport.h);
                break;
            case Code.SetScissor:
                device.ScissorRectangle = new Rectangle(c.scissor.x, c.scissor.y, c.scissor.w, c.scissor.h);
                break;
            case Code.SetBlendFactor:
                device.BlendFactor = c.new_blend_factor.color;
                break;
            case Code.SetBlendState:
                device.BlendState = Find<BlendState>(c.set_blend_state.id);
                break;
            case Code.SetRasterizerState:
                device.RasterizerState = Find<RasterizerState>(c.set_rasterize_state.id);
                break;
            case Code.SetStencilState:
                device.DepthStencilState = Find<DepthStencilState>(c.set_stencil_state.id);
                break;
            case Code.SetSamplerState:
                device.SamplerStates[c.set_sampler_state.index] = Find<SamplerState>(c.set_sampler_state.id);
                break;
            case Code.SetVertexBuffer:
                device.SetVertexBuffer(Find<VertexBuffer>(c.set_vertex_buffer.id));
                break;
            case Code.SetIndexBuffer:
                device.Indices = Find<IndexBuffer>(c.set_index_buffer.id);
                break;
            case Code.DrawIndexed:
                Draw(device, c.indexed_primitive_data);
                break;
            default:
                // Codes that neither draw nor set device state go on to the second switch, which
                // has no default and so ignores unknown ones.
                ManageResource(device, c);
                break;
        }
    }

    private void ManageResource(GraphicsDevice device, in batch_cmd c)
    {
        switch ((Code)c.type)
        {
            case Code.CreateVertexBuffer:
                cmd_create_vertex_buffer buffer = c.create_vertex_buffer;
                // The vertex layout lies at an address of its own, outside the command, and is
                // read before the buffer can be built.
                ReadOnlySpan<vertex_declaration> members = Read<vertex_declaration>(buffer.declarations, buffer.decl_count);
                Store(buffer.id, DrawResources.Create(device, buffer, members));
                break;
            case Code.CreateIndexBuffer:
                Store(c.create_index_buffer.id, DrawResources.Create(device, c.create_index_buffer));
                break;
            case Code.CreateTexture:
                Store(c.create_texture_2d.id, DrawResources.Create(device, c.create_texture_2d));
                break;
            case Code.CreateBlendState:
                Store(c.new_blend_state.id, DrawResources.Create(c.new_blend_state));
                break;
            case Code.CreateRasterizerState:
                Store(c.new_rasterize_state.id, DrawResources.Create(c.new_rasterize_state));
                break;
            case Code.CreateStencilState:
                Store(c.new_stencil_state.id, DrawResources.Create(c.new_stencil_state));
                break;
            case Code.CreateSamplerState:
                Store(c.new_sampler_state.id, DrawResources.Create(c.new_sampler_state));
                break;
            case Code.BasicEffect:
                UseBasicEffect(device, c.create_basic_effect);
                break;
            case Code.SetTextureData:
                cmd_set_texture_data_2d pixels = c.set_texture_data_2d;
                var region = new Rectangle(pixels.x, pixels.y, pixels.width, pixels.height);
                // An unknown handle, or one of another kind, makes Find return null, and the
                // upload is then skipped. A render target is found here too, because it derives
                // from Texture2D.
                Find<Texture2D>(pixels.id)?.SetDataPointerEXT(pixels.level, region, pixels.data, pixels.data_length);
                break;
            case Code.SetVertexData:
                cmd_set_vertex_data vertices = c.set_vertex_data;
                Find<VertexBuffer>(vertices.id)?.SetDataPointerEXT(
                    0, vertices.vertex_buffer_ptr, vertices.vertex_buffer_length, SetDataOptions.None);
                break;
            case Code.SetIndexData:
                cmd_set_index_data indices = c.set_index_data;
                Find<IndexBuffer>(indices.id)?.SetDataPointerEXT(
                    0, indices.indices_buffer_ptr, indices.indices_buffer_length, SetDataOptions.None);
                break;
            case Code.Destroy:
                Destroy(c.destroy_resource.id);
                break;
        }
    }

    /// <summary>
    /// The cast turns a handle of the wrong kind into null, just like a missing one: asking for an
    /// IndexBuffer under a texture's handle gives null, not an exception.
    /// </summary>
    private T? Find<T>(nint handle)
        where T : GraphicsResource => _resources.GetValueOrDefault(handle) as T;

    private void Store(nint handle, GraphicsResource resource)
    {
        // The resource already under this handle is disposed first, or nothing would be left to
        // release it by. The new one was built before this call, so if building it throws, the old
        // one stays in place.
        Destroy(handle);
        _resources[handle] = resource;
    }

    private void Destroy(nint handle)
    {
        if (_resources.Remove(handle, out GraphicsResource? resource))
        {
            resource.Dispose();
        }
    }

    /// <summary>The first command for a handle only creates the effect; later ones set it up and make it current.</summary>
    private void UseBasicEffect(GraphicsDevice device, in cmd_create_basic_effect c)
    {
        // The matrices and texture of a creating command are not read, and the current effect
        // stays as it was. For a new handle 5, the first command creates and the second configures
        // and selects. If the handle holds another kind of resource, neither branch runs.
        if (!_resources.TryGetValue(c.id, out GraphicsResource? resource))
        {
            _resources[c.id] = new BasicEffect(device);
        }
        else if (resource is BasicEffect effect)
        {
            (effect.World, effect.View, effect.Projection) = (c.world, c.view, c.projection);
            effect.TextureEnabled = c.texture_enabled;
            // An unknown texture handle clears the effect's texture, as Find then returns null.
            effect.Texture = Find<Texture2D>(c.texture_id);
            effect.VertexColorEnabled = c.vertex_color_enabled;
            _effect = effect;
        }
    }

    private void Draw(GraphicsDevice device, in cmd_indexed_primitive_data c)
    {
        List<EffectPass>? passes = _effect?.CurrentTechnique?.Passes;
        // Without an effect, passes is null and the count falls back to 1, so the primitives are
        // drawn once with the shader already on the device. With an effect, they are drawn once
        // per pass, after Apply has put that pass's shader and parameters on the device.
        for (int i = 0; i < (passes?.Count ?? 1); i++)
        {
            passes?[i].Apply();
            device.DrawIndexedPrimitives(
                c.primitive_type, c.base_vertex, c.min_vertex_index, c.num_vertices, c.start_index, c.primitive_count);
        }
    }
}
