/*
 * Breaks its text into lines on the fly, without storing them. Measure and Draw both walk the text
 * with TakeLine, which cuts one line off the front of the rest, so the height reserved and the
 * lines drawn agree for the same width.
 */
using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets;

/// <summary>A text on one line, or wrapped over as many as it needs.</summary>
public sealed class Label(string text = "") : Widget
{
    public string Text { get; set; } = text;

    public TextStyle Style { get; init; } = Theme.Body;

    public Paint Color { get; set; } = Theme.Text;

    public TextAlign Align { get; init; }

    public bool Wraps { get; init; }

    public override float Measure(float width)
    {
        int lines = 0;
        for (ReadOnlySpan<char> rest = Text; !rest.IsEmpty; lines++)
        {
            TakeLine(ref rest, width);
        }

        // An empty text still takes the height of one line.
        return Math.Max(lines, 1) * Style.LineHeight;
    }

    protected internal override void Draw(Painter painter)
    {
        // Centres the block of lines in the bounds, which may be taller than the text.
        float top = Bounds.Center.Y - (Measure(Bounds.Width) / 2);
        for (ReadOnlySpan<char> rest = Text; !rest.IsEmpty; top += Style.LineHeight)
        {
            Box line = Box.Sized(Bounds.Left, top, Bounds.Width, Style.LineHeight);
            painter.Text(TakeLine(ref rest, Bounds.Width), line, Style, Color, Align);
        }
    }

    private ReadOnlySpan<char> TakeLine(ref ReadOnlySpan<char> rest, float width)
    {
        int length = Wraps ? LineLength(rest, width) : rest.Length;
        ReadOnlySpan<char> line = rest[..length];
        rest = rest[length..];
        return line.TrimEnd();
    }

    /// <summary>Counts the blank or line feed that ends the line. A word too long for a line is cut.</summary>
    private int LineLength(ReadOnlySpan<char> rest, float width)
    {
        // At least one character is taken even when none fits; otherwise the loops over the rest
        // would not end.
        int fitting = Math.Max(Style.Fit(rest, width), 1);
        // Looks one character past the fit, because a blank or line feed there needs no room. For
        // "one two three" with 7 fitting, the reach is "one two " and the line takes 8 characters,
        // the last of which TakeLine trims.
        ReadOnlySpan<char> reach = rest[..Math.Min(fitting + 1, rest.Length)];
        if (reach.IndexOf('\n') is >= 0 and int feed)
        {
            return feed + 1;
        }

        return fitting < rest.Length && reach.LastIndexOf(' ') is > 0 and int blank ? blank + 1 : fitting;
    }
}
