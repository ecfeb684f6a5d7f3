/*
 * Builds a status window whose contents depend on the client version and on whether the wide art
 * is in use. The constructor picks the figures by version, and the full layout is put together
 * from one method for each group of cells. Groups found in both widths shift their columns by the
 * width flag, while the combat, casting and capped resistance groups use fixed places that fit
 * only the wide art. The swap corner is settled last, because its tip is placed from it.
 */
namespace Velkyn.Game.UI.Gumps.Status;

/// <summary>The usual layout of the status window; the wider package art adds combat and casting properties.</summary>
public sealed class StatusGumpModern : StatusGumpBase
{
    private const ushort BackgroundArt = 10860;
    private const ushort BuffArt = 30008;
    private const ushort BuffLitArt = 30009;
    /// <summary>
    /// Rows lie 28 apart and tips start 7 above a single number, so 77, 105, 133 and 161 get tips
    /// at 70, 98, 126 and 154. A height of 24 leaves a gap of 4 between them.
    /// </summary>
    private const int CellHeight = 24;

    /// <summary>
    /// Read once for each window, so all groups agree on the width; a later change of the setting
    /// shows only in a new window.
    /// </summary>
    private readonly bool _isWide = Client.UseVKPGumps;

    public StatusGumpModern()
        : base(BackgroundArt)
    {
        switch (Client.Version)
        {
            // This version and all later ones take the full layout; the two cases below match one
            // exact version each.
            case >= ClientVersion.CV_308Z:
                AddFullLayout();
                SwapCorner = new Point(389, 152);
                break;

            case ClientVersion.CV_308J:
                AddNumber(180, 131, p => p.StatsCap);
                AddPair(180, 144, p => (p.Followers, p.FollowersMax));
                AddTips(180, 34, 12, (131, "Max Stats"));
                AddTips(171, 34, 12, (144, "Followers"));
                break;

            case ClientVersion.CV_308D:
                AddNumber(171, 124, p => p.StatsCap);
                AddTips(171, 34, 12, (124, "Max Stats"));
                break;
        }

        // Must follow the switch: the wide art overrides the corner set there, while the narrow
        // one keeps it, which is (389, 152) for the full layout.
        SwapCorner = _isWide ? new Point(540, 180) : SwapCorner;
        AddTips(SwapCorner.X, 16, 16, (SwapCorner.Y, "Minimize"));
    }

    private void AddFullLayout()
    {
        AddText(_isWide ? 90 : 58, 50, p => p.Name, width: 320);
        if (HasBuffButton)
        {
            AddAt(new Button(BuffButton, BuffArt, BuffLitArt, BuffLitArt) { ButtonAction = ButtonAction.Activate }, 40, 50);
        }

        AddStats();
        AddVitals();
        AddLimits();
        AddDamageAndFollowers();
        if (_isWide)
        {
            AddCombatProperties();
            AddCastingProperties();
            AddCappedResistances();
        }
        else
        {
            AddResistances();
        }

        // The narrow layout puts gold in the middle row of the damage column, at (280, 105). The
        // wide one needs that row for the damage increase, so gold moves to the bottom row.
        AddNumber(_isWide ? 480 : 280, _isWide ? 161 : 105, p => p.Gold);
        AddTips(_isWide ? 445 : 260, _isWide ? 55 : 69, CellHeight, (_isWide ? 154 : 98, "Gold"));
        // Both widths show the resistances in these rows, so the tips are shared and only their
        // column differs. From 92 on the rows are 14 apart, which a greater height would make
        // overlap.
        AddTips(
            _isWide ? 445 : 334, 40, 14,
            (76, "Physical Resistance"), (92, "Fire Resistance"), (106, "Cold Resistance"), (120, "Poison Resistance"),
            (134, "Energy Resistance"));
    }

    private void AddStats()
    {
        AddLocks(_isWide ? 28 : 40, [76, 102, 132]);
        int x = _isWide ? 80 : 88;
        AddNumber(x, 77, p => p.Strength);
        AddNumber(x, 105, p => p.Dexterity);
        AddNumber(x, 133, p => p.Intelligence);
        // One strip from 58 to 117 covers the numbers in both widths, whether they start at 80 or
        // 88.
        AddTips(58, 59, CellHeight, (70, "Strength"), (98, "Dexterity"), (126, "Intelligence"));
    }

    private void AddVitals()
    {
        int x = _isWide ? 150 : 146;
        AddFraction(x - 5, 70, p => p.Hits, p => p.HitsMax);
        AddFraction(x - 5, 98, p => p.Stamina, p => p.StaminaMax);
        AddFraction(x - 5, 126, p => p.Mana, p => p.ManaMax);
        foreach (int y in (ReadOnlySpan<int>)[82, 110, 138])
        {
            // The length makes the line end at 185 in both widths: 35 from 150, or 39 from 146.
            AddDivider(x, y, 185 - x);
        }

        AddTips(124, 59, CellHeight, (70, "Hits Points"), (98, "Stamina"), (126, "Mana"));
    }

    private void AddLimits()
    {
        int x = _isWide ? 240 : 220;
        AddNumber(x, 77, p => p.StatsCap);
        AddNumber(x, 105, p => p.Luck);
        AddFraction(x - 10, 126, p => p.Weight, p => p.WeightMax);
        AddDivider(x - 4, 138, 34);
        AddTips(_isWide ? 205 : 188, 65, CellHeight, (70, "Maximum Stats"), (98, "Luck"), (126, "Weight"));
    }

    private void AddDamageAndFollowers()
    {
        // The row at 105 between these two pairs is left free here; AddCombatProperties fills it
        // in the wide layout and gold in the narrow one.
        int x = _isWide ? 320 : 280;
        AddPair(x, 77, p => (p.DamageMin, p.DamageMax), '-');
        AddPair(x, 133, p => (p.Followers, p.FollowersMax));
        AddTips(_isWide ? 285 : 260, 69, CellHeight, (70, "Damage"), (126, "Followers"));
    }

    private void AddCombatProperties()
    {
        // The columns 80, 150 and 320 repeat the wide values of x in AddStats, AddVitals and
        // AddDamageAndFollowers, so they must move together with those.
        AddNumber(80, 161, p => p.HitChanceIncrease);
        AddPair(150, 161, p => (p.DefenseChanceIncrease, p.MaxDefenseChanceIncrease));
        AddNumber(320, 105, p => p.DamageIncrease);
        AddNumber(320, 161, p => p.SwingSpeedIncrease);
        AddTips(58, 59, CellHeight, (154, "Hit Chance Increase"));
        AddTips(124, 59, CellHeight, (154, "Defense Chance Increase"));
        AddTips(285, 69, CellHeight, (98, "Weapon Damage Increase"), (154, "Swing Speed Increase"));
    }

    private void AddCastingProperties()
    {
        // Fills the bottom row of the column that AddLimits starts at 240 in the wide layout; the
        // other four make up a column of their own.
        AddNumber(240, 162, p => p.LowerManaCost);
        AddNumber(400, 77, p => p.LowerReagentCost);
        AddNumber(400, 105, p => p.SpellDamageIncrease);
        AddNumber(400, 133, p => p.FasterCasting);
        AddNumber(400, 161, p => p.FasterCastRecovery);
        AddTips(205, 65, CellHeight, (154, "Lower Mana Cost"));
        AddTips(
            365, 55, CellHeight, (70, "Lower Reagent Cost"), (98, "Spell Damage Increase"), (126, "Faster Casting"),
            (154, "Faster Cast Recovery"));
    }

    private void AddCappedResistances()
    {
        // The wide art has room for each resistance with its maximum; AddResistances shows the
        // value alone.
        AddPair(475, 74, p => (p.PhysicalResistance, p.MaxPhysicResistence));
        AddPair(475, 92, p => (p.FireResistance, p.MaxFireResistence));
        AddPair(475, 106, p => (p.ColdResistance, p.MaxColdResistence));
        AddPair(475, 120, p => (p.PoisonResistance, p.MaxPoisonResistence));
        AddPair(475, 134, p => (p.EnergyResistance, p.MaxEnergyResistence));
    }

    private void AddResistances()
    {
        AddNumber(354, 76, p => p.PhysicalResistance);
        AddNumber(354, 92, p => p.FireResistance);
        AddNumber(354, 106, p => p.ColdResistance);
        AddNumber(354, 120, p => p.PoisonResistance);
        AddNumber(354, 134, p => p.EnergyResistance);
    }
}
