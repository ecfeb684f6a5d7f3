namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>When a <see cref="ScrollArea"/> shows its bar.</summary>
public enum ScrollbarBehaviour
{
    ShowWhenDataExceedFromView,
    ShowAlways,
}
