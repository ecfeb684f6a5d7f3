/*
 * Checks how pictures of items react to the mouse, both loose in a window and worn on a paper doll
 * figure. Make creates an item in the world with the next serial, Open puts a control into a
 * window at (100, 100), and the tests then read the packets the client sent or the figure's child
 * controls. Serials count up from the backpack, which the constructor makes first, so the order of
 * Make calls decides the bytes expected in a packet.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;
using Worn = Velkyn.Game.UI.Controls.Items.PaperDollInteractable.GumpPicEquipment;

namespace Velkyn.Game.Tests.UI;

public sealed class ItemPictureTests : IDisposable
{
    private readonly WindowBench _bench = new();
    private readonly Item _backpack;
    private uint _nextSerial = 0x40000001;

    public ItemPictureTests() => _backpack = Make(ItemGraphics.Backpack, _bench.Player, Layer.Backpack);

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Four pixels in 200 ms do not lift the item, while five pixels in 60 ms do, and so does
    /// holding still for 450 ms.
    /// </summary>
    [Theory]
    [InlineData(4, 200, false)]
    [InlineData(5, 60, true)]
    [InlineData(0, 450, true)]
    public void AnItemIsLiftedByALongPressOrADrag(int travel, int milliseconds, bool lifted)
    {
        OpenPicture(Make(ItemGraphics.Apple, _backpack));
        _bench.Input.MoveMouse(105, 105);
        _bench.Step();
        _bench.Input.MouseDown();
        _bench.Step();
        _bench.Input.MoveMouse(105 + travel, 105);
        _bench.Advance(milliseconds);
        // The button is still down here, so the lift does not wait for a release. The backpack has
        // serial 0x40000001 and the apple the next one, followed in the packet by the amount 1.
        Assert.Equal(lifted ? ["07 40 00 00 02 00 01"] : [], _bench.TakeSent());
    }

    [Theory]
    [InlineData(true, "07")]
    [InlineData(false, "06")]
    public void ADoubleClickLootsOnlyFromOtherContainers(bool inChest, string packet)
    {
        _bench.Profile.DoubleClickToLootInsideContainers = true;
        // The chest has no holder, so it is not among the player's own things: the apple in it is
        // picked up (07), while one in the backpack is used (06).
        ItemGump picture = OpenPicture(Make(ItemGraphics.Apple, inChest ? Make(ItemGraphics.Chest, holder: null) : _backpack));
        _bench.DoubleClick(picture);
        Assert.Equal(packet, _bench.TakeSent()[0][..2]);
    }

    [Fact]
    public void TheFigureWearsItsLayersInOrderAndOnlyClothesCanBeLifted()
    {
        // The pieces are put on out of order, so the list below shows that the figure sorts them
        // by its own layer order.
        Wear(Gear.Vambraces, Gear.ShortHair, Gear.Breastplate, Gear.Cloak, Gear.Shirt);
        PaperDollInteractable figure = Open(new PaperDollInteractable(0, 0, _bench.Player.Serial));
        Assert.Equal(
            [
                (Layer.Cloak, true), (Layer.Shirt, true), (Layer.Torso, true), (Layer.Arms, true),
                (Layer.Hair, false), (Layer.Backpack, false),
            ],
            figure.FindControls<Worn>().Select(worn => (worn.Layer, worn.CanLift)));

        _bench.Drag(figure.FindControls<Worn>().Single(worn => worn.Layer == Layer.Torso), 1, 0);
        // After the backpack come vambraces, hair and breastplate, which gives the breastplate the
        // serial ending in 04.
        Assert.Equal("07 40 00 00 04 00 01", _bench.TakeSent()[0]);
    }

    [Fact]
    public void ThePreviewOfAHeldItemSurvivesBeingAskedForTwice()
    {
        PaperDollInteractable figure = Open(new PaperDollInteractable(0, 0, _bench.Player.Serial));
        // The shield lies in the backpack and is not worn, so a control on the two-handed layer
        // can come only from the preview.
        ItemHold.Set(Make(Gear.Shield, _backpack), 1);
        figure.SetFakeItem(true);
        figure.SetFakeItem(true);
        _bench.Step();
        Assert.Contains(figure.FindControls<Worn>(), worn => worn is { Layer: Layer.TwoHanded, Alpha: 0.5f });

        figure.SetFakeItem(false);
        _bench.Step();
        Assert.DoesNotContain(figure.FindControls<Worn>(), worn => worn.Layer == Layer.TwoHanded);
    }

    private void Wear(params ushort[] gear) =>
        Array.ForEach(gear, graphic => Make(graphic, _bench.Player, (Layer)Gear.LayerOf(graphic)));

    private Item Make(ushort graphic, Entity? holder, Layer layer = default)
    {
        Item item = World.GetOrCreateItem(_nextSerial++);
        (item.Graphic, item.Amount, item.Layer) = (graphic, 1, layer);
        if (holder != null)
        {
            // Without a holder the item is left outside any container.
            World.PutInside(item, holder);
        }

        return item;
    }

    private ItemGump OpenPicture(Item item) => Open(new ItemGump(item.Serial, item.Graphic, 0, 0, 0));

    private T Open<T>(T control)
        where T : Control
    {
        var window = new Gump(0, 0);
        window.Add(control);
        _bench.Open(window, 100, 100);
        return control;
    }
}
