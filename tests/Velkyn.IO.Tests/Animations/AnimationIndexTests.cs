/*
 * Tests how the animation loader turns a body, action and direction into a record of the index
 * files, and how the definition files change that. Most tests write their files first and load
 * afterwards, because the load is what reads them. The last two theories need no files and work on
 * the shared loader instance.
 */
using Velkyn.IO.Resources.Animations;
using Velkyn.IO.Tests.Files;

namespace Velkyn.IO.Tests.Animations;

public sealed class AnimationIndexTests : IDisposable
{
    private readonly GameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Records lie five to an action. Body 150 starts at 150 * 110 = 16500, 210 at 22000 + 10 * 65
    /// = 22650 and 401 at 35000 + 1 * 175 = 35175. Flags can choose another layout, as 40 does for
    /// 150: 22000 - 50 * 65 = 18750. In the last row no line is usable, so body 210 keeps its
    /// default.
    /// </summary>
    [Theory]
    [InlineData("", 150, 16500, 22, 2)]
    [InlineData("", 210, 22650, 13, 8)]
    [InlineData("", 401, 35175, 35, 21)]
    [InlineData("150 Sea_Monster 0", 150, 16500, 13, 8)]
    [InlineData("150\tmonster\t40# low", 150, 18750, 13, 2)]
    [InlineData("210 animal 28", 210, 23100, 22, 2)]
    [InlineData("410 animal 420", 410, 36750, 35, 8)]
    [InlineData("# 1 x\n210 human #0\n210 dragon 0\n2048 human z", 210, 22650, 13, 8)]
    public void A_bodys_kind_decides_its_records_and_how_it_dies(string mobTypes, ushort body, int record, byte groups, byte dies)
    {
        _folder.Write("mobtypes.txt", mobTypes);
        // Fills the first record of the first action, of the last, and of the one past the end,
        // which must not count as this body's.
        _folder.WriteAnimations("anim", [1], record, record + (5 * (groups - 1)), record + (5 * groups));

        AnimationsLoader loader = _folder.LoadAnimations();

        Assert.Equal([0, groups - 1], Enumerable.Range(0, 101).Where(group => loader.AnimationExists(body, (byte)group)));
        Assert.Equal(dies, loader.GetDieGroupIndex(body, second: false));
    }

    [Fact]
    public void Missing_and_malformed_files_fail_the_load_by_name()
    {
        Assert.Contains("anim.mul", Assert.Throws<FileNotFoundException>(_folder.LoadAnimations).Message);

        _folder.WriteAnimations("anim", [1], 110);
        // With anim.mul now present the load gets as far as the flags, which do not parse as a
        // number.
        _folder.Write("mobtypes.txt", "1 monster xyz");
        Assert.Contains("mobtypes.txt", Assert.Throws<InvalidDataException>(_folder.LoadAnimations).Message);
    }

    [Fact]
    public void Records_outside_the_files_hold_nothing()
    {
        _folder.Write("anim.mul", new byte[10]);
        // A record is an offset, a length and a third number. In the 10-byte file 4 + 7 runs over,
        // a negative offset or length is refused, 4 + 6 just fits, and the fifth record is cut
        // short.
        _folder.Write("anim.idx", [.. Raw.I32(4, 7, 0, -1, 2, 0, 4, -1, 0, 4, 6, 0), 1, 0, 0, 0, 1]);
        _folder.Write("mobtypes.txt", "150 human 0");

        AnimationsLoader loader = _folder.LoadAnimations();

        Assert.Equal([false, false, false, true, false], loader.Group(0, 0).Direction.Select(direction => direction.HasData));
        // As a human, body 150 would start at 35000 - 250 * 175 = -8750, before the file.
        Assert.Null(loader.DataIndex[150].Groups);
        Assert.All(new[] { loader.Group(2048, 0), loader.Group(0, 100) }, group => Assert.Equal(-1, group.Direction[4].Address));
    }

    [Theory]
    [InlineData(5, false, 9, 1109)]
    [InlineData(4, false, 9, 33)]
    [InlineData(20, false, 20, 77)]
    [InlineData(30, false, 30, 77)]
    [InlineData(5, true, 12, 44)]
    [InlineData(6, true, 6, 77)]
    public void Stand_ins_are_followed_to_the_end_unless_they_loop(ushort body, bool corpse, ushort expected, ushort expectedHue)
    {
        _folder.WriteAnimations("anim", [1], 990);
        // The list {7 8 9} gives 9 and {5, 6} gives 5, and the first line for body 5 wins. So 4
        // goes to 5 and on to 9 but keeps hue 33 from its own line, while 20 and 21 loop, which
        // leaves 20 and hue 77 as they were.
        _folder.Write("Body.def", "5 {7 8 9} 1109\n5 {1} 1\n4 {5, 6} 33\n20 {21} 1\n21 {20} 1\n30 {-1} 1\n30 {2048} 1");
        _folder.Write("Corpse.def", "5 {12} 44\n6 {7} 1\n7 {6} 1");
        AnimationsLoader loader = _folder.LoadAnimations();
        (byte action, ushort hue) = (0, 77);

        AnimationGroup group = corpse
            ? loader.GetCorpseAnimationGroup(ref body, ref action, ref hue)
            : loader.GetBodyAnimationGroup(ref body, ref action, ref hue);

        Assert.Equal((expected, expectedHue, expected == 9), (body, hue, group.Direction[0].HasData));
    }

    [Fact]
    public void A_body_conversion_waits_for_the_shard_to_unlock_its_file()
    {
        _folder.WriteAnimations("anim", [1], 110);
        _folder.WriteAnimations("anim2", [1], 110);
        _folder.WriteAnimations("anim3", [1], 17500);
        _folder.Write("Bodyconv.def", "1401 -1 300\n1402 -1 -1 300");
        AnimationsLoader loader = _folder.LoadAnimations();

        loader.UpdateAnimationTable(0x08);
        Assert.False(loader.AnimationExists(1401, 0));

        // Once unlocked, the conversion stays, even after a call with 0.
        loader.UpdateAnimationTable(0x10);
        loader.UpdateAnimationTable(0);
        Assert.Equal(2, loader.Group(1401, 0).Direction[0].FileIndex);
        Assert.Equal((300, 9), (loader.DataIndex[1401].GraphicConversion, loader.DataIndex[1401].MountedHeightOffset));
        Assert.False(loader.DataIndex[1402].HasBodyConversion);
    }

    [Fact]
    public void Equipment_conversions_and_action_replacements_are_read()
    {
        _folder.WriteAnimations("anim", [1], 110);
        // The second line replaces the first. A fourth field of 0 becomes the second field, 1, and
        // -1 becomes the third, 4. Rows with 2048 are out of range and dropped.
        _folder.Write("Equipconv.def", "401 1 9 9 9\n401 1 2 0 7\n401 3 4 -1 0\n401 5 6 61000 0\n401 7 2048 0 0\n2048 1 2 0 0");
        // The first number of a list counts, cut to a byte, so -1 is 0xFF; 65535 and the empty
        // list are left out.
        _folder.Write("Anim2.def", "35 {4, 5}\n65535 {1}\n36 {}\n37 {-1}");

        AnimationsLoader loader = _folder.LoadAnimations();

        Assert.Equal([new(2, 1, 7), new(4, 4, 0), new(6, 61000, 0)], Assert.Single(loader.EquipConversions).Value.Values);
        Assert.Equal([(35, 4), (37, 0xFF)], loader.GroupReplaces[1]);
    }

    [Theory]
    [InlineData(0, false, 3, true)]
    [InlineData(3, true, 0, true)]
    [InlineData(4, true, 1, false)]
    [InlineData(7, false, 4, false)]
    [InlineData(8, true, 8, true)]
    public void Eight_directions_come_from_five_and_a_mirror(byte direction, bool mirror, byte stored, bool mirrored)
    {
        // Direction 4 clears a mirror passed in as true, and 8 comes back unchanged.
        AnimationsLoader.Instance.GetAnimDirection(ref direction, ref mirror);

        Assert.Equal((stored, mirrored), (direction, mirror));
    }

    [Theory]
    [InlineData(0x0459, 1, 0, 3, true, 4, 27)]
    [InlineData(0x0459, 3, 4, 1, false, -9, 12)]
    [InlineData(0x045A, 7, 6, 3, false, -3, 25)]
    [InlineData(0x0B31, 6, 0, 3, true, 4, 29)]
    [InlineData(0x4C1E, 0, 2, 1, true, 0, 15)]
    public void A_seat_turns_and_lowers_the_sitter(int seat, byte facing, byte layers, byte stored, bool mirrored, int dx, int dy)
    {
        AnimationsLoader loader = AnimationsLoader.Instance;
        loader.SittingValue = 1 + Array.FindIndex(loader.SittingInfos, row => row.Graphic == seat);
        loader.Direction = facing;
        (bool mirror, int x, int y) = (!mirrored, 0, 0);

        // The mirror starts as the opposite of what is expected, so the call has to set it. The
        // facing goes in as a direction and comes back as the layers.
        loader.FixSittingDirection(ref facing, ref mirror, ref x, ref y);

        Assert.Equal((layers, stored, mirrored, dx, dy), (facing, loader.Direction, mirror, x, y));
    }
}
