using Velkyn.IO.Text.Glyphs;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Text;

public sealed partial class RenderedText
{
    private const int FullHueMode = 1;
    private const int PartialHueMode = 2;
    private const int UnicodeHueMode = 3;

    /// <summary>Draws the whole text; <paramref name="alpha"/> is its transparency.</summary>
    public bool Draw(VelkynBatcher2D batcher, int x, int y, float alpha = 0, ushort hue = 0)
    {
        if (_texture == null)
        {
            return false;
        }

        Vector3 hueVector = GetHueVector(hue == 0 ? FallbackHue : hue, alpha);

        return batcher.Draw2D(_texture, x, y, Width, Height, in hueVector);
    }

    /// <summary>Draws the window of the text that starts at the offset, cut to the source size.</summary>
    public bool Draw(
        VelkynBatcher2D batcher, int swidth, int sheight, int dx, int dy, int dwidth, int dheight, int offsetX, int offsetY,
        float alpha = 0, ushort hue = 0)
    {
        if (_texture == null || offsetX < -swidth || offsetX > swidth || offsetY < -sheight || offsetY > sheight)
        {
            return false;
        }

        dwidth = Math.Min(dwidth, swidth - offsetX);
        dheight = Math.Min(dheight, sheight - offsetY);
        Vector3 hueVector = GetHueVector(hue == 0 ? FallbackHue : hue, alpha);

        return batcher.Draw2D(_texture, dx, dy, dwidth, dheight, offsetX, offsetY, dwidth, dheight, in hueVector);
    }

    /// <summary>Draws a part of the text at its own size; a hue of -1 means that the caller brings none.</summary>
    public bool Draw(VelkynBatcher2D batcher, int dx, int dy, int sx, int sy, int swidth, int sheight, int hue = -1)
    {
        if (_texture == null || sx > _texture.Width || sy > _texture.Height)
        {
            return false;
        }

        Vector3 hueVector = GetHueVector(hue == -1 ? FallbackHue : hue, 0);

        return batcher.Draw2D(_texture, dx, dy, sx, sy, swidth, sheight, in hueVector);
    }

    internal int FallbackHue => !IsUnicode && SaveHitMap ? Hue : 0;

    internal Vector3 GetHueVector(int hue, float alpha)
    {
        if (hue <= 1)
        {
            return new Vector3(0, 0, alpha);
        }

        int mode = IsUnicode ? UnicodeHueMode : AsciiFont.TakesFullHue(Font) ? FullHueMode : PartialHueMode;

        return new Vector3(hue - 1, mode, alpha);
    }
}
