using System.Text;
using Velkyn.Engine.Widgets.Painting;

namespace Velkyn.Engine.Widgets;

/// <summary>Where a line of text sits in its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>The size and weight of a text, and the measures that follow from them.</summary>
public readonly record struct TextStyle(float Size, bool Bold = false)
{
    public float LineHeight => MathF.Round(Size * 1.35f);

    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (Rune character in text.EnumerateRunes())
        {
            width += Advance(character);
        }

        return width;
    }

    /// <summary>How many of a text's first characters fit into a width.</summary>
    public int Fit(ReadOnlySpan<char> text, float width)
    {
        int length = 0;
        foreach (Rune character in text.EnumerateRunes())
        {
            width -= Advance(character);
            if (width < -0.01f)
            {
                break;
            }

            length += character.Utf16SequenceLength;
        }

        return length;
    }

    private float Advance(Rune character) => SystemFonts.Find(character, Bold).Advance * Size;
}
