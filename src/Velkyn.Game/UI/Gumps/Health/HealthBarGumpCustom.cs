/*
 * Draws a health bar from plain coloured rectangles on a translucent panel. BuildGump lays out the
 * panel, the bars, a one-pixel border and the name box. Show then recolours them and sets the fill
 * widths, both after a build and on each update. As the order of _bars is hits, mana, stamina, the
 * last two may be read only when Layout is not Other.
 */
namespace Velkyn.Game.UI.Gumps.Health;

/// <summary>The health bar drawn from flat colours.</summary>
public sealed class HealthBarGumpCustom : BaseHealthBarGump
{
    private const int PanelWidth = 120;
    private const int TallHeight = 60;
    private const int FullWidth = 100;
    private const int BarHeight = 8;
    private const int BarLeft = 10;
    private const float PanelTransparency = 0.3f;

    /// <summary>Hits, then mana and stamina where the layout has them.</summary>
    private readonly List<(LineCHB Backing, LineCHB Fill)> _bars = [];
    private LineCHB[] _border = [];
    private AlphaBlendControl? _background;

    /// <summary>A bare bar, for <see cref="Gump.Restore"/>.</summary>
    public HealthBarGumpCustom()
    {
    }

    public HealthBarGumpCustom(Entity? entity) => Bind(entity);

    public HealthBarGumpCustom(uint serial) => Bind(World.Get(serial));

    /// <summary>The size of a bar that shows hits only.</summary>
    public static Point SmallSize => new(PanelWidth, 36);

    /// <summary>
    /// Membership is asked anew at each check, so after the mobile leaves the party the profile's
    /// closing rule applies again, even if the bar still has its party layout.
    /// </summary>
    protected override bool IsKept => World.Party.Contains(LocalSerial);

    public override bool Contains(int x, int y) => true;

    protected override StbTextBox BuildGump()
    {
        bool isSmall = Layout == BarLayout.Other;
        (Width, Height) = (PanelWidth, isSmall ? SmallSize.Y : TallHeight);
        _background = new AlphaBlendControl(PanelTransparency) { Bounds = new Rectangle(0, 0, Width, Height) };
        _background.AcceptMouseInput = _background.CanMove = true;
        Add(_background);
        // Rows are 9 apart, the bar height of 8 plus one pixel, which leaves a black line between
        // bars.
        AddBars(isSmall ? [21] : [27, 36, 45]);
        // Only these four outer lines are kept for ShowFrame to recolour; the black plate behind
        // the bars stays as it is.
        _border =
        [
            AddLine(0, 0, Width, 1), AddLine(0, Height - 1, Width, 1), AddLine(0, 0, 1, Height), AddLine(Width - 1, 0, 1, Height),
        ];

        var name = new StbTextBox(
            1, LongestName, PanelWidth, style: FontStyle.BlackBorder | FontStyle.Cropped, align: TEXT_ALIGN_TYPE.TS_CENTER);
        (name.Width, name.Height) = isSmall ? (PanelWidth, 15) : (FullWidth, name.Height);
        return AddAt(name, 0, isSmall ? 0 : 3);
    }

    protected override void Show(Entity? entity)
    {
        var mobile = entity as Mobile;
        NameBox?.Hue = entity is null ? AbsentHue : mobile is null ? PlainNameHue : NotorietyHue(mobile);
        // Black also covers items and absent entities, as mobile is null for both. Past this test
        // the mobile is present and alive, so its notoriety gives the hue.
        bool isBlack = mobile is null or { IsDead: true } || ProfileManager.Current is { CBBlackBGToggled: true };
        _background?.Hue = isBlack ? AbsentHue : NotorietyHue(mobile);
        ShowFrame(mobile);
        foreach ((LineCHB backing, LineCHB fill) in _bars)
        {
            // The backing keeps its full width, so the red that shows beside a shorter fill is the
            // part that has been lost.
            backing.LineColor = entity is null ? Color.Gray : Color.Red;
            fill.IsVisible = entity is not null;
        }

        // Before the first BuildGump there are no bars, and ShowFills would fail on index 0.
        if (entity is not null && _bars.Count > 0)
        {
            ShowFills(entity);
        }
    }

    private LineCHB AddLine(int x, int y, int width, int height) => AddAt(new LineCHB(width, height), x, y);

    private void AddBars(ReadOnlySpan<int> rows)
    {
        _bars.Clear();
        // A black plate one pixel larger than the bars on each side, added first so that they
        // cover it. For rows 27, 36 and 45 it starts at y 26 and is 45 - 27 + 8 + 2 = 28 high; for
        // the single row 21 it is 10 high.
        AddLine(BarLeft - 1, rows[0] - 1, FullWidth + 2, rows[^1] - rows[0] + BarHeight + 2);
        foreach (int y in rows)
        {
            _bars.Add((AddLine(BarLeft, y, FullWidth, BarHeight), AddLine(BarLeft, y, FullWidth, BarHeight)));
            _bars[^1].Fill.LineColor = Color.DodgerBlue;
        }
    }

    /// <summary>Red marks war mode on the player's own bar and the last target on the others.</summary>
    private void ShowFrame(Mobile? mobile)
    {
        uint lastTarget = TargetManager.LastTargetInfo.Serial;
        // When the player is the last target, the other mobiles' borders keep their colour, so a
        // spell cast on oneself does not wipe the red mark from the previous target's bar.
        if (!IsOwn && mobile is not null && lastTarget == World.Player?.Serial)
        {
            return;
        }

        bool isRed = mobile is not null && (IsOwn ? mobile.InWarMode : lastTarget == LocalSerial);
        foreach (LineCHB side in _border)
        {
            side.LineColor = isRed ? Color.Red : Color.Black;
        }
    }

    private void ShowFills(Entity entity)
    {
        LineCHB hits = _bars[0].Fill;
        // FullWidth is 100, so the width equals the percentage: 30 of 40 hits draw 75 pixels.
        hits.LineWidth = CalculatePercents(entity.HitsMax, entity.Hits, FullWidth);
        // An item has hits alone, and its fill keeps the blue that AddBars gave it.
        if (entity is not Mobile mobile)
        {
            return;
        }

        // Poison wins over yellow hits. The colour is set on every call, so it returns to blue
        // when both states end.
        hits.LineColor = mobile.IsPoisoned ? Color.LimeGreen : mobile.IsYellowHits ? Color.Orange : Color.DodgerBlue;
        if (Layout != BarLayout.Other)
        {
            _bars[1].Fill.LineWidth = CalculatePercents(mobile.ManaMax, mobile.Mana, FullWidth);
            _bars[2].Fill.LineWidth = CalculatePercents(mobile.StaminaMax, mobile.Stamina, FullWidth);
        }
    }

    /// <summary>A rectangle whose colour and drawn width can change.</summary>
    private sealed class LineCHB : Control
    {
        /// <summary>
        /// LineWidth starts at the full width and alone decides how much is drawn; Width stays
        /// fixed, so a shrinking fill keeps its bounds.
        /// </summary>
        public LineCHB(int width, int height)
        {
            (Width, Height, LineWidth) = (width, height, width);
            CanMove = true;
        }

        public int LineWidth { get; set; }

        public Color LineColor { get; set; } = Color.Black;

        public override bool Draw(VelkynBatcher2D batcher, int x, int y) =>
            batcher.Fill(LineColor, x, y, LineWidth, Height, HueVector.Plain(Alpha));
    }
}
