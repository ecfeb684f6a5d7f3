namespace Velkyn.Assistant.Window.Controls;

/// <summary>Which rows of an evenly spaced list a view shows, with a few beyond each edge ready for the next scroll.</summary>
internal static class RowWindow
{
    /// <summary>Rows kept beyond each edge of the view.</summary>
    public const int Margin = 2;

    /// <param name="top">Where the first row's top lies, counted from the top of the view; negative once scrolled past.</param>
    /// <param name="pitch">How far one row's top lies below the one before.</param>
    /// <returns>The first row to make and how many; none when rows take no room.</returns>
    public static (int First, int Count) InView(int top, int pitch, int count, int viewHeight)
    {
        if (pitch <= 0 || count <= 0)
        {
            return (0, 0);
        }

        int first = Math.Clamp((-top / pitch) - Margin, 0, count);
        int end = Math.Clamp(((viewHeight - top) / pitch) + 1 + Margin, first, count);
        return (first, end - first);
    }
}
