/*
 * Saves and loads profiles through XmlFileParser against real files in the test's home folder,
 * then checks the returned flag, the text on disk and the messages shown to the player. A test
 * usually writes a starting file, changes the settings or the macro, key and agent lists in
 * memory, saves, and reads the file back. Those lists are reached through static members, so a
 * test that fills them heavily must empty them again. The later tests provoke the same failures in
 * the definition files and in the listing of profiles, which writes a default when there is none.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Files.Profiles;

public sealed class ProfileSavingTests : AssistantHomeTest
{
    /// <summary>
    /// The hue a failure message is expected to carry; TakeMessages gives pairs of hue and text.
    /// </summary>
    private const int Error = 32;

    /// <summary>
    /// These texts come from method calls, which an attribute cannot hold as constants, so they
    /// reach the theory through MemberData.
    /// </summary>
    public static TheoryData<string> NoProfiles =>
        [DamagedTexts.Foreign("profile"), DamagedTexts.Nested("profile", "data")];

    /// <summary>
    /// The names are blank, hold a path separator, or are device names that Windows reserves in
    /// either case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("../Escape")]
    [InlineData("a/b")]
    [InlineData("con")]
    [InlineData("NUL")]
    [InlineData("com1")]
    public void A_name_that_cannot_be_a_profiles_saves_nothing_but_the_configuration(string name)
    {
        XmlFileParser.LoadConfig(Settings);
        // Set after the configuration is loaded, so the values looked for in assistant.xml can
        // only come from the save.
        Settings.WindowPosition = new(5, 6);

        Assert.False(XmlFileParser.SaveProfile(Settings, name));

        // The folder may not have been made at all, and GetFiles throws on a missing one.
        Assert.Empty(Directory.Exists(ProfilesFolder) ? Directory.GetFiles(ProfilesFolder) : []);
        // A file written through "../" would land beside the profiles folder, where the check
        // before this one does not look, so the entire home is searched.
        Assert.Empty(Directory.GetFiles(Home, "*Escape*", SearchOption.AllDirectories));
        // The false result speaks for the profile alone: the configuration was still written.
        Assert.Contains("<gump x=\"5\" y=\"6\" />", ReadFile("assistant.xml"), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_name_the_selected_profile_is_saved()
    {
        // The file starts without any entry, so the delay of 777 found in it later must come from
        // the save.
        WriteFile("Profiles/Hunting.xml", "<profile />");
        Settings.LastProfile = "Hunting";
        Settings.ActionDelay = 777;

        Assert.True(XmlFileParser.SaveProfile(Settings));

        Assert.Contains("<data name=\"ActionDelay\">777</data>", ReadFile("Profiles/Hunting.xml"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_fails_reports_false_shows_why_and_leaves_the_old_file_whole()
    {
        XmlFileParser.LoadConfig(Settings);
        // A folder that bears the file's name makes the write fail without any change to access
        // rights.
        Directory.CreateDirectory(Path.Combine(ProfilesFolder, "Blocked.xml"));

        Assert.False(XmlFileParser.SaveProfile(Settings, "Blocked"));

        (int hue, string text) = Assert.Single(TakeMessages());
        Assert.Equal(Error, hue);
        // Only the start is compared, because the reason that follows it is left open.
        Assert.StartsWith("Cannot save Blocked.xml: ", text, StringComparison.Ordinal);
        // The folder is still there and empty, so the failed save left nothing inside it.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(ProfilesFolder, "Blocked.xml")));
    }

    /// <summary>
    /// A profile within both bounds of a reading is saved and read back; one past either is refused before anything is
    /// written, and the old file stays. The settings entries and the root take well under 16 KiB and 200 elements.
    /// </summary>
    [Theory]
    [InlineData(AssistantXml.MostBytes - (16 << 10), 0, true)]
    [InlineData(AssistantXml.MostBytes, 0, false)]
    [InlineData(0, AssistantXml.MostElements - 200, true)]
    [InlineData(0, AssistantXml.MostElements, false)]
    public void A_profile_is_saved_only_when_a_reading_would_take_it_back(long macroLength, int friends, bool saved)
    {
        XmlFileParser.LoadConfig(Settings);
        WriteFile("Profiles/Hunting.xml", "<profile />");
        // The letter a takes one byte in UTF-8, so the macro's length counts directly against the
        // byte bound. In the first row 16 << 10 leaves 16,384 bytes for everything else in the
        // file.
        ScriptManager.MacroDictionary["long"] =
            new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "long") { Macro = new string('a', (int)macroLength) };
        // Each serial is a separate key and adds an entry to the file, which drives the element
        // count while the byte count stays low.
        for (uint serial = 1; serial <= friends; serial++)
        {
            Settings.FriendDictionary[serial] = "";
        }

        Assert.Equal(saved, XmlFileParser.SaveProfile(Settings, "Hunting"));

        if (!saved)
        {
            // Only one bound is passed in a refused row, so a macro length above zero tells which
            // reason to expect.
            string why = macroLength > 0 ? "more than 16 MiB" : "more than 250,000 elements";
            Assert.Equal([(Error, $"Cannot save Hunting.xml: with {why} it could not be read back")], TakeMessages());
            Assert.Equal("<profile />", ReadFile("Profiles/Hunting.xml"));
            return;
        }

        // Emptied first, so what is counted after the load was read from the file and not left
        // over in memory.
        ScriptManager.MacroDictionary.Clear();
        Settings.FriendDictionary.Clear();
        Assert.True(XmlFileParser.LoadProfile(Settings, "Hunting"));
        // In the row with no macro text the macro must still come back as an empty string, not as
        // null.
        Assert.Equal(macroLength, ScriptManager.MacroDictionary["long"].Macro!.Length);
        Assert.Equal(friends, Settings.FriendDictionary.Count);
    }

    /// <summary>
    /// A heavy player's profile, 10,000 macros of a few lines, 5,000 key bindings and lists of thousands, is saved and
    /// read back whole. The same with macros of a hundred lines, each list still within its bound, passes what a reading
    /// takes: it is refused before writing, and the old file stays.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(100, false)]
    public void A_heavy_profile_is_saved_and_read_back_whole_until_its_macros_pass_what_a_reading_takes(int macroLines, bool saved)
    {
        XmlFileParser.LoadConfig(Settings);
        WriteFile("Profiles/Hunting.xml", "<profile />");
        // One line is 18 characters. Four lines make 72, or 720,000 over 10,000 macros; a hundred
        // make 1,800, or 18,000,000, which is past the 16,777,216 bytes of 16 MiB before any
        // markup is counted.
        string script = string.Concat(Enumerable.Repeat("say 'bank guards'\n", macroLines));
        try
        {
            for (int i = 0; i < 10_000; i++)
            {
                ScriptManager.MacroDictionary[$"m{i}"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, $"m{i}") { Macro = script };
            }

            for (int i = 0; i < 5_000; i++)
            {
                // The key codes run from 0x1000 without a repeat, so no binding replaces another
                // and 5,000 remain.
                HotKeys.AddHotkey((uint)(0x1000 + i), new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, $"m{i}"));
            }

            // CreateNewFree gives an index into Organizers, not the group itself.
            Organizer group = Organizer.Organizers[Organizer.CreateNewFree()]!;
            Vendors.Buy buy = Vendors.Buy.CreateOne()!;
            for (ushort entry = 1; entry <= 3_000; entry++)
            {
                Settings.FriendDictionary[entry] = $"friend {entry}";
                Scavenger.ItemIDsHues.Add(entry, [new ItemDisplay(entry, "iron ore")]);
                group.Items.Add(new ItemDisplay(entry, "iron ore"));
                buy.BuySellItems.Add(new BuySellEntry(entry, 999));
            }

            // Checked before the save, so that a binding refused by AddHotkey is not mistaken for
            // one lost in the file.
            Assert.Equal(5_000, HotKeys.AllHotKeys.Count);
            Assert.Equal(saved, XmlFileParser.SaveProfile(Settings, "Hunting"));
            if (!saved)
            {
                Assert.Equal([(Error, "Cannot save Hunting.xml: with more than 16 MiB it could not be read back")], TakeMessages());
                Assert.Equal("<profile />", ReadFile("Profiles/Hunting.xml"));
                return;
            }

            // Nothing is cleared before this load, so it must replace what is in memory: item
            // lists that were added to would hold 6,000 entries, and a second group would break
            // Single.
            Assert.True(XmlFileParser.LoadProfile(Settings, "Hunting"));
            Assert.Equal(10_000, ScriptManager.MacroDictionary.Count);
            Assert.Equal(script, ScriptManager.MacroDictionary["m9999"].Macro);
            Assert.Equal(5_000, HotKeys.AllHotKeys.Count);
            Assert.Equal(3_000, Settings.FriendDictionary.Count);
            Assert.Equal(3_000, Scavenger.ItemIDsHues.Count);
            Assert.Equal(3_000, Organizer.Organizers.Single()!.Items.Count);
            Assert.Equal(3_000, Vendors.Buy.BuyList.Keys.Single().BuySellItems.Count);
        }
        finally
        {
            // The macros, keys and agents outlive the test, so an empty profile is loaded over
            // them even when an assertion has failed.
            WriteFile("Profiles/Empty.xml", "<profile />");
            XmlFileParser.LoadProfile(Settings, "Empty");
        }
    }

    /// <summary>
    /// The rows cover a cut-off document, a foreign root, no text at all, binary noise and a
    /// document type with an entity.
    /// </summary>
    [Theory]
    [InlineData("<profile><data name=\"ActionDelay\">")]
    [InlineData("<config><data name=\"ActionDelay\">100</data></config>")]
    [InlineData("")]
    [InlineData("\0\u0001\u00ff PK garbage")]
    [InlineData("<!DOCTYPE profile [<!ENTITY a \"aaaa\">]><profile><data name=\"ActionDelay\">&a;</data></profile>")]
    [MemberData(nameof(NoProfiles))]
    public void A_file_that_is_no_profile_is_kept_aside_so_that_the_next_save_cannot_replace_it_and_nothing_changes(string text)
    {
        WriteFile("Profiles/Hunting.xml", text);
        Settings.ActionDelay = 900;

        Assert.False(XmlFileParser.LoadProfile(Settings, "Hunting"));
        // The save succeeds because the damaged file has already been moved out of the way under
        // another name.
        Assert.True(XmlFileParser.SaveProfile(Settings, "Hunting"));

        // The row with the foreign root holds a delay of 100, so 900 shows that its entries were
        // not applied.
        Assert.Equal(900u, Settings.ActionDelay);
        Assert.Equal(text, File.ReadAllText(Path.Combine(ProfilesFolder, "Hunting.xml.unreadable")));
        Assert.Equal([(Error, "Hunting.xml could not be read and was kept as Hunting.xml.unreadable")], TakeMessages());
    }

    [Fact]
    public void A_missing_profile_changes_nothing()
    {
        // Added through CindervaneObjects.Settings and counted through Settings, so both must lead
        // to the same dictionary.
        CindervaneObjects.Settings.FriendDictionary[0x1234] = "Anna";

        Assert.False(XmlFileParser.LoadProfile(Settings, "Nowhere"));
        Assert.False(XmlFileParser.LoadProfile(Settings, null));

        Assert.Single(Settings.FriendDictionary);
    }

    [Fact]
    public void An_empty_folder_lists_the_default_profile_after_writing_it_and_a_full_one_lists_its_profiles_sorted()
    {
        // Listing has a side effect here: with no profile present it writes Default.xml and then
        // names it without its extension.
        Assert.Equal(["Default"], XmlFileParser.ListProfiles());
        Assert.Equal(AssistantResources.GetResource("Profile")!.ReplaceLineEndings("\n"), ReadFile("Profiles/Default.xml"));

        WriteFile("Profiles/mining.xml", "<profile />");
        WriteFile("Profiles/Crafting.xml", "<profile />");
        WriteFile("Profiles/notes.txt", "");
        WriteFile("Profiles/Anna/Shard/Char/profile.json", "{}");
        // The text file and the JSON file in the nested folders are left out, and the default from
        // the first call is still listed.
        Assert.Equal(["Crafting", "Default", "mining"], XmlFileParser.ListProfiles());
    }

    [Fact]
    public void A_definition_file_whose_default_cannot_be_written_is_shown_to_the_player()
    {
        // The folder takes the place of the definition file, so neither reading it nor writing its
        // default can succeed.
        Directory.CreateDirectory(Path.Combine(DataFolder, "Data", "spells.xml"));

        new AssistantDefinitions().LoadAll(DataFolder);

        // Contains is enough, because other messages are allowed beside this one.
        Assert.Contains(TakeMessages(), said => said.Text.StartsWith("Cindervane -> Exception in LoadSpellDef: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_definition_file_is_shown_to_the_player_as_kept_aside()
    {
        WriteFile("Data/bodies.xml", "<bodies><humanoid>");

        new AssistantDefinitions().LoadAll(DataFolder);

        // The list is compared whole, so the other definitions must load without a message of
        // their own.
        Assert.Equal([(Error, "bodies.xml could not be read and was kept as bodies.xml.unreadable")], TakeMessages());
        Assert.Equal("<bodies><humanoid>", ReadFile("Data/bodies.xml.unreadable"));
    }

    [Fact]
    public void A_default_profile_that_cannot_be_written_is_shown_and_lists_nothing()
    {
        // WriteAllText creates no folders, so the parent must exist before a file can occupy the
        // place of the profiles folder.
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(ProfilesFolder, "a file where the folder should be");

        Assert.Empty(XmlFileParser.ListProfiles());

        Assert.StartsWith("Cannot write the default profile: ", Assert.Single(TakeMessages()).Text, StringComparison.Ordinal);
    }
}
