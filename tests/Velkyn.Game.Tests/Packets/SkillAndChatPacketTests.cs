/*
 * Feeds hex-written skill (3A) and chat (B2) packets to the client's handlers and checks the
 * player's skills, the channel list, the printed messages and the bytes sent back. The skill tests
 * call Receive directly, while the chat tests go through Chat, which builds a packet from a
 * command number and its text fields. State builds up from packet to packet within a test, so the
 * order of the calls is part of what is checked.
 */
using System.Text;
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.IO.Resources;

namespace Velkyn.Game.Tests.Packets;

public sealed class SkillAndChatPacketTests : IncomingFixture
{
    /// <summary>
    /// Types 00 and 02 count skills from one, so id 0001 lands on index 0, while 01, DF and FF take
    /// the id as the index. Rows without a cap field expect 1000, the others 04B0, which is 1200.
    /// Whatever follows the 0000 terminator or a single-skill record, and the unknown id 7000, must
    /// touch no skill.
    /// </summary>
    [Theory]
    [InlineData("00 0001 0064 0032 02 0000 0002 0064 0032 02", 0, 1000)]
    [InlineData("01 0001 0064 0032 02 04B0", 1, 1200)]
    [InlineData("02 0001 0064 0032 02 04B0 7000 0064 0032 02 04B0", 0, 1200)]
    [InlineData("DF 0001 0064 0032 02 04B0 0002 0064 0032 02 04B0", 1, 1200)]
    [InlineData("FF 0001 0064 0032 02", 1, 1000)]
    public void Each_list_type_reaches_the_right_skill_and_no_other(string body, int index, int cap)
    {
        Receive("3A 0000" + body);
        Skill skill = Assert.Single(Player.Skills, skill => skill.ValueFixed != 0);
        Assert.Equal(
            (index, 100, 50, cap, Game.Tables.Lock.Locked),
            (skill.Index, skill.ValueFixed, skill.BaseFixed, skill.CapFixed, skill.Lock));
    }

    [Fact]
    public void Only_a_changed_single_skill_is_announced_and_the_shard_may_rename_them_all()
    {
        // Values are in tenths: 0064 is 10.0 and the third packet's 0061 is 9.7, hence the drop of
        // 0.3. The second packet repeats the known value and so prints nothing.
        Receive("3A 0000 01 0000 0064 0064 00 03E8");
        Receive("3A 0000 FF 0000 0064 0064 00");
        Receive("3A 0000 FF 0000 0061 0064 00");
        Assert.Equal(
            $"Your skill in {Player.Skills[0].Name} has decreased by 0.3.  It is now 9.7.",
            Assert.Single(Messages).Text);

        // The result is sorted by name, so A with index 1 comes ahead of Z with index 0.
        Receive("3A 0000 FE 0002 01 01 5A 00 01 41");
        Assert.Equal(
            [(1, "A", false), (0, "Z", true)],
            SkillsLoader.Instance.SortedSkills.Select(entry => (entry.Index, entry.Name, entry.HasAction)));
    }

    /// <summary>
    /// Commands 10 and 23 put their one field in both places of the text. In 38 the leading
    /// character and the {General} prefix are dropped, but the later brace stays.
    /// </summary>
    [Theory]
    [InlineData(3, "Bo\0", "You are now ignoring Bo.")]
    [InlineData(10, "Inn\0", "Conference Inn renamed to Inn.")]
    [InlineData(23, "Bo\0", "Bo is known in the lands of Aldmoor as Bo.")]
    [InlineData(38, "0Bo\0{General}hello }\0", "Bo: hello }")]
    [InlineData(44, "Bo\0", null)]
    [InlineData(1009, "Inn\0", "You have joined the 'Inn' channel.")]
    public void Chat_texts_are_filled_in(int command, string fields, string? printed)
    {
        Chat(command, fields);
        Assert.Equal(printed, Messages.SingleOrDefault()?.Text);
    }

    [Fact]
    public void Channels_come_and_go_and_an_accepted_name_joins_the_general_one()
    {
        // C# ends the \0 escape at the zero, so the fields are the name, a null and the flag
        // character 1.
        Chat(1000, "Inn\01");
        Chat(1000, "Pier\00");
        Chat(1001, "Pier\0");
        Assert.Equal(new VykChatChannel("Inn", true), Assert.Single(VykChatManager.Channels).Value);

        Chat(1005, "Ada\0");
        Assert.Contains("00 47 00 65 00 6E 00 65 00 72 00 61 00 6C", Assert.Single(Bench.TakeSent()), StringComparison.Ordinal);
        Chat(1004, "");
        Assert.Equal((CHAT_STATUS.DISABLED, 0), (VykChatManager.ChatIsEnabled, VykChatManager.Channels.Count));
    }

    [Fact]
    public void A_flood_of_channels_keeps_the_latest_and_a_known_one_keeps_its_place()
    {
        for (int i = 0; i <= VykChatManager.MostChannels; i++)
        {
            Chat(1000, $"Channel {i}\0" + (i == 1 ? "1" : "0"));
        }

        // The loop announced one channel more than fits, which pushed out Channel 0 and left
        // Channel 1 first. Announcing Channel 1 again, now with flag 0, changes neither its place
        // nor its flag.
        Chat(1000, "Channel 1\00");
        Assert.Equal(VykChatManager.MostChannels, VykChatManager.Channels.Count);
        Assert.Equal(new VykChatChannel("Channel 1", true), VykChatManager.Channels.GetItem(0).Value);
        string newest = VykChatManager.Channels.GetItem(VykChatManager.MostChannels - 1).Key;
        Assert.Equal($"Channel {VykChatManager.MostChannels}", newest);
    }

    private static void Chat(int command, string fields) =>
        Receive($"B2 0000 {command:X4} 454E5500 {Convert.ToHexString(Encoding.BigEndianUnicode.GetBytes(fields))}");
}
