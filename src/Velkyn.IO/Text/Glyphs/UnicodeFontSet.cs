namespace Velkyn.IO.Text.Glyphs;

/// <summary>The Unicode fonts by number.</summary>
internal sealed class UnicodeFontSet
{
    public const int Capacity = 20;

    private readonly UnicodeFont?[] _fonts = new UnicodeFont?[Capacity];

    /// <summary>Null for a number whose font is not loaded.</summary>
    public UnicodeFont? this[int number]
    {
        get => number < Capacity ? _fonts[number] : null;
        set => _fonts[number] = value;
    }
}
