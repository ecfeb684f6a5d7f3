using Velkyn.Host.Menu;
using Velkyn.Platform.Input;

namespace Velkyn.Host.OnScreen;

/// <summary>Holds a modifier key down from one tap to the next.</summary>
public sealed class ModifierKeyButtonPresenter(string text, SDL_Keymod modifier) : ToggleButtonPresenter(text)
{
    public SDL_Keymod Held => ToggledOn ? modifier : SDL_Keymod.KMOD_NONE;
}
