/*
 * Replays timelines of memory use, each against a fresh AllocationBurst, and collects the steps at
 * which it reports a burst as ended, so that a missing report and a repeated one both fail the
 * comparison.
 */
namespace Velkyn.Engine.Tests;

public sealed class AllocationBurstTests
{
    private const long MiB = 1 << 20;

    // Each step: the milliseconds, then the MiB allocated in all so far; the steps at which memory is to be given back.
    [Theory]
    [InlineData("0:0 1000:1 2000:2 3000:3", "")]
    [InlineData("0:0 1000:31 2000:32", "")]
    [InlineData("0:0 1000:100 2000:101", "2000")]
    [InlineData("0:0 1000:100 2000:200 3000:300 4000:302 5000:303", "4000")]
    [InlineData("0:0 1000:100 2000:103 3000:104 4000:105", "3000")]
    [InlineData("0:0 1000:100 1500:100 1999:101 2000:101", "2000")]
    [InlineData("0:0 1000:100 2000:101 3000:102 4000:200 5000:201", "2000 5000")]
    [InlineData("500:0 1400:100 1500:101 2400:101 2500:102", "2500")]
    public void Memory_is_given_back_once_at_the_first_quiet_second_after_a_burst(string steps, string expected)
    {
        var burst = new AllocationBurst();
        List<string> givenBack = [];
        foreach (string step in steps.Split(' '))
        {
            string[] parts = step.Split(':');
            long milliseconds = long.Parse(parts[0]), allocated = long.Parse(parts[1]) * MiB;
            // In the fourth timeline, growth of 100 MiB a second puts the answer off; the 2 MiB
            // added by 4000 bring it, and 5000 stays silent because no new burst came between.
            if (burst.HasEnded(milliseconds, () => allocated))
            {
                givenBack.Add(parts[0]);
            }
        }

        Assert.Equal(expected, string.Join(' ', givenBack));
    }
}
