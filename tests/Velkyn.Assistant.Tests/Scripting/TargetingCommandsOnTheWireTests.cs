/*
 * Plays macros in a real client connected to a sample shard and checks both ends: the packets that
 * the shard received and what the client then shows or knows. AgentsOnTheWire holds the client,
 * the shard and the frame stepping; Play starts a macro, and the tests then step frames until a
 * condition holds, because answers take some frames to arrive. Most tests aim at one mobile,
 * Orrin, who must be known to the client and the assistant before a macro can name him.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Automation.Agents;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Managers.Talk;
using Velkyn.Game.Managers.Targeting;
using Velkyn.Game.Objects;
using Velkyn.TestSupport;
using ClientWorld = Velkyn.Game.World;
using GameTargetType = Velkyn.Game.Tables.TargetType;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>Macros of the targeting, movement and combat commands, played by the real client in the sample shard's world.</summary>
public sealed class TargetingCommandsOnTheWireTests : IDisposable
{
    /// <summary>
    /// The condition asks for Orrin in both worlds, the client's and the assistant's, since the
    /// commands look him up in the assistant's model while the tests read his serial from the
    /// client's.
    /// </summary>
    private readonly AgentsOnTheWire _wire = new(
        static () => ClientWorld.Mobiles.FirstOrDefault(IsOrrin) is { } orrin && CindervaneObjects.FindMobile(orrin.Serial) is not null, new GameTimeClock());

    public TargetingCommandsOnTheWireTests()
    {
        Spell.Clear();
        Spell.Add("Magic Arrow", new Spell(GameTargetType.Harmful, 5, 1, "In Por Ylem", []));
        ScriptManager.LastWalk = DateTime.MinValue;
        // Drops what the client sent while it was coming into the world, so that tests which count
        // packets or expect none of a kind see only their own macro's.
        _wire.Shard.Received.Clear();
    }

    private static Mobile Orrin => ClientWorld.Mobiles.First(IsOrrin);

    /// <summary>
    /// The serial as it stands in a packet, for comparing with the hexadecimal text of what the
    /// shard received.
    /// </summary>
    private static string OrrinBytes => AgentsOnTheWire.Bytes(Orrin.Serial);

    /// <summary>
    /// The macro is stopped while the client is still there, and the static spell table is emptied
    /// for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        ScriptManager.StopScript();
        Spell.Clear();
        _wire.Dispose();
    }

    [Fact]
    public void War_mode_is_asked_for_by_word_and_then_flipped_from_what_the_shard_confirmed()
    {
        Play("warmode 'on'");
        Assert.Equal("72 01 00 32 00", WindowBench.Hex(_wire.TakeWhenArrived(0x72)));
        // Without a word the command asks for the opposite of the state it knows. Playing it
        // before the confirmation has reached both client and assistant could therefore ask for
        // war mode once more instead of peace.
        _wire.Bench.Engine.StepUntil(() => ClientWorld.Player!.InWarMode && CindervaneObjects.Player!.Warmode);

        Play("warmode");
        Assert.Equal("72 00 00 32 00", WindowBench.Hex(_wire.TakeWhenArrived(0x72)));
        _wire.Bench.Engine.StepUntil(() => !ClientWorld.Player!.InWarMode);
    }

    [Fact]
    public void A_cast_with_a_serial_answers_the_spells_own_cursor_and_the_shard_casts_at_him()
    {
        Play($"cast 'magic arrow' 0x{Orrin.Serial:X}");

        Assert.Equal("12 00 06 56 35 00", WindowBench.Hex(_wire.TakeWhenArrived(0x12)));
        // Only the start is compared: an object answer to cursor 1 with Orrin's serial. The bytes
        // after that are his place and body, which this test does not fix.
        Assert.StartsWith($"6C 00 00 00 00 01 00 {OrrinBytes}", WindowBench.Hex(_wire.TakeWhenArrived(0x6C)), StringComparison.Ordinal);
        _wire.Bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == "You cast Magic Arrow at Orrin."));
        // The macro answered the spell's cursor, so none may be left waiting on the client's side.
        Assert.False(TargetManager.IsTargeting);
    }

    [Fact]
    public void An_attack_reaches_the_shard_which_tells_the_player_to_save_his_blows()
    {
        Play($"attack 0x{Orrin.Serial:X}");

        Assert.Equal($"05 {OrrinBytes}", WindowBench.Hex(_wire.TakeWhenArrived(0x05)));
        _wire.Bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == "Save your blows for the ogre, south of the meadow."));
    }

    [Fact]
    public void Shownames_clicks_the_mobiles_in_range_and_the_shard_labels_them()
    {
        Play("shownames 'mobiles' 5");

        _wire.Bench.Engine.StepUntil(() => _wire.Shard.Received.Pending.Any(packet => WindowBench.Hex(packet) == $"09 {OrrinBytes}"));
        // The player is a mobile in range of himself too, but his own name is not to be asked for.
        Assert.DoesNotContain(_wire.Shard.Received.Pending, packet => WindowBench.Hex(packet) == $"09 {AgentsOnTheWire.Bytes(ClientWorld.Player!.Serial)}");
        _wire.Bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text.Contains("Orrin", StringComparison.Ordinal)));
    }

    [Fact]
    public void Addfriend_shows_one_cursor_whose_answer_makes_a_friend_and_never_reaches_the_shard()
    {
        Play("addfriend");
        _wire.Bench.Engine.StepUntil(() => TargetManager.IsTargeting);

        // Answers through the client's own target manager, as a click on Orrin would, so the
        // answer takes the same way out as a real one.
        TargetManager.Target(Orrin.Serial);
        // addfriend keeps the macro waiting until its cursor is answered, so the end of the macro
        // shows that the answer was handled.
        _wire.Bench.Engine.StepUntil(() => Interpreter.ActiveScript is null);

        Assert.Equal("Orrin", CindervaneObjects.Settings.FriendDictionary[Orrin.Serial]);
        Assert.False(TargetManager.IsTargeting);
        Assert.DoesNotContain(_wire.Shard.Received.Pending, packet => packet[0] == 0x6C);
    }

    [Fact]
    public void Walk_takes_a_step_for_each_direction_and_the_shard_moves_the_player()
    {
        (int x, int y) = (ClientWorld.Player!.X, ClientWorld.Player.Y);
        // North lowers y and east raises x, so the walk ends at (x + 1, y - 1). The low three bits
        // of a step packet's second byte hold the direction, which is what the mask of 7 below
        // picks out.
        Play("walk 'north' 'east'");

        // The client walks ahead of the shard's answers, so arriving on screen says nothing of what the shard has read.
        _wire.Bench.Engine.StepUntil(() => (ClientWorld.Player.X, ClientWorld.Player.Y) == (x + 1, y - 1) && Interpreter.ActiveScript is null
            && _wire.Shard.Received.Pending.Count(packet => packet[0] == 0x02) >= 4);

        // The player starts facing east, so the north step has a turn before it and the east step a turn back.
        Assert.Equal([0, 0, 2, 2], _wire.Shard.Received.Pending.Where(packet => packet[0] == 0x02).Select(packet => packet[1] & 7));
    }

    /// <summary>
    /// Found by name, so that no test depends on the serial the shard gives him.
    /// </summary>
    private static bool IsOrrin(Mobile mobile) => mobile.Name == "Orrin";

    /// <summary>Plays a macro as its hotkey would, then lets the frames run.</summary>
    private void Play(string text)
    {
        // The name T is used again when a test plays a second macro, as the war mode test does;
        // that relies on the later text being the one played.
        MacroBench.Add("T", text);
        ScriptManager.PlayScript("T", fromScript: false);
        _wire.Bench.Step(2);
    }
}
