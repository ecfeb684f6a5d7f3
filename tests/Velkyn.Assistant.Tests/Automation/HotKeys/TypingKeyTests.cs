/*
 * Checks when a bound key counts as typing and when it runs its action, using a real chat line on
 * a window bench beside the installed assistant. The table pairs keys and modifiers with a state
 * of the chat line; the test binds the key, puts the line into that state and presses. A key that
 * types is left to the client, unless Ctrl or Alt is held or the line is both closed and empty.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Chat;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Tests.Wire;
using static Velkyn.Platform.Input.SDL_Keycode;
using static Velkyn.Platform.Input.SDL_Keymod;

namespace Velkyn.Assistant.Tests.Automation.HotKeys;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class TypingKeyTests : IDisposable
{
    private static readonly byte[] ResyncBytes = Hex("22 0000");

    private readonly WindowBench _bench = new(800, 600);
    private readonly InstalledAssistant _assistant = new();
    private readonly SystemChatControl _chat;

    public TypingKeyTests()
    {
        CindervaneObjects.Player = new PlayerData(WindowBench.PlayerSerial);
        _chat = _bench.OpenChatLine();
    }

    /// <summary>
    /// Takes down the assistant before the bench, the reverse of the order in which the fields
    /// build them.
    /// </summary>
    public void Dispose()
    {
        _assistant.Dispose();
        _bench.Dispose();
    }

    /// <summary>
    /// A key, its modifiers, the chat line's state ("typing": shown, as it always is unless it opens with Enter; "closed":
    /// hidden and empty; "closed with text": hidden with a line begun), and whether the binding runs.
    /// </summary>
    public static TheoryData<SDL_Keycode, SDL_Keymod, string, bool> Keys => new()
    {
        { SDLK_q, KMOD_NONE, "typing", false },
        { SDLK_q, KMOD_LSHIFT, "typing", false },
        { SDLK_1, KMOD_NONE, "typing", false },
        { SDLK_COMMA, KMOD_NONE, "typing", false },
        { SDLK_SPACE, KMOD_NONE, "typing", false },
        { SDLK_q, KMOD_NONE, "closed with text", false },
        { SDLK_q, KMOD_NONE, "closed", true },
        { SDLK_q, KMOD_LSHIFT, "closed", true },
        { SDLK_q, KMOD_LCTRL, "typing", true },
        { SDLK_q, KMOD_LALT, "typing", true },
        { SDLK_F5, KMOD_NONE, "typing", true },
        { SDLK_KP_1, KMOD_NONE, "typing", true },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_typing_key_without_ctrl_or_alt_runs_its_binding_only_while_the_chat_line_is_closed_and_empty(
        SDL_Keycode key, SDL_Keymod mod, string chat, bool runs)
    {
        // The code already includes the modifiers, so the binding fits the press exactly and a key
        // that passes does so because of the chat line.
        Assert.True(HotKeys.GetVKfromSDL((int)key, (int)mod, out uint code));
        HotKeys.AddHotkey(code, new HotKeyOpts(MacroAction.None, "main.resyncronize"));
        if (chat.StartsWith("closed", StringComparison.Ordinal))
        {
            // Both settings are needed for a closed line: a line that does not open with Enter
            // counts as shown.
            _bench.Profile.ActivateChatAfterEnter = true;
            _chat.IsActive = false;
            _chat.TextBoxControl.SetText(chat == "closed" ? string.Empty : "ques");
        }

        bool passes = _assistant.Header.OnHotkeyPressed!((int)key, (int)mod, true);

        Assert.Equal(!runs, passes);
        Assert.Equal(runs ? [ResyncBytes] : [], _assistant.SentToServer);
    }
}
