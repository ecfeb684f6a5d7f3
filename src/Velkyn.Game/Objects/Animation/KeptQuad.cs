namespace Velkyn.Game.Objects.Animation;

/// <summary>What a kept part draws: a sprite, a shadow, or no quad but a light.</summary>
internal enum KeptQuadKind : byte
{
    Sprite,
    Shadow,
    Light,
}

/// <summary>One part of a figure: the frames it shows, with what it is drawn with, placed from the figure's feet.</summary>
/// <param name="X">Where the part's own feet lie, from the figure's; for a light, where it lies.</param>
/// <param name="Source">The frames of the part's action and direction; null for a light.</param>
/// <param name="Light">What gives off light from the part, if anything.</param>
internal record struct KeptQuad(KeptQuadKind Kind, int X, int Y, Vector3 Hue, AnimationDirection? Source, GameObject? Light)
{
    /// <summary>The frame shown at the frame index that the figure last found its frames for.</summary>
    public AnimationFrameTexture? Frame { get; set; }

    /// <summary>Where that frame's top-left corner lies, from the figure's feet; for a light, where it lies.</summary>
    public Point Corner { get; set; }
}
