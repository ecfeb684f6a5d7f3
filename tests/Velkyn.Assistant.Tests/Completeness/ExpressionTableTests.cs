/*
 * Checks the script language's expression and alias handlers against tables of expected results.
 * The constructor fills a world through Populate, and xUnit builds the class anew for each theory
 * case, so a row starts from fresh values. A theory looks its row up by name, fetches the handler
 * from Interpreter and compares kind, text, player messages and, where given, the "found" alias. A
 * separate fact registers the language into emptied tables and compares the names with the same
 * rows. Interpreter, Journal, Party and the drag queue are static, so Dispose has to undo what
 * Populate put there.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Scripting;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Scripting.ScriptWorld;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>
/// Every expression keyword and built-in alias of the script language, asked of a world whose values all differ, so
/// that each answer can only come from its own handler; and nothing registered besides.
/// </summary>
public sealed class ExpressionTableTests : IDisposable
{
    private const string NoUsage = "";

    /// <summary>Keyword, the type it answers in, its usage text, the arguments asked with, and the answer, as text.</summary>
    private static readonly Row[] Expressions =
    [
        new("findalias", ScriptValueKind.Bool, "findalias ('alias')", "dog", "True"),
        new("contents", ScriptValueKind.Int, "contents (serial) (operator) (value)", "backpack", "2"),
        NotSupported("inregion", NoUsage),
        new("skill", ScriptValueKind.Double, "skill ('skill name')", "magery", "50.5"),
        new("x", ScriptValueKind.Int, "x [serial]", "", "100"),
        new("y", ScriptValueKind.Int, "y [serial]", "", "101"),
        new("z", ScriptValueKind.Int, "z [serial]", "", "7"),
        Player("physical", "11"),
        Player("fire", "12"),
        Player("cold", "13"),
        Player("poison", "14"),
        Player("energy", "15"),
        Player("str", "16"),
        Player("dex", "17"),
        Player("int", "18"),
        Mobile("hits", "19"),
        Mobile("maxhits", "50"),
        Mobile("diffhits", "31"),
        Mobile("stam", "21"),
        Mobile("maxstam", "22"),
        Mobile("mana", "23"),
        Mobile("maxmana", "24"),
        NotSupported("usequeue", NoUsage),
        new("dressing", ScriptValueKind.Bool, "dressing", "", "True"),
        new("organizing", ScriptValueKind.Bool, "organizing", "", "False"),
        Player("followers", "2"),
        Player("maxfollowers", "5"),
        new("gold", ScriptValueKind.UInt, "gold (operator) (value)", "", "1000"),
        new("hidden", ScriptValueKind.Bool, "hidden [serial]", "0x208", "True"),
        Player("abilitypoints", "26"),
        Player("faithpoints", "27"),
        new("weight", ScriptValueKind.Double, "weight (operator) (value)", "", "80"),
        Player("maxweight", "300"),
        Player("diffweight", "220"),
        new("serial", ScriptValueKind.UInt, "serial ('alias') (operator) (value)", "self", "4660"),
        new("graphic", ScriptValueKind.Int, "graphic (serial) (operator) (value)", "0x40000010", "3821"),
        new("color", ScriptValueKind.Int, "color (serial) (operator) (value)", "0x40000004", "68"),
        new("amount", ScriptValueKind.Int, "amount (serial) (operator) (value)", "0x40000010", "50"),
        new("name", ScriptValueKind.Text, "name [serial] (== or !=) (value)", "0x100", "Grunt"),
        Flag("dead", "0x201"),
        new("direction", ScriptValueKind.Int, "direction [serial] (operator) (value)", "0x100", "6"),
        Flag("flying", "0x202"),
        Flag("paralyzed", "0x203"),
        Flag("poisoned", "0x204"),
        Flag("mounted", "0x205"),
        Flag("yellowhits", "0x206"),
        Flag("criminal", "0x304"),
        Flag("enemy", "0x305"),
        Flag("friend", "0x302"),
        Flag("gray", "0x303"),
        Flag("innocent", "0x301"),
        Flag("invulnerable", "0x307"),
        Flag("murderer", "0x306"),
        new("findobject", ScriptValueKind.Bool, "findobject (serial) [color] [source] [amount] [range]", "0x40000004 0x44 0x40000002", "True", Found: 0x40000004),
        new("distance", ScriptValueKind.Int, "distance (serial) (operator) (value)", "0x100", "4"),
        new("inrange", ScriptValueKind.Bool, "inrange (serial) (range)", "0x100 4", "True"),
        new("buffexists", ScriptValueKind.Bool, "buffexists ('buff name')", "Bless", "True"),
        NotSupported("property", NoUsage),
        new("findtype", ScriptValueKind.Bool, "findtype (graphic) [color] [source] [amount] [range]", "0x19B9 0x44 backpack", "True", Found: 0x40000004),
        new("findlayer", ScriptValueKind.Bool, "findlayer (serial) (layer)", "self 1", "True"),
        new("skillstate", ScriptValueKind.Text, "skillstate ('skill name') (== or !=) ('up/down/locked')", "magery", "locked"),
        new("counttype", ScriptValueKind.Int, "counttype (graphic) (color) (source) (operator) (value)", "0x19B9 any backpack", "3"),
        new("counttypeground", ScriptValueKind.Int, "counttypeground (graphic) (color) (range) (operator) (value)", "0xEED any 2", "1"),
        NotSupported("findwand", NoUsage),
        new("inparty", ScriptValueKind.Bool, "inparty (serial)", "0x100", "True"),
        NotSupported("infriendslist", "infriendlist (serial)"),
        Flag("war", "0x207"),
        new("ingump", ScriptValueKind.Bool, "ingump (gump id/'any') ('text')", "0x55 Yes", "True"),
        new("gumpexists", ScriptValueKind.Bool, "gumpexists (gump id/'any')", "0x55", "True"),
        new("injournal", ScriptValueKind.Bool, "injournal ('text') ['author'/'system']", "heavy", "True"),
        new("listexists", ScriptValueKind.Bool, "listexists ('list name')", "pets", "True"),
        new("list", ScriptValueKind.Int, "list ('list name') (operator) (value)", "pets", "29"),
        new("inlist", ScriptValueKind.Bool, "inlist ('list name') ('element value')", "pets 0x123", "True"),
        new("targetexists", ScriptValueKind.Bool, "targetexists ['any'/'beneficial'/'harmful'/'neutral'/'server'/'system']", "harmful", "True"),
        NotSupported("waitingfortarget", "waitingfortarget"),
        new("timer", ScriptValueKind.Int, "timer ('timer name') (operator) (value)", "walk", "1500"),
        new("timerexists", ScriptValueKind.Bool, "timerexists ('timer name')", "walk", "True"),
    ];

    /// <summary>Alias and the value it stands for in the same world.</summary>
    private static readonly (string Name, uint Value)[] AliasRows =
    [
        ("backpack", 0x40000001),
        // The last target reads as its serial; reading it answers no cursor.
        ("last", 0x100),
        ("lasttarget", 0x100),
        ("lastobject", 0x40000010),
        ("self", 0x1234),
        ("mount", 1),
        ("righthand", 1),
        ("lefthand", 0),
    ];

    /// <summary>
    /// Field initialisers run before the constructor body, so the bench is ready by the time
    /// Populate needs its player and assistant.
    /// </summary>
    private readonly MacroBench _bench = new();

    public ExpressionTableTests() => Populate();

    /// <summary>
    /// Feeds the theory with keywords alone; the test finds the row again with Single, so a keyword
    /// listed twice would throw there.
    /// </summary>
    public static TheoryData<string> Keywords => [.. Expressions.Select(row => row.Keyword)];

    public static TheoryData<string> AliasNames => [.. AliasRows.Select(row => row.Name)];

    [Theory]
    [MemberData(nameof(Keywords))]
    public void An_expression_answers_from_its_own_handler(string keyword)
    {
        // The inner lambda's row is a separate variable from the one being assigned. Single throws
        // unless exactly one row carries the keyword.
        Row row = Expressions.Single(row => row.Keyword == keyword);
        ExpressionHandler? handler = Interpreter.GetExpressionHandler(keyword);
        Assert.NotNull(handler);
        // Gives "found" a known value of zero before the handler runs, so that a row expecting
        // 0x40000004 can be satisfied only if the expression itself set the alias.
        Interpreter.RegisterAliasHandler("found", static _ => 0);

        // Arguments are cut at spaces, so no single argument in the table may contain one. A row
        // with no arguments passes an empty array, which makes x, y, z and the player's statistics
        // speak of the player.
        ScriptValue value = handler(keyword, [.. row.Arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Word)], false);
        _bench.Assistant.TakeErrors();

        // Kind and text are compared together: a handler that gives 19 as a double instead of an
        // Int fails even though the text agrees.
        Assert.Equal((row.Kind, row.Answer), (value.Kind, value.ToString()));
        // Drops everything up to the first closing bracket and the space after it, leaving the
        // message text. Rows without Said expect an empty sequence, so a handler that tells the
        // player anything unexpected fails here.
        Assert.Equal(row.Shown, _bench.Events.Select(line => line[(line.IndexOf(']', StringComparison.Ordinal) + 2)..]));
        if (row.Found is { } found)
        {
            // Checks that findobject and findtype leave the serial of the matching item behind,
            // not just the answer True.
            Assert.Equal(found, Interpreter.GetAlias("found"));
        }
    }

    [Theory]
    [MemberData(nameof(AliasNames))]
    public void An_alias_gives_the_serial_its_own_handler_gives(string name)
    {
        AliasHandler? handler = Interpreter.GetAliasHandler(name);
        Assert.NotNull(handler);

        // Asks the handler directly and then by way of GetAlias, so both routes must yield the
        // same number.
        Assert.Equal(AliasRows.Single(row => row.Name == name).Value, handler(name));
        Assert.Equal(AliasRows.Single(row => row.Name == name).Value, Interpreter.GetAlias(name));
        // Populate leaves cursor 0x77 open and empties the sent packets last, so anything found
        // here was sent by reading the alias.
        Assert.Empty(_bench.Assistant.SentToServer);
    }

    [Fact]
    public void The_language_registers_exactly_the_listed_expressions_with_their_usage_and_aliases()
    {
        // Pins the table sizes, so that dropping a row and its registration together still fails.
        // Adding a keyword or alias means raising the number as well as adding the row.
        Assert.Equal((77, 8), (Expressions.Length, AliasRows.Length));
        // The handler tables are static and may hold extras such as the "found" handler registered
        // by the theory. Setting them aside lets the two Register calls be measured by themselves.
        using (Interpreter.SetTablesAside())
        {
            Aliases.Register();
            Velkyn.Assistant.Scripting.Expressions.Register();

            // Both sides are sorted, so the order of registration is free here, while a missing,
            // extra or repeated name fails.
            Assert.Equal(Expressions.Select(row => row.Keyword).Order(StringComparer.Ordinal), Interpreter.ExpressionKeywords.Order(StringComparer.Ordinal));
            Assert.Equal(AliasRows.Select(row => row.Name).Order(StringComparer.Ordinal), Interpreter.AliasNames.Order(StringComparer.Ordinal));
            // Unlike the names, the usage texts are compared unsorted: ExpressionHelpers must list
            // them in the order of the table. Four unsupported rows carry no usage and are left
            // out, while infriendslist and waitingfortarget do have a text and stay in.
            Assert.Equal(
                Expressions.Where(row => row.Usage.Length > 0).Select(row => (row.Keyword, row.Usage)),
                Interpreter.ExpressionHelpers.Select(pair => (pair.Key, pair.Value)));
        }
    }

    /// <summary>
    /// Undoes the static state by the same names Populate used; a new list, timer or alias there
    /// needs its removal here. The bench goes last, after the things built on top of it.
    /// </summary>
    public void Dispose()
    {
        Interpreter.DestroyList("pets");
        Interpreter.RemoveTimer("walk");
        Interpreter.RemoveAlias("dog");
        Journal.Clear();
        PlayerData.BuffNames.Clear();
        PacketHandlers.Party.Clear();
        DragDropManager.Clear();
        _bench.Dispose();
    }

    /// <summary>
    /// A statistic that takes no serial. Its usage is built from the keyword, so Player("str",
    /// "16") expects "str (operator) (value)".
    /// </summary>
    private static Row Player(string keyword, string answer) => new(keyword, ScriptValueKind.Int, keyword + " (operator) (value)", "", answer);

    /// <summary>
    /// Differs from Player in its usage text, which offers an optional serial; the row still asks
    /// without one and so gets the player's value.
    /// </summary>
    private static Row Mobile(string keyword, string answer) =>
        new(keyword, ScriptValueKind.Int, keyword + " [serial] (operator) (value)", "", answer);

    /// <summary>
    /// Asks about the one mobile prepared for this flag in Flagged and expects True.
    /// </summary>
    private static Row Flag(string keyword, string serial) => new(keyword, ScriptValueKind.Bool, keyword + " [serial]", serial, "True");

    /// <summary>
    /// An unsupported keyword is still registered: it answers False and tells the player so, and
    /// both are checked.
    /// </summary>
    private static Row NotSupported(string keyword, string usage) =>
        new(keyword, ScriptValueKind.Bool, usage, "", "False", [$"Expression {keyword} not yet supported."]);

    /// <summary>
    /// The player Ayla (0x1234) at 100,101,7, every value of hers a number of its own; a pack with a bag of three ores,
    /// one of hue 0x44; a sword in hand and a horse to ride; the orc Grunt four tiles off, in the party and the last target; a stack of fifty
    /// beside her; one mobile for each flag and each notoriety; a gump, a journal line, a buff, a list, a timer, an
    /// alias, a harmful cursor and a dressing lift.
    /// </summary>
    private void Populate()
    {
        // Needs the bench to have created the player already. The numbers differ so that a handler
        // reading the wrong property shows up; the derived rows follow from them, diffhits being
        // 50 - 19 = 31 and diffweight 300 - 80 = 220.
        PlayerData player = CindervaneObjects.Player!;
        (player.Name, player.Body, player.Notoriety, player.Position) = ("Ayla", 0x190, 1, new Point3D(100, 101, 7));
        (player.AR, player.FireResistance, player.ColdResistance, player.PoisonResistance, player.EnergyResistance) = (11, 12, 13, 14, 15);
        (player.Str, player.Dex, player.Int, player.Hits, player.HitsMax) = (16, 17, 18, 19, 50);
        (player.Stam, player.StamMax, player.Mana, player.ManaMax) = (21, 22, 23, 24);
        (player.Followers, player.FollowersMax, player.Gold, player.Luck, player.Tithe) = (2, 5, 1000, 26, 27);
        (player.Weight, player.MaxWeight, player.LastObject) = (80, 300, 0x40000010);
        // Skill values are held in tenths: 505 here is the 50.5 that the skill row expects for
        // magery, index 25.
        player.Skills[25].FixedValue = 505;
        player.Skills[25].Lock = LockType.Locked;

        VykItem pack = Item(0x40000001, 0xE75, player);
        pack.Layer = Layer.Backpack;
        // The nesting separates two ways of counting. The pack directly holds this bag and one
        // ore, so contents answers 2, while counttype goes into the bag as well and finds all
        // three ores.
        VykItem bag = Item(0x40000002, 0xE76, pack);
        Item(0x40000003, 0x19B9, bag);
        // The one ore with a hue, 0x44 or 68. Searches for 0x19B9 with that hue must therefore
        // pick this serial over the two other ores.
        Item(0x40000004, 0x19B9, bag).Hue = 0x44;
        Item(0x40000006, 0x19B9, pack);
        VykItem sword = Item(0x40000005, 0x13B9, player);
        sword.Layer = Layer.RightHand;
        player.Contains.Add(sword);
        VykItem horse = Item(0x40000008, 0x3EA2, player);
        horse.Layer = Layer.Mount;
        player.Contains.Add(horse);
        // Has no container, so it lies on the ground, one tile from the player in both directions
        // and inside the range of 2 that counttypeground asks for.
        VykItem stack = Item(0x40000010, 0xEED, null);
        (stack.Amount, stack.Position) = (50, new Point3D(101, 102, 7));

        // Stands 4 tiles east and 2 south of the player at 100,101. Distance is the larger of the
        // two, so distance answers 4 and inrange with 4 is just met.
        var orc = new VykMobile(0x100) { Name = "Grunt", Body = 0x11, Notoriety = 5, Position = new Point3D(104, 103, 0), Direction = (Direction)6 };
        CindervaneObjects.AddMobile(orc);
        PacketHandlers.Party.Add(0x100);
        Targeting.SetLastTargetTo(orc);
        Flagged();

        player.OpenedGumps[0x55] = [new PlayerData.GumpData(0x55, 0x40001000, ["No", "Yes"])];
        Journal.AddLine("Your pack is too heavy", MessageType.System);
        // The name leads to an icon number and the player's buff carries that number, so the two
        // 1010s must stay equal. The name is stored in lower case while the row asks for "Bless".
        PlayerData.BuffNames["bless"] = 1010;
        player.BuffsDebuffs.Add(new BuffsDebuffs { IconNumber = 1010 });
        Interpreter.CreateList("pets");
        // Pushes 0x123 to 0x13F, 29 different values, appended in order. The list row expects the
        // length 29 and inlist looks for the first, 0x123.
        for (int i = 0; i < 29; i++)
        {
            Interpreter.PushList("pets", Word($"0x{0x123 + i:X}"), front: false, unique: false);
        }

        Interpreter.SetTimer("walk", 1500);
        Interpreter.SetAlias("dog", 0x300);
        // A target request with cursor id 0x77 and flag byte 01, which makes the open cursor
        // harmful for the targetexists row.
        _bench.Assistant.Receive(Wire.Hex("6C 00 00000077 01 00000000 0000 0000 0000 0000"));

        // The first lift goes out at once; the second waits in the queue, and with it the dressing.
        DragDropManager.Drag(Item(0x40000007, 0x1515, bag), 1, type: DragDropManager.ActionType.Dressing);
        DragDropManager.Drag(Item(0x40000009, 0x1515, bag), 1, type: DragDropManager.ActionType.Dressing);
        // Forgets the packets the setup itself caused, so that the alias theory can demand that
        // none were sent.
        _bench.Assistant.SentToClient.Clear();
        _bench.Assistant.SentToServer.Clear();
    }

    /// <summary>Mobiles 0x201 to 0x207 each with one flag of their own, and 0x301 to 0x307 of notoriety 1 to 7.</summary>
    private static void Flagged()
    {
        // Body 0x192 is what makes this mobile count as dead; the others keep the 0x190 given by
        // Near.
        Near(0x201).Body = 0x192;
        // With this switch on, bit 0x04 marks the mobile as flying. The switch is static, so it
        // goes back off before the next mobile's flags are read.
        PacketHandlers.UseNewStatus = true;
        Near(0x202).ProcessPacketFlags(0x04);
        PacketHandlers.UseNewStatus = false;
        Near(0x203).ProcessPacketFlags(0x01);
        Near(0x204).Poisoned = true;
        VykMobile rider = Near(0x205);
        // The mounted flag comes from an item on the Mount layer among the rider's contents, not
        // from a flag bit.
        VykItem mount = Item(0x40000020, 0x3EA2, rider);
        mount.Layer = Layer.Mount;
        rider.Contains.Add(mount);
        Near(0x206).ProcessPacketFlags(0x08);
        Near(0x207).Warmode = true;
        // Serves the hidden row, which has a usage and serial like those made by Flag but is
        // written out in the table.
        Near(0x208).Visible = false;
        for (byte notoriety = 1; notoriety <= 7; notoriety++)
        {
            // The serial's last digit is the notoriety: 0x301 is innocent, 0x302 friend, 0x303
            // gray, 0x304 criminal, 0x305 enemy, 0x306 murderer and 0x307 invulnerable.
            Near(0x300u + notoriety).Notoriety = notoriety;
        }
    }

    /// <summary>
    /// Adds a plain living mobile to the world two tiles from the player and returns it, so the
    /// caller can change the one property under test.
    /// </summary>
    private static VykMobile Near(uint serial)
    {
        var mobile = new VykMobile(serial) { Body = 0x190, Position = new Point3D(102, 102, 0) };
        CindervaneObjects.AddMobile(mobile);
        return mobile;
    }

    /// <summary>One expression: its keyword, type and usage, the arguments asked with, the answer, and what the player is told.</summary>
    private sealed record Row(string Keyword, ScriptValueKind Kind, string Usage, string Arguments, string Answer, string[]? Said = null, uint? Found = null)
    {
        /// <summary>
        /// Turns a missing Said into an empty array, so silence is an expectation of its own.
        /// </summary>
        public string[] Shown => Said ?? [];
    }
}
