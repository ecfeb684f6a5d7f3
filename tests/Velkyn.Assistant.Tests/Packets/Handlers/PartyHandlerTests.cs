/*
 * Feeds party, guild and feature packets to the assistant and checks the static lists and the
 * leader in PacketHandlers, along with the mobiles made for members. Party and Faction hold
 * serials, and PartyLeader holds the serial of an inviter whose invitation waits, or 0. A waiting
 * invitation ages as Assistant.Step moves the time.
 */
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class PartyHandlerTests : HandlerTest
{
    private const uint Inviter = 0x00000005;

    [Fact]
    public void A_member_list_leaves_the_player_out_and_keeps_the_shards_order()
    {
        // Three members are listed, 7, 1 and 6; serial 1 is the player's own and drops out.
        Assert.True(Assistant.Receive(Dynamic(0xBF, "0006 01 03 00000007 00000001 00000006")));
        Assert.Equal([7u, 6u], PacketHandlers.Party);
    }

    [Fact]
    public void A_member_who_left_out_of_sight_is_forgotten_and_the_list_comes_anew()
    {
        VykMobile far = Mobile(0x00000007);
        // Forty tiles from the player, who stands at x 100.
        far.Position = new(140, 200, 0);
        PacketHandlers.Party.AddRange([7u, 6u]);

        Assistant.Receive(Dynamic(0xBF, "0006 02 01 00000007 00000006"));

        Assert.Equal([6u], PacketHandlers.Party);
        Assert.Null(CindervaneObjects.FindMobile(0x00000007));
    }

    [Fact]
    public void An_invitation_from_a_friend_is_accepted_when_asked_and_one_from_anyone_else_waits()
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        settings.AutoAcceptParty = true;
        Mobile(Inviter, "Brannoc");
        Mobile(0x00000008, "Stranger");
        settings.FriendDictionary[Inviter] = "Brannoc";

        Assistant.Receive(Dynamic(0xBF, "0006 07 00000008"));
        Assert.Equal(8u, PacketHandlers.PartyLeader);
        Assert.Empty(Assistant.SentToServer);

        Assistant.Receive(Dynamic(0xBF, "0006 07 00000005"));
        // Accepting answers the shard with the inviter's serial and clears the leader, which also
        // ends the stranger's waiting invitation.
        Assert.Equal(0u, PacketHandlers.PartyLeader);
        Assert.Equal([Wire.Hex("BF 000A 0006 08 00000005")], Assistant.SentToServer);
        Assert.Single(Assistant.SentToClient);
    }

    [Fact]
    public void A_waiting_invitation_is_forgotten_ten_seconds_after_the_first()
    {
        Assistant.Receive(Dynamic(0xBF, "0006 07 00000005"));
        Assistant.Step(TimeSpan.FromSeconds(5));
        Assistant.Receive(Dynamic(0xBF, "0006 07 00000006"));
        Assistant.Step(TimeSpan.FromSeconds(4.9));
        // 9.9 seconds after the first invitation the second inviter is still kept. The next 0.2
        // pass ten seconds, though the second invitation is then 5.1 seconds old: a later one
        // replaces the leader without restarting the time.
        Assert.Equal(6u, PacketHandlers.PartyLeader);

        Assistant.Step(TimeSpan.FromSeconds(0.2));

        Assert.Equal(0u, PacketHandlers.PartyLeader);
        Assert.Empty(Assistant.SentToServer);
    }

    [Fact]
    public void Guild_members_without_places_replace_the_faction_and_with_places_join_it()
    {
        PacketHandlers.Faction.Add(9);

        Assistant.Receive(Dynamic(0xF0, "02 00 00000005 00000006 00000000"));
        Assert.Equal([5u, 6u], PacketHandlers.Faction.Order());
        Assert.Equal("(Not Seen)", CindervaneObjects.FindMobile(6)!.Name);
        Assert.False(CindervaneObjects.FindMobile(6)!.Visible);

        // One on the player's map, one on map 1.
        Assistant.Receive(Dynamic(0xF0, "02 01 00000007 0082 0083 00 00 00000008 0010 0011 01 00 00000000"));
        Assert.Equal([5u, 6u, 7u, 8u], PacketHandlers.Faction.Order());
        Assert.Equal(new(0x82, 0x83, 0), CindervaneObjects.FindMobile(7)!.Position);
        // Serial 8 is on another map, so it joins the faction but its place 0x10, 0x11 is not
        // taken.
        Assert.Equal(new(0, 0, 0), CindervaneObjects.FindMobile(8)!.Position);
    }

    [Fact]
    public void Party_places_end_at_the_first_serial_that_is_no_member()
    {
        PacketHandlers.Party.AddRange([5u, 6u]);

        Assistant.Receive(Dynamic(0xF0, "01 00000005 0082 0083 00 00000009 0010 0011 00 00000006 0010 0011 00 00000000"));

        Assert.Equal(new(0x82, 0x83, 0), CindervaneObjects.FindMobile(5)!.Position);
        // Serial 6 is a member, but stands behind 9, where reading ended, so no record was made.
        Assert.Null(CindervaneObjects.FindMobile(6));
        Assert.Null(CindervaneObjects.FindMobile(9));
    }

    [Fact]
    public void The_shards_feature_mask_reaches_the_assistant_whole()
    {
        // Bit 3 (auto-open doors) and a bit above the low 32.
        Assistant.Receive(Dynamic(0xF0, "FE 0000000100000008"));
        // A set bit forbids its feature: bit 3 is set in the mask, bit 4 is not.
        Assert.False(Engine.Instance.AllowBit(3));
        Assert.True(Engine.Instance.AllowBit(4));
    }
}
