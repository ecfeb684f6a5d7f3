/*
 * Checks how the assistant's global settings travel between assistant.xml and memory. Tests of the
 * text format go through Read and Written, which call ConfigFile directly on strings, while tests
 * of loading and saving go through XmlFileParser and a real file in the temporary data folder.
 * Both routes of reading fill the shared Settings object. Its ConfigLoaded flag is set by a
 * completed reading, and a save attempted without one leaves the file as it is. Expected texts are
 * compared in full after line endings are unified, so element order and indentation count as part
 * of the format.
 */
using System.Xml.Linq;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Files.Profiles;

public sealed class ConfigFileTests : AssistantHomeTest
{
    private const uint Me = 0x00001234;
    private const int Error = 32;

    /// <summary>
    /// Doubles as input and as expected output, so it must stay exactly as the writer lays it out.
    /// Autoloot types are decimal: 6585 is 0x19B9 (Ore) and 3821 is 0xEED.
    /// </summary>
    private const string Config = """
        <?xml version="1.0" encoding="utf-8" standalone="yes"?>
        <config>
         <data name="LastProfile">Hunting.xml</data>
         <data name="SmartProfile">True</data>
         <links>
          <link serial="0x00001234" account="anna" profile="Mining.xml" />
          <link serial="0x00000099" account="bert" profile="Crafting.xml" />
         </links>
         <snapshots>
          <ownDeath>True</ownDeath>
          <othersDeath>False</othersDeath>
         </snapshots>
         <autoloot>
          <item type="6585" limit="100" name="iron ore: 0x19B9" />
          <item type="3821" limit="0" name="gold coin: 0xEED" />
         </autoloot>
         <gump x="-20" y="40" />
        </config>
        """;

    /// <summary>
    /// Further texts, built around the configuration's own root name, that must take the same path
    /// as unparsable ones.
    /// </summary>
    public static TheoryData<string> NoConfigurations => [DamagedTexts.Foreign("config"), DamagedTexts.Nested("config", "gump")];

    /// <summary>
    /// The reader accepts a profile name when its file is in the folder and otherwise falls back to
    /// Default, so both names used by the tests need a file, however bare.
    /// </summary>
    public ConfigFileTests()
    {
        WriteFile("Profiles/Hunting.xml", "<profile />");
        WriteFile("Profiles/Mining.xml", "<profile />");
    }

    [Fact]
    public void The_writer_puts_every_part_in_its_order_and_keeps_the_links_it_read()
    {
        // The account matches a link but serial 0x777 does not, so LastProfile stays Hunting
        // although SmartProfile is on. With 0x1234 the link would choose Mining and the written
        // text would differ from the input.
        Read(Config, new ConfigFile.Character(0x777, "anna"));

        Assert.Equal(Config, Written(Settings));
    }

    [Fact]
    public void The_writer_leaves_out_an_empty_autoloot_list_and_the_links_when_there_are_none()
    {
        // Nothing but the window position is set, so the other values in the expected text are
        // what a new settings object holds. Switches are written even when False, whereas empty
        // lists lose their enclosing element too.
        var settings = new AssistantSettings { WindowPosition = new WindowPlace(-20, 7) };

        Assert.Equal(
            """
            <?xml version="1.0" encoding="utf-8" standalone="yes"?>
            <config>
             <data name="LastProfile">Default.xml</data>
             <data name="SmartProfile">False</data>
             <snapshots>
              <ownDeath>False</ownDeath>
              <othersDeath>False</othersDeath>
             </snapshots>
             <gump x="-20" y="7" />
            </config>
            """,
            Written(settings));
    }

    [Fact]
    public void The_reader_fills_the_options_the_autoloot_list_and_the_place_of_the_window()
    {
        // Without a character no link can apply, so the name comes from the LastProfile entry even
        // though SmartProfile is True and links exist.
        Read(Config, character: null);

        Assert.Equal("Hunting", Settings.LastProfile);
        Assert.True(Settings.SmartProfile);
        Assert.True(Settings.SnapOwnDeath);
        Assert.False(Settings.SnapOtherDeath);
        Assert.Equal(
            [(Ore, new LootItem(100, "iron ore: 0x19B9")), (0xEED, new LootItem(0, "gold coin: 0xEED"))],
            Settings.ItemsToLoot.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal(new WindowPlace(-20, 40), Settings.WindowPosition);
    }

    /// <summary>
    /// The first row is the one match; each later row breaks one condition. Account names are
    /// case-sensitive, and the link's serial is compared with all its bits: the character gets
    /// 0x40001234 &amp; 0x3FFFFFFF = 0x1234, which differs from the link's 0x40001234. A profile
    /// given as a path is refused even though ../Profiles/Mining.xml leads to an existing file.
    /// </summary>
    [Theory]
    [InlineData(Me, "anna", "Mining.xml", true, "Mining")]
    [InlineData(Me, "anna", "Mining.xml", false, "Hunting")]
    [InlineData(Me, "Anna", "Mining.xml", true, "Hunting")]
    [InlineData(0x40001234u, "anna", "Mining.xml", true, "Hunting")]
    [InlineData(Me, "anna", "Missing.xml", true, "Hunting")]
    [InlineData(Me, "anna", "../Profiles/Mining.xml", true, "Hunting")]
    public void A_link_chooses_the_profile_only_for_this_character_with_linked_profiles_on(
        uint serial, string account, string profile, bool smart, string chosen)
    {
        Read($"""
            <config>
             <data name="LastProfile">Hunting.xml</data>
             <data name="SmartProfile">{smart}</data>
             <links><link serial="0x{serial:X8}" account="{account}" profile="{profile}" /></links>
            </config>
            """,
            new ConfigFile.Character(serial & 0x3FFFFFFF, "anna"));

        Assert.Equal(chosen, Settings.LastProfile);
    }

    [Fact]
    public void Autoloot_entries_without_a_graphic_a_name_or_a_tile_are_dropped_and_a_limit_is_capped()
    {
        // Type 16384 equals TileCount and is one past the last tile index, 16383. The last entry
        // shows that the element's name is not checked, and that a missing limit becomes 0.
        Read($"""
            <config>
             <autoloot>
              <item type="6585" limit="65000" name="ore" />
              <item type="0" limit="1" name="nothing" />
              <item type="100" limit="1" name="" />
              <item type="{TileCount}" limit="1" name="beyond" />
              <!-- a comment is no entry -->
              <other type="200" name="any element counts" />
             </autoloot>
            </config>
            """,
            character: null);

        Assert.Equal(
            [(Ore, new LootItem(60000, "ore")), ((ushort)200, new LootItem(0, "any element counts"))],
            Settings.ItemsToLoot.Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void A_profile_the_folder_lacks_and_a_place_beyond_sixteen_bits_are_read_as_the_rules_say()
    {
        // A positive coordinate beyond sixteen bits wraps: 70000 - 65536 = 4464. The missing y
        // takes the default of 300.
        Read("""<config><data name="LastProfile">Gone.xml</data><gump x="70000" /></config>""", character: null);

        Assert.Equal("Default", Settings.LastProfile);
        Assert.Equal(new WindowPlace(4464, 300), Settings.WindowPosition);
    }

    /// <summary>
    /// Negative numbers are kept, with leading space allowed. Below the sixteen-bit range they do
    /// not wrap as large positive ones do: -70000 gives the default 300, as does text that is no
    /// number.
    /// </summary>
    [Theory]
    [InlineData("-75", "-141", -75, -141)]
    [InlineData(" -3", "-0", -3, 0)]
    [InlineData("-70000", "-5_1", 300, 300)]
    public void A_place_left_of_or_above_the_screen_is_read_back_as_written(string x, string y, int readX, int readY)
    {
        Read($"""<config><gump x="{x}" y="{y}" /></config>""", character: null);

        Assert.Equal(new WindowPlace(readX, readY), Settings.WindowPosition);
    }

    /// <summary>
    /// Repeated data entries and repeated autoloot types let the later one win, so Mining and limit
    /// 9 remain. Of repeated snapshots, autoloot and gump elements the first counts, so othersDeath
    /// stays True and tile 100 is not added. Switches need the exact text True, and y="0x20" is
    /// read as hexadecimal 32.
    /// </summary>
    [Fact]
    public void Bad_numbers_and_switches_give_their_defaults_and_of_an_element_given_twice_the_rules_say_which_counts()
    {
        Read("""
            <config>
             <data name="LastProfile">Hunting.xml</data>
             <data name="LastProfile">Mining.xml</data>
             <data name="SmartProfile">true</data>
             <links><link serial="me" account="anna" profile="Mining.xml" /></links>
             <snapshots><ownDeath>yes</ownDeath><othersDeath>True</othersDeath></snapshots>
             <snapshots><othersDeath>False</othersDeath></snapshots>
             <autoloot>
              <item type="ore" limit="1" name="no graphic" />
              <item type="6585" limit="many" name="ore" />
              <item type="3821" limit="5" name="gold" />
              <item type="3821" limit="9" name="gold again" />
             </autoloot>
             <autoloot><item type="100" name="second list" /></autoloot>
             <gump x="left" y="0x20" />
             <gump x="1" y="1" />
            </config>
            """,
            new ConfigFile.Character(Me, "anna"));

        Assert.Equal(("Mining", false, false, true), (Settings.LastProfile, Settings.SmartProfile, Settings.SnapOwnDeath, Settings.SnapOtherDeath));
        Assert.Empty(Settings.ProfileLinks);
        Assert.Equal(
            [(Ore, new LootItem(0, "ore")), ((ushort)0xEED, new LootItem(9, "gold again"))],
            Settings.ItemsToLoot.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal(new WindowPlace(300, 32), Settings.WindowPosition);
    }

    [Fact]
    public void A_missing_file_is_written_from_the_default_text_and_read()
    {
        XmlFileParser.LoadConfig(Settings);

        // The bundled text is also what ends up on disk, so the first start leaves a file behind.
        // Its y of 100 differs from the fallback of 300, which shows that the number was read from
        // that text.
        Assert.Equal(AssistantResources.GetResource("Config")!.ReplaceLineEndings("\n"), ReadFile("assistant.xml"));
        Assert.True(Settings.ConfigLoaded);
        Assert.Equal(new WindowPlace(300, 100), Settings.WindowPosition);
    }

    [Fact]
    public void Nothing_is_written_while_the_file_is_read_nor_before_a_reading_in_full()
    {
        WriteFile("assistant.xml", Config);
        // No reading has been completed yet, so this save must do nothing; otherwise the initial
        // settings would replace the player's file.
        XmlFileParser.SaveConfig(Settings);
        Assert.Equal(Config, ReadFile("assistant.xml"));

        // What the window does when the selection changes; during the reading it must not lose the rest of the file.
        Settings.Changed += name =>
        {
            if (name == nameof(AssistantSettings.LastProfile))
            {
                XmlFileParser.SaveConfig(Settings);
            }
        };
        XmlFileParser.LoadConfig(Settings);
        Assert.Equal(Config, ReadFile("assistant.xml"));

        // The handler above reacts to LastProfile alone, so the new position reaches the file
        // through the explicit save. Finding ownDeath still True shows that the values read
        // earlier are written along with the change.
        Settings.WindowPosition = new WindowPlace(10, 20);
        XmlFileParser.SaveConfig(Settings);
        Assert.Contains("<ownDeath>True</ownDeath>", ReadFile("assistant.xml"), StringComparison.Ordinal);
        Assert.Contains("<gump x=\"10\" y=\"20\" />", ReadFile("assistant.xml"), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_player_the_file_is_neither_read_nor_written()
    {
        WriteFile("assistant.xml", Config);
        // Loading needs a player, and without one it stops before ConfigLoaded is set, which in
        // turn blocks the save.
        CindervaneObjects.Player = null;

        XmlFileParser.LoadConfig(Settings);
        XmlFileParser.SaveConfig(Settings);

        Assert.False(Settings.ConfigLoaded);
        Assert.Equal(Config, ReadFile("assistant.xml"));
    }

    [Fact]
    public void A_later_reading_writes_nothing_until_it_too_is_done_in_full()
    {
        WriteFile("assistant.xml", Config);
        XmlFileParser.LoadConfig(Settings);
        const string Other = """<config><data name="SmartProfile">False</data></config>""";
        WriteFile("assistant.xml", Other);
        CindervaneObjects.Player = null;

        // The first load has set ConfigLoaded, so this one must clear it even though it stops for
        // want of a player. Otherwise the save would overwrite the second text with settings taken
        // from the first.
        XmlFileParser.LoadConfig(Settings);
        XmlFileParser.SaveConfig(Settings);

        Assert.False(Settings.ConfigLoaded);
        Assert.Equal(Other, ReadFile("assistant.xml"));
    }

    /// <summary>
    /// Well-formed XML with another root is refused just like broken text, and so is a document
    /// type with an entity. An empty file counts as unreadable, unlike a missing one, and is also
    /// kept aside.
    /// </summary>
    [Theory]
    [InlineData("<config><data name=")]
    [InlineData("<settings><data name=\"LastProfile\">Hunting.xml</data></settings>")]
    [InlineData("")]
    [InlineData("\0\u0001\u00ff PK garbage")]
    [InlineData("<!DOCTYPE config [<!ENTITY a \"aaaa\">]><config><data name=\"LastProfile\">&a;</data></config>")]
    [MemberData(nameof(NoConfigurations))]
    public void A_file_that_is_no_configuration_is_kept_aside_the_player_is_told_and_the_default_is_read(string text)
    {
        WriteFile("assistant.xml", text);

        XmlFileParser.LoadConfig(Settings);

        // Read without unifying line endings, because the copy must hold the text exactly as it
        // was found.
        Assert.Equal(text, File.ReadAllText(ConfigPath + ".unreadable"));
        Assert.Equal(AssistantResources.GetResource("Config")!.ReplaceLineEndings("\n"), ReadFile("assistant.xml"));
        Assert.True(Settings.ConfigLoaded);
        Assert.Equal([(Error, "assistant.xml could not be read and was kept as assistant.xml.unreadable")], TakeMessages());
    }

    [Fact]
    public void A_configuration_that_cannot_be_written_is_shown_and_only_a_reading_in_full_allows_saving()
    {
        // A directory in the file's place makes writing fail. The load reports it once, and the
        // save after it adds no second message because nothing was read in full.
        Directory.CreateDirectory(ConfigPath);

        XmlFileParser.LoadConfig(Settings);
        XmlFileParser.SaveConfig(Settings);

        Assert.False(Settings.ConfigLoaded);
        Assert.StartsWith("Cannot write assistant.xml: ", Assert.Single(TakeMessages()).Text, StringComparison.Ordinal);
        Directory.Delete(ConfigPath);
        WriteFile("assistant.xml", Config);
        XmlFileParser.LoadConfig(Settings);
        // The reading has now been completed, so the save is attempted and fails visibly. The
        // settings in memory must outlive that failure.
        File.Delete(ConfigPath);
        Directory.CreateDirectory(ConfigPath);

        Settings.WindowPosition = new WindowPlace(10, 20);
        XmlFileParser.SaveConfig(Settings);

        Assert.StartsWith("Cannot save assistant.xml: ", Assert.Single(TakeMessages()).Text, StringComparison.Ordinal);
        Assert.Equal((true, new WindowPlace(10, 20)), (Settings.SnapOwnDeath, Settings.WindowPosition));
    }

    /// <summary>
    /// Works on parsed text without touching assistant.xml or the ConfigLoaded rule. The profiles
    /// folder is passed along because profile names are checked against the files in it.
    /// </summary>
    private void Read(string text, ConfigFile.Character? character) =>
        Assert.True(ConfigFile.Read(XDocument.Parse(text), Settings, ProfilesFolder, character));

    private static string Written(AssistantSettings settings) =>
        AssistantXml.ToText(writer => ConfigFile.Write(writer, settings)).ReplaceLineEndings("\n");
}
