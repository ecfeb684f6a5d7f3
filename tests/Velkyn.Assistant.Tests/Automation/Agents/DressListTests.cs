/*
 * Checks how dress lists put on, take off, import and look up items, and how the static DressLists
 * collection is managed. Most tests place items in the world, call the list, and compare the
 * packets sent and the messages said. Moves leave one at a time, so TakeSent shows the first and
 * StepAndTake the one that had to wait for the action delay. In the expected bytes, 07 lifts an
 * item, 08 drops it into a container and 13 puts it on a layer of the player.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using AssistantHotKeys = Velkyn.Assistant.Automation.HotKeys;
using LayerTable = Velkyn.Utility.Collections.OrderedDictionary<Velkyn.Assistant.WorldModel.Layer, Velkyn.Assistant.Automation.Agents.DressItem>;

namespace Velkyn.Assistant.Tests.Automation.Agents;

public sealed class DressListTests : AgentTest
{
    /// <summary>
    /// The end of a drop packet after the item's serial; its last four bytes are the serial of the
    /// player's backpack.
    /// </summary>
    private const string ToPack = "FFFF FFFF 00 00 40000100";

    /// <summary>
    /// The bow's tile data puts it on layer 2 and the worn sword is on layer 1, so the two do not
    /// share a layer. Only the setting decides whether the sword has to go first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_two_handed_item_puts_away_the_other_hand_first_when_conflicting_items_move(bool moveConflicting)
    {
        CindervaneObjects.Settings.MoveConflictingItems = moveConflicting;
        Wear(0x40000010, Sword);
        Carry(0x40000011, Bow);
        DressList list = Listed((Layer.LeftHand, new DressItem(0x40000011, Bow, usesType: false)));

        list.Dress();

        // The elements are evaluated from left to right, so the first list is what went out at
        // once and the second what followed after the delay.
        List<List<string>> ticks = [TakeSent(), StepAndTake()];
        // With the setting on, the sword's move takes the first turn and the bow waits for the
        // second. With it off, the bow goes at once and the second turn is empty.
        List<List<string>> expected = moveConflicting
            ? [[Hex("07 40000010 0001"), Hex("08 40000010 " + ToPack)], [Hex("07 40000011 0001"), Hex("13 40000011 02 00000001")]]
            : [[Hex("07 40000011 0001"), Hex("13 40000011 02 00000001")], []];
        Assert.Equal(expected, ticks);
        // The count covers the entries of the list, so the sword that was put away does not add to
        // it.
        Assert.Equal([(Info, "1 item(s) queued to be equipped")], Said());
    }

    /// <summary>
    /// The setting is on here too, yet the buckler on layer 2 gets no packet. Both swords share a
    /// graphic, so the serials tell the worn one, 40000012, from the one to equip, 40000011.
    /// </summary>
    [Fact]
    public void A_one_handed_item_leaves_the_other_hand_alone_and_replaces_only_its_own_layer()
    {
        CindervaneObjects.Settings.MoveConflictingItems = true;
        Wear(0x40000010, Buckler);
        Wear(0x40000012, Sword);
        Carry(0x40000011, Sword);
        DressList list = Listed((Layer.RightHand, new DressItem(0x40000011, Sword, usesType: false)));

        list.Dress();

        Assert.Equal([Hex("07 40000012 0001"), Hex("08 40000012 " + ToPack)], TakeSent());
        Assert.Equal([Hex("07 40000011 0001"), Hex("13 40000011 01 00000001")], StepAndTake());
    }

    /// <summary>
    /// Three entries take three ways: the shirt is worn already, 40000099 exists nowhere, and the
    /// gloves lie in the bank box. The gloves are neither fetched nor added to a count, which is
    /// why both messages say 1.
    /// </summary>
    [Fact]
    public void Dressing_counts_what_is_worn_already_and_what_is_missing_and_passes_over_the_bank()
    {
        Wear(0x40000010, Shirt);
        VykItem bank = Wear(0x40000020, BankBox);
        Carry(0x40000021, Gloves, bag: bank);
        DressList list = Listed(
            (Layer.Shirt, new DressItem(0x40000010, Shirt, usesType: false)),
            (Layer.Head, new DressItem(0x40000099, 0x1715, usesType: false)),
            (Layer.Gloves, new DressItem(0x40000021, Gloves, usesType: false)));

        list.Dress();

        Assert.Empty(TakeSent());
        Assert.Equal([(Info, "1 item(s) already equipped"), (Info, "1 item(s) were not found. (Out of Range)")], Said());
    }

    /// <summary>
    /// The entry's own serial belongs to no item, so only the graphic can lead to the shirt, and
    /// that lies one bag deeper than the pack.
    /// </summary>
    [Fact]
    public void An_entry_of_a_type_takes_the_first_such_item_in_the_pack_and_follows_it()
    {
        VykItem pouch = Carry(0x40000030, BagGraphic);
        Carry(0x40000031, Shirt, bag: pouch);
        var entry = new DressItem(0x40000005, Shirt, usesType: true);
        DressList list = Listed((Layer.Shirt, entry));

        list.Dress();

        Assert.Equal([Hex("07 40000031 0001"), Hex("13 40000031 05 00000001")], TakeSent());
        // Dressing wrote the serial of the shirt it found into the entry. TypeID still gives the
        // graphic in hexadecimal, as the entry goes by type; an entry that goes by serial gives
        // the serial, as the next assertion shows.
        Assert.Equal((0x40000031u, "1517"), (entry.Serial, entry.TypeID));
        Assert.Equal("40000031", new DressItem(0x40000031, Shirt, usesType: false).TypeID);
    }

    /// <summary>
    /// The list is empty, so the macro lines come from the calls themselves and not from items
    /// moved. The quotes keep a name with a blank in one piece.
    /// </summary>
    [Fact]
    public void A_recorded_macro_gets_a_line_for_each_dressing_with_the_name_as_one_word()
    {
        var editor = new Editor();
        (ScriptManager.MacroEditor, ScriptManager.Recording) = (editor, true);
        var list = new DressList("Bob's set");

        list.Dress();
        list.Undress();
        (ScriptManager.MacroEditor, ScriptManager.Recording) = (null, false);
        // Recording is off by now, so this call must leave no third line. The static recorder
        // state is reset before the assertion, so a failure there does not leave it switched on.
        list.Dress();

        Assert.Equal("dress \"Bob's set\"\nundress \"Bob's set\"\n", editor.Text);
    }

    /// <summary>
    /// Both calls stop at the missing backpack and report it separately, hence the same message
    /// twice.
    /// </summary>
    [Fact]
    public void Without_a_backpack_nothing_is_dressed_or_undressed()
    {
        Pack.Remove();
        DressList list = Listed((Layer.Shirt, new DressItem(0x40000010, Shirt, usesType: false)));

        list.Dress();
        list.Undress();

        Assert.Empty(TakeSent());
        Assert.Equal([(Info, "Could NOT find your Backpack"), (Info, "Could NOT find your Backpack")], Said());
    }

    /// <summary>
    /// The bag lies at 103, 100, one tile too far to be used. The fallback is reported once for the
    /// whole run, not per item, and before the count.
    /// </summary>
    [Fact]
    public void Undressing_falls_back_to_the_backpack_when_the_bag_is_out_of_reach()
    {
        Wear(0x40000010, Shirt);
        Wear(0x40000011, Pants);
        OnGround(0x40000040, BagGraphic, 103, 100);
        DressList list = Listed(
            (Layer.Shirt, new DressItem(0x40000010, Shirt, usesType: false)),
            (Layer.Pants, new DressItem(0x40000011, Pants, usesType: false)));
        list.UndressBag = 0x40000040;

        list.Undress();

        Assert.Equal([Hex("07 40000010 0001"), Hex("08 40000010 " + ToPack)], TakeSent());
        Assert.Equal([Hex("07 40000011 0001"), Hex("08 40000011 " + ToPack)], StepAndTake());
        Assert.Equal(
            [(Info, "Undress bag was not found or out of range, using your backpack instead"), (Info, "2 item(s) queued to be de-equipped")],
            Said());
    }

    /// <summary>
    /// The gold's move goes out first, so the shirt's move is still waiting in the queue when
    /// Undress runs. The first TakeSent throws the gold's packets away, so that whatever shows up
    /// later would come from the shirt.
    /// </summary>
    [Fact]
    public void Undressing_what_is_still_being_dressed_takes_back_those_lifts_and_moves_nothing()
    {
        VykItem first = Carry(0x40000009, Gold);
        VykItem shirt = Carry(0x40000010, Shirt);
        DragDropManager.DragDrop(first, Pack);
        DragDropManager.DragDrop(shirt, Player, Layer.Shirt);
        TakeSent();
        DressList list = Listed((Layer.Shirt, new DressItem(0x40000010, Shirt, usesType: false)));

        list.Undress();

        Assert.Empty(StepAndTake());
        // The shirt was never worn, so cancelling its move does not count as taking it off.
        Assert.Equal([(Info, "0 item(s) queued to be de-equipped")], Said());
    }

    /// <summary>
    /// Where PlaceBag puts the undress bag. For Unknown it creates no item, so the list names a
    /// serial that the world does not hold.
    /// </summary>
    public enum BagPlace
    {
        InPack,
        GroundNear,
        GroundFar,
        InBagOnGround,
        OnAnotherMobile,
        Unknown,
    }

    [Theory]
    [InlineData(BagPlace.InPack, true)]
    [InlineData(BagPlace.GroundNear, true)]
    [InlineData(BagPlace.GroundFar, false)]
    [InlineData(BagPlace.InBagOnGround, false)]
    [InlineData(BagPlace.OnAnotherMobile, false)]
    [InlineData(BagPlace.Unknown, false)]
    public void The_undress_bag_is_used_when_the_player_carries_it_or_it_lies_within_two_tiles(BagPlace place, bool used)
    {
        const uint BagSerial = 0x40000040;
        VykItem shirt = Wear(0x40000010, Shirt);
        PlaceBag(place, BagSerial);
        DressList.DressLists.Add(Listed((Layer.Shirt, new DressItem(0x40000010, Shirt, usesType: false))));
        DressList.DressLists[0]!.UndressBag = BagSerial;

        // A bag that cannot be used gives the backpack, not null.
        Assert.Equal(used ? BagSerial : Pack.Serial, DressList.FindUndressBag(shirt)?.Serial);
    }

    /// <summary>
    /// The empty slot in front must be skipped. The list after it holds the shirt only by graphic,
    /// as its serial 40000077 is another one, and still wins over the later list that names the
    /// exact serial.
    /// </summary>
    [Fact]
    public void The_earliest_list_that_holds_an_item_decides_its_bag_and_a_type_entry_holds_every_item_of_its_graphic()
    {
        VykItem shirt = Wear(0x40000010, Shirt);
        Carry(0x40000041, BagGraphic);
        Carry(0x40000042, BagGraphic);
        DressList.DressLists.Add(null);
        DressList.DressLists.Add(Listed((Layer.Shirt, new DressItem(0x40000077, Shirt, usesType: true))));
        DressList.DressLists.Add(Listed((Layer.Shirt, new DressItem(0x40000010, Shirt, usesType: false))));
        DressList.DressLists[1]!.UndressBag = 0x40000041;
        DressList.DressLists[2]!.UndressBag = 0x40000042;

        Assert.Equal(0x40000041u, DressList.FindUndressBag(shirt)?.Serial);
        // No list holds the pants, so their bag is the backpack.
        Assert.Equal(Pack.Serial, DressList.FindUndressBag(Wear(0x40000011, Pants))?.Serial);
    }

    /// <summary>
    /// The caller names only a layer: the worn item is found from it, and the list holding that
    /// item supplies the container at the end of the drop packet.
    /// </summary>
    [Fact]
    public void Taking_off_a_worn_item_by_its_layer_puts_it_into_the_undress_bag_of_its_list()
    {
        Wear(0x40000010, Shirt);
        Carry(0x40000041, BagGraphic);
        DressList.DressLists.Add(Listed((Layer.Shirt, new DressItem(0x40000010, Shirt, usesType: false))));
        DressList.DressLists[0]!.UndressBag = 0x40000041;

        Assert.True(Dress.Unequip(Layer.Shirt));

        Assert.Equal([Hex("07 40000010 0001"), Hex("08 40000010 FFFF FFFF 00 00 40000041")], TakeSent());
    }

    /// <summary>
    /// The name carries the slot's index plus one: index 1 gives Dress-2, and with no empty slot
    /// left the new list is appended at index 3 as Dress-4.
    /// </summary>
    [Fact]
    public void New_lists_fill_the_first_empty_slot_and_clearing_one_slot_keeps_its_name_and_bag()
    {
        DressList.DressLists.AddRange([new DressList("Work"), null, new DressList("Fight", new LayerTable(), 0x40000040)]);
        DressList.DressLists[2]!.LayerItems[Layer.Shirt] = new DressItem(0x40000010, Shirt, usesType: false);

        Assert.Equal(1, DressList.CreateNewFree());
        Assert.Equal("Dress-2", DressList.DressLists[1]!.Name);
        Assert.Equal(3, DressList.CreateNewFree());
        Assert.Equal("Dress-4", DressList.DressLists[3]!.Name);

        DressList.ClearAll(2);
        // An index past the end changes nothing, so the count below is still 4.
        DressList.ClearAll(9);
        Assert.Equal(("Fight", 0x40000040u, 0), (DressList.DressLists[2]!.Name, DressList.DressLists[2]!.UndressBag, DressList.DressLists[2]!.LayerItems.Count));
        Assert.Equal(4, DressList.DressLists.Count);
        Assert.Same(DressList.DressLists[2], DressList.Find("Fight"));
        // Names are compared with regard to case.
        Assert.Null(DressList.Find("fight"));

        // An index of -1 removes the lists themselves, whereas an index in range empties the items
        // of that one list.
        DressList.ClearAll(-1);
        Assert.Empty(DressList.DressLists);
    }

    /// <summary>
    /// The action names hold the list's name in lower case, so Work gives agents.dress.work. The
    /// key bound to main.ping belongs to no list and has to survive; the empty slot must not
    /// disturb the registration.
    /// </summary>
    [Fact]
    public void Removing_every_list_unbinds_the_keys_of_its_dress_and_undress_actions()
    {
        DressList.DressLists.AddRange([null, new DressList("Work")]);
        AssistantHotKeys.AgentHotKeys.AddDressListToHotkeys();
        AssistantHotKeys.AddHotkey(0x470, new HotKeyOpts(MacroAction.None, "agents.dress.work"));
        AssistantHotKeys.AddHotkey(0x471, new HotKeyOpts(MacroAction.None, "agents.undress.work"));
        AssistantHotKeys.AddHotkey(0x472, new HotKeyOpts(MacroAction.None, "main.ping"));

        DressList.ClearAll(-1);

        Assert.Equal([0x472u], AssistantHotKeys.AllHotKeys.Keys);
    }

    /// <summary>
    /// The gloves entry put in beforehand is not worn and must be gone afterwards, so an import
    /// replaces the old entries. The sword, on layer 1, comes after the shirt, on layer 5: the
    /// result follows the order of wearing here, not the layer number.
    /// </summary>
    [Fact]
    public void Importing_takes_every_worn_item_but_the_backpack_and_the_hair()
    {
        Wear(0x40000010, Shirt);
        Wear(0x40000011, HairGraphic);
        Wear(0x40000012, Sword);
        var list = new DressList("Now");
        list.LayerItems[Layer.Gloves] = new DressItem(0x40000099, Gloves, usesType: false);

        list.ImportCurrentItems();

        Assert.Equal(
            [(Layer.Shirt, 0x40000010u, Shirt), (Layer.RightHand, 0x40000012u, Sword)],
            list.LayerItems.Select(pair => (pair.Key, pair.Value.Serial, pair.Value.ObjType)));
    }

    /// <summary>
    /// Leaving out usesType makes the constructor read the setting, so the same arguments give
    /// different entries before and after the switch.
    /// </summary>
    [Fact]
    public void A_new_entry_uses_types_as_the_type_dress_option_says_when_it_is_made()
    {
        CindervaneObjects.Settings.TypeDress = true;
        Assert.True(new DressItem(1, Shirt).UsesType);
        CindervaneObjects.Settings.TypeDress = false;
        Assert.False(new DressItem(1, Shirt).UsesType);
    }

    /// <summary>A macro editor whose caret stays at the end.</summary>
    private sealed class Editor : IScriptEditor
    {
        public string Text { get; private set; } = "";

        public int CaretIndex => Text.Length;

        public void Paste(string text) => Text += text;
    }

    /// <summary>
    /// Builds a list that is not in DressList.DressLists; tests of the bag lookup add it there
    /// themselves. Entries keep their order, which the expected packets rely on, and a repeated
    /// layer would keep the last entry.
    /// </summary>
    private static DressList Listed(params (Layer Layer, DressItem Entry)[] entries)
    {
        var list = new DressList("Test");
        foreach ((Layer layer, DressItem entry) in entries)
        {
            list.LayerItems[layer] = entry;
        }

        return list;
    }

    private void PlaceBag(BagPlace place, uint serial)
    {
        switch (place)
        {
            case BagPlace.InPack:
                Carry(serial, BagGraphic);
                break;
            case BagPlace.GroundNear:
                // Two tiles off 100, 100 on both axes, so the limit itself still counts as near;
                // the far bag below is three off on one axis.
                OnGround(serial, BagGraphic, 102, 98);
                break;
            case BagPlace.GroundFar:
                OnGround(serial, BagGraphic, 100, 103);
                break;
            case BagPlace.InBagOnGround:
                // The outer bag lies within reach, so the case shows that being inside a near
                // container is not enough.
                Item(serial, OnGround(0x40000050, BagGraphic, 100, 100), graphic: BagGraphic);
                break;
            case BagPlace.OnAnotherMobile:
                // The other mobile stands on the player's own tile, so distance cannot be what
                // rules the bag out.
                var other = new VykMobile(0x00000009) { Position = Player.Position };
                CindervaneObjects.AddMobile(other);
                Item(serial, other, graphic: BagGraphic);
                break;
        }
    }
}
