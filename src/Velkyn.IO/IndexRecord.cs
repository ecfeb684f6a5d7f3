using System.Runtime.InteropServices;

namespace Velkyn.IO;

/// <summary>One 12-byte record of an index file.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct IndexRecord(uint Offset, int Length, int Extra);
