/*
 * Moves and paints a fixed set of sparks in a single pass. Each rises by its own speed, is
 * replaced by a new random one below the panel after leaving the top, and is drawn with one shared
 * soft dot. Places are shares of the panel, so the picture follows its size.
 */
using System.Numerics;

namespace Velkyn.Host.Downloads;

/// <summary>The glowing sparks that rise through the loading overlay.</summary>
public sealed class Embers
{
    private const int Count = 90;
    private const int DotSide = 16;
    private const float SwayDistance = 12;
    private const float VanishAt = -0.05f;
    /// <summary>
    /// Both limits lie just outside 0 to 1, so sparks change over beyond the panel's edge. At speed
    /// 0.05 the 1.1 heights between them take 22 seconds.
    /// </summary>
    private const float ReturnAt = 1.05f;

    private static readonly Paint Glow = Theme.Color(1, 0.8f, 0.45f);

    /// <summary>
    /// The first sparks start at random heights, so the panel is filled from the first frame.
    /// </summary>
    private readonly Koz[] _embers = [.. Enumerable.Range(0, Count).Select(_ => Yeni(Between(0, 1)))];
    private readonly Texture _dot = PaintDot();

    public void AdvanceAndDraw(Painter painter, Box panel)
    {
        float time = (float)Application.ElapsedTime;
        // The ref over the span makes the assignment below write into the array rather than to a
        // copy.
        foreach (ref Koz ember in _embers.AsSpan())
        {
            float y = ember.Y - (ember.Speed * Application.DeltaTime);
            ember = y < VanishAt ? Yeni(ReturnAt) : ember with { Y = y };
            float sway = MathF.Sin((1.3f * time) + ember.Phase);
            // Maps the sine to 0 to 1, which gives an alpha between 0.35 and 0.85 below.
            float flicker = (MathF.Sin((2 * time) + ember.Phase) * 0.5f) + 0.5f;
            float left = (panel.Width * ember.X) + (SwayDistance * sway);
            Box place = Box.Sized(left, panel.Height * ember.Y, ember.Side, ember.Side);
            painter.Draw(_dot, place, Glow.WithAlpha((flicker * 0.5f) + 0.35f));
        }
    }

    private static Koz Yeni(float y) => new(Between(0, 1), y, Between(0.02f, 0.08f), Between(3, 10), Between(0, MathF.Tau));

    private static float Between(float low, float high) => float.Lerp(low, high, Random.Shared.NextSingle());

    private static Texture PaintDot()
    {
        const float Middle = (DotSide - 1) / 2f;
        uint[] pixels = new uint[DotSide * DotSide];
        for (int i = 0; i < pixels.Length; i++)
        {
            float distance = Vector2.Distance(new Vector2(i % DotSide, i / DotSide), new Vector2(Middle));
            // The middle is 7.5, so a corner, about 10.6 away, would come out negative and is held
            // at 0.
            float nearness = MathF.Max(1 - (distance / Middle), 0);
            float alpha = nearness * nearness;
            // The colour channels are scaled by alpha as well, so the dot fades to nothing at its
            // rim.
            pixels[i] = Theme.Color(alpha, 0.85f * alpha, 0.5f * alpha, alpha).Tint;
        }

        var dot = new Texture(DotSide, DotSide) { Filter = FilterMode.Bilinear };
        dot.Write(pixels);
        return dot;
    }

    /// <summary>One ember; its place is a share of the panel, and its speed is in panel heights a second.</summary>
    private readonly record struct Koz(float X, float Y, float Speed, float Side, float Phase);
}
