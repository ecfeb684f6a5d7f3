namespace Velkyn.Game.UI.Controls.Pressing;

/// <summary>What a button asks of its window.</summary>
public enum ButtonAction
{
    SwitchPage = 0,
    Default = SwitchPage,

    /// <summary>Calls <see cref="Control.OnButtonClick"/> with the button's id.</summary>
    Activate = 1,
}
