namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>Pulls floating buttons out of the books and the skills table.</summary>
internal static class ButtonDragging
{
    /// <summary>
    /// Has a drag of <paramref name="source"/> make a button, held <paramref name="grip"/> pixels from its corner.
    /// </summary>
    public static void DragsOut(this Control source, Func<Gump?> makeButton, int grip = QuickButtonGump.CellSize / 2) =>
        source.DragBegin += (_, _) =>
        {
            if (!UIManager.IsDragging && UIManager.LastControlMouseDown(MouseButtonType.Left) == source
                && makeButton() is { } button)
            {
                button.Location = Mouse.LDropPosition - new Point(grip, grip);
                UIManager.Add(button);
                UIManager.AttemptDragControl(button, Mouse.Position, attemptAlwaysSuccessful: true);
            }
        };

    /// <summary>Closes the button that a new one replaces.</summary>
    public static void CloseOpen<T>(Func<T, bool> isSame)
        where T : Gump => UIManager.Gumps.OfType<T>().LastOrDefault(button => !button.IsDisposed && isSame(button))?.Dispose();
}
