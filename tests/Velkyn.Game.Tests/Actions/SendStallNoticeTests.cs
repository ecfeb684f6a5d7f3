using Velkyn.Game.Scenes;

namespace Velkyn.Game.Tests.Actions;

public sealed class SendStallNoticeTests : ActionTest
{
    [Fact]
    public void The_player_is_told_once_when_the_shard_has_read_nothing_for_5_seconds_and_once_when_it_reads_again()
    {
        var notice = new SendStallNotice();
        TimeSpan?[] stalls = [null, TimeSpan.FromSeconds(4.9), TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(3), null, null];
        var told = new List<string>();
        foreach (TimeSpan? stalled in stalls)
        {
            notice.Update(stalled);
            told.Add(string.Join("|", Messages.Select(message => $"{message.Text} {message.Hue}")));
            Messages.Clear();
        }

        Assert.Equal(
            [
                "",
                "",
                "The shard has read nothing for 5 seconds: what you do waits to be sent. 33",
                "",
                "The shard reads again. 946",
                "",
            ],
            told);
    }
}
