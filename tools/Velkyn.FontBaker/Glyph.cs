using SkiaSharp;

namespace Velkyn.FontBaker;

/// <summary>One character: its cell on the sheet, the cell's offset from the pen at the line's top, and the pen's advance.</summary>
internal sealed record Glyph(char Character, SKRectI Cell, SKPointI Offset, int Advance);
