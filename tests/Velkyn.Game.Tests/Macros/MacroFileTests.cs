/*
 * Checks what the macro and info bar managers write to and read from macros.xml and infobar.xml in
 * the profile's folder. The tests cover the defaults of a new character, the exact text of a saved
 * file, older codes, files that can't be parsed and lists still held in the profile itself. Most
 * of them put a file in place or clear the manager, call Load, and compare the macros in memory or
 * the text on disk.
 */
using System.Text;
using System.Text.Json.Nodes;
using Velkyn.Game.InfoBars;
using Velkyn.Game.Macros;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Tests.Macros;

public sealed class MacroFileTests : MacroFixture
{
    [Fact]
    public void A_new_character_gets_the_defaults_on_disk()
    {
        Manager.Clear();
        Manager.Load();

        Assert.Equal(["Paperdoll", "Options", "Journal", "Backpack", "Radar", "Bow", "Salute"],
            Manager.GetAllMacros().Select(macro => macro.Name));
        // A key lookup takes the modifiers into account, and the name lookup below is
        // case-sensitive: "Radar" exists, "radar" does not.
        Assert.Equal(MacroSubType.Overview, Manager.FindMacro(SDLK_r, alt: true, ctrl: false, shift: false)?.FirstNode?.SubCode);
        Assert.Null(Manager.FindMacro("radar"));
        Assert.Contains(
            """<info text="Hits" var="0" hue="438" />""", File.ReadAllText(PathOf("infobar.xml")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_has_its_fixed_form_and_survives_a_round_trip()
    {
        // The key is stored as its number, so 113 is q. Text actions carry submenutype 2 and keep
        // their text attribute even when it is empty, while CastSpell has submenutype 1 and no
        // text. The control character must be written as an escape that the reader accepts again.
        const string Expected = "\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>\n<macros>\n"
            + "\t<macro name=\"test\" key=\"113\" alt=\"False\" ctrl=\"True\" shift=\"False\">\n\t\t<actions>\n"
            + "\t\t\t<action code=\"1\" subcode=\"0\" submenutype=\"2\" text=\"a &lt;b&#x1;\" />\n"
            + "\t\t\t<action code=\"28\" subcode=\"0\" submenutype=\"2\" text=\"\" />\n"
            + "\t\t\t<action code=\"15\" subcode=\"204\" submenutype=\"1\" />\n\t\t</actions>\n\t</macro>\n</macros>";
        Macro macro = Written("Say a <b\u0001", "Delay", "CastSpell Despair");
        macro.Bind(SDLK_q, alt: false, ctrl: true, shift: false);
        Manager.Clear();
        Manager.AppendMacro(macro);

        // The second Save writes what Load has read, so anything lost in reading shows up in the
        // file compared below.
        Manager.Save();
        Manager.Clear();
        Manager.Load();
        Manager.Save();

        Assert.True(macro.Equals(Manager.FindMacro("test")));
        // GetString keeps the byte order mark, which is why Expected begins with one; line endings
        // are evened out because they may differ by platform.
        Assert.Equal(Expected, Encoding.UTF8.GetString(File.ReadAllBytes(PathOf("macros.xml"))).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Old_and_odd_actions_are_read()
    {
        File.WriteAllText(PathOf("macros.xml"), """
            <macros><macro key="x" alt="TRUE"><actions>
            <action code="61" subcode="212" submenutype="1"/><action code="61" subcode="9" submenutype="1"/>
            <action code="1" subcode="0" submenutype="0" text="hi"/><action code="15" subcode="0" submenutype="1"/>
            </actions></macro><macro name="bare"/></macros>
            """);

        Manager.Load();

        // Code 61 is read as 5, and its subcode 212 becomes 3 while 9 stays 9. Subcode 0 of code
        // 15 becomes 62. The missing name reads as an empty one.
        Assert.Equal(
            [(5, 3, 1), (5, 9, 1), (1, 0, 0), (15, 62, 1)],
            Manager.FindMacro("")!.Actions.Select(action => ((int)action.Code, (int)action.SubCode, (int)action.SubMenuType)));
        Assert.Null(Manager.FindMacro("bare")!.FirstNode);
        // A macro without a usable key must not answer to the unknown key, even with its modifiers
        // matching.
        Assert.Null(Manager.FindMacro(SDLK_UNKNOWN, alt: true, ctrl: false, shift: false));
    }

    [Theory]
    [InlineData("macros.xml")]
    [InlineData("infobar.xml")]
    public void An_unreadable_file_outlives_the_next_save(string file)
    {
        File.WriteAllText(PathOf(file), "<hours of work");

        // Both managers load and save in either case, but only one file is broken, so exactly one
        // error is reported. Load has to set the broken file aside under its new name before Save
        // writes to the old one.
        Manager.Load();
        Scene.InfoBars!.Load();
        Manager.Save();
        Scene.InfoBars.Save();

        Assert.Single(Bench.TakeErrors());
        Assert.Equal("<hours of work", File.ReadAllText(PathOf(file + ".unreadable")));
    }

    [Fact]
    public void The_lists_of_an_older_profile_move_into_the_files()
    {
        // The entry 7 is not an object and is skipped. Property names are accepted in both styles,
        // "Code" as well as "sub_code", and key 104 is h.
        Profile.Macros = JsonNode.Parse("""
            [7, {"Name":"Hail","Key":104,"Alt":true,"FirstNode":{"Code":1,"Text":"hail","Right":{"code":8,"sub_code":12}}}]
            """)!.AsArray();
        Profile.InfoBarItems = JsonNode.Parse("""[{"label":"","var":5,"hue":65535}]""")!.AsArray();

        Macro macro = Assert.Single(MacroManager.LoadFor(Profile).GetAllMacros());
        // A fresh manager reads the info bar, so its items can't come from an earlier list in
        // memory. Once moved, both lists in the profile are null.
        var infoBars = new InfoBarManager();
        infoBars.Load();

        Assert.True(macro is { Name: "Hail", Key: SDLK_h, Alt: true });
        Assert.True(macro.FirstNode is MacroObjectString { Text: "hail", Right.SubCode: MacroSubType.Journal });
        Assert.Equal([new InfoBarItem("", InfoBarVars.Gold, 65535)], infoBars.GetInfoBars());
        Assert.True(Profile is { Macros: null, InfoBarItems: null });
    }
}
