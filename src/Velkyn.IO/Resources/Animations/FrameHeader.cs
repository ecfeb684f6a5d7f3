namespace Velkyn.IO.Resources.Animations;

/// <summary>The size of a frame, and its anchor counted from the left and from the bottom edge.</summary>
public readonly record struct FrameHeader(short CenterX, short CenterY, short Width, short Height);
