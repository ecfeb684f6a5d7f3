/*
 * Checks how land, items, house parts, effects and mobiles behave on map tiles: seasonal graphics,
 * slope normals, drawing order, hidden floors, lost targets and memory use. The tests place
 * objects with Put, let game time pass with Advance where updates matter, and read a tile back
 * with ObjectsAt, which follows the tile's list from its first object. Most places are counted
 * from X, Y, where the player starts.
 */
using Velkyn.Game.Maps;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Effects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Tables;
using Velkyn.IO.Resources;
using Places = Velkyn.SampleWorld.Scenery.Places;

namespace Velkyn.Game.Tests.WorldModel;

public sealed class TileTests : VillageFixture
{
    private const uint FirstItem = 0x40000001;

    [Fact]
    public void Land_loaded_in_winter_lies_under_snow_until_the_season_turns()
    {
        // The season is set before the land is made, so the snow must come with loading; the later
        // turn to spring must reach land that already lies on the map.
        World.ChangeSeason(Seasons.Winter, 0);
        Land land = Put(Land.Create(196), X, Y);
        Assert.Equal(282, land.Graphic);

        World.ChangeSeason(Seasons.Spring, 0);
        Assert.Equal(196, land.Graphic);
    }

    [Fact]
    public void A_slope_is_lit_by_the_same_normal_from_every_cell_that_meets_there()
    {
        // Searches ten cells eastward for one that is stretched, leans clearly, and has a
        // stretched neighbour across its far corner to compare normals with.
        Land slope = Enumerable.Range(Places.Hilltop.X + 4, 10).Select(x => LandAt(x, Places.Hilltop.Y))
            .First(land => land.IsStretched && land.Normal2.Z < 0.99f && LandAt(land.X + 1, land.Y + 1).IsStretched);
        // Height difference across the corner at (slope.X + 1, slope.Y + 1). Rise(1, 0) is the
        // height at slope.X + 2 minus the height at slope.X, both in row slope.Y + 1.
        int Rise(int dx, int dy) =>
            World.Map!.GetTileZ(slope.X + 1 + dx, slope.Y + 1 + dy) - World.Map.GetTileZ(slope.X + 1 - dx, slope.Y + 1 - dy);

        Assert.Equal(slope.Normal2, LandAt(slope.X + 1, slope.Y + 1).Normal0);
        // Only the direction of the lean is compared, and rounding turns a tiny remainder into 0.
        // Rises of 4 along y and 0 along x ask for a positive X and a positive Y.
        Assert.Equal(Math.Sign(Rise(0, 1) - Rise(1, 0)), Math.Sign(MathF.Round(slope.Normal2.X, 2)));
        Assert.Equal(Math.Sign(Rise(0, 1) + Rise(1, 0)), Math.Sign(MathF.Round(slope.Normal2.Y, 2)));
        Assert.False(LandAt(X, Y).IsStretched);

        static Land LandAt(int x, int y) => ObjectsAt(x, y).OfType<Land>().Single();
    }

    [Fact]
    public void A_pile_on_one_tile_stays_in_drawing_order_as_things_join_it_leave_it_and_move_within_it()
    {
        ushort plain = Graphic(0, 0);
        List<Item> put = [];
        for (int i = 0; i < 600; i++)
        {
            Item item = World.GetOrCreateItem(FirstItem + (uint)i);
            item.Graphic = i % 2 == 0 ? Item.CorpseGraphic : plain;
            // Heights go round through 0, 7 and 14, so new items have to be sorted in between
            // those already there.
            put.Add(Put(item, X + 2, Y, z: i % 3 * 7));
            if (i % 5 == 4)
            {
                // Takes an item from the middle of those put so far: put[2] at i = 4, put[4] at i
                // = 9.
                World.Remove(put[i / 2], forceRemove: true);
            }

            if (i % 11 == 10)
            {
                // Sets an item down again on the tile it is on, at height 20: put[7] at i = 10.
                // The items moved this way rise in serial as well, so serials still tell their
                // order of arrival.
                Put(put[i - 3], X + 2, Y, z: 20);
            }
        }

        List<GameObject> pile = ObjectsAt(X + 2, Y);
        Land land = Assert.IsType<Land>(pile[0]);
        List<Item> items = [.. pile.Skip(1).Cast<Item>()];

        // Low to high; among equals in the order they came to the tile, which is that of their serials here.
        Assert.Equal(put.Count(item => !item.IsDestroyed), items.Count);
        // OrderBy is stable, so the two are equal only if the pile was already sorted.
        Assert.Equal(items.OrderBy(item => item.PriorityZ), items);
        Assert.All(items.GroupBy(item => item.PriorityZ), same => Assert.Equal(same.OrderBy(item => item.Serial), same));
        Assert.True(land.PriorityZ < items[0].PriorityZ);
        Assert.All(items, item => Assert.Same(land, item.TileHead));
    }

    [Fact]
    public void A_graphic_beyond_the_tile_data_is_an_ordinary_thing_without_properties()
    {
        Item item = World.GetOrCreateItem(FirstItem);
        item.Graphic = ushort.MaxValue;
        item.CheckGraphicChange();
        Put(item, X + 1, Y);
        // The item lies on the tile to the east, so this step has to cope with its graphic and
        // must not be blocked by it.
        Assert.True(Player.Walk(Direction.East, run: false));

        item.Layer = Layer.OneHanded;
        World.PutInside(item, Player);
        Player.UpdateAbilities();
        Assert.Equal([Ability.Disarm, Ability.ParalyzingBlow], Player.Abilities);
    }

    [Fact]
    public void A_design_hides_the_foundations_floor_and_a_house_stays_while_any_part_is_in_range()
    {
        Item item = Put(World.GetOrCreateItem(FirstItem), X + 24, Y);
        item.IsMulti = true;
        var house = new House(FirstItem, 0, isCustom: true);
        World.HouseManager.Add(FirstItem, house);
        Multi floor = house.Add(Graphic(TileFlag.Surface, 0), 0, 0, 0, 7, iscustom: false);

        house.Fill([new CustomBuildObject(Graphic(TileFlag.Wall, 20), 1, 0, 7)]);
        // The second design replaces the first: the wall at offset (1, 0) must be gone, leaving
        // the floor and the wall at (0, 1) as the components.
        house.Fill([new CustomBuildObject(Graphic(TileFlag.Wall, 20), 0, 1, 7)]);
        Advance(60);
        Assert.True(floor.Has(CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_IGNORE_IN_RENDER));
        Assert.Equal([(X + 24, Y), (X + 24, Y + 1)], house.Components.Select(part => ((int)part.X, (int)part.Y)));

        // Puts the player one tile further west, so the house item is 25 tiles away instead of 24.
        // It stayed at 24 and must leave the world now, together with its parts.
        Player.Walker.DenyWalk(X - 1, Y, 0);
        Advance(60);
        Assert.Empty(ObjectsAt(X + 24, Y + 1).OfType<Multi>());
        Assert.Null(World.Get(FirstItem));
    }

    [Fact]
    public void The_explosion_meant_for_a_vanished_target_hits_nobody_else()
    {
        Put(World.GetOrCreateMobile(2), X + 5, Y);
        var request = new EffectRequest(
            GraphicEffectType.Moving, new EffectEnd(1, 0, 0, 0), new EffectEnd(2, 0, 0, 0), 0x36D4, 0);
        World.AddEffect(request with { DoesExplode = true });

        World.RemoveMobile(2);
        Advance(20);
        // These 397 mobiles come into the world after the target has left it. An effect on their
        // tile would mean that one of them was taken for the target.
        for (uint serial = 3; serial < 400; serial++)
        {
            Put(World.GetOrCreateMobile(serial), X, Y + 2);
        }

        Advance(20);
        Assert.Empty(ObjectsAt(X, Y + 2).Concat(ObjectsAt(X + 5, Y)).OfType<GameEffect>());
    }

    [Fact]
    public void A_crowd_walking_onto_a_chunk_at_heights_its_map_has_none_of_takes_no_new_room_there()
    {
        // A chunk the player is not on, loaded with its map alone.
        (int left, int top) = ((X / Chunk.Size * Chunk.Size) + (2 * Chunk.Size), Y / Chunk.Size * Chunk.Size);
        Assert.NotNull(World.Map!.GetChunk(left, top));
        Mobile[] crowd = [.. Enumerable.Range(2, 2 * Chunk.Size * Chunk.Size).Select(serial => World.GetOrCreateMobile((uint)serial))];

        // Two on each tile, each high above the land and at a height of its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < crowd.Length; i++)
        {
            int cell = i % (Chunk.Size * Chunk.Size);
            // Cells are filled row by row. The second half of the crowd starts again at cell 0, at
            // height 110 instead of 100.
            Put(crowd[i], left + (cell % Chunk.Size), top + (cell / Chunk.Size), z: 100 + (i / (Chunk.Size * Chunk.Size) * 10));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(crowd, mobile => Assert.Contains(mobile, ObjectsAt(mobile.X, mobile.Y)));
    }
}
