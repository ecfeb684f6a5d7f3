/*
 * Exercises the bandage, gate and skill timers and the stealth step counter against a player in an
 * installed assistant. A test turns on the options it needs, feeds a tracker a start, a localized
 * number or an ASCII text, moves the time on with Step or the player with Walk, and compares the
 * hue and text pairs that TakeMessages hands back and removes. The trackers and
 * CindervaneObjects.Settings are static, so a test reaches them without holding an instance. The
 * localized numbers resolve through a small strings file that lives as long as the test instance.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Core.Trackers;

public sealed class TrackerTests : PlayerTest
{
    /// <summary>
    /// These texts go into the strings file and are also sent as ASCII messages, so both routes
    /// into a tracker use the same wording.
    /// </summary>
    private const string Undamaged = "That being is not damaged!";
    private const string Wasted = "The bandages are wasted.";
    private const string SpellFails = "The spell fails.";
    private const string GateOpens = "You open a magical gate.";

    /// <summary>
    /// A field initializer runs before the base constructor, so the strings are loaded by the time
    /// PlayerTest sets itself up.
    /// </summary>
    private readonly LocalizedTexts _texts = new((500955, Undamaged), (500970, Wasted), (502632, SpellFails), (501024, GateOpens));

    /// <summary>
    /// Unloads the file manager and deletes the temporary folder, so the strings don't reach the
    /// next test.
    /// </summary>
    protected override void Cleanup() => _texts.Dispose();

    [Fact]
    public void A_bandage_counts_31_seconds_in_hue_88_and_then_stops()
    {
        CindervaneObjects.Settings.ShowBandageTimerStart = true;
        BandageTimer.OnLocalizedMessage(500956);
        Assert.Equal([(88, "Bandage: Starting")], TakeMessages());

        // Exactly 1000 milliseconds is not yet a second to the timer; it takes 1001, which is why
        // the other steps use that number.
        Step(1000);
        Assert.Empty(TakeMessages());
        // Forty steps are nine more than the count needs, so a message after 31 would show up in
        // the comparison. No ending text is expected, as the end option is not set here.
        for (int second = 0; second < 40; second++)
        {
            Step(1001);
        }

        Assert.Equal(Enumerable.Range(1, 31).Select(second => (88, $"Bandage: {second}s")), TakeMessages());
        Assert.False(BandageTimer.Running);
    }

    [Fact]
    public void Beginning_again_while_bandaging_counts_from_zero()
    {
        CindervaneObjects.Settings.ShowBandageTimerEnd = true;
        BandageTimer.OnAsciiMessage("You begin applying the bandages.");
        Step(1001);
        Step(1001);
        // The second beginning arrives at a count of 2 and puts it back to zero, so the next step
        // shows 1s and not 3s.
        BandageTimer.OnAsciiMessage("You begin applying the bandages.");
        Step(1001);

        Assert.Equal([(88, "Bandage: 1s"), (88, "Bandage: 2s"), (88, "Bandage: 1s")], TakeMessages());
        Assert.Equal(1, BandageTimer.Count);
    }

    /// <summary>
    /// The number and the text of one message need not act alike: 500970 ends the bandage as a
    /// number, while its wording sent as ASCII text does not. A neighbouring number such as 500971
    /// leaves the timer running.
    /// </summary>
    [Theory]
    [InlineData(null, "You heal what little damage the patient had.", true)]
    [InlineData(null, "You did not stay close enough to heal your target.", true)]
    [InlineData(null, Undamaged, true)]
    [InlineData(null, Wasted, false)]
    [InlineData(500970, null, true)]
    [InlineData(500955, null, true)]
    [InlineData(500971, null, false)]
    public void Bandaging_ends_on_its_end_messages(int? number, string? text, bool ends)
    {
        CindervaneObjects.Settings.ShowBandageTimerEnd = true;
        BandageTimer.Start();
        if (number is { } localized)
        {
            BandageTimer.OnLocalizedMessage(localized);
        }
        else
        {
            BandageTimer.OnAsciiMessage(text!);
        }

        Assert.Equal(!ends, BandageTimer.Running);
        Assert.Equal(ends ? [(88, "Bandage: Ending")] : [], TakeMessages());
    }

    [Fact]
    public void An_end_message_without_a_bandage_shows_nothing()
    {
        CindervaneObjects.Settings.ShowBandageTimerEnd = true;
        // An end message counts only while the timer runs, so even with the end option on neither
        // route shows anything.
        BandageTimer.OnLocalizedMessage(500955);
        BandageTimer.OnAsciiMessage(Undamaged);
        Assert.False(BandageTimer.Running);
        Assert.Empty(TakeMessages());
    }

    [Fact]
    public void Overhead_the_status_texts_rise_above_the_player()
    {
        CindervaneObjects.Settings.ShowBandageTimerStart = true;
        CindervaneObjects.Settings.ShowBandageTimerOverhead = true;
        BandageTimer.OnLocalizedMessage(500956);
        Step(1001);

        // Bytes 3 to 8 carry the speaker's serial 1 and body 0x0190, big-endian, and the name
        // starts at byte 18. A system message would have 0xFF in all six of those bytes.
        Assert.All(Assistant.SentToClient, packet => Assert.Equal([0x00, 0x00, 0x00, 0x01, 0x01, 0x90], packet[3..9]));
        Assert.All(Assistant.SentToClient, packet => Assert.Equal("Cindervane"u8.ToArray(), packet[18..28]));
        Assert.Equal([(88, "Bandage: Starting"), (88, "Bandage: 1s")], TakeMessages());
    }

    [Fact]
    public void Dying_while_bandaging_stops_the_count_without_its_end()
    {
        CindervaneObjects.Settings.ShowBandageTimerEnd = true;
        BandageTimer.Start();
        Step(1001);
        // Body 0x192 makes the player a ghost. The next step stops the timer silently, though the
        // end option is on.
        Player.Body = 0x192;
        Step(1001);
        Step(1001);

        Assert.Equal([(88, "Bandage: 1s")], TakeMessages());
        Assert.False(BandageTimer.Running);
    }

    [Fact]
    public void The_gate_stands_31_seconds_ends_on_its_failure_and_counts_again_for_a_new_gate()
    {
        // The gate text alone does not start a timer that is not running.
        GateTimer.OnAsciiMessage(GateOpens);
        Assert.False(GateTimer.Running);

        GateTimer.Start();
        StepSeconds(30);
        Assert.True(GateTimer.Running);
        // While the timer runs, the same text sets it back to zero. Without that, the next 30
        // steps would pass the limit of 31; with it, the gate ends on the 31st step after this
        // message.
        GateTimer.OnAsciiMessage(GateOpens);
        StepSeconds(30);
        Assert.True(GateTimer.Running);
        StepSeconds(1);
        Assert.False(GateTimer.Running);

        GateTimer.Start();
        GateTimer.OnAsciiMessage(SpellFails);
        Assert.False(GateTimer.Running);
    }

    [Fact]
    public void The_skill_timer_runs_11_seconds()
    {
        SkillTimer.Start();
        StepSeconds(10);
        Assert.True(SkillTimer.Running);
        StepSeconds(1);
        Assert.False(SkillTimer.Running);
    }

    [Fact]
    public void Steps_while_hidden_are_counted_up_to_30_and_from_1_again_after_the_next_hide()
    {
        CindervaneObjects.Settings.CountStealthSteps = true;
        // The first step comes before hiding and is not counted. Of the 31 steps after it, the
        // last gives no message, as the count stops at 30.
        Walk(1);
        StealthSteps.Hide();
        Walk(31);
        Assert.Equal(Enumerable.Range(1, 30).Select(step => (32, $"Stealth steps: {step}")), TakeMessages());

        StealthSteps.Unhide();
        Walk(1);
        StealthSteps.Hide();
        Walk(1);
        // A ghost's step is not counted either, so of the steps since Unhide only the one between
        // Hide and death shows.
        Player.Body = 0x192;
        Walk(1);
        Assert.Equal([(32, "Stealth steps: 1")], TakeMessages());

        Player.Body = 0x190;
        CindervaneObjects.Settings.CountStealthSteps = false;
        Walk(1);
        Assert.Empty(TakeMessages());
    }

    /// <summary>
    /// Steps one second at a time, because the trackers count steps of just over 1000 milliseconds;
    /// one long step would not show the count at each second.
    /// </summary>
    private void StepSeconds(int seconds)
    {
        for (int second = 0; second < seconds; second++)
        {
            Step(1001);
        }
    }

    /// <summary>
    /// Moves one tile east per assignment, reading the position anew each time, so the step counter
    /// sees single steps and not one jump.
    /// </summary>
    private void Walk(int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            Point3D at = Player.Position;
            Player.Position = new Point3D(at.X + 1, at.Y, at.Z);
        }
    }
}
