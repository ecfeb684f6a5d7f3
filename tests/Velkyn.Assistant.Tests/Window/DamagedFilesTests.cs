/*
 * Drives the assistant through a login with bad files on disk, and checks that the window still
 * comes up and that the player is told which files were set aside. Each test writes its files
 * under the profile's data path first, then calls the connect handler, which reads them. It then
 * compares the texts sent to the client with the exact list of files expected to be refused. A
 * refused file has to remain beside its old path with ".unreadable" added to its name.
 */
using System.Text;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Files;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Configuration;
using static Velkyn.Assistant.Automation.Agents.Vendors;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Window;

public sealed class DamagedFilesTests : WindowFixture
{
    /// <summary>
    /// The first test turns to these pages in this order; a page missing here is not turned to by
    /// its loop.
    /// </summary>
    private static readonly PageType[] Pages =
    [
        PageType.General, PageType.Options, PageType.Generic, PageType.Combat, PageType.Friends, PageType.Hotkeys,
        PageType.Macros, PageType.Agents, PageType.Autoloot, PageType.Dress, PageType.Organizer, PageType.Scavenger,
        PageType.Vendors,
    ];

    // Readable, but wrong in every way a reader forgives: numbers out of every range, lists at far slots, odd keys.
    private const string OddProfile = """
        <profile>
         <data name="ActionDelay">99999999999</data>
         <data name="SmartTarget">0x07</data>
         <data name="OpenCorpsesRange">0xZZ</data>
         <data name="AutoBandageTarget">0x00000003</data>
         <data name="HighlightCurrentTargetHue">70000</data>
         <friends><friend name="&#1;odd&#1;">0x1234</friend><friend>0x3FFFFFFF</friend></friends>
         <macros><macro name="" loop="True">say empty name</macro><macro name="long">say 1;say 2;;;;</macro></macros>
         <hotkeys>
          <hotkey action="main.ping" key="0xE00" />
          <hotkey action="main.snapshot" key="0xFFFF" />
          <hotkey action="macro.play" key="0x441" param="no such macro" />
         </hotkeys>
         <autoloot><enabled>True</enabled><container>0xFFFFFFFF</container></autoloot>
         <dresslist name="Dress-300" container="0x7FFFFFFF"><item layer="5" type="0xFFFF">0x40000300</item></dresslist>
         <organizer><group name="Organizer-200" source="0x" target="0xFFFFFFFF"><item graphic="0xFFFF" amount="0xFFFFFFFF" /></group></organizer>
         <scavenger enabled="True"><scavenge graphic="0x0" color="0xFFFF" enabled="True" /></scavenger>
         <vendors>
          <sellstate enabled="True" list="Sell-999" />
          <shoppinglist limit="70000" name="Sell-999" type="Sell"><item graphic="0xFFFF" amount="0" /></shoppinglist>
          <shoppinglist name="Buy-65535" type="Buy" />
         </vendors>
        </profile>
        """;

    /// <summary>
    /// Two kinds of bad input are mixed here: four files that cannot be read at all, and readable
    /// ones with absurd values. Only the first kind may be reported; the second has to be absorbed
    /// by defaults or skipped entries while the pages are shown.
    /// </summary>
    [Fact]
    public void The_window_shows_every_page_from_damaged_foreign_and_odd_files_and_says_which_it_kept_aside()
    {
        // Keys are paths below the data path, and the values are kept because the set-aside copies
        // are compared with them at the end.
        Dictionary<string, string> damaged = new()
        {
            ["assistant.xml"] = DamagedTexts.Foreign("config"),
            ["Data/spells.xml"] = DamagedTexts.Nested("spells", "spell"),
            ["Data/bufficons.xml"] = "\0\u0001 PK junk",
            ["Data/foods.xml"] = string.Empty,
        };
        foreach ((string file, string text) in damaged)
        {
            Write(file, text);
        }

        // These three files parse as XML, so a message about any of them would break the exact
        // comparison of texts below, even though they hold duplicate skills and out-of-range
        // numbers.
        Write("Profiles/Default.xml", OddProfile);
        Write("Data/skills.xml", """<skills><skill name="Alchemy" /><skill name="Alchemy" passive="False" /><skill name="Last" /></skills>""");
        Write("Data/bodies.xml", """<bodies><humanoid><body graphic="0xFFFFFFFF" /></humanoid></bodies>""");

        // As the player enters the game: the definitions are read, then the window is made and reads the rest.
        Assistant.Header.OnConnected!();
        AssistantGump window = CindervaneObjects.OpenGump!;
        foreach (PageType page in Pages)
        {
            window.ChangePage((int)page);
            Bench.Step();
        }

        // Both sides are sorted, so the order of the messages is free, but a missing, extra or
        // repeated one fails. Only the file name is shown: "Data/spells.xml" is reported as
        // "spells.xml".
        Assert.Equal(
            damaged.Keys.Select(file => $"{Path.GetFileName(file)} could not be read and was kept as {Path.GetFileName(file)}.unreadable").Order(),
            TextsToClient().Order());
        // The copy keeps the folder and the text of the refused file. The empty foods.xml is
        // covered too, since reading a copy that does not exist would throw.
        Assert.All(damaged, file => Assert.Equal(file.Value, File.ReadAllText(Path.Combine(Profile.DataPath, file.Key + ".unreadable"))));
        // The delay of 99999999999 does not fit a uint, whose largest value is 4294967295, and the
        // setting reads 50. The profile has a single dress list, named Dress-300, yet the count is
        // 300, because the number in the name decides how far the list reaches.
        Assert.Equal(("Default", 50u, 300), (window.ProfileSelected, Settings.ActionDelay, DressList.DressLists.Count));
        // The profile also holds a macro with an empty name; the filter leaves open whether that
        // one is kept.
        Assert.Equal(["long"], ScriptManager.MacroDictionary.Keys.Where(name => name.Length > 0));
        // Single fails unless exactly one sell list exists, so Sell-999 does not fill the places
        // before it as Dress-300 does. The selection must be that same object.
        Assert.Same(Sell.SellSelected, Sell.SellList.Keys.Single());
    }

    /// <summary>
    /// Each text goes just over one limit. The first is MostBytes letters plus 24 characters of
    /// tags. The second has MostBytes / 4 + 1 elements of four bytes, which exceeds the limit even
    /// when the division rounds down: for 1024 it gives 257 elements, or 1028 bytes. The third has
    /// MostElements children, and the root makes one more.
    /// </summary>
    [Fact]
    public void Files_larger_or_of_more_elements_than_any_of_the_assistants_own_are_kept_aside_unread()
    {
        // Valid elements that every reader passes over: one file a little past the largest read in a single element, one
        // in small elements, and a profile of a few megabytes a little past the most elements.
        (string File, string Text)[] files =
        [
            ("assistant.xml", $"<config><x>{new string('a', (int)AssistantXml.MostBytes)}</x></config>"),
            ("Data/spells.xml", $"<spells>{new StringBuilder().Insert(0, "<x/>", (int)(AssistantXml.MostBytes / 4) + 1)}</spells>"),
            ("Profiles/Default.xml", $"<profile>{new StringBuilder().Insert(0, "<x/>", AssistantXml.MostElements)}</profile>"),
        ];
        foreach ((string file, string text) in files)
        {
            Write(file, text);
        }

        // Connecting alone has to produce the three reports; no page is turned to here.
        Assistant.Header.OnConnected!();

        Assert.Equal(
            files.Select(file => $"{Path.GetFileName(file.File)} could not be read and was kept as {Path.GetFileName(file.File)}.unreadable").Order(),
            TextsToClient().Order());
        Assert.All(files, file => Assert.True(File.Exists(Path.Combine(Profile.DataPath, file.File + ".unreadable"))));
    }

    /// <summary>
    /// Creates the folder when it is missing and replaces a file already there. Call it before the
    /// connect handler, which is what reads the files.
    /// </summary>
    private static void Write(string file, string text)
    {
        string path = Path.Combine(Profile.DataPath, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
