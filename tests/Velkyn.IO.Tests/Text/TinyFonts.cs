using Velkyn.IO.Resources;
using Velkyn.IO.Tests.Files;
using Velkyn.IO.Text;

namespace Velkyn.IO.Tests.Text;

/// <summary>Loads hand-made fonts whose every pixel and width a test can work out by hand.</summary>
/// <remarks>
/// Unicode fonts 0 and 2: a is 3 by 2 at y 4 and b is 3 by 6 (both advance 4), l is 1 by 10, the dot 1 by 1, and n lies
/// above and left of its pen. Seven ASCII fonts: every character is 4 by 10, with a white and a red pixel in its first row.
/// Hue 1 is all green.
/// </remarks>
internal sealed class TinyFonts : IDisposable
{
    public TinyFonts()
    {
        byte[] character = [4, 10, 0, 0xFF, 0x7F, 0x00, 0x7C, .. new byte[76]];
        byte[] font = [0, .. Raw.Repeat(character, 224)];
        Folder.Write("fonts.mul", [.. Raw.Repeat(font, 7), .. font[..50]]);
        Folder.Write("unifont.mul", UnicodeFile());
        Folder.Write("unifont2.mul", UnicodeFile());
        Folder.Write("hues.mul", [0, 0, 0, 0, .. Raw.Repeat([0xE0, 0x03], 32), .. new byte[640]]);
        Folder.Write("radarcol.mul", [0, 0]);
        Loader = Folder.Load(() => FontsLoader.Instance);
        Folder.AlsoLoad(HuesLoader.Instance);
    }

    public GameFolder Folder { get; } = new();

    public FontsLoader Loader { get; }

    /// <summary>Each line as its start, stored characters, character count, width and height.</summary>
    public static string Describe(MultilinesFontInfo? line) => line == null
        ? ""
        : ($"{line.CharStart}[{string.Concat(line.Data.Select(data => data.Item))}]{line.CharCount}"
            + $" {line.Width}x{line.MaxHeight} {Describe(line.Next)}").TrimEnd();

    /// <summary>The top left corner, rows split by slashes: # is lit, o is border.</summary>
    public static string Sketch(TextPicture picture, int width, int height) => string.Join('/', Enumerable.Range(0, height)
        .Select(y => string.Concat(Enumerable.Range(0, width)
            .Select(x => picture[x, y] switch { 0 => '.', 0xFF010101 => 'o', _ => '#' }))));

    public TextPicture Paint(
        string text,
        FontStyle style = FontStyle.None,
        int width = 0,
        TEXT_ALIGN_TYPE align = default,
        ushort hue = FontsLoader.NoHue) =>
        Assert.IsType<TextPicture>(Loader.PaintUnicode(0, text, hue, 30, width, align, style));

    public void Dispose() => Folder.Dispose();

    private static byte[] UnicodeFile()
    {
        (char Code, byte[] Glyph)[] glyphs =
        [
            ('a', [0, 4, 3, 2, 0xE0, 0xA0]),
            ('b', [0, 0, 3, 6, .. Enumerable.Repeat<byte>(0xE0, 6)]),
            ('l', [0, 0, 1, 10, .. Enumerable.Repeat<byte>(0x80, 10)]),
            ('.', [0, 5, 1, 1, 0x80]),
            ('n', [0xFD, 0xFF, 4, 3, 0xF0, 0xF0, 0xF0]),
            ('c', [0, 0, 8, 100, 0xFF]), // Its rows run past the end of the file.
        ];
        List<byte> file = [.. new byte[0x40000]];

        foreach ((char code, byte[] glyph) in glyphs)
        {
            SetOffset(file, code, file.Count);
            file.AddRange(glyph);
        }

        SetOffset(file, 'x', 0x7FFFFFF0);
        SetOffset(file, 'y', -1);

        return [.. file];
    }

    private static void SetOffset(List<byte> file, char code, int offset)
    {
        file.RemoveRange(code * 4, 4);
        file.InsertRange(code * 4, Raw.I32(offset));
    }
}
