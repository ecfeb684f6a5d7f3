using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private const int SpeechHue = 945;
    private const string PromptAliasUsage = "Usage: promptalias ('name')";

    /// <summary>A wait that runs out lets the script go on with the next statement.</summary>
    private static readonly TimeoutCallback WaitRanOut = static () => true;

    private static bool ClearJournal(string command, Argument[] args, bool quiet, bool force)
    {
        Journal.Clear();
        return true;
    }

    private static bool WaitForJournal(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        string text = args[0].AsString();
        string author = args.Length > 2 ? args[2].AsString() : "system";

        // The word is exact: "System" is an author whose lines begin with it, "system" the shard's own lines.
        bool found = author == "system" ? Journal.ContainsSafe(text) : Journal.ContainsFrom(author, text);
        return found || WaitFor(args[1]);
    }

    private static bool Msg(string command, Argument[] args, bool quiet, bool force) => Speak(command, args, quiet, MessageType.Regular);

    private static bool WhisperMsg(string command, Argument[] args, bool quiet, bool force) => Speak(command, args, quiet, MessageType.Whisper);

    private static bool YellMsg(string command, Argument[] args, bool quiet, bool force) => Speak(command, args, quiet, MessageType.Yell);

    private static bool EmoteMsg(string command, Argument[] args, bool quiet, bool force) => Speak(command, args, quiet, MessageType.Emote);

    private static bool GuildMsg(string command, Argument[] args, bool quiet, bool force) => Speak(command, args, quiet, MessageType.Guild);

    private static bool AllyMsg(string command, Argument[] args, bool quiet, bool force) => Speak(command, args, quiet, MessageType.Alliance);

    private static bool PartyMsg(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // A pending invitation is no membership; the members the shard listed are.
        if (PacketHandlers.Party.Count == 0)
        {
            return Report(quiet, command, "You must be in a party to use 'partymsg'");
        }

        // A message that the connection refuses for now is tried again on a later slice, so none is lost.
        return Engine.Instance.SendToServer(new SendPartyMessage(TextOf(args[0], SendPartyMessage.MaxTextLength)));
    }

    private static bool HeadMsg(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        int hue = args.Length > 1 ? Utility.ToInt32(args[1].AsString(), 0) : SpeechHue;
        VykMobile? over = args.Length > 2 ? CindervaneObjects.FindMobile(args[2].AsSerial()) : CindervaneObjects.Player;
        over?.OverheadMessage(hue, TextOf(args[0], UnicodeMessage.MaxTextLength));
        return true;
    }

    private static bool SysMsg(string command, Argument[] args, bool quiet, bool force)
    {
        switch (args.Length)
        {
            case 0:
                return Usage(command, quiet);
            case 1:
                CindervaneObjects.Player?.SendMessage(SpeechHue, TextOf(args[0], UnicodeMessage.MaxTextLength));
                break;
            case 2:
                CindervaneObjects.Player?.SendMessage(args[1].AsInt(), TextOf(args[0], UnicodeMessage.MaxTextLength));
                break;
        }

        return true;
    }

    private static bool PromptAlias(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 1)
        {
            ScriptManager.Error(quiet, PromptAliasUsage);
            return true;
        }

        return PromptForAlias(args[0].AsString());
    }

    private static bool PromptMsg(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // An answer with no prompt pending would go to whichever prompt came last, long since answered.
        if (CindervaneObjects.Player is not { HasPrompt: true } player)
        {
            return Report(quiet, command, "no prompt pending");
        }

        player.ResponsePrompt(args[0].AsString());
        return true;
    }

    private static bool CancelPrompt(string command, Argument[] args, bool quiet, bool force)
    {
        if (CindervaneObjects.Player is { HasPrompt: true } player)
        {
            player.CancelPrompt();
        }

        return true;
    }

    private static bool WaitForPrompt(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 1)
        {
            return Usage(command, quiet);
        }

        return CindervaneObjects.Player is { HasPrompt: true } || WaitFor(args[0]);
    }

    private static bool MessageBox(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 2)
        {
            return Usage(command, quiet);
        }

        if (!HasMessageGump && MessageEnded)
        {
            HasMessageGump = true;
            MessageEnded = false;
            OpenMessageBox(args[0].AsString(), args[1].AsString());
        }
        else if (!HasMessageGump && !MessageEnded)
        {
            MessageEnded = true;
        }

        return MessageEnded;
    }

    /// <summary>Asks for a target whose serial the alias takes: false while the cursor is up, true once it is answered.</summary>
    private static bool PromptForAlias(string name)
    {
        if (!_hasAction)
        {
            _hasAction = true;
            _nextPromptAliasName = name;
            Targeting.OneTimeTarget(false, OnPromptAliasTarget, null);
            return false;
        }

        if (Targeting.HasTarget)
        {
            return false;
        }

        _hasAction = false;
        _nextPromptAliasName = string.Empty;
        return true;
    }

    private static void OnPromptAliasTarget(bool ground, uint serial, Point3D point, ushort graphic)
    {
        if (!IsPositive(serial))
        {
            ScriptManager.Error(false, "Invalid object targeted");
        }
        else if (_nextPromptAliasName.Length > 0)
        {
            Interpreter.SetAlias(_nextPromptAliasName, serial);
        }
    }

    /// <summary>The box closes itself at once while there is no assistant window, which lets the command finish.</summary>
    private static void OpenMessageBox(string title, string body)
    {
        var box = new AssistantGump.MessageBoxGump(title, body);
        if (!box.IsDisposed)
        {
            AssistantGump.OpenOnScreen(box);
        }
    }

    private static bool Speak(string command, Argument[] args, bool quiet, MessageType kind)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // Speech that the connection refuses for now is tried again on a later slice, so none is lost.
        int hue = args.Length == 1 ? SpeechHue : args[1].AsInt();
        return CindervaneObjects.Player?.Say(hue, args[0].AsString(), kind) ?? true;
    }

    /// <summary>The argument's text, cut to what its packet carries as the chat line cuts what it cannot hold.</summary>
    private static string TextOf(Argument text, int longest) => Velkyn.Utility.StringHelper.CutTo(text.AsString(), longest);

    /// <summary>Sets the waiting statement's time-out, in milliseconds, and has it run again.</summary>
    private static bool WaitFor(Argument milliseconds)
    {
        Interpreter.Timeout((int)Math.Min(milliseconds.AsUInt(), int.MaxValue), WaitRanOut);
        return false;
    }
}
