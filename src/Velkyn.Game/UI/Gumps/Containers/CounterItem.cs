/*
 * Shows one kind of item, given by graphic and hue, with the amount that the player carries.
 * SetGraphic changes the kind and resets the count; Update then recounts at intervals through
 * GetAmount, and Show rewrites the label only on a change. Dropping a held item on the cell sets
 * its kind, a double-click uses one such item, and Alt with a right click empties the cell.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Containers;

/// <summary>One cell of the counter bar: an item's picture and how many of it the player carries.</summary>
public sealed class CounterItem : Control
{
    private const uint CountInterval = 100;
    private const ushort AmountHue = 53;

    private readonly TextureControl _picture = new() { AcceptMouseInput = false };
    private readonly Label _label = new("", isunicode: true, AmountHue, font: 1, style: FontStyle.BlackBorder);
    /// <summary>
    /// Null until the first count of a new kind. It differs from any result, so that count writes
    /// the label, and it keeps IsRunningLow false, since comparing null with a number gives false.
    /// </summary>
    private (int Amount, bool IsAbbreviated)? _shown;
    private uint _nextCount;

    public CounterItem()
    {
        CanMove = true;
        WantUpdateSize = CanCloseWithRightClick = false;
        Add(_picture);
        Add(_label);
        ContextMenu = new ContextMenuControl();
        ContextMenu.Add("Use object (Double click)", Use);
        ContextMenu.Add("Remove (ALT + Right click)", RemoveItem);
    }

    /// <summary>0 for an empty cell.</summary>
    public ushort Graphic { get; private set; }

    public ushort Hue { get; private set; }

    private bool IsRunningLow =>
        ProfileManager.Current is { CounterBarHighlightOnAmount: true } profile
            && _shown?.Amount < profile.CounterBarHighlightAmount;

    /// <summary>
    /// Sets the next count time to 0, so that Update counts the new kind without waiting out the
    /// old interval.
    /// </summary>
    public void SetGraphic(ushort graphic, ushort hue)
    {
        (Graphic, Hue) = (graphic, hue);
        _picture.Texture = graphic == 0 ? null : ArtLoader.Instance.GetTexture(graphic);
        _picture.Hue = hue;
        _picture.IsPartial = TileDataLoader.Instance.GetStatic(graphic).IsPartialHue;
        (_shown, _label.Text, _nextCount) = (null, "", 0);
    }

    public void RemoveItem() => SetGraphic(0, Hue);

    /// <summary>Uses one of the counted items from the backpack.</summary>
    public void Use()
    {
        if (Graphic != 0 && World.Player?.Backpack?.FindItem(Graphic, Hue) is { } item)
        {
            GameActions.DoubleClick(item.Serial);
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        // A count walks everything carried, so it is held to about one per 100 ticks instead of
        // one per frame.
        if (Graphic != 0 && _nextCount < Time.Ticks && World.Player is { } player)
        {
            _nextCount = Time.Ticks + CountInterval;
            // A missing backpack or cloak counts as 0.
            Show(GetAmount(player.Backpack) + GetAmount(player.FindItemByLayer(Layer.Cloak)));
        }
    }

    /// <summary>
    /// The mouse's yellow wins over the red of a low amount.
    /// </summary>
    public override bool Draw(VelkynBatcher2D batcher, int x, int y) =>
        base.Draw(batcher, x, y)
            && batcher.Outline(MouseIsOver ? Color.Yellow : IsRunningLow ? Color.Red : Color.Gray, x, y, Width, Height);

    internal void Place(int x, int y, int size)
    {
        Bounds = new Rectangle(x, y, size, size);
        _picture.Width = _picture.Height = size;
        _label.Location = new Point(2, size - 15);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left && ItemHold.Enabled)
        {
            SetGraphic(ItemHold.Graphic, ItemHold.Hue);
            // The cell only notes the item's kind; the item itself goes back to the place and
            // container, or the ground, that ItemHold recorded.
            GameActions.DropItem(
                ItemHold.Serial, ItemHold.X, ItemHold.Y, ItemHold.Z, ItemHold.OnGround ? Item.NoContainer : ItemHold.Container);
        }
        else if (button == MouseButtonType.Right && Keyboard.Alt)
        {
            RemoveItem();
        }
        else if (Graphic != 0)
        {
            base.OnMouseUp(x, y, button);
        }
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            Use();
        }

        return true;
    }

    /// <summary>
    /// The next object of a depth-first walk, by the lists' own links: no allocation, and any depth of nesting.
    /// </summary>
    private static LinkedObject? After(LinkedObject current, LinkedObject root)
    {
        // Contents come before siblings, so a bag's items are visited before whatever follows the
        // bag.
        if (current.Items is { } first)
        {
            return first;
        }

        LinkedObject? outer = current;
        // Climbs until an object has a successor or the root is reached. If the root holds bag A
        // and then C, and A holds only B, the object after B is found by climbing to A and taking
        // C. Stopping at the root keeps the walk out of the root's own siblings.
        while (outer is { Next: null } && outer != root)
        {
            outer = outer.ListOwner;
        }

        return outer == root ? null : outer?.Next;
    }

    private int GetAmount(Item? container)
    {
        int amount = 0;
        // A null container gives no first item, so the body and After run only with a real one.
        for (LinkedObject? next = container?.Items; next is not null; next = After(next, container!))
        {
            if (next is Item item && item.Graphic == Graphic && item.Hue == Hue && item.Exists)
            {
                amount += item.Amount;
            }
        }

        return amount;
    }

    private void Show(int amount)
    {
        bool isAbbreviated = ProfileManager.Current is { CounterBarDisplayAbbreviatedAmount: true } profile
            && amount >= profile.CounterBarAbbreviatedAmount;
        // The flag is compared too, so changing the abbreviation setting rewrites the label even
        // if the amount is the same.
        if (_shown != (amount, isAbbreviated))
        {
            _shown = (amount, isAbbreviated);
            _label.Text = isAbbreviated
                ? StringHelper.IntToAbbreviatedString(amount)
                : amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
