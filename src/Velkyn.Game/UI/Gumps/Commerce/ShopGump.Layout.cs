/*
 * Builds the shop window and handles its stretching and its scroll arrows. The constructor lays
 * everything out for an unstretched sheet, and AddOnFoot records the controls that have to follow
 * a sheet's foot. StretchTo then sets the heights of sheets and lists and moves those controls, so
 * it has to run after the last of them is added. A pressed arrow is kept in _heldArrow, which
 * Update reads through ScrollByHeldArrow, and a pressed handle sets _grip, which the handle's
 * MouseOver turns into a new stretch.
 */
namespace Velkyn.Game.UI.Gumps.Commerce;

// The two sheets, and the handle that stretches them.
public sealed partial class ShopGump
{
    private const ushort BuyArt = 2160;
    private const ushort SellArt = 2162;
    private const ushort InkHue = 902;
    private const int HandleButton = 2;
    private const int MinStretch = 60;
    private const int MaxStretch = 450;

    private readonly ShopSheet _offerSheet;
    private readonly ShopSheet _dealSheet;
    private readonly ScrollArea _shopScrollArea;
    private readonly ScrollArea _transactionScrollArea;
    private readonly Label _totalLabel;
    private readonly Label? _playerGoldLabel;

    /// <summary>The controls on the foot of a sheet, each with its Y when the sheet is not stretched at all.</summary>
    private readonly List<(Control Control, ShopSheet Sheet, int Y)> _onFoot = [];

    private (ScrollArea List, bool IsUp)? _heldArrow;
    /// <summary>
    /// Cleared when an arrow is pressed and set by the next ScrollByHeldArrow, so a release can
    /// tell whether the press has scrolled yet.
    /// </summary>
    private bool _hasScrolled;

    /// <summary>While the handle is held: the stretch less the pointer's Y.</summary>
    private int? _grip;

    public ShopGump(uint serial, bool isBuyGump, int x, int y)
        : base(serial, 0)
    {
        (IsBuyGump, X, Y) = (isBuyGump, x, y);
        CanMove = AcceptKeyboardInput = true;

        // The deal sheet takes the number after the offer sheet's, so buying uses 2160 and 2161,
        // selling 2162 and 2163.
        ushort art = isBuyGump ? BuyArt : SellArt;
        Add(_offerSheet = new ShopSheet(art, footTop: 124));
        Add(_shopScrollArea = new ScrollArea(30, 60, 225, 0, normalScrollbar: false));
        _dealSheet = AddAt(new ShopSheet((ushort)(art + 1), footTop: 94), 250, 144);
        Add(_transactionScrollArea = new ScrollArea(260, 215, 245, 0, normalScrollbar: false));

        AddOnFoot(_dealSheet, PaintedButton(Buttons.Accept, 34, 30), 280, 306);
        AddOnFoot(_dealSheet, PaintedButton(Buttons.Clear, 24, 24), 452, 310);
        // When buying, the place at 436 belongs to the player's gold and the total moves left to
        // 318. When selling there is no gold label, and the total takes 436.
        _totalLabel = AddOnFoot(_dealSheet, new Label("0", isunicode: true, InkHue, font: 1), isBuyGump ? 318 : 436, 281);
        _playerGoldLabel = isBuyGump ? AddOnFoot(_dealSheet, new Label("", isunicode: true, InkHue, font: 1), 436, 281) : null;
        AddOnFoot(_dealSheet, new Label(World.Player?.Name, isunicode: false, InkHue, font: 5), 322, 308);

        AddAt(PaintedArrow(_shopScrollArea, isUp: true), 233, 50);
        AddOnFoot(_offerSheet, PaintedArrow(_shopScrollArea, isUp: false), 233, 130);
        AddAt(PaintedArrow(_transactionScrollArea, isUp: true), 483, 195);
        AddOnFoot(_dealSheet, PaintedArrow(_transactionScrollArea, isUp: false), 483, 270);
        // The sheet's Stretch is still 0 here, so its Height is that of head and foot alone, which
        // is the unstretched Y that _onFoot needs.
        AddOnFoot(_offerSheet, HeightHandle(), (_offerSheet.Width / 2) - 10, _offerSheet.Height);

        StretchTo(ProfileManager.Current?.VendorGumpHeight ?? MinStretch);
    }

    private T AddOnFoot<T>(ShopSheet sheet, T control, int x, int y)
        where T : Control
    {
        // The unstretched Y is stored because StretchTo computes each position afresh from it, so
        // repeated stretching adds up no error.
        _onFoot.Add((control, sheet, y));
        return AddAt(control, x, y);
    }

    private HitBox PaintedButton(Buttons id, int width, int height)
    {
        var area = new HitBox(0, 0, width, height, alpha: 1) { Tag = id };
        area.MouseUp += (_, e) =>
        {
            // A right click closes the window, and must not strike a deal on the way.
            if (e.Button == MouseButtonType.Left && area.MouseIsOver)
            {
                OnButtonClick((int)id);
            }
        };
        return area;
    }

    private HitBox PaintedArrow(ScrollArea list, bool isUp)
    {
        var area = new HitBox(0, 0, 18, 16, alpha: 1);
        area.MouseDown += (_, _) => (_heldArrow, _hasScrolled) = ((list, isUp), false);
        area.MouseUp += (_, _) =>
        {
            // A tap on a touchpad is over before the next update.
            if (!_hasScrolled)
            {
                ScrollByHeldArrow();
            }

            _heldArrow = null;
        };
        return area;
    }

    private void ScrollByHeldArrow()
    {
        // Does nothing to a list while no arrow is held, which lets Update call it on each pass.
        _heldArrow?.List.Scroll(_heldArrow.Value.IsUp);
        _hasScrolled = true;
    }

    private Button HeightHandle()
    {
        var handle = new Button(HandleButton, 2094, 2095) { ButtonAction = ButtonAction.Activate };
        // With a stretch of 60 and the pointer at Y 400 the grip is -340, so moving the pointer to
        // 450 asks for a stretch of 110. The grip stays the same when StretchTo clamps, so the
        // handle meets the pointer again once it comes back into range.
        handle.MouseDown += (_, _) => _grip = _offerSheet.Stretch - Mouse.Position.Y;
        handle.MouseUp += (_, _) => _grip = null;
        handle.MouseOver += (_, _) =>
        {
            if (_grip is { } grip)
            {
                StretchTo(grip + Mouse.Position.Y);
                // Saves the clamped stretch and not the requested one; without a current profile
                // nothing is stored.
                ProfileManager.Current?.VendorGumpHeight = _offerSheet.Stretch;
            }
        };
        return handle;
    }

    private void StretchTo(int stretch)
    {
        // The offer sheet stretches from 60 to 450 and the deal sheet by half of that, rounded
        // down. At 60 the deal sheet gets 30, the offer list a ScrollMaxHeight of 64 + 60 = 124
        // and a Height of 174, and the deal list a Height of 83.
        _offerSheet.Stretch = Math.Clamp(stretch, MinStretch, MaxStretch);
        _dealSheet.Stretch = _offerSheet.Stretch / 2;
        _shopScrollArea.ScrollMaxHeight = ShopSheet.HeadHeight + _offerSheet.Stretch;
        _shopScrollArea.Height = _shopScrollArea.ScrollMaxHeight + 50;
        _transactionScrollArea.Height = _dealSheet.Stretch + 53;
        foreach ((Control control, ShopSheet sheet, int y) in _onFoot)
        {
            control.Y = y + sheet.Stretch;
        }

        WantUpdateSize = true;
    }
}
