/*
 * Shows one mobile, looked up by LocalSerial whenever it is needed, and lets items be dropped or
 * worn on it. The constructor with a serial builds the base picture, buttons, icons, slots and
 * figure. Update closes the window once the mobile is destroyed, and otherwise refreshes war mode,
 * the children and the preview of the held item. A left release reaches OnMouseUp, which clicks an
 * item or has PutHeldItem place the held one.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Paperdolls;

/// <summary>A mobile's figure with what it wears; the player's own also has the game's main buttons.</summary>
public sealed partial class PaperDollGump : TextContainerGump
{
    private const ushort OwnArt = 2000;
    private const ushort OtherArt = 2001;
    private const ushort MinimizedArt = 2030;
    private const int SlotPitch = 21;

    private static readonly Layer[] SlotLayers =
        [Layer.Helmet, Layer.Earrings, Layer.Necklace, Layer.Ring, Layer.Bracelet, Layer.Tunic];

    /// <summary>
    /// These three stay null in a window made by the parameterless constructor, so their users have
    /// to test for that.
    /// </summary>
    private readonly GumpPic? _picBase;
    private readonly PaperDollInteractable? _paperDollInteractable;
    private readonly Label? _titleLabel;

    /// <summary>An empty window that only <see cref="Restore"/> is called on.</summary>
    public PaperDollGump()
        : base(0, 0) => CanMove = true;

    public PaperDollGump(uint serial, bool canLift)
        : this()
    {
        (LocalSerial, CanLift) = (serial, canLift);
        // LocalSerial has to be set by now: FullArt, AddButtons and AddIcons ask IsOwn, which
        // compares it with the player's serial.
        _picBase = AddIcon(0, 0, FullArt, () => IsMinimized = false, acts: () => IsMinimized);
        AddButtons();
        AddIcons();
        for (int i = 0; i < SlotLayers.Length; i++)
        {
            // The slots run down the left edge from 75 in steps of 21, the sixth at 75 + 21 * 5 =
            // 180.
            AddAt(new EquipmentSlot(this, SlotLayers[i]), 2, 75 + (SlotPitch * i));
        }

        Add(_paperDollInteractable = new PaperDollInteractable(8, 19, serial, () => CanLift));
        _titleLabel = AddAt(new Label("", isunicode: false, hue: 902, maxwidth: 185), 39, 262);
        RequestUpdateContents();
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_PAPERDOLL;

    public override bool IsOutOfReach => World.Get(LocalSerial) is null;

    /// <summary>Items may be put on this mobile and taken off it.</summary>
    public bool CanLift { get; set; }

    public bool IsMinimized
    {
        get;
        set
        {
            // A window without a base picture ignores the change and keeps the value false.
            if (field != value && _picBase is not null)
            {
                field = value;
                _picBase.Graphic = value ? MinimizedArt : FullArt;
                ShowOnly(_picBase, value);
                WantUpdateSize = true;
            }
        }
    }

    internal Mobile? Mobile => World.Mobiles.Get(LocalSerial);

    /// <summary>
    /// Without a player the right side is null and the comparison false, so the window then counts
    /// as another mobile's.
    /// </summary>
    internal bool IsOwn => LocalSerial == World.Player?.Serial;

    private ushort FullArt => IsOwn ? OwnArt : OtherArt;

    public void UpdateTitle(string text) => _titleLabel?.Text = text;

    public override void Update(double totalMS, double frameMS)
    {
        // A mobile marked as destroyed closes the window here, but one that is merely not found
        // does not. The test of IsDisposed below then skips the rest of the update.
        if (Mobile is { IsDestroyed: true })
        {
            Dispose();
        }

        if (!IsDisposed)
        {
            ShowWarMode();
            base.Update(totalMS, frameMS);
            UpdatePreview();
        }
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("isminimized", IsMinimized);
    }

    /// <summary>Asks the shard for the player's own paperdoll again, and gives the window up.</summary>
    public override void Restore(XmlElement xml)
    {
        // LocalSerial must already hold the saved serial for this to match. Paperdolls of other
        // mobiles are given up without a request.
        if (IsOwn)
        {
            Client.GetScene<GameScene>()?.DoubleClickDelayed(LocalSerial);
        }

        Dispose();
    }

    protected override void UpdateContents()
    {
        if (Mobile is { } mobile)
        {
            UpdateTitle(mobile.Title);
        }

        _paperDollInteractable?.Update();
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        // Other buttons, and releases outside the game, go to the base class. Empty-handed, the
        // release clicks the item under the pointer; with an item held, it tries to put it here if
        // CanLift permits.
        if (button != MouseButtonType.Left || !World.InGame)
        {
            base.OnMouseUp(x, y, button);
        }
        else if (!ItemHold.Enabled && SelectedObject.Object is Item item)
        {
            ClickEntity(item);
        }
        else if (ItemHold.Enabled && CanLift && PutHeldItem())
        {
            // After a successful put the double click is cancelled, so that the click that placed
            // the item does not count towards one.
            Mouse.CancelDoubleClick = true;
            Mouse.LDropPosition = Mouse.Position;
        }
    }

    protected override void OnMouseExit(int x, int y) => _paperDollInteractable?.SetFakeItem(false);

    protected override void OnDisposed()
    {
        // The window that Restore gives up passes here too, so its place is recorded under the
        // mobile's serial.
        UIManager.SavePosition(LocalSerial, PlayerPlace);
        base.OnDisposed();
    }

    private static Item? ContainerPointedAt() =>
        SelectedObject.Object is Item item && (item.Layer == Layer.Backpack || item.ItemData.IsContainer) ? item : null;

    private bool IsHeldLayerFree() => Mobile is { } mobile && mobile.FindItemByLayer((Layer)ItemHold.ItemData.Layer) is null;

    private bool PutHeldItem()
    {
        // The container is tried first, so a wearable item released over the worn backpack goes
        // into it instead of being equipped.
        if (ContainerPointedAt() is { } container)
        {
            GameActions.DropItem(ItemHold.Serial, GameActions.AnyPosition, GameActions.AnyPosition, 0, container.Serial);
            return true;
        }

        // If the layer is taken, nothing is sent and the item stays held.
        if (ItemHold.ItemData.IsWearable && IsHeldLayerFree())
        {
            GameActions.Equip(LocalSerial);
            return true;
        }

        return false;
    }

    private void UpdatePreview()
    {
        if (!CanLift || _paperDollInteractable is not { } figure)
        {
            return;
        }

        // Over a container the item would be dropped in, not worn, so the preview goes. When
        // neither branch applies, a preview already shown is left alone; OnMouseExit removes it
        // once the pointer leaves.
        if (!ItemHold.Enabled || ContainerPointedAt() is not null)
        {
            figure.SetFakeItem(false);
        }
        else if (ItemHold.IsOnPointer && UIManager.MouseOverControl?.RootParent == this && ItemHold.ItemData.AnimID != 0
            && IsHeldLayerFree())
        {
            figure.SetFakeItem(true);
        }
    }
}
