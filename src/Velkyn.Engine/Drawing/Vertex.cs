using System.Runtime.InteropServices;

namespace Velkyn.Engine.Drawing;

/// <summary>A vertex as the vertex shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Vertex
{
    public float X;
    public float Y;
    public float U;
    public float V;
    public Box Bounds;
    public float PaintX;
    public float PaintY;
    public float Slot;
    public float Light;
    public uint Tint;
}
