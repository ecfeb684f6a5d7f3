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

    private static byte[] AsciiLine(uint serial, byte type, string name, string text) =>
        Dynamic(0x1C, $"{serial:X8} 0190 {type:X2} 0034 0003" + Ascii(name, 30) + Ascii(text, text.Length + 1));

    private static byte[] UnicodeLine(uint serial, byte type, string name, string text) =>
        Dynamic(0xAE, $"{serial:X8} 0190 {type:X2} 0034 0003 454E5500" + Ascii(name, 30) + Utf16(text) + "0000");
}
