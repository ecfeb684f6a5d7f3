/*
 * Plays hotkey actions by name, or calls the handlers that take a chosen target, in a small world
 * of one player with a backpack. What an action did is read from three places: the player's
 * LastObject for the item used, the messages sent to the client and the packets sent to the
 * server. Settings, agent lists and key bindings are static, so Cleanup empties the dress and
 * organizer lists after a test and disposes the assistant last.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Tests.WorldModel;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Automation.HotKeys;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class ActionTests : WorldModelTest
{
    private const ushort Cure = 0x0F07;
    private const ushort Heal = 0x0F0C;
    private const ushort Bandages = 0x0E21;

    private readonly InstalledAssistant _assistant = new();
    private readonly PlayerData _player;
    private readonly VykItem _pack;

    public ActionTests()
    {
        _player = Player();
        _pack = Item(0x40000001, Bag, container: _player);
        // An item carried by the player gets its layer and its place in the player's Contains by
        // hand, here and for the held wand further down.
        _pack.Layer = Layer.Backpack;
        _player.Contains.Add(_pack);
    }

    [Fact]
    public void A_hued_cure_potion_is_not_drunk_and_a_potion_two_bags_down_is_found_depth_first()
    {
        Item(0x40000002, Cure, container: _pack, hue: 0x21);
        VykItem inner = Item(0x40000003, Bag, container: Item(0x40000004, Bag, container: _pack));
        // This potion is hued like the cure potion above, yet it is drunk: the hue rules out the
        // cure potion but not the heal potion. It lies in bag 0x40000003, which lies in bag
        // 0x40000004 in the pack.
        Item(0x40000005, Heal, container: inner, hue: 0x30);

        HotKeys.PlayFunc("combat.consume.potions.cure");
        HotKeys.PlayFunc("combat.consume.potions.heal");

        Assert.Equal([("No item of type 0x0F07 found!", 89)], KeyPathTests.Messages(_assistant));
        Assert.Equal(0x40000005u, _player.LastObject);
    }

    [Fact]
    public void A_heal_potion_is_blocked_while_poisoned_and_nothing_is_drunk_where_the_shard_forbids_potion_keys()
    {
        Item(0x40000002, Heal, container: _pack);
        _player.Poisoned = true;
        CindervaneObjects.Settings.BlockInvalidHeal = true;
        HotKeys.PlayFunc("combat.consume.potions.heal");

        // A set bit forbids the feature. The pack holds no agility potion, so the missing "No item
        // of type" message shows that the action ends before it searches; the bandage action still
        // reports, so other actions keep working.
        Engine.Instance.SetFeatures(1UL << FeatureBit.PotionHotkeys);
        HotKeys.PlayFunc("combat.consume.potions.agility");
        HotKeys.PlayFunc("combat.bandage.target");

        Assert.Equal([("Heal blocked (target is poisoned)!", 2024), ("No bandages found", 53)], KeyPathTests.Messages(_assistant));
        Assert.Equal(0u, _player.LastObject);
    }

    [Fact]
    public void A_charged_wand_in_the_right_hand_comes_first_an_empty_one_is_skipped_and_none_is_warned_of_once()
    {
        Wand(0x40000002, _pack, charges: "3");
        VykItem held = Wand(0x40000003, _player, charges: "2");
        held.Layer = Layer.RightHand;
        _player.Contains.Add(held);
        HotKeys.PlayFunc("combat.equipwands.fireball");
        Assert.Equal(0x40000003u, _player.LastObject);

        // The charges are read again at each use: at "0" the held wand is passed over and the one
        // in the pack, with 3 charges, is used.
        held.ObjPropList.Content[0].Args = "0";
        HotKeys.PlayFunc("combat.equipwands.fireball");
        Assert.Equal(0x40000002u, _player.LastObject);

        // Both wands carry the Fireball effect, so this search fails. The single message also
        // proves that the two earlier calls warned of nothing.
        HotKeys.PlayFunc("combat.equipwands.lightning");
        Assert.Equal([("'Lightning' wand with a minimum of 1 charges not found.", 53)], KeyPathTests.Messages(_assistant));
    }

    [Fact]
    public void Without_a_mount_no_bandage_is_used_until_one_is_chosen_and_a_target_of_nothing_chooses_none()
    {
        Item(0x40000002, Bandages, container: _pack);
        HotKeys.PlayFunc("combat.bandage.mount");
        Assert.Equal(0u, _player.LastObject);

        // Serial 0 stands for no target: nothing is stored, and the next key press still finds no
        // mount.
        HotKeys.OnMountChosen(0);
        Assert.Equal((0u, 0u), (CindervaneObjects.Settings.MountSerial, _player.LastObject));
        HotKeys.PlayFunc("combat.bandage.mount");
        Assert.Equal(0u, _player.LastObject);

        // Choosing a mount stores its serial and uses the bandage at once, without another call of
        // PlayFunc.
        HotKeys.OnMountChosen(0x1234);
        Assert.Equal((0x1234u, 0x40000002u), (CindervaneObjects.Settings.MountSerial, _player.LastObject));
    }

    [Fact]
    public void Clicking_the_grab_bag_labels_it_and_the_click_still_goes_to_the_shard()
    {
        Item(0x40000005, Bag, container: _pack);
        CindervaneObjects.Settings.GrabHotBag = 0x40000005;

        // Send returns true when the packet may go on to the shard. The second click, on serial
        // 0x40000006, also passes but adds no label, so exactly one packet is expected below.
        Assert.True(_assistant.Send(0x09, 0x40, 0, 0, 5));
        Assert.True(_assistant.Send(0x09, 0x40, 0, 0, 6));

        // The length 0x56 is 86 bytes: a head of 48, then 19 two-byte units, the last of them the
        // zero that ends the text.
        Assert.Equal(
            [Hex("AE 0056 40000005 0E75 06 03B2 0003 454E5500" + new string('0', 60)
                + "0028 0047 0072 0061 0062 0020 0049 0074 0065 006D 0020 0048 006F 0074 0042 0061 0067 0029 0000")],
            _assistant.SentToClient);
    }

    [Fact]
    public void Looting_tries_each_listed_item_once_and_stops_when_none_is_left()
    {
        VykItem corpse = Item(0x40000010, 0x2006);
        Item(0x40000011, Bandages, container: corpse);
        Item(0x40000012, Cure, container: corpse);
        Item(0x40000013, Bandages, container: Item(0x40000014, Bag, container: corpse));
        CindervaneObjects.Settings.ItemsToLoot.Add(Bandages, new LootItem(0, "Bandages: 0xE21"));

        HotKeys.AutoLootOnTarget(0x40000010);
        Assert.True(HotKeys.IsLooting);
        // Two bandage piles match the list and the cure potion does not. Nothing here moves the
        // piles out of the corpse, so the looting can end within three steps only if a pile
        // already tried is not picked again.
        for (int tick = 0; tick < 3; tick++)
        {
            _assistant.Step(TimeSpan.FromMilliseconds(601));
        }

        Assert.False(HotKeys.IsLooting);
    }

    [Fact]
    public void Looting_the_container_that_holds_the_loot_bag_leaves_what_the_bag_holds()
    {
        VykItem lootBag = Item(0x40000020, Bag, container: _pack);
        Item(0x40000021, Bandages, container: _pack);
        Item(0x40000022, Bandages, container: lootBag);
        CindervaneObjects.Settings.AutoLootContainer = 0x40000020;
        CindervaneObjects.Settings.ItemsToLoot.Add(Bandages, new LootItem(0, "Bandages: 0xE21"));
        // The bag's own graphic is listed too, so the test also shows that the loot bag itself is
        // not lifted out of the pack.
        CindervaneObjects.Settings.ItemsToLoot.Add(Bag, new LootItem(0, "Bag: 0xE76"));

        HotKeys.AutoLootOnTarget(0x40000001);
        for (int tick = 0; tick < 4; tick++)
        {
            _assistant.Step(TimeSpan.FromMilliseconds(601));
        }

        Assert.False(HotKeys.IsLooting);
        // Of the three listed items in the pack, the loose pile alone is lifted, with amount 1;
        // the loot bag and the pile inside it stay.
        Assert.Equal([Hex("07 40000021 0001")], _assistant.SentToServer.Where(packet => packet[0] == 0x07));
    }

    [Fact]
    public void Leaving_the_game_stops_the_looting()
    {
        Item(0x40000011, Bandages, container: Item(0x40000010, 0x2006));
        CindervaneObjects.Settings.ItemsToLoot.Add(Bandages, new LootItem(0, "Bandages: 0xE21"));

        HotKeys.AutoLootOnTarget(0x40000010);
        Assert.True(HotKeys.IsLooting);
        // No time passes between the two checks, so it is the disconnect handler that ends the
        // looting, not a step that ran out of items.
        _assistant.Header.OnDisconnected!();
        Assert.False(HotKeys.IsLooting);
    }

    [Fact]
    public void A_target_that_is_no_item_cannot_be_looted()
    {
        HotKeys.AutoLootOnTarget(0x1234);
        Assert.False(HotKeys.IsLooting);
        Assert.Contains(_assistant.SentToClient, packet => packet[0] == 0xAE);
    }

    [Fact]
    public void Each_dress_and_organizer_list_gets_its_actions_an_empty_organizer_list_does_nothing_and_removed_dress_lists_lose_their_keys()
    {
        DressList.CreateNewFree();
        Organizer.CreateNewFree();
        // The action names come from the lists' own names, so the lists are made before this call:
        // the first dress list yields a dress and an undress action, the first organizer one
        // action.
        HotKeys.AgentHotKeys.Initialize();

        Assert.All(["agents.dress.dress-1", "agents.undress.dress-1", "agents.organizer.organizer-1"], name => Assert.True(HotKeys.HasAction(name), name));
        HotKeys.PlayFunc("agents.organizer.organizer-1");
        Assert.Empty(_assistant.SentToClient);

        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, "agents.dress.dress-1"));
        HotKeys.AddHotkey(0x442, new HotKeyOpts(MacroAction.None, "agents.organizer.organizer-1"));
        // Clearing the dress lists takes the binding of 0x441 with it, while 0x442 stays because
        // its organizer still exists.
        DressList.ClearAll(-1);
        Assert.Equal([0x442u], HotKeys.AllHotKeys.Keys);
    }

    [Fact]
    public void The_scavenger_key_switches_it_and_says_so()
    {
        HotKeys.PlayFunc("agents.togglescavenger");
        Assert.True(Scavenger.Enabled);
        HotKeys.PlayFunc("agents.togglescavenger");

        Assert.Equal([("Scavenger Enabled", 63), ("Scavenger Disabled", 53)], KeyPathTests.Messages(_assistant));
        Assert.False(Scavenger.Enabled);
    }

    /// <summary>
    /// The assistant is disposed after the lists are cleared, since clearing dress lists also
    /// reaches into the key bindings.
    /// </summary>
    protected override void Cleanup()
    {
        DressList.ClearAll(-1);
        Organizer.ClearAll();
        _assistant.Dispose();
    }

    /// <summary>
    /// Makes a wand whose charges are the text argument of its Fireball property, which is how a
    /// test can later change them. The holder may be the pack or the player; a held wand still
    /// needs its layer set by the caller.
    /// </summary>
    private static VykItem Wand(uint serial, object holder, string charges)
    {
        VykItem wand = Item(serial, 0x0DF2, container: holder);
        wand.ObjPropList.Content.Add(new ObjectPropertyList.OPLEntry((int)WandEffect.Fireball, charges));
        return wand;
    }
}
