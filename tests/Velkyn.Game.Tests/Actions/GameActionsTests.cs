/*
 * Checks the packets and state that GameActions leaves behind for war mode, attacks, lifting,
 * dropping, grabbing and abilities. Tests put mobiles and items into the world, call the static
 * methods directly and compare the sent bytes in order. A call that must do nothing is placed
 * among the others, and shows by the absence of its packet. ItemHold carries the lifted item from
 * one call to the next, so the order of calls matters.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Platform;
using Velkyn.SampleWorld.Items;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Actions;

public sealed class GameActionsTests : ActionTest
{
    private const uint Apple = 0x4000_0001;
    private const uint Bread = 0x4000_0002;
    private const uint Backpack = 0x4000_0003;

    [Fact]
    public void InWarModeADoubleClickAttacksOthersButStillOpensPaperdolls()
    {
        AddMobile(2, NotorietyFlag.Enemy);
        Bench.Player.InWarMode = true;

        // War mode is already on, so this sends nothing; the first expected packets belong to the
        // double click on 2.
        GameActions.ChangeWarMode(1);
        GameActions.DoubleClick(2);
        GameActions.DoubleClick(1);
        // The paperdoll request is a double click with the top bit set: 2 becomes 80000002.
        GameActions.OpenPaperdoll(2);
        GameActions.DoubleClick(Apple);
        GameActions.ChangeWarMode();

        AssertSent("34 EDEDEDED 04 00000002", "05 00000002", "06 00000001", "06 80000002", "06 40000001", "72 00 32 00 00");
        Assert.Equal((2u, Apple), (TargetManager.LastAttack, World.LastObject));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1, "05 00000002")]
    public void AttackingAnInnocentAsksFirst(int answer, params string[] sent)
    {
        Profile.EnabledCriminalActionQuery = true;
        Bench.Player.NotorietyFlag = NotorietyFlag.Innocent;

        GameActions.Attack(AddMobile(2));
        // Nothing may go out before the question is answered; button 0 then drops the attack and
        // button 1 sends it.
        AssertSent();
        Bench.Step();
        Bench.ClickButton(UIManager.GetGump<QuestionGump>()!, answer);

        AssertSent(sent);
        Assert.Null(UIManager.GetGump<QuestionGump>());
    }

    /// <summary>
    /// From the newer version on, the drop packet has one more byte ahead of the container. That
    /// changes its size, so the packet table is adjusted along with Client.Version.
    /// </summary>
    [Theory]
    [InlineData(ClientVersion.CV_6017, "08 40000001 000A 0014 FB 00 FFFFFFFF")]
    [InlineData(ClientVersion.CV_6013, "08 40000001 000A 0014 FB FFFFFFFF")]
    public void AnItemWithinReachIsLiftedAndDropped(ClientVersion version, string drop)
    {
        Client.Version = version;
        Network.PacketsTable.AdjustPacketSizeByVersion(version);
        AddItem(Apple, ItemGraphics.Apple, amount: 10, distance: 3);
        AddItem(Bread, ItemGraphics.Bread, distance: 4);

        // Reach ends at distance 3, so the bread at 4 is refused. Amount 0 lifts the whole pile,
        // 10 or 000A, and the second lift fails because the hand is full.
        Assert.False(GameActions.PickUp(Bread, 0, 0, 1));
        Assert.True(GameActions.PickUp(Apple, 0, 0, 0));
        Assert.False(GameActions.PickUp(Apple, 0, 0, 1));
        GameActions.Equip();
        ItemHold.Pin(new Point(1, 1));
        // While the item is pinned a drop is ignored; the same call after Unpin goes through, with
        // -5 sent as the byte FB.
        GameActions.DropItem(Apple, 1, 1, 1, Item.NoContainer);
        ItemHold.Unpin();
        GameActions.DropItem(Apple, 10, 20, -5, Item.NoContainer);

        AssertSent("07 40000001 000A", drop);
        Assert.Equal((false, true, 0u, Apple), (ItemHold.Enabled, ItemHold.Dropped, ItemHold.Container, World.ObjectToRemove));
    }

    /// <summary>
    /// The look follows the amount lifted, not the 100 in the pile: one coin keeps the base
    /// graphic, two add 2 to it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void OneCoinFromAPileLooksLikeOneCoin(int amount, int pile)
    {
        GameActions.PickUp(AddItem(Apple, ItemGraphics.Gold, amount: 100), 0, 0, amount);

        Assert.Equal((ItemGraphics.Gold + pile, 100), (ItemHold.DisplayedGraphic, ItemHold.TotalAmount));
    }

    [Fact]
    public void GrabbingFallsBackToTheBackpackAndLeavesAHeldItemAlone()
    {
        Item backpack = AddItem(Backpack, ItemGraphics.Backpack);
        backpack.Layer = Layer.Backpack;
        World.PutInside(backpack, Bench.Player);
        // No item has this serial, so the grab goes to the backpack and the setting is reset to 0.
        Profile.GrabBagSerial = 0x4000_0099;

        GameActions.GrabItem(AddItem(Apple, ItemGraphics.Apple), 1);
        AssertSent("07 40000001 0001", "08 40000001 FFFF FFFF 00 00 40000003");
        Assert.Equal(("Grab Bag not found, setting to Backpack.", 0u), (Assert.Single(Messages).Text, Profile.GrabBagSerial));

        GameActions.PickUp(AddItem(Bread, ItemGraphics.Bread), 0, 0, 1);
        // The bread is still held, so this sends nothing and does not disturb it.
        GameActions.GrabItem(Apple, 1);
        AssertSent("07 40000002 0001");
        Assert.True(ItemHold.Enabled);
    }

    [Fact]
    public void ArmingOneAbilityDisarmsTheOtherAndASecondUseTurnsItOff()
    {
        (Bench.Player.Abilities[0], Bench.Player.Abilities[1]) = (Ability.BleedAttack, Ability.Disarm);

        GameActions.UsePrimaryAbility();
        GameActions.UseSecondaryAbility();
        // An armed ability carries the bit 0x80, so Disarm, 5, becomes 0x85. Arming it has cleared
        // that bit from the first one.
        Assert.Equal([Ability.BleedAttack, (Ability)0x85], Bench.Player.Abilities);
        GameActions.UseSecondaryAbility();

        // The last byte but one holds the ability's number; 00 turns it off.
        Assert.Equal(["02", "05", "00"], Bench.TakeSent().Select(packet => packet.Split(' ')[^2]));
        Assert.Equal([Ability.BleedAttack, Ability.Disarm], Bench.Player.Abilities);
    }
}
