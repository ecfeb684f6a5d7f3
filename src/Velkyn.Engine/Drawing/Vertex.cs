using System.Numerics;
using System.Runtime.InteropServices;

namespace Velkyn.Engine.Drawing;

/// <summary>A vertex as the vertex shader reads it.</summary>
/// <remarks>Kept in four-float groups, so that a vertex is written with four stores rather than thirteen.</remarks>
[StructLayout(LayoutKind.Sequential)]
internal struct Vertex(Vector4 place, Box bounds, Vector4 shading, uint tint)
{
    /// <summary>X and Y on the target, then U and V on the page.</summary>
    public Vector4 Place = place;

    public Box Bounds = bounds;

    /// <summary>The paint's two free values, the page's slot and the light.</summary>
    public Vector4 Shading = shading;

    public uint Tint = tint;
}
