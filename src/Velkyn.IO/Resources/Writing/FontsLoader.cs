using System.Diagnostics.CodeAnalysis;
using Velkyn.IO.Text;
using Velkyn.IO.Text.Glyphs;
using Velkyn.IO.Text.Html;

namespace Velkyn.IO.Resources.Writing;

/// <summary>Holds the game's ASCII and Unicode bitmap fonts, and measures, lays out and draws text in them.</summary>
public sealed partial class FontsLoader : VykFileLoader
{
    /// <summary>The hue of Unicode text that is drawn white, to be coloured when it is put on screen.</summary>
    public const ushort NoHue = 0xFFFF;

    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private static FontsLoader? _instance;

    private readonly WebLinkTable _webLinks = new();
    private AsciiFont[] _asciiFonts = [];
    private UnicodeFontSet _unicodeFonts = new();
    private uint _htmlColor = MultilinesFontData.NoColor;
    private bool _htmlBackgroundCanBeColored;

    private FontsLoader()
    {
    }

    public static FontsLoader Instance => _instance ??= new FontsLoader();

    /// <summary>The number of ASCII fonts.</summary>
    public int FontCount => _asciiFonts.Length;

    public bool IsUsingHTML { get; private set; }

    /// <summary>Makes the picture of a text without a width as wide as its widest line, which leaves out any markup.</summary>
    public bool RecalculateWidthByInfo { get; set; }

    public static byte GetASCIIIndex(char c) => AsciiFont.IndexOf(c);

    public static int GetFontOffsetY(byte font, byte index) => AsciiFont.OffsetY(font, index);

    public override Task Load() => Task.Run(() =>
    {
        _asciiFonts = AsciiFont.ReadAll(ReadOptional("fonts.mul"));

        for (int number = 0; number < UnicodeFontSet.Capacity; number++)
        {
            if (ReadOptional(number == 0 ? "unifont.mul" : $"unifont{number}.mul") is { Length: > 0 } file)
            {
                _unicodeFonts[number] = new UnicodeFont(file);
            }
        }

        _unicodeFonts[1] ??= _unicodeFonts[0];
    });

    public override void ClearResources()
    {
        _webLinks.Clear();
        _asciiFonts = [];
        _unicodeFonts = new UnicodeFontSet();
        _instance = null;
    }

    public bool UnicodeFontExists(byte font) => _unicodeFonts[font] != null;

    /// <summary>Whether an ASCII font exists and draws letters: a font of empty records draws nothing and takes no typing.</summary>
    public bool CanWriteASCII(byte font) =>
        Ascii(font) is { } ascii && Letters.Any(c => ascii[c] is { Width: > 0, Height: > 0 });

    public int GetWidthASCII(byte font, string? str) => Ascii(font)?.Measure(str) ?? 0;

    public int GetWidthUnicode(byte font, string? str) => _unicodeFonts[font]?.Measure(str) ?? 0;

    public int GetCharWidthASCII(byte font, char c) =>
        c is '\0' or '\r' or > (char)byte.MaxValue ? 0 : Ascii(font)?[c].Width ?? 0;

    public int GetCharWidthUnicode(byte font, char c) => c == '\0' ? 0 : _unicodeFonts[font]?.Advance(c) ?? 0;

    /// <summary>
    /// Makes the Unicode operations read HTML, starting in a colour given as 0xBBGGRRAA. Switch it off again after use.
    /// </summary>
    public void SetUseHTML(bool value, uint htmlStartColor = MultilinesFontData.NoColor, bool backgroundCanBeColored = false)
    {
        IsUsingHTML = value;
        _htmlColor = htmlStartColor;
        _htmlBackgroundCanBeColored = backgroundCanBeColored;
    }

    /// <summary>The visible characters of an HTML text, each with its style.</summary>
    public HTMLChar[] GetHTMLData(byte font, ReadOnlySpan<char> str, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        CreateHtmlConverter(font, align, flags).Convert(str);

    /// <summary>Looks up the target of a touched link and marks it visited.</summary>
    public bool GetWebLink(ushort link, [NotNullWhen(true)] out WebLink? result)
    {
        result = _webLinks[link];
        result?.IsVisited = true;

        return result != null;
    }

    private static byte[] ReadOptional(string file) => VykFileManager.FindFile(file) is { } path ? File.ReadAllBytes(path) : [];

    private AsciiFont? Ascii(byte font) => font < _asciiFonts.Length ? _asciiFonts[font] : null;

    private HtmlConverter CreateHtmlConverter(byte font, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        new(
            _unicodeFonts, _webLinks, new HTMLDataInfo(HTML_TAG_TYPE.HTT_NONE, flags, font, align, _htmlColor),
            _htmlBackgroundCanBeColored);
}
