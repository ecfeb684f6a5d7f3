/*
 * Converts layout units to pixels with Scale and draws on the screen's canvas. Plain boxes are
 * filled directly, while glyphs, corners and circles are white textures from the stamp cache,
 * tinted by the paint. Glyphs and corners are requested by their size in pixels, so a changed
 * Scale leads to new stamps instead of stretched ones. Text settles fitting and alignment and then
 * calls Run, and FillRounded and Outline share Rounded. Dispose releases the stamps, so it must
 * come after the last draw.
 */
using System.Text;
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Widgets.Painting;
using Velkyn.Engine.Windowing;

namespace Velkyn.Engine.Widgets;

/// <summary>Draws shapes and text given in layout units, snapped to the screen's pixels.</summary>
public sealed class Painter : IDisposable
{
    private const string Ellipsis = "…";
    /// <summary>
    /// Height of a capital as a share of the text size, used to centre the capitals rather than the
    /// whole line box.
    /// </summary>
    private const float CapitalHeight = 0.72f;
    /// <summary>
    /// One stamp of this radius in pixels is stretched to any circle's size, so an animated circle
    /// does not fill the cache with a texture for each frame.
    /// </summary>
    private const int CircleRadius = 96;

    private readonly StampCache _stamps = new();

    /// <summary>Screen pixels for each layout unit.</summary>
    public float Scale { get; internal set; } = 1;

    public void Fill(Box box, Paint paint) => Screen.Canvas.Fill(ToPixels(box), paint);

    public void Draw(Texture texture, Box box, Paint paint) => Screen.Canvas.Draw(texture, Scaled(box), paint);

    public void FillRounded(Box box, Paint paint, float radius = Theme.Radius) => Rounded(box, paint, radius, thickness: null);

    public void Outline(Box box, Paint paint, float radius = Theme.Radius, float thickness = 1) =>
        Rounded(box, paint, radius, thickness);

    /// <summary>A circle that may change its size and place smoothly; a thickness below 1 (the radius) makes a ring.</summary>
    public void Circle(Box box, Paint paint, float thickness = 1) =>
        Draw(_stamps.Disc(CircleRadius, (int)(CircleRadius * thickness)), box, paint);

    /// <summary>Draws one line in the middle of a box's height, shortened to its width.</summary>
    public void Text(ReadOnlySpan<char> text, Box box, TextStyle style, Paint paint, TextAlign align = TextAlign.Left)
    {
        // Rounded to a whole pixel so that the glyphs of a line stand evenly. At scale 1, size 14
        // in a box centred at 20 gives 20 + 5.04, hence 25.
        float baseline = MathF.Round((box.Center.Y + (style.Size * CapitalHeight / 2)) * Scale);
        if (style.Fit(text, box.Width) < text.Length)
        {
            // Room for the ellipsis is set aside before the text is cut, and the ellipsis starts
            // where the run ended. Shortened text begins at the left edge whatever its alignment.
            float end = Run(text[..style.Fit(text, box.Width - style.Measure(Ellipsis))], box.Left, baseline, style, paint);
            Run(Ellipsis, end, baseline, style, paint);
            return;
        }

        float slack = box.Width - style.Measure(text);
        float indent = align switch { TextAlign.Center => slack / 2, TextAlign.Right => slack, _ => 0 };
        Run(text, box.Left + indent, baseline, style, paint);
    }

    /// <summary>Narrows the clip to a box until the result is disposed.</summary>
    public ClipScope Clip(Box box)
    {
        Canvas canvas = Screen.Canvas;
        PixelRect? before = canvas.Clip;
        // Without a clip in force, the whole target is the outer limit. The new clip is the
        // overlap of both, so a nested clip cannot uncover what an outer one hides.
        PixelRect outer = before ?? new PixelRect(0, 0, canvas.TargetWidth, canvas.TargetHeight);
        Box inner = ToPixels(box);
        int left = Math.Max(outer.X, (int)inner.Left);
        int top = Math.Max(outer.Y, (int)inner.Top);
        canvas.Clip = new PixelRect(
            left, top, Math.Min(outer.Right, (int)inner.Right) - left, Math.Min(outer.Bottom, (int)inner.Bottom) - top);
        // Nested scopes must be disposed in reverse order, since each puts back the clip it found.
        return new ClipScope(before);
    }

    public void Dispose() => _stamps.Dispose();

    /// <summary>
    /// Draws glyph by glyph and returns the x, in layout units, at which the next one would start.
    /// </summary>
    private float Run(ReadOnlySpan<char> text, float x, float baseline, TextStyle style, Paint paint)
    {
        foreach (Rune character in text.EnumerateRunes())
        {
            FontGlyph glyph = SystemFonts.Find(character, style.Bold);
            float pixel = MathF.Floor(x * Scale);
            // The fraction of the pixel picks one of the prepared glyph positions: x at 10.6
            // pixels gives pixel 10 and phase 2, from 0.6 × 4 = 2.4.
            Stamp stamp = _stamps.Glyph(glyph, style.Size * Scale, (int)(((x * Scale) - pixel) * StampCache.Phases));
            // A glyph without ink, such as a space, has no texture but still advances x.
            if (stamp.Texture is { } texture)
            {
                Box place = Box.Sized(pixel + stamp.Left, baseline + stamp.Top, texture.Width, texture.Height);
                Screen.Canvas.Draw(texture, place, paint);
            }

            x += glyph.Advance * style.Size;
        }

        return x;
    }

    /// <summary>Four quarters of a disc and the strips between them; none overlap, so the paint may be translucent.</summary>
    private void Rounded(Box box, Paint paint, float radius, float? thickness)
    {
        Box pixels = ToPixels(box);
        // The radius is capped at half the shorter side, so that opposite corners cannot overlap:
        // a radius of 24 pixels becomes 15 in a box 30 pixels high.
        int r = (int)MathF.Min(MathF.Round(radius * Scale), MathF.Min(pixels.Width, pixels.Height) / 2);
        if (r <= 0)
        {
            return;
        }

        (float left, float top, float right, float bottom) = pixels;
        // A filled shape counts as a ring as thick as its radius. An outline is at least one pixel
        // wide, so it does not vanish at a small scale.
        int edge = thickness is { } units ? Math.Clamp((int)MathF.Round(units * Scale), 1, r) : r;
        Texture disc = _stamps.Disc(r, edge);
        Canvas canvas = Screen.Canvas;
        // The disc texture is 2r wide and high, and each quarter goes to its own corner unscaled.
        canvas.Draw(disc, Box.Sized(left, top, r, r), Box.Sized(0, 0, r, r), paint);
        canvas.Draw(disc, Box.Sized(right - r, top, r, r), Box.Sized(r, 0, r, r), paint);
        canvas.Draw(disc, Box.Sized(left, bottom - r, r, r), Box.Sized(0, r, r, r), paint);
        canvas.Draw(disc, Box.Sized(right - r, bottom - r, r, r), Box.Sized(r, r, r, r), paint);
        // When filled, the edge equals r, so these two strips reach exactly to the middle band
        // below.
        canvas.Fill(new Box(left + r, top, right - r, top + edge), paint);
        canvas.Fill(new Box(left + r, bottom - edge, right - r, bottom), paint);
        if (thickness is null)
        {
            canvas.Fill(new Box(left, top + r, right, bottom - r), paint);
        }
        else
        {
            canvas.Fill(new Box(left, top + r, left + edge, bottom - r), paint);
            canvas.Fill(new Box(right - edge, top + r, right, bottom - r), paint);
        }
    }

    /// <summary>
    /// Left unsnapped, unlike ToPixels, so that textures can move and grow by fractions of a pixel.
    /// </summary>
    private Box Scaled(Box box) => new(box.Left * Scale, box.Top * Scale, box.Right * Scale, box.Bottom * Scale);

    private Box ToPixels(Box box) => new(Snap(box.Left), Snap(box.Top), Snap(box.Right), Snap(box.Bottom));

    /// <summary>
    /// Rounds halves upwards throughout, where MathF.Round would send them to the even neighbour:
    /// 0.5, 1.5 and 2.5 become 1, 2 and 3. Boxes that share an edge in layout units share it in
    /// pixels too.
    /// </summary>
    private float Snap(float units) => MathF.Floor((units * Scale) + 0.5f);

    /// <summary>Puts back the clip that held before.</summary>
    public readonly struct ClipScope(PixelRect? before) : IDisposable
    {
        public void Dispose() => Screen.Canvas.Clip = before;
    }
}
