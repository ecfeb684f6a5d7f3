/*
 * Pins the results of the text helpers, from the tokenizer and version parser to the password,
 * number, name and log formats, mostly as tables of input and expected output. Token lists are
 * joined into one string so that a row can state them, and the tests with layout markup share the
 * parser made by LayoutParser. The log test alone touches process-wide state, the console's
 * writer.
 */
using CsCheck;
using Velkyn.Utility.Binary;
using Velkyn.Utility.Logging;

namespace Velkyn.Utility.Tests;

public class TextTests
{
    /// <summary>
    /// Tokens are joined by | and lines by /. A blank line and a line with only a comment each
    /// yield an empty entry, hence three slashes in a row. Empty quotes yield no token, and an
    /// unclosed quote ends with its line.
    /// </summary>
    [Theory]
    [InlineData("0x0E75 0x0048 10, 20 # note\n", "0x0E75|0x0048|10|20")]
    [InlineData("a b\r\n\r\n#c\nd e\n", "a|b///d|e")]
    [InlineData("name \"x y\" end\n", "name|x y|end")]
    [InlineData("a\"b c\"d \"\" e\n", "a|b c|d|e")]
    [InlineData("\"never closed\nnext\n", "never closed/next")]
    public void Lines_are_split_at_delimiters_outside_quotes_and_comments(string text, string expected)
    {
        var parser = new TextFileParser(text, [' ', '\t', ','], ['#', ';'], ['"', '"']);
        List<string> lines = [];
        while (!parser.IsEOF())
        {
            lines.Add(string.Join('|', parser.ReadTokens()));
        }

        Assert.Equal(expected, string.Join('/', lines));
    }

    /// <summary>
    /// Only the outermost braces are stripped, and a stray closing one is dropped. One slash is a
    /// token of its own; two begin a comment.
    /// </summary>
    [Theory]
    [InlineData("{ page 0 }}{ text 1 }", " page 0 | text 1 ")]
    [InlineData("{ a { b } c }", " a { b } c ")]
    [InlineData("ab / c/d // ef", "ab|/|c/d")]
    public void Braces_nest_and_a_doubled_marker_needs_both_characters(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', LayoutParser().GetTokens(text)));

    [Fact]
    public void No_text_makes_the_parser_fail_or_hang()
    {
        // The alphabet is almost wholly characters with a meaning to the parser, so short texts
        // reach odd combinations. Carriage returns are left out of the comparison on both sides.
        Gen.String[Gen.Char["{} /a\r\n"], 0, 12].Sample(
            text => Assert.All(
                LayoutParser().GetTokens(text),
                token => Assert.Contains(token.Replace("\r", ""), text.Replace("\r", ""))),
            iter: 20000);
        // Recursing for each brace could exhaust the stack at this depth.
        Assert.Single(LayoutParser().GetTokens(new string('{', 200_000)));
    }

    [Theory]
    [InlineData("7.0.15.1", 0x07000F01)]
    [InlineData("7.0.15.1a", 0x07000F01)]
    [InlineData("5.0.9", 0x05000900)]
    [InlineData("4.0.11C", 0x04000B02)]
    [InlineData("7.0", 0)]
    [InlineData("7.0.15.1.2", 0)]
    [InlineData("256.0.0", 0)]
    [InlineData("7.0.c", 0)]
    [InlineData("7.0.1cd", 0)]
    [InlineData("7.0.15.", 0)]
    public void Client_versions_are_packed_or_refused(string text, int packed)
    {
        // An expected 0 stands for a refusal, which must also leave the version at 0.
        Assert.Equal(packed != 0, ClientVersionHelper.IsClientVersionValid(text, out ClientVersion version));
        Assert.Equal(packed, (int)version);
    }

    [Fact]
    public void Saved_passwords_are_read_in_both_forms()
    {
        Assert.Equal("1+202022", Crypter.Encrypt("abc", "AB"));
        // The odd digit at the end is ignored. The next line reads the form without the 1+ prefix.
        Assert.Equal("abc", Crypter.Decrypt("1+202022F", "AB"));
        Assert.Equal("abc", Crypter.Decrypt("626666", "AB"));
    }

    /// <summary>
    /// Values wrap to 16 bits: 70000 - 65536 = 4464. The prefix with a capital X is not recognised
    /// and gives 0.
    /// </summary>
    [Theory]
    [InlineData("0x1F", 31)]
    [InlineData("-1", 65535)]
    [InlineData("70000", 4464)]
    [InlineData("0X1F", 0)]
    public void Graphic_numbers_are_read_in_every_spelling(string text, int value) =>
        Assert.Equal(value, UInt16Converter.Parse(text));

    [Fact]
    public void Names_are_made_readable()
    {
        Assert.Equal("Hello  Big World", StringHelper.CapitalizeAllWords("hello  big world"));
        // With acronyms checked, a run of capitals is split before its last one when a small
        // letter follows.
        Assert.Equal("XML Parser Test", StringHelper.AddSpaceBeforeCapital("XMLParserTest"));
        Assert.Equal("XMLParser", StringHelper.AddSpaceBeforeCapital("XMLParser", checkAcronyms: false));
        // Thousands are cut, not rounded, so 999,999 stays at 999K+.
        Assert.Equal(
            ["999", "1K+", "999K+", "1M+"],
            new[] { 999, 1000, 999_999, 1_000_000 }.Select(StringHelper.IntToAbbreviatedString));
    }

    [Fact]
    public void A_log_line_has_its_columns_and_indent_and_obeys_the_mask()
    {
        var logger = new Logger { LogTypes = LogTypes.Warning };
        TextWriter console = Console.Out;
        using var output = new StringWriter { NewLine = "\n" };
        // Console.Out belongs to the whole process, so the old writer is kept and put back before
        // the assertion.
        Console.SetOut(output);
        logger.Start();
        logger.PushIndent();
        logger.Message(LogTypes.Error, "dropped");
        logger.Message(LogTypes.Warning, "x");
        Console.SetOut(console);

        // The pattern is anchored at the start, so a masked Error line printed first would fail
        // it. One PushIndent shows as two tabs.
        Assert.Matches(@"^\d\d:\d\d:\d\d \|  Warning \| \t\tx\n$", output.ToString());
    }

    private static TextFileParser LayoutParser() => new("", [' '], ['/', '/'], ['{', '}']);
}
