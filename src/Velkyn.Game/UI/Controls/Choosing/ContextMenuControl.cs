namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>The entries of a menu that a control opens on a right click.</summary>
public sealed class ContextMenuControl
{
    private static readonly Point PointerOffset = new(5, -20);

    private readonly List<ContextMenuItemEntry> _items = [];

    public void Add(ContextMenuItemEntry entry) => _items.Add(entry);

    public void Add(string text, Action? action, bool canBeSelected = false, bool defaultValue = false) =>
        Add(new ContextMenuItemEntry(text, action, canBeSelected, defaultValue));

    /// <summary>Adds a sub-menu; the list is kept, not copied.</summary>
    public void Add(string text, List<ContextMenuItemEntry> entries) => Add(new ContextMenuItemEntry(text) { Items = entries });

    /// <summary>
    /// Opens the menu at the pointer, in place of any that is open; near an edge it moves in to show every entry.
    /// </summary>
    public void Show() => Show(Mouse.Position + PointerOffset);

    /// <summary>Opens the menu with its top-left corner at a screen point, moved in near an edge, in place of any that is open.</summary>
    public void Show(Point at)
    {
        if (_items.Count == 0)
        {
            UIManager.ShowContextMenu(null);
            return;
        }

        var menu = new ContextMenuShowMenu(_items);
        menu.Location = UIManager.OnScreen(at, menu.Width, menu.Height);
        UIManager.ShowContextMenu(menu);
    }

    public void Dispose()
    {
        UIManager.ShowContextMenu(null);
        _items.Clear();
    }
}
