using System.Text;

namespace Velkyn.Utility;

/// <summary>Text helpers for names and labels.</summary>
public static class StringHelper
{
    public static string CapitalizeAllWords(string? str) => string.Create(str?.Length ?? 0, str ?? "", static (result, source) =>
    {
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = i == 0 || char.IsWhiteSpace(source[i - 1]) ? char.ToUpperInvariant(source[i]) : source[i];
        }
    });

    /// <summary>The UTF-8 text up to the first zero byte, or to the end when there is none.</summary>
    public static string ReadUTF8(ReadOnlySpan<byte> data)
    {
        int end = data.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? data : data[..end]);
    }

    /// <summary>The text, or its first <paramref name="length"/> characters when it is longer.</summary>
    public static string CutTo(string text, int length) => text.Length > length ? text[..Math.Max(length, 0)] : text;

    public static bool IsSafeChar(int c) => c is >= 0x20 and <= 0xFFFD;

    /// <summary>
    /// Splits "HelloWorld" into "Hello World" and, with <paramref name="checkAcronyms"/>, "XMLParser" into "XML Parser".
    /// </summary>
    public static string AddSpaceBeforeCapital(string? str, bool checkAcronyms = true)
    {
        if (string.IsNullOrWhiteSpace(str))
        {
            return "";
        }

        var result = new StringBuilder().Append(str[0]);
        for (int i = 1; i < str.Length; i++)
        {
            bool startsWord = char.IsUpper(str[i - 1])
                ? checkAcronyms && i < str.Length - 1 && !char.IsUpper(str[i + 1])
                : str[i - 1] != ' ';
            if (char.IsUpper(str[i]) && startsWord)
            {
                result.Append(' ');
            }

            result.Append(str[i]);
        }

        return result.ToString();
    }

    public static void AddSpaceBeforeCapital(string[] str, bool checkAcronyms = true)
    {
        for (int i = 0; i < str.Length; i++)
        {
            str[i] = AddSpaceBeforeCapital(str[i], checkAcronyms);
        }
    }

    /// <summary>Keeps the blanks and either the upper-case letters or everything else.</summary>
    public static string RemoveUpperLowerChars(string? str, bool removelower = true) =>
        string.IsNullOrWhiteSpace(str) ? "" : string.Concat(str.Where(c => c == ' ' || char.IsUpper(c) == removelower));

    public static string IntToAbbreviatedString(int num) => num switch
    {
        >= 1_000_000 => $"{num / 1_000_000}M+",
        >= 1_000 => $"{num / 1_000}K+",
        _ => num.ToString(),
    };
}
