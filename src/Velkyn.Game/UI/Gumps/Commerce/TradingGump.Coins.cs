/*
 * Shows the coins of both sides of a trade and sends the player's offer of them. Each currency has
 * a Coins object with the sum available, the other side's sum and the amount offered, and setting
 * a Sum's value also rewrites its label. AddCoins makes the labels and entries, and the
 * constructor calls it only for clients that trade coins; otherwise the sums are kept without
 * labels. A change in an entry goes to Offer, which caps it and reports it.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Commerce;

// The gold and platinum of a trade, which only newer clients show.
public sealed partial class TradingGump
{
    private const byte CoinFont = 9;
    private const ushort CoinHue = 1153;

    private readonly Coins _gold = new();
    private readonly Coins _platinum = new();

    /// <summary>The gold that the player has to offer.</summary>
    public uint Gold
    {
        get => _gold.Available.Value;
        set => _gold.Available.Value = value;
    }

    /// <summary>The platinum that the player has to offer.</summary>
    public uint Platinum
    {
        get => _platinum.Available.Value;
        set => _platinum.Available.Value = value;
    }

    public uint HisGold
    {
        get => _gold.His.Value;
        set => _gold.His.Value = value;
    }

    public uint HisPlatinum
    {
        get => _platinum.His.Value;
        set => _platinum.His.Value = value;
    }

    private void AddCoins()
    {
        AddCoins(_gold, availableX: 43, offerY: 190);
        AddCoins(_platinum, availableX: 180, offerY: 210);
    }

    private void AddCoins(Coins coins, int availableX, int offerY)
    {
        coins.Available.Label = AddAt(new Label("0", isunicode: false, CoinHue, font: CoinFont), availableX, 67);
        coins.His.Label = AddAt(new Label("0", isunicode: false, CoinHue, font: CoinFont), 180, offerY);

        var entry = new StbTextBox(CoinFont, maxWidth: 100, isunicode: false) { Width = 100, Height = 20, NumbersOnly = true };
        entry.SetText("0");
        // Subscribed after the entry gets its first "0", so that filling it does not count as an
        // offer.
        entry.TextChanged += (_, _) => Offer(coins, entry);
        AddAt(entry, 43, offerY);
    }

    private void Offer(Coins coins, StbTextBox entry)
    {
        bool isEmpty = entry.Length == 0;
        // An empty entry fails to parse but leaves typed at 0, and so counts as an offer of
        // nothing. Other text that fails, such as 4294967296, which is too large for a uint,
        // leaves the last offer standing.
        if (!uint.TryParse(entry.Text, NumberStyles.None, CultureInfo.InvariantCulture, out uint typed) && !isEmpty)
        {
            return;
        }

        uint amount = Math.Min(typed, coins.Available.Value);
        // With 500 available and 100 offered, typing 900 gives 500, which is sent and written
        // back. Typing 900 again equals the stored offer but not the text, and the second test
        // makes sure that the entry is still corrected.
        bool isNews = amount != coins.Offered || amount != typed;

        // Stored first: rewriting the entry comes back here, and must find nothing new.
        coins.Offered = amount;
        if (isNews || isEmpty)
        {
            entry.SetText(amount.ToString(CultureInfo.InvariantCulture));
        }

        if (isNews)
        {
            // The message carries both currencies, so the one that did not change is sent along
            // with its last offer.
            NetClient.Socket.Send(new PTradeUpdateGold(ID1, _gold.Offered, _platinum.Offered));
        }
    }

    /// <summary>One currency's part in the trade.</summary>
    private sealed class Coins
    {
        public Sum Available { get; } = new();

        public Sum His { get; } = new();

        public uint Offered { get; set; }
    }

    private sealed class Sum
    {
        public Label? Label { get; set; }

        public uint Value
        {
            get;
            set
            {
                field = value;
                Label?.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
