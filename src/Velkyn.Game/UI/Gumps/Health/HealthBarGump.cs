/*
 * Draws a health bar from window art in one of three layouts: another entity's, the player's own,
 * or a party member's. The base class calls BuildGump to create the controls for the current
 * Layout, then Show at once and on each update to set hues, art and widths. The two share _bars,
 * whose order is fixed: index 0 is hits, and 1 and 2 are mana and stamina, which exist only in the
 * own and party layouts. Code that reads those two must check Layout first.
 */
namespace Velkyn.Game.UI.Gumps.Health;

/// <summary>The health bar drawn from window art; a party member's has buttons to heal and to cure.</summary>
public sealed class HealthBarGump : BaseHealthBarGump
{
    public const ushort OtherArt = 2052;
    public const ushort BackingArt = 2053;
    public const ushort FillArt = 2054;
    public const int FullWidth = 109;

    private const ushort PeaceArt = 2051;
    private const ushort WarArt = 2055;
    private const ushort PoisonedArt = 2056;
    private const ushort YellowArt = 2057;
    private const ushort PartyBackingArt = 40;
    private const ushort PartyFillArt = 41;
    private const ushort HealArt = 2360;
    private const ushort CureArt = 2361;
    private const ushort PressedArt = 2362;
    private const int PartyWidth = 96;
    private const ushort RenamableHue = 14;
    private const ushort PartyPoisonedHue = 63;
    private const ushort PartyYellowHue = 353;
    private const int HealButton = 0;
    private const int CureButton = 1;
    private const int GreaterHealSpell = 29;
    private const int CureSpell = 11;

    /// <summary>Hits, then mana and stamina where the layout has them.</summary>
    private readonly List<(GumpPic Backing, GumpPicWithWidth Fill)> _bars = [];
    private readonly List<Button> _buttons = [];
    private GumpPic? _background;

    /// <summary>A bare bar, for <see cref="Gump.Restore"/>.</summary>
    public HealthBarGump()
    {
    }

    /// <summary>
    /// Bind disposes the new bar at once when the entity is null or destroyed, so a caller can
    /// receive a bar that is already closed.
    /// </summary>
    public HealthBarGump(Entity? entity) => Bind(entity);

    public HealthBarGump(uint serial) => Bind(World.Get(serial));

    /// <summary>
    /// UpdateContents sets Layout before the name box is attached, so the first ShowName already
    /// sees the right value.
    /// </summary>
    protected override string? FixedName => IsOwn && Layout == BarLayout.Party ? "[* SELF *]" : null;

    /// <summary>
    /// Poison is tested first, so a mobile that is both poisoned and yellow gets the poisoned art.
    /// Null, which also stands for an item here, gets the ordinary fill.
    /// </summary>
    public static ushort HitsArt(Mobile? mobile) => mobile switch
    {
        { IsPoisoned: true } => PoisonedArt,
        { IsYellowHits: true } => YellowArt,
        _ => FillArt,
    };

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID is HealButton or CureButton)
        {
            World.Party.CastHeal(buttonID == HealButton ? GreaterHealSpell : CureSpell, LocalSerial);
        }

        // Forgetting the click keeps two quick presses of a button from counting as a double
        // click, which the bar would take as an order to attack or use the entity.
        Mouse.CancelDoubleClick = true;
        Mouse.LastLeftButtonClickTime = 0;
    }

    protected override StbTextBox? BuildGump()
    {
        // A rebuild has already cleared the gump's controls. Without emptying these lists too,
        // index 0 would still be the hits bar of the previous layout.
        _bars.Clear();
        _buttons.Clear();
        // The window takes its size from this art, except in the party layout, where
        // BuildPartyLayout sets its own size afterwards.
        _background = AddAt(new GumpPic(0, 0, Layout == BarLayout.Other ? OtherArt : PeaceArt) { ContainsByBounds = true }, 0, 0);
        (Width, Height) = (_background.Width, _background.Height);
        switch (Layout)
        {
            case BarLayout.Party:
                _background.Alpha = 1;
                return BuildPartyLayout();

            case BarLayout.Own:
                // Rows run hits, mana, stamina from the top. This layout has no name box, and the
                // null tells AttachNameBox so.
                AddBars(BackingArt, FillArt, 34, [12, 25, 38]);
                return null;

            default:
                AddBars(BackingArt, FillArt, 34, [38]);
                return AddAt(
                    new StbTextBox(1, LongestName, 120, isunicode: false, FontStyle.Fixed) { Width = 120, Height = 15 }, 16, 14);
        }
    }

    protected override void Show(Entity? entity)
    {
        bool inParty = Layout == BarLayout.Party;
        var mobile = entity as Mobile;
        ushort absentHue = inParty ? AbsentHue : PlainNameHue;
        // The first match wins: absent, then notoriety for a mobile in the party layout, then the
        // renamable hue, then plain. Outside the party layout an absent entity's name has the
        // plain hue 902, so there the tinted backings and hidden fills show the absence.
        NameBox?.Hue = entity is null ? absentHue
            : inParty && mobile is not null ? NotorietyHue(mobile)
            : CanChangeName ? RenamableHue : PlainNameHue;
        ShowBackground(mobile);
        foreach (Button button in _buttons)
        {
            button.IsVisible = entity is not null;
        }

        foreach ((GumpPic backing, GumpPicWithWidth fill) in _bars)
        {
            backing.Hue = entity is null ? absentHue : (ushort)0;
            fill.IsVisible = entity is not null;
        }

        // _bars is empty until the first BuildGump, as in a bare bar that has not been restored,
        // and ShowFills reads index 0 unchecked.
        if (entity is not null && _bars.Count > 0)
        {
            ShowFills(entity, inParty);
        }
    }

    private StbTextBox BuildPartyLayout()
    {
        (Width, Height) = (115, 55);
        (int width, FontStyle style) = IsOwn ? (120, FontStyle.Fixed) : (109, FontStyle.Fixed | FontStyle.BlackBorder);
        StbTextBox name =
            AddAt(new StbTextBox(3, LongestName, width, isunicode: false, style) { Width = width, Height = 50 }, 0, -2);
        // The heal button shares y 20 with the hits row and the cure button y 33 with the mana
        // row; their ids tell OnButtonClick which spell to cast.
        _buttons.Add(AddAt(new Button(HealButton, HealArt, PressedArt, HealArt) { ButtonAction = ButtonAction.Activate }, 0, 20));
        _buttons.Add(AddAt(new Button(CureButton, CureArt, PressedArt, CureArt) { ButtonAction = ButtonAction.Activate }, 0, 33));
        AddBars(PartyBackingArt, PartyFillArt, 18, [20, 33, 45]);
        return name;
    }

    private void AddBars(ushort backingArt, ushort fillArt, int x, ReadOnlySpan<int> rows)
    {
        foreach (int y in rows)
        {
            // The backing is added before its fill so that the fill is drawn over it. The fill
            // starts with no width, and ShowFills gives it one.
            _bars.Add((AddAt(new GumpPic(x, y, backingArt), x, y), AddAt(new GumpPicWithWidth(x, y, fillArt, 0, 0), x, y)));
        }
    }

    private void ShowBackground(Mobile? mobile)
    {
        // The player's own bar stays untinted whatever the notoriety, and so does the bar of an
        // item or an absent entity, where mobile is null.
        bool isPlain = IsOwn || mobile is null or { NotorietyFlag: NotorietyFlag.Gray or NotorietyFlag.Criminal };
        _background?.Hue = isPlain ? (ushort)0 : NotorietyHue(mobile);
        if (Layout == BarLayout.Own)
        {
            _background?.Graphic = mobile is { InWarMode: true } ? WarArt : PeaceArt;
        }
    }

    private void ShowFills(Entity entity, bool inParty)
    {
        var mobile = entity as Mobile;
        GumpPicWithWidth hits = _bars[0].Fill;
        // The party bar keeps one fill art and changes its hue, while the other layouts swap the
        // art itself.
        if (inParty)
        {
            hits.Hue =
                mobile switch { { IsPoisoned: true } => PartyPoisonedHue, { IsYellowHits: true } => PartyYellowHue, _ => 0 };
        }
        else
        {
            hits.Graphic = HitsArt(mobile);
        }

        int width = inParty ? PartyWidth : FullWidth;
        // Percent receives a width in pixels here. With 45 of 60 hits the share is 75, so the fill
        // is 109 * 75 / 100 = 81 wide, or 72 in a party bar. A HitsMax of 0 gives 0.
        hits.Percent = CalculatePercents(entity.HitsMax, entity.Hits, width);
        if (mobile is not null && Layout != BarLayout.Other)
        {
            _bars[1].Fill.Percent = CalculatePercents(mobile.ManaMax, mobile.Mana, width);
            _bars[2].Fill.Percent = CalculatePercents(mobile.StaminaMax, mobile.Stamina, width);
        }
    }
}
