/*
 * Checks the two helpers that sort out mouse buttons under X11, where one press can be reported
 * both by the mouse and by the pointer. X11PressTimes pairs a press with its server time, and
 * X11ButtonEchoes flags the second report of the same press or release.
 */
using Velkyn.Engine.Input;

namespace Velkyn.Engine.Tests;

public sealed class X11ButtonEchoesTests
{
    [Fact]
    public void APressGetsItsOwnTimeEvenAfterOneThatWasDropped()
    {
        var times = new X11PressTimes();
        times.Record(readAt: 10, serverTime: 1000);
        times.Record(readAt: 20, serverTime: 1500);
        times.Record(readAt: 30, serverTime: 1700);

        // Claim(21) gives the latest time read by then, 1500, and drops the older 1000. After 1700
        // is claimed nothing is left, hence null.
        Assert.Equal<uint?>([1500, 1700, null], [times.Claim(21), times.Claim(30), times.Claim(40)]);
    }

    /// <summary>
    /// The second start makes the clock wrap within the sequence: uint.MaxValue - 50 + 90 is 39.
    /// </summary>
    [Theory]
    [InlineData(0u)]
    [InlineData(uint.MaxValue - 50)]
    public void EachPressAndReleasePassesOnce(uint start)
    {
        (bool IsPress, bool IsFromMouse, uint Time, bool IsEcho)[] reports =
        [
            // Only the pointer reports.
            (true, false, 0, false), (false, false, 1, false),

            // A double tap that the window manager held back.
            (true, true, 10, false), (false, true, 10, false), (true, true, 90, false), (false, true, 93, false),
            (true, false, 10, true), (false, false, 10, true), (true, false, 90, true), (false, false, 93, true),

            // A drag that ends outside the window.
            (true, true, 200, false), (true, false, 200, true), (false, false, 900, false),
        ];
        // One instance sees the reports in order, because an echo is known by the earlier mouse
        // report of the same kind and time.
        var echoes = new X11ButtonEchoes();

        Assert.All(reports, it => Assert.Equal(it.IsEcho, echoes.IsEcho(it.IsPress, it.IsFromMouse, start + it.Time)));
    }
}
