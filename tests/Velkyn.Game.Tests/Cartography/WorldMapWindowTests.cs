/*
 * Drives the world map window through simulated mouse input and its tracker of distant members
 * through packets and a clock set by hand. The constructor enters a small black map with the
 * player at (4, 4) and turns the flip off, so a tile's offset from the player is its pixel offset
 * from (300, 300) at the starting zoom. Tracker tests place Time.Ticks relative to _start before
 * they act, since queries and expiry depend on elapsed time. Choose is the way into the window's
 * context menu.
 */
using Velkyn.Engine;
using Velkyn.Engine.Input;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Platform;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Cartography;

public sealed class WorldMapWindowTests : MapsFixture
{
    /// <summary>
    /// The first byte is the packet's id and the next two its length, five and four bytes.
    /// </summary>
    private const string GuildQuery = "F0 0005 01 01", PartyQuery = "F0 0004 00";

    /// <summary>
    /// A clock well past the frames the fixture ran, whose updates set the tracker's next query and expiry from the
    /// time they ran at, however long that took.
    /// </summary>
    private readonly uint _start;

    public WorldMapWindowTests()
    {
        EnterSmallMap((_, _) => new(3, 0));
        Bench.Profile.WorldMapFlipMap = false;
        _start = Time.Ticks + 60_000;
    }

    private static WorldMapEntityManager Tracker => World.WMapManager;

    /// <summary>
    /// The view spans 104 to 496 and pinned points stay 4 pixels inside, from 108 to 492. Turned by
    /// 45 degrees, 10 tiles east become about 7 right and 7 down. The point (-2000, 1000) keeps its
    /// direction: 192 left and half of that, 96, down. In the last case x - y does not fit in an
    /// int, yet the point must still land on the right edge.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 0, 310, 300, true)]
    [InlineData(true, 10, 0, 307, 307, true)]
    [InlineData(false, 192, 0, 492, 300, true)]
    [InlineData(false, 193, 0, 492, 300, false)]
    [InlineData(false, 0, -1000, 300, 108, false)]
    [InlineData(false, -2000, 1000, 108, 396, false)]
    [InlineData(true, int.MaxValue, int.MinValue, 492, 300, false)]
    public void Points_turn_with_the_map_and_are_pinned_to_its_edge(bool flipped, int x, int y, int left, int top, bool isInView)
    {
        var view = new WorldMapView(new Rectangle(104, 104, 392, 392), Point.Zero, 4, flipped);

        Assert.Equal(new Point(left, top), view.PlaceOrPin(x, y));
        Assert.Equal(isInView ? new Point(left, top) : null, view.Place(x, y));
    }

    [Fact]
    public void Everyone_is_drawn_in_the_colour_of_their_standing_without_allocating()
    {
        // Only the first marker may show: the second belongs to map 0 and the third has no colour.
        WriteClientFile("a.csv", "4,44,4,Here,,blue\n4,54,0,Elsewhere,,blue\n4,64,4,Unseen,,none");
        OpenWorldMap();
        AddMobile(2, 20, 4);
        (World.Party.Leader, World.Party.Members[0]) = (3, new PartyMember(3));
        // Member 3 is 100 tiles away on both axes, so the mark falls at (400, 400). Member 4 is
        // far to the west and recorded on map 0, so it is pinned to the left edge.
        Tracker.AddOrUpdate(3, 104, 104, 50, SmallMap, isGuild: true, fromPacket: true);
        Tracker.AddOrUpdate(4, -2000, 4, 100, 0, isGuild: true, fromPacket: true);

        Picture screen = NextFrame();

        Assert.Equal(
            [White, Red, Blue, Black, Black],
            [screen[299, 301], screen[316, 300], screen[300, 340], screen[300, 350], screen[300, 360]]);
        // The bar under member 3 changes from its filled colour to red between x 399 and 400, in
        // line with 50 of 100 hits. The last pixel belongs to the pinned mark of member 4.
        Assert.Equal(
            [0xFF32CD32, 0xFFED9564, Red, 0xFFA9A9A9],
            [screen[400, 401], screen[399, 405], screen[400, 405], screen[107, 301]]);
        // Switched off so that the tracker's requests do not count as allocations of the drawing.
        Tracker.SetEnable(false);
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
    }

    [Fact]
    public void A_drag_loses_no_slow_movement_and_ends_with_its_own_button()
    {
        // Out of range, so the window has to fall back to its largest zoom, at which a tile is 8
        // pixels wide.
        Bench.Profile.WorldMapZoomIndex = 77;
        WorldMapGump window = OpenWorldMap();
        Bench.Input.MoveMouse(300, 300);
        Bench.Input.MouseDown(PointerButton.Middle);
        // Moves one pixel a step, an eighth of a tile. If each step were rounded by itself the map
        // would stand still; together the 40 pixels make 5 tiles, from x 4 to 9.
        for (int x = 300; x >= 260; x--)
        {
            Bench.Step();
            Bench.Input.MoveMouse(x, 300);
        }

        // A left click during the drag must not end it.
        Bench.Input.Click(260, 300);
        Assert.Equal((new Point(9, 4), false, true), (window.Centre, window.CanMove, window.FreeView));

        // Far enough to pass the map's corner: the centre stops at x 24, the map's width, and y 0.
        Bench.Input.MoveMouse(10, 590);
        Bench.Input.MouseUp(PointerButton.Middle);
        Bench.Step();
        // The button is up, so this movement may change neither the centre nor the window's place.
        Bench.Input.MoveMouse(400, 300);
        Bench.Step();
        Assert.Equal((new Point(24, 0), true, new Point(100, 100)), (window.Centre, window.CanMove, window.Location));

        // Leaving the free view puts the centre back on the player.
        Choose("Free view");
        Assert.Equal(new Point(4, 4), window.Centre);
    }

    [Fact]
    public void The_next_window_has_the_place_size_and_options_of_the_last()
    {
        WorldMapGump window = OpenWorldMap();
        // The window is 400 x 400 at first. The width grows to 430, while a height of 10 is held
        // at the least allowed, 100.
        Bench.Drag(WindowBench.Find<Button>(window).Single(), 30, -390);
        // A pause, so that the next press is not paired with the last one as a double click.
        Bench.Advance(500);
        Bench.Input.Drag(150, 150, 170, 160);
        Bench.Input.Wheel(1);
        Bench.Advance(500);
        Bench.Input.DoubleClick(200, 160);
        Choose("Save & Close");
        Assert.True(window.IsDisposed);
        Assert.False(Tracker.Enabled);

        window = OpenWorldMap();

        Assert.Equal(new Rectangle(120, 110, 430, 100), window.Bounds);
        Assert.Equal((UILayer.Over, false), (window.ControlInfo.Layer, window.ShowBorder));
        // The text gives the position, the height in round brackets and the zoom in square ones,
        // which the wheel raised from 4 to 5.
        Assert.Equal(["4, 4 (0) [5]"], WindowBench.Texts(window));
    }

    [Fact]
    public void The_coordinates_return_when_switched_on_again()
    {
        WorldMapGump window = OpenWorldMap();

        Choose("Show your coordinates");
        Assert.Equal([""], WindowBench.Texts(window));
        Choose("Show your coordinates");
        Assert.Equal(["4, 4 (0) [4]"], WindowBench.Texts(window));
    }

    [Fact]
    public void Files_are_hidden_by_their_whole_name()
    {
        WriteClientFile("town.csv", "1,1,0,A,,red");
        WriteClientFile("towns.MAP", "+a: 1 1 0\n+b: 2 2 0");
        WriteClientFile("empty.csv", "nothing");
        // A hidden name that is part of another must not hide it, and gone has no file at all. The
        // file without markers is left out of the list.
        Bench.Profile.WorldMapHiddenMarkerFiles = "towns,gone";
        WorldMapGump window = OpenWorldMap();
        Assert.Equal([("towns", true), ("town", false)], window.MarkerFiles.Select(file => (file.Name, file.Hidden)));
        Assert.Equal(
            [
                "WorldMap loading...", "Loading WorldMap markers..", "..towns.MAP (2)", "..town.csv (1)",
                "WorldMap markers loaded (3)", "WorldMap loaded!",
            ],
            Printed);

        Choose("Map Marker Options", "Show/Hide 'towns'");
        Choose("Map Marker Options", "Show/Hide 'town'");
        Choose("Map Marker Options", "Reload markers");

        // The name of the missing file is kept, towns is removed and town is added at the end.
        Assert.Equal("gone,town", Bench.Profile.WorldMapHiddenMarkerFiles);
        Assert.Equal([false, true], window.MarkerFiles.Select(file => file.Hidden));
    }

    [Fact]
    public void Positions_are_asked_for_four_times_a_second_and_the_partys_only_when_one_is_out_of_sight()
    {
        Time.Ticks = _start + 1000;
        Tracker.SetEnable(true);
        AssertSent(GuildQuery);

        (World.Party.Leader, World.Party.Members[3], Time.Ticks) = (3, new PartyMember(3), _start + 1250);
        // Exactly 250 ms after the first query it is still too early; one millisecond later it is
        // time.
        Tracker.RequestServerPartyGuildInfo();
        AssertSent();

        Time.Ticks = _start + 1251;
        Tracker.RequestServerPartyGuildInfo();
        AssertSent(GuildQuery, PartyQuery);

        // Member 3 is now a mobile close to the player, so only the guild query is due.
        AddMobile(3, 5, 5);
        (World.RangeSize, Time.Ticks) = (new Point(4, 4), _start + 2000);
        Tracker.RequestServerPartyGuildInfo();
        AssertSent(GuildQuery);
    }

    [Fact]
    public void A_shard_with_the_new_movement_system_must_acknowledge_first()
    {
        World.ClientFeatures.SetFlags(CharacterListFlags.CLF_NEW_MOVEMENT_SYSTEM);
        Tracker.SetEnable(true);
        Assert.False(Tracker.Enabled);

        // Until the acknowledgement arrives, switching on has no effect and has to be asked for
        // again.
        Tracker.SetACKReceived();
        Tracker.SetEnable(true);
        Assert.True(Tracker.Enabled);
    }

    [Fact]
    public void Sightings_count_while_the_shard_reports_and_records_expire()
    {
        Mobile ally = AddMobile(2, 5, 6, NotorietyFlag.Ally);
        Time.Ticks = _start + 100;
        Tracker.SetEnable(true);
        Tracker.ReportSighting(ally);
        // A sighting alone adds nothing; the packet record below shows that the shard reports
        // positions, and then it counts.
        Assert.Empty(Tracker.Entities);

        Tracker.AddOrUpdate(9, 1, 1, 0, 0, isGuild: false, fromPacket: true);
        Tracker.ReportSighting(ally);
        Assert.Equivalent(new { X = 5, Y = 6, HP = 50, IsGuild = true }, Tracker.GetEntity(2));

        Time.Ticks = _start + 2100;
        // Renews member 2 only. At this time record 9 is 2000 ms old and is still kept; at 3000 ms
        // it goes.
        Tracker.AddOrUpdate(2, 7, 7, 0, 0, isGuild: true, fromPacket: true);
        Tracker.RemoveUnupdatedWEntity();
        Assert.Equal(2, Tracker.Entities.Count);

        Time.Ticks = _start + 3100;
        Tracker.RemoveUnupdatedWEntity();
        Assert.Equal("Bo", Assert.Single(Tracker.Entities.Values).Name);
    }

    [Fact]
    public void Past_the_most_members_kept_the_one_reported_longest_ago_goes_first()
    {
        Time.Ticks = _start + 100;
        Tracker.SetEnable(true);
        for (uint serial = 1; serial <= WorldMapEntityManager.MostEntities; serial++)
        {
            Tracker.AddOrUpdate(serial, 1, 1, 0, 0, isGuild: true, fromPacket: true);
        }

        // Reporting member 1 again makes it the newest, so member 2 is the one that gives way to
        // 5000.
        Tracker.AddOrUpdate(1, 2, 2, 0, 0, isGuild: true, fromPacket: true);
        Tracker.AddOrUpdate(5000, 3, 3, 0, 0, isGuild: true, fromPacket: true);

        Assert.Equal(WorldMapEntityManager.MostEntities, Tracker.Entities.Count);
        Assert.Null(Tracker.GetEntity(2));
        Assert.Equal((2, 3), (Tracker.GetEntity(1)?.X, Tracker.GetEntity(5000)?.X));

        // Only member 3 is renewed. At 2200 its record is 1000 ms old, while the others have
        // reached 2100 ms and expire.
        Time.Ticks = _start + 1200;
        Tracker.AddOrUpdate(3, 4, 4, 0, 0, isGuild: true, fromPacket: true);
        Time.Ticks = _start + 2200;
        Tracker.RemoveUnupdatedWEntity();
        Assert.Equal([3u], Tracker.Entities.Keys);
    }

    /// <summary>
    /// Opens the context menu with a right click at (200, 150), which the window must cover, walks
    /// through the submenus and clicks the last entry.
    /// </summary>
    private void Choose(params string[] path)
    {
        Bench.Advance(500);
        Bench.Input.Click(200, 150, PointerButton.Right);
        // Searches the menu anew for each text, because submenu rows exist only once their parent
        // has been hovered. A missing text throws.
        Control Row(string text) => WindowBench.Find<Label>(UIManager.ContextMenu!).First(label => label.Text == text).Parent!;
        foreach (string text in path[..^1])
        {
            Bench.Hover(Row(text));
            Bench.Step();
        }

        Bench.Click(Row(path[^1]));
        Bench.Step();
    }
}
