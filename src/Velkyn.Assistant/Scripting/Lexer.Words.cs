using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

public static partial class Lexer
{
    // Macros repeat their words (commands, aliases, bag names), so each distinct word is made once and shared by the trees.
    private const int MostKnownWords = 4096;

    private static readonly Dictionary<string, string> _knownWords = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _knownWordOf =
        _knownWords.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Splits a line into words at blanks, braces and parentheses. A quote runs to the next quote of its kind or to the
    /// end of the line and keeps whatever stands inside; a quote inside a word ends that word; empty quotes give nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ReadWords(ReadOnlySpan<char> line, List<string> words)
    {
        words.Clear();
        bool returns = line.Contains('\r');
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (IsDelimiter(c))
            {
                i++;
            }
            else if (IsQuote(c))
            {
                int close = line[(i + 1)..].IndexOf(c);
                int end = close < 0 ? line.Length : i + 1 + close;
                AddWord(line[(i + 1)..end], words, returns);
                i = end + 1;
            }
            else
            {
                int start = i;
                while (i < line.Length && !IsDelimiter(line[i]) && !IsQuote(line[i]))
                {
                    i++;
                }

                AddWord(line[start..i], words, returns);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddWord(ReadOnlySpan<char> word, List<string> words, bool returns)
    {
        if (returns && word.Contains('\r'))
        {
            word = word.ToString().Replace("\r", string.Empty, StringComparison.Ordinal);
        }

        if (!word.IsEmpty)
        {
            words.Add(Known(word));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static string Known(ReadOnlySpan<char> word)
    {
        if (!_knownWordOf.TryGetValue(word, out string? known))
        {
            known = word.ToString();
            if (_knownWords.Count < MostKnownWords)
            {
                _knownWords.Add(known, known);
            }
        }

        return known;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsDelimiter(char c) => c is ' ' or '{' or '}' or '(' or ')';

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsQuote(char c) => c is '\'' or '"';
}
