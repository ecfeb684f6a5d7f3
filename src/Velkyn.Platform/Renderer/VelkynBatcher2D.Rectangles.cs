using Velkyn.Engine.Drawing;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

// Upright pictures, frames, lines and text: what windows are made of.
public sealed partial class VelkynBatcher2D
{
    public bool Draw2D(Texture2D texture, int x, int y, ref readonly Vector3 hue) =>
        RenderRectangle(texture, Box.Sized(x, y, texture.Width, texture.Height), Whole(texture), hue);

    /// <summary>Draws a part of the texture at its own size.</summary>
    public bool Draw2D(Texture2D texture, int x, int y, int sx, int sy, float swidth, float sheight, ref readonly Vector3 hue) =>
        RenderRectangle(texture, Box.Sized(x, y, swidth, sheight), Box.Sized(sx, sy, swidth, sheight), hue);

    /// <summary>Stretches the whole texture, through the xBR shader when that is the custom effect.</summary>
    public bool Draw2D(Texture2D texture, int x, int y, float width, float height, ref readonly Vector3 hue)
    {
        XBREffect? xbr = UseGraphicsDrawTexture ? CustomEffect as XBREffect : null;
        return RenderRectangle(texture, Box.Sized(x, y, width, height), Whole(texture), hue, xbr);
    }

    /// <summary>Stretches a part of the texture, turned clockwise about its centre by an angle in degrees.</summary>
    public bool Draw2D(
        Texture2D texture,
        float dx,
        float dy,
        float dwidth,
        float dheight,
        int sx,
        int sy,
        float swidth,
        float sheight,
        ref readonly Vector3 hue,
        float angle = 0)
    {
        Box source = Box.Sized(sx, sy, swidth, sheight);
        if (angle == 0)
        {
            return RenderRectangle(texture, Box.Sized(dx, dy, dwidth, dheight), source, hue);
        }

        var centre = new Vector2(dx + (dwidth / 2), dy + (dheight / 2));
        var uv = new Box(
            source.Left / texture.Width, source.Top / texture.Height,
            source.Right / texture.Width, source.Bottom / texture.Height);
        return RenderTurned(texture, centre, new Vector2(dwidth, dheight), float.DegreesToRadians(angle), uv, hue);
    }

    /// <summary>Covers an area with copies of the texture, cutting those at the right and bottom edge.</summary>
    public bool Draw2DTiled(Texture2D texture, int dx, int dy, float dwidth, float dheight, ref readonly Vector3 hue)
    {
        if (!TryBegin(texture, hue, out Canvas? canvas, out Texture? pixels))
        {
            return false;
        }

        Paint paint = PaintFor(hue);
        var columns = new TileRun(dx, (int)dwidth, texture.Width, canvas.TargetWidth / scale);
        var rows = new TileRun(dy, (int)dheight, texture.Height, canvas.TargetHeight / scale);
        for (long y = rows.First; y < rows.End; y += rows.Step)
        {
            for (long x = columns.First; x < columns.End; x += columns.Step)
            {
                (float width, float height) = (columns.LengthAt(x), rows.LengthAt(y));
                canvas.Draw(pixels, Scaled(Box.Sized(x, y, width, height)), new Box(0, 0, width, height), paint);
            }
        }

        return true;
    }

    /// <summary>Draws a one-pixel frame whose right and bottom bars lie just outside the rectangle.</summary>
    public bool DrawRectangle(Texture2D texture, int x, int y, int width, int height, ref readonly Vector3 hue) =>
        Draw2D(texture, x, y, width, 1, in hue)
        && Draw2D(texture, x + width, y, 1, height + 1, in hue)
        && Draw2D(texture, x, y + height, width, 1, in hue)
        && Draw2D(texture, x, y, 1, height, in hue);

    /// <summary>Draws a one-pixel bar with the length and direction of the line, centred on the origin.</summary>
    public void DrawLine(Texture2D texture, int startX, int startY, int endX, int endY, int originX, int originY)
    {
        var run = new Vector2(endX - startX, endY - startY);
        var size = new Vector2((int)run.Length() + 1, 1);
        RenderTurned(texture, new Vector2(originX, originY), size, MathF.Atan2(run.Y, run.X), HalfTurn, Vector3.Zero);
    }

    public void DrawString(SpriteFont spriteFont, ReadOnlySpan<char> text, int x, int y, ref readonly Vector3 hue)
    {
        if (!TryBegin(spriteFont.Texture, hue, out Canvas? canvas, out Texture? pixels))
        {
            return;
        }

        Paint paint = PaintFor(hue);
        for (var pen = new GlyphPen(spriteFont, text); pen.MoveNext();)
        {
            Rectangle glyph = pen.Glyph;
            Box destination = Box.Sized(x + pen.Place.X, y + pen.Place.Y, glyph.Width, glyph.Height);
            canvas.Draw(pixels, Scaled(destination), Box.Sized(glyph.X, glyph.Y, glyph.Width, glyph.Height), paint);
        }
    }

    /// <summary>Texture coordinates that show a picture upside down.</summary>
    private static Box HalfTurn => new(1, 1, 0, 0);

    private static Box Whole(Texture2D texture) => new(0, 0, texture.Width, texture.Height);

    private bool RenderTurned(Texture2D texture, Vector2 centre, Vector2 size, float clockwise, Box uv, in Vector3 hue)
    {
        (float sin, float cos) = MathF.SinCos(clockwise);
        Span<Corner> corners =
        [
            At(-size.X / 2, -size.Y / 2, uv.Left, uv.Top),
            At(size.X / 2, -size.Y / 2, uv.Right, uv.Top),
            At(-size.X / 2, size.Y / 2, uv.Left, uv.Bottom),
            At(size.X / 2, size.Y / 2, uv.Right, uv.Bottom),
        ];
        return RenderVertex(texture, corners, hue);

        Corner At(float x, float y, float u, float v) =>
            new(centre.X + (x * cos) - (y * sin), centre.Y + (x * sin) + (y * cos), u, v);
    }
}
