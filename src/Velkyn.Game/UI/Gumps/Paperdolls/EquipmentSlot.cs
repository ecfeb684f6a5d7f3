/*
 * Polls the paperdoll's mobile for the item on one layer and shows it in a small picture. Update
 * drops a picture whose serial or graphic no longer matches and makes a new one, while hue and the
 * right to pick up are refreshed in place. The nested picture draws the visible part of the art.
 */
namespace Velkyn.Game.UI.Gumps.Paperdolls;

/// <summary>A small frame beside the paperdoll's figure for an item that is hard to hit on the figure itself.</summary>
public sealed class EquipmentSlot : Control
{
    private const int PictureSize = 18;

    private readonly PaperDollGump _paperDollGump;
    private ItemGumpFixed? _itemGump;

    public EquipmentSlot(PaperDollGump paperDollGump, Layer layer)
    {
        (_paperDollGump, Layer) = (paperDollGump, layer);
        (Width, Height, WantUpdateSize) = (19, 20, false);
        Add(new GumpPicTiled(0, 0, Width, Height, 9274) { AcceptMouseInput = false });
        Add(new GumpPic(0, 0, 9028) { AcceptMouseInput = false });
    }

    public Layer Layer { get; }

    public override void Update(double totalMS, double frameMS)
    {
        Item? item = _paperDollGump.Mobile?.FindItemByLayer(Layer);
        LocalSerial = item?.Serial ?? 0;
        // With no item, LocalSerial is 0 and the graphic is compared with null, so a picture still
        // shown is dropped.
        if (_itemGump is { } shown && (shown.LocalSerial != LocalSerial || shown.Graphic != item?.DisplayedGraphic))
        {
            shown.Dispose();
            _itemGump = null;
        }

        if (item is not null)
        {
            _itemGump ??= AddAt(new ItemGumpFixed(item), 0, 0);
            _itemGump.Hue = item.Hue;
            _itemGump.CanPickUp = _paperDollGump.IsOwn || _paperDollGump.CanLift;
        }

        base.Update(totalMS, frameMS);
    }

    /// <summary>The visible part of the item's art, centred in the slot or shrunk to fit it.</summary>
    private sealed class ItemGumpFixed : ItemGump
    {
        public ItemGumpFixed(Item item)
            : base(item.Serial, item.DisplayedGraphic, item.Hue, item.X, item.Y)
        {
            Width = Height = PictureSize;
            HighlightOnMouseOver = false;
        }

        /// <summary>
        /// Each point counts as a hit, so the empty pixels around a thin item can be clicked too.
        /// </summary>
        public override bool Contains(int x, int y) => true;

        public override bool Draw(VelkynBatcher2D batcher, int x, int y)
        {
            if (Texture is not { ImageRectangle: var image } texture)
            {
                return false;
            }

            (int width, int height) = (Math.Min(image.Width, Width), Math.Min(image.Height, Height));
            Vector3 hue = HueVector.OfGump(Hue, IsPartialHue);
            // Half the spare room goes on the left: an image 10 wide moves by 9 - 5 = 4, and one
            // 30 wide is drawn 18 wide with no shift.
            x += (Width >> 1) - (width >> 1);
            y += (Height >> 1) - (height >> 1);
            return batcher.Draw2D(texture, x, y, width, height, image.X, image.Y, image.Width, image.Height, in hue);
        }
    }
}
