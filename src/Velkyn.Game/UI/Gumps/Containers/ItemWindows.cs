namespace Velkyn.Game.UI.Gumps.Containers;

/// <summary>What the windows that show an entity's items have in common.</summary>
public static class ItemWindows
{
    /// <summary>Asks whichever windows show what a mobile wears or an item holds to rebuild.</summary>
    public static void Refresh(uint holder)
    {
        if (SerialHelper.IsMobile(holder))
        {
            UIManager.GetGump<PaperDollGump>(holder)?.RequestUpdateContents();
        }
        else
        {
            UIManager.GetGump<ContainerGump>(holder)?.RequestUpdateContents();
            UIManager.GetGump<GridLootGump>(holder)?.RequestUpdateContents();
            UIManager.GetTradingGump(holder)?.RequestUpdateContents();
        }
    }

    /// <summary>
    /// Whether a corpse's new window waits for loot before it shows; uses up the mark of a corpse opened by hand.
    /// </summary>
    internal static bool HidesWhileEmpty(uint corpse) =>
        World.Player is { } player
        && !player.ManualOpenedCorpses.Remove(corpse)
        && player.AutoOpenedCorpses.Contains(corpse)
        && ProfileManager.Current is { SkipEmptyCorpse: true };
}
