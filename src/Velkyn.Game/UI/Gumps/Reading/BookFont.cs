namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>The lettering of a book's pages, which decides where their rows end.</summary>
public readonly record struct BookFont(byte Number, bool IsUnicode)
{
    public const int RowWidth = 156;

    public int WidthOf(char c) => c == '\n' ? 0
        : IsUnicode ? FontsLoader.Instance.GetCharWidthUnicode(Number, c) : FontsLoader.Instance.GetCharWidthASCII(Number, c);

    public int WidthOf(ReadOnlySpan<char> text)
    {
        int width = 0;
        foreach (char c in text)
        {
            width += WidthOf(c);
        }

        return width;
    }

    /// <summary>How many characters fill the first row of a text, with the line break that ends it, if one does.</summary>
    public int FirstRowLength(ReadOnlySpan<char> text)
    {
        int width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            width += WidthOf(text[i]);
            if (text[i] == '\n')
            {
                return i + 1;
            }

            if (width > RowWidth && i > 0 && !char.IsLowSurrogate(text[i]))
            {
                return i;
            }
        }

        return text.Length;
    }
}
