namespace Velkyn.Platform.Renderer;

/// <summary>One frame of a figure's animation, with the offsets of its centre.</summary>
public sealed class AnimationFrameTexture(int width, int height) : VykTexture32(width, height, fifteenBitColours: true)
{
    public short CenterX { get; set; }

    public short CenterY { get; set; }

    /// <summary>Whether its loader has yet to decode the pixels: the frame already has its size and centre.</summary>
    public bool AwaitsPixels { get; set; }
}
