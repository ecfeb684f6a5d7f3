using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

// The members of batch_cmd. The order of the fields is the layout that plug-ins write.

/// <summary>Sets the viewport.</summary>
public struct cmd_viewport
{
    public int type;
    public int x, y, w, h;
}

/// <summary>Sets the clip rectangle.</summary>
public struct cmd_scissor
{
    public int type;
    public int x, y, w, h;
}

/// <summary>Sets the constant blend colour.</summary>
public struct cmd_blend_factor
{
    public int type;
    public Color color;
}

/// <summary>Creates a blend state.</summary>
public struct cmd_new_blend_state
{
    public int type;
    public nint id;
    public BlendFunction alpha_blend_func;
    public Blend alpha_dest_blend, alpha_src_blend;
    public BlendFunction color_blend_func;
    public Blend color_dest_blend, color_src_blend;
    public ColorWriteChannels color_write_channels_0;
    public ColorWriteChannels color_write_channels_1;
    public ColorWriteChannels color_write_channels_2;
    public ColorWriteChannels color_write_channels_3;
    public Color blend_factor;
    public int multiple_sample_mask;
}

/// <summary>Creates a rasterizer state.</summary>
public struct cmd_new_rasterize_state
{
    public int type;
    public nint id;
    public CullMode cull_mode;
    public FillMode fill_mode;
    public float depth_bias;
    public bool multi_sample_aa, scissor_test_enabled;
    public float slope_scale_depth_bias;
}

/// <summary>Creates a stencil state.</summary>
public struct cmd_new_stencil_state
{
    public int type;
    public nint id;
    public bool depth_buffer_enabled, depth_buffer_write_enabled;
    public CompareFunction depth_buffer_func;
    public bool stencil_enabled;
    public CompareFunction stencil_func;
    public StencilOperation stencil_pass, stencil_fail, stencil_depth_buffer_fail;
    public bool two_sided_stencil_mode;
    public CompareFunction counter_clockwise_stencil_func;
    public StencilOperation counter_clockwise_stencil_fail;
    public StencilOperation counter_clockwise_stencil_pass;
    public StencilOperation counter_clockwise_stencil_depth_buffer_fail;
    public int stencil_mask, stencil_write_mask, reference_stencil;
}

/// <summary>Creates a sampler state.</summary>
public struct cmd_new_sampler_state
{
    public int type;
    public nint id;
    public int index;
    public TextureFilter filter;
    public TextureAddressMode address_u, address_v, address_w;
    public int max_anisotropy, max_mip_level;
    public float mip_map_level_of_detail_bias;
}

/// <summary>Chooses a blend state.</summary>
public struct cmd_set_blend_state
{
    public int type;
    public nint id;
}

/// <summary>Chooses a rasterizer state.</summary>
public struct cmd_set_rasterize_state
{
    public int type;
    public nint id;
}

/// <summary>Chooses a stencil state.</summary>
public struct cmd_set_stencil_state
{
    public int type;
    public nint id;
}

/// <summary>Chooses a vertex buffer.</summary>
public struct cmd_set_vertex_buffer
{
    public int type;
    public nint id;
}

/// <summary>Chooses an index buffer.</summary>
public struct cmd_set_index_buffer
{
    public int type;
    public nint id;
}

/// <summary>Releases what a handle stands for.</summary>
public struct cmd_destroy_resource
{
    public int type;
    public nint id;
}

/// <summary>Chooses a sampler state.</summary>
public struct cmd_set_sampler_state
{
    public int type;
    public nint id;
    public int index;
}

/// <summary>Fills a vertex buffer.</summary>
public struct cmd_set_vertex_data
{
    public int type;
    public nint id, vertex_buffer_ptr;
    public int vertex_buffer_length;
}

/// <summary>Fills an index buffer.</summary>
public struct cmd_set_index_data
{
    public int type;
    public nint id, indices_buffer_ptr;
    public int indices_buffer_length;
}

/// <summary>Creates a vertex buffer.</summary>
public struct cmd_create_vertex_buffer
{
    public int type;
    public nint id;
    public int vertex_elements_count, size, decl_count;
    public nint declarations;
    public BufferUsage buffer_usage;
    public bool is_dynamic;
}

/// <summary>Creates an index buffer.</summary>
public struct cmd_create_index_buffer
{
    public int type;
    public nint id;
    public IndexElementSize index_element_size;
    public int index_count;
    public BufferUsage buffer_usage;
    public bool is_dynamic;
}

/// <summary>Creates an effect.</summary>
public struct cmd_create_effect
{
    public int type;
    public nint id, code;
    public int length;
}

/// <summary>Creates a texture.</summary>
public struct cmd_create_texture_2d
{
    public int type;
    public nint id;
    public SurfaceFormat format;
    public int width, height, level_count;
    public bool is_render_target;
}

/// <summary>Fills a region of a texture.</summary>
public struct cmd_set_texture_data_2d
{
    public int type;
    public nint id;
    public SurfaceFormat format;
    public int x, y, width, height, level;
    public nint data;
    public int data_length;
}

/// <summary>Draws from the chosen buffers.</summary>
public struct cmd_indexed_primitive_data
{
    public int type;
    public nint texture_id;
    public PrimitiveType primitive_type;
    public int base_vertex, min_vertex_index, num_vertices, start_index, primitive_count;
}

/// <summary>Creates a basic effect.</summary>
public struct cmd_create_basic_effect
{
    public int type;
    public nint id;
    public Matrix world, view, projection;
    public bool texture_enabled;
    public nint texture_id;
    public bool vertex_color_enabled;
}

/// <summary>One member of a new vertex buffer's vertices.</summary>
public struct vertex_declaration
{
    public int offset;
    public VertexElementFormat format;
    public VertexElementUsage usage;
    public int usage_index;
}
