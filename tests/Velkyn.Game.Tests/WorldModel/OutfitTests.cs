/*
 * Dresses a mobile with items and checks which layers count as covered and which item is found on
 * a layer. An item gets its graphic and layer first and is then put inside the mobile, which is
 * how it comes to be worn. The later tests change layers, move items to other holders or remove
 * them, and after such changes compare Worn and FindItemByLayer with the order in which the items
 * stand in the mobile's list.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using static Velkyn.Game.Tables.Layer;

namespace Velkyn.Game.Tests.WorldModel;

/// <summary>Which worn layers a garment hides, so that they are neither drawn nor offered on the paper doll.</summary>
public sealed class OutfitTests : VillageFixture
{
    /// <summary>
    /// What is hidden depends on the graphic and not on the layer alone: on Robe, ShortRobe covers
    /// Torso and Arms, while HoodedRobe covers Helmet and Hair as well.
    /// </summary>
    private const ushort PlainShirt = 5399, ShortPants = 5422, LongPants = 491, FullLeggings = 5137;
    private const ushort PlainRobe = 7939, ShortRobe = 553, HoodedRobe = 8270, LegRobe = 1284, SleevelessRobe = 39301;
    private const ushort LongSkirt = 5398, ShortSkirt = 484, TunicOverTorso = 568, PlateHelm = 5138, ShortHair = 8251;

    /// <summary>
    /// Counted up for each item, so that GetOrCreateItem makes a new one instead of giving back an
    /// earlier one.
    /// </summary>
    private uint _nextSerial = 0x40000100;

    /// <summary>
    /// Pairs what is worn with the layers that must be covered. A layer can be covered with nothing
    /// on it: in the LegRobe case Torso and Arms are empty and still expected. The expected layers
    /// may stand in any order, since the test sorts them.
    /// </summary>
    public static TheoryData<(Layer, ushort)[], Layer[]> Outfits => new()
    {
        { [(Shirt, PlainShirt), (Pants, ShortPants), (Shoes, 5904)], [] },
        { [(Robe, PlainRobe), (Torso, 5399), (Arms, 5140), (Tunic, TunicOverTorso), (Hair, ShortHair)], [Torso, Arms, Tunic] },
        { [(Robe, ShortRobe), (Torso, 5399), (Pants, LongPants), (Helmet, PlateHelm)], [Torso, Arms] },
        { [(Robe, HoodedRobe), (Hair, ShortHair), (Helmet, PlateHelm), (Tunic, 5397)], [Helmet, Hair, Torso, Arms] },
        { [(Robe, SleevelessRobe), (Torso, 5399), (Arms, 5140), (Tunic, TunicOverTorso)], [] },
        { [(Robe, LegRobe), (Shoes, 5904), (Pants, ShortPants)], [Shoes, Pants, Torso, Arms] },
        { [(Legs, 5054), (Shoes, 5904), (Pants, ShortPants)], [Shoes, Pants] },
        { [(Pants, FullLeggings), (Shoes, 5904)], [Shoes] },
        { [(Pants, LongPants), (Skirt, LongSkirt)], [Pants] },
        { [(Pants, LongPants), (Skirt, ShortSkirt)], [] },
        { [(Torso, 30762), (Arms, 5140)], [Torso] },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void A_garment_hides_only_the_layers_under_it((Layer, ushort)[] worn, Layer[] hidden)
    {
        Mobile mobile = World.GetOrCreateMobile(2);
        foreach ((Layer layer, ushort graphic) in worn)
        {
            Item item = World.GetOrCreateItem(_nextSerial++);
            (item.Graphic, item.Layer) = (graphic, layer);
            World.PutInside(item, mobile);
        }

        // All defined layers are asked, so a layer covered by mistake fails the case just as a
        // missed one does. GetValues gives them in ascending order, which is why the expected ones
        // are sorted too.
        Layer[] covered = [.. Enum.GetValues<Layer>().Where(layer => Mobile.IsCovered(mobile, layer))];
        Assert.Equal([.. hidden.Order()], covered);
    }

    [Fact]
    public void What_a_mobile_wears_is_found_by_its_layer_among_thousands_of_items_on_none()
    {
        Mobile mobile = World.GetOrCreateMobile(2);
        Item Put(ushort graphic, Layer layer)
        {
            Item item = World.GetOrCreateItem(_nextSerial++);
            (item.Graphic, item.Layer) = (graphic, layer);
            World.PutInside(item, mobile);
            return item;
        }

        Item first = Put(5904, Invalid);
        Item robe = Put(PlainRobe, Robe);
        for (int i = 0; i < 5_000; i++)
        {
            Put(0x0EED, Invalid);
        }

        // The shirt joins behind 5,001 other items on Invalid and gets its own layer only
        // afterwards, so the lookup has to follow a change of Layer on an item that is already
        // held.
        Item shirt = Put(PlainShirt, Invalid);
        shirt.Layer = Shirt;

        Assert.Equal((robe, shirt, first), (mobile.Worn[Robe], mobile.FindItemByLayer(Shirt), mobile.FindItemByLayer(Invalid)));
        Assert.True(Mobile.IsCovered(mobile, Torso));

        // Two ways of leaving a layer: the robe changes layer while it stays on the mobile, and
        // the shirt is removed from the world. With the robe on Cloak, Torso is no longer covered.
        robe.Layer = Cloak;
        World.RemoveItem(shirt.Serial, forceRemove: true);

        Assert.Equal((null, robe, null), (mobile.Worn[Robe], mobile.Worn[Cloak], mobile.FindItemByLayer(Shirt)));
        Assert.False(Mobile.IsCovered(mobile, Torso));
    }

    /// <summary>
    /// Has to be public, because a public test method takes it as a parameter.
    /// </summary>
    public enum Leaving
    {
        Removed,
        PutInTheBackpack,
        MovedToAnotherLayer,
    }

    [Theory]
    [InlineData(Shirt, Leaving.Removed)]
    [InlineData(Shirt, Leaving.PutInTheBackpack)]
    [InlineData(Shirt, Leaving.MovedToAnotherLayer)]
    [InlineData(Mount, Leaving.Removed)]
    [InlineData(Mount, Leaving.PutInTheBackpack)]
    public void Of_two_items_on_one_layer_the_first_is_worn_and_the_next_once_it_leaves(Layer layer, Leaving leaving)
    {
        // As an item put back on the mobile after a refused move comes beside the one the shard has dressed there since.
        Mobile mobile = World.GetOrCreateMobile(2);
        Item Put(ushort graphic, Layer on, Entity holder)
        {
            Item item = World.GetOrCreateItem(_nextSerial++);
            (item.Graphic, item.Layer) = (graphic, on);
            World.PutInside(item, holder);
            return item;
        }

        ushort graphic = layer == Mount ? (ushort)0x3EA2 : PlainShirt;
        Item pack = Put(0x0E75, Backpack, mobile);
        Item first = Put(graphic, layer, mobile);
        // These keep the two items of the layer apart in the list, so the successor is not simply
        // the neighbour of the first.
        for (int i = 0; i < 1_000; i++)
        {
            Put(0x0EED, Invalid, mobile);
        }

        Item second = Put(graphic, layer, mobile);
        // In the Shirt cases there is no mount, and the fallback to first lets the same comparison
        // serve; a mount other than the first item fails it.
        Assert.Equal((first, first, first), (mobile.Worn[layer], mobile.FindItemByLayer(layer), mobile.Mount ?? first));

        switch (leaving)
        {
            case Leaving.Removed:
                World.RemoveItem(first.Serial, forceRemove: true);
                break;
            case Leaving.PutInTheBackpack:
                // The test changes only the holder here and gives the item no other layer, so the
                // mobile has to go by what it still holds.
                World.PutInside(first, pack);
                break;
            case Leaving.MovedToAnotherLayer:
                first.Layer = Cloak;
                break;
        }

        Assert.Equal((second, second), (mobile.Worn[layer], mobile.FindItemByLayer(layer)));
        Assert.Equal(layer == Mount ? second : null, mobile.Mount);
    }

    [Fact]
    public void The_worn_item_of_a_layer_is_the_first_there_in_the_list_however_the_items_came_there()
    {
        Mobile mobile = World.GetOrCreateMobile(2);
        Item Put(Layer on)
        {
            Item item = World.GetOrCreateItem(_nextSerial++);
            (item.Graphic, item.Layer) = (PlainShirt, on);
            World.PutInside(item, mobile);
            return item;
        }

        // The list now reads early, worn, late, with early on no wearable layer yet.
        Item early = Put(Invalid), worn = Put(Shirt), late = Put(Shirt);

        // An item that stands before the worn one and is moved to its layer is worn in its stead.
        early.Layer = Shirt;
        Assert.Same(early, mobile.FindItemByLayer(Shirt));

        // Put on anew, it goes to the end of the list, behind the others.
        World.PutInside(early, mobile);
        Assert.Equal((worn, worn), (mobile.FindItemByLayer(Shirt), mobile.Worn[Shirt]));

        // Of many on the layer, the worn one stays while one behind it leaves, and the next in the list is worn once it does.
        List<Item> inOrder = [worn, late, early, .. Enumerable.Range(0, 200).Select(_ => Put(Shirt))];
        // Each round takes out two items, so the 203 go down to a single one, which is still worn
        // at the end. With more than one left, Count / 2 is at least 1, so the item behind is
        // never the first itself.
        while (inOrder.Count > 1)
        {
            Item behind = inOrder[inOrder.Count / 2], first = inOrder[0];
            inOrder.Remove(behind);
            World.RemoveItem(behind.Serial, forceRemove: true);
            Assert.Same(first, mobile.FindItemByLayer(Shirt));

            inOrder.Remove(first);
            // The first goes into a newly made item, while the one behind was removed from the
            // world, so a round covers both ways of leaving.
            World.PutInside(first, World.GetOrCreateItem(_nextSerial++));
            Assert.Same(inOrder.FirstOrDefault(), mobile.FindItemByLayer(Shirt));
        }
    }
}
