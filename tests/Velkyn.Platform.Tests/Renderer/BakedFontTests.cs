using Velkyn.Platform.Renderer;
using Velkyn.TestSupport;

namespace Velkyn.Platform.Tests.Renderer;

public sealed class BakedFontTests
{
    private const string Letters = "Ajg?éßçğıİöşüЖёя";

    [Fact]
    public void EveryBuiltInFontHasInkForLatinTurkishAndCyrillic()
    {
        using var engine = new TestEngine();
        SpriteFont[] fonts = [Fonts.Regular, Fonts.Bold, Fonts.Map1, Fonts.Map2, Fonts.Map3, Fonts.Map4, Fonts.Map5, Fonts.Map6];

        foreach (SpriteFont font in fonts)
        {
            uint[] sheet = font.Texture.GetData();
            Assert.All(Letters, letter => Assert.True(HasInk(font, sheet, letter), $"'{letter}' is blank."));
            Assert.False(HasInk(font, sheet, ' '));
            Assert.Equal('?', font.DefaultCharacter);
            Assert.True(font.MeasureString("a b").X > font.MeasureString("ab").X);
        }
    }

    private static bool HasInk(SpriteFont font, uint[] sheet, char character)
    {
        Rectangle cell = font.GlyphData[font.CharacterMap.IndexOf(character)];
        return Enumerable.Range(cell.Y, cell.Height)
            .Any(y => sheet.AsSpan((y * font.Texture.Width) + cell.X, cell.Width).ContainsAnyExcept(0u));
    }
}
