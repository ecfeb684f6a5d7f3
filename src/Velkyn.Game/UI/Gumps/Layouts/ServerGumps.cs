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
        if (UIManager.GetGumpCachePosition(gumpID, out Point position))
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
        return window;
    }

    // A menu or a quest arrow may bear the same two numbers, but it is not made of a layout.
    private static Gump? FindOpen(uint sender, uint gumpID) => UIManager.Gumps.OfType<Gump>().LastOrDefault(
        open => !open.IsDisposed && open.LocalSerial == sender && open.ServerSerial == gumpID && open.GetType() == typeof(Gump));
}
