namespace Velkyn.Game.UI.Gumps.Layouts;

/// <summary>Opens the windows that a shard designs itself.</summary>
public static class ServerGumps
{
    /// <summary>Builds the window, or rebuilds the open one; null when the layout is empty or malformed.</summary>
    public static Gump? CreateGump(uint sender, uint gumpID, int x, int y, string layout, IReadOnlyList<string> lines)
    {
        List<string> commands = new TextFileParser("", [' '], [], ['{', '}']).GetTokens(layout);
        if (commands.Count == 0)
        {
            return null;
        }

        Gump? kept = null;
        bool remembered = UIManager.GetGumpCachePosition(gumpID, out Point position);
        if (remembered)
        {
            kept = FindOpen(sender, gumpID);
            kept?.Clear();
        }
        else
        {
            position = new Point(x, y);
            UIManager.SavePosition(gumpID, position);
        }

        Gump window = kept ?? new Gump(sender, gumpID)
        {
            Location = position,
            CanMove = true,
            IsFromServer = true,
            CanCloseWithEsc = true,
        };
        if (!new LayoutBuilder(window, lines).TryBuild(commands))
        {
            if (kept == null)
            {
                window.Dispose();
            }

            return null;
        }

        if (kept == null)
        {
            UIManager.Add(window);
        }

        window.UpdateCloseButton();
        window.WantUpdateSize = true;
        window.Update(Time.Ticks, 0);
        window.SetInScreen();
        ShowWithinReach(window, remembered);
        return window;
    }

    /// <summary>
    /// A place where the player left the window, perhaps on a larger screen, stays the player's, and the window is shown
    /// for this screen as every window is; so is an open window rebuilt in place, at its new size. The shard's own place
    /// is taken as the player's only where a drag could leave the window: one that no drag reaches (far off, or a sliver
    /// on the screen) was never a choice of the player's, so the window opens at the nearest place where all of it shows,
    /// and stays there as the screen changes size and back. The quarter that a drag keeps on the screen would be no
    /// place to open at: above or left of the screen it lies under the top bar, where it can be neither seen nor answered.
    /// </summary>
    private static void ShowWithinReach(Gump window, bool remembered)
    {
        if (remembered)
        {
            UIManager.PlaceOnceSized(window);
            return;
        }

        if (window.Reachable(window.Location) != window.Location)
        {
            window.Location = UIManager.OnScreen(window.Location, window.Width, window.Height);
        }

        window.KeepReachable();
        UIManager.SavePosition(window.ServerSerial, window.PlayerPlace);
    }

    // A menu or a quest arrow may bear the same two numbers, but it is not made of a layout.
    private static Gump? FindOpen(uint sender, uint gumpID) => UIManager.Gumps.OfType<Gump>().LastOrDefault(
        open => !open.IsDisposed && open.LocalSerial == sender && open.ServerSerial == gumpID && open.GetType() == typeof(Gump));
}
