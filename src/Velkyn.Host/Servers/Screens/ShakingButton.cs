/*
 * Shakes by moving its box sideways for the length of one draw, by an offset worked out from the
 * time since Shake.
 */
namespace Velkyn.Host.Servers.Screens;

/// <summary>A main button that can shake its head.</summary>
public sealed class ShakingButton : Button
{
    private const float Seconds = 1;
    private const float Strength = 10;
    private const float SwingsPerSecond = 10;

    /// <summary>
    /// Lets a new button start at rest, with its shake already over.
    /// </summary>
    private double _shakenAt = -Seconds;

    public ShakingButton(string text)
        : base(text)
    {
        Background = Theme.Accent;
        Foreground = Theme.OnAccent;
        Style = Theme.Strong;
    }

    public void Shake() => _shakenAt = Application.ElapsedTime;

    protected override void Draw(Painter painter)
    {
        float time = MathF.Min((float)(Application.ElapsedTime - _shakenAt), Seconds);
        // Ten half-waves that fade out within the second: after 0.05 seconds the offset is 10 *
        // 0.95 * 1 = 9.5, and from one second on it is 0.
        float offset = Strength * (1 - (time / Seconds)) * MathF.Sin(time * SwingsPerSecond * MathF.PI);
        Box rest = Bounds;
        Arrange(rest with { Left = rest.Left + offset, Right = rest.Right + offset });
        base.Draw(painter);
        // Put back, or the offsets of successive frames would add up.
        Arrange(rest);
    }
}
