/*
 * Turns creation commands into graphics objects, with one Create overload for each kind of
 * command. Buffers and textures are made on the given device, while the state objects need none
 * until they are set on one. Nothing is kept here: DrawCommandRunner stores each result under the
 * plug-in's handle and disposes it.
 */
namespace Velkyn.Game.Plugins;

/// <summary>Builds the graphics resources that a plug-in's draw commands describe.</summary>
internal static class DrawResources
{
    public static VertexBuffer Create(
        GraphicsDevice device, in cmd_create_vertex_buffer c, ReadOnlySpan<vertex_declaration> members)
    {
        // A span cannot be used with LINQ, hence the array. It also means that nothing built here
        // refers to the plug-in's memory.
        VertexElement[] elements =
            [.. members.ToArray().Select(m => new VertexElement(m.offset, m.format, m.usage, m.usage_index))];
        // The size is the stride from one vertex to the next, and the offsets count from the start
        // of a vertex. A Vector3 at 0 and a Color at 12 make a stride of 16.
        var declaration = new VertexDeclaration(c.size, elements);
        // The dynamic class derives from the plain one, so later commands find either by the same
        // type.
        return c.is_dynamic
            ? new DynamicVertexBuffer(device, declaration, c.vertex_elements_count, c.buffer_usage)
            : new VertexBuffer(device, declaration, c.vertex_elements_count, c.buffer_usage);
    }

    public static IndexBuffer Create(GraphicsDevice device, in cmd_create_index_buffer c) => c.is_dynamic
        ? new DynamicIndexBuffer(device, c.index_element_size, c.index_count, c.buffer_usage)
        : new IndexBuffer(device, c.index_element_size, c.index_count, c.buffer_usage);

    /// <summary>
    /// Mipmaps are off, so level 0 is the only one that can be filled later. Only a render target
    /// gets a depth and stencil buffer, of 24 and 8 bits.
    /// </summary>
    public static Texture2D Create(GraphicsDevice device, in cmd_create_texture_2d c) => c.is_render_target
        ? new RenderTarget2D(device, c.width, c.height, false, c.format, DepthFormat.Depth24Stencil8)
        : new Texture2D(device, c.width, c.height, false, c.format);

    /// <summary>
    /// The four channel masks belong to render targets 0 to 3.
    /// </summary>
    public static BlendState Create(in cmd_new_blend_state c) => new()
    {
        AlphaBlendFunction = c.alpha_blend_func,
        AlphaDestinationBlend = c.alpha_dest_blend,
        AlphaSourceBlend = c.alpha_src_blend,
        ColorBlendFunction = c.color_blend_func,
        ColorDestinationBlend = c.color_dest_blend,
        ColorSourceBlend = c.color_src_blend,
        ColorWriteChannels = c.color_write_channels_0,
        ColorWriteChannels1 = c.color_write_channels_1,
        ColorWriteChannels2 = c.color_write_channels_2,
        ColorWriteChannels3 = c.color_write_channels_3,
        BlendFactor = c.blend_factor,
        MultiSampleMask = c.multiple_sample_mask,
    };

    /// <summary>
    /// The scissor rectangle that a command sets clips only while the current state has its scissor
    /// test enabled.
    /// </summary>
    public static RasterizerState Create(in cmd_new_rasterize_state c) => new()
    {
        CullMode = c.cull_mode,
        FillMode = c.fill_mode,
        DepthBias = c.depth_bias,
        MultiSampleAntiAlias = c.multi_sample_aa,
        ScissorTestEnable = c.scissor_test_enabled,
        SlopeScaleDepthBias = c.slope_scale_depth_bias,
    };

    /// <summary>
    /// The counter-clockwise settings take effect only in two-sided mode; otherwise the plain
    /// stencil settings serve both faces.
    /// </summary>
    public static DepthStencilState Create(in cmd_new_stencil_state c) => new()
    {
        DepthBufferEnable = c.depth_buffer_enabled,
        DepthBufferWriteEnable = c.depth_buffer_write_enabled,
        DepthBufferFunction = c.depth_buffer_func,
        StencilEnable = c.stencil_enabled,
        StencilFunction = c.stencil_func,
        StencilPass = c.stencil_pass,
        StencilFail = c.stencil_fail,
        StencilDepthBufferFail = c.stencil_depth_buffer_fail,
        TwoSidedStencilMode = c.two_sided_stencil_mode,
        CounterClockwiseStencilFunction = c.counter_clockwise_stencil_func,
        CounterClockwiseStencilFail = c.counter_clockwise_stencil_fail,
        CounterClockwiseStencilPass = c.counter_clockwise_stencil_pass,
        CounterClockwiseStencilDepthBufferFail = c.counter_clockwise_stencil_depth_buffer_fail,
        StencilMask = c.stencil_mask,
        StencilWriteMask = c.stencil_write_mask,
        ReferenceStencil = c.reference_stencil,
    };

    /// <summary>
    /// The anisotropy limit matters only when the filter is anisotropic.
    /// </summary>
    public static SamplerState Create(in cmd_new_sampler_state c) => new()
    {
        Filter = c.filter,
        AddressU = c.address_u,
        AddressV = c.address_v,
        AddressW = c.address_w,
        MaxAnisotropy = c.max_anisotropy,
        MaxMipLevel = c.max_mip_level,
        MipMapLevelOfDetailBias = c.mip_map_level_of_detail_bias,
    };
}
