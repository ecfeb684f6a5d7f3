namespace Velkyn.Game.UI;

/// <summary>Short forms for what windows commonly ask of their controls.</summary>
internal static class ControlGestures
{
    public static void OnLeftClick(this Control control, Action action) => control.MouseUp += (_, e) =>
    {
        if (e.Button == MouseButtonType.Left)
        {
            action();
        }
    };

    /// <summary>The double click is claimed, so its second press and release reach nobody.</summary>
    public static void OnLeftDoubleClick(this Control control, Action action) => control.MouseDoubleClick += (_, e) =>
    {
        if (e.Button == MouseButtonType.Left)
        {
            action();
            e.Result = true;
        }
    };
}
