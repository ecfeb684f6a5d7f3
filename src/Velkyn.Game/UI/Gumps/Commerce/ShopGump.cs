/*
 * Keeps the offers and the deal in step and sends the finished deal to the server. AddItem fills
 * _shopItems; a double click on an offer or an arrow on a deal row then leads through Take or
 * directly to Move, which shifts units between the two sides and renews the total. What an offer
 * loses its row gains, so their sum stays the same. Update closes the window when there are no
 * offers, so they have to be added before it first runs in the game.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Commerce;

/// <summary>
/// Buying from a vendor or selling to one: the offers on the left, the deal that the player makes of them on the right.
/// </summary>
public sealed partial class ShopGump : Gump
{
    private const int Reach = 5;

    private readonly Dictionary<uint, ShopItem> _shopItems = [];
    private readonly List<TransactionItem> _transactionItems = [];
    private uint? _goldShown;

    public enum Buttons
    {
        Accept,
        Clear,
    }

    public bool IsBuyGump { get; }

    public override bool IsOutOfReach => World.DistanceTo(LocalSerial) > Reach;

    /// <summary>Appends an offer; a serial that is no object's, or is on offer already, gets no row.</summary>
    public void AddItem(uint serial, ushort graphic, ushort hue, ushort amount, uint price, string? name)
    {
        if (!SerialHelper.IsValid(serial) || _shopItems.ContainsKey(serial))
        {
            return;
        }

        var offer = new ShopItem(serial, graphic, hue, amount, price, name);
        offer.MouseUp += (_, _) => Select(offer);
        // The amount is read at the click, so Shift takes whatever is left by then and not what
        // was first on offer.
        offer.MouseDoubleClick += (_, _) => Take(offer, Keyboard.Shift ? offer.Amount : 1);
        _shopItems.Add(serial, offer);
        _shopScrollArea.Add(offer);
        _shopScrollArea.Add(new ResizePicLine(57) { X = 10, Width = 190 });
    }

    /// <summary>
    /// Changes the offer only: a deal row copies its caption when it is made and keeps the old
    /// name. An empty name or an unknown serial is ignored.
    /// </summary>
    public void SetNameTo(Item item, string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            _shopItems.GetValueOrDefault(item.Serial)?.SetName(name);
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (!World.InGame || IsDisposed)
        {
            return;
        }

        // An offer whose units are all in the deal stays in _shopItems with an amount of 0, so
        // taking everything does not close the window.
        if (_shopItems.Count == 0)
        {
            Dispose();
            return;
        }

        ScrollByHeldArrow();
        // _goldShown starts as null, so the first known sum is written even if it is 0; later the
        // label changes only when the gold does.
        if (_playerGoldLabel is not null && World.Player?.Gold is { } gold && gold != _goldShown)
        {
            _goldShown = gold;
            _playerGoldLabel.Text = gold.ToString(CultureInfo.InvariantCulture);
        }

        base.Update(totalMS, frameMS);
    }

    public override void OnButtonClick(int buttonID)
    {
        switch ((Buttons)buttonID)
        {
            // Narrowing to ushort loses nothing, because a row grows only by units of its offer,
            // and AddItem receives those as a ushort.
            case Buttons.Accept:
                (uint, ushort)[] deal = [.. _transactionItems.Select(row => (row.LocalSerial, (ushort)row.Amount))];
                NetClient.Socket.Send(IsBuyGump ? new PBuyRequest(LocalSerial, deal) : new PSellRequest(LocalSerial, deal));
                Dispose();
                break;
            case Buttons.Clear:
                // Move removes emptied rows from _transactionItems, so the loop has to run over a
                // copy.
                foreach (TransactionItem row in _transactionItems.ToArray())
                {
                    Move(row, -row.Amount);
                }

                break;
        }
    }

    private void Select(ShopItem chosen)
    {
        foreach (ShopItem offer in _shopItems.Values)
        {
            offer.Highlight(offer == chosen);
        }
    }

    private void Take(ShopItem offer, int amount)
    {
        // Checked before a row is looked up or made, so that an exhausted offer cannot leave a row
        // of 0 units in the deal.
        if (offer.Amount > 0)
        {
            Move(_transactionItems.Find(row => row.LocalSerial == offer.LocalSerial) ?? AddDealRow(offer), amount);
        }
    }

    private TransactionItem AddDealRow(ShopItem offer)
    {
        var row = new TransactionItem(offer);
        row.OnIncreaseButtomClicked += (_, _) => Take(offer, 1);
        row.OnDecreaseButtomClicked += (_, _) => Move(row, Keyboard.Shift ? -row.Amount : -1);
        _transactionItems.Add(row);
        _transactionScrollArea.Add(row);
        return row;
    }

    /// <summary>Moves units from the offer into the deal, or with a negative amount back; an emptied row goes.</summary>
    private void Move(TransactionItem row, int amount)
    {
        // From an offer of 15 and a row of 5, an amount of 3 gives 12 and 8; an amount of -8 then
        // gives 20 and 0, and the row goes.
        _shopItems[row.LocalSerial].Amount -= amount;
        row.Amount += amount;
        if (row.Amount == 0)
        {
            _transactionItems.Remove(row);
            row.Dispose();
        }

        // Summed as decimal because the product can outgrow 32 bits: 60000 units at 100000 each
        // make 6000000000.
        _totalLabel.Text =
            _transactionItems.Sum(each => (decimal)each.Amount * each.Price).ToString(CultureInfo.InvariantCulture);
    }
}
