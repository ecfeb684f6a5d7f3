namespace Velkyn.Game.UI.Controls.Pictures;

/// <summary>The pixel hit test of art that is repeated over an area.</summary>
public static class TiledArt
{
    public static bool Contains(VykTexture32 texture, int x, int y, int width, int height) =>
        x >= 0 && y >= 0 && x < width && y < height
        && texture is { Width: > 0, Height: > 0 }
        && texture.Contains(x % texture.Width, y % texture.Height);
}
