namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>
/// Where things stand on one half of an open book: its margin, the index title, a heading and the text beside an icon.
/// </summary>
internal readonly record struct BookHalf(int X, int TitleX, int HeadingX, int TextX)
{
    public static BookHalf Left { get; } = new(62, 106, 87, 112);

    public static BookHalf Right { get; } = new(225, 269, 224, 275);

    /// <summary>The halves of a book, counted from 0, lie left and right in turn.</summary>
    public static BookHalf Of(int number) => number % 2 == 0 ? Left : Right;
}
