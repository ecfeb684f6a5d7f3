namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>One entry of a context menu, with an optional check mark and optional entries below it.</summary>
public sealed class ContextMenuItemEntry(
    string text, Action? action = null, bool canBeSelected = false, bool defaultValue = false)
{
    public string Text { get; } = text;

    /// <summary>Runs before the check mark flips.</summary>
    public Action? Action { get; } = action;

    /// <summary>The entry has a check mark, which every click flips.</summary>
    public bool CanBeSelected { get; } = canBeSelected;

    public bool IsSelected { get; set; } = defaultValue;

    public List<ContextMenuItemEntry> Items { get; init; } = [];

    public void Add(ContextMenuItemEntry subEntry) => Items.Add(subEntry);
}
