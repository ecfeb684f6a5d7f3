namespace Velkyn.Assistant.Window.Pages;

/// <summary>The row that a list selects after its selected row was removed.</summary>
public static class NeighbourSelection
{
    /// <summary>
    /// The key of the row before the first selected one, or of the second row when the first was selected; the default
    /// when no row was selected or none is left to take. The keys are those of the rows as still shown, removed row included.
    /// </summary>
    public static T? After<T>(IReadOnlyList<T> keys, int selectedRow)
    {
        if (selectedRow < 0 || selectedRow >= keys.Count)
        {
            return default;
        }

        if (selectedRow > 0)
        {
            return keys[selectedRow - 1];
        }

        return keys.Count > 1 ? keys[1] : default;
    }
}
