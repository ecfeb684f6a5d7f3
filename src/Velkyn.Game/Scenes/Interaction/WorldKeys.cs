/*
 * Sorts the keys pressed in the world between target cursor, chat line, war mode, macros and
 * walking. OnKeyDown goes through them in turn and ends early when the chat line takes the key;
 * what no macro claims may become an arrow in Steering.HeldArrows, which Steering reads at its
 * next Update. OnKeyUp ends what the press began: a macro's walk, an arrow, or the war mode held
 * by Tab.
 */
using Velkyn.Game.Walking;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Scenes.Interaction;

/// <summary>What keys do in the world: walking, war mode, opening the chat line and macros.</summary>
internal sealed class WorldKeys(Steering steering)
{
    private readonly MacroKeys _macroKeys = new(steering);
    private bool _requestedWarMode;

    public void OnKeyDown(SDL_Keycode key, bool isRepeat)
    {
        // Escape drops the cursor before the checks below, so it works even while another control
        // has the keyboard.
        if (key == SDLK_ESCAPE && TargetManager.IsTargeting)
        {
            TargetManager.CancelTarget();
        }

        if ((key == SDLK_TAB && isRepeat) || ProfileManager.Current is not { } profile
            || UIManager.SystemChat is not { TextBoxControl.HasKeyboardFocus: true } chat)
        {
            return;
        }

        switch (key)
        {
            case SDLK_RETURN or SDLK_KP_ENTER:
                ToggleChat(chat, profile);
                return;
            case SDLK_TAB:
                HoldWarMode(profile);
                break;
            case SDLK_ESCAPE when Pathfinder.AutoWalking && Pathfinder.PathindingCanBeCancelled:
                Pathfinder.StopAutoWalk();
                break;
            case var _ when profile is { ActivateChatAfterEnter: true, ActivateChatAdditionalButtons: true }
                && !chat.IsActive && IsChatPrefix(key):
                chat.IsActive = true;
                break;
        }

        // IsActive may have been set just above, so the sign that opens the chat line is not taken
        // as a macro or a step as well.
        if (!chat.TextBoxControl.HasKeyboardFocus || (chat.IsActive && profile.ActivateChatAfterEnter))
        {
            return;
        }

        // A bound macro wins over walking, and arrows steer only while the chat text is empty.
        if (!_macroKeys.OnKeyDown(key, isRepeat) && string.IsNullOrEmpty(chat.TextBoxControl.Text))
        {
            steering.HeldArrows |= ArrowOf(key);
        }
    }

    /// <summary>
    /// Unlike the press, the release of a direction does not depend on chat or focus, so none stays
    /// held because the focus moved in between.
    /// </summary>
    public void OnKeyUp(SDL_Keycode key)
    {
        _macroKeys.OnKeyUp(key);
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

    /// <summary>Whether the key types one of the signs that choose a way of speaking.</summary>
    private static bool IsChatPrefix(SDL_Keycode key) => Keyboard.Shift
        ? key is SDLK_1 or SDLK_BACKSLASH or SDLK_SEMICOLON
        : !Keyboard.Alt && !Keyboard.Ctrl && key is SDLK_BACKSLASH or SDLK_EXCLAIM or SDLK_COMMA or SDLK_MINUS or SDLK_PERIOD
            or SDLK_SLASH or SDLK_COLON or SDLK_SEMICOLON or SDLK_LEFTBRACKET or SDLK_KP_MINUS or SDLK_KP_PERIOD;

    private static void ToggleChat(SystemChatControl chat, Profile profile)
    {
        if (!profile.ActivateChatAfterEnter)
        {
            return;
        }

        chat.Mode = ChatMode.Default;
        // Shift with Enter, when the profile supports it, resets the mode but does not toggle the
        // line.
        if (!(Keyboard.Shift && profile.ActivateChatShiftEnterSupport))
        {
            chat.ToggleChatVisibility();
        }
    }

    private void HoldWarMode(Profile profile)
    {
        if (_requestedWarMode || profile is not { DisableTabBtn: false, HoldDownKeyTab: true })
        {
            return;
        }

        // Set even when the player is in war mode already, so letting go of Tab ends it in that
        // case too.
        _requestedWarMode = true;
        if (World.Player is { InWarMode: false })
        {
            NetClient.Socket.Send(new PChangeWarMode(true));
        }
    }
}
