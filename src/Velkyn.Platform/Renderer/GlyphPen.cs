namespace Velkyn.Platform.Renderer;

/// <summary>Walks a text glyph by glyph, so that measuring and drawing cannot disagree.</summary>
internal ref struct GlyphPen(SpriteFont font, ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> _rest = text;
    private float _x;
    private float _y;
    private float _widestLine;
    private int _lineHeight = font.LineSpacing;
    private bool _atLineStart = true;

    /// <summary>The current glyph's place on the sheet.</summary>
    public Rectangle Glyph { get; private set; }

    /// <summary>Where the current glyph goes, from the text's top left.</summary>
    public Point Place { get; private set; }

    /// <summary>The size of what has been walked.</summary>
    public readonly Vector2 Size => new(Math.Max(_widestLine, _x), _y + _lineHeight);

    public bool MoveNext()
    {
        while (!_rest.IsEmpty)
        {
            char character = _rest[0];
            _rest = _rest[1..];
            if (character == '\n')
            {
                StartLine();
            }
            else if (character != '\r' && font.GlyphFor(character) is >= 0 and int index)
            {
                Advance(index);
                return true;
            }
        }

        return false;
    }

    private void StartLine()
    {
        _widestLine = Math.Max(_widestLine, _x);
        _x = 0;
        _y += font.LineSpacing;
        _lineHeight = font.LineSpacing;
        _atLineStart = true;
    }

    private void Advance(int index)
    {
        ref readonly GlyphMetrics metrics = ref font.Metrics[index];
        (float leftBearing, float width, float rightBearing) = metrics.Kerning;
        Rectangle cropping = metrics.Cropping;
        _x += _atLineStart ? Math.Abs(leftBearing) : leftBearing + font.Spacing;
        Glyph = metrics.Sheet;
        Place = new Point((int)(_x + cropping.X), (int)(_y + cropping.Y));
        _x += width + rightBearing;
        _lineHeight = Math.Max(_lineHeight, cropping.Height);
        _atLineStart = false;
    }
}
