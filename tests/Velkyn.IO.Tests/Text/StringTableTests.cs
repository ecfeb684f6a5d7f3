/*
 * Checks the tables of numbered texts and of speech keywords, from bytes written to a temporary
 * game folder through to lookup. Each test writes its files first, sets the options if it needs
 * to, and only then loads, because the loaders read both at that moment.
 */
using System.Text;
using Velkyn.IO.Resources;
using Velkyn.IO.Tests.Files;
using Velkyn.Utility;

namespace Velkyn.IO.Tests.Text;

public sealed class StringTableTests : IDisposable
{
    private readonly GameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Leading tabs are skipped, while an empty argument between others counts. A # looks up a text
    /// by number, giving nothing if there is none. Bare numbers are looked up only beside other
    /// arguments, and inserted text is not expanded again.
    /// </summary>
    [Theory]
    [InlineData("~1_AMOUNT~ ~2~", "5\tlogs", "5 logs")]
    [InlineData("~2~~1~~2~~3~~0~", "\t\ta\tb", "bab")]
    [InlineData("~1~|~2~|~3~", "a\t\tb", "a||b")]
    [InlineData("~1~ ~2~ ~3~ ~4~", "#77\t#78\t#\t#x", "kılıç  # #x")]
    [InlineData("~1~ ~2~", "77\t78", "kılıç 78")]
    [InlineData("~1~", "77", "77")]
    [InlineData("~1~ ~2~ ~", "~2~\tb", "~2~ b ~")]
    [InlineData("a ~NAME~", "x", "RureVodavu: error for 1")]
    public void PlaceholdersAreFilledByNumber(string template, string arguments, string expected)
    {
        // Six header bytes precede the records, and the later of two records with the same number
        // wins.
        _folder.Write(
            "Cliloc.enu", [.. new byte[6], .. Record(1, "replaced"), .. Record(1, template), .. Record(77, "kılıç")]);

        Assert.Equal(expected, _folder.Load(() => ClilocLoader.Instance).Translate(1, arguments));
    }

    [Theory]
    [InlineData("Cliloc.rus", "Да Нет")]
    [InlineData("Cliloc.trk", "Yes No")]
    public void AMissingLanguageOrTextFallsBack(string file, string expected)
    {
        _folder.Write("cliloc.enu", [.. new byte[6], .. Record(1, "yes no"), .. Record(2, "")]);
        _folder.Write("Cliloc.rus", [.. new byte[6], .. Record(1, "да нет")]);
        _folder.Options = _folder.Options with { ClilocFile = file };
        ClilocLoader strings = _folder.Load(() => ClilocLoader.Instance);

        Assert.Equal(expected, strings.GetString(1, camelcase: true));
        // Text 2 exists but is empty, and an empty text gives way to the default just as a missing
        // one does.
        Assert.Equal("spare", strings.GetString(2, "spare"));
        Assert.Null(strings.Translate(3));
    }

    /// <summary>
    /// The rows claim 65,535 bytes where one is left, claim two where one is left, and stop inside
    /// the number.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 0, 0, 0, 0, 0xFF, 0xFF, 65 })]
    [InlineData(new byte[] { 2, 0, 0, 0, 0, 2, 0, 65 })]
    [InlineData(new byte[] { 2, 0 })]
    public void ABrokenRecordFailsTheLoadAndNamesTheFile(byte[] broken)
    {
        _folder.Write("Cliloc.enu", [.. new byte[6], .. Record(1, "kept"), .. broken]);

        Assert.Contains(
            "Cliloc.enu",
            Assert.Throws<EndOfStreamException>(() => _folder.Load(() => ClilocLoader.Instance)).Message);
        // Records read before the broken one stay usable although the load threw.
        Assert.Equal("kept", ClilocLoader.Instance.GetString(1));
    }

    [Theory]
    [InlineData("  Vendor Buy  ", 0x03000564, new short[] { 2, 3, 0x0104 })]
    [InlineData("i want to buy this", 0x03000564, new short[] { 3 })]
    [InlineData("buy", 0x03000564, new short[] { 1, 3 })]
    [InlineData("buy", 0x03000563, new short[0])]
    public void KeywordsMatchByTheirStarsAndACutRecordEndsTheTable(string text, int version, short[] expected)
    {
        // Each record is a number and a length, high byte first, then the text. The last claims 9
        // bytes but has 5, so number 8 is never found. Matches come back by rising number, not in
        // file order, so 0x0104 is last.
        _folder.Write(
            "speech.mul",
            [
                1, 4, 0, 7, .. "vendor*"u8, 0, 9, 0, 0, 0, 3, 0, 5, .. "*buy*"u8, 0, 1, 0, 3, .. "buy"u8,
                0, 2, 0, 10, .. "vendor buy"u8, 0, 8, 0, 9, .. "*buy*"u8,
            ]);
        _folder.Options = _folder.Options with { Version = (ClientVersion)version };

        Assert.Equal(expected, _folder.Load(() => SpeechesLoader.Instance).GetKeywords(text).Select(entry => entry.KeywordID));
    }

    /// <summary>
    /// Only the low byte of the length is written, so a text must stay under 256 bytes in UTF-8.
    /// </summary>
    private static byte[] Record(int number, string text) =>
        [.. Raw.I32(number), 0, (byte)Encoding.UTF8.GetByteCount(text), 0, .. Encoding.UTF8.GetBytes(text)];
}
