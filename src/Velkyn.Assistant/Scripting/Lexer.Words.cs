using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

public static partial class Lexer
{
    // The words of the line being parsed; one buffer serves every line.
    private static Word[] _words = new Word[16];

    /// <summary>A word as its place in the macro's text.</summary>
    private readonly record struct Word(int Start, int Length);

    /// <summary>
    /// Splits a line into words at blanks, braces and parentheses. A quote runs to the next quote of its kind or to the
    /// end of the line and keeps whatever stands inside; a quote inside a word ends that word; empty quotes give nothing.
    /// </summary>
    /// <param name="offset">Where the line starts in the macro's text.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ReadOnlySpan<Word> ReadWords(int offset, ReadOnlySpan<char> line)
    {
        int count = 0;
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (!EndsWord(c))
            {
                int start = i;
                while (i < line.Length && !EndsWord(line[i]))
                {
                    i++;
                }

                AddWord(ref count, offset + start, i - start);
            }
            else if (IsQuote(c))
            {
                int close = line[(i + 1)..].IndexOf(c);
                int end = close < 0 ? line.Length : i + 1 + close;
                AddWord(ref count, offset + i + 1, end - i - 1);
                i = end + 1;
            }
            else
            {
                i++;
            }
        }

        return _words.AsSpan(0, count);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddWord(ref int count, int start, int length)
    {
        if (length == 0)
        {
            return;
        }

        if (count == _words.Length)
        {
            Array.Resize(ref _words, 2 * count);
        }

        _words[count++] = new Word(start, length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ReadOnlySpan<char> TextOf(Word word) => _text.AsSpan(word.Start, word.Length);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Is(Word word, string text) => TextOf(word).SequenceEqual(text);

    // Which of the first 128 characters end a word: the blanks, braces and parentheses that part words, and the quotes.
    private static ReadOnlySpan<bool> WordEnds =>
    [
        false, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false,
        true, false, true, false, false, false, false, true, true, true, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false,
        false, false, false, false, false, false, false, false, false, false, false, true, false, true, false, false,
    ];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool EndsWord(char c) => c < WordEnds.Length && WordEnds[c];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsQuote(char c) => c is '\'' or '"';
}
