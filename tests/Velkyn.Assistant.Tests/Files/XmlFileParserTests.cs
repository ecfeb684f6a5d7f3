/*
 * Pins down how XmlFileParser turns attributes and element texts into numbers, switches and
 * strings. The attribute and element readers differ on purpose in these tests: they treat
 * underscores, letter case and blanks differently, so one cannot stand in for the other. The tests
 * build small elements in memory and pass a default that can be told apart from a value that was
 * read.
 */
using System.Xml.Linq;
using Velkyn.Assistant.Files;

namespace Velkyn.Assistant.Tests.Files;

public sealed class XmlFileParserTests
{
    /// <summary>
    /// Differs from the other expected numbers, so a result of 7 can only be the fallback.
    /// </summary>
    private const uint Default = 7;

    /// <summary>
    /// The text is cut at the underscore before it is parsed: "0x1A_junk" becomes 0x1A, which is 16
    /// + 10 = 26. A capital 0X is no prefix, and 4294967296 is one past the largest uint, so both
    /// give the default.
    /// </summary>
    [Theory]
    [InlineData("0x1A", 26u)]
    [InlineData("0x1a ", 26u)]
    [InlineData("26_3", 26u)]
    [InlineData(" +26 ", 26u)]
    [InlineData("0x1A_junk", 26u)]
    [InlineData("4294967295", 4294967295u)]
    [InlineData("0x", Default)]
    [InlineData("-5", Default)]
    [InlineData("0X1A", Default)]
    [InlineData("4294967296", Default)]
    [InlineData("12abc", Default)]
    [InlineData("", Default)]
    public void An_attribute_number_is_hexadecimal_after_0x_or_decimal_before_any_underscore(string text, uint expected)
    {
        Assert.Equal(expected, XmlFileParser.GetAttributeUInt(new XElement("e", new XAttribute("n", text)), "n", Default));
    }

    /// <summary>
    /// Nothing is cut here, so "26_3" is no number, although the attribute reader takes it as 26.
    /// </summary>
    [Theory]
    [InlineData("26", 26u)]
    [InlineData("0x10", 16u)]
    [InlineData("26_3", Default)]
    [InlineData("", Default)]
    public void An_element_number_is_read_from_the_whole_text(string text, uint expected)
    {
        Assert.Equal(expected, XmlFileParser.GetUInt(new XElement("e", text), Default));
    }

    [Fact]
    public void Narrow_numbers_keep_their_low_bits_and_absent_ones_give_the_default()
    {
        var element = new XElement("e", new XAttribute("big", "70000"), "300");
        // Values too large are wrapped, not refused: 70000 - 65536 = 4464, and for the byte below
        // 300 - 256 = 44.
        Assert.Equal(4464, XmlFileParser.GetAttributeUShort(element, "big", 1));
        Assert.Equal(9, XmlFileParser.GetAttributeUShort(element, "missing", 9));
        Assert.Equal(44, XmlFileParser.GetByte(element, 1));
        Assert.Equal(300, XmlFileParser.GetUShort(element, 1));
        Assert.Equal(5, XmlFileParser.GetByte(null, 5));
        Assert.Equal(Default, XmlFileParser.GetAttributeUInt(null, "n", Default));
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData(" true ", true)]
    [InlineData("FALSE", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void An_attribute_switch_reads_a_boolean_in_any_case_and_anything_else_as_false(string text, bool expected)
    {
        // The default is true, so a false for "yes" or empty text shows that the default serves
        // only a missing attribute.
        Assert.Equal(expected, XmlFileParser.GetAttributeBool(new XElement("e", new XAttribute("b", text)), "b", true));
    }

    [Fact]
    public void An_element_switch_is_on_only_for_the_exact_text_True()
    {
        Assert.True(XmlFileParser.GetBool(new XElement("e", "True"), false));
        // The default is true here as well, so false proves that the text was compared and did not
        // match.
        Assert.False(XmlFileParser.GetBool(new XElement("e", "true"), true));
        Assert.False(XmlFileParser.GetBool(new XElement("e", " True"), true));
        Assert.True(XmlFileParser.GetBool(null, true));
        Assert.True(XmlFileParser.GetAttributeBool(new XElement("e"), "b", true));
    }

    [Fact]
    public void Texts_are_given_as_they_stand_and_only_an_absent_one_gives_the_default()
    {
        var element = new XElement("e", new XAttribute("empty", ""), new XElement("a", "one "), new XElement("b", "two"));
        Assert.Equal(string.Empty, XmlFileParser.GetAttribute(element, "empty", "default"));
        Assert.Equal("default", XmlFileParser.GetAttribute(element, "missing", "default"));
        // The texts of the nested elements are joined in document order, with the blank after
        // "one" kept.
        Assert.Equal("one two", XmlFileParser.GetText(element, "default"));
        Assert.Equal("default", XmlFileParser.GetText(null, "default"));
    }
}
