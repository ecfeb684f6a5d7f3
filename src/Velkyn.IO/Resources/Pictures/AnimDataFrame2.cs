using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>The frames of an animated static: frame k shows the static's graphic plus <c>FrameData[k]</c>.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct AnimDataFrame2
{
    public const int Size = 68;
    public const byte MaxFrames = 64;

    public FrameOffsets FrameData;
    public byte Unknown;
    public byte FrameCount;
    public byte FrameInterval;
    public byte FrameStart;

    [InlineArray(MaxFrames)]
    public struct FrameOffsets
    {
        private sbyte _first;
    }
}
