/*
 * Presses hotkey actions in a small prepared world and judges them by what they leave behind. A
 * row may arrange the world, then the theory binds the action to a key, presses it and lets Settle
 * run the queues and write packets and messages into the transcript. Holds then searches that
 * transcript for the row's marks, and State looks at settings or other state that leaves no line.
 * Two facts compare the registered names, one for the fixed actions and one for those built from
 * skill, spell and agent lists. Static tables and settings are changed on the way, so Cleanup and
 * the second fact's finally block put them back.
 */
using System.Text;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Completeness;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>
/// Every fixed hotkey action, bound to a key and pressed: each must leave a mark that only its own code makes, a packet
/// to the shard, a message, or a changed option; and nothing else is registered under a name at install.
/// </summary>
public sealed class HotkeyActionTableTests : PlayerTest
{
    private const uint Key = 0x441;
    /// <summary>
    /// The marks in the table repeat these serials as literal hex digits, for example "sent 05
    /// 00000100" for an attack on the orc, so a changed constant needs its marks changed too.
    /// </summary>
    private const uint Orc = 0x00000100;
    private const uint Wolf = 0x00000101;
    private const uint Horse = 0x00000103;
    private const uint Corpse = 0x40000020;
    private const uint Bandages = 0x40000030;
    /// <summary>
    /// A target request with cursor id 0x77. The bandage marks contain the same id, since an answer
    /// must name the cursor it answers.
    /// </summary>
    private const string Cursor = "6C 00 00000077 00 00000000 0000 0000 0000 0000";

    /// <summary>
    /// A mark takes one of three forms, read by Holds: "said" with a whole message, "sent" with the
    /// first bytes of a packet, or a kind and a fragment joined by a tilde. A row with neither
    /// Expect nor State demands that nothing at all be written down. ToDictionary throws on a
    /// repeated name, so a duplicate action stops the whole class.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new Row[]
    {
        new("main.ping", Expect: ["sent 73"]),
        new("main.resyncronize", Expect: ["sent 22"]),
        new("main.togglehotkeys", Expect: ["said Hotkeys Disabled!"], State: static _ => CindervaneObjects.Settings.ToggleHotKeys),
        // Snapshots are not taken in this system: the action answers and does nothing.
        new("main.snapshot"),
        new("actions.grabitem", Expect: ["said Target item to grab", "cursor~7FFFFFFF"]),
        new("actions.dropcurrent", Expect: ["said You are not holding anything"]),
        // Asks for the mount, and the key goes on to the client while it waits; the answer becomes the mount.
        new("actions.togglemounted", Answer: false, Expect: ["cursor~7FFFFFFF"], State: static t => t.ChooseMount() == Horse),
        new("actions.use.lastobject", Arrange: static t => t.Player.LastObject = 0x40000005, Expect: ["sent 06 40000005"]),
        new("actions.use.lefthand", Answer: false, Expect: ["said Use: No object found on Left Hand!"]),
        new("actions.use.righthand", Answer: false, Expect: ["said Use: No object found on Right Hand!"]),
        new("actions.shownames.all", Arrange: static _ => OrcAndCorpse(), Expect: ["sent 09 00000100", "sent 09 40000020"]),
        new("actions.shownames.corpses", Arrange: static _ => OrcAndCorpse(), Expect: ["sent 09 40000020"], Not: ["sent 09 00000100"]),
        new("actions.shownames.mobiles", Arrange: static _ => OrcAndCorpse(), Expect: ["sent 09 00000100"], Not: ["sent 09 40000020"]),
        Speech("actions.creatures.come", "All Come"),
        Speech("actions.creatures.follow", "All Follow"),
        Speech("actions.creatures.guard", "All Guard"),
        Speech("actions.creatures.kill", "All Kill"),
        Speech("actions.creatures.stay", "All Stay"),
        Speech("actions.creatures.stop", "All Stop"),
        new("agents.autoloottarget", Expect: ["said Target Container to Loot", "cursor~7FFFFFFF"]),
        new("agents.toggleautoloot", Expect: ["said AutoLoot Enabled!"], State: static _ => CindervaneObjects.Settings.AutoLoot),
        new("agents.togglescavenger", State: static _ => Scavenger.Enabled),
        // Empty hands fight with the fists, whose abilities are Disarm and Paralyzing Blow.
        new("combat.abilities.primary", Expect: ["said Setting ability: Disarm", "sent D7 000E 00000001 0019 00"]),
        new("combat.abilities.secondary", Expect: ["said Setting ability: ParalyzingBlow", "sent D7 000E 00000001 0019 00"]),
        new("combat.abilities.stun", Expect: ["sent BF 0005 000A"]),
        new("combat.abilities.disarm", Expect: ["sent BF 0005 0009"]),
        new("combat.attack.enemy", Arrange: static _ => Mobile(Orc, notoriety: 5), Expect: ["sent 05 00000100"]),
        new("combat.attack.lasttarget", Arrange: static _ => WolfIsLastTarget(), Expect: ["sent 05 00000101"]),
        new("combat.attack.lastcombatant", Arrange: static t => t.Assistant.Receive(Wire.Hex("AA 00000102")), Expect: ["sent 05 00000102"]),
        // The bandage actions differ in how the bandage's cursor is answered: the player, the last target, the mount, or not.
        Bandage("combat.bandage.self", "sent 6C 00 00000077 00 00000001"),
        Bandage("combat.bandage.last", "sent 6C 00 00000077 00 00000101"),
        Bandage("combat.bandage.mount", "sent 6C 00 00000077 00 00000103"),
        new("combat.bandage.target", Arrange: static t => t.BandageAndCursor(), Expect: ["sent 06 40000030"], Not: ["sent 6C"], AnswerCursor: true),
        NotFound("combat.consume.potions.agility", 0x0F08),
        NotFound("combat.consume.potions.cure", 0x0F07),
        NotFound("combat.consume.potions.explosion", 0x0F0D),
        NotFound("combat.consume.potions.heal", 0x0F0C),
        NotFound("combat.consume.potions.refresh", 0x0F0B),
        NotFound("combat.consume.potions.strength", 0x0F09),
        NotFound("combat.consume.potions.nightsight", 0x0F06),
        NotFound("combat.consume.miscellaneous.enchantedapple", 0x2FD8),
        NotFound("combat.consume.miscellaneous.roseoforvessa", 0x1021),
        new("combat.togglehands.left", Arrange: static t => t.BothHands(), Expect: ["sent 07 40000041"], Not: ["sent 07 40000042"]),
        new("combat.togglehands.right", Arrange: static t => t.BothHands(), Expect: ["sent 07 40000042"], Not: ["sent 07 40000041"]),
        NoWand("combat.equipwands.clumsy", "Clumsiness"),
        NoWand("combat.equipwands.identification", "Identification"),
        NoWand("combat.equipwands.heal", "Healing"),
        NoWand("combat.equipwands.feeblemind", "Feeblemindedness"),
        NoWand("combat.equipwands.weakness", "Weakness"),
        NoWand("combat.equipwands.magicarrow", "MagicArrow"),
        NoWand("combat.equipwands.harm", "Harming"),
        NoWand("combat.equipwands.fireball", "Fireball"),
        NoWand("combat.equipwands.greaterheal", "GreaterHealing"),
        NoWand("combat.equipwands.lightning", "Lightning"),
        NoWand("combat.equipwands.manadrain", "ManaDraining"),
        new("targeting.attack.enemy", Arrange: static _ => Interpreter.SetAlias("enemy", 0x104), Expect: ["sent 05 00000104"]),
        new("targeting.attack.last", Arrange: static _ => WolfIsLastTarget(), Expect: ["sent 05 00000101"]),
        new("targeting.friends.add", Expect: ["said Friend List: Target mobile to add", "cursor~7FFFFFFF"]),
        new("targeting.friends.remove", Expect: ["said Friend List: Target mobile to remove", "cursor~7FFFFFFF"]),
        new("targeting.set.enemy"),
        new("targeting.set.friend"),
        new("targeting.set.last"),
        new("targeting.set.mount"),
        new("macro.play", Param: "bark", Arrange: static _ => MacroBench.Add("bark", "sysmsg 'Woof'"), Expect: ["said Woof"]),
        new("macro.stop", Arrange: static _ => StartLongMacro(), State: static _ => !ScriptManager.ScriptRunning),
    }.ToDictionary(row => row.Name, StringComparer.Ordinal);

    /// <summary>
    /// One line per observation, starting with "sent", "cursor" or "said"; Settle fills it and
    /// Holds reads it.
    /// </summary>
    private readonly List<string> _transcript = [];

    public HotkeyActionTableTests()
    {
        // The macro actions need the script language, which entering the game registers.
        Assistant.Header.OnConnected!();
        // Entering the game has just read definition files, so the skill names are put back before
        // a test depends on them.
        ScriptManager.RestoreSkillNames();
        Player.Position = new Point3D(100, 100, 0);
    }

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Pressing_the_key_of_an_action_runs_that_actions_own_code(string name)
    {
        Row row = Rows[name];
        // Runs before the lists are cleared, so packets caused by the arrangement cannot pass for
        // marks of the action.
        row.Arrange?.Invoke(this);
        Assistant.SentToClient.Clear();
        Assistant.SentToServer.Clear();

        // AddHotkey reports false for an unknown name, which tells a missing registration apart
        // from an action that ran without effect.
        Assert.True(HotKeys.AddHotkey(Key, new HotKeyOpts(MacroAction.None, name, row.Param)), name + " is not registered");
        bool passed = HotKeys.NonBlockHotKeyAction(Key);
        Settle(row);

        // NonBlockHotKeyAction is true when the key goes on to the client, and Answer is true when
        // the action keeps it, hence the negation. Using an empty hand, for instance, has Answer
        // false and lets the key through.
        Assert.Equal(row.Answer, !passed);
        Assert.All(row.Expect, mark => Assert.True(Holds(mark), $"{name}: no \"{mark}\" in\n{string.Join('\n', _transcript)}"));
        Assert.All(row.Not, mark => Assert.False(Holds(mark), $"{name}: \"{mark}\" in\n{string.Join('\n', _transcript)}"));
        // Runs after the transcript is complete. State may act as well as look: for
        // actions.togglemounted it answers the open cursor and reads the mount that results.
        Assert.True(row.State?.Invoke(this) ?? true, name + " did not change what it owns");
        if (row.Expect.Length == 0 && row.State is null)
        {
            // Guards the rows that expect no effect, such as main.snapshot and targeting.set.last:
            // a new packet, cursor or message from them fails until the row is given a mark.
            Assert.Empty(_transcript);
        }
    }

    [Fact]
    public void Installing_registers_the_fixed_actions_and_no_other()
    {
        // Connecting in the constructor also registered actions named from definition files.
        // Installing again must leave just the fixed ones, which the comparison below relies on.
        Engine.Install(Assistant.Header);

        // Fixes the number of rows, so removing an action and its row together does not go
        // unnoticed.
        Assert.Equal(65, Rows.Count);
        Assert.Equal(Rows.Keys.Order(StringComparer.Ordinal), HotKeys.ActionNames.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Skill_spell_and_agent_actions_are_named_from_their_files_and_lists_and_each_runs_its_own()
    {
        // The definition files are written to a temporary folder of their own, so the names do not
        // depend on the shared data; the finally block deletes it.
        string home = Directory.CreateTempSubdirectory("assistant-actions-").FullName;
        try
        {
            NamedActionsFrom(home);
            string[] named =
            [
                "skills.last", "skills.alchemy", "skills.animal lore", "skills.animallore", "spells.magery.clumsy",
                "spells.necromancy.animatedead", "spells.paladin.holylight", "agents.dress.battle gear",
                "agents.undress.battle gear", "agents.organizer.ores",
            ];
            // Skill names are lowered, and Animal Lore is registered both with and without its
            // space. Hiding gets no action because it is not marked as usable. Spell names lose
            // their spaces, while dress and organizer names keep them.
            Assert.Equal(Rows.Keys.Concat(named).Order(StringComparer.Ordinal), HotKeys.ActionNames.Order(StringComparer.Ordinal));

            // The use-skill request carries the skill's index and " 0"; the cast request the spell's number.
            (string Name, string Sent)[] requests =
            [
                ("skills.alchemy", "12 0008 24 302030 00"),
                ("skills.animal lore", "12 0008 24 322030 00"),
                ("skills.animallore", "12 0008 24 322030 00"),
                ("spells.magery.clumsy", "12 0006 56 31 00"),
                ("spells.necromancy.animatedead", "12 0008 56 313031 00"),
                ("spells.paladin.holylight", "12 0008 56 323035 00"),
            ];
            // The digits in a request are ASCII: Animal Lore is third in the file, index 2, so it
            // sends "2 0" as 32 20 30, and spell 205 sends 32 30 35. Hiding therefore still takes
            // up index 1 although it has no action.
            Assert.All(requests, request =>
            {
                // Empties the list for each request, so the single packet taken below belongs to
                // this action.
                Assistant.SentToServer.Clear();
                HotKeys.PlayFunc(request.Name);
                Assert.Equal([Hex(request.Sent)], TakeSent());
            });
        }
        finally
        {
            // These tables and lists are static and would carry the invented skills, spells and
            // agents into later tests; finally clears them even when an assertion fails.
            Velkyn.Game.Tables.Spells.SpellDefinition.ResetTables();
            Velkyn.IO.Resources.Characters.SkillsLoader.Instance.ClearResources();
            ScriptManager.RestoreSkillNames();
            DressList.ClearAll(-1);
            Organizer.ClearAll();
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// Stops a macro still in its long pause, if macro.stop failed to, and resets the alias, the
    /// scavenger and the settings that rows change. New settings also drop the chosen mount.
    /// </summary>
    protected override void Cleanup()
    {
        ScriptManager.StopScript();
        Interpreter.RemoveAlias("enemy");
        Scavenger.Enabled = false;
        CindervaneObjects.Settings = new();
    }

    /// <summary>
    /// Reads a skills file of two usable skills about a passive one and a spells file of three schools, and gives the agents
    /// a dress list and an organizer list, with only the fixed actions registered before.
    /// </summary>
    private static void NamedActionsFrom(string home)
    {
        // Entering the game read the definition files of the shared data folder; their actions go.
        foreach (string name in HotKeys.ActionNames.Except(Rows.Keys).ToList())
        {
            // ToList takes the names first, because removing an action while ActionNames is still
            // being enumerated would change the collection under the loop.
            HotKeys.RemoveHotKeyFunc(name);
        }

        string data = Path.Combine(home, "Data");
        Directory.CreateDirectory(data);
        // Position in the file decides a skill's index. Hiding has no passive attribute and sits
        // between the usable skills to show that leaving it out does not shift Animal Lore.
        File.WriteAllText(
            Path.Combine(data, "skills.xml"),
            """<skills><skill name="Alchemy" passive="False" /><skill name="Hiding" /><skill name="Animal Lore" passive="False" /></skills>""");
        // Two spells carry no class name and get their school from the id, 1 being magery and 101
        // necromancy; the third names Paladin itself.
        File.WriteAllText(
            Path.Combine(data, "spells.xml"),
            """<spells><spell id="1" name="Clumsy" /><spell id="101" name="Animate Dead" /><spell id="205" name="Holy Light" classname="Paladin" /></spells>""");
        var definitions = new AssistantDefinitions();
        SpellFile.Load(Path.Combine(data, "spells.xml"), definitions);
        SkillFile.Load(Path.Combine(data, "skills.xml"), definitions);
        // The lists are filled before Initialize below, which names the agent actions after their
        // entries. A dress list yields two actions, one to dress and one to undress.
        DressList.DressLists.Add(new DressList("Battle Gear"));
        Organizer.Organizers.Add(new Organizer("Ores"));
        HotKeys.AgentHotKeys.Initialize();
    }

    /// <summary>
    /// Looks for the words anywhere in a sent packet as big-endian UTF-16, so "All" is sought as
    /// 0041006C006C and the speech header does not matter.
    /// </summary>
    private static Row Speech(string name, string words) =>
        new(name, Expect: ["sent~" + Convert.ToHexString(Encoding.BigEndianUnicode.GetBytes(words))]);

    /// <summary>
    /// Expects two packets: the double click on the bandages and then the answer to their cursor,
    /// whose target serial tells the bandage actions apart.
    /// </summary>
    private static Row Bandage(string name, string answer) =>
        new(name, Arrange: static t => t.BandageAndCursor(), Expect: ["sent 06 40000030", answer], AnswerCursor: true);

    /// <summary>
    /// The item is absent, so the complaint identifies the action by its graphic, padded to four
    /// digits: 0x0F08 for agility.
    /// </summary>
    private static Row NotFound(string name, ushort graphic) =>
        new(name, Expect: [$"said No item of type 0x{graphic:X4} found!"]);

    /// <summary>
    /// With no wand to equip, the effect named in the message shows which wand the action searched
    /// for.
    /// </summary>
    private static Row NoWand(string name, string effect) =>
        new(name, Answer: true, Expect: [$"said '{effect}' wand with a minimum of 1 charges not found."]);

    /// <summary>
    /// The pause far outlasts the four steps of 700 in Settle, so the script is still running when
    /// the key is pressed and has not ended by itself when State looks.
    /// </summary>
    private static void StartLongMacro()
    {
        MacroBench.Add("long", "pause 60000\nsysmsg 'never'");
        ScriptManager.PlayScript("long", fromScript: false);
    }

    /// <summary>
    /// Answers the assistant's own cursor, 7FFFFFFF, with the horse's serial at 102,102 (0066 in
    /// hex), lets one step pass and returns the mount now in the settings. No horse has to exist in
    /// the world for this.
    /// </summary>
    private uint ChooseMount()
    {
        Assistant.Send(Wire.Hex("6C 00 7FFFFFFF 00 00000103 0066 0066 0000 00CC"));
        Step(700);
        return CindervaneObjects.Settings.MountSerial;
    }

    /// <summary>
    /// Puts a mobile two tiles from the player. Notoriety is 1 unless given; the row for attacking
    /// an enemy passes 5.
    /// </summary>
    private static void Mobile(uint serial, byte notoriety = 1) =>
        CindervaneObjects.AddMobile(new VykMobile(serial) { Notoriety = notoriety, Position = new Point3D(102, 102, 0) });

    /// <summary>
    /// Places one mobile and one corpse, known by graphic 0x2006, so the three name actions can be
    /// told apart by which of the two they ask about.
    /// </summary>
    private static void OrcAndCorpse()
    {
        Mobile(Orc);
        VykItem corpse = Item(Corpse, null, graphic: 0x2006);
        corpse.Position = new Point3D(130, 130, 0);
    }

    private static void WolfIsLastTarget()
    {
        Mobile(Wolf);
        // The wolf must be in the world first, since the last target is set from the mobile that
        // FindMobile returns.
        Targeting.SetLastTargetTo(CindervaneObjects.FindMobile(Wolf)!);
    }

    /// <summary>
    /// Gives the possible patients different serials: the player, the wolf 0x101 as last target and
    /// the horse 0x103 as mount. The serial in the cursor's answer then shows whom the action
    /// chose.
    /// </summary>
    private void BandageAndCursor()
    {
        Item(Bandages, Pack, graphic: 0x0E21);
        WolfIsLastTarget();
        Mobile(Horse);
        CindervaneObjects.Settings.MountSerial = Horse;
    }

    /// <summary>
    /// Both items share a graphic, so just the serial, 41 for the left hand and 42 for the right,
    /// shows which one was lifted.
    /// </summary>
    private void BothHands()
    {
        foreach ((uint serial, Layer layer) in new[] { (0x40000041u, Layer.LeftHand), (0x40000042u, Layer.RightHand) })
        {
            VykItem held = Item(serial, Player, graphic: 0x1B76);
            held.Layer = layer;
            Player.Contains.Add(held);
        }
    }

    /// <summary>Lets the queues work, answers a bandage's cursor when the row uses one, and writes down what came of it.</summary>
    private void Settle(Row row)
    {
        // Several steps are needed because actions may queue their work; a packet that leaves only
        // after a wait still reaches the transcript.
        for (int i = 0; i < 4; i++)
        {
            Step(700);
        }

        if (row.AnswerCursor)
        {
            // The shard's cursor comes after the bandages have been used, as it would in play, and
            // one more step gives the action time to answer it.
            Assistant.Receive(Wire.Hex(Cursor));
            Step(700);
        }

        // Lines are grouped by kind, not by time, so marks cannot express an order between packets
        // and messages. Of the packets to the client, just target cursors (0x6C) are written down.
        _transcript.AddRange(Assistant.SentToServer.Select(packet => "sent " + Convert.ToHexString(packet)));
        _transcript.AddRange(Assistant.SentToClient.Where(packet => packet[0] == 0x6C).Select(packet => "cursor " + Convert.ToHexString(packet)));
        _transcript.AddRange(TakeMessages().Select(said => "said " + said.Text));
    }

    private bool Holds(string mark)
    {
        // Matches a mark with exactly one tilde: "cursor~7FFFFFFF" needs a line that starts with
        // "cursor " and contains the digits anywhere after or within it.
        if (mark.Split('~') is [string kind, string part])
        {
            return _transcript.Any(line => line.StartsWith(kind + " ", StringComparison.Ordinal) && line.Contains(part, StringComparison.Ordinal));
        }

        if (mark.StartsWith("said ", StringComparison.Ordinal))
        {
            // A message has to match in full, including punctuation; a prefix is not enough.
            return _transcript.Contains(mark);
        }

        // Removes the spaces that make a mark readable and puts back the one after its kind: "sent
        // 6C 00 00000077" becomes "sent 6C0000000077". The comparison is ordinal and the
        // transcript's hex is in capitals, so marks must be too.
        string prefix = mark.Replace(" ", string.Empty, StringComparison.Ordinal).Insert(mark.IndexOf(' ', StringComparison.Ordinal), " ");
        return _transcript.Any(line => line.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>One action: what the world holds before the key, what the handler answers, and the marks it must leave.</summary>
    private sealed record Row(
        string Name,
        Action<HotkeyActionTableTests>? Arrange = null,
        string[]? Expect = null,
        string[]? Not = null,
        Func<HotkeyActionTableTests, bool>? State = null,
        bool Answer = true,
        string? Param = null,
        bool AnswerCursor = false)
    {
        /// <summary>
        /// Declared by hand in place of the property the record would make, so that a row leaving
        /// Expect out holds an empty array and the checks need no null test.
        /// </summary>
        public string[] Expect { get; } = Expect ?? [];

        public string[] Not { get; } = Not ?? [];
    }
}
