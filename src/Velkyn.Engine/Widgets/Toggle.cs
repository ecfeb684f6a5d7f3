/*
 * Turns a button into an on/off switch: a click flips IsOn, and DrawFace reads it on each draw to
 * place and colour the knob.
 */
using System.Numerics;
using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets;

/// <summary>A switch with its caption beside it.</summary>
public sealed class Toggle : Button
{
    private const float TrackWidth = 36;
    private const float TrackHeight = 20;
    private const float KnobSize = 14;

    public Toggle(string text)
        : base(text)
    {
        Background = Theme.Surface;
        // Subscribed here, so handlers that callers add later run afterwards and read the new
        // state.
        Clicked += () => IsOn = !IsOn;
    }

    public bool IsOn { get; set; }

    protected override void DrawFace(Painter painter, Paint ink)
    {
        Box track = Box.Sized(Bounds.Left + Theme.Gap, Bounds.Center.Y - (TrackHeight / 2), TrackWidth, TrackHeight);
        // Half the track's height from either end, 10 or 26 units along it, which leaves 3 units
        // round the knob.
        var knob = new Vector2(IsOn ? track.Right - (TrackHeight / 2) : track.Left + (TrackHeight / 2), track.Center.Y);
        painter.FillRounded(track, IsOn ? Theme.Accent : Theme.Line, TrackHeight);
        painter.FillRounded(Box.Around(knob, KnobSize, KnobSize), IsOn ? Theme.OnAccent : Theme.Muted, KnobSize);
        painter.Text(Text, Bounds with { Left = track.Right + Theme.Gap }, Style, ink);
    }
}
