/*
 * Checks that a MonotonicClock starts near the system's UTC time and that its readings stay in UTC
 * and do not decrease.
 */
using Velkyn.Assistant.Core;

namespace Velkyn.Assistant.Tests.Core;

public sealed class MonotonicClockTests
{
    [Fact]
    public void Starts_at_the_desktop_time_and_never_goes_back()
    {
        DateTime before = DateTime.UtcNow;
        var clock = new MonotonicClock();
        DateTime previous = clock.UtcNow;
        // The lower bound was read before the clock was built.
        Assert.InRange(previous, before, before.AddSeconds(5));
        for (int i = 0; i < 1000; i++)
        {
            DateTime now = clock.UtcNow;
            Assert.True(now >= previous);
            Assert.Equal(DateTimeKind.Utc, now.Kind);
            previous = now;
        }
    }
}
