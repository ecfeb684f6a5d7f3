using System.Runtime.InteropServices;

namespace Velkyn.IO;

/// <summary>One patch of <c>verdata.mul</c>: which block of which file it replaces, and where its bytes lie.</summary>
/// <param name="FileID">The file that is patched.</param>
/// <param name="BlockID">The entry or group within that file.</param>
/// <param name="Position">The offset of the new bytes in <c>verdata.mul</c>.</param>
/// <param name="Length">The number of new bytes.</param>
/// <param name="GumpData">A window picture's width in the high half and its height in the low half.</param>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct VykFileIndex5D(uint FileID, uint BlockID, uint Position, uint Length, uint GumpData)
{
    public const int Size = 20;
}
