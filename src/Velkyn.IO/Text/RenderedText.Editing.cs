/*
 * Answers an editor's questions about rows, caret and character widths of the text. GetInfo lays
 * the text out once and keeps the result in _info, which GetLayoutRow and GetCharWidthAtIndex
 * search through Lines.Find. ReleaseTexture drops that layout, so a changed property shows in it
 * only after the texture is made anew. GetCaretPosition does not use the kept layout but asks the
 * fonts loader directly.
 */
using Velkyn.IO.Resources;
using Velkyn.IO.Text.Layout;
using Velkyn.Platform;

namespace Velkyn.IO.Text;

public sealed partial class RenderedText
{
    /// <summary>
    /// The lines of the text, counting its line feeds and spaces; laid out on first request, as only editors ask.
    /// </summary>
    public MultilinesFontInfo? GetInfo()
    {
        if (_info == null && _text.Length > 0)
        {
            // Without a wrap width, the width of the drawn text serves as the limit.
            int width = MaxWidth > 0 ? MaxWidth : Width;

            _info = IsUnicode
                ? FontsLoader.Instance.GetInfoUnicode(
                    Font, _text, _text.Length, Align, FontStyle, width, countret: 1, countspaces: true)
                : FontsLoader.Instance.GetInfoASCII(
                    Font, _text, _text.Length, Align, FontStyle, width, countret: 1, countspaces: true);
        }

        return _info;
    }

    public Point GetCaretPosition(int caretIndex) => IsUnicode
        ? FontsLoader.Instance.GetCaretPosUnicode(Font, _text, caretIndex, MaxWidth, Align, FontStyle)
        : FontsLoader.Instance.GetCaretPosASCII(Font, _text, caretIndex, MaxWidth, Align, FontStyle);

    /// <summary>
    /// The row that holds the character at <paramref name="startIndex"/>; without height and length when none does.
    /// </summary>
    public TextEditRow GetLayoutRow(int startIndex)
    {
        if (GetInfo() is not { } first)
        {
            return default;
        }

        // Kept at 0 or more, so a first line wider than the text does not start left of it.
        int centered = Math.Max(0, (Width - first.Width) / 2);

        (int x0, int x1) = Align switch
        {
            TEXT_ALIGN_TYPE.TS_CENTER => (centered, centered),
            TEXT_ALIGN_TYPE.TS_RIGHT => (Width, 0),
            _ => (0, Width),
        };

        // An index past the last counted character finds no line; the row then keeps its x values
        // but has zero height and length.
        MultilinesFontInfo? line = Lines.Find(first, startIndex, out _);
        int height = line?.MaxHeight ?? 0;

        return new TextEditRow(x0, x1, BaselineYDelta: height, YMin: 0, YMax: height, NumChars: line?.CharCount ?? 0);
    }

    /// <summary>
    /// A line may count a break that Data lacks: with 6 counted and 5 stored, column 5 is measured
    /// as a line feed. An index outside the text, or an empty text, gives 0.
    /// </summary>
    public int GetCharWidthAtIndex(int index) => Lines.Find(GetInfo(), index, out int column) is { } line
        ? GetCharWidth(column < line.Data.Count ? line.Data[column].Item : '\n')
        : 0;

    public int GetCharWidth(char c) => IsUnicode
        ? FontsLoader.Instance.GetCharWidthUnicode(Font, c)
        : FontsLoader.Instance.GetCharWidthASCII(Font, c);
}
