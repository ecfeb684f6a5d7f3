/*
 * Checks when SendStallNotice speaks, by passing it a series of stall times and connection states
 * and collecting the text and hue after each update.
 */
using Velkyn.Game.Scenes;

namespace Velkyn.Game.Tests.Actions;

public sealed class SendStallNoticeTests : ActionTest
{
    [Fact]
    public void The_player_is_told_once_when_the_shard_has_read_nothing_for_5_seconds_and_once_when_it_reads_again()
    {
        // The limit is inclusive: 4.9 seconds is silent, 5 speaks. The three minutes after it add
        // nothing, because the notice was already given.
        Assert.Equal(
            [
                "",
                "",
                "The shard has read nothing for 5 seconds: what you do waits to be sent. 33",
                "",
                "The shard reads again. 946",
                "",
            ],
            Told([(null, true), (TimeSpan.FromSeconds(4.9), true), (TimeSpan.FromSeconds(5), true), (TimeSpan.FromMinutes(3), true), (null, true), (null, true)]));
    }

    [Fact]
    public void A_connection_lost_while_the_shard_read_nothing_is_not_told_as_a_shard_that_reads_again()
    {
        Assert.Equal(
            ["", "The shard has read nothing for 5 seconds: what you do waits to be sent. 33", "", ""],
            Told([(null, true), (TimeSpan.FromSeconds(6), true), (null, false), (null, false)]));
    }

    /// <summary>
    /// One notice serves the whole series, since it remembers what it has told. Clearing Messages
    /// after each update gives every result only its own text, empty if nothing was said.
    /// </summary>
    private List<string> Told((TimeSpan? Stalled, bool IsConnected)[] updates)
    {
        var notice = new SendStallNotice();
        var told = new List<string>();
        foreach ((TimeSpan? stalled, bool isConnected) in updates)
        {
            notice.Update(stalled, isConnected);
            told.Add(string.Join("|", Messages.Select(message => $"{message.Text} {message.Hue}")));
            Messages.Clear();
        }

        return told;
    }
}
