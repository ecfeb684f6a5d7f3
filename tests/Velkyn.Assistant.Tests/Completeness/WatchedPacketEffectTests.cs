/*
 * Sends raw packets through the installed hook and checks the visible effect of the handler behind
 * each one. The theory takes a key from a dictionary and runs the instance method stored under it,
 * so each case gets a fresh fixture from the base class. Send stands for traffic from the client
 * and Receive for traffic from the shard; their result tells whether the packet is let through.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.Tests.Core.Trackers;
using Velkyn.Assistant.Tests.Packets.Handlers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>
/// The watched packets whose handlers no other test reaches through the hook: each sent through it must leave the mark
/// its own handler makes. The others are reached by the handler, targeting and agent tests.
/// </summary>
public sealed class WatchedPacketEffectTests : HandlerTest
{
    private const uint Brin = 0x00000005;

    /// <summary>
    /// The lambdas are static and get the instance as an argument, since the dictionary is built
    /// once while each case runs on its own instance.
    /// </summary>
    private static readonly Dictionary<string, Action<WatchedPacketEffectTests>> Rows = new(StringComparer.Ordinal)
    {
        ["client 0xF8 CreateCharacter"] = static t => t.CreatedCharacterIsRemembered(),
        ["shard 0x20 MobileUpdate"] = static t => t.UpdatePlacesTheMobile(),
        ["shard 0x73 PingResponse"] = static t => t.AnswerToOwnPingIsSwallowed(),
        ["shard 0xAF DeathAnimation"] = static t => t.DeathStartsOneCheck(),
        ["shard 0xC1 OnLocalizedMessage"] = static t => t.LocalizedBandageStartsTheTimer(),
        ["shard 0xCC OnLocalizedMessageAffix"] = static t => t.AffixedLineReachesTheJournal(),
    };

    /// <summary>
    /// Supplies the text for message number 1000123, which the affixed line case refers to in its
    /// packet.
    /// </summary>
    private readonly LocalizedTexts _texts = new((1000123, "Hail"));

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_packet_sent_through_the_hook_leaves_its_handlers_mark(string name) => Rows[name](this);

    /// <summary>
    /// The journal is static, so a line left in it could satisfy a later search.
    /// </summary>
    protected override void Cleanup()
    {
        _texts.Dispose();
        Journal.Clear();
    }

    private void CreatedCharacterIsRemembered()
    {
        // Two hex digits make one byte, so the run of zeros adds 66 bytes after the name field.
        Assert.True(Assistant.Send(Wire.Hex("F8 EDEDEDED FFFFFFFF 00" + Ascii("Dane", 30) + new string('0', 2 * 66))));
        Assert.Equal("Dane", CindervaneObjects.OrigPlayerName);
    }

    private void UpdatePlacesTheMobile()
    {
        Mobile(Brin);
        // The fields carry body 0x190, hue 0x455, x 0x65, y 0xC9, direction 2 and height 5, which
        // the assertion below reads back from the mobile.
        Assert.True(Assistant.Receive(Wire.Hex("20 00000005 0190 00 0455 00 0065 00C9 0000 02 05")));

        VykMobile brin = CindervaneObjects.FindMobile(Brin)!;
        Assert.Equal((0x190, 0x455, new Point3D(0x65, 0xC9, 5), Direction.East), (brin.Body, brin.Hue, brin.Position, brin.Direction));
    }

    private void AnswerToOwnPingIsSwallowed()
    {
        Ping.StartPing(1);
        // The sequence is chosen by the ping code, so it is read from the second byte of the one
        // packet sent.
        byte sequence = Assert.Single(Assistant.SentToServer)[1];

        Assert.False(Assistant.Receive(0x73, sequence));
        // Adding 100 within a byte never gives the same value back (200 becomes 44), so this reply
        // can't be taken for the assistant's own and must pass.
        Assert.True(Assistant.Receive(0x73, (byte)(sequence + 100)));
    }

    private void DeathStartsOneCheck()
    {
        Mobile(Brin);
        // Other timers may already be running, so the checks are made relative to this count.
        int running = Timer.RunningCount;
        byte[] death = Wire.Hex("AF 00000005 40000009 00000000");

        Assert.True(Assistant.Receive(death));
        // The same death arrives twice, yet just one timer may be added.
        Assert.True(Assistant.Receive(death));
        Assert.Equal(running + 1, Timer.RunningCount);
        // Once 151 ms have passed the count is back at its start, so the check has ended and
        // doesn't repeat.
        Assistant.Step(TimeSpan.FromMilliseconds(151));
        Assert.Equal(running, Timer.RunningCount);
    }

    private void LocalizedBandageStartsTheTimer()
    {
        // "You begin applying the bandages", with no arguments.
        Assert.True(Assistant.Receive(Dynamic(0xC1, "FFFFFFFF FFFF 06 03B2 0003 0007A4DC" + Ascii("System", 30) + "0000")));
        Assert.True(BandageTimer.Running);
    }

    private void AffixedLineReachesTheJournal()
    {
        Mobile(Brin, "Brin");
        // 0x000F42BB is 1000123, the number registered as "Hail". The affix takes 11 bytes, ten
        // characters and a closing zero, and is appended to that text to give "Hail traveller".
        Assert.True(Assistant.Receive(Dynamic(0xCC, "00000005 0190 00 0034 0003 000F42BB 00" + Ascii("Brin", 30) + Ascii(" traveller", 11) + "0000")));
        Assert.True(Journal.ContainsFrom("Brin", "Hail traveller"));
    }
}
