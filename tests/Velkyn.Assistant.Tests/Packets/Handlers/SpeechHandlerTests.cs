using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class SpeechHandlerTests : HandlerTest
{
    [Theory]
    // The name shows the label from its sixth character on: kept.
    [InlineData("Lord Aldric", "Aldric", "Lord Aldric")]
    // A name of five characters or fewer cannot show it there, and is no reason to fail.
    [InlineData("Ada", "Ada the Bold", "Ada the Bold")]
    [InlineData("", "Brannoc", "Brannoc")]
    [InlineData("Aldric", "Aldric the Wise", "Aldric the Wise")]
    // A label in parentheses never renames.
    [InlineData("Aldric", "(tame)", "Aldric")]
    public void A_label_renames_a_mobile_unless_its_name_already_shows_it(string name, string label, string expected)
    {
        VykMobile mobile = Mobile(0x00000005, name);

        Assert.True(Assistant.Receive(AsciiLine(0x00000005, type: 6, "", label)));

        Assert.Equal(expected, mobile.Name);
    }

    [Fact]
    public void A_label_never_renames_the_player()
    {
        Assert.True(Assistant.Receive(AsciiLine(PlayerSerial, type: 6, "", "Someone Else")));
        Assert.Equal("Ada", Player.Name);
    }

    [Theory]
    [InlineData("System", "You've committed a criminal act.", true)]
    [InlineData("System", "You are now a criminal!", true)]
    [InlineData("Guard", "You are now a criminal!", false)]
    [InlineData("System", "You are not a criminal.", false)]
    public void The_shards_criminal_notice_starts_the_criminal_timer(string name, string text, bool starts)
    {
        Assert.True(Assistant.Receive(UnicodeLine(0xFFFFFFFF, type: 0, name, text)));
        Assert.Equal(starts, Player.CriminalStart != DateTime.MinValue);
    }

    [Theory]
    // A mobile's speech goes in under its name; from no one, as the shard's own text.
    [InlineData(0x00000005u, 9, "Aldric", "Help me!", 1, 0)]
    [InlineData(0xFFFFFFFFu, 0, "System", "Welcome.", 1, 1)]
    // Other kinds from a mobile are left out; from no one they are the shard's text.
    [InlineData(0x00000005u, 13, "Aldric", "Guild news.", 0, 0)]
    [InlineData(0x00000000u, 13, "", "Guild news.", 1, 1)]
    public void Speech_reaches_the_journal_under_its_speaker_or_as_the_shards_text(
        uint serial, byte type, string name, string text, int lines, int shardLines)
    {
        Assert.True(Assistant.Receive(UnicodeLine(serial, type, name, text)));

        Assert.Equal(lines, Journal.Count);
        Assert.Equal(lines - shardLines == 1, Journal.ContainsFrom(name + ": ", text));
        Assert.Equal(shardLines == 1, Journal.ContainsSafe(text));
    }

    private static byte[] AsciiLine(uint serial, byte type, string name, string text) =>
        Dynamic(0x1C, $"{serial:X8} 0190 {type:X2} 0034 0003" + Ascii(name, 30) + Ascii(text, text.Length + 1));

    private static byte[] UnicodeLine(uint serial, byte type, string name, string text) =>
        Dynamic(0xAE, $"{serial:X8} 0190 {type:X2} 0034 0003 454E5500" + Ascii(name, 30) + Utf16(text) + "0000");
}
