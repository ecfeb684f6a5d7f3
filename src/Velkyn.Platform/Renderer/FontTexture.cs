using Velkyn.Utility;

namespace Velkyn.Platform.Renderer;

/// <summary>A text drawn in one of the game's fonts, with the places of its links.</summary>
public sealed class FontTexture(int width, int height, int linescount, RawList<WebLinkRect> links, bool fifteenBitColours)
    : VykTexture32(width, height, fifteenBitColours)
{
    public int LinesCount { get; set; } = linescount;

    public RawList<WebLinkRect> Links { get; } = links;
}
