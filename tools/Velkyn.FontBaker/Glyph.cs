using SkiaSharp;

namespace Velkyn.FontBaker;

/// <summary>One character: its cell on the sheet, its offset from the pen at the line's top, and its advance.</summary>
internal sealed record Glyph(char Character, SKRectI Cell, SKPointI Offset, int Advance);
