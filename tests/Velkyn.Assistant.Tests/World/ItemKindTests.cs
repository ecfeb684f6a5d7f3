/*
 * Checks how an item classifies itself from its graphic, layer and contents, and which name, flags
 * byte and ground pile it answers with. The inherited Player and Item helpers build linked objects
 * where containers or the ground matter, while the other tests create a bare VykItem and read its
 * properties. Stacking goes further: it needs a player position, piles on the ground and a memory
 * of earlier stacking that Reset clears.
 */
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.WorldModel;

public sealed class ItemKindTests : WorldModelTest
{
    [Theory]
    [InlineData(0xE75, false, true)]
    [InlineData(0xE7B, false, false)]
    [InlineData(0x2006, true, false)]
    [InlineData(0x1234, true, true)]
    [InlineData(0x1234, false, false)]
    public void A_container_is_a_bag_graphic_or_an_item_with_contents_that_is_no_corpse(int graphic, bool holdsSomething, bool expected)
    {
        VykItem item = Item(0x40000001, graphic: (ushort)graphic);
        if (holdsSomething)
        {
            // The child alone turns graphic 0x1234 into a container, as the last two rows show;
            // for 0x2006 the same child changes nothing.
            Item(0x40000002, graphic: 0x1234, container: item);
        }

        Assert.Equal(expected, item.IsContainer);
    }

    [Fact]
    public void A_corpse_with_contents_is_no_container()
    {
        VykItem corpse = Item(0x40000001, graphic: 0x2006);
        Item(0x40000002, container: corpse);

        Assert.True(corpse.IsCorpse);
        Assert.False(corpse.IsContainer);
    }

    /// <summary>
    /// Graphics 0x1B75 and 0x1BC4 are listed because they occupy the left hand without being
    /// two-handed; the unlisted-looking 0x1234 counts as two-handed there.
    /// </summary>
    [Theory]
    [InlineData(0x1B75, Layer.LeftHand, false)]
    [InlineData(0x1BC4, Layer.LeftHand, false)]
    [InlineData(0x0F49, Layer.LeftHand, true)]
    [InlineData(0x1234, Layer.LeftHand, true)]
    [InlineData(0x0F49, Layer.RightHand, true)]
    [InlineData(0x1B75, Layer.RightHand, false)]
    [InlineData(0x13AF, Layer.RightHand, true)]
    public void Two_handed_items_are_judged_by_the_hand_they_are_in(int graphic, Layer layer, bool expected)
    {
        var item = new VykItem(0x40000001) { ItemID = (ushort)graphic, Layer = layer };

        Assert.Equal(expected, item.IsTwoHanded);
    }

    [Fact]
    public void An_item_without_a_layer_takes_it_from_the_tile_data_only_when_it_can_be_worn()
    {
        Assert.Equal(Layer.LeftHand, new VykItem(0x40000001) { ItemID = Shield }.Layer);
        Assert.Equal(Layer.LeftHand, new VykItem(0x40000002) { ItemID = Halberd }.Layer);
        Assert.Equal(Layer.Invalid, new VykItem(0x40000003) { ItemID = Bag }.Layer);
        // An assigned layer wins over the tile data, which would give this shield LeftHand.
        Assert.Equal(Layer.Bank, new VykItem(0x40000004) { ItemID = Shield, Layer = Layer.Bank }.Layer);
    }

    [Fact]
    public void Names_come_from_the_property_list_or_else_the_tile_data_without_plural_marks()
    {
        var ore = new VykItem(0x4000ABCD) { ItemID = Ore };
        Assert.Equal("iron ores", ore.Name);
        Assert.Equal("iron ores 0x4000ABCD", ore.ToString());

        // Assigning a name trims its ends and replaces the tile data's name for this item;
        // GetDefaultItemName below still answers from the graphic.
        ore.Name = "  a pile of ore ";
        Assert.Equal("a pile of ore", ore.Name);
        Assert.Equal("nothing", CindervaneObjects.GetDefaultItemName(0xFFFF));
        Assert.Equal("iron ores", CindervaneObjects.GetDefaultItemName(Ore));
    }

    [Fact]
    public void The_item_flags_byte_carries_hidden_and_movable()
    {
        var item = new VykItem(0x40000001);
        Assert.Equal(0x20, item.GetPacketFlags());

        // Bit 0x80 hides the item, and the absence of 0x20 makes it immovable, so the byte written
        // back is 0x80 alone.
        item.ProcessPacketFlags(0x80);
        Assert.False(item.Visible);
        Assert.False(item.Movable);
        Assert.Equal(0x80, item.GetPacketFlags());
    }

    [Fact]
    public void A_resource_stack_is_stacked_at_most_once_per_install_and_onto_a_like_pile_nearby()
    {
        PlayerData player = Player(x: 100, y: 100);
        VykItem pack = Item(0x40000001, container: player);
        pack.Layer = Layer.Backpack;
        VykItem farPile = Item(0x40000002, graphic: Ore);
        // Same graphic and hue, but three tiles off: it loses to the pile two tiles away on both
        // axes, although it was created first.
        farPile.Position = new(103, 100, 0);
        VykItem otherHue = Item(0x40000003, graphic: Ore, hue: 5);
        otherHue.Position = new(101, 100, 0);
        VykItem pile = Item(0x40000004, graphic: Ore);
        pile.Position = new(102, 98, 0);
        VykItem fresh = Item(0x40000005, graphic: Ore, container: pack);
        VykItem log = Item(0x40000006, graphic: 0x1BDD, container: pack);

        Assert.Same(pile, fresh.FindGroundStack(player.Position));
        Assert.Null(log.FindGroundStack(player.Position));
        Assert.True(fresh.AutoStackResource());
        // The first call marked the item as stacked, so a repeat is refused although the pile
        // still lies there.
        Assert.False(fresh.AutoStackResource());
        Assert.False(Item(0x40000007, graphic: Bag, container: pack).AutoStackResource());

        // Reset drops that mark, so the very same object is accepted again.
        CindervaneObjects.Reset();
        Player();
        Assert.True(fresh.AutoStackResource());
    }
}
