using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>Eight hues, as <c>hues.mul</c> and its patches store them.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct HuesGroup
{
    public const int Size = 708;
    public const int Length = 8;

    public uint Header;
    public HuesBlocks Entries;
}

/// <summary>One hue. Only its colours are used.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct HuesBlock
{
    public HueRamp ColorTable;
    public ushort TableStart;
    public ushort TableEnd;
    public HueName Name;
}

/// <summary>The hues of a group.</summary>
[InlineArray(HuesGroup.Length)]
public struct HuesBlocks
{
    private HuesBlock _first;
}

/// <summary>A hue's 16-bit colours, from dark to bright.</summary>
[InlineArray(Length)]
public struct HueRamp
{
    public const int Length = 32;

    private ushort _first;
}

/// <summary>A hue's name, in single-byte characters.</summary>
[InlineArray(20)]
public struct HueName
{
    private byte _first;
}
