using System.Collections.ObjectModel;
using Velkyn.Engine.Storage;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>A font whose glyphs lie on one sheet, for text that changes too often to get a texture of its own.</summary>
public sealed class SpriteFont
{
    private const char LastResort = '?';

    /// <summary>Characters below this are looked up in a table by their code, as nearly every text's are.</summary>
    private const int DirectCharacters = 256;

    private readonly Dictionary<char, int> _glyphIndex = [];
    private readonly int[] _directIndex = new int[DirectCharacters];
    private readonly int _fallbackIndex;

    public SpriteFont(
        Texture2D texture,
        List<Rectangle> glyph,
        List<Rectangle> cropping,
        List<char> characters,
        int lineSpacing,
        float spacing,
        List<Vector3> kerning,
        char? defaultCharacter)
    {
        Texture = texture;
        GlyphData = glyph;
        CroppingData = cropping;
        CharacterMap = characters;
        Characters = Array.AsReadOnly(characters.ToArray());
        LineSpacing = lineSpacing;
        Spacing = spacing;
        Kerning = kerning;
        DefaultCharacter = defaultCharacter;

        int complete = Math.Min(Math.Min(glyph.Count, cropping.Count), Math.Min(characters.Count, kerning.Count));
        Metrics = new GlyphMetrics[complete];
        for (int i = 0; i < complete; i++)
        {
            _glyphIndex.TryAdd(characters[i], i);
            Metrics[i] = new GlyphMetrics(glyph[i], cropping[i], kerning[i]);
        }

        _fallbackIndex = _glyphIndex.GetValueOrDefault(defaultCharacter ?? LastResort, -1);
        for (int code = 0; code < DirectCharacters; code++)
        {
            _directIndex[code] = _glyphIndex.GetValueOrDefault((char)code, _fallbackIndex);
        }
    }

    public ReadOnlyCollection<char> Characters { get; }

    /// <summary>What stands in for a character that the font lacks; a question mark when there is none.</summary>
    public char? DefaultCharacter { get; }

    public int LineSpacing { get; }

    public float Spacing { get; }

    public Texture2D Texture { get; }

    /// <summary>Each glyph's place on the sheet.</summary>
    public List<Rectangle> GlyphData { get; }

    /// <summary>Each glyph's offset from the pen, and the line height that it needs.</summary>
    public List<Rectangle> CroppingData { get; }

    /// <summary>Each glyph's left bearing, width and right bearing.</summary>
    public List<Vector3> Kerning { get; }

    public List<char> CharacterMap { get; }

    /// <summary>The three lists' entries side by side, as the pen reads them; taken when the font is made.</summary>
    internal GlyphMetrics[] Metrics { get; }

    /// <summary>Loads a font from the program's named resources.</summary>
    /// <exception cref="ContentLoadException">It is missing or unreadable.</exception>
    public static SpriteFont Create(string name) =>
        SpriteFontReader.Read(NamedResources.ReadBytes(name) ?? throw new ContentLoadException($"There is no font {name}."));

    public Vector2 MeasureString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return MeasureString(text.AsSpan());
    }

    public Vector2 MeasureString(ReadOnlySpan<char> text)
    {
        var pen = new GlyphPen(this, text);
        while (pen.MoveNext())
        {
        }

        return text.IsEmpty ? Vector2.Zero : pen.Size;
    }

    /// <summary>The glyph that shows a character; -1 when even its stand-in is missing.</summary>
    internal int GlyphFor(char character) => character < DirectCharacters ? _directIndex[character]
        : _glyphIndex.TryGetValue(character, out int index) ? index : _fallbackIndex;
}
