/*
 * Handles the typing side of the chat line: prefixes switch the mode, Enter sends, and keys cancel
 * or recall. Mode and the entry's text form one state, which Enter sets together for prefixes and
 * recalled lines alike. A finished line first goes to a waiting prompt of the shard, and only
 * otherwise to ChatModes.Send.
 */
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.UI.Chat;

public sealed partial class SystemChatControl
{
    /// <summary>Switches to the mode that the entry's first characters ask for, and keeps what follows them.</summary>
    public void HandleChatMode()
    {
        ChatMode mode = ChatModes.ByPrefix(TextBoxControl.Text, out int prefixLength);
        // An inactive entry keeps its prefix as plain text.
        if (mode == ChatMode.Default || !IsActive)
        {
            return;
        }

        string rest = TextBoxControl.Text[prefixLength..];
        Enter(mode, rest);
        if (mode == ChatMode.Party && PartyTalk.IsTell(rest, out PartyMember? member))
        {
            ShowModeLabel($"[Tell] [{member?.Name}]: ");
        }
    }

    public override void OnKeyboardReturn(int textID, string text)
    {
        // A prefix that came in the same frame as Enter has not been seen yet.
        if (text == TextBoxControl.Text)
        {
            FollowTypedPrefix();
            text = TextBoxControl.Text;
        }

        // The mode is read before the reset, as the line is sent in the mode it was typed in while
        // the next one starts in Default.
        ChatMode mode = Mode;
        Mode = ChatMode.Default;
        TextBoxControl.ClearText();
        ShowModeLabel(null);
        // An empty line does not reach the history or a waiting prompt.
        if (text.Length == 0 || (!IsActive && OpensWithEnter))
        {
            return;
        }

        ChatHistory.Add(mode, text);
        // A waiting prompt takes the line whatever its mode.
        if (!AnswerPrompt(text, cancel: false))
        {
            ChatModes.Send(mode, text);
        }
    }

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        switch (key)
        {
            case SDLK_BACKSPACE when TextBoxControl.Length == 0 && !Keyboard.Shift && !Keyboard.Alt && !Keyboard.Ctrl:
                Mode = ChatMode.Default;
                break;
            case SDLK_ESCAPE:
                AnswerPrompt("", cancel: true);
                break;
            // The key test must come first, because Previous moves the history position.
            case SDLK_q when IsRecallKey(key) && ChatHistory.Previous() is { } line:
                Recall(line);
                break;
            // Beyond the newest line Next gives null, and Recall then just empties the entry.
            case SDLK_w when IsRecallKey(key):
                Recall(ChatHistory.Next());
                break;
        }
    }

    /// <summary>
    /// A macro bound to the same Ctrl key takes precedence over recall.
    /// </summary>
    private static bool IsRecallKey(SDL_Keycode key) => Keyboard.Ctrl && ProfileManager.Current is { DisableCtrlQWBtn: false }
        && Client.GetScene<GameScene>()?.Macros?.FindMacro(key, alt: false, ctrl: true, shift: false) is null;

    /// <summary>False when the shard is not waiting for an answer.</summary>
    private static bool AnswerPrompt(string text, bool cancel)
    {
        (ConsolePrompt prompt, byte[]? data) = MessageManager.PromptData;
        if (prompt == ConsolePrompt.None)
        {
            return false;
        }

        // The prompt and its data were copied out above, so the shared value can be cleared before
        // the response is sent.
        MessageManager.PromptData = default;
        NetClient.Socket.Send(prompt == ConsolePrompt.ASCII
            ? new PASCIIPromptResponse(data, text, cancel)
            : new PUnicodePromptResponse(data, text, GameActions.Language, cancel));
        return true;
    }

    private void FollowTypedPrefix()
    {
        if (Mode == ChatMode.Default)
        {
            HandleChatMode();
        }
        else if (Mode == ChatMode.ClientCommand && TextBoxControl.Text.StartsWith('-'))
        {
            // The first dash already entered command mode and was removed from the entry, so a
            // second one arrives alone and completes "--".
            Enter(ChatMode.VykAMChat, TextBoxControl.Text[1..]);
        }
    }

    private void Recall((ChatMode Mode, string Text)? line)
    {
        // Activating also empties the entry, which is all there is to do beyond the newest line.
        IsActive = true;
        if (line is var (mode, text))
        {
            Enter(mode, text);
        }
    }

    private void Enter(ChatMode mode, string text)
    {
        Mode = mode;
        TextBoxControl.SetText(text);
    }
}
