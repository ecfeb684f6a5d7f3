/*
 * Checks the assistant's small helpers: tile ranges and distances, direction offsets, lenient
 * number parsing, timed warnings and random numbers. The geometry and parsing tests are plain
 * calls with expected results. The warning test needs an installed assistant with a stepped clock
 * and a player, and the random test replaces the shared generator and must put it back.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// Each axis is compared by itself and height is ignored. From (10, 10) the point (12, 8) is 2
    /// away on both axes and within range 2, while (13, 10) is 3 away on one axis and outside.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, true)]
    [InlineData(11, 10, 0, false)]
    [InlineData(12, 8, 2, true)]
    [InlineData(13, 10, 2, false)]
    [InlineData(8, 12, 2, true)]
    public void In_range_is_the_square_around_the_point_both_edges_included(int x, int y, int range, bool expected) =>
        Assert.Equal(expected, Utility.InRange(new Point2D(10, 10), new Point3D(x, y, 90), range));

    /// <summary>
    /// The larger of the two axis differences counts, without its sign: for 3 and -7 that is 7.
    /// </summary>
    [Fact]
    public void Distance_counts_diagonal_steps_as_one() => Assert.Equal(7, Utility.Distance(Point2D.Zero, new Point2D(3, -7)));

    /// <summary>
    /// The low three bits choose the direction and 0x80 marks running, so 0x83 steps like 3, to (1,
    /// 1). North is a smaller y.
    /// </summary>
    [Theory]
    [InlineData(0x00, 0, -1)]
    [InlineData(0x01, 1, -1)]
    [InlineData(0x02, 1, 0)]
    [InlineData(0x83, 1, 1)]
    [InlineData(0x04, 0, 1)]
    [InlineData(0x05, -1, 1)]
    [InlineData(0x06, -1, 0)]
    [InlineData(0x87, -1, -1)]
    public void Offset_steps_once_in_the_direction_whatever_the_running_bit(byte direction, int dx, int dy)
    {
        int x = 100, y = 200;
        Utility.Offset(direction, ref x, ref y);
        Assert.Equal((100 + dx, 200 + dy), (x, y));
    }

    /// <summary>
    /// Hex digits fill all 32 bits, so 0xFFFFFFFF becomes -1, whereas the decimal 4000000000 is
    /// above int.MaxValue and gives the default. The prefix must have a small x and at least one
    /// digit after it.
    /// </summary>
    [Theory]
    [InlineData("0x1A", 26)]
    [InlineData(" 42 ", 42)]
    [InlineData("-42", -42)]
    [InlineData("0xFFFFFFFF", -1)]
    [InlineData("0x", 5)]
    [InlineData("0X1A", 5)]
    [InlineData("abc", 5)]
    [InlineData(null, 5)]
    [InlineData("4000000000", 5)]
    public void Numbers_parse_as_decimal_or_0x_hex_else_the_default(string? text, int expected) =>
        Assert.Equal(expected, Utility.ToInt32(text, 5));

    [Fact]
    public void Unsigned_numbers_out_of_range_or_signed_give_the_default()
    {
        // 70000 exceeds 65535 and gives the default 9; it is not cut down to 16 bits.
        Assert.Equal((ushort)9, Utility.ToUInt16("70000", 9));
        Assert.Equal((ushort)0xFFFF, Utility.ToUInt16("0xFFFF", 9));
        Assert.Equal(9u, Utility.ToUInt32("-1", 9));
        Assert.Equal(0xFFFFFFFFu, Utility.ToUInt32("0xFFFFFFFF ", 9));
    }

    [Fact]
    public void A_timed_warning_shows_at_most_once_in_twenty_seconds_as_a_system_message()
    {
        using var assistant = new InstalledAssistant();
        // The pause outlives an install, so step past any warning an earlier test left on the same stepped clock.
        assistant.Clock.Step(TimeSpan.FromDays(1));
        // Without a player nothing is sent. The 21 seconds that follow outlast the pause whether
        // or not this call began one.
        Utility.SendTimedWarning("Hi");
        Assert.Empty(assistant.SentToClient);

        assistant.Clock.Step(TimeSpan.FromSeconds(21));
        CindervaneObjects.Player = new PlayerData(0x1234);
        Utility.SendTimedWarning("Hi");
        assistant.Clock.Step(TimeSpan.FromSeconds(5));
        Utility.SendTimedWarning("Hi", MsgLevel.Info);
        // This makes exactly 20 seconds since the warning that was shown, which is enough. The
        // call suppressed at 5 seconds did not begin the pause again.
        assistant.Clock.Step(TimeSpan.FromSeconds(15));
        Utility.SendTimedWarning("Hi", MsgLevel.Info);

        // The name field is 30 bytes, six letters and 24 zeros. With 18 bytes before it and six of
        // big-endian text and terminator after it, the packet is 54 bytes long, the 0x36 in its
        // length field.
        byte[] System = [(byte)'S', (byte)'y', (byte)'s', (byte)'t', (byte)'e', (byte)'m', .. new byte[24]];
        byte[] Warning(byte hue) =>
            [0xAE, 0x00, 0x36, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x00, 0x00, hue, 0x00, 0x03, (byte)'E', (byte)'N', (byte)'U', 0x00,
                .. System, 0x00, (byte)'H', 0x00, (byte)'i', 0x00, 0x00];
        Assert.Equal([Warning(53), Warning(89)], assistant.SentToClient);
    }

    [Fact]
    public void Random_numbers_stay_within_their_bounds()
    {
        // The generator is shared by all callers, so it is restored even if an assertion fails.
        // The fixed seed makes the draws repeatable.
        Random previous = AssistantRandom.Current;
        AssistantRandom.Current = new Random(3);
        try
        {
            var seen = new HashSet<int>();
            for (int i = 0; i < 500; i++)
            {
                int value = Utility.Random(-2, 2);
                Assert.InRange(value, -2, 2);
                seen.Add(value);
                Assert.InRange(Utility.Random(3), 0, 2);
            }

            // Both bounds of the two-argument form are included, so -2 to 2 has five values, and
            // 500 draws must meet them all. The one-argument form leaves its bound out.
            Assert.Equal(5, seen.Count);
            Assert.Equal(0, Utility.Random(0));
            // An included upper bound of int.MaxValue has no int above it, so this call must not
            // rest on adding one.
            Assert.Equal(int.MaxValue, Utility.Random(int.MaxValue, int.MaxValue));
        }
        finally
        {
            AssistantRandom.Current = previous;
        }
    }
}
