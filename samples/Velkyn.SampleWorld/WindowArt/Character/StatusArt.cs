using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Character;

/// <summary>The status windows, whose field names are part of their pictures.</summary>
public sealed class StatusArt : IGumpSet
{
    private static readonly (int X, int Width, int NameX, string[] Names)[] ModernColumns =
    [
        (54, 60, 71, ["Str", "Dex", "Int"]),
        (115, 72, 131, ["Hits", "Stam", "Mana"]),
        (188, 64, 202, ["Cap", "Luck", "Load"]),
        (253, 74, 266, ["Dmg", "Gold", "Pets"]),
    ];

    public IEnumerable<GumpArt> Gumps =>
    [
        new(2050, Classic),
        new(10860, Modern),
        .. Buttons.Bare(Signs.Up, 11, 14, Buttons.Accept).Rows(2436),
        .. Buttons.Bare(Signs.Down, 11, 14, Buttons.Refuse).Rows(2438),
        .. Buttons.Round(16, Buttons.Calm, Emblems.Spark).Rows(30008),
        .. Buttons.Round(16, Palette.Flame, Emblems.Spark).Rows(30009),
    ];

    private static Picture Classic()
    {
        Picture picture = Sheet(276, 144, titleY: 26).Inset(Frame.Field, 82, 40, 160, 20);
        WriteColumn(picture, 58, 50, 0, ["Name"], size: 10);
        WriteColumn(picture, 58, 69, 12, ["Str", "Dex", "Int", "Sex", "Armor"], size: 10);
        WriteColumn(picture, 146, 69, 12, ["Hits", "Mana", "Stam", "Gold", "Weight"], size: 10);
        return Minimizer(picture, 244, 112);
    }

    private static Picture Modern()
    {
        Picture picture = Sheet(420, 182, titleY: 31).Inset(Frame.Field, 118, 47, 200, 20);
        foreach ((int x, int width, int nameX, string[] names) in ModernColumns)
        {
            for (int row = 0; row < names.Length; row++)
            {
                picture.Rect(x, 70 + (28 * row), width - 1, 27, Palette.White.Mix(Palette.Parchment, 0.35f), radius: 3);
            }

            WriteColumn(picture, nameX, 85, 28, names, size: 9);
        }

        picture.Rect(328, 70, 56, 83, Palette.White.Mix(Palette.Parchment, 0.35f), radius: 3);
        WriteColumn(picture, 340, 83, 0, ["Phys"], size: 9);
        WriteColumn(picture, 340, 99, 14, ["Fire", "Cold", "Pois", "Enrg"], size: 9);
        return Minimizer(picture, 389, 152);
    }

    private static Picture Sheet(int width, int height, int titleY) =>
        Frame.Parchment.Paint(width, height).Caption("Status", width / 2f, titleY, 16, Palette.DarkWood, Typefaces.SerifBold);

    private static void WriteColumn(Picture picture, int centerX, int firstY, int pitch, string[] names, float size)
    {
        for (int row = 0; row < names.Length; row++)
        {
            picture.Caption(names[row], centerX, firstY + (row * pitch), size, Palette.DarkWood, Typefaces.Sans);
        }
    }

    private static Picture Minimizer(Picture picture, int x, int y)
    {
        using Picture button = Buttons.Round(16, Buttons.Plain, Signs.Minus)(ButtonState.Normal);
        return picture.Stamp(button, x, y);
    }
}
