/*
 * Builds the picture of one mobile from child controls and rebuilds it only on request: Update()
 * and a changed SetFakeItem raise a flag, which the next per-frame Update lowers before calling
 * UpdateUI. That method adds the body, then the layers in the order DrawingOrder gives, then the
 * backpack, so the order of adding decides what covers what. Worn items and the preview of a held
 * item both go through AddWorn. A change to the mobile's clothes or to ItemHold therefore needs
 * such a request before it shows.
 */
namespace Velkyn.Game.UI.Controls.Items;

/// <summary>The figure of a paperdoll: a mobile's body, what it wears layer by layer, and its backpack.</summary>
public partial class PaperDollInteractable : Control
{
    private const ushort RobedBody = 987;
    private const ushort RobedBodySkin = 1002;
    /// <summary>
    /// Keeps the low 14 bits of an item's hue, so 0x8021 becomes 0x0021.
    /// </summary>
    private const ushort HueMask = 0x3FFF;
    private const int BackpackShiftForBooks = -6;
    private const float PreviewTransparency = 0.5f;

    /// <summary>
    /// Later layers are drawn over earlier ones. The backpack is not listed, because UpdateUI adds
    /// it after the loop.
    /// </summary>
    private static readonly Layer[] BackToFront =
    [
        Layer.Cloak, Layer.Shirt, Layer.Pants, Layer.Shoes, Layer.Legs, Layer.Arms, Layer.Torso, Layer.Tunic, Layer.Ring,
        Layer.Bracelet, Layer.Face, Layer.Gloves, Layer.Skirt, Layer.Robe, Layer.Waist, Layer.Necklace, Layer.Hair, Layer.Beard,
        Layer.Earrings, Layer.Helmet, Layer.OneHanded, Layer.TwoHanded, Layer.Talisman,
    ];

    private readonly Func<bool>? _canLift;
    private bool _updateUI = true;

    /// <summary><paramref name="canLift"/> is asked at each rebuild whether another mobile's items may be lifted.</summary>
    public PaperDollInteractable(int x, int y, uint serial, Func<bool>? canLift = null)
    {
        Location = new Point(x, y);
        LocalSerial = serial;
        AcceptMouseInput = false;
        _canLift = canLift;
    }

    /// <summary>The held item is shown, half transparent, where it would be worn.</summary>
    public bool HasFakeItem { get; private set; }

    public void SetFakeItem(bool value)
    {
        // The |= keeps a rebuild that is already pending when the value stays the same.
        _updateUI |= HasFakeItem != value;
        HasFakeItem = value;
    }

    /// <summary>Asks for the figure to be built anew in the next frame.</summary>
    public void Update() => _updateUI = true;

    public override void Update(double totalMS, double frameMS)
    {
        if (_updateUI && !IsDisposed)
        {
            // Lowered before the build, so that a request made while building survives to the next
            // frame.
            _updateUI = false;
            UpdateUI();
        }

        base.Update(totalMS, frameMS);
    }

    private void UpdateUI()
    {
        // A figure whose mobile is gone or destroyed closes itself rather than keep showing its
        // last state.
        if (World.Mobiles.Get(LocalSerial) is not { IsDestroyed: false } mobile)
        {
            Dispose();
            return;
        }

        Clear();
        WantUpdateSize = true;
        AddBody(mobile);
        foreach (Layer layer in DrawingOrder(mobile))
        {
            AddLayer(mobile, layer);
        }

        // An AnimID of 0 means there is nothing to draw, so such a pack is left out. The art is
        // taken from MaleBase whatever the mobile's body, and CanLift stays false.
        if (mobile.FindItemByLayer(Layer.Backpack) is { ItemData.AnimID: not 0 and var animation } pack)
        {
            int x = World.ClientFeatures.PaperdollBooks ? BackpackShiftForBooks : 0;
            ushort art = (ushort)(MaleBase + animation);
            Add(new GumpPicEquipment(pack.Serial, x, 0, art, (ushort)(pack.Hue & HueMask), Layer.Backpack));
        }
    }

    private void AddBody(Mobile mobile)
    {
        // This body gets two extra pictures beneath its own: the male body in a fixed skin hue,
        // then the robe art over it.
        if (mobile.Graphic == RobedBody)
        {
            Add(new GumpPic(0, 0, MaleBodyArt, RobedBodySkin) { IsPartialHue = true });
            Add(new GumpPic(0, 0, MaleBase + RobedBody) { IsPartialHue = true });
        }

        Add(new GumpPic(0, 0, BodyArt(mobile), mobile.Hue) { IsPartialHue = true });
    }

    private List<Layer> DrawingOrder(Mobile mobile)
    {
        // A copy, since MoveInFront edits the list and the static order is shared by all figures.
        List<Layer> order = [.. BackToFront];

        // Plate arms lie over the chest piece.
        if (GraphicOn(mobile, Layer.Arms) is 0x1410 or 0x1417)
        {
            MoveInFront(order, Layer.Arms, of: Layer.Torso);
        }

        // A container on the cloak layer is a quiver, which hangs over the clothes.
        if (GraphicOn(mobile, Layer.Cloak) is { } cloak && TileDataLoader.Instance.GetStatic(cloak).IsContainer)
        {
            MoveInFront(order, Layer.Cloak, of: Layer.Robe);
        }

        return order;
    }

    /// <summary>
    /// Places a layer directly after another. The index is looked up only after the removal, which
    /// may shift it: with Arms at 5 and Torso at 6, Torso drops to 5 and Arms goes in at 6, before
    /// Tunic. Both layers must be in the list, as a missing target would give index -1 and put the
    /// layer at the very back.
    /// </summary>
    private static void MoveInFront(List<Layer> order, Layer layer, Layer of)
    {
        order.Remove(layer);
        order.Insert(order.IndexOf(of) + 1, layer);
    }

    /// <summary>
    /// The worn item wins over the held one, so a preview affects the drawing order only where the
    /// layer is empty.
    /// </summary>
    private ushort? GraphicOn(Mobile mobile, Layer layer) =>
        mobile.FindItemByLayer(layer)?.Graphic ?? (Previews(layer) ? ItemHold.Graphic : null);

    private bool Previews(Layer layer) => HasFakeItem && ItemHold.IsOnPointer && (Layer)ItemHold.ItemData.Layer == layer;

    private void AddLayer(Mobile mobile, Layer layer)
    {
        Item? item = mobile.FindItemByLayer(layer);
        // A covered item draws nothing, and it also keeps the preview away, since the layer is not
        // empty.
        if (item != null && !Mobile.IsCovered(mobile, layer))
        {
            AddWorn(mobile, item.Serial, item.ItemData, item.Hue, layer).CanLift = MayLift(layer);
        }
        else if (item == null && Previews(layer) && ItemHold.ItemData.AnimID != 0)
        {
            // Serial 0 marks a picture with no item behind it in the world; CanLift is left false.
            AddWorn(mobile, serial: 0, ItemHold.ItemData, ItemHold.Hue, layer).Alpha = PreviewTransparency;
        }
    }

    private GumpPicEquipment AddWorn(Mobile mobile, uint serial, in StaticTiles data, ushort hue, Layer layer)
    {
        // The art depends on the wearer's body and sex as well as on the item, so one item can
        // look different on two mobiles.
        ushort art = GetAnimID(mobile.Graphic, data.AnimID, mobile.IsFemale);
        var picture = new GumpPicEquipment(serial, 0, 0, art, (ushort)(hue & HueMask), layer);
        picture.IsPartialHue = data.IsPartialHue;
        Add(picture);
        return picture;
    }

    /// <summary>
    /// Hair and beard are layers like the others but can never be lifted. The callback is asked
    /// only for another mobile's figure, and without one the answer is no. The result is stored in
    /// CanLift, so a changed answer takes effect at the next rebuild.
    /// </summary>
    private bool MayLift(Layer layer) =>
        World.InGame
        && World.Player is { IsDead: false } player
        && layer is not (Layer.Hair or Layer.Beard)
        && (LocalSerial == player.Serial || _canLift?.Invoke() == true);
}
