/*
 * Checks who counts as a friend, using one serial for each way of qualifying and a stranger who
 * has none. Each row sets the two switches, fills the friend list, party and faction, and asks
 * once.
 */
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Core.Helpers;

public sealed class FriendsManagerTests : PlayerTest
{
    private const uint Listed = 0x100;
    private const uint PartyMember = 0x200;
    private const uint FactionMember = 0x300;
    private const uint Stranger = 0x400;

    /// <summary>
    /// The listed serial passes even with the list-only switch on, which shuts out party and
    /// faction. With it off, party members also need the party switch, while faction members pass
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(Listed, true, false, true)]
    [InlineData(PartyMember, true, true, false)]
    [InlineData(FactionMember, true, true, false)]
    [InlineData(PartyMember, false, true, true)]
    [InlineData(PartyMember, false, false, false)]
    [InlineData(FactionMember, false, false, true)]
    [InlineData(Stranger, false, true, false)]
    public void Friends_are_listed_and_unless_only_the_list_counts_party_or_faction_members(uint serial, bool listOnly, bool party, bool friend)
    {
        CindervaneObjects.Settings.FriendDictionary[Listed] = "Ada";
        CindervaneObjects.Settings.FriendsListOnly = listOnly;
        CindervaneObjects.Settings.FriendsParty = party;
        PacketHandlers.Party.Add(PartyMember);
        PacketHandlers.Faction.Add(FactionMember);

        Assert.Equal(friend, FriendsManager.IsFriend(serial));
    }

    protected override void Cleanup()
    {
        // Party and faction are static collections, so members left in them would still count in
        // later tests.
        PacketHandlers.Party.Clear();
        PacketHandlers.Faction.Clear();
    }
}
