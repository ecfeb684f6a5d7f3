/*
 * Plays each command keyword as a small macro on a bench and compares a transcript of what came
 * out with the marks listed in a table. For a row, Arrange prepares the world, Play runs the macro
 * tick by tick while Take collects packets, moves and messages, and Holds then looks up each mark.
 * A second test compares the same table, and the usage texts, with what Commands.Register
 * registers. Interpreter, journal, party and dress lists are static, so the constructor fills a
 * known world and Dispose empties it again.
 */
using System.Text;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Completeness;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>
/// Every command keyword of the script language, played in a macro: each must leave a mark that only its own handler
/// makes (a packet to the shard, a message, a step, or changed script state); and nothing registered besides.
/// </summary>
public sealed class CommandTableTests : IDisposable
{
    /// <summary>
    /// The shard's cursor with the id 0x77, which is why the expected 6C answers carry 00000077.
    /// </summary>
    private const string Cursor = "6C 00 00000077 00 00000000 0000 0000 0000 0000";
    /// <summary>
    /// Stands behind a waiting command: its message can only appear once the wait has let the macro
    /// go on, so the tick of "said [945] after" tells when that was.
    /// </summary>
    private const string After = "sysmsg 'after'";

    /// <summary>
    /// Keywords that are registered but only answer "Unimplemented command" and their name. The end
    /// of the table turns each into a row, so a keyword that gains an effect has to move from here
    /// to a row of its own.
    /// </summary>
    private static readonly string[] NoEffect =
    [
        "chatmsg", "timermsg", "equipwand", "buy", "sell", "clearbuy", "clearsell", "organizer", "setskill", "info", "where",
        "waitforproperties", "miniheal", "bigheal", "chivalryheal",
    ];

    /// <summary>The usage text of each keyword that has one, in the order of registration, which is the usage table's.</summary>
    private static readonly OrderedDictionary<string, string> Usages = new(StringComparer.Ordinal)
    {
        ["attack"] = "attack (serial)",
        ["warmode"] = "warmode ['on'/'off']",
        ["clearjournal"] = "clearjournal",
        ["waitforjournal"] = "waitforjournal ('text') (timeout) ['author'/'system']",
        ["msg"] = "msg ('text') [color]",
        ["whispermsg"] = "whispermsg ('text')",
        ["yellmsg"] = "yellmsg ('text')",
        ["emotemsg"] = "emotemsg ('text') [color]",
        ["partymsg"] = "partymsg ('text')",
        ["guildmsg"] = "guildmsg ('text')",
        ["allymsg"] = "allymsg ('text')",
        ["headmsg"] = "headmsg ('text') [color] [serial]",
        ["sysmsg"] = "sysmsg ('text') [color]",
        ["poplist"] = "poplist ('list name') ('element value'/'front'/'back')",
        ["pushlist"] = "pushlist ('list name') ('element value') ['front'/'back']",
        ["removelist"] = "removelist ('list name')",
        ["createlist"] = "createlist ('list name')",
        ["clearlist"] = "clearlist ('list name')",
        ["setalias"] = "setalias ('name') [serial]",
        ["unsetalias"] = "unsetalias ('name')",
        ["shownames"] = "shownames ['all'/mobiles'/'corpses'] [range]",
        ["contextmenu"] = "contextmenu (serial) (option)",
        ["waitforcontext"] = "waitforcontext (serial) (option) (timeout)",
        ["target"] = "target (serial) [timeout]",
        ["targettype"] = "targettype (graphic) [color] [range]",
        ["targetground"] = "targetground (graphic) [color] [range]",
        ["targettile"] = "targettile ('last'/'current'/(x y z))",
        ["targettileoffset"] = "targettileoffset (x y z)",
        ["targettilerelative"] = "targettilerelative (serial) (range)",
        ["waitfortarget"] = "waitfortarget (timeout)",
        ["canceltarget"] = "canceltarget",
        ["autotargetlast"] = "autotargetlast",
        ["autotargetself"] = "autotargetself",
        ["autotargetobject"] = "autotargetobject (serial)",
        ["autotargettype"] = "autotargettype (graphic) [color] [range]",
        ["autotargettile"] = "autotargettile ('last'/'current'/(x y z))",
        ["autotargettileoffset"] = "autotargettileoffset (x y z)",
        ["autotargettilerelative"] = "autotargettilerelative (serial) (range)",
        ["autotargetghost"] = "autotargetghost (range) [z-range]",
        ["autotargetground"] = "autotargetground (graphic) [color] [range]",
        ["cancelautotarget"] = "cancelautotarget",
        ["getenemy"] = "getenemy ('innocent'/'criminal'/'enemy'/'murderer'/'friend'/'gray'/'invulnerable'/'any') ['humanoid'/'transformation'/'nearest'/'closest']",
        ["getfriend"] = "getfriend ('innocent'/'criminal'/'enemy'/'murderer'/'friend'/'gray'/'invulnerable'/'any') ['humanoid'/'transformation'/'nearest'/'closest']",
        ["settimer"] = "settimer ('timer name') (value)",
        ["removetimer"] = "removetimer ('timer name')",
        ["createtimer"] = "createtimer ('timer name')",
        ["clickobject"] = "clickobject (serial)",
        ["usetype"] = "usetype (graphic) [color] [source] [range]",
        ["useobject"] = "useobject (serial)",
        ["useonce"] = "useonce (graphic) [color]",
        ["bandage"] = "bandage [serial]",
        ["bandageself"] = "bandageself",
        ["moveitem"] = "moveitem (serial) (destination) [(x y z)] [amount]",
        ["moveitemoffset"] = "moveitemoffset (serial) (destination) [(x y z)] [amount]",
        ["movetype"] = "movetype (graphic) (source) (destination) [(x y z)] [color] [amount] [range]",
        ["movetypeoffset"] = "movetypeoffset (graphic) (source) (destination) [(x y z)] [color] [amount] [range]",
        ["feed"] = "feed (serial) ('food name'/'food group'/'any'/graphic) [color] [amount]",
        ["rename"] = "rename (serial) ('new name')",
        ["togglehands"] = "togglehands ('left'/'right')",
        ["equipitem"] = "equipitem (serial) (layer)",
        ["autoloot"] = "autoloot",
        ["toggleautoloot"] = "toggleautoloot",
        ["clearhands"] = "clearhands ('left'/'right'/'both')",
        ["togglemounted"] = "togglemounted",
        ["waitforgump"] = "waitforgump (gump id/'any') (timeout)",
        ["replygump"] = "replygump (gump id/'any') (button) [checkboxid/'textid \"text response\"']",
        ["closegump"] = "closegump ('paperdoll'/'status'/'profile'/'container') ('serial')",
        ["dress"] = "dress ['profile name']",
        ["undress"] = "undress ['profile name']",
        ["dressconfig"] = "dressconfig",
        ["promptalias"] = "promptalias ('alias name')",
        ["promptmsg"] = "promptmsg ('text')",
        ["cancelprompt"] = "cancelprompt",
        ["waitforprompt"] = "waitforprompt (timeout)",
        ["pause"] = "pause (timeout)",
        ["useskill"] = "useskill ('skill name'/'last')",
        ["walk"] = "walk ('direction')",
        ["turn"] = "turn ('direction')",
        ["run"] = "run ('direction')",
        ["ping"] = "ping",
        ["playmacro"] = "playmacro ('macro name')",
        ["playsound"] = "playsound (sound id)",
        ["resync"] = "resync",
        ["snapshot"] = "snapshot",
        ["hotkeys"] = "hotkeys",
        ["where"] = "where",
        ["messagebox"] = "messagebox ('title') ('body')",
        ["clickscreen"] = "clickscreen (x) (y) ['single'/'double'] ['left'/'right']",
        ["paperdoll"] = "paperdoll [serial]",
        ["cast"] = "cast ('spell name') [serial]",
        ["helpbutton"] = "helpbutton",
        ["guildbutton"] = "guildbutton",
        ["questsbutton"] = "questsbutton",
        ["logoutbutton"] = "logoutbutton",
        ["virtue"] = "virtue ('honor'/'sacrifice'/'valor')",
        ["addfriend"] = "addfriend",
        ["removefriend"] = "removefriend",
        ["autocolorpick"] = "autocolorpick (color)",
        ["waitforcontents"] = "waitforcontents (serial) (timeout)",
    };

    /// <summary>
    /// One row for each keyword, in no order that matters; a keyword listed twice makes Single
    /// throw. Static fields are initialised from top to bottom, so NoEffect, which is spread into
    /// the last rows, has to stay above this field.
    /// </summary>
    private static readonly Row[] Table =
    [
        new("attack", "attack 0x100", ["sent 05 00000100"]),
        new("warmode", "warmode on", ["sent 72 01 00 32 00"]),
        new("clearjournal", "clearjournal", State: static _ => Journal.Count == 0),
        new("waitforjournal", $"waitforjournal 'bread' 60000\n{After}", ["said [945] after@3"], At: (3, static _ => Journal.AddLine("fresh bread", MessageType.System))),
        Speech("msg", 0x00, "hello"),
        Speech("whispermsg", 0x08, "hello"),
        Speech("yellmsg", 0x09, "hello"),
        Speech("emotemsg", 0x02, "*hello*", "hello"),
        new("partymsg", "partymsg 'hello'", ["sent BF~0006 04" + Utf16("hello")], Arrange: static _ => PacketHandlers.Party.Add(0x100)),
        Speech("guildmsg", 0x0D, "hello"),
        Speech("allymsg", 0x0E, "hello"),
        new("headmsg", "headmsg 'hello' 33 0x100", ["client AE~00000100", "said [33] hello"]),
        new("sysmsg", "sysmsg 'hello' 40", ["said [40] hello"]),
        new("poplist", "poplist 'pets' 'front'", State: static _ => Interpreter.ListLength("pets") == 1 && !Interpreter.ListContains("pets", ScriptWorld.Word("0x123"))),
        new("pushlist", "pushlist 'pets' 0x5", State: static _ => Interpreter.ListLength("pets") == 3 && Interpreter.ListContains("pets", ScriptWorld.Word("0x5"))),
        new("removelist", "removelist 'pets'", State: static _ => !Interpreter.ListExists("pets")),
        new("createlist", "createlist 'fresh'", State: static _ => Interpreter.ListExists("fresh")),
        new("clearlist", "clearlist 'pets'", State: static _ => Interpreter.ListExists("pets") && Interpreter.ListLength("pets") == 0),
        new("setalias", "setalias 'dog' 0x300", State: static _ => Interpreter.GetAlias("dog") == 0x300),
        new("unsetalias", "unsetalias 'cat'", State: static _ => Interpreter.GetAlias("cat") == Interpreter.NoAlias),
        new("contextmenu", "contextmenu 0x100 3", ["sent BF 0009 0013 00000100", "sent BF 000B 0015 00000100 0003"]),
        new("waitforcontext", $"waitforcontext 0x100 3 60000\n{After}", ["sent BF 000B 0015 00000100 0003@3", "said [945] after@3"], At: (3, static _ => CindervaneObjects.Player!.HasMenu = true)),
        Answers("target", "target 0x100", "00 00000100"),
        Answers("targettype", "targettype 0x11", "00 00000100"),
        Answers("targetground", "targetground 0xEED", "00 00000000 0065 0065 0000 0000", ground: true),
        Answers("targettile", "targettile 105 106 0", "00 00000000 0069 006A 0000 0000", ground: true),
        Answers("targettileoffset", "targettileoffset 1 2 0", "00 00000000 0065 0066 0000 0000", ground: true),
        Answers("targettilerelative", "targettilerelative 0x100 2", "00 00000000 0068 0066 0000 0000", ground: true),
        new("waitfortarget", $"waitfortarget 60000\n{After}", ["said [945] after@3"], At: (3, static t => t.Receive(Cursor))),
        new("canceltarget", "canceltarget", ["client 6C 00 00000077 03"], Arrange: static t => t.Receive(Cursor)),
        new("cleartargetqueue", "cleartargetqueue", ["said~There is no target queue for normal targets, to queue a target, consider using autotarget* commands"]),
        Armed("autotargetlast", "autotargetlast", "00 00000102", static _ => Targeting.SetLastTargetTo(Near(0x102))),
        Armed("autotargetself", "autotargetself", "00 00001234"),
        Armed("autotargetobject", "autotargetobject 0x101", "00 00000101"),
        Armed("autotargettype", "autotargettype 0x11", "00 00000100"),
        Armed("autotargettile", "autotargettile 105 106 0", "00 00000000 0069 006A 0000 0000", ground: true),
        Armed("autotargettileoffset", "autotargettileoffset 1 2 0", "00 00000000 0065 0066 0000 0000", ground: true),
        Armed("autotargettilerelative", "autotargettilerelative 0x100 3", "00 00000000 0069 0066 0000 0000", ground: true),
        Armed("autotargetghost", "autotargetghost 5", "00 00000104", static _ => Near(0x104).Body = 0x192),
        Armed("autotargetground", "autotargetground 0xEED", "00 00000000 0065 0065 0000 0000", ground: true),
        new("cancelautotarget", "autotargetself\ncancelautotarget", Not: ["sent 6C"], At: (4, static t => t.Receive(Cursor)), Ticks: 10),
        new("getenemy", "getenemy 'enemy'", State: static _ => Interpreter.GetAlias("enemy") == 0x100),
        new("getfriend", "getfriend 'innocent'", Arrange: static _ => Near(0x101).Notoriety = 1, State: static _ => Interpreter.GetAlias("friend") == 0x101),
        new("settimer", "settimer 'egg' 5000", State: static _ => Interpreter.GetTimer("egg").TotalMilliseconds is >= 5000 and < 5100),
        new("removetimer", "removetimer 'walk'", Arrange: static _ => Interpreter.SetTimer("walk", 1), State: static _ => !Interpreter.TimerExists("walk")),
        new("createtimer", "createtimer 'egg'", State: static _ => Interpreter.TimerExists("egg")),
        new("clickobject", "clickobject 0x100", ["sent 09 00000100"]),
        new("usetype", "usetype 0x19B9", ["sent 06 40000003"]),
        new("useobject", "useobject 0x40000004", ["sent 06 40000004"]),
        new("useonce", "useonce 0x1F03", ["sent 06 40000004"], Ticks: 10),
        new("fly", "fly"),
        new("land", "land"),
        new("bandage", "bandage", ["sent 06 40000005"]),
        new("bandageself", "bandageself", ["sent 06 40000005", "sent 6C 00 00000077 00 00001234"], At: (2, static t => t.Receive(Cursor))),
        new("clearuseonce", "clearuseonce"),
        new("clearusequeue", "clearusequeue", Not: ["sent 06 40000004"], Arrange: static _ => UseTwice(), Ticks: 90),
        new("moveitem", "moveitem 0x40000003 0x40000002", ["sent 07 40000003", "sent 08 40000003~40000002"], Ticks: 10),
        new("moveitemoffset", "moveitemoffset 0x40000003 ground 1 1 0", ["sent 07 40000003", "sent 08 40000003 0065 0065 00~FFFFFFFF"], Ticks: 10),
        new("movetype", "movetype 0x19B9 backpack 0x40000002", ["sent 07 40000003", "sent 08 40000003~40000002"], Ticks: 10),
        new("movetypeoffset", "movetypeoffset 0x19B9 backpack ground 1 1 0", ["sent 07 40000003", "sent 08 40000003 0065 0065 00~FFFFFFFF"], Ticks: 10),
        new("feed", "feed 0x100 0x9F1", ["sent 07 40000006", "sent 08 40000006~00000100"], Ticks: 10),
        new("rename", "rename 0x100 'Bob'", ["sent 75 00000100 426F6200"]),
        new("togglehands", "togglehands 'left'", ["sent 07 40000041"], Ticks: 10),
        new("equipitem", "equipitem 0x40000007 20", ["sent 07 40000007", "sent 13 40000007 14 00001234"], Ticks: 10),
        new("autoloot", "autoloot", ["said~Autoloot: Invalid target"], At: (2, static t => t.AnswerOwnCursor(0x100))),
        new("toggleautoloot", "toggleautoloot", ["said~AutoLoot Enabled"], State: static _ => CindervaneObjects.Settings.AutoLoot),
        new("togglescavenger", "togglescavenger", State: static _ => Scavenger.Enabled),
        new("clearhands", "clearhands 'right'", ["sent 07 40000042"], Not: ["sent 07 40000041"], Ticks: 10),
        new("togglemounted", "togglemounted", ["sent 06 00000103"], Arrange: static _ => CindervaneObjects.Settings.MountSerial = Near(0x103).Serial),
        new("waitforgump", $"waitforgump 0x55 60000\n{After}", ["said [945] after@3"], At: (3, static _ => OpenGump())),
        new("replygump", "replygump 0x55 2", ["sent B1~40001000 00000055 00000002"], Arrange: static _ => OpenGump()),
        new("closegump", "closegump 'status' 0x999", ["said~'No objects with that serial was found' - closegump"]),
        new("dress", "dress 'war'", ["sent 07 40000008", "sent 13 40000008 01 00001234"], Arrange: static _ => WarList(), Ticks: 10),
        new("undress", "undress 'war'", ["sent 07 40000041", "sent 08 40000041~40000001"], Arrange: static _ => WarList(), Ticks: 10),
        // The gloves are worn only here, so only the list that dressconfig made of them can take them off.
        new("dressconfig", "dressconfig\nundress", ["sent 07 40000043"], Arrange: static _ => Item(0x40000043, 0x13C6, CindervaneObjects.Player, Layer.Gloves), Ticks: 150),
        new("promptalias", "promptalias 'dog'", At: (2, static t => t.AnswerOwnCursor(0x101)), State: static _ => Interpreter.GetAlias("dog") == 0x101),
        new("promptmsg", "promptmsg 'yes'", ["sent C2 0019 00000077 00000088 00000001 454E55 007900650073 00"], Arrange: static _ => Prompt()),
        new("cancelprompt", "cancelprompt", ["sent C2~00000077 00000088 00000000"], Arrange: static _ => Prompt()),
        new("waitforprompt", $"waitforprompt 60000\n{After}", ["said [945] after@3"], At: (3, static _ => Prompt())),
        new("pause", $"pause 500\n{After}", ["said [945] after@32"], Ticks: 40),
        new("useskill", "useskill 'last'", ["sent 12~24 3231203000"], Arrange: static _ => CindervaneObjects.Player!.LastSkill = 21),
        // A player who faces elsewhere turns first; the step comes a step's time later.
        new("walk", "walk 'east'", ["move 2 False"], State: static t => t.Moves == "2 False, 2 False", Ticks: 40),
        new("turn", "turn 'east'", ["move 2 False"], State: static t => t.Moves == "2 False"),
        new("run", "run 'east'", ["move 2 True"], State: static t => t.Moves == "2 False, 2 True", Ticks: 40),
        new("ping", "ping", ["sent 73"]),
        new("playmacro", "playmacro 'bark'", ["said [945] Woof"], Arrange: static _ => MacroBench.Add("bark", "sysmsg 'Woof'")),
        new("playsound", "playsound x", ["said~Invalid sound id, only numbers are supported at the moment, and the number must be greater or equal than zero"]),
        new("resync", "resync", ["sent 22 0000"]),
        new("snapshot", "snapshot"),
        new("hotkeys", "hotkeys", ["said~Hotkeys Disabled!"], State: static _ => CindervaneObjects.Settings.ToggleHotKeys),
        new("messagebox", $"messagebox 'Note' 'Hello'\n{After}", ["said [945] after@2"]),
        new("clickscreen", "clickscreen 1 0", ["said~'x or y coordinates are out of bounds or negative value!' - clickscreen"]),
        new("paperdoll", "paperdoll", ["sent 06 00001234"]),
        new("cast", "cast 'clumsy'", ["sent 12~56 3100"]),
        // What these ask of the client shows only in the real client: the top bar's three in
        // ClientCommandsOnTheWireTests, shownames in TargetingCommandsOnTheWireTests, logoutbutton in LogoutButtonTests.
        new("helpbutton", "helpbutton", Client: true),
        new("guildbutton", "guildbutton", Client: true),
        new("questsbutton", "questsbutton", Client: true),
        new("logoutbutton", "logoutbutton", Client: true),
        new("shownames", "shownames", Client: true),
        new("virtue", "virtue 'honor'", ["sent 12~F4 3100"]),
        new("addfriend", "addfriend", At: (2, static t => t.AnswerOwnCursor(0x101)), State: static _ => CindervaneObjects.Settings.FriendDictionary.ContainsKey(0x101)),
        new("removefriend", "removefriend", Arrange: static _ => CindervaneObjects.Settings.FriendDictionary[0x101] = "Rex", At: (2, static t => t.AnswerOwnCursor(0x101)), State: static _ => !CindervaneObjects.Settings.FriendDictionary.ContainsKey(0x101)),
        new("autocolorpick", "autocolorpick 5", State: static _ => Commands._colorPick == 5),
        new("waitforcontents", $"waitforcontents 0x40000002 60000\n{After}", ["said [945] after@3"], At: (3, static t => t.Receive("3C 0019 0001 40000003 19B9 00 0001 0010 0020 00 40000002 0000"))),
        .. NoEffect.Select(keyword => new Row(keyword, keyword, ["said~Unimplemented command " + keyword])),
    ];

    /// <summary>
    /// Read by a field initialiser, thus before the constructor body changes the version; Dispose
    /// puts this value back.
    /// </summary>
    private readonly Velkyn.Utility.ClientVersion _version = Velkyn.Game.Client.Version;
    private readonly MacroBench _bench = new();
    /// <summary>
    /// Each line with the tick it was seen at. Tick 0 holds what starting the macro caused before
    /// the first frame.
    /// </summary>
    private readonly List<(int Tick, string Line)> _transcript = [];

    public CommandTableTests()
    {
        // A client whose container packets carry a grid cell.
        Wire.UseVersion((Velkyn.Utility.ClientVersion)0x07000000);
        // Needs CindervaneObjects.Player to exist already. Field initialisers, the bench's among
        // them, have run by now.
        Populate();
    }

    /// <summary>
    /// The five rows marked Client are left out here, so 114 of the 119 are played. They still
    /// count in the test of the registered commands.
    /// </summary>
    public static TheoryData<string> Keywords => [.. Table.Where(row => !row.Client).Select(row => row.Keyword)];

    [Theory]
    [MemberData(nameof(Keywords))]
    public void A_command_leaves_the_mark_only_its_own_handler_makes(string keyword)
    {
        Row row = Table.Single(row => row.Keyword == keyword);
        Assert.NotNull(Interpreter.GetCommandHandler(keyword));
        // Comes before Play, which empties the sent lists, so packets caused by the preparation do
        // not land in the transcript.
        row.Arrange?.Invoke(this);
        Play(row);

        string shown = string.Join('\n', _transcript.Select(line => $"{line.Tick}: {line.Line}"));
        // An empty list passes, so a row may rest on its State or Not alone. The whole transcript
        // is put in the message, since the mark by itself would not show what came instead.
        Assert.All(row.Expect, mark => Assert.True(Holds(mark), $"{keyword}: no \"{mark}\" in\n{shown}"));
        Assert.All(row.Not, mark => Assert.False(Holds(mark), $"{keyword}: \"{mark}\" in\n{shown}"));
        Assert.True(row.State?.Invoke(this) ?? true, $"{keyword} did not change what it owns:\n{shown}");
        // A row without any expectation, such as fly, land, clearuseonce or snapshot, claims that
        // the command is silent, and that is checked too. Without this such a row would pass
        // whatever the command did.
        if (row.Expect.Length == 0 && row.State is null && row.Not.Length == 0)
        {
            Assert.Empty(_transcript);
        }
    }

    [Fact]
    public void The_language_registers_exactly_the_listed_commands_with_their_usage_texts_in_order()
    {
        // The comparison below would still agree if a command vanished from both the registration
        // and the table; the fixed number notices it. 104 rows are written out and 15 come from
        // NoEffect.
        Assert.Equal(119, Table.Length);
        // Register fills tables of its own for the length of this block, so the registration that
        // the other tests play against is not mixed into the result.
        using (Interpreter.SetTablesAside())
        {
            Commands.Register();
            // Both sides are sorted, because the table does not follow the order of registration.
            Assert.Equal(Table.Select(row => row.Keyword).Order(StringComparer.Ordinal), Interpreter.CommandKeywords.Order(StringComparer.Ordinal));
            // Twenty keywords have no usage text: those in NoEffect except where, which makes 14,
            // and cleartargetqueue, fly, land, clearuseonce, clearusequeue and togglescavenger.
            Assert.Equal(99, Usages.Count);
            // Compared unsorted: here the order is part of what is checked, so a new usage text
            // has to go in at the place where its command is registered.
            Assert.Equal(Usages.Select(pair => (pair.Key, pair.Value)), Interpreter.CommandHelpers.Select(pair => (pair.Key, pair.Value)));
        }
    }

    public void Dispose()
    {
        // The macro is stopped first, so that it cannot run on while the state it uses is taken
        // away. The version goes back last, after the bench is gone.
        ScriptManager.StopScript();
        // An auto target that is still armed would answer a cursor of the next test.
        Targeting.CancelAutoTargetAction();
        // "pets" comes from Populate and "fresh" from the createlist row. All names are removed
        // after each test, whether or not it made them, so these calls must put up with a name
        // that does not exist.
        foreach (string list in new[] { "pets", "fresh" })
        {
            Interpreter.DestroyList(list);
        }

        // "dog" is set by setalias and promptalias, "cat" by Populate, "enemy" and "friend" by
        // getenemy and getfriend. A new row that sets another alias has to add it here.
        foreach (string alias in new[] { "dog", "cat", "enemy", "friend" })
        {
            Interpreter.RemoveAlias(alias);
        }

        // "egg" is made by the settimer and createtimer rows, "walk" by the preparation of
        // removetimer.
        foreach (string timer in new[] { "egg", "walk" })
        {
            Interpreter.RemoveTimer(timer);
        }

        Journal.Clear();
        PacketHandlers.Party.Clear();
        // The togglescavenger row switches this on; left on, the next run of that row would switch
        // it off and fail.
        Scavenger.Enabled = false;
        DressList.ClearAll(-1);
        _bench.Dispose();
        Wire.UseVersion(_version);
    }

    /// <summary>
    /// All steps since Play began, such as "2 False, 2 True" for a turn followed by a running step.
    /// Take does not clear the bench's moves, so a State can compare the whole sequence and notice
    /// a step too many.
    /// </summary>
    private string Moves => string.Join(", ", _bench.Assistant.Moves.Select(move => $"{move.Direction} {move.Run}"));

    /// <summary>
    /// A row for a command that speaks. The macro types text if it is given and spoken otherwise:
    /// emotemsg types hello, yet the packet holds *hello*.
    /// </summary>
    private static Row Speech(string keyword, byte kind, string spoken, string? text = null)
    {
        // The text ends in a 16-bit zero, which counts towards the length.
        string words = Utf16(spoken) + "0000";
        // Twelve bytes stand before the text, and two hex digits make one byte. For "hello" the
        // words are 24 digits, so 12 + 12 = 24, written 0018; "*hello*" gives 12 + 16 = 28,
        // written 001C.
        int length = 12 + (words.Length / 2);
        return new(keyword, $"{keyword} '{text ?? spoken}'", [$"sent AD {length:X4} {kind:X2} 03B1 0003 454E5500 {words}"]);
    }

    /// <summary>A plain target command: it answers the cursor that is up.</summary>
    private static Row Answers(string keyword, string line, string answer, bool ground = false) =>
        new(keyword, line, [$"sent 6C {(ground ? "01" : "00")} 00000077 {answer}"], Arrange: static t => t.Receive(Cursor));

    /// <summary>An auto target command: it arms the answer, and the cursor that comes later gets it.</summary>
    private static Row Armed(string keyword, string line, string answer, Action<CommandTableTests>? arrange = null, bool ground = false) =>
        new(keyword, line, [$"sent 6C {(ground ? "01" : "00")} 00000077 {answer}@3"], Arrange: arrange, At: (3, static t => t.Receive(Cursor)), Ticks: 10);

    /// <summary>
    /// High byte first, as the packets carry it: "yes" becomes 007900650073.
    /// </summary>
    private static string Utf16(string text) => Convert.ToHexString(Encoding.BigEndianUnicode.GetBytes(text));

    /// <summary>
    /// Returns the mobile already known under the serial with its values untouched, or puts a new
    /// one at 103,103, three tiles from the player on each axis. A row can thus change one property
    /// of the orc or the wolf, or bring in a newcomer such as 0x102, with the same call.
    /// </summary>
    private static VykMobile Near(uint serial)
    {
        var mobile = CindervaneObjects.FindMobile(serial) ?? new VykMobile(serial) { Body = 0x190, Position = new Point3D(103, 103, 0) };
        CindervaneObjects.AddMobile(mobile);
        return mobile;
    }

    /// <summary>
    /// Makes an item in a container, on a wearer, or on the ground when the container is null.
    /// Layer.Invalid means that the item keeps the layer ScriptWorld.Item gave it.
    /// </summary>
    private static VykItem Item(uint serial, ushort graphic, object? container, Layer layer = Layer.Invalid)
    {
        VykItem item = ScriptWorld.Item(serial, graphic, container);
        if (layer != Layer.Invalid)
        {
            item.Layer = layer;
        }

        // For something worn, the item is also entered in the wearer's own list here; one inside
        // another item is left as ScriptWorld.Item made it.
        if (container is VykMobile wearer)
        {
            wearer.Contains.Add(item);
        }

        return item;
    }

    /// <summary>
    /// Two uses in a row, before clearusequeue plays. The row forbids only the second, 0x40000004,
    /// and watches for 90 ticks so that a use still waiting in the queue would have time to go out.
    /// </summary>
    private static void UseTwice()
    {
        PlayerData.DoubleClick(0x40000003, silent: true);
        PlayerData.DoubleClick(0x40000004, silent: true);
    }

    /// <summary>
    /// The gump id 0x55 and the serial 0x40001000 differ, so the expected reply, serial first and
    /// then id, shows that neither was put in the other's place.
    /// </summary>
    private static void OpenGump() =>
        CindervaneObjects.Player!.OpenedGumps[0x55] = [new PlayerData.GumpData(0x55, 0x40001000, ["Yes"])];

    /// <summary>
    /// Sender 0x77 and prompt id 0x88 differ, so the expected C2 packets show which value went
    /// where.
    /// </summary>
    private static void Prompt()
    {
        PlayerData player = CindervaneObjects.Player!;
        (player.HasPrompt, player.PromptSenderSerial, player.PromptID, player.PromptType) = (true, 0x77, 0x88, 0);
    }

    /// <summary>The list "war": a sword for the right hand, now in the pack, and the shield now worn in the left.</summary>
    private static void WarList()
    {
        // Dressing has to fetch the sword, which is in the pack, and undressing can only take off
        // the shield, the one piece of the list that is worn. The two rows therefore expect
        // different serials from the same list.
        var list = new DressList("war");
        list.LayerItems[Layer.RightHand] = new DressItem(0x40000008, 0x13B9, false);
        list.LayerItems[Layer.LeftHand] = new DressItem(0x40000041, 0x1B76, false);
        // The lists are static; Dispose clears them.
        DressList.DressLists.Add(list);
    }

    /// <summary>
    /// The player at 100,100 facing north with a pack (0x40000001) holding a bag, two ores, a cheese, a bandage, a cloak and
    /// a sword; a shield in the left hand and a hatchet in the right; the orc 0x100 two tiles off facing east and a wolf
    /// 0x101 further; a stack on the ground at 101,101; a list of two pets.
    /// </summary>
    private static void Populate()
    {
        // The bench's player has the serial 0x1234, which rows spell out as 00001234, for instance
        // where something is put on or the player targets himself.
        PlayerData player = CindervaneObjects.Player!;
        (player.Name, player.Body, player.Position) = ("Ayla", 0x190, new Point3D(100, 100, 0));
        VykItem pack = Item(0x40000001, 0xE75, player, Layer.Backpack);
        Item(0x40000002, 0xE76, pack);
        // No two items here share a graphic, so a command that searches by graphic has one right
        // answer. An item added with a graphic already in use could change what usetype, movetype
        // or feed picks.
        Item(0x40000003, 0x19B9, pack);
        Item(0x40000004, 0x1F03, pack);
        Item(0x40000005, 0x0E21, pack);
        Item(0x40000006, 0x09F1, pack);
        Item(0x40000007, 0x1515, pack, Layer.Cloak);
        Item(0x40000008, 0x13B9, pack, Layer.RightHand);
        Item(0x40000041, 0x1B76, player, Layer.LeftHand);
        Item(0x40000042, 0x0F43, player, Layer.RightHand);
        // 101 is 0x65, so targetground and autotargetground expect the place 0065 0065.
        Item(0x40000010, 0xEED, null).Position = new Point3D(101, 101, 0);

        // Notoriety 5 is what lets getenemy 'enemy' find the orc. Its place and direction decide
        // the relative targets: from 102,102 facing east, two tiles ahead is 104,102, sent as 0068
        // 0066, and three tiles is 105,102, sent as 0069 0066.
        VykMobile orc = Near(0x100);
        (orc.Body, orc.Notoriety, orc.Position, orc.Direction) = (0x11, 5, new Point3D(102, 102, 0), Direction.East);
        // Moved off the default place of Near, so that the wolf stands further from the player
        // than the orc.
        Near(0x101).Position = new Point3D(104, 104, 0);

        // Two entries are what the list rows count from: poplist 'front' takes 0x123 and leaves
        // one, pushlist makes three, and clearlist has something to remove.
        Interpreter.CreateList("pets");
        Interpreter.PushList("pets", ScriptWorld.Word("0x123"), front: false, unique: false);
        Interpreter.PushList("pets", ScriptWorld.Word("0x124"), front: false, unique: false);
        // Gives unsetalias an alias to remove; otherwise its row would pass without the command
        // doing anything.
        Interpreter.SetAlias("cat", 5);
        // Gives clearjournal something to clear. The text must not contain "bread", or
        // waitforjournal could be satisfied before its line arrives at tick 3.
        Journal.AddLine("an old line", MessageType.System);
    }

    /// <summary>
    /// A packet from the shard, given as hex digits in which spaces may stand.
    /// </summary>
    private void Receive(string hex) => _bench.Assistant.Receive(Wire.Hex(hex));

    /// <summary>The client answers the assistant's own cursor with the serial.</summary>
    private void AnswerOwnCursor(uint serial) => _bench.Assistant.Send(Wire.Hex($"6C 00 7FFFFFFF 00 {serial:X8} 0000 0000 0000 0000"));

    /// <summary>
    /// Plays the row's macro and fills the transcript. Whatever was sent, moved or said before is
    /// dropped or skipped first, so that the marks can only come from the macro and from the row's
    /// own action.
    /// </summary>
    private void Play(Row row)
    {
        _bench.Assistant.SentToServer.Clear();
        _bench.Assistant.SentToClient.Clear();
        _bench.Assistant.Moves.Clear();
        int seen = _bench.Events.Count;
        MacroBench.Add("test", row.Line);
        ScriptManager.PlayScript("test", fromScript: false);
        // Collects what starting the macro did at once, so that it counts as tick 0 and not as
        // tick 1.
        Take(0, ref seen);
        for (int tick = 1; tick <= row.Ticks; tick++)
        {
            if (row.At is ({ } at, { } action) && at == tick)
            {
                action(this);
            }

            _bench.Tick();
            Take(tick, ref seen);
        }
    }

    /// <summary>
    /// Moves everything new since the last call into the transcript under this tick. Within one
    /// tick the lines are grouped by kind, packets to the shard first and messages last, so their
    /// order there does not tell which came first.
    /// </summary>
    private void Take(int tick, ref int seen)
    {
        foreach (byte[] packet in _bench.Assistant.SentToServer)
        {
            _transcript.Add((tick, "sent " + Convert.ToHexString(packet)));
        }

        foreach (byte[] packet in _bench.Assistant.SentToClient)
        {
            _transcript.Add((tick, "client " + Convert.ToHexString(packet)));
        }

        // The moves are not cleared, so those already written down are skipped: with one "move"
        // line in the transcript, reading starts at the second move.
        foreach ((int direction, bool run) in _bench.Assistant.Moves.Skip(_transcript.Count(line => line.Line.StartsWith("move ", StringComparison.Ordinal))))
        {
            _transcript.Add((tick, $"move {direction} {run}"));
        }

        // The bench reads the messages out of what the client was handed, so it looks before that is forgotten.
        IReadOnlyList<string> events = _bench.Events;
        _bench.Assistant.SentToServer.Clear();
        _bench.Assistant.SentToClient.Clear();
        // The events keep growing as well; seen is passed by reference and remembers how far
        // earlier ticks have read.
        for (; seen < events.Count; seen++)
        {
            // Drops what stands before the first colon, the colon and the space after it: "3:
            // [945] after" becomes "[945] after".
            string said = events[seen][(events[seen].IndexOf(':', StringComparison.Ordinal) + 2)..];
            // Starting and ending a macro is reported whatever the command does. Kept, these two
            // messages would break the rows that expect silence.
            if (!said.EndsWith("] Running Script", StringComparison.Ordinal) && !said.EndsWith("] Script Ended", StringComparison.Ordinal))
            {
                _transcript.Add((tick, "said " + said));
            }
        }
    }

    /// <summary>
    /// Whether the transcript holds the mark: "said [hue] text" is one message, "said~text" a message holding the text;
    /// "kind bytes" starts a packet and "kind bytes~more" also holds more further on. "@n" at the end asks that every
    /// such line come at tick n or later.
    /// </summary>
    private bool Holds(string mark)
    {
        int from = 0;
        int at = mark.LastIndexOf('@');
        // The part after the last @ is cut off only if it is a number, so a message text may
        // itself hold an @.
        if (at > 0 && int.TryParse(mark[(at + 1)..], out from))
        {
            mark = mark[..at];
        }

        // The first space or tilde ends the kind, so each mark needs one of them. After a space
        // the rest starts behind it. A tilde is kept, so that "said~Autoloot" splits into an empty
        // start, which fits any message, and the text to look for.
        int split = mark.IndexOfAny([' ', '~']);
        string kind = mark[..split];
        // Messages and moves are compared with their spaces. In packets the spaces of the mark are
        // only for reading and are taken out, because the transcript holds bare hex digits; these
        // are upper case, and so must the mark's be.
        bool text = kind is "said" or "move";
        string[] parts = mark[(mark[split] == ' ' ? split + 1 : split)..].Split('~');
        string start = text ? parts[0] : parts[0].Replace(" ", string.Empty, StringComparison.Ordinal);
        string more = parts.Length < 2 ? string.Empty : text ? parts[1] : parts[1].Replace(" ", string.Empty, StringComparison.Ordinal);

        // A message or move without a tilde must match in full, so "move 2 False" does not pass
        // for a longer line. A packet mark needs to give only the beginning.
        List<int> ticks =
        [
            .. _transcript.Where(line => line.Line.StartsWith(kind + " ", StringComparison.Ordinal))
                .Where(line => Matches(line.Line[(kind.Length + 1)..], start, more, exact: text && parts.Length == 1))
                .Select(line => line.Tick),
        ];
        // The count is needed because All is true for an empty list. One matching line before the
        // asked tick fails the mark even if another follows later, which is how a wait that did
        // not wait is caught.
        return ticks.Count > 0 && ticks.All(tick => tick >= from);
    }

    /// <summary>
    /// The search for more begins behind start, so the two cannot overlap: in "sent 08
    /// 40000003~40000002" the second serial has to come after the first. An empty more is found at
    /// once and leaves only the beginning to check.
    /// </summary>
    private static bool Matches(string line, string start, string more, bool exact) =>
        exact ? line == start : line.StartsWith(start, StringComparison.Ordinal) && line.IndexOf(more, start.Length, StringComparison.Ordinal) >= 0;

    /// <summary>
    /// One command: the macro that plays it, its marks, what the world holds first, what arrives at a tick, the frames
    /// it runs, and whether it can be seen only in the real client.
    /// </summary>
    private sealed record Row(
        string Keyword,
        string Line,
        string[]? Expect = null,
        string[]? Not = null,
        Action<CommandTableTests>? Arrange = null,
        (int Tick, Action<CommandTableTests> Action)? At = null,
        Func<CommandTableTests, bool>? State = null,
        int Ticks = 5,
        bool Client = false)
    {
        /// <summary>
        /// Takes the place of the property the record would make from its parameter, turning a
        /// missing list into an empty one, so the test can go through it without asking for null.
        /// Not does the same.
        /// </summary>
        public string[] Expect { get; } = Expect ?? [];

        public string[] Not { get; } = Not ?? [];
    }
}
