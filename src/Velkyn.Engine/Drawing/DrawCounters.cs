namespace Velkyn.Engine.Drawing;

/// <summary>How much was handed to the driver.</summary>
public readonly record struct DrawCounters(int DrawCalls, int Quads);
