/*
 * Checks how SkillsGroupManager loads and saves skill groups from its XML file, the older binary
 * file and the game's own skillgrp.mul. Each test writes a file or relies on the defaults, loads
 * it, and compares the groups as text made by Described. The manager's group list is static, so a
 * load must replace what was there before.
 */
using Velkyn.Game.Managers;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Spells;

public sealed class SkillsGroupTests : IDisposable
{
    private readonly WindowBench _bench = new();

    private string Folder => _bench.Profile.CreateFolder();

    private string GroupsFile => Path.Combine(Folder, "skillsgroups.xml");

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_new_character_gets_the_built_in_groups_and_keeps_its_changes()
    {
        _bench.Profile.ReadGumps();
        Assert.Equal(7, SkillsGroupManager.Groups.Count);
        Assert.Equal("Bard: 15 29 9 22", Described()[6]);

        // The characters < and & need escaping in XML, and U+0001 is not allowed in XML 1.0 at
        // all, yet the name must come back unchanged.
        SkillsGroupManager.Groups[6].Name = "Songs <&\u0001";
        _bench.Profile.Save([]);
        SkillsGroupManager.Clear();
        // Saving while no groups are loaded must not overwrite the file, or the Load below could
        // not restore the name.
        SkillsGroupManager.Save();
        SkillsGroupManager.Load();
        Assert.Equal("Songs <&\u0001: 15 29 9 22", Described()[6]);
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(GroupsFile)[..3]);
    }

    [Fact]
    public void A_hand_edited_file_loses_only_what_is_no_skill_number()
    {
        File.WriteAllText(GroupsFile, """
            <skillsgroups><group name="A"/><group><skillids>
            <skill id="200"/><skill id="5"/><skill id="x"/><skill id="1"/><skill id="5"/><skill id="256"/>
            </skillids></group></skillsgroups>
            """);
        SkillsGroupManager.Load();
        Assert.Equal(["A: ", ": 1 5 200"], Described());
    }

    [Theory]
    [InlineData("<skillsgroups><group", 1)]
    [InlineData("<other/>", 0)]
    public void An_unreadable_file_is_kept_and_the_defaults_are_used(string text, int errors)
    {
        File.WriteAllText(GroupsFile, text);
        SkillsGroupManager.Load();
        Assert.Equal(7, SkillsGroupManager.Groups.Count);
        Assert.Equal(text, File.ReadAllText(GroupsFile + ".unreadable"));
        Assert.Equal(errors, _bench.TakeErrors().Length);
    }

    [Fact]
    public void The_old_binary_file_is_converted_without_the_groups_of_another_character()
    {
        SkillsGroupManager.Add(new SkillsGroup { Name = "Another's" });
        File.WriteAllBytes(
            Path.Combine(Folder, "skillsgroups.bin"), Bytes("00000000 01000000 02000000 02000000 4F6B 05000000 01000000"));
        _bench.Profile.ReadGumps();
        Assert.Equal(["Ok: 1 5"], Described());
    }

    [Theory]
    [InlineData("02000000 41E9", 15, "01000000 07000000 00000000 01000000", "Miscellaneous: 1|Aé: 0 2")]
    [InlineData("FFFFFFFF 02000000 41001604", 30, "01000000", "Miscellaneous: |AЖ: 0")]
    [InlineData("02000000 41", 16, "FFFFFFFF", "")]
    [InlineData("02000000 41", 16, "0100", "")]
    [InlineData("FFFFFF7F", 20, "", "")]
    [InlineData("00000000", 0, "", "")]
    public void The_games_own_groups_are_read_in_both_layouts_or_not_at_all(
        string head, int padding, string table, string expected)
    {
        string path = Path.Combine(Folder, "skillgrp.mul");
        File.WriteAllBytes(path, [.. Bytes(head), .. new byte[padding], .. Bytes(table)]);
        Assert.Equal(expected != "", SkillsGroupManager.LoadMULFile(path));
        Assert.Equal(expected, string.Join('|', Described()));
        Assert.Equal(expected == "" ? 1 : 0, _bench.TakeErrors().Length);
    }

    /// <summary>
    /// An empty group still ends in a colon and a space, as in "A: ".
    /// </summary>
    internal static string[] Described() =>
    [
        .. SkillsGroupManager.Groups.Select(
            group => $"{group.Name}: {string.Join(' ', Enumerable.Range(0, group.Count).Select(group.GetSkill))}"),
    ];

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
