namespace Velkyn.Platform.Renderer;

/// <summary>The picture of an item or a static.</summary>
public sealed class ArtTexture(Rectangle rect, int width, int height) : VykTexture32(width, height, fifteenBitColours: true)
{
    /// <summary>The part of the picture that holds pixels.</summary>
    public Rectangle ImageRectangle { get; set; } = rect;
}
