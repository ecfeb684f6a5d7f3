using Velkyn.Assistant.Scripting;
using Velkyn.IO.Text;
using Velkyn.Platform;

namespace Velkyn.Assistant.Window.Editor;

public sealed partial class ScriptTextBox
{
    /// <summary>
    /// One forward walk over the script that measures, per hue, the pieces of the rendered text to colour, and gathers
    /// the suggestions for the word at the caret.
    /// </summary>
    private sealed class ScriptFileParser
    {
        private const ushort CommentHue = 900;
        private const ushort QuotedHue = 63;

        // The coloured pieces start a little below the caret's top, where the glyphs begin.
        private const int PieceTop = 2;

        private static readonly char[] TrimmedMarks = ['@', '!'];

        private readonly List<Rectangle> _pieces = [];
        private Dictionary<ushort, List<Rectangle>> _hued = [];
        private RenderedText? _rendered;
        private MultilinesFontInfo? _line;
        private string _text = string.Empty;
        private bool _offer;
        private bool _grab;
        private int _pos;
        private int _x;
        private int _y;
        private int _w;
        private int _h;

        /// <summary>The index of the character just before the caret, or of the end of the word the suggestions are for.</summary>
        public int CaretIdx { get; private set; }

        /// <summary>Whether a piece is being measured; starting one opens it at the walk's position, ending one drops it.</summary>
        private bool Grab
        {
            get => _grab;
            set
            {
                if (_grab == value)
                {
                    return;
                }

                _grab = value;
                if (value)
                {
                    CatchUp(_pos);
                    StartPiece(_pos, width: 0);
                }
                else
                {
                    _pieces.Clear();
                }
            }
        }

        /// <summary>The walk's position; it moves forward only, or back to the start, measuring what it passes while grabbing.</summary>
        private int Pos
        {
            get => _pos;
            set
            {
                if (value < _pos)
                {
                    if (value != 0)
                    {
                        throw new InvalidOperationException("backward movement not supported in ScriptFileParser");
                    }

                    _pos = 0;
                    return;
                }

                for (int i = _pos; i < value && i < _text.Length; i++)
                {
                    if (_grab)
                    {
                        Measure(i);
                    }
                }

                _pos = value;
            }
        }

        /// <summary>
        /// Walks the whole text again: fills <paramref name="hued"/> with the pieces to colour and, when
        /// <paramref name="offer"/>, gathers the suggestions for the word at the caret.
        /// </summary>
        public void Parse(string text, int caretIndex, RenderedText rendered, Dictionary<ushort, List<Rectangle>> hued, bool offer)
        {
            foreach (List<Rectangle> pieces in hued.Values)
            {
                pieces.Clear();
            }

            (_text, _rendered, _hued, _offer) = (text, rendered, hued, offer);
            CaretIdx = Math.Max(0, caretIndex - 1);
            _line = rendered.GetInfo();
            Grab = false;
            Pos = 0;
            if (_line is not null)
            {
                WalkLines();
            }

            Grab = false;
            _rendered = null;
        }

        private void WalkLines()
        {
            while (_pos < _text.Length)
            {
                Grab = false;
                SkipToData();
                if (_pos >= _text.Length)
                {
                    return;
                }

                if (_text[_pos] == '\n')
                {
                    Pos = _pos + 1;
                }
                else if (IsComment(_pos))
                {
                    Grab = true;
                    int end = LineEnd(_pos);
                    Pos = end;
                    AddHuedCoords(CommentHue);
                    Pos = end + 1;
                }
                else
                {
                    ObtainQuotedData();
                }
            }
        }

        private void ObtainQuotedData()
        {
            char quote = _text[_pos];
            if (quote is not ('\'' or '"'))
            {
                ObtainData();
                return;
            }

            Grab = true;
            int end = LineEnd(_pos);
            int close = _text.IndexOf(quote, _pos + 1, end - _pos - 1);
            if (close < 0)
            {
                Pos = end;
            }
            else if (close == _pos + 1)
            {
                // An empty string is plain, and its second quote opens the next one.
                Pos = _pos + 1;
            }
            else
            {
                Pos = close + 1;
                AddHuedCoords(QuotedHue);
            }
        }

        private void ObtainData()
        {
            int start = _pos;
            while (_pos < _text.Length && _text[_pos] != '\n' && !IsComment(_pos) && !IsDelimiter(_text[_pos]))
            {
                Grab = true;
                OfferCompletion(start, _pos);
                Pos = _pos + 1;
            }

            if (_pos > start)
            {
                ushort hue = Interpreter.ReferenceColor(_text[start.._pos].Trim(TrimmedMarks));
                if (hue != 0)
                {
                    AddHuedCoords(hue);
                }
            }
        }

        /// <summary>At the caret, at the end of a word of two characters or more, asks for the names that word begins.</summary>
        private void OfferCompletion(int start, int p)
        {
            if (!_offer || (CaretIdx != p && CaretIdx != p + 1) || p - start + 1 < 2)
            {
                return;
            }

            if (p == _text.Length - 1 || _text[p + 1] is ' ' or '\n')
            {
                CaretIdx = p;
                Interpreter.GetCmdArgs(_text[start..(p + 1)]);
            }
        }

        private void AddHuedCoords(ushort hue)
        {
            _pieces.Add(new Rectangle(_x, _y, _w, _h));
            if (!_hued.TryGetValue(hue, out List<Rectangle>? list))
            {
                _hued[hue] = list = [];
            }

            list.AddRange(_pieces);
        }

        /// <summary>Adds a character to the open piece, or, when it lies on a later line, closes the piece and opens one there.</summary>
        private void Measure(int i)
        {
            if (i == 0 || !CatchUp(i))
            {
                _w += _rendered!.GetCharWidth(_text[i]);
                return;
            }

            _pieces.Add(new Rectangle(_x, _y, _w, _h));
            StartPiece(i, _rendered!.GetCharWidth(_text[i]));
        }

        private void StartPiece(int i, int width)
        {
            Point caret = _rendered!.GetCaretPosition(i);
            (_x, _y, _w, _h) = (caret.X, caret.Y + PieceTop, width, _line?.MaxHeight ?? 0);
        }

        /// <summary>Moves to the rendered line that holds a character; true when it had to move.</summary>
        private bool CatchUp(int i)
        {
            bool moved = false;
            while (_line is { Next: { } next } && i >= _line.CharStart + _line.CharCount)
            {
                _line = next;
                moved = true;
            }

            return moved;
        }

        private void SkipToData()
        {
            while (_pos < _text.Length && (_text[_pos] == ' ' || (IsDelimiter(_text[_pos]) && !IsComment(_pos))))
            {
                Pos = _pos + 1;
            }
        }

        private static bool IsDelimiter(char c) => c is ' ' or '(' or ')' or '\\' or '/';

        /// <summary>Two slashes start a comment, and so does a slash that ends the text.</summary>
        private bool IsComment(int i) =>
            _text[i] == '/' && (i == _text.Length - 1 || _text[i + 1] == '/');

        private int LineEnd(int from)
        {
            int end = _text.IndexOf('\n', from);
            return end < 0 ? _text.Length : end;
        }
    }
}
