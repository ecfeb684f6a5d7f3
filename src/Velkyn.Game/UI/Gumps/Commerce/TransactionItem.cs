/*
 * Shows one row of the deal with its caption, amount and two arrows. Caption and price are copied
 * from the offer when the row is made. The row does not change its own amount: an arrow raises an
 * event, ShopGump moves the units and then sets Amount, which rewrites the label. While an arrow
 * is held down, RepeatButton repeats its click.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Commerce;

/// <summary>One line of the deal in a shop, with arrows that change its amount.</summary>
public sealed class TransactionItem : Control
{
    private const ushort InkHue = 543;
    private const int IncreaseButton = 0;
    private const int DecreaseButton = 1;

    private readonly Label _amountLabel =
        new("", isunicode: true, InkHue, maxwidth: 35, font: 1, align: TEXT_ALIGN_TYPE.TS_RIGHT);

    public TransactionItem(ShopItem offer)
    {
        (LocalSerial, Price) = (offer.LocalSerial, offer.Price);
        Label caption =
            AddAt(new Label(offer.ShopItemName, isunicode: true, InkHue, maxwidth: 140, font: 1, ishtml: true), 50, 0);
        AddAt(_amountLabel, 10, 0);
        AddAt(new RepeatButton(IncreaseButton, 55), 190, 5);
        AddAt(new RepeatButton(DecreaseButton, 56), 210, 5);
        (Width, Height, WantUpdateSize) = (245, caption.Height, false);
    }

    public event EventHandler? OnIncreaseButtomClicked;

    public event EventHandler? OnDecreaseButtomClicked;

    public uint Price { get; }

    public int Amount
    {
        get;
        set
        {
            field = value;
            _amountLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Any id other than IncreaseButton counts as a decrease.
    /// </summary>
    public override void OnButtonClick(int buttonID) =>
        (buttonID == IncreaseButton ? OnIncreaseButtomClicked : OnDecreaseButtomClicked)?.Invoke(this, EventArgs.Empty);

    /// <summary>A button that, held down, acts again and again, ever faster.</summary>
    private sealed class RepeatButton : Button
    {
        private const int FirstDelay = 500;
        private const int SlowestDelay = 45;
        private const int RepeatsPerSpeedUp = 3;

        private long _nextRepeat;
        private int _repeats;
        private int _speedUp;

        public RepeatButton(int id, ushort art)
            : base(id, art, art)
        {
            ButtonAction = ButtonAction.Activate;
            ContainsByBounds = true;
        }

        public override void Update(double totalMS, double frameMS)
        {
            base.Update(totalMS, frameMS);
            // Repeats only while the pointer is still over the button, and stops for as long as it
            // is dragged off.
            if (IsClicked && MouseIsOver && Time.Ticks > _nextRepeat)
            {
                // The delay starts at 45 ticks and shrinks by 2 with every third repeat, until
                // _speedUp reaches 46 and each update repeats. As _repeats starts at 1, the second
                // repeat already brings the first gain, and the wait after it still uses the old
                // speed.
                _nextRepeat = Time.Ticks + (SlowestDelay - _speedUp);
                _speedUp += ++_repeats % RepeatsPerSpeedUp == 0 && _speedUp < SlowestDelay ? 2 : 0;
                OnButtonClick(ButtonID);
            }
        }

        protected override void OnMouseDown(int x, int y, MouseButtonType button)
        {
            // Each press starts over at the slowest pace, with a wait of 500 ticks that keeps a
            // short click from repeating.
            base.OnMouseDown(x, y, button);
            (_nextRepeat, _repeats, _speedUp) = (Time.Ticks + FirstDelay, 1, 0);
        }
    }
}
