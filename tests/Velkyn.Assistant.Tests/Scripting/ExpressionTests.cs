/*
 * Plays short macros against a small game world and checks which branch ran, which errors the
 * player saw and that nothing went to the server. A test that plays a macro first builds a
 * MacroBench, then calls Populate, which fills in a player it expects to exist; after that it adds
 * the macro, plays it and ticks the bench, whose Events hold the outcome. The rows of the three
 * tables depend on the serials, amounts and positions set in Populate, so a change there can turn
 * rows over. Lists, timers, the journal and buff names are static and outlive a test, so Dispose
 * clears them.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Scripting.ScriptWorld;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class ExpressionTests : IDisposable
{
    /// <summary>
    /// Serials below 0x40000000 belong to mobiles and those from there up to items, so each
    /// constant also serves as the wrong kind: amount of the orc and direction of the stack both
    /// give 'serial invalid'. The rows use 0x1239 and 0x40000999 as a mobile and an item that
    /// Populate does not create.
    /// </summary>
    private const string Orc = "0x100";
    private const string Ground = "0x40000010";

    /// <summary>A condition, whether it holds in the small world of <see cref="Populate"/>, and the errors the player sees.</summary>
    public static TheoryData<string, bool, string[]> PlayerAndMobiles => new()
    {
        { "str == 25 and physical == 12 and gold == 1000 and weight == 80", true, [] },
        { "diffweight == 220 and followers == 2 and maxfollowers == 5 and faithpoints == 7", true, [] },
        { "hits == 40 and maxhits == 50 and diffhits == 10 and mana == 30", true, [] },
        { $"hits {Orc} == 10 and x {Orc} == 103 and y {Orc} == 104", true, [] },
        { "hits 0x1239 < 10", true, ["'mobile not found.' - hits"] },
        { $"hits {Orc} {Orc} == 0", true, ["Usage: hits [serial] (operator) (value)"] },
        { $"x {Orc} {Orc} == 103", true, ["Usage: x [serial]"] },
        { $"direction {Ground} == 0", true, ["'serial invalid' - direction"] },
        { "mounted or war or dead or paralyzed", false, [] },
        { $"poisoned {Orc} and enemy {Orc} and innocent", true, [] },
        { "dead 0x1239", false, ["'mobile not found' - dead"] },
        { "@dead 0x1239", false, [] },
        { "yellowhits 0x40000001", false, ["'serial invalid' - yellowhits"] },
        { "murderer 0x1239", false, ["'mobile not found.' - murderer"] },
        { "mounted self self", false, ["Usage: mounted [serial]"] },
        { "inparty or inparty 0x1239", false, ["'mobile not found.' - inparty"] },
    };

    /// <summary>
    /// The condition, its outcome and the errors, for objects and searches. contents counts one
    /// level, so the backpack gives 1 (the bag) and the bag 2, while counttype looks into nested
    /// bags and finds both ores from the backpack. Distance is the larger of the two axis
    /// differences: the orc at 103,104 is max(3, 4) = 4 tiles from the player at 100,100. An
    /// expression that fails still gives a value to compare, so an error can stand beside true, as
    /// where the orc's amount equals 0.
    /// </summary>
    public static TheoryData<string, bool, string[]> ObjectsAndSearches => new()
    {
        { $"graphic {Ground} == 0xEED and color 0x40000004 == 0x44 and amount {Ground} == 50", true, [] },
        { "graphic == 0x190 and name == Ayla", true, [] },
        { $"amount {Orc} == 0", true, ["'serial invalid' - amount"] },
        { "name 0x40000999 == Bob", false, ["'item not found' - name"] },
        { "hidden 0x1239", true, ["'mobile not found' - hidden"] },
        { $"hidden {Orc}", false, [] },
        { "contents backpack == 1 and contents 0x40000002 == 2", true, [] },
        { $"contents {Ground}", false, ["Serial not found or is not a container."] },
        { "counttype 0x19B9 any backpack == 2 and counttype 0x19B9 0x44 backpack == 1", true, [] },
        { "counttype 0x19B9 any 0x40000999 == 0", true, ["'Unable to find source container' - counttype"] },
        { "counttypeground 0xEED any 2 == 1 and counttypeground 0xEED any -4 == 0", true, [] },
        { $"distance {Ground} == 1 and distance {Orc} == 4", true, [] },
        { "distance 0x40000999 > 10", true, [] },
        { "distance 0", true, ["invalid serial!"] },
        { $"inrange {Orc} 4 and not inrange {Orc} 3", true, [] },
        { $"inrange {Orc} -1", false, ["range can't be a negative value!"] },
        { "findlayer self 21 and findlayer self 1 and not findlayer self 2", true, [] },
        { "findlayer 0x1239 21", false, ["'mobile not found.' - findlayer"] },
        // The first item of the graphic inside the pack that has the colour, though another of it comes first.
        { "findtype 0x19B9 0x44 backpack and serial 'found' == 0x40000004", true, [] },
        { $"findtype 0xEED and serial 'found' == {Ground}", true, [] },
        { "findtype 0xEED 0 ground 50 1", true, [] },
        // A search that finds nothing leaves found as the last success set it.
        { $"findtype 0xEED and not @findtype 0xEEF and serial 'found' == {Ground}", true, [] },
        { "findtype 0xEED 0 ground 51", false, ["Script Error: Couldn't find '0xEED'"] },
        { "findtype 0xEEF any backpack", false, ["Script Error: Couldn't find '0xEEF'"] },
        { "@findtype 0xEEF any backpack", false, [] },
        { "findtype 0xEED backpack", true, ["Cannot convert argument to uint (backpack) - line: 0"] },
        { "findtype 0x19B9 any 0x40000999", false, ["Script Error: Couldn't find source '0x40000999'"] },
        { $"findtype 0x19B9 any {Ground}", false, [$"Script Error: Source '{Ground}' is not a container!"] },
        { "findobject 0x40000004 0x44 0x40000002 and serial 'found' == 0x40000004", true, [] },
        { "findobject 0x40000004 any backpack", false, ["Script Error: Couldn't find '0x40000004'"] },
        { "findobject 0x40000999", false, ["No valid object found in findobject -> 0x40000999"] },
        { $"findobject {Orc} 0 any any 3", false, [$"Script Error: Couldn't find '{Orc}'"] },
        { "findtype", false, ["Usage: findtype (graphic) [color] [source] [amount] [range]"] },
        { "@findobject", false, [] },
    };

    /// <summary>
    /// The condition, its outcome and the errors, for skills, aliases, script variables and the
    /// client. An alias that is not set reads 0xFFFFFFFF, and findalias is false for it. An @
    /// before the keyword withholds an error such as "text not found", but not the notice that an
    /// expression is not yet supported. Buffs have three cases: Bless is known and active, curse is
    /// known but not active and gives false without an error, and nosuch is an unknown name and
    /// gives one.
    /// </summary>
    public static TheoryData<string, bool, string[]> StateAndClient => new()
    {
        { "skill 'Magery' == 50.5 and skillstate 'magery' == 'locked' and skill 'mage' > 50", true, [] },
        { "skill 'nosuch' == 0", true, ["Unknown skill name: nosuch", "Unknown skill name: nosuch"] },
        { "skillstate 'magery' 'x' == 'unknown'", true, ["Usage: skillstate ('skill name') (== or !=) ('up/down/locked')"] },
        { "serial 'nosuch' == 0xFFFFFFFF and not findalias 'nosuch' and findalias 'self'", true, [] },
        { "serial 'self' == 0x1234 and serial 'backpack' == 0x40000001 and serial 'lastobject' == 0x40000010", true, [] },
        // These three say whether the layer is worn, not what wears it.
        { "serial 'righthand' == 1 and serial 'lefthand' == 0 and serial 'mount' == 0", true, [] },
        // Reading the last target answers no cursor and gives its serial, here none yet.
        { "serial 'last' == 0 and serial 'lasttarget' == 0 and not findalias 'last'", false, [] },
        { "listexists 'pets' and list 'pets' == 2 and inlist 'pets' 0x123 and not inlist 'pets' 0x124", true, [] },
        { "timerexists 'walk' and timer 'walk' == 1500", true, [] },
        { "injournal 'too light'", false, ["injournal: text not found"] },
        { "@injournal 'too light'", false, [] },
        { "injournal 'TOO HEAVY' system or injournal 'vendor' 'Bob'", true, [] },
        // The word system is exact, as for waitforjournal: "System" is an author, whose speech holds no such line.
        { "injournal 'too heavy' 'System'", false, ["injournal: text not found"] },
        { "targetexists or targetexists 'any' 'server'", false, [] },
        { "gumpexists 'any' or gumpexists 0x55 or ingump 0x55 'Yes'", false, [] },
        { "buffexists 'nosuch'", false, ["buffexists: not a valid buff name, check for buff names in bufficons.xml inside Data directory"] },
        { "@buffexists 'nosuch'", false, [] },
        { "buffexists 'Bless' and not buffexists 'curse'", true, [] },
        { "dressing or organizing", false, [] },
        { "inregion", false, ["Expression inregion not yet supported."] },
        { "@waitingfortarget", false, ["Expression waitingfortarget not yet supported."] },
    };

    /// <summary>
    /// Wraps the row's condition in an if whose two branches each leave a note. False is thus
    /// proved by "note no", and a macro that broke off and left neither note fails the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayerAndMobiles))]
    [MemberData(nameof(ObjectsAndSearches))]
    [MemberData(nameof(StateAndClient))]
    public void Evaluates_an_expression_against_the_world_model(string condition, bool holds, string[] shown)
    {
        using var bench = new MacroBench();
        Populate();
        MacroBench.Add("test", $"if {condition}\nnote yes\nelse\nnote no\nendif");
        ScriptManager.PlayScript("test", fromScript: false);
        bench.Tick(3);
        // A run-time error goes to the log as well as to the player. The log is emptied without a
        // check, as the rows list what the player sees.
        bench.Assistant.TakeErrors();

        // PlayScript runs the if itself at tick 0 and the first frame runs the statement after it,
        // hence the 1 before the note.
        Assert.Contains(holds ? "1: note yes" : "1: note no", bench.Events);
        // Errors are told by their hue, 32. Cutting from two characters past the first bracket
        // turns "0: [32] Usage: hits [serial]" into "Usage: hits [serial]" and leaves later
        // brackets alone. The order and number of the errors count too.
        Assert.Equal(shown, bench.Events.Where(e => e.Contains("[32]", StringComparison.Ordinal)).Select(e => e[(e.IndexOf(']') + 2)..]));
        // Nothing is cleared before this check, so filling the world must send nothing either.
        Assert.Empty(bench.Assistant.SentToServer);
    }

    [Fact]
    public void Reads_the_last_target_without_answering_or_showing_a_cursor()
    {
        using var bench = new MacroBench();
        Populate();
        Velkyn.Assistant.Automation.Targeting.SetLastTargetTo(CindervaneObjects.FindMobile(0x100)!);
        // Drops what the set-up sent, so that the cursor check at the end sees the macro's own
        // packets.
        bench.Assistant.SentToClient.Clear();
        MacroBench.Add("test", "if serial 'last' == 0x100 and hits lasttarget == 10\nnote yes\nendif");
        ScriptManager.PlayScript("test", fromScript: false);
        bench.Tick(2);

        Assert.Contains("1: note yes", bench.Events);
        Assert.Empty(bench.Assistant.SentToServer);
        // A packet's first byte is its id, and 0x6C is the target cursor.
        Assert.DoesNotContain(bench.Assistant.SentToClient, packet => packet[0] == 0x6C);
    }

    /// <summary>
    /// A keyword without a handler would come to light in a macro as an "Unknown expression" error,
    /// so these are looked up by name. The usage text is compared whole because the player is shown
    /// it after "Usage: " when the arguments do not fit.
    /// </summary>
    [Fact]
    public void Counts_the_expressions_and_aliases_it_registers()
    {
        using var bench = new MacroBench();
        string[] expressions = ["findalias", "contents", "skill", "x", "physical", "hits", "dressing", "gold", "hidden", "weight", "serial", "name", "dead", "criminal", "findobject", "findtype", "skillstate", "counttype", "timer", "timerexists"];
        Assert.All(expressions, keyword => Assert.NotNull(Interpreter.GetExpressionHandler(keyword)));
        Assert.Equal("findtype (graphic) [color] [source] [amount] [range]", Interpreter.ExpressionHelpers["findtype"]);
        Assert.False(Interpreter.ExpressionHelpers.ContainsKey("inregion"));
    }

    /// <summary>
    /// xUnit makes a new instance for each test and each row and disposes it afterwards, so this
    /// also runs after a test that never called Populate; removing a list or timer that is not
    /// there must therefore do no harm.
    /// </summary>
    public void Dispose()
    {
        Interpreter.DestroyList("pets");
        Interpreter.RemoveTimer("walk");
        Journal.Clear();
        PlayerData.BuffNames.Clear();
    }

    /// <summary>
    /// The player Ayla (0x1234) at 100,100 with a pack holding a bag of two ores, one of hue 0x44, and a sword in hand;
    /// an orc four tiles away; a stack of fifty on the ground next to her.
    /// </summary>
    private static void Populate()
    {
        PlayerData player = CindervaneObjects.Player!;
        player.Name = "Ayla";
        player.Body = 0x190;
        // Notoriety 1 makes the player innocent, and 5 makes the orc an enemy.
        player.Notoriety = 1;
        player.Position = new Point3D(100, 100, 0);
        (player.Str, player.AR, player.Gold, player.Weight, player.MaxWeight) = (25, 12, 1000, 80, 300);
        (player.Followers, player.FollowersMax, player.Tithe) = (2, 5, 7);
        (player.Hits, player.HitsMax, player.Mana) = (40, 50, 30);
        player.LastObject = 0x40000010;
        // Skill 25 is Magery. The value is kept in tenths, so 505 reads as 50.5 in a condition.
        player.Skills[25].FixedValue = 505;
        player.Skills[25].Lock = LockType.Locked;

        // The third argument is what holds the item: the player, another item, or null for the
        // ground. A holder has to be made before its contents, which take it as an object.
        VykItem pack = Item(0x40000001, 0xE75, player);
        pack.Layer = Layer.Backpack;
        VykItem bag = Item(0x40000002, 0xE76, pack);
        // This ore keeps its default hue, so that a search for any colour counts 2 and one for
        // 0x44 counts 1.
        Item(0x40000003, 0x19B9, bag);
        Item(0x40000004, 0x19B9, bag).Hue = 0x44;
        Item(0x40000005, 0x13B9, player).Layer = Layer.RightHand;
        VykItem stack = Item(0x40000010, 0xEED, null);
        (stack.Amount, stack.Position) = (50, new Point3D(101, 101, 0));

        var orc = new VykMobile(0x100) { Body = 0x11, Hits = 10, Poisoned = true, Notoriety = 5, Position = new Point3D(103, 104, 0) };
        CindervaneObjects.AddMobile(orc);

        Interpreter.CreateList("pets");
        Interpreter.PushList("pets", Word("0x123"), front: false, unique: false);
        Interpreter.PushList("pets", Word("0x125"), front: false, unique: false);
        // The condition is read before the first tick, so no time has been added and the timer
        // still reads exactly 1500.
        Interpreter.SetTimer("walk", 1500);
        // The number links a name to an active buff: bless has the icon 1010 that the player
        // carries, curse has 1011, which she lacks. The keys are in lower case, and "Bless" in a
        // macro still matches.
        PlayerData.BuffNames["bless"] = 1010;
        PlayerData.BuffNames["curse"] = 1011;
        player.BuffsDebuffs.Add(new BuffsDebuffs { IconNumber = 1010 });
        Journal.AddLine("Your pack is too heavy", MessageType.System);
        Journal.AddLine("Bob: vendor, buy", MessageType.Regular);
    }
}
