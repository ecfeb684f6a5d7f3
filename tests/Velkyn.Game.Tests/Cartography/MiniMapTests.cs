/*
 * Renders the radar over generated maps and reads single pixels of the frame to check terrain,
 * houses, dots, sizes and saved state. With the player at the centre (60, 60), a tile dx, dy away
 * is drawn at (60 + dx - dy, 60 + dx + dy), which is where the pixel positions in these tests come
 * from.
 */
using Velkyn.Engine;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Diagnostics;
using Velkyn.IO.Resources;

namespace Velkyn.Game.Tests.Cartography;

public sealed class MiniMapTests : MapsFixture
{
    /// <summary>
    /// Colour of radar pixels that no map tile has covered.
    /// </summary>
    private const uint Unpainted = 0xFF080808;

    [Fact]
    public void The_radar_follows_the_player_the_map_and_the_houses()
    {
        MiniMapGump radar = Bench.Open(new MiniMapGump());
        EnterSmallMap((_, _) => new(2, 0), new StaticsBlock(0x10, 7, 4, 0, 0));
        Picture screen = NextFrame();
        // The static at (7, 4) is three tiles east of the player at (4, 4), so it shows at (63,
        // 63).
        Assert.Equal(
            [Green, Red, Red, Green, Unpainted],
            [screen[63, 62], screen[63, 63], screen[63, 64], screen[63, 65], screen[60, 40]]);

        World.Items.Add(World.GetOrCreateItem(0x40000001));
        // The house part stands on the static's tile and must replace its red.
        new House(0x40000001, 0, isCustom: false).Add(0x11, 0, 7, 4, 0, iscustom: false);
        MiniMapGump.Refresh();
        Assert.Equal(Blue, NextFrame()[63, 63]);

        Player.SetPosition(4, 7, 0);
        // From (4, 7) the same tile is dx 3, dy -3, hence (66, 60). No refresh is called for a
        // move.
        Assert.Equal(Blue, NextFrame()[66, 60]);
        Assert.False(radar.Contains(2, 2));
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
    }

    [Fact]
    public void After_a_long_walk_and_back_the_radar_shows_the_land_it_showed_before()
    {
        Bench.Open(new MiniMapGump());
        EnterMap(blocksWide: 40, landColumns: 40, (x, _) => new(x < 160 ? (ushort)2 : (ushort)3, 0));
        Assert.Equal(Green, NextFrame()[63, 63]);

        // A block a step, out over 36 blocks and back, so that every kept block is replaced on the way.
        IEnumerable<int> steps = Enumerable.Range(1, 36).Select(step => 8 * step);
        int[] walk = [.. steps.Select(step => 4 + step), .. steps.Select(step => 292 - step)];
        uint[] seen = [.. walk.Select(x =>
        {
            Player.SetPosition(x, 4, 0);
            return NextFrame()[63, 63];
        })];

        // The middle entry is x 284, so the pixel shows tile 287, past the green land that ends at
        // 159. The last entry is x 4 again.
        Assert.Equal(Black, seen[walk.Length / 2]);
        Assert.Equal(Green, seen[^1]);
    }

    [Fact]
    public void Dots_blink()
    {
        AddMobile(2, 138, 128);
        Bench.Open(new MiniMapGump());
        Picture shown = NextFrame();
        // Far enough to reach the hidden half of the blink.
        Bench.Advance(560);
        Picture hidden = NextFrame();

        Assert.Equal(White, shown[60, 60]);
        Assert.NotEqual(White, hidden[60, 60]);
        Assert.NotEqual(shown[70, 70], hidden[70, 70]);
    }

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 200)]
    public void The_sample_frames_are_square_and_filled_from_every_tile_of_a_block(bool large, int side)
    {
        MiniMapGump radar = Bench.Open(new MiniMapGump());
        radar.ToggleSize(large);
        Assert.Equal((side, side), (radar.Width, radar.Height));
        // 96 is 12 x 8, so the eight positions run from the first to the last tile of a block on
        // both axes, and a gap at a block seam would show.
        for (int i = 0; i < 8; i++)
        {
            Player.SetPosition(96 + i, 96 + i, 0);
            Assert.DoesNotContain(Unpainted, NextFrame().Pixels);
        }
    }

    [Fact]
    public void The_windows_come_back_in_the_form_that_a_double_click_gave_them()
    {
        Gump[] windows =
            [Bench.Open(new MiniMapGump()), Bench.Open(new DebugGump(300, 20)), Bench.Open(new NetworkStatsGump(500, 20))];
        Array.ForEach(windows, window => Bench.DoubleClick(window));

        Bench.Profile.Save([.. windows, Bench.Open(new WorldMapGump())]);
        List<Gump> restored = Bench.Profile.ReadGumps();
        restored.ForEach(UIManager.Add);

        // The pattern also checks that the windows return in the order in which they were saved.
        Assert.True(restored is
            [MiniMapGump { Width: 200 }, DebugGump { IsMinimized: true }, NetworkStatsGump { IsMinimized: true }, WorldMapGump]);
    }
}
