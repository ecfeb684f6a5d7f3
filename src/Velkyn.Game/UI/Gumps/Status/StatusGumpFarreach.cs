/*
 * Builds a status window once, in the constructor, and keeps it current through Refresh. The
 * figures are added with functions that read them from the player, so this class stores no values.
 * Only the three vitals bars are kept in fields: Refresh sets their art and fill itself and then
 * hands over to the base class, so the constructor must have added all three by then.
 */
namespace Velkyn.Game.UI.Gumps.Status;

/// <summary>The status window of the Farreach shard, with bars for the vitals and that shard's own counters.</summary>
public sealed class StatusGumpFarreach : StatusGumpBase
{
    private const ushort BackgroundArt = 10860;
    private const ushort BuffArt = 2103;
    private const ushort BuffLitArt = 2104;
    private const int BarLeft = 34;

    private readonly GumpPicWithWidth _hits;
    private readonly GumpPicWithWidth _mana;
    private readonly GumpPicWithWidth _stamina;

    public StatusGumpFarreach()
        : base(BackgroundArt)
    {
        (_hits, _mana, _stamina) = (AddBar(12), AddBar(25), AddBar(38));
        if (HasBuffButton)
        {
            AddAt(new Button(BuffButton, BuffArt, BuffLitArt, BuffLitArt) { ButtonAction = ButtonAction.Activate }, 159, 40);
            AddLabel("Buffs", 174, 40);
        }

        AddText(108, 12, p => p.Name, width: 320);
        AddStatsAndVitals();
        AddPair(187, 73, p => (p.Followers, p.FollowersMax));
        AddNumber(191, 102, p => p.PhysicalResistance);
        AddFraction(180, 124, p => p.Weight, p => p.WeightMax);
        AddDivider(186, 137, 30);
        AddPair(255, 102, p => (p.DamageMin, p.DamageMax), '-');
        AddNumber(249, 132, p => p.Gold);
        AddCounters();
    }

    /// <summary>
    /// Measured from the window's size instead of a set SwapCorner: inside the window it accepts
    /// the last 42 columns and 25 rows, so a width of 400 starts the corner at 358.
    /// </summary>
    protected override bool IsSwapClick(int x, int y) => new Rectangle(Width - 42, Height - 25, Width, Height).Contains(x, y);

    protected override void Refresh(PlayerMobile player)
    {
        // The art for the hits is chosen from the player at each refresh; the other two bars have
        // one fixed fill art.
        UpdateStatusFillBar(_hits, HealthBarGump.HitsArt(player), player.Hits, player.HitsMax);
        UpdateStatusFillBar(_mana, HealthBarGump.FillArt, player.Mana, player.ManaMax);
        UpdateStatusFillBar(_stamina, HealthBarGump.FillArt, player.Stamina, player.StaminaMax);
        base.Refresh(player);
    }

    private static void UpdateStatusFillBar(GumpPicWithWidth bar, ushort art, int current, int max)
    {
        // With a maximum of zero there is no share to show, and the bar keeps the art and fill it
        // had.
        if (max > 0)
        {
            bar.Graphic = art;
            bar.Percent = BaseHealthBarGump.CalculatePercents(max, current, HealthBarGump.FullWidth);
        }
    }

    private GumpPicWithWidth AddBar(int y)
    {
        // The backing is added first so that the fill, at the same point, is drawn over it.
        Add(new GumpPic(BarLeft, y, HealthBarGump.BackingArt));
        return AddAt(new GumpPicWithWidth(BarLeft, y, HealthBarGump.FillArt, 0, 0), BarLeft, y);
    }

    private void AddStatsAndVitals()
    {
        AddLocks(10, [73, 102, 130]);
        AddNumber(55, 73, p => p.Strength);
        AddNumber(55, 102, p => p.Dexterity);
        AddNumber(55, 130, p => p.Intelligence);
        AddFraction(112, 66, p => p.Hits, p => p.HitsMax);
        AddFraction(112, 95, p => p.Stamina, p => p.StaminaMax);
        AddFraction(112, 124, p => p.Mana, p => p.ManaMax);
        // Each divider lies 13 below the top of its fraction: 66 gives 79, 95 gives 108 and 124
        // gives 137.
        foreach (int y in (ReadOnlySpan<int>)[79, 108, 137])
        {
            AddDivider(118, y, 30);
        }
    }

    /// <summary>The shard sends its counters in the places of properties that it has no use for.</summary>
    private void AddCounters()
    {
        AddNumber(277, 44, p => p.Luck); // minutes until hungry
        AddNumber(255, 73, p => p.StatsCap); // murders
        AddNumber(349, 44, p => p.ColdResistance); // seconds as a criminal
        AddNumber(349, 73, p => p.FireResistance); // hours until a murder is forgotten
        AddNumber(349, 102, p => p.PoisonResistance); // seconds of fighting cooldown
        AddNumber(349, 131, p => p.EnergyResistance); // seconds of bandaging
    }
}
