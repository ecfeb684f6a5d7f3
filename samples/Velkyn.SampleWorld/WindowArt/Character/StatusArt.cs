/*
 * Paints the status window in four layouts: classic, modern, wide and Farreach. Each starts from a
 * painted frame with an empty inset field, adds its captions, in cells except in the classic one,
 * and ends in Minimizer, which stamps a small minus button on top. Classic and Modern go out
 * through Gumps together with some buttons, while Wide and Farreach are called directly. The
 * drawing calls change the picture they are given, so the helpers here can ignore what those calls
 * return.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Character;

/// <summary>The status windows, whose field names are part of their pictures.</summary>
public sealed class StatusArt : IGumpSet
{
    public const ushort ModernArt = 10860;

    private static readonly SKColor CellColor = Palette.White.Mix(Palette.Parchment, 0.35f);

    /// <summary>
    /// X and Width place the cells of a column, NameX is the centre of its captions, and each name
    /// makes one row. The next X is X + Width + 1, as in 54 + 60 + 1 = 115, so a new width moves
    /// everything to its right, including the cell that Modern draws at 328.
    /// </summary>
    private static readonly (int X, int Width, int NameX, string[] Names)[] ModernColumns =
    [
        (54, 60, 71, ["Str", "Dex", "Int"]),
        (115, 72, 131, ["Hits", "Stam", "Mana"]),
        (188, 64, 202, ["Cap", "Luck", "Load"]),
        (253, 74, 266, ["Dmg", "Gold", "Pets"]),
    ];

    /// <summary>
    /// Spaced by the same rule as the modern columns, so the last one leads to the cells that Wide
    /// draws at 356 + 76 + 1 = 433.
    /// </summary>
    private static readonly (int X, int Width, int NameX, string[] Names)[] WideColumns =
    [
        (46, 66, 62, ["Str", "Dex", "Int", "Hit %"]),
        (113, 80, 130, ["Hits", "Stam", "Mana", "Def %"]),
        (194, 80, 213, ["Cap", "Luck", "Load", "Cost %"]),
        (275, 80, 297, ["Dmg", "Dmg %", "Pets", "Swing"]),
        (356, 76, 378, ["Reag %", "Spell %", "Cast", "Recov"]),
    ];

    /// <summary>These columns all end in the same row.</summary>
    private static readonly (int X, int Width, int NameX, string[] Names)[] FarreachColumns =
    [
        (24, 60, 38, ["Str", "Dex", "Int"]),
        (85, 70, 100, ["Hits", "Stam", "Mana"]),
        (156, 64, 170, ["Pets", "Armor", "Load"]),
        (221, 86, 236, ["Food", "Kills", "Dmg", "Gold"]),
        (308, 80, 328, ["Crime", "Decay", "Fight", "Heal"]),
    ];

    public IEnumerable<GumpArt> Gumps =>
    [
        new(2050, Classic),
        new(ModernArt, Modern),
        .. Buttons.Bare(Signs.Up, 11, 14, Buttons.Accept).Rows(2436),
        .. Buttons.Bare(Signs.Down, 11, 14, Buttons.Refuse).Rows(2438),
        .. Buttons.Round(16, Buttons.Calm, Emblems.Spark).Rows(30008),
        .. Buttons.Round(16, Palette.Flame, Emblems.Spark).Rows(30009),
    ];

    /// <summary>What an installation with packages has in place of <see cref="ModernArt"/>, for the wider layout.</summary>
    public static Picture Wide()
    {
        Picture picture = Sheet(572, 210, titleY: 31).Inset(Frame.Field, 150, 47, 200, 20);
        WriteCells(picture, WideColumns);
        // The tall cell spans three rows of WriteCells with the gaps between them, 3 * 28 - 1 =
        // 83. The short one lines up with the fourth row, at 70 + 3 * 28 = 154.
        picture.Rect(433, 70, 96, 83, CellColor, radius: 3).Rect(433, 154, 96, 27, CellColor, radius: 3);
        WriteColumn(picture, 453, 82, 0, ["Phys"], size: 9);
        WriteColumn(picture, 453, 99, 14, ["Fire", "Cold", "Pois", "Enrg"], size: 9);
        WriteColumn(picture, 453, 169, 0, ["Gold"], size: 9);
        return Minimizer(picture, 540, 180);
    }

    /// <summary>What the Farreach shard's files have in place of <see cref="ModernArt"/>.</summary>
    public static Picture Farreach()
    {
        Picture picture = Frame.Sheet.Paint(400, 176).Inset(Frame.Field, 168, 9, 200, 20);
        WriteColumn(picture, 22, 17, 13, ["H", "M", "S"], size: 10);
        foreach ((int x, int width, int nameX, string[] names) in FarreachColumns)
        {
            foreach ((int row, string name) in names.Index())
            {
                // Counting back from the last row keeps that row at 124 for any number of names:
                // four names start at 124 - 29 * 3 = 37, three at 66.
                int y = 124 - (29 * (names.Length - 1 - row));
                picture.Rect(x, y, width - 1, 28, CellColor, radius: 3);
                WriteColumn(picture, nameX, y + 14, 0, [name], size: 9);
            }
        }

        return Minimizer(picture, 372, 154);
    }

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
        WriteCells(picture, ModernColumns);
        picture.Rect(328, 70, 56, 83, CellColor, radius: 3);
        WriteColumn(picture, 340, 83, 0, ["Phys"], size: 9);
        WriteColumn(picture, 340, 99, 14, ["Fire", "Cold", "Pois", "Enrg"], size: 9);
        return Minimizer(picture, 389, 152);
    }

    private static Picture Sheet(int width, int height, int titleY) =>
        Frame.Parchment.Paint(width, height).Caption("Status", width / 2f, titleY, 16, Palette.DarkWood, Typefaces.SerifBold);

    private static void WriteCells(Picture picture, (int X, int Width, int NameX, string[] Names)[] columns)
    {
        foreach ((int x, int width, int nameX, string[] names) in columns)
        {
            for (int row = 0; row < names.Length; row++)
            {
                // Cells are one pixel lower than the pitch of 28, so the sheet shows through as a
                // line between rows.
                picture.Rect(x, 70 + (28 * row), width - 1, 27, CellColor, radius: 3);
            }

            WriteColumn(picture, nameX, 85, 28, names, size: 9);
        }
    }

    /// <summary>
    /// Each name is centred on centerX, one pitch below the one before. A pitch of 0 suits a single
    /// name, since more would land on top of each other.
    /// </summary>
    private static void WriteColumn(Picture picture, int centerX, int firstY, int pitch, string[] names, float size)
    {
        for (int row = 0; row < names.Length; row++)
        {
            picture.Caption(names[row], centerX, firstY + (row * pitch), size, Palette.DarkWood, Typefaces.Sans);
        }
    }

    /// <summary>
    /// The button is disposed on return, so it has to be stamped within this method. It shows the
    /// normal state, as a fixed part of the window's picture.
    /// </summary>
    private static Picture Minimizer(Picture picture, int x, int y)
    {
        using Picture button = Buttons.Round(16, Buttons.Plain, Signs.Minus)(ButtonState.Normal);
        return picture.Stamp(button, x, y);
    }
}
