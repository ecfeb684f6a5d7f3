namespace Velkyn.Engine.Drawing;

/// <summary>One corner of a free-form quad: its place in pixels, its place on the texture (0 to 1) and its light.</summary>
public readonly record struct Corner(float X, float Y, float U, float V, float Light = 1);
