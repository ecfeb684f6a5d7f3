namespace Velkyn.Game.UI;

/// <summary>How <see cref="UIManager"/> layers a window and whether it shuts out the others.</summary>
public sealed class GumpControlInfo(Control control)
{
    public Control Control { get; } = control;

    public UILayer Layer { get; set; } = UILayer.Default;

    /// <summary>While any window is modal, only modal windows receive the pointer.</summary>
    public bool IsModal { get; set; }

    public bool ModalClickOutsideAreaClosesThisControl { get; set; }
}
