/*
 * Exercises the searches over the assistant's static registry of items and mobiles: by distance
 * from the player, by graphic and by serial. Each test registers its entities through the base
 * class helpers and compares the results, often in exact order. The client's view range is static
 * too and is changed here, so it is saved per test and put back in Cleanup.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.WorldModel;

public sealed class RegistrySearchTests : WorldModelTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this is read before the test body can change
    /// it.
    /// </summary>
    private readonly byte _savedViewRange = Velkyn.Game.World.ClientViewRange;

    [Fact]
    public void Range_searches_place_carried_items_at_their_wearer_and_keep_the_player_apart()
    {
        PlayerData player = Player(x: 100, y: 100);
        VykItem pack = Item(0x40000001, container: player);
        VykItem gem = Item(0x40000002, container: pack);
        // 2 tiles off in x and 1 in y, this mobile must be found at range 2, so the larger axis
        // counts, not the sum of 3.
        VykMobile near = Mobile(0x10, x: 102, y: 99);
        Mobile(0x11, x: 110, y: 100);
        VykItem far = Item(0x40000003);
        far.Position = new Point3D(100, 130, 0);

        // Neither item has a position of its own: the gem is traced through the pack to the
        // player, at distance 0.
        Assert.Equal([pack, gem], CindervaneObjects.ItemsInRange(0));
        Assert.Equal([pack, gem, player, near], CindervaneObjects.EntitiesInRange(2));
        Assert.Equal([near], CindervaneObjects.MobilesInRange(2));
        // A negative range finds nothing, not even what lies at distance 0.
        Assert.Empty(CindervaneObjects.EntitiesInRange(-1));
        Assert.Empty(CindervaneObjects.ItemsInRange(-1));
        Assert.Empty(CindervaneObjects.MobilesInRange(-1));
        // Exactly 30 tiles away, the item is within the range asked for, yet the default
        // restriction drops it.
        Assert.Contains(far, CindervaneObjects.ItemsInRange(30, restrict: false));
        Assert.DoesNotContain(far, CindervaneObjects.ItemsInRange(30));
    }

    [Fact]
    public void The_plain_mobile_search_uses_the_client_view_range_not_the_announced_one()
    {
        Player(x: 100, y: 100);
        VykMobile at10 = Mobile(0x10, x: 110, y: 100);
        VykMobile at5 = Mobile(0x11, x: 95, y: 100);
        // A limit of 18 would let both mobiles in; the client's 5 leaves just the one 5 tiles
        // away.
        CindervaneObjects.ClientViewRange = 18;
        Velkyn.Game.World.ClientViewRange = 5;

        Assert.Equal([at5], CindervaneObjects.MobilesInRange());
        Velkyn.Game.World.ClientViewRange = 12;
        // Sorting puts the nearer mobile first although it was added second.
        Assert.Equal([at5, at10], CindervaneObjects.MobilesInRange(20, sort: true));
    }

    [Fact]
    public void Finding_by_graphic_tells_the_ground_from_a_holder_even_one_not_yet_known()
    {
        Player();
        // Nothing is registered under this container serial, yet the item must count as held, not
        // as lying on the ground.
        VykItem waiting = Item(0x40000001, graphic: Ore, container: 0x40000009u);
        VykItem loose = Item(0x40000002, graphic: Ore);
        loose.Position = new Point3D(100, 100, 0);

        Assert.Same(waiting, CindervaneObjects.FindItemByType(Ore, kind: ContainerType.Serial));
        Assert.Same(loose, CindervaneObjects.FindItemByType(Ore, kind: ContainerType.Ground));
        Assert.Same(waiting, CindervaneObjects.FindItemByType(Ore));
        Assert.Null(CindervaneObjects.FindItemByType(Ore, kind: ContainerType.None));
        Assert.Null(CindervaneObjects.FindItemByType(Ore, hue: 5));
        // The loose ore lies on the player's own tile, so range 0 finds it and passes over the
        // held one.
        Assert.Same(loose, CindervaneObjects.FindEntityByType(Ore, range: 0));
    }

    [Fact]
    public void A_second_mobile_under_one_serial_replaces_the_first()
    {
        Mobile(0x10);
        VykMobile second = Mobile(0x10);

        Assert.Same(second, CindervaneObjects.FindEntity(0x10));
        Assert.Single(CindervaneObjects.Mobiles);
    }

    protected override void Cleanup() => Velkyn.Game.World.ClientViewRange = _savedViewRange;
}
