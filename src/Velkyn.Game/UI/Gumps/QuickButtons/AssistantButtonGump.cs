using Velkyn.Game.Plugins;

namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>
/// A quick button of the built-in assistant: shown only while the assistant is installed, which alone can run it. It stays
/// in the saved layout meanwhile, so that it is back where it was once the assistant is.
/// </summary>
public abstract class AssistantButtonGump() : NamedButtonGump(restingHue: 1001)
{
    /// <summary>
    /// The player makes each for a macro or an action, and only the player: however many there are, no bound on windows
    /// closes one or counts it, or restoring the saved ones would lose the rest and close the player's other windows.
    /// </summary>
    public override bool CountsForRoom => false;

    public override bool MayCloseForRoom => false;

    public override void Update(double totalMS, double frameMS)
    {
        IsVisible = Plugin.IsAssistantInstalled;
        base.Update(totalMS, frameMS);
    }
}
