/*
 * Makes a texture when a colour is first asked for and hands the same one to later callers, until
 * Dispose empties the cache.
 */
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>The shared one-pixel textures that fills, frames and lines are drawn with.</summary>
public static class Texture2DCache
{
    private static readonly Dictionary<Color, Texture2D> Textures = [];

    public static Texture2D GetTexture(Color color)
    {
        // Callers share the texture, so one that has been disposed is replaced here rather than
        // returned.
        if (!Textures.TryGetValue(color, out Texture2D? texture) || texture.IsDisposed)
        {
            Textures[color] = texture = new Texture2D(device: null, 1, 1);
            texture.SetData([color]);
        }

        return texture;
    }

    public static void Dispose()
    {
        foreach (Texture2D texture in Textures.Values)
        {
            texture.Dispose();
        }

        Textures.Clear();
    }
}
