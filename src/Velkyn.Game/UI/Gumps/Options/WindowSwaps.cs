/*
 * Closes windows of one kind and opens their counterparts in the same place, for skills, health
 * bars and the status window. Skills and HealthBars give Replace the old type and a way to build
 * the successor, while Status disposes and reopens a single window.
 */
namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>Exchanges the open windows of which an option chooses the kind, keeping the player's places for them.</summary>
internal static class WindowSwaps
{
    public static void Skills(bool standard)
    {
        if (standard)
        {
            Replace<SkillGumpAdvanced>(_ => new StandardSkillsGump());
        }
        else
        {
            Replace<StandardSkillsGump>(_ => new SkillGumpAdvanced());
        }
    }

    public static void HealthBars(bool custom)
    {
        if (custom)
        {
            Replace<HealthBarGump>(bar => new HealthBarGumpCustom(bar.LocalSerial));
        }
        else
        {
            Replace<HealthBarGumpCustom>(bar => new HealthBarGump(bar.LocalSerial));
        }
    }

    public static void Status()
    {
        if (UIManager.GetGump<StatusGumpBase>() is { } old)
        {
            old.Dispose();
            StatusGumpBase.Open(old.PlayerPlace);
        }
    }

    private static void Replace<TOld>(Func<TOld, Gump> successor)
        where TOld : Gump
    {
        // The array is taken first because opening and disposing windows in the loop may change
        // the list being enumerated.
        foreach (TOld old in UIManager.Gumps.OfType<TOld>().Where(window => !window.IsDisposed).ToArray())
        {
            UIManager.OpenAt(successor(old), old.PlayerPlace);
            old.Dispose();
        }
    }
}
