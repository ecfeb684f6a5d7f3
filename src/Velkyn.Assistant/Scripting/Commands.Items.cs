using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private const uint FirstItemSerial = 0x40000000;
    private const uint LastSerial = 0x7FFFFFFF;
    private const uint AnyColor = 0xFFFFFFFF;

    /// <summary>An internal target or a wait of promptalias, addfriend, removefriend or waitforcontents is pending; the four share it.</summary>
    private static bool _hasAction;

    /// <summary>The container whose contents waitforcontents waits for.</summary>
    private static uint _hasObject;

    /// <summary>The dress list that dressconfig fills.</summary>
    private static DressList? _Temporary;

    /// <summary>The alias that the pending promptalias target sets.</summary>
    private static string _nextPromptAliasName = string.Empty;

    /// <summary>The value of the last autocolorpick.</summary>
    internal static int _colorPick;

    /// <summary>The words that clearhands accepts, matched exactly.</summary>
    private static readonly List<string> hands = ["left", "right", "both"];

    /// <summary>The message box of messagebox is open; the box clears it when it closes.</summary>
    public static bool HasMessageGump { get; set; }

    /// <summary>The last messagebox has finished.</summary>
    public static bool MessageEnded { get; set; } = true;

    private static bool UseType(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        uint graphic = args[0].AsUInt();
        uint? color = args.Length >= 2 ? ColorOf(args[1]) : null;
        string source = args.Length >= 3 ? args[2].AsString() : string.Empty;
        bool ground = IsWord(source, "ground");
        uint? container = args.Length >= 3 && !ground && !IsWord(source, "world") && !IsWord(source, "any") ? args[2].AsSerial() : null;
        int? range = args.Length >= 4 && !IsWord(args[3].AsString(), "any") ? (int)Math.Min(args[3].AsUInt(), int.MaxValue) : null;

        var filters = new Expressions.Filters(color, ground, container, source, Amount: null, range);
        uint found = graphic <= ushort.MaxValue ? Expressions.PickByType((ushort)graphic, filters, quiet) ?? 0 : 0;
        if (found == 0)
        {
            ScriptManager.Error(quiet, "Script Error: Couldn't find '" + args[0].AsString() + "'");
            return true;
        }

        return UseNow(found);
    }

    private static bool UseObject(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        uint serial = args[0].AsSerial();
        return IsPositive(serial) ? UseNow(serial) : Report(quiet, command, "invalid serial");
    }

    private static bool UseOnce(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        ushort graphic = args[0].AsUShort();
        int color = args.Length >= 2 ? args[1].AsInt() : -1;
        if (CindervaneObjects.Player?.Backpack is not { } pack)
        {
            return Report(quiet, command, "No backpack could be found");
        }

        if (pack.FindItemByID(graphic, recurse: true, hue: color) is not { } item)
        {
            return Report(quiet, command, $"Couldn't find item with graphic '0x{graphic:X}'");
        }

        PlayerData.DoubleClick(item.Serial, silent: true);
        return PauseForAction();
    }

    /// <summary>Nothing is remembered between uses, so there is nothing to forget.</summary>
    private static bool ClearUseOnce(string command, Argument[] args, bool quiet, bool force) => true;

    private static bool ClearUseQueue(string command, Argument[] args, bool quiet, bool force)
    {
        ActionQueue.ClearActions();
        return true;
    }

    private static bool ClickObject(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        Engine.Instance.SendToServer(new SingleClick(args[0].AsSerial()));
        return true;
    }

    private static bool Rename(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 2)
        {
            return Usage(command, quiet);
        }

        uint serial = args[0].AsSerial();
        if (IsPositive(serial))
        {
            Engine.Instance.SendToServer(new RenameReq(serial, args[1].AsString()));
        }

        return true;
    }

    /// <summary>A colour argument; "any", -1 and 0xFFFFFFFF all mean any colour, given as none.</summary>
    private static uint? ColorOf(Argument arg)
    {
        if (IsWord(arg.AsString(), "any") || arg.AsInt(false) == -1)
        {
            return null;
        }

        uint color = arg.AsUInt();
        return color == AnyColor ? null : color;
    }

    private static bool Passes(VykEntity entity, uint color, int range) =>
        (color == AnyColor || entity.Hue == color)
        && (range < 0 || (CindervaneObjects.Player is { } player && Utility.InRange(player.Position, entity.WorldPosition, range)));

    /// <summary>Double-clicks straight to the shard, then holds the script for the action delay.</summary>
    private static bool UseNow(uint serial)
    {
        Engine.Instance.SendToServer(new DoubleClick(serial));
        return PauseForAction();
    }

    /// <summary>The next statement runs no earlier than the action delay after a double-click or a move.</summary>
    private static bool PauseForAction()
    {
        Interpreter.Pause((int)CindervaneObjects.Settings.ActionDelay);
        return true;
    }

    /// <summary>"Usage: " and the keyword's usage text, unless quiet; the command is done.</summary>
    private static bool Usage(string command, bool quiet)
    {
        ScriptManager.Error(quiet, "Usage: " + Interpreter.GetCmdHelper(command));
        return true;
    }

    /// <summary>Shows "'text' - keyword", unless quiet; the command is done.</summary>
    private static bool Report(bool quiet, string command, string text)
    {
        ScriptManager.Error(quiet, command, text);
        return true;
    }

    private static bool IsWord(string text, string word) => string.Equals(text, word, StringComparison.OrdinalIgnoreCase);

    private static bool IsPositive(uint serial) => serial is >= 1 and <= LastSerial;

    private static bool IsMobileSerial(uint serial) => serial is >= 1 and < FirstItemSerial;

    private static bool IsItemSerial(uint serial) => serial is >= FirstItemSerial and <= LastSerial;
}
