/*
 * Tests how spells, skills, bodies, buff icons and foods are read from XML files in the Data
 * folder of a temporary home. A test writes a file or leaves it missing, loads it through
 * AssistantDefinitions.LoadAll or that file's own Load, and then checks the definitions, the
 * tables they are passed on to and the recorded log. A missing or unreadable file is replaced by
 * its default text, while bad values inside a readable file cost only the value or the entry.
 * Loading also changes static tables, so tests clear or reset those they depend on.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;
using Velkyn.IO.Resources.Characters;

namespace Velkyn.Assistant.Tests.Files;

public sealed class DefinitionFilesTests : IDisposable
{
    /// <summary>
    /// Damaged texts that have to be built by code. Both have the right root name, so checking that
    /// name alone would let them through: one is in a foreign namespace, the other is nested 20,000
    /// elements deep.
    /// </summary>
    public static TheoryData<string, string> NoDefinitions => new()
    {
        { "bufficons", DamagedTexts.Foreign("bufficons") },
        { "foods", DamagedTexts.Nested("foods", "group") },
    };

    private readonly string _home = Directory.CreateTempSubdirectory("assistant-data-").FullName;
    private readonly AssistantDefinitions _definitions = new();
    private readonly LogRecorder _log = new();

    /// <summary>
    /// The default skills text is made from this list, so it must be filled before anything is
    /// loaded. Animal Lore is the one skill here that can't be used.
    /// </summary>
    public DefinitionFilesTests()
    {
        SkillsLoader.Instance.Skills.AddRange(
            [new SkillEntry(0, "Alchemy", true), new SkillEntry(1, "Anatomy", true), new SkillEntry(2, "Animal Lore", false)]);
    }

    /// <summary>
    /// LoadAll is given the home and finds this folder itself, while the Load of a single file
    /// takes the full path.
    /// </summary>
    private string DataFolder => Path.Combine(_home, "Data");

    /// <summary>
    /// Loading renames spells in the client's own tables and the skills list is shared, so both are
    /// put back for the next test.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        SpellDefinition.ResetTables();
        SkillsLoader.Instance.ClearResources();
        Directory.Delete(_home, recursive: true);
    }

    [Fact]
    public void An_empty_data_folder_gets_all_five_files_from_the_default_texts_and_reads_them_back()
    {
        // The home is still empty, so this call also has to create the Data folder.
        _definitions.LoadAll(_home);

        Assert.Equal(
            ["bodies.xml", "bufficons.xml", "foods.xml", "skills.xml", "spells.xml"],
            Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order());
        Assert.Equal("Clumsy", _definitions.SpellsById[1].Name);
        // The name key is in small letters without spaces. Buff names are kept both with and
        // without the space.
        Assert.Equal(SpellDefinition.FullIndexGetSpell(64).PowerWords, _definitions.SpellsByName["waterelemental"].Words);
        Assert.Contains(_definitions.Humanoid, body => body == 400);
        Assert.Equal((uint)BuffIconType.NightSight, _definitions.BuffNames["night sight"]);
        Assert.Equal((uint)BuffIconType.NightSight, _definitions.BuffNames["nightsight"]);
        Assert.NotEmpty(_definitions.Foods);
        Assert.Empty(_log.Warnings);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void The_definitions_fill_the_spells_bodies_and_foods_that_the_assistant_acts_on()
    {
        // These collections are static and may hold entries from earlier tests, which would upset
        // the counts below.
        Spell.Clear();
        Foods.Names.Clear();
        Foods.Groups.Clear();
        _definitions.LoadAll(_home);

        Assert.Equal(_definitions.SpellsById.Count, Spell.SpellsByID.Count);
        Assert.Equal(64, Spell.GetByName("Water Elemental")!.Number);
        Assert.Equal("waterelemental", Spell.GetName(64));
        Assert.Contains((ushort)400, Targeting.Humanoid);
        // The word any gives each food graphic once, so the expected graphics are made distinct,
        // as two foods may share one.
        Assert.Equal(_definitions.Foods.Select(food => food.Graphic).Distinct().Order(), Foods.GetFoodGraphics("any").Order());
        Spell.Clear();
    }

    [Fact]
    public void The_default_spells_keep_every_name_and_words_of_the_clients_tables_under_its_spellbook_names()
    {
        // Numbers 300..399 look up the school that starts at 400, so a spell is the client's only under its own number.
        List<SpellDefinition> client = [.. Enumerable.Range(1, 799).Select(SpellDefinition.FullIndexGetSpell)
            .Where(spell => spell.Name.Length > 0).DistinctBy(spell => spell.ID)];

        // The client's spells are collected above before this call, because loading writes to the
        // same tables and a later reading would compare the file with itself.
        _definitions.LoadAll(_home);

        // Equal counts, together with the lookup of each client spell by number, show that the
        // default file neither loses nor adds a spell.
        Assert.Equal(client.Count, _definitions.SpellsById.Count);
        Assert.All(client, spell =>
        {
            SpellFileEntry entry = _definitions.SpellsById[(uint)spell.ID];
            Assert.Equal((spell.Name, spell.PowerWords, spell.TargetType), (entry.Name, entry.Words, entry.Target));
            // The client's table may fill reagent places with None, which the file does not list.
            Assert.Equal(spell.Regs.Where(reagent => reagent != Reagents.None), entry.Reagents);
            // After loading, the client's table must still give an equal spell under the same
            // number.
            Assert.Equal(SpellDefinition.FullIndexGetSpell(spell.ID), spell);
        });
        Assert.Equal(
            ["Magery", "Necromancy", "Chivalry", "Bushido", "Ninjitsu", "Spellweaving", "Mysticism", "Mastery"],
            _definitions.Schools.Select(school => school.School));
        Assert.Equal("Spellweaving", _definitions.SpellsById[601].School);
        Assert.Equal("Mysticism", _definitions.SpellsById[678].School);
        Assert.Equal(8u, _definitions.SpellsById[64].Circle);
    }

    [Fact]
    public void Spell_entries_read_numbers_flags_and_reagents_forgivingly_and_skip_the_unusable()
    {
        // The id is read as hex or as leading digits: 0x12 is 18 and 12_old is 12. An entry whose
        // id has no digits, or that has no name, is skipped, which leaves out "many" and 5.
        WriteData("spells.xml", """
            <spells>
              <spell id="0x12" name="Hex Spell" flag=" Harmful " reagents="0xF7A, 3963,0xFFFF" classname="Magery" />
              <spell id="12_old" name="Cut Spell" flag="cursed" classname="Magery" />
              <spell id="many" name="No Number" />
              <spell id="5" />
              <spell id="650" name="Low Sixth" />
              <spell id="690" name="High Sixth" />
              <spell id="13" name="Twin" words="First" classname="Magery" />
              <spell id="14" name="Twin" words="Second" classname="Magery" />
            </spells>
            """);

        SpellFile.Load(Path.Combine(DataFolder, "spells.xml"), _definitions);

        Assert.Equal([12u, 13u, 14u, 18u, 650u, 690u], _definitions.SpellsById.Keys.Order());
        SpellFileEntry hex = _definitions.SpellsById[18];
        Assert.Equal(TargetType.Harmful, hex.Target);
        // 0xF7A and 3963, which is 0xF7B, are known reagents. 0xFFFF is not and is dropped without
        // losing the other two.
        Assert.Equal([Reagents.BlackPearl, Reagents.Bloodmoss], hex.Reagents);
        // An unknown flag gives Neutral, while the spaces around Harmful above do no harm.
        Assert.Equal(TargetType.Neutral, _definitions.SpellsById[12].Target);
        // Without a classname the school is chosen from the number.
        Assert.Equal("Mysticism", _definitions.SpellsById[650].School);
        Assert.Equal("Spellweaving", _definitions.SpellsById[690].School);
        // Names may repeat. The later entry wins the lookup by name, but both stay under their own
        // numbers and both are listed in the school.
        Assert.Equal("Second", _definitions.SpellsByName["twin"].Words);
        Assert.Equal("First", _definitions.SpellsById[13].Words);
        Assert.Equal(["Hex Spell", "Cut Spell", "Twin", "Twin"], _definitions.Schools[0].Names);
        // Reading the file also renames the spell in the client's table, which is why Dispose
        // resets it.
        Assert.Equal("Hex Spell", SpellDefinition.FullIndexGetSpell(18).Name);
    }

    [Fact]
    public void Every_skill_is_mapped_by_name_while_only_usable_ones_become_hotkeys()
    {
        _definitions.LoadAll(_home);

        // The key "last" stands for no real skill and has -1, below the real numbers that start at
        // 0. It counts among the usable ones too.
        Assert.Equal(-1, _definitions.SkillMap["last"]);
        Assert.Equal(2, _definitions.SkillMap["animallore"]);
        Assert.Equal(2, _definitions.SkillMap["animal lore"]);
        Assert.Equal([-1, 0, 1], _definitions.UsableSkills.Keys.Order());
        // Reading back a default file made from these three skills must not add them a second
        // time.
        Assert.Equal(3, SkillsLoader.Instance.Skills.Count);
    }

    [Fact]
    public void A_nameless_skill_keeps_the_clients_list_and_the_map_is_built_from_the_skills_read()
    {
        // Four elements of which three have a name. The passive values differ on purpose: False,
        // one that is no boolean, and none at all.
        WriteData("skills.xml", """
            <skills>
              <skill name="Cooking" passive="False" />
              <skill passive="False" />
              <skill name="Fishing" passive="maybe" />
              <skill name="Meditation" />
            </skills>
            """);

        SkillFile.Load(Path.Combine(DataFolder, "skills.xml"), _definitions);

        Assert.Equal(
            "Skills count isn't equal to readed skills in LoadSkills: 4 present vs 3 correctly readed",
            Assert.Single(_log.Warnings));
        // The counts differ, so the client's list is left alone and still begins with Alchemy, not
        // Cooking.
        Assert.Equal("Alchemy", SkillsLoader.Instance.Skills[0].Name);
        // Numbers are given to the named skills in turn, so Fishing is 1 although it is the third
        // element. An unreadable passive value leaves the skill usable, while a missing one keeps
        // Meditation out of the hotkeys but in the map.
        Assert.Equal([-1, 0, 1], _definitions.UsableSkills.Keys.Order());
        Assert.Equal("Fishing", _definitions.UsableSkills[1]);
        Assert.Equal(2, _definitions.SkillMap["meditation"]);
    }

    /// <summary>
    /// One text breaks off inside an attribute, the other has nothing but white space. Neither has
    /// a complete root element.
    /// </summary>
    [Theory]
    [InlineData("<spells><spell id=\"1\" name=\"Half")]
    [InlineData(" \n\t")]
    public void A_damaged_file_is_set_aside_and_its_default_text_takes_its_place(string damaged)
    {
        WriteData("spells.xml", damaged);

        SpellFile.Load(Path.Combine(DataFolder, "spells.xml"), _definitions);

        // The user's text is kept unchanged under a new name, so nothing is lost when the default
        // takes its place.
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(DataFolder, "spells.xml.unreadable")));
        Assert.Equal("Clumsy", _definitions.SpellsById[1].Name);
        Assert.Contains(_log.Warnings, line => line.StartsWith("Exception in LoadSpellDef: ", StringComparison.Ordinal));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The rows cover another file's root, an empty file, bytes that are no XML, a document type
    /// with an entity and a text cut short. Well-formed XML is therefore not enough to be accepted.
    /// </summary>
    [Theory]
    [InlineData("spells", "<bodies><humanoid><body graphic=\"400\" /></humanoid></bodies>")]
    [InlineData("skills", "<spells />")]
    [InlineData("bodies", "<?xml version=\"1.0\"?><profile><data name=\"ActionDelay\">600</data></profile>")]
    [InlineData("bufficons", "")]
    [InlineData("foods", "\0\u0001\u00ff PK garbage")]
    [InlineData("spells", "<!DOCTYPE spells [<!ENTITY a \"aaaa\">]><spells>&a;</spells>")]
    [InlineData("skills", "<skills><skill name=\"Alchemy\"")]
    [MemberData(nameof(NoDefinitions))]
    public void A_damaged_or_foreign_definition_file_is_kept_aside_and_its_default_text_is_read(string name, string damaged)
    {
        WriteData(name + ".xml", damaged);

        // The other four files are missing and come from their defaults, so the checks below hold
        // for whichever file the row damages.
        _definitions.LoadAll(_home);

        string path = Path.Combine(DataFolder, name + ".xml");
        Assert.Equal(damaged, File.ReadAllText(path + ".unreadable"));
        Assert.Equal(AssistantResources.GetResource(name), File.ReadAllText(path));
        Assert.Equal("Clumsy", _definitions.SpellsById[1].Name);
        Assert.Contains(_definitions.Humanoid, body => body == 400);
        Assert.NotEmpty(_definitions.Foods);
        Assert.NotEmpty(_definitions.BuffNames);
        Assert.Contains(_log.Warnings, line => line.Contains($"{name}.xml' could not be read and was kept as", StringComparison.Ordinal));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Bodies_buffs_and_foods_add_to_what_was_read_before()
    {
        // Graphic 0 is skipped here, as are the icon with number 0, the icon without a name and
        // the food with an empty name in the files below.
        WriteData("bodies.xml", """
            <bodies>
              <humanoid><body graphic="0x190" name="Human" /><body graphic="0" /></humanoid>
              <transformation><body graphic="747" /></transformation>
            </bodies>
            """);
        WriteData("bufficons.xml", """
            <bufficons><icon id="1005" name="Night Sight" /><icon id="0" name="Zero" /><icon id="7" /></bufficons>
            """);
        WriteData("foods.xml", """
            <foods><group name="Fruits"><food name="Apple" graphic="0x09D0" /><food name="" graphic="1" /></group></foods>
            """);

        // Reading twice tells the collections apart: bodies and buff names hold an entry once,
        // while foods are a list and hold Apple twice.
        for (int read = 0; read < 2; read++)
        {
            BodyFile.Load(Path.Combine(DataFolder, "bodies.xml"), _definitions);
            BuffIconFile.Load(Path.Combine(DataFolder, "bufficons.xml"), _definitions);
            FoodFile.Load(Path.Combine(DataFolder, "foods.xml"), _definitions);
        }

        Assert.Equal([(ushort)400], _definitions.Humanoid);
        Assert.Equal([(ushort)747], _definitions.Transformation);
        Assert.Equal(["nightsight", "night sight"], _definitions.BuffNames.Keys);
        // Buff names are also passed on to the table of PlayerData, with the same number under
        // both spellings.
        Assert.Equal((1005, 1005), (PlayerData.BuffNames["nightsight"], PlayerData.BuffNames["night sight"]));
        Assert.Equal([("Fruits", "Apple", (ushort)0x09D0), ("Fruits", "Apple", (ushort)0x09D0)], _definitions.Foods);
    }

    [Fact]
    public void Bad_numbers_give_their_defaults_and_of_an_entry_given_twice_the_later_counts_or_the_first_group()
    {
        // Taken before loading, as the cost the table must still have when neither entry gives a
        // usable mana value.
        int mana = SpellDefinition.FullIndexGetSpell(20).ManaCost;
        WriteData("spells.xml", """
            <spells>
              <spell id="20" circle="x" mana="-1" iconid="0x" name="Early" words="First" classname="Magery" />
              <spell id="20" mana="many" name="Later" words="Second" classname="Magery" />
              <spell id="0x7FFFFFFF" name="Beyond Every School" />
            </spells>
            """);
        WriteData("bodies.xml", """
            <bodies>
              <humanoid><body graphic="x" /><body graphic="70000" /></humanoid>
              <humanoid><body graphic="401" /></humanoid>
              <transformation><body graphic="-1" /></transformation>
            </bodies>
            """);
        WriteData("bufficons.xml", """
            <bufficons><icon id="x" name="A" /><icon id="-1" name="B" /><icon id="1010" name="Twice" /><icon id="1011" name="Twice" /></bufficons>
            """);
        WriteData("foods.xml", """
            <foods><group name="Fruit"><food name="Apple" graphic="apple" /><food name="Pear" graphic="0x994" /></group></foods>
            """);

        _definitions.LoadAll(_home);

        SpellFileEntry later = _definitions.SpellsById[20];
        // The later entry replaces the earlier one whole. It has no circle of its own, so the
        // circle is 0.
        Assert.Equal(("Later", "Second", 0u), (later.Name, later.Words, later.Circle));
        Assert.Equal(("Later", mana), (SpellDefinition.FullIndexGetSpell(20).Name, SpellDefinition.FullIndexGetSpell(20).ManaCost));
        // A number outside the range of every known school is kept, under the school name Unknown.
        Assert.Equal("Unknown", _definitions.SpellsById[0x7FFFFFFF].School);
        // Bodies are cut to 16 bits: 70000 - 65536 = 4464. The "x" gives 0 and is skipped, and 401
        // is missing because the first humanoid group alone is read.
        Assert.Equal([(ushort)4464], _definitions.Humanoid);
        Assert.Empty(_definitions.Transformation);
        // A and B have no usable number and are left out. Twice is given two numbers and keeps the
        // later one, 1011.
        Assert.Equal([("twice", 1011u)], _definitions.BuffNames.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal([("Fruit", "Pear", (ushort)0x994)], _definitions.Foods);
        // Bad values in a readable file are passed over silently; warnings are for files that had
        // to be set aside or whose skill counts differ.
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void A_resource_that_does_not_exist_is_logged_and_gives_nothing()
    {
        // An unknown name gives null and one logged error, with no exception, so the caller has to
        // check for null.
        Assert.Null(AssistantResources.GetResource("weather"));
        Assert.Equal("Resource not found at Assistant/weather", Assert.Single(_log.Errors));
    }

    /// <summary>
    /// Creates the folder first, since a test writes its files before any load has made it. An
    /// existing folder is left as it is.
    /// </summary>
    private void WriteData(string name, string text)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, name), text);
    }
}
