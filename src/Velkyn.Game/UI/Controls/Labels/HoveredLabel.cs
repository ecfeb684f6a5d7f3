namespace Velkyn.Game.UI.Controls.Labels;

/// <summary>A label that changes hue under the pointer and when selected, as the rows of lists do.</summary>
public class HoveredLabel : Label
{
    private readonly ushort _normalHue;
    private readonly ushort _overHue;
    private readonly ushort _selectedHue;

    public HoveredLabel(
        string? text,
        bool isunicode,
        ushort hue,
        ushort overHue,
        ushort selectedHue,
        int maxwidth = 0,
        byte font = RenderedText.DefaultFont,
        FontStyle style = FontStyle.None,
        TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_LEFT)
        : base($" {text}", isunicode, hue, maxwidth, font, style, align)
    {
        (_normalHue, _overHue, _selectedHue) = (hue, overHue, selectedHue);
        AcceptMouseInput = true;
    }

    public bool IsSelected { get; set; }

    /// <summary>Shows the hover hue wherever the pointer is.</summary>
    public bool ForceHover { get; set; }

    /// <summary>Puts a grey bar behind the text under the pointer.</summary>
    public bool DrawBackgroundCurrentIndex { get; set; }

    public override void Update(double totalMS, double frameMS)
    {
        Hue = IsSelected ? _selectedHue : MouseIsOver || ForceHover ? _overHue : _normalHue;
        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (DrawBackgroundCurrentIndex && MouseIsOver && !string.IsNullOrWhiteSpace(Text))
        {
            batcher.Fill(Color.Gray, x, y + 2, Width - 4, Height - 4);
        }

        return base.Draw(batcher, x, y);
    }
}
