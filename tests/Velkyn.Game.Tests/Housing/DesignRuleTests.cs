/*
 * Checks the rules of the house designer: where a piece may be placed, how many fit, what holds a
 * piece up, and how stories are shown. Tests lay out pieces with the fixture's Design and look at
 * the resulting parts, or ask the designer through CanBuild. X and Y are relative to the house,
 * while Z is absolute, with stories 20 apart starting at 7. Several tests are tables whose rows
 * carry a name, so that a failure tells which rule broke.
 */
using Velkyn.Game.Housing;
using Velkyn.Game.Objects.Tiles;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Housing;
using Velkyn.SampleWorld.Shard.Wire;
using static Velkyn.Game.Housing.CUSTOM_HOUSE_GUMP_STATE;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Tests.Housing;

public sealed class DesignRuleTests : DesignerFixture
{
    [Fact]
    public void Pieces_go_only_where_the_placement_rules_allow()
    {
        // These two pieces are the obstacles for the rows at 2,2 and for the staircase at 3,1. A
        // whole staircase also needs the three tiles north of its start: from 0,1 it ends at -2,
        // from 0,0 it would reach the first row at -3, and from 3,1 it meets the wall at -2.
        Design(new(NorthStep, 2, 2, 7), new(SouthWall, 3, -2, 7));
        (string Case, CUSTOM_HOUSE_GUMP_STATE State, int Graphic, bool Whole, int X, int Y, int Z, bool Allowed)[] cases =
        [
            ("wall on the floor", CHGS_WALL, SouthWall, false, 0, 0, 7, true),
            ("south wall on the first row", CHGS_WALL, SouthWall, false, 0, -3, 0, true),
            ("south wall on the first column", CHGS_WALL, SouthWall, false, -3, 0, 0, false),
            ("east wall on the first row", CHGS_WALL, EastWall, false, 0, -3, 0, false),
            ("post on the first tile", CHGS_WALL, Post, false, -3, -3, 0, true),
            ("wall beyond the edge", CHGS_WALL, SouthWall, false, 5, 0, 0, false),
            ("floor on the first row", CHGS_FLOOR, Boards, false, 0, -3, 0, false),
            ("wall on stairs", CHGS_WALL, SouthWall, false, 2, 2, 7, false),
            ("floor under stairs", CHGS_FLOOR, Boards, false, 2, 2, 7, true),
            ("step at the south side", CHGS_STAIR, NorthStep, false, 1, 4, 0, true),
            ("step on the ground before it", CHGS_STAIR, NorthStep, false, 1, 5, 0, true),
            ("step indoors", CHGS_STAIR, NorthStep, false, 1, 1, 7, false),
            ("step at the first column", CHGS_STAIR, NorthStep, false, -3, 4, 0, false),
            ("staircase with room", CHGS_STAIR, NorthStep, true, 0, 1, 7, true),
            ("staircase over the edge", CHGS_STAIR, NorthStep, true, 0, 0, 7, false),
            ("staircase into a wall", CHGS_STAIR, NorthStep, true, 3, 1, 7, false),
        ];

        Assert.All(cases, row => Assert.Equal(row.Allowed, CanBuild(row.State, row.Graphic, row.Whole, row.X, row.Y, row.Z)));
    }

    [Fact]
    public void Components_and_fixtures_have_limits_of_their_own()
    {
        Design(new(Door, 1, 1, 7), new(Teleporter, 2, 1, 7), new(SouthWall, 3, 1, 7));
        Assert.Equal((3, 302, 15), (Designer.FloorCount, Designer.MaxComponets, Designer.MaxFixtures));
        // The 49 floor tiles count as components along with the wall, while the door and the
        // teleporter count only as fixtures.
        Assert.Equal((49 + 1, 2), (Designer.Components, Designer.Fixtures));

        (Designer.Components, Designer.Fixtures) = (293, 15);
        // Nine components are left, enough for a wall but not for a whole staircase. The fixtures
        // are full, which stops a door or a teleporter although there is room for components.
        Assert.True(CanBuild(CHGS_WALL, SouthWall, false, 0, 1, 7));
        Assert.False(CanBuild(CHGS_STAIR, NorthStep, true, 0, 1, 7));
        Assert.False(CanBuild(CHGS_DOOR, Door, false, 0, 1, 7));
        Assert.False(CanBuild(CHGS_MISC, Teleporter, false, 0, 1, 7));
    }

    /// <summary>
    /// A wall carries the floor above its own tile, and a south wall also the tile to its south. A
    /// floor may lean on a directly carried neighbour, but not on one that itself only leans,
    /// unless carried floors lie on both sides. Something already marked carries nothing.
    /// </summary>
    [Fact]
    public void Pieces_that_nothing_holds_up_are_marked()
    {
        (string Case, MultiPart Piece, MultiPart[] Around, bool Marked)[] cases =
        [
            ("lone doorway", new(Doorway, 0, 0, 7), [], true),
            ("doorway beside a wall", new(Doorway, 0, 0, 7), [new(SouthWall, 1, 0, 7)], false),
            ("doorway beside a wall upstairs", new(Doorway, 0, 0, 7), [new(SouthWall, 1, 0, 27)], true),
            ("wall jutting over the edge", new(SouthWall, -3, 0, 7), [], true),
            ("piece without a rule", new(0x6024, 0, 0, 27), [], false),
            ("floor in the air", new(Boards, 0, 0, 27), [], true),
            ("floor on a wall", new(Boards, 0, 0, 27), [new(SouthWall, 0, 0, 7)], false),
            ("floor on a marked wall", new(Boards, 0, 0, 27), [new(Doorway, 0, 0, 7)], true),
            ("floor south of a south wall", new(Boards, 0, 1, 27), [new(SouthWall, 0, 0, 7)], false),
            ("floor south of an east wall", new(Boards, 0, 1, 27), [new(EastWall, 0, 0, 7)], true),
            ("floor south-east of an east wall", new(Boards, 1, 1, 27), [new(EastWall, 0, 0, 7)], false),
            ("floor beside a carried one", new(Boards, 1, 0, 27), [.. Pillar(0)], false),
            ("floor two tiles from it", new(Boards, 2, 0, 27), [.. Pillar(0), new(Boards, 1, 0, 27)], true),
            ("floor between two carried ones", new(Boards, 1, 0, 27), [.. Pillar(-2), .. Pillar(4)], false),
            ("door on the ground floor", new(Door, 0, 0, 7), [], false),
            ("door without a floor", new(Door, 0, 0, 27), [new(SouthWall, 0, 0, 7)], true),
            ("roof over a sound floor", new(Roof, 0, 0, 30), [.. Pillar(0)], false),
        ];

        Assert.All(cases, row =>
        {
            // The tested piece is listed before its supports, so the outcome must not depend on
            // the supports being placed first.
            Design([row.Piece, .. row.Around]);
            // Single requires that a row puts no second piece of the same graphic on this tile.
            Multi piece = Designed(row.Piece.X, row.Piece.Y).Single(part => part.Graphic == row.Piece.Graphic);
            Assert.Equal(row.Marked, piece.Has(CHMOF_INCORRECT_PLACE));
        });

        // A wall with a board on top, which is the shortest way to get a carried floor at 27.
        static MultiPart[] Pillar(int x) => [new(SouthWall, x, 0, 7), new(Boards, x, 0, 27)];
    }

    [Fact]
    public void Two_pieces_that_need_each_other_are_both_unsupported()
    {
        // The first call sets up the designer, then two rows of the shared rule table are
        // overwritten, so the second call judges graphics 1 and 2 by the new rules.
        Design();
        Assert.True(HouseCustomizationManager.ObjectsInfo[0].Parse("x 1 1 0 1 1 1 1 1 1 1 1 1 1 1 1"));
        Assert.True(HouseCustomizationManager.ObjectsInfo[1].Parse("x 2 0 1 1 1 1 1 1 1 1 1 1 1 1 1"));

        Design(new(1, 0, 0, 27), new(2, 1, 0, 27));

        // The pieces are neighbours on an upper story with nothing below. If each were accepted
        // because of the other, both would float unmarked.
        Assert.Equal([1, 2], House.Components.Where(part => part.Has(CHMOF_INCORRECT_PLACE)).Select(part => (int)part.Graphic));
    }

    [Fact]
    public void Bare_floors_are_copied_once_and_upper_stories_get_a_grid()
    {
        Design();
        Designer.CurrentFloor = 3;
        Bench.Receive(HousePackets.Design(Serial, 2, []).ToArray(-1));
        // Called once more after the design has arrived; the counts below would grow if a second
        // run added its copies again.
        Designer.GenerateFloorPlace();

        // Groups are ordered by height, then hue. The ground story has its 49 tiles once, and the
        // stories at 27 and 47 have 49 and 15 grid tiles each, told apart by hue.
        Assert.Equal(
            [(BuildingPieces.Earth, 7, 0, 49), (1174, 27, 81, 49), (1174, 27, 82, 15), (1174, 47, 86, 49), (1174, 47, 87, 15)],
            House.Components.Where(part => part.IsCustom)
                .CountBy(part => (part.Graphic, part.Z, part.Hue))
                .Select(group => ((int)group.Key.Graphic, (int)group.Key.Z, (int)group.Key.Hue, group.Value))
                .OrderBy(group => (group.Item2, group.Item3)));
    }

    [Fact]
    public void The_visibility_button_goes_through_seven_looks_of_its_story()
    {
        const CUSTOM_HOUSE_MULTI_OBJECT_FLAGS Faint = CHMOF_TRANSPARENT, Hidden = CHMOF_IGNORE_IN_RENDER;
        Design(new(SouthWall, 0, 0, 27), new(Boards, 0, 0, 27), new(EastWall, 0, 0, 7));
        // Other state flags are masked out, so only faint and hidden are compared.
        CUSTOM_HOUSE_MULTI_OBJECT_FLAGS Look(int graphic) =>
            Designed(0, 0).Single(part => part.Graphic == graphic).State & (Faint | Hidden);
        (CUSTOM_HOUSE_MULTI_OBJECT_FLAGS Wall, CUSTOM_HOUSE_MULTI_OBJECT_FLAGS Floor)[] looks =
            [(Faint, 0), (Hidden, 0), (0, Faint), (0, Hidden), (0, Faint), (Hidden, Hidden), (0, 0)];

        // The rows are consecutive clicks, so their order matters: walls fade and vanish, then
        // floors fade, vanish and fade again, then both vanish, and the seventh click shows
        // everything. The east wall stands one story lower and must stay untouched throughout.
        Assert.All(looks, look =>
        {
            Bench.ClickButton(Window, 11);
            Assert.Equal((look, default), ((Look(SouthWall), Look(Boards)), Look(EastWall)));
        });
    }

    /// <summary>
    /// Sets the designer as if the piece had been picked in its window, then asks about a fresh
    /// target that only carries the position. The buffer has room for ten parts, and the number
    /// found is ignored.
    /// </summary>
    private static bool CanBuild(CUSTOM_HOUSE_GUMP_STATE state, int graphic, bool whole, int x, int y, int z)
    {
        (Designer.State, Designer.SelectedGraphic, Designer.CombinedStair) = (state, (ushort)graphic, whole);
        var target = new Multi();
        target.SetPosition(X + x, Y + y, z);
        return Designer.CanBuildHere(target, new CustomBuildObject[10], out _);
    }
}
