/*
 * Places each figure of the compact window at a fixed point in one of two columns, whatever the
 * client version. All of it happens in the constructor, with functions that read the values from
 * the player.
 */
namespace Velkyn.Game.UI.Gumps.Status;

/// <summary>The small, classic layout of the status window.</summary>
public sealed class StatusGumpOld : StatusGumpBase
{
    private const ushort BackgroundArt = 2050;
    private const int Left = 86;
    private const int Right = 171;

    public StatusGumpOld()
        : base(BackgroundArt)
    {
        AddText(Left, 42, p => p.Name);
        AddNumber(Left, 61, p => p.Strength);
        AddNumber(Left, 73, p => p.Dexterity);
        AddNumber(Left, 85, p => p.Intelligence);
        AddText(Left, 97, p => p.IsFemale ? "F" : "M");
        AddNumber(Left, 109, p => p.PhysicalResistance);
        AddPair(Right, 61, p => (p.Hits, p.HitsMax));
        AddPair(Right, 73, p => (p.Mana, p.ManaMax));
        AddPair(Right, 85, p => (p.Stamina, p.StaminaMax));
        AddNumber(Right, 97, p => p.Gold);
        AddNumber(Right, 109, p => p.Weight);
        // Rows are 12 apart and the tips 12 high, so neighbours meet without overlapping; each
        // starts at the same height as its figure.
        AddTips(Left, 34, 12, (61, "Strength"), (73, "Dex"), (85, "Intelligence"), (97, "Sex"), (109, "Armor"));
        AddTips(Right, 66, 12, (61, "Hits"), (73, "Mana"), (85, "Stamina"), (97, "Gold"), (109, "Weight"));
        SwapCorner = new Point(244, 112);
    }
}
