/*
 * Draws shapes, shaded bodies, lines and text onto the picture's canvas. Each stroke ends in one
 * of the two Draw overloads, one for a plain colour and one for a shader, which set up a smoothed
 * paint, run the caller's drawing callback at once and return the picture. Strokes that take path
 * data go through Parse first, and lines turn the paint into a pen on the way. Later strokes lie
 * over earlier ones, so the order of the chain matters.
 */
using SkiaSharp;

namespace Velkyn.SampleWorld.Painting;

public sealed partial class Picture
{
    /// <summary>
    /// This blends like any other stroke, so a translucent colour tints what is there and does not
    /// replace it.
    /// </summary>
    public Picture Fill(SKColor color) => Rect(0, 0, Width, Height, color);

    public Picture Rect(float x, float y, float width, float height, SKColor color, float radius = 0) =>
        Draw(color, paint => Canvas.DrawRoundRect(x, y, width, height, radius, radius, paint));

    /// <summary>A rectangle whose colour runs from top to bottom.</summary>
    public Picture Gradient(float x, float y, float width, float height, SKColor top, SKColor bottom, float radius = 0) =>
        Draw(
            SKShader.CreateLinearGradient(new(x, y), new(x, y + height), [top, bottom], SKShaderTileMode.Clamp),
            paint => Canvas.DrawRoundRect(x, y, width, height, radius, radius, paint));

    public Picture Ellipse(float centerX, float centerY, float radiusX, float radiusY, SKColor color) =>
        Draw(color, paint => Canvas.DrawOval(centerX, centerY, radiusX, radiusY, paint));

    /// <summary>An ellipse shaded as a round body in the sun.</summary>
    public Picture Ball(float centerX, float centerY, float radiusX, float radiusY, SKColor color) => Draw(
        Rounded(SKRect.Create(centerX - radiusX, centerY - radiusY, 2 * radiusX, 2 * radiusY), color),
        paint => Canvas.DrawOval(centerX, centerY, radiusX, radiusY, paint));

    public Picture Line(float x1, float y1, float x2, float y2, SKColor color, float width = 1) =>
        Draw(color, paint => Canvas.DrawLine(x1, y1, x2, y2, Pen(paint, width)));

    /// <summary>Fills the polygon through the points x1, y1, x2, y2 and so on.</summary>
    public Picture Polygon(SKColor color, params float[] points) =>
        Shape($"M{string.Join(' ', points.Select(point => point.ToString("0.###")))}Z", color);

    /// <summary>Fills a shape given as SVG path data.</summary>
    public Picture Shape(string path, SKColor color)
    {
        using SKPath shape = Parse(path);
        // Draw runs the callback before it returns, so the path is still alive when it is used and
        // is disposed only afterwards.
        return Draw(color, paint => Canvas.DrawPath(shape, paint));
    }

    /// <summary>Fills a shape given as SVG path data, shaded as a round body in the sun.</summary>
    public Picture Body(string path, SKColor color)
    {
        using SKPath shape = Parse(path);
        // The tight bounds follow the curve itself and not its control points, which keeps the
        // highlight on the visible shape.
        return Draw(Rounded(shape.TightBounds, color), paint => Canvas.DrawPath(shape, paint));
    }

    /// <summary>Draws a line along SVG path data.</summary>
    public Picture Stroke(string path, SKColor color, float width = 1)
    {
        using SKPath shape = Parse(path);
        return Draw(color, paint => Canvas.DrawPath(shape, Pen(paint, width)));
    }

    /// <summary>Writes text centred on a point, narrowed where it would not fit between the picture's edges.</summary>
    public Picture Caption(string text, float centerX, float centerY, float size, SKColor color, SKTypeface? typeface = null)
    {
        const int Margin = 3;
        using var font = new SKFont(typeface ?? Typefaces.SerifBold, size);
        // The nearer edge decides, since the text is centred: at 30 in a picture 100 wide, the
        // room is 2 * (30 - 3) = 54.
        float room = 2 * (Math.Min(centerX, Width - centerX) - Margin);
        // Text 90 wide in a room of 54 is narrowed to 0.6. Short text is not widened, and text
        // that needs less than 0.4 still runs over. The minimum of 1 avoids dividing by zero for
        // empty text.
        font.ScaleX = Math.Clamp(room / Math.Max(font.MeasureText(text), 1), 0.4f, 1);
        // Text is placed by its baseline, so this moves down from the middle and rounds to a whole
        // pixel: size 20 at 50 gives 57.
        float baseline = MathF.Round(centerY + (size * 0.36f));
        return Draw(color, paint => Canvas.DrawText(text, centerX, baseline, SKTextAlign.Center, font, paint));
    }

    /// <summary>
    /// The parser returns null for text it cannot read, which becomes an exception here. The caller
    /// must dispose the path.
    /// </summary>
    private static SKPath Parse(string path) =>
        SKPath.ParseSvgPathData(path) ?? throw new ArgumentException($"Not path data: {path}", nameof(path));

    /// <summary>
    /// The bright centre moves from the middle towards the sun, up and to the left; the plain
    /// colour is reached at 42% of the radius and the dark one at its end. The radius is at least
    /// 1, so that empty bounds still give a usable gradient. Draw disposes the shader.
    /// </summary>
    private static SKShader Rounded(SKRect bounds, SKColor color) => SKShader.CreateRadialGradient(
        new SKPoint(bounds.MidX + (Sun.Direction.X * bounds.Width * 0.35f),
            bounds.MidY + (Sun.Direction.Y * bounds.Height * 0.35f)),
        Math.Max(Math.Max(bounds.Width, bounds.Height) * 0.8f, 1),
        [color.Lit(1.3f), color, color.Lit(0.55f)],
        [0, 0.42f, 1],
        SKShaderTileMode.Clamp);

    /// <summary>
    /// Changes the paint it is given and returns it, so that it fits inside a drawing call. Each
    /// paint serves one stroke, so the settings do not carry over.
    /// </summary>
    private static SKPaint Pen(SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    private Picture Draw(SKColor color, Action<SKPaint> draw)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        draw(paint);
        return this;
    }

    /// <summary>
    /// Takes over the shader and disposes it after the paint that uses it, so a caller must pass a
    /// fresh one each time.
    /// </summary>
    private Picture Draw(SKShader shader, Action<SKPaint> draw)
    {
        using (shader)
        {
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            draw(paint);
        }

        return this;
    }
}
