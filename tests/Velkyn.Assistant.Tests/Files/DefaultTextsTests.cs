/*
 * Pins the default texts that AssistantResources.GetResource builds for the configuration, the
 * skills and the profile. The first two are compared as whole texts, so spacing and order count;
 * the profile is parsed, checked at its borders and written back into settings to show that it
 * equals new ones. The skills text is made from the shared SkillsLoader list, which a test must
 * fill before asking for it.
 */
using System.Xml.Linq;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.IO.Resources.Characters;

namespace Velkyn.Assistant.Tests.Files;

public sealed class DefaultTextsTests : IDisposable
{
    /// <summary>
    /// The loader is one instance for the whole process, so skills added here would otherwise show
    /// up in later tests.
    /// </summary>
    public void Dispose() => SkillsLoader.Instance.ClearResources();

    [Fact]
    public void The_default_configuration_names_the_default_profile_and_keeps_the_window_on_screen()
    {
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
             <gump x="300" y="100" />
            </config>
            """,
            AssistantResources.GetResource("Config")!.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void The_default_skills_list_the_loaded_skills_in_order_each_saying_whether_it_is_passive()
    {
        // The last argument says whether the skill can be used, and the file states the opposite:
        // true for Alchemy is written as passive="False".
        SkillsLoader.Instance.Skills.AddRange([new SkillEntry(0, "Alchemy", true), new SkillEntry(1, "Animal Lore", false)]);
        Assert.Equal(
            """
            <?xml version="1.0" encoding="utf-8" standalone="yes"?>
            <skills>
             <skill name="Alchemy" passive="False" />
             <skill name="Animal Lore" passive="True" />
            </skills>
            """,
            AssistantResources.GetResource("skills")!.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void The_default_profile_holds_every_filter_then_every_option_as_new_settings_read()
    {
        XElement root = XDocument.Parse(AssistantResources.GetResource("Profile")!).Root!;
        (string Name, string Text)[] entries =
            [.. root.Elements("data").Select(data => (data.Attribute("name")!.Value, data.Value))];

        Assert.Equal("profile", root.Name);
        // The 18 filters fill entries 0 to 17 and the 51 options begin at 18. Adding a filter or
        // an option moves these numbers and the Skip below.
        Assert.Equal(18 + 51, entries.Length);
        Assert.Equal(("FilterBardsMusic", "False"), entries[0]);
        Assert.Equal(("FilterTradeWindow", "False"), entries[17]);
        Assert.Equal(("UseObjectsQueue", "False"), entries[18]);
        Assert.Equal(("ReturnToParentScript", "False"), entries[^1]);
        // Numbers are written in hex with a width that depends on the option: 12 as 0x0C, but a
        // serial with eight digits.
        Assert.Contains(("MountSerial", "0xFFFFFFFF"), entries);
        Assert.Contains(("FixedSeason", "0x05"), entries);
        Assert.Contains(("SmartTargetRangeValue", "0x0C"), entries);

        var defaults = new AssistantSettings();
        // These begin away from the defaults, such as a range of 3 against 12 and a season of 0
        // against 5, so an option that the profile fails to write back is noticed.
        var readBack = new AssistantSettings
        {
            ActionDelay = 2000,
            MountSerial = 0,
            FixedSeason = 0,
            AutoBandageTarget = 8,
            SmartTargetRangeValue = 3,
        };
        foreach ((string name, string text) in entries.Skip(18))
        {
            SettingsOption option = SettingsOptions.FindStored(name)!;
            // An option takes its value as a uint, so a switch is written as 1 or 0 and other
            // texts go through the number parser.
            option.Write(readBack, text is "True" or "False" ? (text == "True" ? 1u : 0u) : Parse(text));
        }

        Assert.All(SettingsOptions.Stored, option => Assert.Equal(option.Read(defaults), option.Read(readBack)));
        // With smart targeting on, the range must still be the default that the profile wrote, not
        // the 3 set above.
        readBack.SmartTargetRange = true;
        Assert.Equal(AssistantSettings.DefaultTargetRange, readBack.SmartTargetRangeValue);
    }

    /// <summary>
    /// A text that is no number becomes 0, which the comparison catches wherever the default is
    /// something else.
    /// </summary>
    private static uint Parse(string text) => XmlFileParser.TryParseNumber(text, out uint value) ? value : 0;
}
