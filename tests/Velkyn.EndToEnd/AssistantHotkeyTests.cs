/*
 * Drives keys, wheel and mouse buttons through the real client and judges each hotkey by the
 * packets the shard receives. PlayWithAssistant installs the assistant, logs in, binds Ctrl+A to
 * resynchronising and hands the running game to the test, which adds its own bindings. Packet 0x22
 * shows that the resynchronising ran, 0xAD carries speech and 0x12 the spell request. Because
 * Ctrl+A is bound in each test, it also serves as a marker that earlier input has been handled.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Engine.Input;
using Velkyn.Game.Plugins;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform.Input;

namespace Velkyn.EndToEnd;

public sealed class AssistantHotkeyTests
{
    [Fact]
    public void Ctrl_keys_and_a_shifted_wheel_turn_run_their_actions_in_the_game_spells_from_the_definition_files_included()
    {
        PlayWithAssistant(play =>
        {
            // 0x301 stands for the shifted wheel turn made below. 0x442 is Ctrl+B: 0x42 is the
            // letter B and 0x400 the Ctrl part, just as 0x441 is Ctrl+A.
            HotKeys.AddHotkey(0x301, new HotKeyOpts(MacroAction.None, "actions.creatures.come"));
            HotKeys.AddHotkey(0x442, new HotKeyOpts(MacroAction.None, "spells.magery.clumsy"));

            play.Input.KeyDown(SDLK_LCTRL);
            play.Input.KeyDown(SDLK_a);
            // The letter also arrives as text input, as a keyboard may deliver it; the last assert
            // checks that it did not end up in the chat line.
            play.Input.Text("a");
            play.Engine.Step();
            play.Input.KeyUp(SDLK_a);
            play.Input.KeyUp(SDLK_LCTRL);
            play.Engine.Step();
            play.Input.KeyDown(SDLK_LSHIFT);
            // A frame passes with Shift down before the wheel turns, so the modifier is already
            // held when the turn arrives.
            play.Engine.Step();
            play.Input.Wheel(1);
            play.Engine.Step();
            play.Input.KeyUp(SDLK_LSHIFT);
            play.Engine.Step();
            play.Input.Press(SDLK_LCTRL, SDLK_b);

            Assert.Equal([0x22, 0x00, 0x00], play.Shard.Received.Take(0x22));
            Assert.Equal("All Come", SpokenText(play.Shard.Received.Take(0xAD)));
            // The second and third bytes give the packet's length, 6. The spell number travels as
            // text: 0x31 is the digit 1, closed by a 0.
            Assert.Equal([0x12, 0x00, 0x06, 0x56, 0x31, 0x00], play.Shard.Received.Take(0x12, 0x00, 0x06, 0x56));
            Assert.Equal(string.Empty, UIManager.SystemChat!.TextBoxControl.Text);
        });
    }

    [Fact]
    public void A_text_box_other_than_the_chat_line_and_a_chat_line_opened_with_enter_keep_their_keys_and_otherwise_bound_keys_run()
    {
        PlayWithAssistant(play =>
        {
            var window = new Gump(0, 0);
            var box = new StbTextBox(font: 1, maxWidth: 100) { Width = 100, Height = 20 };
            window.Add(box);
            UIManager.Add(window);
            SystemChatControl chat = UIManager.SystemChat!;

            // First case: the focus is in a text box that is not the chat line, so Ctrl+A belongs
            // to the box.
            UIManager.KeyboardFocusControl = box;
            play.Input.Press(SDLK_LCTRL, SDLK_a);
            // Second case: with this option on, an active chat line counts as opened by the player
            // and keeps its keys as well.
            ProfileManager.Current!.ActivateChatAfterEnter = true;
            chat.IsActive = true;
            chat.SetFocus();
            play.Input.Press(SDLK_LCTRL, SDLK_a);
            // One check covers both presses, since neither may have sent a resynchronisation.
            Assert.False(play.Shard.Received.TryTake(packet => packet[0] == 0x22, out _));

            // With the chat line closed and no control focused, the same keys must reach the
            // hotkey; this also proves that the binding worked all along.
            chat.IsActive = false;
            UIManager.KeyboardFocusControl = null;
            play.Input.Press(SDLK_LCTRL, SDLK_a);
            Assert.Equal([0x22, 0x00, 0x00], play.Shard.Received.Take(0x22));
        });
    }

    [Fact]
    public void A_bare_letter_bound_as_a_hotkey_types_into_the_open_chat_line_and_runs_only_while_it_is_closed()
    {
        PlayWithAssistant(play =>
        {
            // 0x51 is the letter Q without a modifier, the first letter of the word typed below.
            HotKeys.AddHotkey(0x51, new HotKeyOpts(MacroAction.None, "main.resyncronize"));
            SystemChatControl chat = UIManager.SystemChat!;

            foreach (char letter in "quest")
            {
                // SDL key codes for lower-case letters equal their character codes, so the cast
                // gives the right key.
                play.Input.KeyDown((SDL_Keycode)letter);
                play.Input.Text(letter.ToString());
                play.Engine.Step();
                play.Input.KeyUp((SDL_Keycode)letter);
                play.Engine.Step();
            }

            Assert.Equal("quest", chat.TextBoxControl.Text);
            // The q went into the text, so its binding must not have run too.
            Assert.False(play.Shard.Received.TryTake(packet => packet[0] == 0x22, out _));

            // Sent with Enter, a line opened with Enter is gone, and the line is closed again.
            ProfileManager.Current!.ActivateChatAfterEnter = true;
            chat.IsActive = false;
            chat.TextBoxControl.ClearText();
            // The same key now runs the action, because the chat line is closed.
            play.Input.Press(SDLK_q);
            Assert.Equal([0x22, 0x00, 0x00], play.Shard.Received.Take(0x22));
        });
    }

    [Fact]
    public void A_middle_button_binding_runs_once_for_a_double_click()
    {
        PlayWithAssistant(play =>
        {
            HotKeys.AddHotkey(0x004, new HotKeyOpts(MacroAction.None, "actions.creatures.come"));

            // A double click brings two presses of the middle button, of which just one may run
            // the binding.
            play.Input.DoubleClick(300, 300, PointerButton.Middle);
            play.Input.Press(SDLK_LCTRL, SDLK_a);

            // The resynchronisation left after both presses, so a second speech request would be here by now.
            play.Shard.Received.Take(0x22);
            // Take removes the first speech request, so the next check sees only a second one.
            Assert.Equal("All Come", SpokenText(play.Shard.Received.Take(0xAD)));
            Assert.False(play.Shard.Received.TryTake(packet => packet[0] == 0xAD, out _));
        });
    }

    /// <summary>Logs in with the assistant installed and Ctrl+A bound to resynchronising, then plays.</summary>
    private static void PlayWithAssistant(Action<Playthrough> play)
    {
        using var playthrough = new Playthrough();
        // The factory must be set before LoadInternalAssistant, which relies on it, and the
        // assistant is in place before the login so that it sees the login's packets.
        Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
        try
        {
            Assert.True(Plugin.LoadInternalAssistant());
            playthrough.LogIn();
            HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, "main.resyncronize"));
            play(playthrough);
        }
        finally
        {
            // The factory is static, so it is cleared even when a test fails; otherwise a later
            // test could load the assistant unasked. The playthrough is disposed after this.
            Plugin.InternalAssistantFactory = null;
        }
    }

    /// <summary>The text of a speech request without keywords: after the 12-byte header, big-endian, ending in 0.</summary>
    private static string SpokenText(byte[] speech) =>
        System.Text.Encoding.BigEndianUnicode.GetString(speech.AsSpan(12, speech.Length - 14));
}
