/*
 * Checks that toggling a hand, equipping and unequipping produce the right packets in the right
 * order. The base class supplies the player, the pack, the clock steps and the capture of packets
 * and messages. No server answers, so a test moves items between containers itself after a toggle.
 * Reading the captured packets also empties them, so each check covers only what was sent since
 * the last read.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Core.Helpers;

public sealed class DressTests : PlayerTest
{
    private const ushort Sword = 0x0F5E;
    private const ushort TwoHandedHammer = 0x1438;
    private const ushort Shield = 0x1B76;

    [Fact]
    public void Toggling_a_hand_puts_its_weapon_away_and_arms_it_again_from_anywhere_in_the_pack()
    {
        VykItem sword = Worn(0x40000060, Sword, Layer.RightHand);
        Dress.ToggleRight();
        // A disarm is a lift (07: serial, amount) followed by a drop (08) whose last field is the
        // receiving container, here the pack. Arming is a lift followed by an equip (13: serial,
        // layer, wearer).
        Assert.Equal([Hex("07 40000060 0001"), Hex("08 40000060 FFFF FFFF 00 00 40000100")], TakeSent());

        // Puts the sword in a bag inside the pack, so arming has to find it below the top level.
        sword.Container = Item(0x40000070, Pack);
        Dress.ToggleRight();
        Step(601);
        Assert.Equal([Hex("07 40000060 0001"), Hex("13 40000060 01 00000001")], TakeSent());
        Assert.Empty(TakeMessages());
    }

    [Fact]
    public void A_weapon_a_dress_list_holds_is_put_away_into_that_lists_undress_bag()
    {
        const uint Bag = 0x40000070;
        Item(Bag, Pack);
        Worn(0x40000060, Sword, Layer.RightHand);
        // The list must hold this very sword for its bag to replace the pack as the drop's
        // container.
        var list = new DressList("Fight") { UndressBag = Bag };
        list.LayerItems[Layer.RightHand] = new DressItem(0x40000060, Sword, usesType: false);
        DressList.DressLists.Add(list);

        Dress.ToggleRight();
        Assert.Equal([Hex("07 40000060 0001"), Hex("08 40000060 FFFF FFFF 00 00 40000070")], TakeSent());
    }

    [Fact]
    public void Arming_a_shield_first_puts_away_a_weapon_that_takes_both_hands()
    {
        // Wearing the shield and toggling it off makes it the remembered left-hand item; without
        // that the later toggle would have nothing to arm.
        VykItem shield = Worn(0x40000061, Shield, Layer.LeftHand);
        Dress.ToggleLeft();
        shield.Container = Pack;
        Worn(0x40000062, TwoHandedHammer, Layer.RightHand);
        Step(601);
        TakeSent();

        Dress.ToggleLeft();
        // Two moves are due, the hammer into the pack and then the shield onto the hand, so the
        // clock is stepped twice before the packets are read.
        Step(601);
        Step(601);
        Assert.Equal(
            [
                Hex("07 40000062 0001"),
                Hex("08 40000062 FFFF FFFF 00 00 40000100"),
                Hex("07 40000061 0001"),
                Hex("13 40000061 02 00000001"),
            ],
            TakeSent());
    }

    [Fact]
    public void Empty_hands_with_nothing_remembered_or_gone_from_the_pack_arm_nothing()
    {
        Dress.ToggleRight();
        Assert.Equal([(2024, "You must disarm something before you can arm it")], TakeMessages());

        VykItem sword = Worn(0x40000060, Sword, Layer.RightHand);
        Dress.ToggleRight();
        TakeSent();
        // The sword is still remembered but is now in no container, which must end in the same
        // message as having nothing remembered.
        sword.Container = null;
        Dress.ToggleRight();
        Assert.Equal([(2024, "You must disarm something before you can arm it")], TakeMessages());
        Step(601);
        Assert.Empty(TakeSent());
    }

    /// <summary>
    /// Only the first row meets every condition: the item's own layer equals the requested one, the
    /// layer can be dressed, and the item is in the pack. Success sends two packets, the lift and
    /// the equip.
    /// </summary>
    [Theory]
    [InlineData(Layer.RightHand, Layer.RightHand, true, true)]
    [InlineData(Layer.RightHand, Layer.Invalid, true, false)]
    [InlineData(Layer.RightHand, Layer.Mount, true, false)]
    [InlineData(Layer.Mount, Layer.RightHand, true, false)]
    [InlineData(Layer.RightHand, Layer.RightHand, false, false)]
    public void An_item_is_equipped_only_from_the_pack_on_a_layer_one_wears(Layer own, Layer on, bool inPack, bool queued)
    {
        VykItem item = Item(0x40000060, inPack ? Pack : null, graphic: Sword);
        item.Layer = own;
        Assert.Equal(queued, Dress.Equip(item, on));
        Assert.Equal(queued ? 2 : 0, TakeSent().Count);
    }

    /// <summary>
    /// Neck is refused because nothing is worn there, and Mount although something is.
    /// </summary>
    [Theory]
    [InlineData(Layer.Ring, true)]
    [InlineData(Layer.Neck, false)]
    [InlineData(Layer.Invalid, false)]
    [InlineData(Layer.Mount, false)]
    public void Only_a_worn_layer_one_can_dress_is_taken_off(Layer layer, bool queued)
    {
        Worn(0x40000063, 0x108A, Layer.Ring);
        Worn(0x40000064, 0x3EA0, Layer.Mount);
        Assert.Equal(queued, Dress.Unequip(layer));
        Assert.Equal(queued ? [Hex("07 40000063 0001"), Hex("08 40000063 FFFF FFFF 00 00 40000100")] : [], TakeSent());
    }

    private VykItem Worn(uint serial, ushort graphic, Layer layer)
    {
        VykItem item = Item(serial, Player, graphic: graphic);
        item.Layer = layer;
        return item;
    }
}
