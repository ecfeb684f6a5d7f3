namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private static bool ClearJournal(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WaitForJournal(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Msg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WhisperMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool YellMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool EmoteMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PartyMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool GuildMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AllyMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool HeadMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool SysMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PopList(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PushList(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool RemoveList(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool CreateList(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ClearList(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool SetAlias(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool UnsetAlias(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ContextMenu(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WaitForContext(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool SetTimer(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool RemoveTimer(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool CreateTimer(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WaitForGump(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ReplyGump(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool CloseGump(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PromptAlias(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PromptMsg(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool CancelPrompt(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WaitForPrompt(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Pause(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Ping(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PlayMacro(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PlaySound(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Resync(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Snapshot(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool HotKeys(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool MessageBox(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ClickScreen(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool PaperDoll(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool HelpButton(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool GuildButton(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool QuestsButton(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool LogoutButton(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AutoColorPick(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool DummyCommand(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command
}
