namespace Velkyn.Platform.Renderer;

/// <summary>
/// The sunlight on the four corners of a sloping land cell, which only the map's heights decide, so that a cell works it
/// out once rather than in every frame.
/// </summary>
public readonly record struct SlopeLight(float Top, float Right, float Bottom, float Left)
{
    /// <summary>The light of corners whose ground faces the normals' ways.</summary>
    public static SlopeLight Of(in Vector3 top, in Vector3 right, in Vector3 bottom, in Vector3 left) =>
        new(Sunlight.On(top), Sunlight.On(right), Sunlight.On(bottom), Sunlight.On(left));
}
