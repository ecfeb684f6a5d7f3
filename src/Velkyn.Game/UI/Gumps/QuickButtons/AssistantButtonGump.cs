using Velkyn.Game.Plugins;

namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>
/// A quick button of the built-in assistant: shown only while the assistant is installed, which alone can run it. It stays
/// in the saved layout meanwhile, so that it is back where it was once the assistant is.
/// </summary>
public abstract class AssistantButtonGump() : NamedButtonGump(restingHue: 1001)
{
    public override void Update(double totalMS, double frameMS)
    {
        IsVisible = Plugin.IsAssistantInstalled;
        base.Update(totalMS, frameMS);
    }
}
