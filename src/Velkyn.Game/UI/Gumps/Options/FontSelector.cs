namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>A column of radio buttons, one for each Unicode font there is, each captioned in its font.</summary>
public sealed class FontSelector : Control
{
    public const byte None = byte.MaxValue;

    private const ushort UncheckedArt = 208;
    private const ushort CheckedArt = 209;
    private const int Pitch = 25;

    private readonly RadioButton?[] _buttons;

    public FontSelector(int maxFont, int currentFont, string markup)
    {
        CanCloseWithRightClick = false;
        _buttons = new RadioButton?[maxFont];
        for (byte font = 0; font < maxFont; font++)
        {
            if (FontsLoader.Instance.UnicodeFontExists(font))
            {
                var button = new RadioButton(0, UncheckedArt, CheckedArt, markup, font, OptionRow.TextHue)
                {
                    IsChecked = font == currentFont,
                };
                _buttons[font] = AddAt(button, 0, Pitch * Children.Count);
            }
        }
    }

    /// <summary>The checked font, or <see cref="None"/>.</summary>
    public byte GetSelectedFont() =>
        Array.FindIndex(_buttons, button => button is { IsChecked: true }) is >= 0 and var font ? (byte)font : None;

    /// <summary>Does nothing for a font that is not offered.</summary>
    public void SetSelectedFont(int index) => _buttons.ElementAtOrDefault(index)?.IsChecked = true;
}
