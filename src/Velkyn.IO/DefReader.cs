/*
 * Loads a text table into memory as one token array per kept line, then serves it through a
 * forward cursor made of Line and Position. The constructor reads the file once and drops lines
 * that do not start with a digit or have too few tokens, so Line counts kept lines, not lines of
 * the file. The cursor starts before the first line: Next must succeed before the sequential
 * reads, each of which moves Position on by one token. A token that does not exist is logged and
 * read as 0, while ReadInt throws for one that is no number.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Velkyn.Utility;

namespace Velkyn.IO;

/// <summary>Reads a <c>.def</c> table: lines of numbers and brace groups, such as <c>1001 {1002, 1003} 5</c>.</summary>
public sealed class DefReader : IDisposable
{
    private const string Zero = "0";

    private static readonly char[] TokenSeparators = ['\t', ' '];
    private static readonly char[] GroupSeparators = [',', ' ', '{', '}'];

    private readonly List<string[]> _parts = [];
    private readonly string _file;

    /// <summary>Parses the whole file, keeping the lines that have at least <paramref name="minsize"/> tokens.</summary>
    public DefReader(string file, int minsize = 2)
    {
        _file = file;

        foreach (string text in File.ReadLines(file))
        {
            string line = text.Trim();

            if (line.Length > 0 && char.IsAsciiDigit(line[0]) && Tokenize(line) is var tokens && tokens.Length >= minsize)
            {
                _parts.Add(tokens);
            }
        }
    }

    public int Line { get; private set; } = -1;

    public int Position { get; private set; }

    public int LinesCount => _parts.Count;

    public int PartsCount => GetTokensAtLine(Line).Length;

    /// <summary>
    /// Already true on the last line: it tells whether Next would fail, not whether tokens are
    /// left.
    /// </summary>
    public bool IsEOF => Line + 1 >= LinesCount;

    public static bool TryReadGroup(string s, [NotNullWhen(true)] out string[]? group)
    {
        // An empty {} is a group too and gives an empty array, so callers must check the length
        // before they index it.
        group = s.StartsWith('{') && s.EndsWith('}') ? s.Split(GroupSeparators, StringSplitOptions.RemoveEmptyEntries) : null;

        return group is not null;
    }

    public bool Next()
    {
        if (IsEOF)
        {
            return false;
        }

        Line++;
        Position = 0;

        return true;
    }

    /// <summary>
    /// The cast turns a negative line, such as -1 before the first Next, into a huge value, so one
    /// test covers both ends.
    /// </summary>
    public string[] GetTokensAtLine(int line) => (uint)line < LinesCount ? _parts[line] : [OutOfRange(line)];

    public string TokenAt(int line, int index)
    {
        string[] tokens = GetTokensAtLine(line);

        return (uint)index < tokens.Length ? tokens[index] : OutOfRange(line);
    }

    public int ReadInt() => ReadInt(Line, Position++);

    public int ReadInt(int line, int index)
    {
        string token = TokenAt(line, index);

        return TryParse(token, out int value) ? value : throw NotANumber(token);
    }

    /// <summary>Reads a group's numbers, without negative and unreadable ones; null when the token is no group.</summary>
    public int[]? ReadGroup()
    {
        string token = TokenAt(Line, Position++);

        if (!TryReadGroup(token, out string[]? pieces))
        {
            if (token.StartsWith('{'))
            {
                Log.Error($"Missing }} at line {Line + 1}, in '{_file}'");
            }

            return null;
        }

        List<int> values = [];

        foreach (string piece in pieces)
        {
            // The split drops empty pieces, so piece[0] exists. Dropping -1 here shifts what
            // follows: {5, -1, 7} gives 5 and 7.
            if (char.IsAsciiDigit(piece[0]) && TryParse(piece, out int value))
            {
                values.Add(value);
            }
        }

        return [.. values];
    }

    /// <summary>Reads one decimal piece of a group.</summary>
    public int ReadGroupInt(int index = 0)
    {
        if (!TryReadGroup(TokenAt(Line, Position++), out string[]? pieces))
        {
            throw new FormatException("It's not a group", new InvalidDataException(_file));
        }

        // An empty group ends here as well, even for index 0.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, pieces.Length);

        return int.TryParse(pieces[index], out int value) ? value : throw NotANumber(pieces[index]);
    }

    public void Dispose() => _parts.Clear();

    /// <summary>
    /// Hexadecimal covers all 32 bits, so 0xFFFFFFFF gives -1.
    /// </summary>
    private static bool TryParse(string token, out int value) =>
        token.StartsWith("0x", StringComparison.Ordinal)
            ? int.TryParse(token.AsSpan(2), NumberStyles.HexNumber, null, out value)
            : int.TryParse(token, out value);

    private static string[] Split(string text) => text.Split(TokenSeparators, StringSplitOptions.RemoveEmptyEntries);

    private static string OutOfRange(int line)
    {
        Log.Error($"Index out of range [Line: {line}]. Returned '0'");

        return Zero;
    }

    /// <summary>
    /// Cuts off a # comment and keeps the first brace group whole, spaces included: 1001 {1002,
    /// 1003} 5 becomes the three tokens 1001, {1002, 1003} and 5. Whatever follows that group is
    /// split at blanks.
    /// </summary>
    private string[] Tokenize(string line)
    {
        line = line.Split('#', 2)[0];
        int groupStart = line.IndexOf('{');
        int groupEnd = line.IndexOf('}') + 1;

        // The + 1 above turns a missing } into 0. An unclosed group is split at blanks, which
        // leaves a token starting with { for ReadGroup to report.
        if (groupStart < 0 || groupEnd == 0)
        {
            return Split(line);
        }

        if (groupEnd < groupStart)
        {
            throw new FormatException($"A group is closed before it is opened in '{_file}': {line}");
        }

        string[] group = groupEnd > groupStart ? [line[groupStart..groupEnd]] : [];

        return [.. Split(line[..groupStart]), .. group, .. Split(line[groupEnd..])];
    }

    private FormatException NotANumber(string token) => new($"'{token}' is not a number, in '{_file}'");
}
