/*
 * Drives a ping series through the static Ping class and checks the probes sent, the messages
 * shown and whether an answer belongs to the series. StartPing sends the first probe, and each
 * accepted answer brings the next until the series ends. Response returns true only for the number
 * awaited; other answers are left to the client. Sequence numbers come from
 * AssistantRandom.Current, which is replaced for each test and put back in Cleanup.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets.Outgoing;

namespace Velkyn.Assistant.Tests.Core.Journaling;

public sealed class PingTests : PlayerTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still holds the generator that
    /// was in place before the swap.
    /// </summary>
    private readonly Random _previousRandom = AssistantRandom.Current;
    private readonly CountingRandom _random = new();

    public PingTests() => AssistantRandom.Current = _random;

    protected override void Cleanup() => AssistantRandom.Current = _previousRandom;

    [Fact]
    public void A_series_reports_each_answer_and_averages_the_first_ones_over_the_count()
    {
        Ping.StartPing(2);
        Assert.Equal([Hex("73 07")], TakeSent());
        Step(20);
        // The first probe carries 7, so an answer numbered 8 is refused and the series goes on
        // waiting.
        Assert.False(Ping.Response(8));
        Assert.True(Ping.Response(7));
        Step(30);
        Assert.True(Ping.Response(8));
        Step(70);
        Assert.True(Ping.Response(9));
        Assert.False(Ping.Response(9));

        Assert.Equal([Hex("73 08"), Hex("73 09")], TakeSent());
        // The third answer counts for the maximum but has no line of its own and is left out of
        // the average: (20 + 30) / 2 = 25.
        Assert.Equal(
            [
                (2024, "Pinging server with 2 packets (4 bytes)..."),
                (2024, "Response: 20.0ms"),
                (2024, "Response: 30.0ms"),
                (2024, "Ping Result:"),
                (2024, "Min: 20.0ms  Max: 70.0ms  Avg: 25.0ms"),
            ],
            TakeMessages());
    }

    [Fact]
    public void A_series_ends_with_its_connection_so_an_answer_on_the_next_one_goes_to_the_client()
    {
        Ping.StartPing(3);
        Assert.Equal([Hex("73 07")], TakeSent());

        Assistant.Header.OnDisconnected!();
        Step(20);

        // Number 7 was still awaited when the connection ended, so only the disconnect can make
        // this false.
        Assert.False(Ping.Response(7));
        Assert.Empty(TakeSent());
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-1, 5)]
    [InlineData(21, 5)]
    [InlineData(1, 1)]
    [InlineData(20, 20)]
    public void A_count_outside_1_to_20_runs_5_and_a_series_sends_one_probe_more(int asked, int count)
    {
        Ping.StartPing(asked);
        int probes = 0;
        // Answers start at 7, the first number drawn, and the loop stops at the first one refused.
        // Asked for 1, the series takes 7 and 8 and refuses 9: two probes, though the message
        // announces one.
        for (byte seq = 7; Ping.Response(seq); seq++)
        {
            probes++;
        }

        Assert.Equal(count + 1, probes);
        Assert.Equal((2024, $"Pinging server with {count} packets ({count * 2} bytes)..."), TakeMessages()[0]);
    }

    [Fact]
    public void A_probe_dropped_by_the_full_line_ends_its_series_so_an_answer_with_its_number_reaches_the_client()
    {
        Assistant.RefusesToServer = true;
        for (int i = 0; i < 1024; i++)
        {
            Assert.True(Engine.Instance.SendForPlayer(new PingPacket(0)));
        }

        Ping.StartPing(2);
        // Receive returns true when the packet goes on to the client. The probe numbered 7 found
        // the line full, so no series waits for this answer.
        Assert.True(Assistant.Receive(Wire.Hex("73 07")));

        Assistant.RefusesToServer = false;
        Step(1);
        Assert.Equal(1024, TakeSent().Count);
        Assert.Equal(
            [
                (2024, "Pinging server with 2 packets (4 bytes)..."),
                (53, "1024 of your actions wait for the shard: what you do now is not sent."),
            ],
            TakeMessages());
    }

    /// <summary>Gives 7, 8, 9 and so on, so that each probe's sequence number is known.</summary>
    private sealed class CountingRandom : Random
    {
        private int _next = 7;

        /// <summary>
        /// The first call returns 7 as long as maxValue is above 7; the counter rises after each
        /// read.
        /// </summary>
        public override int Next(int maxValue) => _next++ % maxValue;
    }
}
