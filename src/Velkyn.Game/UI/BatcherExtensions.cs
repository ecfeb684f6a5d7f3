/*
 * Each method forwards to a single batcher call and returns its result; the first three take a
 * texture and test it for null, while Fill and Outline take a colour and get their texture from
 * Texture2DCache.
 */
namespace Velkyn.Game.UI;

/// <summary>The one-line drawing calls of controls; a missing texture draws nothing and gives false.</summary>
public static class BatcherExtensions
{
    /// <summary>
    /// The null test comes first, so the batcher is not called without a texture. An omitted hue is
    /// the zero vector.
    /// </summary>
    public static bool Draw(this VelkynBatcher2D batcher, Texture2D? texture, int x, int y, Vector3 hue = default) =>
        texture != null && batcher.Draw2D(texture, x, y, in hue);

    public static bool DrawStretched(
        this VelkynBatcher2D batcher, Texture2D? texture, int x, int y, int width, int height, Vector3 hue = default) =>
        texture != null && batcher.Draw2D(texture, x, y, width, height, in hue);

    public static bool DrawTiled(
        this VelkynBatcher2D batcher, Texture2D? texture, int x, int y, int width, int height, Vector3 hue = default) =>
        texture != null && batcher.Draw2DTiled(texture, x, y, width, height, in hue);

    /// <summary>
    /// Stretches the colour's cached texture over the whole area.
    /// </summary>
    public static bool Fill(
        this VelkynBatcher2D batcher, Color color, int x, int y, int width, int height, Vector3 hue = default) =>
        batcher.Draw2D(Texture2DCache.GetTexture(color), x, y, width, height, in hue);

    public static bool Outline(
        this VelkynBatcher2D batcher, Color color, int x, int y, int width, int height, Vector3 hue = default) =>
        batcher.DrawRectangle(Texture2DCache.GetTexture(color), x, y, width, height, in hue);
}
