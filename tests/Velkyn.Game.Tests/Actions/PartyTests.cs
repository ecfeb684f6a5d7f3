/*
 * Feeds party packets to World.Party and checks the member list, party talk and the automatic
 * answer to a heal cursor. The player has serial 1, and a party needs that serial and at least one
 * other. Tests first receive a list to set up a party, then send the packet under test.
 * ReceiveCursor plays the arrival of a target cursor for the heal cases.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Actions;

public sealed class PartyTests : ActionTest
{
    private const int Heal = 29;

    /// <summary>
    /// Code 01 carries a count and the members, the leader first; 02 names the removed member
    /// before the list. A repeated or removed serial leaves its slot empty, as in 5-1, and serials
    /// past the tenth are dropped. Losing the leader or the player, or having one member left,
    /// dissolves the party. Code 05 and an empty packet change nothing.
    /// </summary>
    [Theory]
    [InlineData("01 02 00000005 00000001", 5, "51--------")]
    [InlineData("01 03 00000005 00000005 00000001", 5, "5-1-------")]
    [InlineData("02 03 00000006 00000005 00000006 00000001", 5, "5-1-------")]
    [InlineData(
        "01 0C 00000001 00000002 00000003 00000004 00000005 00000006 00000007 00000008 00000009 0000000A 0000000B 0000000C",
        1,
        "123456789A")]
    [InlineData("01 01 00000005", 0, "----------")]
    [InlineData("01", 0, "----------")]
    [InlineData("02 02 00000001 00000005 00000006", 0, "----------")]
    [InlineData("02 03 00000005 00000005 00000006 00000001", 0, "----------")]
    [InlineData("02 02 00000006 00000001 00000006", 0, "----------")]
    [InlineData("05 02 00000005 00000001", 7, "71--------")]
    [InlineData("", 7, "71--------")]
    public void AMemberListReplacesOrDissolvesTheParty(string packet, uint leader, string slots)
    {
        // Starts from a party led by 7, so that an ignored packet can be told from one that
        // dissolves it.
        ReceiveParty("01 02 00000007 00000001");

        ReceiveParty(packet);

        Assert.Equal(
            (leader, slots),
            (World.Party.Leader, string.Concat(World.Party.Members.Select(m => m?.Serial.ToString("X") ?? "-"))));
    }

    [Fact]
    public void OnlyMembersAreHeardAndTheyKeepTheirNamesOutOfSight()
    {
        AddMobile(2);
        ReceiveParty("01 02 00000002 00000001");
        // With the mobile gone from the world, "Bea" can come only from the member entry, and the
        // message has no entity.
        World.RemoveMobile(2, forceRemove: true);

        ReceiveParty("04 00000009 0061 0000");
        ReceiveParty("03 00000002 0062 0000");

        Assert.Equal(
            new VykMessageEventArgs(null, "b", "Bea", 68, MessageType.Party, 3, TEXT_TYPE.SYSTEM), Assert.Single(Messages));
    }

    [Theory]
    [InlineData("at once", true)]
    [InlineData("after the earlier cursor is taken down", true)]
    [InlineData("much later", false)]
    [InlineData("after another spell", false)]
    [InlineData("after a harmful cursor", false)]
    public void AHealAnswersOnlyTheCursorOfItsOwnCast(string when, bool isAnswered)
    {
        World.Party.CastHeal(Heal, AddMobile(2));
        // A cancelled cursor does not use up the waiting heal. Six seconds, another spell or a
        // harmful cursor do, and the beneficial cursor then stays up for the player.
        switch (when)
        {
            case "after the earlier cursor is taken down":
                ReceiveCursor(TargetType.Cancel);
                break;
            case "much later":
                Time.Ticks += 6000;
                break;
            case "after another spell":
                GameActions.CastSpell(1);
                break;
            case "after a harmful cursor":
                ReceiveCursor(TargetType.Harmful);
                Assert.True(TargetManager.IsTargeting);
                break;
        }

        ReceiveCursor(TargetType.Beneficial);

        // Casting sends a packet too, so this looks for the answer to cursor 7 aimed at mobile 2
        // among them.
        Assert.Equal(isAnswered,
            Bench.TakeSent().Any(packet => packet.StartsWith("6C 00 00 00 00 07 02 00 00 00 02", StringComparison.Ordinal)));
        Assert.Equal((!isAnswered, 0u), (TargetManager.IsTargeting, World.Party.PartyHealTarget));
    }

    private static void ReceiveCursor(TargetType type)
    {
        TargetManager.SetTargeting(CursorTarget.Object, 7, type);
        World.Party.AnswerHealCursor();
    }
}
