/*
 * Lets plug-in draw commands of different kinds share one record of fixed size. Every member
 * starts at offset 0, so a reader looks at the type number first and then uses only the member
 * that it names; the others would show the same bytes under a foreign layout.
 */
using System.Runtime.InteropServices;

namespace Velkyn.Platform.Renderer;

/// <summary>One draw command of a plug-in in memory: a union whose valid member <see cref="type"/> names.</summary>
[StructLayout(LayoutKind.Explicit, Size = SIZE)]
public struct batch_cmd
{
    /// <summary>
    /// The bytes one command takes up, whichever kind it holds. The layout attribute pads smaller
    /// members up to this size, so commands lying side by side keep the same distance.
    /// </summary>
    public const int SIZE = 232;

    /// <summary>
    /// Lies over the first four bytes of the stored command, so it can be read before the kind is
    /// known; storing a whole member afterwards writes over it.
    /// </summary>
    [FieldOffset(0)] public int type;
    [FieldOffset(0)] public cmd_viewport viewport;
    [FieldOffset(0)] public cmd_scissor scissor;
    [FieldOffset(0)] public cmd_blend_factor new_blend_factor;
    [FieldOffset(0)] public cmd_new_blend_state new_blend_state;
    [FieldOffset(0)] public cmd_new_rasterize_state new_rasterize_state;
    [FieldOffset(0)] public cmd_new_stencil_state new_stencil_state;
    [FieldOffset(0)] public cmd_new_sampler_state new_sampler_state;
    [FieldOffset(0)] public cmd_set_blend_state set_blend_state;
    [FieldOffset(0)] public cmd_set_rasterize_state set_rasterize_state;
    [FieldOffset(0)] public cmd_set_stencil_state set_stencil_state;
    [FieldOffset(0)] public cmd_set_vertex_buffer set_vertex_buffer;
    [FieldOffset(0)] public cmd_set_index_buffer set_index_buffer;
    [FieldOffset(0)] public cmd_destroy_resource destroy_resource;
    [FieldOffset(0)] public cmd_set_sampler_state set_sampler_state;
    [FieldOffset(0)] public cmd_set_vertex_data set_vertex_data;
    [FieldOffset(0)] public cmd_set_index_data set_index_data;
    [FieldOffset(0)] public cmd_create_vertex_buffer create_vertex_buffer;
    [FieldOffset(0)] public cmd_create_index_buffer create_index_buffer;
    [FieldOffset(0)] public cmd_create_effect create_effect;
    [FieldOffset(0)] public cmd_create_texture_2d create_texture_2d;
    [FieldOffset(0)] public cmd_set_texture_data_2d set_texture_data_2d;
    [FieldOffset(0)] public cmd_indexed_primitive_data indexed_primitive_data;
    [FieldOffset(0)] public cmd_create_basic_effect create_basic_effect;
}
