namespace Velkyn.Game.Objects.Animation;

/// <summary>What a kept part draws: a sprite, a shadow, or no quad but a light.</summary>
internal enum KeptQuadKind : byte
{
    Sprite,
    Shadow,
    Light,
}

/// <summary>
/// One part of a figure as it is drawn again: the frame, where it lies and its hue. Only what each draw reads is here,
/// so that a figure's parts take a few cache lines; where they come from is in its <see cref="KeptPart"/>.
/// </summary>
/// <param name="HasLight">Whether the part's <see cref="KeptPart.Light"/> gives off light where the sprite is drawn.</param>
internal record struct KeptQuad(KeptQuadKind Kind, Vector3 Hue, bool HasLight)
{
    /// <summary>The frame shown at the frame index that the figure last found its frames for.</summary>
    public AnimationFrameTexture? Frame { get; set; }

    /// <summary>Where that frame's top-left corner lies, from the figure's feet; for a light, where it lies.</summary>
    public Point Corner { get; set; }
}
