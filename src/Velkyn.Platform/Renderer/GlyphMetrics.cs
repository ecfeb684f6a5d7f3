namespace Velkyn.Platform.Renderer;

/// <summary>One glyph of a sprite font: its place on the sheet, its offset from the pen, and its bearings and width.</summary>
internal readonly record struct GlyphMetrics(Rectangle Sheet, Rectangle Cropping, Vector3 Kerning);
