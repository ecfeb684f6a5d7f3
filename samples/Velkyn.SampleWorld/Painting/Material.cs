using SkiaSharp;

namespace Velkyn.SampleWorld.Painting;

/// <summary>
/// The colour of a surface at a point given in tile lengths; on upright faces v runs upward. Clear leaves a hole.
/// </summary>
public delegate SKColor Material(float u, float v);
