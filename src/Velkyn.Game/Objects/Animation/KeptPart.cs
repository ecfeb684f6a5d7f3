namespace Velkyn.Game.Objects.Animation;

/// <summary>Where one part of a kept figure finds its frames, placed from the figure's feet.</summary>
/// <param name="X">Where the part's own feet lie, from the figure's; for a light, where it lies.</param>
/// <param name="Source">The frames of the part's action and direction; null for a light.</param>
/// <param name="Light">What gives off light from the part, if anything.</param>
internal record struct KeptPart(int X, int Y, AnimationDirection? Source, GameObject? Light)
{
    /// <summary>
    /// The source's list of frames when a frame was last found in it, which is still its list while the loader has
    /// released none; null until then.
    /// </summary>
    public AnimationFrameTexture?[]? List { get; set; }
}
