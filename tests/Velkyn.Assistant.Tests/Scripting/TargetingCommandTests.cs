/*
 * Plays one macro a case against an installed assistant without a client and compares what came of
 * it, tick by tick, with a list of text lines. The test builds a MacroBench, lets Setup place the
 * player and the orc, applies the happenings that carry no tick, and then starts the macro at tick
 * 0. In each tick the macro runs first, then Happen applies that tick's happenings, then Collect
 * gathers the results, so a macro can react to a happening one tick later at the earliest. World
 * model, spells and walking time are static, which is why Setup sets them anew for each case.
 */
using System.Globalization;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Automation;
using Velkyn.Assistant.WorldModel;
using Velkyn.TestSupport;
using GameTargetType = Velkyn.Game.Tables.TargetType;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>
/// The targeting, movement and combat commands, one macro a case, with the player at (1000, 1000, 0) facing north and an
/// orc (0x2000, body 0x11, murderer) two tiles south of it, facing east.
/// </summary>
public sealed class TargetingCommandTests
{
    /// <summary>
    /// Has to reach past the latest tick that a case expects, which is 50 for the second step east
    /// of "walk north east"; a later expectation needs a larger number here.
    /// </summary>
    private const int Ticks = 55;
    /// <summary>
    /// The answer to cursor 1 that names the orc: type 00 for an object, cursor 00000001, flag 00,
    /// serial 00002000, then x 03E8 (1000), y 03EA (1002), z 0000 and body 0011.
    /// </summary>
    private const string Answer1 = "6C 00 00 00 00 01 00 00 00 20 00 03 E8 03 EA 00 00 00 11";

    /// <summary>
    /// The macro; what happens before it starts, or after tick N for "N: ...": "cursor N" the shard opens cursor N, "last S"
    /// and "ground X Y Z" the player answered a cursor with them, "answer S" the player answers the assistant's own cursor,
    /// "mobile S body X Y" appears, "running S" runs east, "lastskill N"; and what came of it at which tick: "&gt; bytes" to
    /// the shard, "move D walk|run" asked of the client, "[hue] text" shown to the player.
    /// </summary>
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        // Answering a cursor that is up, waiting for one, or saying that there is none.
        { "target 0x2000", ["cursor 1"], [$"0: > {Answer1}"] },
        { "target 0x2000", [], ["0: [32] 'No target cursor available. Consider using waitfortarget.' - target"] },
        { "@target 0x2000\nnote on", [], ["1: note on"] },
        { "target", [], ["0: [32] Usage: target (serial) [timeout]"] },
        { "target 0x2000 1000", ["2: cursor 1"], [$"3: > {Answer1}"] },
        { "target 0x2000 50\nnote on", [], ["4: note on"] },
        { "target last", ["last 0x2000", "cursor 1"], [$"0: > {Answer1}"] },
        { "attack last", ["last 0x2000", "cursor 1"], ["0: > 05 00 00 20 00"] },
        { "waitfortarget 1000\nnote on", ["2: cursor 1"], ["4: note on"] },
        { "waitfortarget 50\nnote on", [], ["4: note on"] },
        { "canceltarget", ["cursor 1"], ["0: [2024] Target Queue Cleared", "0: > 6C 00 00 00 00 01 00 00 00 00 00 FF FF FF FF 00 00 00 00"] },
        { "cleartargetqueue", [], ["0: [32] 'There is no target queue for normal targets, to queue a target, consider using autotarget* commands' - cleartargetqueue"] },

        // Objects by graphic, places on the ground and tiles.
        { "targettype 0x11", ["cursor 1"], [$"0: > {Answer1}"] },
        { "targettype 0x11 0 1", ["cursor 1"], ["0: [32] Unable to find suitable target"] },
        { "@targettype 0x99", ["cursor 1"], ["0: [32] Unable to find suitable target"] },
        { "targettype 0x11 0 5 1", ["cursor 1"], ["0: [32] Usage: targettype (graphic) [color] [range]"] },
        { "targetground 0x11", ["cursor 1"], ["0: > 6C 01 00 00 00 01 00 00 00 00 00 03 E8 03 EA 00 00 00 00"] },
        { "targetground 0", ["cursor 1"], ["0: [32] 'invalid graphic in targetground' - targetground"] },
        { "autotargetground 0x99", [], ["0: [32] 'No valid target found' - autotargetground"] },
        { "targettile current", ["cursor 1"], ["0: > 6C 01 00 00 00 01 00 00 00 00 00 03 E8 03 E8 00 00 00 00"] },
        { "targettile 5 6 -7", ["cursor 1"], ["0: > 6C 01 00 00 00 01 00 00 00 00 00 00 05 00 06 FF F9 00 00"] },
        { "targettile nowhere", ["cursor 1"], ["0: [32] 'No valid target found' - targettile"] },
        { "targettile last", ["ground 1010 1020 5", "cursor 1"], ["0: > 6C 01 00 00 00 01 00 00 00 00 00 03 F2 03 FC 00 05 00 00"] },
        { "@targettile last", ["last 0x2000", "cursor 1"], ["0: [32] Last target was not a ground target"] },
        { "targettile 1 2", ["cursor 1"], ["0: [32] Usage: targettile ('last'/'current'/(x y z))"] },
        { "targettileoffset 1 -2 3", ["cursor 1"], ["0: > 6C 01 00 00 00 01 00 00 00 00 00 03 E9 03 E6 00 03 00 00"] },
        { "targettilerelative 0x2000 2", ["cursor 1"], ["0: > 6C 01 00 00 00 01 00 00 00 00 00 03 EA 03 EA 00 00 00 00"] },
        { "targettilerelative 0x2000 2", ["running 0x2000", "cursor 1"], ["0: > 6C 01 00 00 00 01 00 00 00 00 00 03 EA 03 EA 00 00 00 00"] },
        { "targettilerelative 0x3000 2", ["cursor 1"], ["0: [32] 'item or mobile not found.' - targettilerelative"] },

        // The auto target answers the first cursor on its next tick, every 100 ms.
        { "autotargettype 0x11", ["1: cursor 1"], [$"8: > {Answer1}"] },
        { "autotargetself", ["1: cursor 1"], ["8: > 6C 00 00 00 00 01 00 00 00 12 34 03 E8 03 E8 00 00 01 90"] },
        { "autotargetobject 0", [], ["0: [32] 'invalid target serial' - autotargetobject"] },
        { "autotargetghost 10", ["mobile 0x2001 0x192 1003 1000", "1: cursor 1"], ["8: > 6C 00 00 00 00 01 00 00 00 20 01 03 EB 03 E8 00 00 01 92"] },
        { "autotargetghost 10", ["1: cursor 1"], ["0: [32] 'No valid target found' - autotargetghost"] },
        { "autotargetlast\ncancelautotarget", ["last 0x2000", "1: cursor 1"], [] },

        // Enemies and friends.
        { "getenemy 'murderer'", [], ["0: [32] [Enemy]: an orc"] },
        { "getenemy 'humanoid'", [], [] },
        { "@getenemy", [], ["0: [32] Usage: getenemy ('innocent'/'criminal'/'enemy'/'murderer'/'friend'/'gray'/'invulnerable'/'any') ['humanoid'/'transformation'/'nearest'/'closest']"] },
        { "addfriend\nnote on", ["1: answer 0x2000"], ["1: [89] Friend List: Adding an orc 0x00002000", "3: note on"] },

        // Walking, running and turning; a step the player does not face turns him first, and takes its step a step's time later.
        { "walk north east", [], ["0: move 0 walk", "25: move 2 walk", "50: move 2 walk"] },
        { "walk nowhere\nnote on", [], ["1: note on"] },
        { "run west", [], ["0: move 6 walk", "13: move 6 run"] },
        { "turn north", [], [] },
        { "turn south", [], ["0: move 4 walk"] },
        { "walk", [], ["0: [32] Usage: walk ('direction')"] },

        // Combat, skills, spells and virtues.
        { "warmode", [], ["0: > 72 01 00 32 00"] },
        { "warmode off", [], ["0: > 72 00 00 32 00"] },
        { "warmode maybe", [], ["0: [32] Usage: warmode ['on'/'off']"] },
        { "attack 0x2000", [], ["0: > 05 00 00 20 00"] },
        { "attack 0", [], ["0: [32] attack - invalid serial"] },
        { "attack 0x40000001", [], [] },
        { "useskill 'last'", [], ["0: [32] No skill has been used yet"] },
        { "useskill 'last'", ["lastskill 21"], ["0: > 12 00 09 24 32 31 20 30 00"] },
        { "cast 'magic arrow' 0x2000", ["cursor 7", "1: cursor 8"], ["0: > 12 00 06 56 35 00", "1: > 6C 00 00 00 00 08 00 00 00 20 00 03 E8 03 EA 00 00 00 11"] },
        { "cast 5 0", [], ["0: [32] 'invalid serial or alias' - cast", "0: > 12 00 06 56 35 00"] },
        { "cast 'nosuch'", [], ["0: [32] 'spell name or number not valid' - cast"] },
        { "virtue 'honor'", [], ["0: > 12 00 06 F4 31 00"] },
        { "virtue 'pity'", [], ["0: [32] Usage: virtue ('honor'/'sacrifice'/'valor')"] },
    };

    /// <summary>
    /// For "target 0x2000 1000" with "2: cursor 1", the cursor opens after the macro's turn in tick
    /// 2, so the answer is expected as "3: &gt; ...". An empty expected list is a claim too:
    /// nothing was shown, sent or moved in the whole run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_command_answers_arms_moves_or_reports_at_its_tick(string macro, string[] world, string[] expected)
    {
        // Must come before Setup, which relies on the bench having made a player.
        using var bench = new MacroBench();
        Setup();
        var seen = new List<string>();
        // How many of the bench's messages earlier ticks have already taken; Collect skips that
        // many and gives back the new count.
        int messages = 0;
        MacroBench.Add("T", macro);
        // A happening without a leading digit belongs to the time before the macro starts, so
        // "cursor 1" is already open when the first statement runs.
        foreach (string happening in world.Where(line => !char.IsAsciiDigit(line[0])))
        {
            Happen(bench.Assistant, happening);
        }

        // The upper bound is included, so the macro is started once and then ticked 55 times. The
        // loop does not stop when the macro ends, and so also catches something that comes late,
        // such as an auto target's answer at tick 8.
        for (int tick = 0; tick <= Ticks; tick++)
        {
            if (tick == 0)
            {
                // Starting the macro runs its first statement at once, which is why tick 0 calls
                // no Tick and why results at "0:" are possible.
                ScriptManager.PlayScript("T", fromScript: false);
            }
            else
            {
                bench.Tick();
            }

            // The colon and space are part of the prefix, so tick 1 picks up "1: cursor 1" but not
            // a line for tick 10 or 11.
            foreach (string happening in world.Where(line => line.StartsWith($"{tick}: ", StringComparison.Ordinal)))
            {
                // Cuts off everything up to the first space, so "2: cursor 1" reaches Happen as
                // "cursor 1".
                Happen(bench.Assistant, happening[(happening.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
            }

            messages = Collect(bench, tick, messages, seen);
        }

        // Run-time errors are logged as well as shown.
        Assert.All(bench.Assistant.TakeErrors(), logged => Assert.Contains(seen, line => line.EndsWith(logged, StringComparison.Ordinal)));
        // The order counts. Within one tick it is the order in which Collect adds things, not the
        // order in which they happened: "cast 5 0" lists its error before the cast packet for that
        // reason.
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Sets the scene that the expected bytes are worked out from; moving the player or the orc
    /// changes the coordinates in most of the targeting cases.
    /// </summary>
    private static void Setup()
    {
        PlayerData player = CindervaneObjects.Player!;
        (player.Body, player.Position, player.Direction) = (0x190, new Point3D(1000, 1000, 0), Direction.North);
        VykMobile orc = TargetingTest.AddMobile(0x2000, 1000, 1002, body: 0x11, notoriety: 6, name: "an orc");
        // Facing east is what "targettilerelative 0x2000 2" counts from: two tiles on from (1000,
        // 1002) is (1002, 1002), or 03EA 03EA in the packet.
        orc.Direction = Direction.East;
        // The time of the last step is static, so a step from an earlier case could hold back this
        // macro's first one, which is expected at tick 0.
        ScriptManager.LastWalk = DateTime.MinValue;
        // The spell table is static as well; emptied first, it holds just the one spell below, so
        // 'nosuch' cannot be found.
        Spell.Clear();
        // The number 5 is what goes to the shard, as text: the cast packet 12 00 06 56 35 00
        // carries it as 35, the character "5".
        Spell.Add("Magic Arrow", new Spell(GameTargetType.Harmful, 5, 1, "In Por Ylem", []));
    }

    /// <summary>
    /// Plays the part of the shard or the player for one happening. Receive brings a packet as if
    /// from the shard, Send passes one as if from the client, and the remaining words change the
    /// world model directly.
    /// </summary>
    private static void Happen(InstalledAssistant assistant, string happening)
    {
        string[] words = happening.Split(' ');
        switch (words[0])
        {
            case "cursor":
                assistant.Receive(TargetingTest.Cursor(ground: true, uint.Parse(words[1], CultureInfo.InvariantCulture), 0));
                break;
            // Opens an object cursor and answers it, so that the assistant learns its last target
            // the way it would in play. Place and body are the orc's whatever the serial, so the
            // answer fits the scene only for 0x2000. Cursor 9 keeps it apart from cursors 1, 7 and
            // 8 of the cases.
            case "last":
                assistant.Receive(TargetingTest.Cursor(ground: false, 9, 0));
                assistant.Send(TargetingTest.Answer(9, Number(words[1]), 1000, 1002, 0, 0x11));
                break;
            // Type 1 marks a place instead of an object, so serial and graphic stay 0. "ground
            // 1010 1020 5" comes back from "targettile last" as 03F2 03FC 0005.
            case "ground":
                assistant.Receive(TargetingTest.Cursor(ground: true, 9, 0));
                assistant.Send(TargetingTest.Answer(9, 0, (ushort)Number(words[1]), (ushort)Number(words[2]), (short)Number(words[3]), 0, type: 1));
                break;
            // Answers with the id of the assistant's own cursor, so the command that waits for it,
            // such as addfriend, must have opened that cursor in an earlier turn.
            case "answer":
                assistant.Send(TargetingTest.Answer(Targeting.InternalCursorID, Number(words[1]), 1000, 1002, 0, 0x11));
                break;
            case "mobile":
                // The body comes before the place in the text but after it in the call: "mobile
                // 0x2001 0x192 1003 1000" is body 0x192 at (1003, 1000).
                TargetingTest.AddMobile(Number(words[1]), (int)Number(words[3]), (int)Number(words[4]), body: (ushort)Number(words[2]));
                break;
            case "running":
                // Adds the running flag to the direction. The case expects the same tile as for a
                // standing orc, so the command has to look at the direction without the flag. The
                // mobile must already be in the world model.
                CindervaneObjects.FindMobile(Number(words[1]))!.Direction = Direction.East | Direction.Running;
                break;
            case "lastskill":
                CindervaneObjects.Player!.LastSkill = (int)Number(words[1]);
                break;
        }
    }

    /// <summary>Adds what the tick brought, leaving out the announcements of the run itself.</summary>
    private static int Collect(MacroBench bench, int tick, int messages, List<string> seen)
    {
        IReadOnlyList<string> events = bench.Events;
        // The bench's messages already carry their tick and pile up over the run, so those seen
        // before are skipped by count.
        seen.AddRange(events.Skip(messages).Where(line => !line.EndsWith("Running Script", StringComparison.Ordinal) && !line.EndsWith("Script Ended", StringComparison.Ordinal)));
        seen.AddRange(bench.Assistant.SentToServer.Select(packet => $"{tick}: > {WindowBench.Hex(packet)}"));
        seen.AddRange(bench.Assistant.Moves.Select(move => $"{tick}: move {move.Direction} {(move.Run ? "run" : "walk")}"));
        // Packets and moves carry no tick of their own. They are emptied after each reading, or
        // the next tick would report them again under its own number.
        bench.Assistant.SentToServer.Clear();
        bench.Assistant.Moves.Clear();
        // The full count, with the left-out announcements included, because the next call skips by
        // position in the unfiltered list.
        return events.Count;
    }

    /// <summary>
    /// Reads "0x" numbers as hexadecimal and others as signed decimals, whose bits are kept in the
    /// uint. A negative height thus survives the cast back to short: "-7" becomes 0xFFFFFFF9 and
    /// then -7 again.
    /// </summary>
    private static uint Number(string text) => text.StartsWith("0x", StringComparison.Ordinal)
        ? uint.Parse(text.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture)
        : (uint)int.Parse(text, CultureInfo.InvariantCulture);
}
