using Velkyn.Game.Walking;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Scenes.Interaction;

/// <summary>What keys do in the world: walking, war mode, opening the chat line and macros.</summary>
internal sealed class WorldKeys(Steering steering)
{
    private bool _requestedWarMode;

    public void OnKeyDown(SDL_Keycode key, bool isRepeat)
    {
        if (key == SDLK_ESCAPE && TargetManager.IsTargeting)
        {
            TargetManager.CancelTarget();
        }

        if ((key == SDLK_TAB && isRepeat) || ProfileManager.Current is not { } profile)
        {
            return;
        }

        switch (key)
        {
            case SDLK_RETURN or SDLK_KP_ENTER:
                // TODO(#8): with SystemChatControl: ToggleChat(chat, profile);
                return;
            case SDLK_TAB:
                HoldWarMode(profile);
                break;
            case SDLK_ESCAPE when Pathfinder.AutoWalking && Pathfinder.PathindingCanBeCancelled:
                Pathfinder.StopAutoWalk();
                break;
            // TODO(#8): the SystemChatControl lines of this place
        }

        // TODO(#8): the SystemChatControl lines of this place

        // TODO(#12): a macro bound to the key (MacroManager.FindMacro) runs instead; a Walk macro only adds its Arrows to steering.HeldArrows
        if (UIManager.KeyboardFocusControl is null)
        {
            steering.HeldArrows |= ArrowOf(key);
        }
    }

    public void OnKeyUp(SDL_Keycode key)
    {
        // TODO(#12): while a Walk macro holds arrows, the release of its key takes them from steering.HeldArrows and runs it once
        steering.HeldArrows &= ~ArrowOf(key);
        if (key != SDLK_TAB || ProfileManager.Current is not { DisableTabBtn: false } profile)
        {
            return;
        }

        if (!profile.HoldDownKeyTab)
        {
            GameActions.ChangeWarMode();
        }
        else if (_requestedWarMode)
        {
            _requestedWarMode = false;
            NetClient.Socket.Send(new PChangeWarMode(false));
        }
    }

    private static Arrows ArrowOf(SDL_Keycode key) => key switch
    {
        SDLK_UP => Arrows.Up,
        SDLK_LEFT => Arrows.Left,
        SDLK_DOWN => Arrows.Down,
        SDLK_RIGHT => Arrows.Right,
        _ => Arrows.None,
    };

    // TODO(#8): the SystemChatControl lines of this place

    private void HoldWarMode(Profile profile)
    {
        if (_requestedWarMode || profile is not { DisableTabBtn: false, HoldDownKeyTab: true })
        {
            return;
        }

        _requestedWarMode = true;
        if (World.Player is { InWarMode: false })
        {
            NetClient.Socket.Send(new PChangeWarMode(true));
        }
    }
}
