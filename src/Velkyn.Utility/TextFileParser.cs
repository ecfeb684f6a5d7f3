using System.Text;

namespace Velkyn.Utility;

/// <summary>Splits line-oriented text into tokens. Malformed text is never an error: it gives what could be read.</summary>
/// <param name="str">The text that <see cref="ReadTokens"/> walks.</param>
/// <param name="delimiters">Characters that separate tokens.</param>
/// <param name="comments">Characters that start a comment; the same one twice in a row is a two-character marker.</param>
/// <param name="quotes">Pairs of an opening and a closing character.</param>
public sealed class TextFileParser(string str, char[] delimiters, char[] comments, char[] quotes)
{
    private readonly StringBuilder _token = new();
    private string _text = str;
    private int _pos;
    private int _eol;
    private bool _trim;

    // The end of the text acts as a line end.
    private char Current => _pos < _text.Length ? _text[_pos] : '\n';

    public bool IsEOF() => _pos >= _text.Length;

    public bool IsDelimiter() => !IsEOF() && delimiters.Contains(Current);

    /// <summary>
    /// The tokens of the next line. With <paramref name="trim"/>, blanks and tabs in unquoted tokens are dropped.
    /// </summary>
    public List<string> ReadTokens(bool trim = true)
    {
        if (IsEOF())
        {
            return [];
        }

        int lineFeed = _text.IndexOf('\n', _pos);
        List<string> tokens = ReadUpTo(lineFeed < 0 ? _text.Length - 1 : lineFeed, trim);
        _pos = _eol + 1;
        return tokens;
    }

    /// <summary>The tokens of <paramref name="str"/>, taken as one line.</summary>
    public List<string> GetTokens(string str, bool trim = true)
    {
        _text = str;
        _pos = 0;
        return ReadUpTo(str.Length - 1, trim);
    }

    private List<string> ReadUpTo(int eol, bool trim)
    {
        _eol = eol;
        _trim = trim;
        List<string> tokens = [];
        while (_pos < _eol)
        {
            while (_pos < _eol && IsDelimiter())
            {
                _pos++;
            }

            if (IsComment())
            {
                break;
            }

            int pair = FindQuote(parity: 0);
            string token = pair < 0 ? ReadPlain() : ReadQuoted(quotes[pair], quotes[pair + 1]);
            if (token.Length > 0)
            {
                tokens.Add(token);
            }
            else if (Current == '\n' || FindQuote(parity: 1) >= 0)
            {
                _pos++;
            }
        }

        return tokens;
    }

    /// <summary>Where the current character stands among the opening (0) or closing (1) quotes, or -1.</summary>
    private int FindQuote(int parity)
    {
        for (int i = parity; i < quotes.Length; i += 2)
        {
            if (quotes[i] == Current)
            {
                return i;
            }
        }

        return -1;
    }

    private bool IsComment()
    {
        int i = Array.IndexOf(comments, Current);
        if (i < 0)
        {
            return Current == '\n';
        }

        bool isDoubled = i + 1 < comments.Length && comments[i + 1] == Current;
        return !isDoubled || _pos + 1 >= _eol || _text[_pos + 1] == Current;
    }

    private string ReadPlain()
    {
        _token.Clear();
        for (; Current != '\n' && !IsDelimiter(); _pos++)
        {
            if (IsComment())
            {
                _pos = _eol;
                break;
            }

            if (quotes.Contains(Current))
            {
                break;
            }

            if (Current != '\r' && !(_trim && Current is ' ' or '\t'))
            {
                _token.Append(Current);
            }
        }

        return _token.ToString();
    }

    // Nesting is counted, not recursed into: its depth is the shard's to choose.
    private string ReadQuoted(char open, char close)
    {
        int start = _pos + 1;
        int innerStart = start;
        int depth = 0;
        int i = start;
        while (true)
        {
            if (i < _eol && _text[i] != '\n' && _text[i] != close)
            {
                if (_text[i++] == open)
                {
                    depth++;
                    innerStart = i;
                }

                continue;
            }

            _pos = i != innerStart && i < _eol && _text[i] == close ? i + 1 : i;
            if (depth-- == 0)
            {
                return _text[start..Math.Min(i, _text.Length)].TrimEnd('\r', '\n');
            }

            i = _pos + 1;
        }
    }
}
